using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Tutorial;

/// <summary>The tap test: the tap window over the target and the press passed to the raycast mask.</summary>
public sealed partial class LocalTutorial
{
    /// <summary>The tap window goes over the target (the area a tap must land in).</summary>
    public void SetRaycastWindowPositionForUI(Entity? position) => PlaceOn(raycastWindow, position, 1f);

    public void SetRaycastWindowPositionForWorldSpace(Entity? objectToTarget) => PlaceOn(raycastWindow, objectToTarget, 1f / 1.6f);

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
