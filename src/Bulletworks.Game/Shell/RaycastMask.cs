using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

/// <summary>
/// The tutorial's touch catcher: a full-screen image over the game that takes every press while the tutorial
/// runs, so nothing but the tutorial's target can be used. <see cref="Check"/> looks under the press for the
/// target and, when it is the topmost thing there, forwards the press to it as the game's own input would (a
/// button's click, an event trigger's down or up, a toggle switched on). The game's handlers stay bound.
/// </summary>
public sealed class RaycastMask : Component, IPointerDownHandler, IPointerUpHandler
{
    public MainMenuManager? mainMenu;

    /// <summary>The dimming overlay, shown when a press lands off the target.</summary>
    public Entity? maskPanel;

    /// <summary>The image that catches the presses (on this entity when not set).</summary>
    public Image? image;

    /// <summary>The tutorial's own canvas, whose controls are not covered by the catcher.</summary>
    public Canvas? ownCanvas;

    private readonly List<RaycastResult> hits = [];
    private EventTrigger? heldTrigger;

    /// <summary>
    /// True when the current press lies on <paramref name="target"/> (or one of its children) and nothing of the
    /// game covers it there; the press is then forwarded to the target. A covered or missed target shows the
    /// overlay and takes nothing.
    /// </summary>
    public bool Check(Entity target)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return false;
        }

        if (image != null)
        {
            image.RaycastTarget = false;
        }

        hits.Clear();
        Host.Events.RaycastAll(Host.Input.MousePosition, hits);
        var topmost = hits.Count > 0 ? hits[0] : default;

        if (image != null)
        {
            image.RaycastTarget = true;
        }

        if (topmost.Entity == null || !IsSelfOrChild(topmost.Entity, target))
        {
            maskPanel?.SetActive(true);
            return false;
        }

        // The tutorial's own controls (its Next button) stand above the catcher and take the press themselves.
        if (ownCanvas == null || topmost.Canvas != ownCanvas)
        {
            Forward(target);
        }

        return true;
    }

    /// <summary>Ends a press forwarded to an event trigger once the pointer is released.</summary>
    public void ReleaseHeld()
    {
        if (heldTrigger != null)
        {
            var trigger = heldTrigger;
            heldTrigger = null;
            trigger.OnPointerUp(Host.Events.Pointer);
        }
    }

    public void OnPointerDown(PointerEventData eventData) => AutoAimPressed(true);

    public void OnPointerUp(PointerEventData eventData) => AutoAimPressed(false);

    private void Forward(Entity target)
    {
        if (target.GetComponent<Button>() != null)
        {
            Host.Events.Click(target);
        }

        if (target.GetComponent<EventTrigger>() is { } trigger)
        {
            if (Host.Input.GetMouseButton(0))
            {
                heldTrigger = trigger;
                trigger.OnPointerDown(Host.Events.Pointer);
            }
            else
            {
                trigger.OnPointerUp(Host.Events.Pointer);
            }
        }

        if (target.GetComponent<Toggle>() is { } toggle)
        {
            toggle.IsOn = true;
        }
    }

    private static bool IsSelfOrChild(Entity hit, Entity target)
    {
        for (var e = hit; e != null; e = e.Parent)
        {
            if (e == target)
            {
                return true;
            }
        }

        return false;
    }

    // The catcher lies over the cannon's input panel: in shooting mode a press on it aims and fires as a press on
    // the battlefield would, and its release stops.
    private void AutoAimPressed(bool pressed)
    {
        if (mainMenu?.cannon?.cannonAim is not { shootingEnabled: true } aim)
        {
            return;
        }

        if (pressed)
        {
            aim.PointerDown();
        }
        else
        {
            aim.PointerUp();
        }
    }
}
