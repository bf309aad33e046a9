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

    /// <summary>Seconds between two looks for the arrow's place while its target stays the same.</summary>
    private const double ArrowLookSeconds = 0.2;

    private readonly List<Rect> controlRects = [];
    private readonly List<Rect> textRects = [];
    private Entity? arrowChoiceTarget;
    private double arrowChoiceDue;
    private (float Up, float Dx, bool Down, float Scale) arrowChoice;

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
            // The choice is made again when the target changes and a few times a second (windows slide in), not
            // every frame: each look measures every control on the screen.
            var now = Time.UnscaledTotalTime;
            if (arrowChoiceTarget != arrowTarget || now >= arrowChoiceDue)
            {
                arrowChoiceTarget = arrowTarget;
                arrowChoiceDue = now + ArrowLookSeconds;
                arrowChoice = ChooseArrowPlace(centre, size, length, inverse, height);
            }

            var (up, dx, down, k) = arrowChoice;
            (tail, x, inverse, scale) = (centre.Y + up, centre.X + dx, down, k);
        }

        UIArrow.Entity.Transform.LocalScale = new Vector3(scale);
        UIArrow.AnchoredPosition = new Vector2(x, tail);
        UIArrow.Entity.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, inverse ? MathF.PI : 0f);
    }

    /// <summary>
    /// Where the arrow stands to its target: candidates in order of preference, full size before smaller, the side
    /// asked for before the other, over the middle of the target before either end of a wide one. The first that
    /// stays on the screen and covers least of the other controls wins (then least of the texts): a smaller arrow
    /// is taken only to fit between close rows of buttons. Returns the tail's height over the target's centre, the sideways shift,
    /// whether it points down, and its size.
    /// </summary>
    private (float Up, float Dx, bool Down, float Scale) ChooseArrowPlace(Vector2 centre, Vector2 size, float length, bool asked, float height)
    {
        Obstacles();
        var choice = (MathF.CopySign((size.Y / 2f) + ArrowGap + length, arrowOffset), 0f, asked, 1f);
        var best = (Controls: float.PositiveInfinity, Texts: float.PositiveInfinity);
        foreach (var k in ArrowScales)
        {
            var l = length * k;
            var reach = MathF.CopySign((size.Y / 2f) + ArrowGap + l, arrowOffset);
            var slide = Math.Max(0f, (size.X - (ArrowWidth * k)) / 2f);
            foreach (var (up, down) in new[] { (reach, asked), (-reach, !asked) })
            {
                foreach (var dx in new[] { 0f, slide, -slide })
                {
                    if (!Fits(centre.Y + up, down, l, height))
                    {
                        continue;
                    }

                    var tail = centre.Y + up;
                    var arrow = new Rect(centre.X + dx - (ArrowWidth * k / 2f), down ? tail - l : tail, ArrowWidth * k, l);
                    var cover = Covered(arrow);
                    if (cover.Controls < best.Controls || (cover.Controls == best.Controls && cover.Texts < best.Texts))
                    {
                        (best, choice) = (cover, (up, dx, down, k));
                    }

                    if (best is { Controls: <= 0f, Texts: <= 0f })
                    {
                        return choice;
                    }
                }
            }

            // A smaller arrow only to keep off a control: over a text, the arrow keeps its size.
            if (best.Controls <= 0f)
            {
                return choice;
            }
        }

        return choice;
    }

    /// <summary>
    /// The rectangles of the screen's other shown controls (every button and toggle but the target, its parts and
    /// what holds it) and texts, in canvas units, as the masks let them show; for a target on a card in the world
    /// (a soldier's or the cannon's), the card's other texts and controls as well.
    /// </summary>
    private void Obstacles()
    {
        controlRects.Clear();
        textRects.Clear();
        if (screenRoot == null || arrowTarget == null)
        {
            return;
        }

        AddObstacles(screenRoot);
        if (WorldCard(arrowTarget) is { } card)
        {
            AddObstacles(card);
        }
    }

    // A text of the target itself counts too when it stands outside the target's rectangle (a title over a
    // button): covered, it hides what the control is.
    private void AddObstacles(Entity root)
    {
        var own = Shown(arrowTarget!);
        foreach (var control in root.GetComponentsInChildren<Selectable>())
        {
            if (!Holds(arrowTarget!, control.Entity) && !Holds(control.Entity, arrowTarget!) && Shown(control.Entity) is { } r)
            {
                controlRects.Add(r);
            }
        }

        foreach (var text in root.GetComponentsInChildren<Label>())
        {
            if (text.Text.Length > 0 && text.Entity.ActiveInHierarchy && Shown(text.Entity) is { } r
                && (!Holds(arrowTarget!, text.Entity) || (own is { } o && !o.Contains(r.Center))))
            {
                textRects.Add(r);
            }
        }
    }

    // The world-space canvas a target stands on, or none for a target on the screen.
    private static Entity? WorldCard(Entity target)
    {
        for (var e = target; e != null; e = e.Parent)
        {
            if (e.GetComponent<Canvas>() is { } canvas)
            {
                return canvas.RenderMode == CanvasRenderMode.WorldSpace ? e : null;
            }
        }

        return null;
    }

    private Rect? Shown(Entity e) =>
        TargetOnCanvas(e, out var c, out var s) ? Clipped(e, new Rect(c.X - (s.X / 2f), c.Y - (s.Y / 2f), s.X, s.Y)) : null;

    /// <summary>How much of the other controls, and of the texts, <paramref name="arrow"/> covers (areas in canvas units).</summary>
    private (float Controls, float Texts) Covered(Rect arrow)
    {
        var controls = 0f;
        foreach (var r in controlRects)
        {
            var area = arrow.Intersect(r);
            controls += area.Width * area.Height;
        }

        var texts = 0f;
        foreach (var r in textRects)
        {
            var area = arrow.Intersect(r);
            texts += area.Width * area.Height;
        }

        return (controls, texts);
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
