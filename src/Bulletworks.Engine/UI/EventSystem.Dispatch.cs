/*
 * Finds which entity should get a pointer event and delivers the event to it. FindHandler climbs
 * from a starting entity to the nearest one with an active handler, using HasHandler, which asks
 * Handles whether a component implements the interface for the event kind. Send then works on that
 * single entity and passes each matching component to Call. The climb and the delivery are
 * separate steps, so callers can compare or remember the entity found, as the press and click
 * logic does.
 */
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>
    /// A new kind needs its own arm in both Handles and Call, since both treat a value they don't
    /// list as a scroll.
    /// </summary>
    private enum EventKind
    {
        Enter,
        Exit,
        Down,
        Up,
        Click,
        InitializeDrag,
        BeginDrag,
        Drag,
        EndDrag,
        Scroll,
    }

    private static bool Handles(Component c, EventKind kind) => kind switch
    {
        EventKind.Enter => c is IPointerEnterHandler,
        EventKind.Exit => c is IPointerExitHandler,
        EventKind.Down => c is IPointerDownHandler,
        EventKind.Up => c is IPointerUpHandler,
        EventKind.Click => c is IPointerClickHandler,
        EventKind.InitializeDrag => c is IInitializePotentialDragHandler,
        EventKind.BeginDrag => c is IBeginDragHandler,
        EventKind.Drag => c is IDragHandler,
        EventKind.EndDrag => c is IEndDragHandler,
        _ => c is IScrollHandler,
    };

    /// <summary>The entity itself or its nearest parent with an active handler for the event.</summary>
    private static Entity? FindHandler(Entity? start, EventKind kind)
    {
        for (var e = start; e != null; e = e.Parent)
        {
            if (HasHandler(e, kind))
            {
                return e;
            }
        }

        return null;
    }

    private static bool HasHandler(Entity e, EventKind kind)
    {
        if (e.IsDestroyed)
        {
            return false;
        }

        var components = e.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // A disabled handler doesn't count, so the search goes on to the parent instead of
            // stopping at an entity that would ignore the event.
            if (Handles(components[i], kind) && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Sends the event to every active handler on the entity, each in its own guard.</summary>
    private void Send(Entity? e, EventKind kind, PointerEventData data)
    {
        if (e == null || e.IsDestroyed)
        {
            return;
        }

        var components = e.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Activity is tested just before each call, so a handler that disables a later
            // component on this entity keeps the event from it.
            if (!Handles(c, kind) || !c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                Call(c, kind, data);
            }
            catch (Exception ex)
            {
                host.Log.Exception(ex, $"{c.GetType().Name}.{kind} on '{e.Name}'");
            }
        }
    }

    /// <summary>
    /// The casts are unchecked: call this only after Handles has returned true for the same
    /// component and kind, as Send does.
    /// </summary>
    private static void Call(Component c, EventKind kind, PointerEventData data)
    {
        switch (kind)
        {
            case EventKind.Enter: ((IPointerEnterHandler)c).OnPointerEnter(data); break;
            case EventKind.Exit: ((IPointerExitHandler)c).OnPointerExit(data); break;
            case EventKind.Down: ((IPointerDownHandler)c).OnPointerDown(data); break;
            case EventKind.Up: ((IPointerUpHandler)c).OnPointerUp(data); break;
            case EventKind.Click: ((IPointerClickHandler)c).OnPointerClick(data); break;
            case EventKind.InitializeDrag: ((IInitializePotentialDragHandler)c).OnInitializePotentialDrag(data); break;
            case EventKind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(data); break;
            case EventKind.Drag: ((IDragHandler)c).OnDrag(data); break;
            case EventKind.EndDrag: ((IEndDragHandler)c).OnEndDrag(data); break;
            default: ((IScrollHandler)c).OnScroll(data); break;
        }
    }
}
