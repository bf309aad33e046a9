using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>
/// Routes the pointer to the UI first, then the 3D world. Once per frame, after input and before
/// <c>Update</c>, it brings every canvas's layout up to date, finds what lies under the pointer (the
/// topmost raycast-target graphic of the canvases by sort order, else the nearest collider hit by the main
/// camera's ray through the pointer) and sends enter/exit, down/up/click, drag and scroll events to the
/// handler interfaces on that entity or its parents. Only the primary button (0) presses and clicks.
/// A handler that throws is logged; the frame goes on.
/// </summary>
public sealed partial class EventSystem
{
    private readonly GameHost host;
    private readonly PointerEventData pointer = new();
    private readonly PointerEventData clickData = new();
    private bool eligibleForClick;

    public EventSystem(GameHost host) => this.host = host;

    /// <summary>Screen pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>True when the pointer is over a UI graphic that catches it (the game ignores world taps then).</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>What was under the pointer in this frame.</summary>
    public RaycastResult CurrentRaycast => pointer.PointerCurrentRaycast;

    /// <summary>The primary pointer's event data of this frame.</summary>
    public PointerEventData Pointer => pointer;

    /// <summary>The selected element (the last widget pressed), if any.</summary>
    public Entity? Selected { get; private set; }

    /// <summary>True while <see cref="SetSelected"/> is changing the selection.</summary>
    public bool IsChangingSelection { get; private set; }

    public void SetSelected(Entity? entity)
    {
        if (IsChangingSelection)
        {
            return;
        }

        IsChangingSelection = true;
        Selected = entity;
        IsChangingSelection = false;
    }

    /// <summary>
    /// The topmost thing under a screen position: a UI graphic, else a 3D collider, else nothing. The UI is hit
    /// as last laid out (each frame where something draws; call <see cref="UpdateLayout"/> first otherwise).
    /// </summary>
    public RaycastResult Raycast(Vector2 screen)
    {
        var ui = RaycastUI(screen, null);
        return ui.IsValid ? ui : RaycastWorld(screen);
    }

    /// <summary>Sends the pointer's events of this frame; the layout is brought up to date just before.</summary>
    internal void Process()
    {
        var input = host.Input;
        if (!input.MousePresent)
        {
            IsPointerOverUI = false;
            return;
        }

        var position = input.MousePosition;
        if (host.IsHeadless && Resting(input, position))
        {
            // No window draws hover looks: a pointer resting with no button held or released and no scroll
            // has nothing new to send, and a headless run (the simulator's bot taps and then leaves the
            // pointer where it was) skips the search under it.
            return;
        }

        if (!host.Draws)
        {
            // Nothing laid the UI out for a window this frame: the pointer's search needs it now.
            UpdateLayout();
        }

        var current = Raycast(position);
        IsPointerOverUI = current.IsUI;
        pointer.Button = 0;
        pointer.Position = position;
        pointer.Delta = input.MousePositionDelta;
        pointer.ScrollDelta = input.MouseScrollDelta;
        pointer.PointerCurrentRaycast = current;
        var target = current.Entity;

        if (input.GetMouseButtonDown(0))
        {
            Press(target, current);
        }
        else if (input.GetMouseButtonUp(0))
        {
            Release(target, clicks: !input.PrimaryReleaseCanceled);
        }

        HandleEnterExit(target);
        if (input.GetMouseButton(0))
        {
            ProcessDrag();
        }

        if (pointer.ScrollDelta != Vector2.Zero && FindHandler(target, EventKind.Scroll) is { } scroller)
        {
            Send(scroller, EventKind.Scroll, pointer);
        }
    }

    private bool Resting(Input.InputSystem input, Vector2 position) =>
        position == pointer.Position && input.MousePositionDelta == Vector2.Zero && input.MouseScrollDelta == Vector2.Zero
        && !input.GetMouseButton(0) && !input.GetMouseButtonDown(0) && !input.GetMouseButtonUp(0) && pointer.PointerPress == null;
}
