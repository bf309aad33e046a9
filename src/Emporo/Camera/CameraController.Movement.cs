/*
 * Turns one frame's input into movement, rotation and zoom of the game camera, then pulls the
 * result back within the profile's limits. Each step reads its settings from Camera_Profile and
 * changes the camera directly, so both the profile and Camera_ToUse must be set before a call.
 * Update_Limits corrects whatever position and zoom it finds, so it has to come after the other
 * steps for a frame to end within bounds.
 */
using System.Numerics;

namespace Emporo.Camera;

public sealed partial class CameraController
{
    /// <summary>
    /// Scrolls while the pointer rests within the border of the window. Only a pointer inside the focused
    /// window and not over an interface element counts: a pointer parked on a button at the edge, or one
    /// that has left the window, does not drag the view away.
    /// </summary>
    public void Update_MoveScreenEdge()
    {
        var p = Camera_Profile!;
        var input = Host.Input;
        if (!p.Move_NearScreenEdge || input.GetMouseButtonDown(p.DragKey) || !PointerInWindow() || Host.Events.IsPointerOverUI)
        {
            return;
        }

        var m = MousePosition();
        // The two axes are tested separately, so a pointer in a corner scrolls both ways at once.
        if (m.X > GetScreenWidth() - p.ScreenBorder)
        {
            Move(Right());
        }
        else if (m.X < p.ScreenBorder)
        {
            Move(-Right());
        }

        if (m.Y > GetScreenHeight() - p.ScreenBorder)
        {
            Move(Forward());
        }
        else if (m.Y < p.ScreenBorder)
        {
            Move(-Forward());
        }
    }

    public void Update_Movement()
    {
        switch (Camera_Profile!.MoveMode)
        {
            case CameraProfile.MovementMode.Keyboard:
                Inputs_Keyboard();
                break;
            case CameraProfile.MovementMode.ClickDrag:
                Inputs_ClickDrag();
                break;
            case CameraProfile.MovementMode.Keyboard_and_ClickDrag:
                // The drag runs second, so while its button is held the position it sets is the
                // one that stands.
                Inputs_Keyboard();
                Inputs_ClickDrag();
                break;
            case CameraProfile.MovementMode.Target_Follow:
                Follow();
                break;
        }
    }

    public void Inputs_Keyboard()
    {
        var p = Camera_Profile!;
        var forward = Host.Input.GetAxis(p.ForwardBackwardInputName);
        // Only the sign of the axis counts; a half-pressed stick moves the view as fast as a full
        // one.
        if (forward > 0f)
        {
            Move(Forward());
        }
        else if (forward < 0f)
        {
            Move(-Forward());
        }

        var right = Host.Input.GetAxis(p.LeftRightInputName);
        if (right > 0f)
        {
            Move(Right());
        }
        else if (right < 0f)
        {
            Move(-Right());
        }
    }

    /// <summary>Keeps the ground point under the pointer where it was when the drag button went down.</summary>
    public void Inputs_ClickDrag()
    {
        var p = Camera_Profile!;
        var input = Host.Input;
        if (input.GetMouseButtonDown(p.DragKey) && GroundUnderPointer() is { } origin)
        {
            CamOrigin = origin;
        }

        if (input.GetMouseButton(p.DragKey) && GroundUnderPointer() is { } under)
        {
            var camera = Camera_ToUse!.Transform;
            // Subtracting this offset from CamOrigin shifts the camera by the grabbed point minus
            // the current one. With the grab at X 10, the pointer now over X 12 and the camera at
            // X 5, Difference is 7 and the camera goes to X 3.
            Difference = under - new Vector3(camera.Position.X, p.Height, camera.Position.Z);
            camera.Position = CamOrigin - Difference;
        }
    }

    public void Update_Rotation()
    {
        var p = Camera_Profile!;
        if (!p.Can_Rotate)
        {
            return;
        }

        var degrees = Rotate_SpeedValue() * Time.DeltaTime;
        if (Host.Input.GetKey(p.RotateLeft))
        {
            TurnAbout(Vector3.UnitY, degrees);
        }
        else if (Host.Input.GetKey(p.RotateRight))
        {
            TurnAbout(-Vector3.UnitY, degrees);
        }
    }

    public void Update_Zooming()
    {
        var p = Camera_Profile!;
        var input = Host.Input;
        var axis = input.GetAxis(p.MouseScrollWheelInputName);
        float amount;
        // Scroll direction matters, not its size, and zooming in wins when both directions are
        // asked for.
        if (axis > 0f || input.GetKey(p.ZoomInKey))
        {
            amount = -100f;
        }
        else if (axis < 0f || input.GetKey(p.ZoomOutKey))
        {
            amount = 100f;
        }
        else
        {
            return;
        }

        var change = p.Zoom_Speed * amount * p.Zoom_SpeedMulti * Time.DeltaTime;
        Zoom(Camera_ToUse!, change);
        if (UI_Camera != null)
        {
            Zoom(UI_Camera, change);
        }
    }

    public void Update_Limits()
    {
        var p = Camera_Profile!;
        var camera = Camera_ToUse!;
        var pos = camera.Transform.Position;
        if (p.Keep_InView)
        {
            KeepInView();
            // KeepInView may have moved the camera; a stale copy here would undo that shift when
            // written back below.
            pos = camera.Transform.Position;
        }
        else
        {
            // Math.Clamp throws when its minimum exceeds its maximum, so the bounds are sorted and
            // a profile may give them in either order.
            pos.Z = Math.Clamp(pos.Z, Math.Min(p.DownMax, p.UpMax), Math.Max(p.DownMax, p.UpMax));
            pos.X = Math.Clamp(pos.X, Math.Min(p.LeftMax, p.RightMax), Math.Max(p.LeftMax, p.RightMax));
        }

        pos.Y = p.Height;
        if (pos != camera.Transform.Position)
        {
            camera.Transform.Position = pos;
        }

        Clamp(camera, p);
        if (UI_Camera != null)
        {
            // The projection is copied first, so the interface camera is clamped in the same mode
            // as the main one.
            UI_Camera.Orthographic = camera.Orthographic;
            Clamp(UI_Camera, p);
        }
    }
}
