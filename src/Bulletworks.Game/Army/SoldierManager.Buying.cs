using Bulletworks.Game.Economy;
using Bulletworks.Game.Services;

namespace Bulletworks.Game.Army;

public sealed partial class SoldierManager
{
    /// <summary>
    /// Buys <paramref name="levels"/> speed levels for gold ("soldiers_speed_upgrade"), reports every speed tier
    /// crossed and recolours the weapon. A refused payment changes and sends nothing. A locked soldier is not
    /// upgraded (its first level comes only with the paid unlock), nor is a count below 1 bought.
    /// </summary>
    public void UpgradeShootSpeed(int levels)
    {
        if (!CanBuy(levels) || !currencies!.Pay("gold", GetShootSpeedPrice(levels), "soldiers_speed_upgrade"))
        {
            return;
        }

        var from = _speedUpgrade.Level;
        UpgradesHelper.SendUpgradeAnalytics(Host, "soldiers_speed_upgrade", SoldierId, RequireProgressLevels(), "soldier_speed", from, from + levels);
        _speedUpgrade.Level = from + levels;
        weaponAim?.UpdateWeaponColor();

        // The payment refreshed the button before the level changed; it shows the new level now.
        UpgradeSoldierButton();
    }

    /// <summary>Buys <paramref name="levels"/> damage levels ("soldiers_damage_upgrade"), as <see cref="UpgradeShootSpeed"/>, then recolours the character.</summary>
    public void UpgradeDamage(int levels)
    {
        if (!CanBuy(levels) || !currencies!.Pay("gold", GetDamagePrice(levels), "soldiers_damage_upgrade"))
        {
            return;
        }

        var from = _damageUpgrade.Level;
        UpgradesHelper.SendUpgradeAnalytics(Host, "soldiers_damage_upgrade", SoldierId, RequireProgressLevels(), "soldier_damage", from, from + levels);
        _damageUpgrade.Level = from + levels;
        UpdateCharacterColor();
        UpgradeSoldierButton();
    }

    /// <summary>
    /// Buys <paramref name="levels"/> of both tracks, speed first, only when the gold held covers both prices
    /// together. The prices are worked out afresh here, never taken from a window that may show stale figures.
    /// </summary>
    public void UpgradeShotSpeedAndDamage(int levels)
    {
        if (!CanBuy(levels))
        {
            return;
        }

        if (!currencies!.CanAfford("gold", GetShootSpeedPrice(levels) + GetDamagePrice(levels)))
        {
            return;
        }

        UpgradeShootSpeed(levels);
        UpgradeDamage(levels);
    }

    /// <summary>
    /// Makes the soldier fight, after its unlock price has been paid: both levels 1, the unlock event, the
    /// colour, the in-world button and one analytics event per track. An unlocked soldier stays as it is.
    /// </summary>
    public void Unlock()
    {
        if (!IsLocked)
        {
            return;
        }

        _speedUpgrade.Level = 1;
        _damageUpgrade.Level = 1;
        unlocked.Invoke(Log);
        UpdateCharacterColor();
        UpgradeSoldierButton();
        Analytics.CreateEvent(Host, "soldiers_damage_upgrade", 2).AddParam("id", SoldierId).AddParam("level", 1).Send();
        Analytics.CreateEvent(Host, "soldiers_speed_upgrade", 2).AddParam("id", SoldierId).AddParam("level", 1).Send();
    }

    private bool CanBuy(int levels)
    {
        if (levels < 1 || IsLocked)
        {
            return false;
        }

        if (currencies == null)
        {
            Log.Warning($"The soldier '{Name}' has no currency manager; nothing can be bought.");
            return false;
        }

        return true;
    }
}
