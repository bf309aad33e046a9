using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Army;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Autoplay;

public sealed partial class Autoplayer
{
    private CannonManager? Cannon => mainMenu?.cannon;

    private CannonAim? CannonAim => Cannon?.cannonAim;

    /// <summary>The army model and the purchases on offer, the cannon included.</summary>
    private (ArmyModel Model, List<Purchase> Purchases) ReadArmy(ArmyReader reader)
    {
        var (model, purchases) = reader.Read();
        return CannonReader.With(Cannon, CannonAim?.currentWeaponId ?? 0, model, purchases);
    }

    /// <summary>
    /// Keeps the cannon firing as a player holding auto-aim does: shooting mode on (the cannon button), auto-aim
    /// switched on, and, while nothing is locked, a tap on the first enemy of the wave (a regular one while the
    /// boss on the road is out of the army's reach).
    /// </summary>
    private void UseCannon()
    {
        if (mainMenu == null || CannonAim is not { } aim)
        {
            return;
        }

        if (!mainMenu.IsShootingOn)
        {
            mainMenu.OnCannonButtonClick();
        }

        if (!aim.IsAutoFire)
        {
            aim.TurnOnOffAutoAim(false);
        }

        // Against a boss that has healed, the soldiers stay on it; the cannon earns the gold on the wave instead.
        var retarget = StuckOnBoss && aim.currentEnemy != null && aim.currentEnemy == enemies?.boss;
        if ((aim.currentEnemy == null || retarget) && FirstLiveEnemy(skipBoss: StuckOnBoss) is { } enemy && Host.Events.MainCamera is { } camera)
        {
            var screen = camera.WorldToScreenPoint(enemy.Transform.Position);
            aim.Aim(true, new Vector2(screen.X, screen.Y));
        }
    }

    /// <summary>Buys one level of a cannon track in the cannon's window, with the x1 choice, and goes back to the battle.</summary>
    private bool BuyCannon(Purchase purchase)
    {
        if (Cannon is not { } cannon || mainMenu?.cannons is not { } window)
        {
            return false;
        }

        var damage = purchase.Kind == PurchaseKind.CannonDamage;
        var before = damage ? cannon.GetDamageLevel() : cannon.GetSpeedLevel();
        mainMenu.OnCannonUpgradeButtonClick();
        window.damageUpgradeMultiplier = 1;
        window.speedUpgradeMultiplier = 1;
        if (damage)
        {
            window.UpgradeDamage();
        }
        else
        {
            window.UpgradeSpeed();
        }

        mainMenu.GoToDefaultArea();
        return (damage ? cannon.GetDamageLevel() : cannon.GetSpeedLevel()) > before;
    }

    /// <summary>Gives the cannon the weapon the model chose for it, through the weapon buttons.</summary>
    private void TakeCannonWeapon(int weapon)
    {
        if (mainMenu?.weaponSelectWindow is { } select && CannonAim is { } aim && aim.currentWeaponId != weapon)
        {
            select.SwitchWeapon(weapon);
        }
    }

    private Entity? FirstLiveEnemy(bool skipBoss)
    {
        if (enemies?.enemies is not { } list)
        {
            return null;
        }

        foreach (var e in list)
        {
            if (e is { ActiveInHierarchy: true } && (!skipBoss || e != enemies.boss) && e.GetComponent<OptimizeEnemy>() is { currentHealth: > 0, IsDying: false })
            {
                return e;
            }
        }

        return null;
    }
}
