using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Army.Building;

internal static partial class ArmyBuilder
{
    /// <summary>The texture path whose bands show colour tiers.</summary>
    internal const string TierPalette = "Palettes/Tiers";

    /// <summary>The plain materials the army's models share, made once per built scene.</summary>
    internal sealed class ArmyMaterials
    {
        public readonly Material Skin = new(Color.FromHex("#E3AE84")) { Name = "Skin" };
        public readonly Material Cloth = new(Color.FromHex("#3C4B3A")) { Name = "Trousers" };
        public readonly Material Boot = new(Color.FromHex("#2B2622")) { Name = "Boots" };
        public readonly Material Helmet = new(Color.FromHex("#5A6B3E")) { Name = "Helmet" };
        public readonly Material Strap = new(Color.FromHex("#6B4F2E")) { Name = "Strap" };
        public readonly Material Gunmetal = new(Color.FromHex("#34383F")) { Name = "Gunmetal" };
        public readonly Material Wood = new(Color.FromHex("#7A5230")) { Name = "Wood" };
        public readonly Material Pad = new(Color.FromHex("#5B6470")) { Name = "Soldier pad" };
        public readonly Material Flash = new(Color.FromHex("#FFE27A")) { Name = "Muzzle flash", Emission = 1f };
        public readonly Material Warning = new(Color.FromHex("#FF4D4D")) { Name = "Out of ammo", Emission = 0.5f };
    }

    /// <summary>A lit primitive as a child of <paramref name="parent"/>: the entity carries the position, rotation and size.</summary>
    internal static MeshRenderer Part(Entity parent, string name, MeshShape shape, Vector3 position, Vector3 size, Material material, Quaternion? rotation = null)
    {
        var e = parent.Scene.CreateEntity(name, parent);
        e.Transform.LocalPosition = position;
        e.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        e.Transform.LocalScale = size;
        return e.AddComponent(new MeshRenderer { Shape = shape, Material = material });
    }

    /// <summary>A box from <paramref name="from"/> to <paramref name="to"/> (a limb), <paramref name="thickness"/> across.</summary>
    internal static MeshRenderer Limb(Entity parent, string name, Vector3 from, Vector3 to, float thickness, Material material)
    {
        var along = to - from;
        var rotation = MathUtil.LookRotation(along, Vector3.UnitY);
        return Part(parent, name, MeshShape.Cube, (from + to) / 2, new Vector3(thickness, thickness, along.Length()), material, rotation);
    }

    /// <summary>A rotation that lays a cylinder (upright by default) along the forward axis.</summary>
    internal static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    /// <summary>A fresh material showing colour tiers; each model that shows its own tier needs its own.</summary>
    internal static Material TierMaterial(string name) => new(Color.White, TierPalette) { Name = name };

    /// <summary>
    /// The soldier's body: boots, legs, a torso that shows the damage tier, belt, backpack, head and helmet,
    /// and two arms reaching forward to where the gun is held. Faces +z, feet at the entity's origin.
    /// </summary>
    internal static MeshRenderer SoldierBody(Entity character, ArmyMaterials m)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = 0.17f * side;
            Part(character, "Boot", MeshShape.Cube, new Vector3(x, 0.08f, 0.05f), new Vector3(0.24f, 0.16f, 0.36f), m.Boot);
            Part(character, "Leg", MeshShape.Cube, new Vector3(x, 0.55f, 0), new Vector3(0.24f, 0.8f, 0.26f), m.Cloth);
        }

        var torso = Part(character, "Torso", MeshShape.Cube, new Vector3(0, 1.3f, 0), new Vector3(0.72f, 0.72f, 0.42f), TierMaterial("Soldier torso"));
        Part(character, "Belt", MeshShape.Cube, new Vector3(0, 0.97f, 0), new Vector3(0.75f, 0.1f, 0.45f), m.Strap);
        Part(character, "Backpack", MeshShape.Cube, new Vector3(0, 1.32f, -0.3f), new Vector3(0.5f, 0.55f, 0.2f), m.Cloth);
        Part(character, "Neck", MeshShape.Cylinder, new Vector3(0, 1.72f, 0), new Vector3(0.2f, 0.14f, 0.2f), m.Skin);
        Part(character, "Head", MeshShape.Sphere, new Vector3(0, 1.95f, 0.02f), new Vector3(0.42f, 0.44f, 0.42f), m.Skin);
        Part(character, "Helmet", MeshShape.Sphere, new Vector3(0, 2.06f, 0), new Vector3(0.5f, 0.3f, 0.52f), m.Helmet);
        Part(character, "Brim", MeshShape.Cylinder, new Vector3(0, 2.0f, 0.02f), new Vector3(0.54f, 0.04f, 0.56f), m.Helmet);

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var shoulder = new Vector3(0.43f * side, 1.55f, 0.02f);
            var elbow = new Vector3(0.36f * side, 1.3f, 0.3f);
            var hand = new Vector3(0.08f * side, 1.32f, 0.52f);
            Limb(character, "UpperArm", shoulder, elbow, 0.2f, m.Cloth);
            Limb(character, "Forearm", elbow, hand, 0.17f, m.Cloth);
            Part(character, "Hand", MeshShape.Sphere, hand, new Vector3(0.14f), m.Skin);
        }

        return torso;
    }
}
