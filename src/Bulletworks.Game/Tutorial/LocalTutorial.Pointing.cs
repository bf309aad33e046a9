using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Tutorial;

public sealed partial class LocalTutorial
{
    /// <summary>Seconds the vignette waits before it moves onto a new target (or away).</summary>
    public const float VignetteDelay = 0.15f;

    /// <summary>Side of the hole around a world target, in canvas units.</summary>
    public const float WorldHoleSize = 370f;

    /// <summary>Side of the hole that leaves the whole screen bright.</summary>
    public const float OpenHoleSize = 5430f;

    /// <summary>How much larger than its target the hole around a screen control is.</summary>
    public const float HoleScale = 1.3f;

    // What the arrow and the hole follow: re-placed every frame, so a resized window or a moving target keeps them on it.
    private Entity? arrowTarget;
    private float arrowOffset;
    private bool arrowInverse;
    private bool arrowWorld;
    private Entity? holeTarget;
    private bool holeWorld;
    private float holeDelay = -1f;

    public void SetArrowPositionForUI(Entity? position, float YOffset, bool isInvese) => PointArrow(position, YOffset, isInvese, world: false);

    public void SetArrowPositionForWorldSpace(Entity? objectToTarget, float YOffset) => PointArrow(objectToTarget, YOffset, inverse: true, world: true);

    public void TurnOnUIArrow() => UIArrow?.Entity.SetActive(true);

    public void TurnOffUIArrow()
    {
        arrowTarget = null;
        UIArrow?.Entity.SetActive(false);
    }

    /// <summary>The tap window goes over the target (the area a tap must land in).</summary>
    public void SetRaycastWindowPositionForUI(Entity? position) => PlaceOn(raycastWindow, position, 1f);

    public void SetRaycastWindowPositionForWorldSpace(Entity? objectToTarget) => PlaceOn(raycastWindow, objectToTarget, 1f / 1.6f);

    /// <summary>Dims the screen around the target after a short wait.</summary>
    public void ShowVignette(bool isUI, Entity? objectToTarget)
    {
        holeTarget = objectToTarget;
        holeWorld = !isUI;
        holeDelay = VignetteDelay;
    }

    /// <summary>Turns the arrow off and, after a short wait, opens the hole over the whole screen.</summary>
    public void HideVignette()
    {
        TurnOffUIArrow();
        holeTarget = null;
        holeDelay = VignetteDelay;
    }

    /// <summary>
    /// The tap test of a step: the tap window goes over the target; a press that begins in this frame is passed
    /// to the raycast mask, which forwards it when it lies on the target. Off the target (with
    /// <paramref name="useMask"/>) the vignette shows the target and nothing else happens; on it (or any press
    /// without the mask) the vignette opens and, with <paramref name="nextstep"/>, the tutorial moves on.
    /// True when the press counted.
    /// </summary>
    public bool CheckTouch(Entity? objectToTarget, bool isUI, bool nextstep = true, bool useMask = true, bool save = false)
    {
        if (isUI)
        {
            SetRaycastWindowPositionForUI(objectToTarget);
        }
        else
        {
            SetRaycastWindowPositionForWorldSpace(objectToTarget);
        }

        if (!Host.Input.GetMouseButtonDown(0))
        {
            return false;
        }

        var onTarget = raycastMask != null && objectToTarget != null && raycastMask.Check(objectToTarget);
        if (!onTarget && useMask)
        {
            ShowVignette(isUI, objectToTarget);
            return false;
        }

        HideVignette();
        if (nextstep)
        {
            ProceedStep(save);
        }

        return true;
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

    private void FollowTargets()
    {
        FollowArrow();
        if (holeDelay >= 0f)
        {
            holeDelay -= Time.DeltaTime;
            if (holeDelay < 0f && maskPanel != null)
            {
                maskPanel.Entity.SetActive(true);
                maskPanel.TurnOn();
            }
        }

        if (holeDelay < 0f && Mask != null && Mask.GetComponent<TutorialVignette>() is { } vignette)
        {
            if (holeTarget != null && TargetOnCanvas(holeTarget, out var centre, out var size) && holeTarget.ActiveInHierarchy)
            {
                var scale = HoleScale * (holeTarget.GetComponent<TutorialBottomButton>() != null && mainMenu?.ipadManager is { isIPAD: true } ? HoleScale : 1f);
                var side = holeWorld ? WorldHoleSize : size.X * scale;
                vignette.MoveHole(centre, new Vector2(side, side));
            }
            else
            {
                vignette.MoveHole(vignette.HoleCentre, new Vector2(OpenHoleSize, OpenHoleSize));
            }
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

    private void PlaceOn(RectTransform? window, Entity? target, float sizeScale)
    {
        if (window != null && target != null && TargetOnCanvas(target, out var centre, out var size))
        {
            window.AnchoredPosition = centre;
            window.SizeDelta = size * sizeScale;
        }
    }

    /// <summary>Where a target stands on the tutorial's canvas (units, bottom-left origin) and its size there.</summary>
    private bool TargetOnCanvas(Entity target, out Vector2 centre, out Vector2 size)
    {
        centre = size = Vector2.Zero;
        if (canvas == null || target.IsDestroyed)
        {
            return false;
        }

        var scale = canvas.ScaleFactor;
        if (target.GetComponent<RectTransform>() is { } rect)
        {
            var quad = rect.ScreenQuad;
            centre = canvas.ScreenToCanvas(quad.Center);
            size = new Vector2(quad.Width, quad.Height) / scale;
            return true;
        }

        if (Host.Events.MainCamera is { } cam)
        {
            var p = cam.WorldToScreenPoint(target.Transform.Position, Host.Input.ScreenSize);
            centre = canvas.ScreenToCanvas(new Vector2(p.X, p.Y));
            size = new Vector2(WorldHoleSize);
            return true;
        }

        return false;
    }
}
