using System.Numerics;

namespace Bulletworks.Engine.Input;

public sealed partial class InputSystem
{
    /// <summary>Moves the pointer to a screen position (pixels, top-left origin).</summary>
    public void InjectPointerMove(Vector2 position)
    {
        queuedPosition = position;
        pending.Add(new InputEvent(InputEventKind.PointerMove, position, 0, KeyCode.None, '\0', false));
    }

    /// <summary>Presses a mouse button (0 = primary) at a screen position.</summary>
    public void InjectPointerDown(Vector2 position, int button = 0)
    {
        queuedPosition = position;
        pending.Add(new InputEvent(InputEventKind.PointerDown, position, button, KeyCode.None, '\0', false));
    }

    /// <summary>Releases a mouse button at a screen position.</summary>
    public void InjectPointerUp(Vector2 position, int button = 0)
    {
        queuedPosition = position;
        pending.Add(new InputEvent(InputEventKind.PointerUp, position, button, KeyCode.None, '\0', false));
    }

    /// <summary>Releases a mouse button where the pointer is (after the events already queued).</summary>
    public void InjectPointerUp(int button = 0) => InjectPointerUp(queuedPosition, button);

    /// <summary>A press and a release at one position; they land in two consecutive frames.</summary>
    public void InjectTap(Vector2 position)
    {
        InjectPointerDown(position);
        InjectPointerUp(position);
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive: up, away from the user).</summary>
    public void InjectScroll(float notches) => InjectScroll(new Vector2(0, notches));

    public void InjectScroll(Vector2 notches) =>
        pending.Add(new InputEvent(InputEventKind.Scroll, notches, 0, KeyCode.None, '\0', false));

    public void InjectKey(KeyCode key, bool down) =>
        pending.Add(new InputEvent(down ? InputEventKind.KeyDown : InputEventKind.KeyUp, default, 0, key, '\0', down));

    /// <summary>A press and a release of a key, in two consecutive frames.</summary>
    public void InjectKeyPress(KeyCode key)
    {
        InjectKey(key, true);
        InjectKey(key, false);
    }

    public void InjectText(char character) =>
        pending.Add(new InputEvent(InputEventKind.Text, default, 0, KeyCode.None, character, false));

    /// <summary>The window gained or lost focus; losing it releases every held button and key.</summary>
    public void InjectFocus(bool focused) =>
        pending.Add(new InputEvent(InputEventKind.Focus, default, 0, KeyCode.None, '\0', focused));

    /// <summary>Drops every queued event (a scene reset in a test).</summary>
    public void ClearPending() => pending.Clear();
}
