using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Army;

public sealed partial class CannonManager
{
    /// <summary>Shots per second of weapon <paramref name="weaponId"/> <paramref name="inLevels"/> speed levels up, with the "turret_speed" boost; 0 for an unknown weapon.</summary>
    public double GetShootSpeed(string weaponId, int inLevels)
    {
        if (WeaponDataTable?.GetRow(weaponId) is not { } row)
        {
            return 0;
        }

        return _speedUpgrade.GetProductivity(row["speed"].ToDouble(), row["speed_increase"].ToDouble(), inLevels) * Boost("turret_speed");
    }

    /// <summary>Damage per shot of weapon <paramref name="weaponId"/> <paramref name="inLevels"/> damage levels up, with the "turret_damage" boost; 0 for an unknown weapon.</summary>
    public double GetDamage(string weaponId, int inLevels)
    {
        if (WeaponDataTable?.GetRow(weaponId) is not { } row)
        {
            return 0;
        }

        return _damageUpgrade.GetProductivity(row["damage"].ToDouble(), row["damage_increase"].ToDouble(), inLevels) * Boost("turret_damage");
    }

    /// <summary>Gold price of the next <paramref name="forLevels"/> damage levels.</summary>
    public double GetDamagePrice(int forLevels)
    {
        var cost = RequireCost();
        return _damageUpgrade.GetPrice(cost["soldier_damage_cost_start"].ToDouble(), cost["soldier_damage_cost_increase"].ToDouble(), Boost("turret_cost"), forLevels);
    }

    /// <summary>Gold price of the next <paramref name="forLevels"/> speed levels.</summary>
    public double GetShootSpeedPrice(int forLevels)
    {
        var cost = RequireCost();
        return _speedUpgrade.GetPrice(cost["soldier_speed_cost_start"].ToDouble(), cost["soldier_speed_cost_increase"].ToDouble(), Boost("turret_cost"), forLevels);
    }

    /// <summary>How many damage levels <paramref name="moneyLimit"/> gold buys.</summary>
    public int GetDamageMaxUpgrade(double moneyLimit)
    {
        var cost = RequireCost();
        return _damageUpgrade.GetMaxUpgrade(cost["soldier_damage_cost_start"].ToDouble(), cost["soldier_damage_cost_increase"].ToDouble(), Boost("turret_cost"), moneyLimit);
    }

    /// <summary>How many speed levels <paramref name="moneyLimit"/> gold buys.</summary>
    public int GetShootSpeedMaxUpgrade(double moneyLimit)
    {
        var cost = RequireCost();
        return _speedUpgrade.GetMaxUpgrade(cost["soldier_speed_cost_start"].ToDouble(), cost["soldier_speed_cost_increase"].ToDouble(), Boost("turret_cost"), moneyLimit);
    }

    /// <summary>
    /// Buys <paramref name="levels"/> speed levels for gold ("turret_speed_upgrade") and reports every speed tier
    /// crossed ("soldiers_speed_upgrade"). A refused payment, or a count below 1, changes and sends nothing.
    /// </summary>
    public void UpgradeShootSpeed(int levels)
    {
        if (levels < 1 || currencies == null || !currencies.Pay("gold", GetShootSpeedPrice(levels), "turret_speed_upgrade"))
        {
            return;
        }

        var from = _speedUpgrade.Level;
        UpgradesHelper.SendUpgradeAnalytics(Host, "soldiers_speed_upgrade", CannonId, RequireProgressLevels(), "turret_speed", from, from + levels);
        _speedUpgrade.Level = from + levels;
    }

    /// <summary>Buys <paramref name="levels"/> damage levels ("turret_damage_upgrade", "soldiers_damage_upgrade"), as <see cref="UpgradeShootSpeed"/>.</summary>
    public void UpgradeDamage(int levels)
    {
        if (levels < 1 || currencies == null || !currencies.Pay("gold", GetDamagePrice(levels), "turret_damage_upgrade"))
        {
            return;
        }

        var from = _damageUpgrade.Level;
        UpgradesHelper.SendUpgradeAnalytics(Host, "soldiers_damage_upgrade", CannonId, RequireProgressLevels(), "turret_damage", from, from + levels);
        _damageUpgrade.Level = from + levels;
    }
}
