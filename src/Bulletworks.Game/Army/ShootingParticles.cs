using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Content;
using Bulletworks.Game.Pooling;

namespace Bulletworks.Game.Army;

/// <summary>
/// The pools of visual projectiles and explosions of the soldiers (one template per weapon index) and of the
/// cannon, made once at first enable from the <see cref="ObjectPooler"/> on the same entity. Every copy gets
/// a <see cref="ParticleMove"/>: projectiles fly at the "…_particle_speed" parameter and are scaled by the
/// "…_particle_scale" one; explosions live 1 second.
/// </summary>
public sealed partial class ShootingParticles : Component
{
    public const int SoldierPoolSize = 100;
    public const int CannonPoolSize = 10;

    public Settings? settings;

    public List<EntityTemplate> soldiersParticles = [];

    public List<EntityTemplate> soldierExplosions = [];

    public List<EntityTemplate> cannonParticles = [];

    public List<EntityTemplate> cannonExplosions = [];

    public ObjectPooler? pooler;

    private bool pooled;

    /// <summary>A free copy of the template, activated; null when its pool is exhausted or missing.</summary>
    public Entity? GetParticle(EntityTemplate template) => pooler?.GetFromPool(template);

    public void ReleaseParticle(Entity particle) => pooler?.ReleaseFromPool(particle);

    protected override void OnEnable()
    {
        if (pooled || pooler == null)
        {
            return;
        }

        pooled = true;
        var soldierSpeed = Param("soldier_particle_speed");
        var soldierScale = Param("soldier_particle_scale");
        var cannonSpeed = Param("sentry_gun_particle_speed");
        var cannonScale = Param("centry_gun_particle_scale");
        foreach (var template in soldiersParticles)
        {
            pooler.CreatePool(template, SoldierPoolSize, copy => Projectile(copy, soldierSpeed, soldierScale));
        }

        foreach (var template in soldierExplosions)
        {
            pooler.CreatePool(template, SoldierPoolSize, Explosion);
        }

        foreach (var template in cannonParticles)
        {
            pooler.CreatePool(template, CannonPoolSize, copy => Projectile(copy, cannonSpeed, cannonScale));
        }

        foreach (var template in cannonExplosions)
        {
            pooler.CreatePool(template, CannonPoolSize, Explosion);
        }
    }

    private static void Projectile(Entity copy, int speed, int scale)
    {
        var move = copy.GetComponent<ParticleMove>() ?? copy.AddComponent<ParticleMove>();
        move.particleSpeed = speed;
        copy.Transform.LocalScale = new System.Numerics.Vector3(scale);
    }

    private static void Explosion(Entity copy)
    {
        var move = copy.GetComponent<ParticleMove>() ?? copy.AddComponent<ParticleMove>();
        move.time = 1;
    }

    private int Param(string id)
    {
        if (settings == null)
        {
            Log.Warning($"ShootingParticles on '{Name}' has no parameters; \"{id}\" reads as 1.");
            return 1;
        }

        return settings.GetParam(id).ToInt32();
    }
}
