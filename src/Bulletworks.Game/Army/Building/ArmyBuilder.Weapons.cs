/*
 * Builds one weapon model out of primitive meshes under a soldier's gun entity. BuildSoldier calls
 * it once per row of the weapon table and appends each result to the soldier's WeaponHolder list,
 * so a model's place in that list equals its row. The switch picks the shape and leaves two
 * results, the renderer of the main body and the muzzle's distance along z. The shared tail then
 * uses both to add the muzzle point, the flash and the WeaponManager.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Army.Building;

internal static partial class ArmyBuilder
{
    /// <summary>How many distinct weapon models there are; weapon rows beyond reuse them in turn.</summary>
    internal const int WeaponDesigns = 5;

    /// <summary>
    /// The model of weapon <paramref name="index"/> (pistol, rifle, shotgun, minigun, launcher), pointing along +z
    /// from the hands: its body shows the speed tier and its muzzle is where projectiles start.
    /// </summary>
    internal static Entity WeaponModel(Entity holder, int index, ArmyMaterials m)
    {
        // The name keeps the full index although the shape wraps, so row 5 becomes "Weapon5" with
        // the pistol's shape.
        var weapon = holder.Scene.CreateEntity("Weapon" + index, holder);
        var body = TierMaterial("Weapon body");
        MeshRenderer mesh;
        float muzzle;
        // Row 7 gives 7 % 5 = 2, the shotgun. A new design needs its own case and a higher
        // WeaponDesigns, which also wraps the bullet colours in AmmoMarker.
        switch (index % WeaponDesigns)
        {
            case 0:
                mesh = Part(weapon, "Slide", MeshShape.Cube, new Vector3(0, 0.05f, 0.12f), new Vector3(0.1f, 0.12f, 0.34f), body);
                Part(weapon, "Grip", MeshShape.Cube, new Vector3(0, -0.06f, 0.0f), new Vector3(0.08f, 0.2f, 0.1f), m.Gunmetal);
                // The slide is centred at z 0.12 and 0.34 long, so it ends at 0.29; the muzzle
                // sits just beyond it.
                muzzle = 0.3f;
                break;
            case 1:
                mesh = Part(weapon, "Receiver", MeshShape.Cube, new Vector3(0, 0.05f, 0.1f), new Vector3(0.11f, 0.15f, 0.55f), body);
                // AlongZ lays the cylinder's y axis along z, so the second scale value is the
                // barrel's length: 0.6 + 0.5 / 2 = 0.85, just short of the muzzle.
                Part(weapon, "Barrel", MeshShape.Cylinder, new Vector3(0, 0.07f, 0.6f), new Vector3(0.05f, 0.5f, 0.05f), m.Gunmetal, AlongZ);
                Part(weapon, "Stock", MeshShape.Cube, new Vector3(0, 0.0f, -0.3f), new Vector3(0.09f, 0.16f, 0.3f), m.Wood);
                Part(weapon, "Magazine", MeshShape.Cube, new Vector3(0, -0.1f, 0.18f), new Vector3(0.07f, 0.2f, 0.09f), m.Gunmetal);
                muzzle = 0.86f;
                break;
            case 2:
                mesh = Part(weapon, "Body", MeshShape.Cube, new Vector3(0, 0.04f, 0.1f), new Vector3(0.13f, 0.14f, 0.45f), body);
                Part(weapon, "BarrelLeft", MeshShape.Cylinder, new Vector3(-0.035f, 0.08f, 0.55f), new Vector3(0.065f, 0.55f, 0.065f), m.Gunmetal, AlongZ);
                Part(weapon, "BarrelRight", MeshShape.Cylinder, new Vector3(0.035f, 0.08f, 0.55f), new Vector3(0.065f, 0.55f, 0.065f), m.Gunmetal, AlongZ);
                Part(weapon, "Pump", MeshShape.Cube, new Vector3(0, 0.0f, 0.48f), new Vector3(0.12f, 0.08f, 0.2f), m.Wood);
                Part(weapon, "Stock", MeshShape.Cube, new Vector3(0, -0.02f, -0.28f), new Vector3(0.1f, 0.16f, 0.3f), m.Wood);
                muzzle = 0.86f;
                break;
            case 3:
                mesh = Part(weapon, "Drum", MeshShape.Cylinder, new Vector3(0, 0.02f, 0.05f), new Vector3(0.3f, 0.32f, 0.3f), body, AlongZ);
                // The three offsets form a triangle around the drum's axis; the 0.02 added to y
                // below matches the drum's own height.
                foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0f, 0.1f), (-0.085f, -0.05f), (0.085f, -0.05f)])
                {
                    Part(weapon, "Barrel", MeshShape.Cylinder, new Vector3(x, y + 0.02f, 0.5f), new Vector3(0.06f, 0.65f, 0.06f), m.Gunmetal, AlongZ);
                }

                Part(weapon, "Ring", MeshShape.Torus, new Vector3(0, 0.02f, 0.72f), new Vector3(0.28f, 0.28f, 0.28f), m.Gunmetal, AlongZ);
                Part(weapon, "Handle", MeshShape.Cube, new Vector3(0, 0.2f, 0.05f), new Vector3(0.05f, 0.08f, 0.22f), m.Gunmetal);
                muzzle = 0.86f;
                break;
            // Takes remainder 4, the launcher.
            default:
                mesh = Part(weapon, "Tube", MeshShape.Cylinder, new Vector3(0, 0.16f, 0.15f), new Vector3(0.24f, 1.15f, 0.24f), body, AlongZ);
                Part(weapon, "Warhead", MeshShape.Cone, new Vector3(0, 0.16f, 0.8f), new Vector3(0.18f, 0.22f, 0.18f), m.Warning, AlongZ);
                Part(weapon, "Sight", MeshShape.Cube, new Vector3(0.14f, 0.26f, 0.2f), new Vector3(0.05f, 0.1f, 0.14f), m.Gunmetal);
                Part(weapon, "Grip", MeshShape.Cube, new Vector3(0, 0.0f, 0.1f), new Vector3(0.07f, 0.16f, 0.08f), m.Gunmetal);
                muzzle = 0.9f;
                break;
        }

        var muzzlePoint = weapon.Scene.CreateEntity("Muzzle", weapon);
        muzzlePoint.Transform.LocalPosition = new Vector3(0, 0.07f, muzzle);
        // Zero scale keeps the flash invisible at first.
        var flash = Part(muzzlePoint, "Flash", MeshShape.Sphere, new Vector3(0, 0, 0.1f), Vector3.Zero, m.Flash);
        // The 4 must stay in step with the launcher's case above.
        flash.Entity.AddComponent(new MuzzleFlash { Size = index % WeaponDesigns == 4 ? 0.6f : 0.35f });
        weapon.AddComponent(new WeaponManager { ParticleSpawner = muzzlePoint, meshRenderer = mesh });
        // A soldier's models all share one spot and would overlap if they started active.
        weapon.SetActive(false);
        return weapon;
    }
}
