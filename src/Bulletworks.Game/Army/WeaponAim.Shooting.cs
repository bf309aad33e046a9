using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Army;

public sealed partial class WeaponAim
{
    protected override void Update()
    {
        if (soldierManager == null)
        {
            return;
        }

        if (!CheckAttachment())
        {
            ChangeWeapon(soldierManager.currentWeapon);
        }

        if (character is { ActiveInHierarchy: false })
        {
            return;
        }

        Shoot();
        UpdateMissingBulletMarker();
    }

    /// <summary>The gun and the body turn after the frame's shots: only what is drawn follows from it.</summary>
    [VisualOnly]
    protected override void LateUpdate()
    {
        if (soldierManager == null || isUpgrading || character is { ActiveInHierarchy: false })
        {
            return;
        }

        LookAtEnemy();
    }

    /// <summary>
    /// Resolves the shots due this frame: all whole shot intervals that have passed are consumed, and if any
    /// was due, bullets are held and there is a live target, one shot's damage is dealt and its bullets paid
    /// (a fractional stock below one shot still fires and spends the fraction). A frequency that is not a
    /// positive number skips the frame and leaves the timers as they were.
    /// </summary>
    private void Shoot()
    {
        var f = soldierManager!.GetNewShootSpeed(currentWeapon, 0);
        if (!(f > 0) || !double.IsFinite(f))
        {
            return;
        }

        var (due, interval) = ShotTimer.Consume(f, Time.DeltaTime, ref timeSinceLastShoot, ref timeSinceLastShootForParticle);

        var held = currencyManager?.GetCurrency(currentBullet) ?? 0;
        var shots = Math.Min(due, held);
        var targeted = false;
        if (shots > 0)
        {
            // Looking once is enough: at most one shot is resolved, and the target cannot change between looks.
            FindClosestEnemy();
            targeted = currentUnit != null;
        }

        // The top panel and the cannon buttons show what every shot of the frame left: they refresh once, late.
        mainMenuManager?.MarkButtonTextsStale();
        if (!targeted)
        {
            return;
        }

        var damage = soldierManager.GetDamage(currentWeapon, 0);
        var usage = soldierManager.GetUsage(currentWeapon, 0);
        currentUnit!.GetDamage(interval * damage, false);
        currencyManager!.Pay(currentBullet, Math.Min(usage, held), "soldier_shoot");

        if (ShootingParticles.IsLaunchDue(f, interval, timeSinceLastShootForParticle, maxParticleShootSpeed))
        {
            ParticleShot();
            timeSinceLastShootForParticle = 0;
        }
    }

    /// <summary>
    /// Keeps the target while it is active and has health left; otherwise takes the first enemy of the live
    /// list that has, or none.
    /// </summary>
    public void FindClosestEnemy()
    {
        if (currentEnemy != null && currentUnit != null && currentEnemy.ActiveInHierarchy && currentUnit.currentHealth > 0)
        {
            return;
        }

        currentEnemy = null;
        currentUnit = null;
        if (enemies is not { } list)
        {
            return;
        }

        for (var i = 0; i < list.Count; i++)
        {
            var candidate = list[i];
            if (candidate is { ActiveInHierarchy: true } && candidate.GetComponent<OptimizeEnemy>() is { currentHealth: > 0 } unit)
            {
                currentEnemy = candidate;
                currentUnit = unit;
                return;
            }
        }
    }

    private void UpdateMissingBulletMarker()
    {
        if (soldierManager!.missingBulletTranform is { } marker)
        {
            var empty = (currencyManager?.GetCurrency(currentBullet) ?? 0) < 1;
            if (marker.ActiveSelf != empty)
            {
                marker.SetActive(empty);
            }
        }
    }
}
