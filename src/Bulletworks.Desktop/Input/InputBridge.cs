using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Input;
using Raylib_cs;

namespace Bulletworks.Desktop.Input;

/// <summary>
/// Turns Raylib's mouse, wheel, keys, typed text and window focus into engine input, once per frame before
/// the host's frame: the same injection calls a test makes. The mouse is the first touch; window pixels
/// are the engine's screen coordinates (top-left origin). Escape arrives as <see cref="KeyCode.Escape"/>,
/// the back key (the window must not use it as Raylib's exit key). <see cref="FocusChanged"/> tells the
/// window loop when the window gained or lost focus, so it can pause or resume the game.
///
/// Buttons and keys come from the events the window system delivered (<see cref="InputLatch"/>, filled by
/// <see cref="GlfwEvents"/>), so a press and release between two frames still count as a click; the engine
/// spreads them over two frames. Without that hook they come from comparing Raylib's states once per frame.
/// </summary>
internal sealed class InputBridge(GameHost host, InputLatch? latch = null)
{
    private static readonly (KeyboardKey Raylib, KeyCode Engine)[] Keys = BuildKeyMap();
    private static readonly Dictionary<int, KeyCode> KeyCodes = Keys.ToDictionary(k => (int)k.Raylib, k => k.Engine);
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];
    private Vector2 lastPosition = new(float.NaN);
    private bool? focused;

    public GameHost Host { get; } = host;

    /// <summary>True after a <see cref="Poll"/> in which the window's focus changed.</summary>
    public bool FocusChanged { get; private set; }

    /// <summary>Whether the window had focus at the last <see cref="Poll"/>.</summary>
    public bool HasFocus => focused ?? true;

    public void Poll(int screenWidth, int screenHeight)
    {
        var input = Host.Input;
        input.SetScreenSize(screenWidth, screenHeight);

        // The first poll only learns the state: a window that starts without focus (a virtual display
        // without a window manager) has not lost it.
        var nowFocused = (bool)Raylib.IsWindowFocused();
        FocusChanged = focused.HasValue && nowFocused != focused.Value;
        if (FocusChanged || (!focused.HasValue && !nowFocused))
        {
            input.InjectFocus(nowFocused);
        }

        focused = nowFocused;

        var position = Raylib.GetMousePosition();
        if (position != lastPosition)
        {
            lastPosition = position;
            input.InjectPointerMove(position);
        }

        if (latch != null)
        {
            Replay(latch, input, position);
        }
        else
        {
            CompareStates(input, position);
        }

        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
        {
            input.InjectScroll(wheel);
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c is > 0 and < 0x10000)
            {
                input.InjectText((char)c);
            }
        }
    }

    /// <summary>Hands the recorded button and key events to the engine in the order they happened.</summary>
    internal static void Replay(InputLatch latch, InputSystem input, Vector2 position) =>
        latch.Drain((isKey, code, down) =>
        {
            if (!isKey)
            {
                if (code is >= 0 and < InputSystem.ButtonCount)
                {
                    (down ? (Action<Vector2, int>)input.InjectPointerDown : input.InjectPointerUp)(position, code);
                }
            }
            else if (KeyCodes.TryGetValue(code, out var key))
            {
                input.InjectKey(key, down);
            }
        });

    private static void CompareStates(InputSystem input, Vector2 position)
    {
        for (var b = 0; b < Buttons.Length; b++)
        {
            if (Raylib.IsMouseButtonPressed(Buttons[b]))
            {
                input.InjectPointerDown(position, b);
            }

            if (Raylib.IsMouseButtonReleased(Buttons[b]))
            {
                input.InjectPointerUp(position, b);
            }
        }

        foreach (var (key, code) in Keys)
        {
            if (Raylib.IsKeyPressed(key))
            {
                input.InjectKey(code, true);
            }

            if (Raylib.IsKeyReleased(key))
            {
                input.InjectKey(code, false);
            }
        }
    }

    private static (KeyboardKey, KeyCode)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.KpEnter, KeyCode.KeypadEnter),
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Insert, KeyCode.Insert),
            (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End),
            (KeyboardKey.PageUp, KeyCode.PageUp),
            (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.Up, KeyCode.UpArrow),
            (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
            (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.Minus, KeyCode.Minus),
            (KeyboardKey.Equal, KeyCode.Equals),
            (KeyboardKey.Comma, KeyCode.Comma),
            (KeyboardKey.Period, KeyCode.Period),
            (KeyboardKey.Slash, KeyCode.Slash),
            (KeyboardKey.KpAdd, KeyCode.KeypadPlus),
            (KeyboardKey.KpSubtract, KeyCode.KeypadMinus),
        };
        for (var i = 0; i < 10; i++)
        {
            map.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        }

        for (var i = 0; i < 26; i++)
        {
            map.Add((KeyboardKey.A + i, KeyCode.A + i));
        }

        for (var i = 0; i < 12; i++)
        {
            map.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        }

        return [.. map];
    }
}
