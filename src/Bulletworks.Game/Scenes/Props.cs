using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Scenes;

/// <summary>Builders of the low-poly models: one lit primitive per entity, placed in its parent's space.</summary>
internal static class Props
{
    public static Entity Group(Entity? parent, Scene scene, string name, Vector3 position, float yaw = 0f)
    {
        var e = scene.CreateEntity(name, parent);
        e.Transform.LocalPosition = position;
        if (yaw != 0)
        {
            e.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        }

        return e;
    }

    public static MeshRenderer Shape(Entity parent, string name, MeshShape shape, Vector3 position, Vector3 size, Material material, Vector3? euler = null)
    {
        var e = parent.Scene.CreateEntity(name, parent);
        e.Transform.LocalPosition = position;
        e.Transform.LocalScale = size;
        if (euler is { } angles)
        {
            e.Transform.LocalEulerAngles = angles;
        }

        return e.AddComponent(new MeshRenderer { Shape = shape, Material = material });
    }

    public static MeshRenderer Box(Entity parent, string name, Vector3 position, Vector3 size, Material material, Vector3? euler = null) =>
        Shape(parent, name, MeshShape.Cube, position, size, material, euler);

    public static MeshRenderer Cylinder(Entity parent, string name, Vector3 position, Vector3 size, Material material, Vector3? euler = null) =>
        Shape(parent, name, MeshShape.Cylinder, position, size, material, euler);

    public static MeshRenderer Ball(Entity parent, string name, Vector3 position, float diameter, Material material) =>
        Shape(parent, name, MeshShape.Sphere, position, new Vector3(diameter), material);

    public static Material Paint(string hex, string name = "Paint") => new(Color.FromHex(hex)) { Name = name };

    /// <summary>A material whose colour shows a tier over the tier palette (its texture offset picks the band).</summary>
    public static Material TierPaint(string tint, string name) =>
        new(Color.FromHex(tint), "Palettes/Tiers") { Name = name, TextureOffset = new Vector2(1, 1) };

    /// <summary>Adds a mesh to an existing entity, sized and placed inside it without scaling its children.</summary>
    public static MeshRenderer Solid(Entity e, MeshShape shape, Vector3 offset, Vector3 size, Material material) =>
        e.AddComponent(new MeshRenderer { Shape = shape, Material = material, Offset = offset, Size = size });
}
