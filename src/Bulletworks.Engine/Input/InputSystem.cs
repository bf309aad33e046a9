using System.Numerics;
using System.Text;
using Bulletworks.Engine.Diagnostics;

namespace Bulletworks.Engine.Input;

/// <summary>
/// Pointer, key and axis state for the current frame. Events are injected (by the desktop bridge or by a
/// test) into a queue and applied together at the start of the next frame, so every component sees the same
/// state for a whole frame. A button or key changes at most once per frame: a release queued behind a press
/// of the same button waits for the next frame, so a quick tap is never lost.
///
/// Screen coordinates are pixels with the origin at the top-left corner and y growing downwards, the same
/// as <c>Camera.ScreenPointToRay</c> and the UI's screen mapping. Axes follow the usual game convention
/// instead: "Mouse Y" and "Vertical" are positive upwards.
/// </summary>
public sealed partial class InputSystem
{
    /// <summary>Mouse buttons tracked: 0 left (the primary pointer), 1 right, 2 middle.</summary>
    public const int ButtonCount = 3;

    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    private readonly Log? log;
    private readonly List<InputEvent> pending = [];
    private readonly bool[] keysHeld = new bool[KeyCount];
    private readonly bool[] keysDown = new bool[KeyCount];
    private readonly bool[] keysUp = new bool[KeyCount];
    private readonly bool[] buttonsHeld = new bool[ButtonCount];
    private readonly bool[] buttonsDown = new bool[ButtonCount];
    private readonly bool[] buttonsUp = new bool[ButtonCount];
    private readonly StringBuilder text = new();
    private readonly HashSet<string> unknownAxes = new(StringComparer.Ordinal);
    private string inputString = string.Empty;
    private Vector2 queuedPosition;
    private bool primaryCanceled;

    public InputSystem(Log? log = null) => this.log = log;

    /// <summary>Pointer position in screen pixels (top-left origin).</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>How far the pointer moved during this frame, in screen pixels.</summary>
    public Vector2 MousePositionDelta { get; private set; }

    /// <summary>Wheel notches this frame; y is positive when scrolling up (away from the user).</summary>
    public Vector2 MouseScrollDelta { get; private set; }

    /// <summary>True once any pointer event has arrived (a headless host starts without a pointer).</summary>
    public bool MousePresent { get; private set; }

    public int ScreenWidth { get; private set; } = 540;

    public int ScreenHeight { get; private set; } = 960;

    public Vector2 ScreenSize => new(ScreenWidth, ScreenHeight);

    public bool HasFocus { get; private set; } = true;

    /// <summary>True in the frame in which the window gained or lost focus.</summary>
    public bool FocusChanged { get; private set; }

    /// <summary>Text typed during this frame.</summary>
    public string InputString => inputString;

    public bool AnyKey
    {
        get
        {
            foreach (var held in keysHeld)
            {
                if (held)
                {
                    return true;
                }
            }

            return buttonsHeld[0] || buttonsHeld[1] || buttonsHeld[2];
        }
    }

    public bool AnyKeyDown
    {
        get
        {
            foreach (var down in keysDown)
            {
                if (down)
                {
                    return true;
                }
            }

            return buttonsDown[0] || buttonsDown[1] || buttonsDown[2];
        }
    }

    /// <summary>Events waiting for the next frame.</summary>
    public int PendingEvents => pending.Count;

    /// <summary>Frames begun since the host started (the frame the current state belongs to).</summary>
    public long Frame { get; private set; }

    public bool GetMouseButton(int button) => ValidButton(button) && buttonsHeld[button];

    public bool GetMouseButtonDown(int button) => ValidButton(button) && buttonsDown[button];

    public bool GetMouseButtonUp(int button) => ValidButton(button) && buttonsUp[button];

    public bool GetKey(KeyCode key) => ValidKey(key) && keysHeld[(int)key];

    public bool GetKeyDown(KeyCode key) => ValidKey(key) && keysDown[(int)key];

    public bool GetKeyUp(KeyCode key) => ValidKey(key) && keysUp[(int)key];

    /// <summary>Touches of this frame: the primary mouse button acts as the first (and only) touch.</summary>
    public int TouchCount => buttonsHeld[0] || buttonsUp[0] ? 1 : 0;

    /// <summary>The touch at <paramref name="index"/>; asking beyond <see cref="TouchCount"/> is an error.</summary>
    public Touch GetTouch(int index)
    {
        if (index < 0 || index >= TouchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"There are {TouchCount} touches in this frame.");
        }

        var phase = buttonsDown[0] ? TouchPhase.Began
            : buttonsUp[0] ? (primaryCanceled ? TouchPhase.Canceled : TouchPhase.Ended)
            : MousePositionDelta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        return new Touch(0, MousePosition, MousePositionDelta, phase);
    }

    /// <summary>True when this frame's release of the primary button came from losing focus, not from the user.</summary>
    public bool PrimaryReleaseCanceled => primaryCanceled && buttonsUp[0];

    /// <summary>Sets the window size in pixels (the desktop bridge calls it every frame).</summary>
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    private static bool ValidButton(int button) => button is >= 0 and < ButtonCount;

    private static bool ValidKey(KeyCode key) => (int)key > 0 && (int)key < KeyCount;
}
