using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

public sealed partial class EventSystem
{
    private void Press(Entity? target, RaycastResult current)
    {
        pointer.Reset();
        pointer.PressPosition = pointer.Position;
        pointer.PointerPressRaycast = current;
        pointer.Dragging = false;
        pointer.UseDragThreshold = true;
        eligibleForClick = true;

        // The press goes to the nearest down handler; without one, the nearest click handler still owns it.
        var pressed = FindHandler(target, EventKind.Down);
        Send(pressed, EventKind.Down, pointer);
        pointer.PointerPress = pressed ?? FindHandler(target, EventKind.Click);

        pointer.PointerDrag = FindHandler(target, EventKind.Drag);
        Send(pointer.PointerDrag, EventKind.InitializeDrag, pointer);
    }

    // A press taken away by the system (focus lost) ends without a click.
    private void Release(Entity? target, bool clicks)
    {
        var pressed = pointer.PointerPress;
        Send(pressed, EventKind.Up, pointer);
        if (clicks && pressed != null && eligibleForClick && FindHandler(target, EventKind.Click) == pressed)
        {
            Send(pressed, EventKind.Click, pointer);
        }

        if (pointer.Dragging)
        {
            Send(pointer.PointerDrag, EventKind.EndDrag, pointer);
        }

        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        pointer.Dragging = false;
        eligibleForClick = false;
    }

    private void ProcessDrag()
    {
        var drag = pointer.PointerDrag;
        if (drag == null || drag.IsDestroyed)
        {
            return;
        }

        var moved = pointer.Delta.LengthSquared() > 0f;
        if (!pointer.Dragging && moved && ShouldStartDrag())
        {
            Send(drag, EventKind.BeginDrag, pointer);
            pointer.Dragging = true;
            if (pointer.PointerPress != drag)
            {
                // A drag taken over by something else (a scroll view under a button) cancels the press.
                Send(pointer.PointerPress, EventKind.Up, pointer);
                eligibleForClick = false;
                pointer.PointerPress = null;
            }
        }

        if (pointer.Dragging && moved)
        {
            Send(drag, EventKind.Drag, pointer);
        }
    }

    private bool ShouldStartDrag() =>
        !pointer.UseDragThreshold || (pointer.Position - pointer.PressPosition).LengthSquared() >= DragThreshold * DragThreshold;

    // Exit goes to the old target and its parents up to the first shared ancestor, enter to the new ones.
    private void HandleEnterExit(Entity? target)
    {
        var old = pointer.PointerEnter;
        if (old == target)
        {
            return;
        }

        var common = CommonAncestor(old, target);
        for (var e = old; e != null && e != common; e = e.Parent)
        {
            Send(e, EventKind.Exit, pointer);
        }

        pointer.PointerEnter = target;
        for (var e = target; e != null && e != common; e = e.Parent)
        {
            Send(e, EventKind.Enter, pointer);
        }
    }

    private static Entity? CommonAncestor(Entity? a, Entity? b)
    {
        for (var x = a; x != null; x = x.Parent)
        {
            for (var y = b; y != null; y = y.Parent)
            {
                if (x == y)
                {
                    return x;
                }
            }
        }

        return null;
    }
}
