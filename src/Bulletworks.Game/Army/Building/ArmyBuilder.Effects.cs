using System.Numerics;
using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Content;
using Bulletworks.Game.Pooling;

namespace Bulletworks.Game.Army.Building;

internal static partial class ArmyBuilder
{
    /// <summary>Colour of each bullet type's tracer, explosion and ammo marker, by weapon design.</summary>
    internal static readonly IReadOnlyList<string> BulletColours = Array.AsReadOnly(["#FFD257", "#DDE6F0", "#FF7A45", "#7CFF6B", "#FF5AD1"]);

    /// <summary>Tracer and explosion sizes by weapon design: pistol, rifle, shotgun, minigun, launcher.</summary>
    private static ReadOnlySpan<float> TracerSizes => [0.16f, 0.18f, 0.26f, 0.15f, 0.34f];
    private static ReadOnlySpan<float> BlastSizes => [0.6f, 0.7f, 0.9f, 0.55f, 1.6f];

    /// <summary>
    /// The shot effects: one projectile and one explosion template per weapon row, pooled by a
    /// <see cref="ShootingParticles"/> on its own entity under <paramref name="parent"/>.
    /// </summary>
    internal static ShootingParticles BuildShotEffects(Entity parent, ArmyContent content, Settings settings)
    {
        var holder = parent.Scene.CreateEntity("ShootingParticles", parent);
        var pooler = holder.AddComponent<ObjectPooler>();
        var effects = new ShootingParticles { settings = settings, pooler = pooler };
        for (var i = 0; i < content.Weapons.data.Count; i++)
        {
            var design = i % WeaponDesigns;
            effects.soldiersParticles.Add(Tracer("Tracer" + i, Color.FromHex(BulletColours[design]), TracerSizes[design]));
            effects.soldierExplosions.Add(Blast("Blast" + i, Color.FromHex(BulletColours[design]), BlastSizes[design]));
        }

        holder.AddComponent(effects);
        return effects;
    }

    /// <summary>A glowing round that flies to its target: a streak along its flight, launched pointing at the target.</summary>
    internal static EntityTemplate Tracer(string name, Color colour, float size)
    {
        var glow = new Material(colour) { Name = name, Emission = 1f };
        var core = new Material(Color.Lerp(colour, Color.White, 0.6f)) { Name = name + " core", Emission = 1f };
        return new EntityTemplate(name, root =>
        {
            Part(root, "Streak", MeshShape.Capsule, new Vector3(0, 0, -size * 2f), new Vector3(size * 0.7f, size * 5f, size * 0.7f), glow, AlongZ);
            Part(root, "Head", MeshShape.Sphere, Vector3.Zero, new Vector3(size * 1.2f), core);
            root.AddComponent<ParticleMove>();
        });
    }

    /// <summary>A hit: a shrinking fireball and a burst of sparks, played where the round arrived.</summary>
    internal static EntityTemplate Blast(string name, Color colour, float size)
    {
        var fire = new Material(Color.Lerp(colour, Color.FromHex("#FF8A2A"), 0.5f)) { Name = name, Emission = 1f };
        return new EntityTemplate(name, root =>
        {
            var core = Part(root, "Fireball", MeshShape.Sphere, Vector3.Zero, new Vector3(size), fire);
            core.Entity.AddComponent(new HitFlash { Size = size, Duration = 0.45f });
            root.AddComponent(new ParticleSystem
            {
                PlayOnAwake = false,
                BurstCount = 14,
                StartColor = colour,
                StartSize = size * 0.25f,
                StartSpeed = 4f * size,
                StartLifetime = 0.45f,
                ShapeAngle = 180f,
                GravityModifier = 0.4f,
                Duration = 0.45f,
            });
            root.AddComponent<ParticleMove>();
        });
    }
}
