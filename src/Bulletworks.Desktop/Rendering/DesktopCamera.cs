using System.Numerics;
using Raylib_cs;
using EngineCamera = Bulletworks.Engine.Rendering.Camera;

namespace Bulletworks.Desktop.Rendering;

/// <summary>
/// The engine camera as a Raylib <see cref="Camera3D"/>: position, target and up from the camera entity's
/// world transform (mirrored into Raylib's space, see <see cref="RaylibSpace"/>), perspective with the
/// vertical field of view, or orthographic with the full view height (twice the engine's half-height size).
/// Raylib takes the aspect ratio from the render size when 3D mode begins, so the screen size only matters to
/// callers that project points themselves with the same camera (picking, world-anchored labels).
/// </summary>
internal static class DesktopCamera
{
    public static Camera3D From(EngineCamera cam)
    {
        var transform = cam.Transform;
        var position = RaylibSpace.ToRaylib(transform.Position);
        var forward = RaylibSpace.ToRaylib(transform.Forward);
        var up = RaylibSpace.ToRaylib(transform.Up);
        if (forward.LengthSquared() < 1e-12f)
        {
            forward = -Vector3.UnitZ;
            up = Vector3.UnitY;
        }

        return cam.Orthographic
            ? new Camera3D(position, position + forward, up, Math.Max(1e-3f, 2f * cam.OrthographicSize), CameraProjection.Orthographic)
            : new Camera3D(position, position + forward, up, Math.Clamp(cam.FieldOfView, 1f, 179f), CameraProjection.Perspective);
    }
}
