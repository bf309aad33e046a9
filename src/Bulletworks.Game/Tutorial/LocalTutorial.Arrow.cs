using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Tutorial;

/// <summary>The pointing arrow: placed by its target every frame, from whichever side keeps it on the screen.</summary>
public sealed partial class LocalTutorial
{
    // What the arrow follows: re-placed every frame, so a resized window or a moving target keeps it on it.
    private Entity? arrowTarget;
    private float arrowOffset;
    private bool arrowInverse;
    private bool arrowWorld;

    public void SetArrowPositionForUI(Entity? position, float YOffset, bool isInvese) => PointArrow(position, YOffset, isInvese, world: false);

    public void SetArrowPositionForWorldSpace(Entity? objectToTarget, float YOffset) => PointArrow(objectToTarget, YOffset, inverse: true, world: true);

    public void TurnOnUIArrow() => UIArrow?.Entity.SetActive(true);

    public void TurnOffUIArrow()
    {
        arrowTarget = null;
        UIArrow?.Entity.SetActive(false);
    }

    private void PointArrow(Entity? target, float offset, bool inverse, bool world)
    {
        arrowTarget = target;
        arrowOffset = offset;
        arrowInverse = inverse;
        arrowWorld = world;
        if (target != null)
        {
            TurnOnUIArrow();
            FollowArrow();
        }
    }

    /// <summary>Canvas units between the arrow's head and the edge of its target.</summary>
    public const float ArrowGap = 6f;

    /// <summary>Width of the arrow's drawing (its head), in canvas units, for telling what it covers.</summary>
    public const float ArrowWidth = 110f;

    /// <summary>The sizes the arrow may take, largest first.</summary>
    private static readonly float[] ArrowScales = [1f, 0.6f, 0.4f];

    private void FollowArrow()
    {
        if (UIArrow == null || arrowTarget == null || !TargetOnCanvas(arrowTarget, out var centre, out var size))
        {
            return;
        }

        // An arrow for the Next button waits until the button is there and its message has come in.
        var forNext = arrowTarget == tutorialButtonNext || arrowTarget == TutorialNextPosition?.Entity;
        var panel = tutorialPanel?.GetComponent<PanelToggle>();
        var nextShown = tutorialButtonNext is { ActiveInHierarchy: true } && panel is not { IsTransitioning: true };
        UIArrow.Entity.SetActive(!forNext || nextShown);

        // The arrow turns about its tail; its head stops just short of the target's edge, so it points at its own
        // control and its body stands beyond it. It stands on the side the step asks for unless the arrow would
        // leave the screen or cover another control there while the other side is clear.
        var height = canvas?.Size.Y ?? 1920f;
        var length = UIArrow.SizeDelta.Y;
        var inverse = arrowInverse || arrowWorld;
        var tail = centre.Y;
        var x = centre.X;
        var scale = 1f;
        if (Math.Abs(arrowOffset) >= 1e-3f)
        {
            // Candidates in order of preference: full size before smaller; the side asked for, then the other; over
            // the middle of the target, then over either end of a wide one. The first that stays on the screen and
            // covers least of the other controls wins (a small arrow fits between close rows of buttons).
            var asked = inverse;
            tail = centre.Y + MathF.CopySign((size.Y / 2f) + ArrowGap + length, arrowOffset);
            var best = float.PositiveInfinity;
            foreach (var k in ArrowScales)
            {
                var l = length * k;
                var reach = MathF.CopySign((size.Y / 2f) + ArrowGap + l, arrowOffset);
                var slide = Math.Max(0f, (size.X - (ArrowWidth * k)) / 2f);
                foreach (var (t, down) in new[] { (centre.Y + reach, asked), (centre.Y - reach, !asked) })
                {
                    foreach (var dx in new[] { 0f, slide, -slide })
                    {
                        if (best <= 0f || !Fits(t, down, l, height))
                        {
                            continue;
                        }

                        var cover = Covered(centre.X + dx, t, down, l, ArrowWidth * k);
                        if (cover < best)
                        {
                            (best, tail, inverse, x, scale) = (cover, t, down, centre.X + dx, k);
                        }
                    }
                }
            }
        }

        UIArrow.Entity.Transform.LocalScale = new Vector3(scale);
        UIArrow.AnchoredPosition = new Vector2(x, tail);
        UIArrow.Entity.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, inverse ? MathF.PI : 0f);
    }

    /// <summary>
    /// How much of the screen's other controls an arrow with its tail at <paramref name="tail"/> would cover (the
    /// area, in canvas units): every shown button and toggle but the target, its parts and what holds it.
    /// </summary>
    private float Covered(float x, float tail, bool pointsDown, float length, float width)
    {
        if (screenRoot == null || arrowTarget == null)
        {
            return 0f;
        }

        var bottom = pointsDown ? tail - length : tail;
        var arrow = new Rect(x - (width / 2f), bottom, width, length);
        var covered = 0f;
        foreach (var control in screenRoot.GetComponentsInChildren<Selectable>())
        {
            var e = control.Entity;
            if (Holds(arrowTarget, e) || Holds(e, arrowTarget) || !TargetOnCanvas(e, out var c, out var s))
            {
                continue;
            }

            var area = arrow.Intersect(Clipped(e, new Rect(c.X - (s.X / 2f), c.Y - (s.Y / 2f), s.X, s.Y)));
            covered += area.Width * area.Height;
        }

        return covered;
    }

    /// <summary>The part of a control's rectangle its masks let show (a closed accordion hides its buttons).</summary>
    private Rect Clipped(Entity control, Rect bounds)
    {
        for (var e = control.Parent; e != null; e = e.Parent)
        {
            if (e.GetComponent<RectMask>() != null && TargetOnCanvas(e, out var c, out var s))
            {
                bounds = bounds.Intersect(new Rect(c.X - (s.X / 2f), c.Y - (s.Y / 2f), s.X, s.Y));
            }
        }

        return bounds;
    }

    /// <summary>True when <paramref name="inner"/> is <paramref name="outer"/> or stands under it.</summary>
    private static bool Holds(Entity outer, Entity inner)
    {
        for (var e = inner; e != null; e = e.Parent)
        {
            if (e == outer)
            {
                return true;
            }
        }

        return false;
    }

    // An arrow pointing down hangs below its tail, one pointing up stands above it.
    private static bool Fits(float tail, bool pointsDown, float length, float height) =>
        pointsDown ? tail - length >= 0f && tail <= height : tail >= 0f && tail + length <= height;
}
