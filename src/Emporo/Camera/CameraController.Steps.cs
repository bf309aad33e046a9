using System.Numerics;

namespace Emporo.Camera;

/// <summary>The moves' shared steps: zooming, clamping, following, and the ground under the pointer.</summary>
public sealed partial class CameraController
{
    private static void Zoom(Bulletworks.Engine.Rendering.Camera camera, float change)
    {
        if (camera.Orthographic)
        {
            camera.OrthographicSize += change;
        }
        else
        {
            camera.FieldOfView += change;
        }
    }

    private static void Clamp(Bulletworks.Engine.Rendering.Camera camera, CameraProfile p)
    {
        if (camera.Orthographic)
        {
            camera.OrthographicSize = Math.Clamp(camera.OrthographicSize, Math.Min(p.ZoomMin, p.ZoomMax), Math.Max(p.ZoomMin, p.ZoomMax));
            camera.NearClip = p.OrthNearPlane;
            camera.FarClip = p.OrthFarPlane;
        }
        else
        {
            camera.FieldOfView = Math.Clamp(camera.FieldOfView, Math.Min(p.FOVMin, p.FOVMax), Math.Max(p.FOVMin, p.FOVMax));
            camera.NearClip = p.PersNearPlane;
            camera.FarClip = p.PersFarPlane;
        }
    }

    private void Follow()
    {
        if (FollowTarget == null)
        {
            Log.Error("CameraController:  -We have no Target to follow!");
            return;
        }

        var camera = Camera_ToUse!.Transform;
        var target = FollowTarget.Transform.Position;
        camera.Position = Vector3.Lerp(camera.Position, target + TargetOffset, Math.Clamp(Move_SpeedValue(), 0f, 1f));
        camera.LookAt(target);
    }

    private void Move(Vector3 direction) =>
        Camera_ToUse!.Transform.Position += direction * (Move_SpeedValue() * Time.DeltaTime);

    private void TurnAbout(Vector3 axis, float degrees)
    {
        var camera = Camera_ToUse!.Transform;
        var turn = Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);

        // Orbiting: the camera goes round the ground at the view's centre, which stays where it is on screen.
        if (Camera_Profile!.Orbit_View && GroundAtViewCentre() is { } pivot)
        {
            camera.Position = pivot + Vector3.Transform(camera.Position - pivot, turn);
        }

        camera.Rotation = Quaternion.Normalize(turn * camera.Rotation);
    }

    // A tilted camera's forward points into the ground; moving along it flattened keeps the speed on the
    // ground what the profile says (the height is fixed anyway).
    // A camera looking straight down has no flat forward; the top of its picture is its forward then.
    private Vector3 Forward() => Camera_Profile!.Use_ForwardFacing
        ? Flat(Camera_ToUse!.Transform.Forward, Flat(Camera_ToUse.Transform.Up, Vector3.UnitZ))
        : Vector3.UnitZ;

    private Vector3 Right() => Flat(Camera_Profile!.Use_ForwardFacing ? Camera_ToUse!.Transform.Right : Vector3.UnitX, Vector3.UnitX);

    private static Vector3 Flat(Vector3 v, Vector3 fallback)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() < 1e-8f ? fallback : Vector3.Normalize(flat);
    }

    private bool PointerInWindow()
    {
        var input = Host.Input;
        var m = input.MousePosition;
        return input.MousePresent && input.HasFocus && m.X >= 0 && m.Y >= 0 && m.X <= input.ScreenWidth && m.Y <= input.ScreenHeight;
    }

    private Vector3? GroundUnderPointer()
    {
        var ray = Camera_ToUse!.ScreenPointToRay(Host.Input.MousePosition);
        if (MathF.Abs(ray.Direction.Y) < 1e-5f)
        {
            return null;
        }

        var t = -ray.Origin.Y / ray.Direction.Y;
        if (t < 0f)
        {
            return null;
        }

        var hit = ray.GetPoint(t);
        return new Vector3(hit.X, Camera_Profile!.Height, hit.Z);
    }
}
