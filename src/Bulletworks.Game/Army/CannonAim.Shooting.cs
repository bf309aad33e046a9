using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Army;

public sealed partial class CannonAim
{
    protected override void Update()
    {
        if (currentEnemy is { } e && (e.IsDestroyed || !e.ActiveInHierarchy))
        {
            OnLockLost(e);
        }

        FollowPointer();

        // A press fires in shooting mode only (the input panel is there only then); auto-aim fires in every view,
        // whatever panel or window is open.
        if (autoAim && (shootingEnabled || autoFire))
        {
            Shoot();
        }
    }

    /// <summary>
    /// Resolves every shot due this frame: each takes one bullet and deals one full shot's damage to the locked
    /// enemy; when the lock dies (or there is none) the nearest live enemy round the aim point takes the next
    /// shot, and with none in reach the frame ends. At most floor(bullets held) shots are fired; a frequency
    /// that is not a positive number skips the frame and leaves the timers as they were.
    /// </summary>
    public void Shoot()
    {
        if (cannonManager == null || currencies == null)
        {
            return;
        }

        var f = cannonManager.GetShootSpeed(currentWeapon, 0);
        var (due, interval) = ShotTimer.Consume(f, Time.DeltaTime, ref timeSinceLastShoot, ref timeSinceLastShootForParticle);
        var left = Math.Min(due, Math.Floor(currencies.GetCurrency(currentBullet)));
        var damage = cannonManager.GetDamage(currentWeapon, 0);
        if (!(left > 0) || !(damage > 0))
        {
            return;
        }

        var shots = 0.0;
        while (left > 0)
        {
            if (currentUnit is not { currentHealth: > 0, IsDying: false })
            {
                GetClosestEnemy();
                if (currentUnit == null && autoFire && NearestToCannon() is { } next && sightPoint != null)
                {
                    // Auto-aim finds its own target: with none round the aim point, it aims at the enemy nearest the cannon.
                    sightPoint.Transform.Position = next.Transform.Position;
                    GetClosestEnemy();
                }

                SetSight();
            }

            if (currentUnit is not { } unit)
            {
                break;
            }

            // The shots one enemy takes are dealt together: as many as it needs to fall, at most those left.
            var needed = Math.Max(1, Math.Ceiling(unit.currentHealth / damage));
            var taken = Math.Min(left, needed);
            unit.GetDamage(damage * taken, true);
            left -= taken;
            shots += taken;
        }

        if (shots <= 0)
        {
            return;
        }

        currencies.Pay(currentBullet, shots, "turret_shoot");
        mainMenu?.MarkButtonTextsStale();
        enemies?.UpdateProgressBar();
        if (ShootingParticles.IsLaunchDue(f, interval, timeSinceLastShootForParticle, maxParticleShootSpeed))
        {
            ParticleShot();
            timeSinceLastShootForParticle = 0;
        }
    }

    /// <summary>The live enemy of the wave list nearest to the cannon, or null.</summary>
    private Entity? NearestToCannon()
    {
        Entity? best = null;
        var bestDistance = float.PositiveInfinity;
        var from = Transform.Position;
        if (enemies?.enemies is not { } list)
        {
            return null;
        }

        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e is { ActiveInHierarchy: true } && e.GetComponent<Waves.OptimizeEnemy>() is { currentHealth: > 0, IsDying: false })
            {
                var d = Vector3.DistanceSquared(e.Transform.Position, from);
                if (d < bestDistance)
                {
                    best = e;
                    bestDistance = d;
                }
            }
        }

        return best;
    }

    /// <summary>Launches the current weapon's projectile from the muzzle towards the locked enemy (skipped when its pool is exhausted).</summary>
    public void ParticleShot() =>
        shootingParticles?.Launch(shootingParticles.cannonParticles, currentWeaponId, particleSpawnPlace ?? Entity, currentEnemy, particleReached);

    /// <summary>A projectile arrived: an explosion takes its place (if its pool has one free) and the projectile goes back.</summary>
    public void OnParticleReached(Entity projectile) =>
        shootingParticles?.Explode(projectile, shootingParticles.cannonExplosions, currentWeaponId, explosionFinished);

    /// <summary>An explosion has played out: it goes back to its pool.</summary>
    public void OnExplosionFinished(Entity explosion) => shootingParticles?.ReleaseParticle(explosion);
}
