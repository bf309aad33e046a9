using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>
    /// Clicks the entity as a pointer would: a down, an up and a click, sent to the nearest handlers on it
    /// or its parents (a button, a toggle, any click handler). False, and nothing is clicked, when the
    /// entity is inactive, a canvas group above it lets the pointer through, it has no click handler, or
    /// the widget that would take the click is not interactable. Covering elements are not considered.
    /// </summary>
    public bool Click(Entity entity)
    {
        if (entity.IsDestroyed || !entity.ActiveInHierarchy || !CanvasGroup.AllowsRaycasts(entity))
        {
            return false;
        }

        var clicked = FindHandler(entity, EventKind.Click);
        if (clicked == null || !TakesClicks(clicked))
        {
            return false;
        }

        var pressed = FindHandler(entity, EventKind.Down) ?? clicked;
        var position = ScreenPositionOf(entity);
        var data = clickData;
        data.Reset();
        data.Button = 0;
        data.Position = position;
        data.PressPosition = position;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.PointerCurrentRaycast = new RaycastResult(entity, entity.GetComponent<Graphic>(), entity.GetComponent<RectTransform>()?.RootCanvas, null, position);
        data.PointerPressRaycast = data.PointerCurrentRaycast;
        data.PointerPress = pressed;
        Send(pressed, EventKind.Down, data);
        Send(pressed, EventKind.Up, data);
        if (pressed != clicked)
        {
            return false;
        }

        Send(clicked, EventKind.Click, data);
        return true;
    }

    // A click handler that is a selectable widget takes clicks only while interactable.
    private static bool TakesClicks(Entity e)
    {
        var components = e.Components;
        var any = false;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not IPointerClickHandler || !c.IsActiveAndEnabled)
            {
                continue;
            }

            if (c is not Selectable s || s.IsInteractable())
            {
                return true;
            }

            any = true;
        }

        return !any;
    }

    private Vector2 ScreenPositionOf(Entity entity)
    {
        if (entity.GetComponent<RectTransform>() is { } rt)
        {
            return rt.ScreenCenter;
        }

        if (MainCamera is { } cam)
        {
            var p = cam.WorldToScreenPoint(entity.Transform.Position, host.Input.ScreenSize);
            return new Vector2(p.X, p.Y);
        }

        return Vector2.Zero;
    }
}
