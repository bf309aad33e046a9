namespace Bulletworks.Engine.Input;

public sealed partial class InputSystem
{
    /// <summary>Applies the queued events to a fresh frame state (called by the host first thing in a frame).</summary>
    internal void BeginFrame()
    {
        Frame++;
        Array.Clear(keysDown);
        Array.Clear(keysUp);
        Array.Clear(buttonsDown);
        Array.Clear(buttonsUp);
        primaryCanceled = false;
        FocusChanged = false;
        MouseScrollDelta = default;
        text.Clear();

        var start = MousePosition;
        var applied = 0;
        while (applied < pending.Count && Apply(pending[applied]))
        {
            applied++;
        }

        pending.RemoveRange(0, applied);
        MousePositionDelta = MousePosition - start;
        inputString = text.Length == 0 ? string.Empty : text.ToString();
    }

    /// <summary>Called by the host after the frame; the state stays readable until the next frame begins.</summary>
    internal void EndFrame()
    {
    }

    // False when the event would be a second change of one button or key in this frame: it and everything
    // queued after it wait for the next frame, so order is kept and nothing is lost.
    private bool Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                Move(e);
                return true;
            case InputEventKind.PointerDown:
            case InputEventKind.PointerUp:
                return ApplyButton(e);
            case InputEventKind.Scroll:
                MouseScrollDelta += e.Position;
                return true;
            case InputEventKind.KeyDown:
            case InputEventKind.KeyUp:
                return ApplyKey(e.Key, e.Kind == InputEventKind.KeyDown);
            case InputEventKind.Text:
                text.Append(e.Character);
                return true;
            case InputEventKind.Focus:
                ApplyFocus(e.Flag);
                return true;
            default:
                return true;
        }
    }

    private void Move(in InputEvent e)
    {
        MousePosition = e.Position;
        MousePresent = true;
    }

    private bool ApplyButton(in InputEvent e)
    {
        if (!ValidButton(e.Button))
        {
            return true;
        }

        var b = e.Button;
        var down = e.Kind == InputEventKind.PointerDown;
        if (buttonsHeld[b] == down)
        {
            Move(e);
            return true;
        }

        if (buttonsDown[b] || buttonsUp[b])
        {
            return false;
        }

        Move(e);
        buttonsHeld[b] = down;
        (down ? buttonsDown : buttonsUp)[b] = true;
        return true;
    }

    private bool ApplyKey(KeyCode key, bool down)
    {
        if (!ValidKey(key))
        {
            return true;
        }

        var k = (int)key;
        if (keysHeld[k] == down)
        {
            return true;
        }

        if (keysDown[k] || keysUp[k])
        {
            return false;
        }

        keysHeld[k] = down;
        (down ? keysDown : keysUp)[k] = true;
        return true;
    }

    private void ApplyFocus(bool focused)
    {
        if (HasFocus == focused)
        {
            return;
        }

        HasFocus = focused;
        FocusChanged = true;
        if (focused)
        {
            return;
        }

        for (var b = 0; b < ButtonCount; b++)
        {
            if (buttonsHeld[b])
            {
                buttonsHeld[b] = false;
                buttonsUp[b] = true;
                primaryCanceled |= b == 0;
            }
        }

        for (var k = 0; k < KeyCount; k++)
        {
            if (keysHeld[k])
            {
                keysHeld[k] = false;
                keysUp[k] = true;
            }
        }
    }
}
