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

        var muzzle = Weapon?.GetComponent<WeaponManager>()?.ParticleSpawner ?? Weapon ?? Entity;
        shootingParticles.Launch(shootingParticles.soldiersParticles, soldierManager.currentWeapon, muzzle, currentEnemy, particleReached);
    }

    /// <summary>A projectile arrived: an explosion takes its place (if its pool has one free) and the projectile goes back.</summary>
    public void OnParticleReached(Entity projectile) =>
        shootingParticles?.Explode(projectile, shootingParticles.soldierExplosions, soldierManager?.currentWeapon ?? 0, explosionFinished);

    /// <summary>An explosion has played out: it goes back to its pool.</summary>
    public void OnExplosionFinished(Entity explosion) => shootingParticles?.ReleaseParticle(explosion);
}
