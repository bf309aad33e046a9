using Bulletworks.Engine.Input;

namespace Emporo.Camera;

/// <summary>
/// How the business camera moves: input names and keys, speeds, the fixed height, the limits of the ground
/// it may cover and the zoom range. A plain configuration object shared by the scene and the controller.
/// </summary>
public sealed class CameraProfile
{
    public enum MovementMode
    {
        Keyboard = 0,
        ClickDrag = 1,
        Keyboard_and_ClickDrag = 2,
        Target_Follow = 3,
    }

    public MovementMode MoveMode = MovementMode.Keyboard;
    public bool Move_NearScreenEdge = true;
    public int ScreenBorder = 50;
    public bool Can_Rotate = true;
    public bool Use_SpeedBoost = true;

    /// <summary>Move along the camera's own forward and right (flattened onto the ground) instead of the world axes.</summary>
    public bool Use_ForwardFacing = true;

    public string ForwardBackwardInputName = "Vertical";
    public string LeftRightInputName = "Horizontal";
    public string MouseScrollWheelInputName = "Mouse ScrollWheel";

    public KeyCode ZoomInKey = KeyCode.X;
    public KeyCode ZoomOutKey = KeyCode.Z;

    /// <summary>The mouse button that drags the ground (1: the right button).</summary>
    public int DragKey = 1;

    public KeyCode RotateLeft = KeyCode.E;
    public KeyCode RotateRight = KeyCode.Q;
    public KeyCode SpeedBoostKey = KeyCode.LeftShift;

    public float Move_Speed = 0.4f;
    public float Move_SpeedMulti = 1f;
    public float Zoom_Speed = 0.5f;
    public float Zoom_SpeedMulti = 1f;
    public float Rotate_Speed = 1f;
    public float Rotate_SpeedMulti = 1f;
    public float BoostMove_SpeedMulti = 2f;

    public float Height = 10f;
    public float DownMax = -40f;
    public float UpMax = 40f;
    public float LeftMax;
    public float RightMax = 15f;

    public float ZoomMin = 6f;
    public float ZoomMax = 10f;
    public float OrthNearPlane = -10f;
    public float OrthFarPlane = 50f;

    /// <summary>Q and E turn the view about the point of the ground at its centre, so what was in view stays in view.</summary>
    public bool Orbit_View;

    /// <summary>
    /// Keep the ground at the view's centre within <see cref="View_Min"/>..<see cref="View_Max"/> (x and z), in
    /// place of the position limits, so no move, turn or drag can leave the buildings out of sight.
    /// </summary>
    public bool Keep_InView;

    public System.Numerics.Vector2 View_Min = new(-10f, -10f);
    public System.Numerics.Vector2 View_Max = new(10f, 10f);

    /// <summary>The key that brings the view back to where it started (position, turn and zoom).</summary>
    public KeyCode RecentreKey = KeyCode.R;

    /// <summary>
    /// The width of the interface column over its height (0: none). In a window wider than that the view is
    /// centred on the free area beside the column, and its start zoom fits <see cref="Frame_Width"/> world units
    /// into it.
    /// </summary>
    public float UI_ColumnAspect;

    public float Frame_Width = 14f;

    /// <summary>The point of the ground (x, z) a wide window's home view is centred on.</summary>
    public System.Numerics.Vector2 Frame_Centre;

    public float FOVMin = 40f;
    public float FOVMax = 60f;
    public float PersNearPlane = 0.02f;
    public float PersFarPlane = 100f;

    /// <summary>The controller using this profile (set by it at creation), for the limit set-up steps.</summary>
    public CameraController? Controller;

    public void SetLimit_UpMax()
    {
        if (CameraPosition() is { } p)
        {
            UpMax = p.Z;
        }
    }

    public void ResetLimit_UpMax() => UpMax = 10000f;

    public void SetLimit_DownMax()
    {
        if (CameraPosition() is { } p)
        {
            DownMax = p.Z;
        }
    }

    public void ResetLimit_DownMax() => DownMax = -10000f;

    public void SetLimit_LeftMax()
    {
        if (CameraPosition() is { } p)
        {
            LeftMax = p.X;
        }
    }

    public void ResetLimit_LeftMax() => LeftMax = -10000f;

    public void SetLimit_RightMax()
    {
        if (CameraPosition() is { } p)
        {
            RightMax = p.X;
        }
    }

    public void ResetLimit_RightMax() => RightMax = 10000f;

    private System.Numerics.Vector3? CameraPosition() =>
        Controller?.Camera_ToUse is { } camera ? camera.Transform.Position : null;
}
