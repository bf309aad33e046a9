using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Army;

public sealed partial class ShootingParticles
{
    /// <summary>
    /// The projectile rule every shooter follows: below <paramref name="maxPerSecond"/> shots a second one
    /// projectile per shot interval, above it at most <paramref name="maxPerSecond"/> a second.
    /// </summary>
    public static bool IsLaunchDue(double frequency, double interval, float sinceLastLaunch, float maxPerSecond) =>
        frequency < maxPerSecond ? interval <= sinceLastLaunch : sinceLastLaunch >= 1f / maxPerSecond;

    /// <summary>
    /// Launches a projectile of <paramref name="templates"/>[<paramref name="index"/>] from <paramref name="muzzle"/>
    /// (its flash fires) towards <paramref name="target"/>. Null when there is no such template or its pool is
    /// exhausted: the effect is skipped, the shot itself has been dealt already.
    /// </summary>
    public Entity? Launch(IReadOnlyList<EntityTemplate> templates, int index, Entity muzzle, Entity? target, Action<Entity> onReached)
    {
        if (index < 0 || index >= templates.Count || GetParticle(templates[index]) is not { } projectile)
        {
            return null;
        }

        muzzle.GetComponentInChildren<MuzzleFlash>()?.Fire();
        projectile.Transform.SetPositionAndRotation(muzzle.Transform.Position, muzzle.Transform.Rotation);
        if (projectile.GetComponent<ParticleMove>() is { } move)
        {
            move.target = target;
            move.onReached = onReached;
        }

        launched.Invoke(ReferenceEquals(templates, cannonParticles), Log);
        return projectile;
    }

    /// <summary>
    /// A projectile arrived: an explosion of <paramref name="templates"/>[<paramref name="index"/>] takes its place
    /// (if its pool has one free) and plays, and the projectile goes back to its pool.
    /// </summary>
    public void Explode(Entity projectile, IReadOnlyList<EntityTemplate> templates, int index, Action<Entity> onFinished)
    {
        exploded.Invoke(ReferenceEquals(templates, cannonExplosions), Log);
        if (index >= 0 && index < templates.Count && GetParticle(templates[index]) is { } explosion)
        {
            explosion.Transform.Position = projectile.Transform.Position;
            if (explosion.GetComponent<ParticleMove>() is { } move)
            {
                move.target = null;
                move.onReached = onFinished;
            }

            // The burst is recorded where its system stands when it plays, so it plays once in place.
            explosion.GetComponentInChildren<ParticleSystem>()?.Play();
        }

        ReleaseParticle(projectile);
    }
}
