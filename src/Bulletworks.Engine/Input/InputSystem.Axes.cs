namespace Bulletworks.Engine.Input;

public sealed partial class InputSystem
{
    /// <summary>Screen pixels of pointer movement that make one unit of the "Mouse X"/"Mouse Y" axes.</summary>
    public const float MouseAxisPixels = 10f;

    /// <summary>
    /// A named axis of this frame. "Mouse X" and "Mouse Y": pointer movement (a tenth of the pixels moved,
    /// y positive upwards); "Mouse ScrollWheel": a tenth of the wheel notches; "Horizontal" and "Vertical":
    /// −1, 0 or 1 from the arrow keys or A/D and S/W. An unknown name answers 0 and is logged once.
    /// </summary>
    public float GetAxis(string axisName) => GetAxisRaw(axisName);

    /// <summary>The axis without smoothing; the same as <see cref="GetAxis"/> (the engine does not smooth axes).</summary>
    public float GetAxisRaw(string axisName)
    {
        switch (axisName)
        {
            case "Mouse X":
                return MousePositionDelta.X / MouseAxisPixels;
            case "Mouse Y":
                return -MousePositionDelta.Y / MouseAxisPixels;
            case "Mouse ScrollWheel":
                return MouseScrollDelta.Y / 10f;
            case "Horizontal":
                return KeyAxis(KeyCode.RightArrow, KeyCode.D) - KeyAxis(KeyCode.LeftArrow, KeyCode.A);
            case "Vertical":
                return KeyAxis(KeyCode.UpArrow, KeyCode.W) - KeyAxis(KeyCode.DownArrow, KeyCode.S);
            default:
                if (unknownAxes.Add(axisName))
                {
                    log?.Warning($"Input axis '{axisName}' is not set up; it reads as 0.");
                }

                return 0f;
        }
    }

    private float KeyAxis(KeyCode a, KeyCode b) => GetKey(a) || GetKey(b) ? 1f : 0f;
}
