using System.Numerics;
using Bulletworks.Engine.Scenes;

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

    private void FollowArrow()
    {
        if (UIArrow == null || arrowTarget == null || !TargetOnCanvas(arrowTarget, out var centre, out var size))
        {
            return;
        }

        // The arrow turns about its tail, which stands the offset away from the target; its head reaches
        // toward the target and must not cover it (a wide window's short offset put it over the Next button).
        var height = canvas?.Size.Y ?? 1920f;
        var length = UIArrow.SizeDelta.Y;
        var offset = Math.Abs(arrowOffset) < 1e-3f ? 0f : height / arrowOffset;
        if (offset != 0f && Math.Abs(offset) < length + (size.Y / 2f))
        {
            offset = MathF.CopySign(length + (size.Y / 2f), offset);
        }

        var inverse = arrowInverse || arrowWorld;
        var tail = centre.Y + offset;

        // A control at the screen's edge (the bottom bar, a window's lowest button) would push the arrow off the
        // screen: it points from the other side instead.
        if (offset != 0f && !Fits(tail, inverse, length, height))
        {
            tail = centre.Y - offset;
            inverse = !inverse;
        }

        UIArrow.AnchoredPosition = new Vector2(centre.X, tail);
        UIArrow.Entity.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, inverse ? MathF.PI : 0f);
    }

    // An arrow pointing down hangs below its tail, one pointing up stands above it.
    private static bool Fits(float tail, bool pointsDown, float length, float height) =>
        pointsDown ? tail - length >= 0f && tail <= height : tail >= 0f && tail + length <= height;
}
