using System.Numerics;
using Raylib_cs;
using EngineCamera = Bulletworks.Engine.Rendering.Camera;

namespace Bulletworks.Desktop;

/// <summary>
/// The engine camera as Raylib sees it. The engine's camera puts its right axis (+X) on the right of the
/// screen while looking along +Z with +Y up; Raylib's look-at camera would show the same view mirrored.
/// <see cref="Begin3D"/> therefore mirrors the projection's x and culls front faces (the mirror reverses
/// the winding), so the 3D pass matches <c>Camera.WorldToScreenPoint</c> pixel for pixel and world-space UI
/// drawn through the engine camera sits exactly on the models. World coordinates are passed to Raylib
/// unchanged.
/// </summary>
internal static class DesktopCamera
{
    // Raylib's own clip distances, restored after the 3D pass.
    private const double DefaultNear = 0.01;
    private const double DefaultFar = 1000.0;
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>A Raylib camera at the engine camera's place: same eye, forward, up, field of view or ortho height.</summary>
    public static Camera3D From(EngineCamera camera, int width, int height)
    {
        _ = width;
        _ = height;
        var t = camera.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        return new Camera3D
        {
            Position = position,
            Target = position + Vector3.Transform(Vector3.UnitZ, rotation),
            Up = Vector3.Transform(Vector3.UnitY, rotation),
            FovY = camera.Orthographic ? 2f * camera.OrthographicSize : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    /// <summary>Starts the 3D pass through the engine camera (call <see cref="End3D"/> after drawing the world).</summary>
    public static void Begin3D(EngineCamera camera, int width, int height)
    {
        Rlgl.SetClipPlanes(Math.Max(1e-3, camera.NearClip), Math.Max(camera.NearClip + 0.01, camera.FarClip));
        Raylib.BeginMode3D(From(camera, width, height));
        var p = Rlgl.GetMatrixProjection();
        p.M11 = -p.M11;
        p.M12 = -p.M12;
        p.M13 = -p.M13;
        p.M14 = -p.M14;
        Rlgl.SetMatrixProjection(p);
        Rlgl.SetCullFace(CullFront);
    }

    public static void End3D()
    {
        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullBack);
        Rlgl.SetClipPlanes(DefaultNear, DefaultFar);
    }

    /// <summary>Where a world point appears in the window (pixels, top-left origin); z is the depth in front of the camera.</summary>
    public static Vector3 WorldToScreen(EngineCamera camera, Vector3 world, int width, int height) =>
        camera.WorldToScreenPoint(world, new Vector2(width, height));
}
