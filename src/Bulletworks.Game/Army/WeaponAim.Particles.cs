using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Army;

public sealed partial class WeaponAim
{
    /// <summary>
    /// Launches the current weapon's projectile from the muzzle towards the target. When its pool is exhausted
    /// the effect is skipped; the shot itself has been dealt already.
    /// </summary>
    public void ParticleShot()
    {
        if (shootingParticles == null || soldierManager == null)
        {
            return;
        }

        var templates = shootingParticles.soldiersParticles;
        var index = soldierManager.currentWeapon;
        if (index < 0 || index >= templates.Count || shootingParticles.GetParticle(templates[index]) is not { } projectile)
        {
            return;
        }

        var muzzle = Weapon?.GetComponent<WeaponManager>()?.ParticleSpawner ?? Weapon ?? Entity;
        muzzle.GetComponentInChildren<MuzzleFlash>()?.Fire();
        projectile.Transform.SetPositionAndRotation(muzzle.Transform.Position, muzzle.Transform.Rotation);
        if (projectile.GetComponent<ParticleMove>() is { } move)
        {
            move.target = currentEnemy;
            move.onReached = particleReached;
        }
    }

    /// <summary>A projectile arrived: an explosion takes its place (if its pool has one free) and the projectile goes back.</summary>
    public void OnParticleReached(Entity projectile)
    {
        if (shootingParticles == null)
        {
            return;
        }

        var templates = shootingParticles.soldierExplosions;
        var index = soldierManager?.currentWeapon ?? 0;
        if (index >= 0 && index < templates.Count && shootingParticles.GetParticle(templates[index]) is { } explosion)
        {
            explosion.Transform.Position = projectile.Transform.Position;
            if (explosion.GetComponent<ParticleMove>() is { } move)
            {
                move.target = null;
                move.onReached = explosionFinished;
            }

            // The burst is recorded where its system stands when it plays, so it plays once in place.
            explosion.GetComponentInChildren<ParticleSystem>()?.Play();
        }

        shootingParticles.ReleaseParticle(projectile);
    }

    /// <summary>An explosion has played out: it goes back to its pool.</summary>
    public void OnExplosionFinished(Entity explosion) => shootingParticles?.ReleaseParticle(explosion);
}
