using System.Numerics;
using Bulletworks.Engine.Rendering;

namespace Bulletworks.Desktop.Rendering;

/// <summary>
/// Tells which shapes an orthographic camera cannot see, so they are not sent to the GPU at all (under a software
/// rasteriser every mesh sent costs, seen or not: the arena view would otherwise also draw the whole factory row).
/// Every shape of the <see cref="ShapeLibrary"/> fits in the unit cube around its centre, so the sphere around that
/// cube, taken through the shape's world matrix, holds it; a shape is culled only when that sphere lies wholly
/// outside the window. Perspective cameras cull nothing.
/// </summary>
internal static class ViewCulling
{
    /// <summary>Half the diagonal of the unit cube: the radius of the sphere that holds every unit shape.</summary>
    public const float UnitShapeRadius = 0.8661f;

    /// <summary>
    /// Whether <paramref name="camera"/> draws <paramref name="renderer"/>: shown, on one of the camera's layers,
    /// with a material, and not culled (the shape's base turn <paramref name="shapeBase"/> taken first).
    /// </summary>
    public static bool Draws(Camera camera, MeshRenderer renderer, in Matrix4x4 shapeBase, Vector2 screen) =>
        renderer.Visible && camera.DrawsLayer(renderer.Entity.Layer) && renderer.Material != null
        && !Outside(camera, shapeBase * renderer.WorldMatrix, screen);

    public static bool Outside(Camera camera, in Matrix4x4 world, Vector2 screen)
    {
        if (!camera.Orthographic || camera.OrthographicSize <= 0 || screen.Y <= 0)
        {
            return false;
        }

        var scale = MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var radius = UnitShapeRadius * scale * screen.Y / (2f * camera.OrthographicSize);
        var centre = camera.WorldToScreenPoint(world.Translation, screen);
        return centre.X + radius < 0 || centre.X - radius > screen.X || centre.Y + radius < 0 || centre.Y - radius > screen.Y;
    }
}
