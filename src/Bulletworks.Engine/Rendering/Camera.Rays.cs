using System.Numerics;
using Bulletworks.Engine.Physics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Rendering;

/// <summary>
/// Screen mapping of the camera. The camera looks along its forward axis (+Z), its right axis (+X) points
/// to the right of the screen and its up axis (+Y) to the top. Screen positions are pixels with the origin
/// at the top-left corner and y growing downwards. Depth is the distance along the forward axis.
/// Overloads without a screen size use the host's window size.
/// </summary>
public sealed partial class Camera
{
    /// <summary>The ray from the near plane through a screen position.</summary>
    public Ray ScreenPointToRay(Vector2 screenPosition, Vector2 screenSize)
    {
        var (right, up, forward) = Axes();
        var (x, y) = ToNdc(screenPosition, screenSize);
        var position = Transform.Position;
        if (Orthographic)
        {
            var (halfW, halfH) = OrthoHalfExtents(screenSize);
            var origin = position + (right * (x * halfW)) + (up * (y * halfH)) + (forward * NearClip);
            return new Ray(origin, forward);
        }

        var (tanX, tanY) = PerspectiveTangents(screenSize);
        var dir = Vector3.Normalize(forward + (right * (x * tanX)) + (up * (y * tanY)));
        var toNear = NearClip / MathF.Max(1e-6f, Vector3.Dot(dir, forward));
        return new Ray(position + (dir * toNear), dir);
    }

    public Ray ScreenPointToRay(Vector2 screenPosition) => ScreenPointToRay(screenPosition, Host.Input.ScreenSize);

    /// <summary>
    /// The screen position of a world point: x and y in pixels, z the depth in front of the camera
    /// (negative behind it, where x and y mean nothing).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var (right, up, forward) = Axes();
        var rel = world - Transform.Position;
        var vx = Vector3.Dot(rel, right);
        var vy = Vector3.Dot(rel, up);
        var depth = Vector3.Dot(rel, forward);
        float nx, ny;
        if (Orthographic)
        {
            var (halfW, halfH) = OrthoHalfExtents(screenSize);
            nx = vx / halfW;
            ny = vy / halfH;
        }
        else
        {
            var (tanX, tanY) = PerspectiveTangents(screenSize);
            var d = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
            nx = vx / (d * tanX);
            ny = vy / (d * tanY);
        }

        return new Vector3((nx + 1f) * 0.5f * screenSize.X, (1f - ny) * 0.5f * screenSize.Y, depth);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, Host.Input.ScreenSize);

    /// <summary>The world point at a screen position (x, y in pixels) and a depth (z) in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen, Vector2 screenSize)
    {
        var (right, up, forward) = Axes();
        var (x, y) = ToNdc(new Vector2(screen.X, screen.Y), screenSize);
        var position = Transform.Position;
        if (Orthographic)
        {
            var (halfW, halfH) = OrthoHalfExtents(screenSize);
            return position + (right * (x * halfW)) + (up * (y * halfH)) + (forward * screen.Z);
        }

        var (tanX, tanY) = PerspectiveTangents(screenSize);
        return position + ((forward + (right * (x * tanX)) + (up * (y * tanY))) * screen.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ScreenToWorldPoint(screen, Host.Input.ScreenSize);

    /// <summary>Width over height of a screen, guarded against an empty window.</summary>
    public static float Aspect(Vector2 screenSize) => screenSize.Y <= 0 ? 1f : Math.Max(1e-3f, screenSize.X) / screenSize.Y;

    private (Vector3 Right, Vector3 Up, Vector3 Forward) Axes()
    {
        var rotation = Transform.Rotation;
        return (Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation));
    }

    private static (float X, float Y) ToNdc(Vector2 screen, Vector2 size)
    {
        var w = Math.Max(1f, size.X);
        var h = Math.Max(1f, size.Y);
        return ((screen.X / w * 2f) - 1f, 1f - (screen.Y / h * 2f));
    }

    private (float HalfW, float HalfH) OrthoHalfExtents(Vector2 screenSize)
    {
        var halfH = Math.Max(1e-4f, OrthographicSize);
        return (halfH * Aspect(screenSize), halfH);
    }

    private (float TanX, float TanY) PerspectiveTangents(Vector2 screenSize)
    {
        var tanY = MathF.Tan(Math.Clamp(FieldOfView, 1e-3f, 179f) * 0.5f * MathUtil.Deg2Rad);
        return (tanY * Aspect(screenSize), tanY);
    }
}
