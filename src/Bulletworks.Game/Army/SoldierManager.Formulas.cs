using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Army;

public sealed partial class SoldierManager
{
    /// <summary>
    /// Bullets per shot <paramref name="inLevels"/> speed levels above the current one: the speed track's value
    /// of the weapon row times the "soldier_speed" boost. 0 for an unknown weapon.
    /// </summary>
    public double GetUsage(string weaponId, int inLevels)
    {
        if (WeaponDataTable?.GetRow(weaponId) is not { } row)
        {
            return 0;
        }

        return _speedUpgrade.GetProductivity(row["soldier_speed"].ToDouble(), row["soldier_speed_increase"].ToDouble(), inLevels)
            * Boost("soldier_speed");
    }

    /// <summary>
    /// Shots per second <paramref name="inLevels"/> speed levels above the current one: the weapon's
    /// "base_speed_freq" in the first speed tier, times the tier's "speed_increase" in every later one. The
    /// frequency changes only at tier boundaries; past the last threshold it stays at the last tier's.
    /// </summary>
    public double GetNewShootSpeed(string weaponId, int inLevels)
    {
        if (WeaponDataTable?.GetRow(weaponId) is not { } row || ProgressLevels is not { } levels)
        {
            return 0;
        }

        var baseFrequency = row["base_speed_freq"].ToDouble();
        var k = UpgradesHelper.GetCurrentLevelThreshold(levels, "soldier_speed", inLevels + _speedUpgrade.Level);
        if (k == 0)
        {
            return baseFrequency;
        }

        // Past the last threshold there is no tier above: the last tier goes on.
        var tier = k < 0 ? speedTierRows.Length - 1 : k;
        var tierRow = tier >= 0 && tier < speedTierRows.Length ? speedTierRows[tier] : null;
        if (tierRow == null)
        {
            throw new ContentMissingException($"{levels.Describe()} has no row with the id \"{tier}\" for speed tier {tier}.");
        }

        return baseFrequency * tierRow["speed_increase"].ToDouble();
    }

    /// <summary>
    /// The weapon's damage multiplier: 0 while not owned, then 1, 2, 4 … doubling with every level. It saturates
    /// at <see cref="int.MaxValue"/> instead of overflowing (level 32 and beyond).
    /// </summary>
    public int GetWeaponMultiplier(string weaponId)
    {
        var level = GetWeaponLevel(weaponId);
        if (level <= 0)
        {
            return 0;
        }

        return level > 31 ? int.MaxValue : (int)Math.Min(int.MaxValue, 1L << (level - 1));
    }

    /// <summary>
    /// Damage per second <paramref name="inLevels"/> damage and speed levels above the current ones: damage per
    /// bullet (the damage track's value) × the weapon multiplier × the "soldier_damage" boost × bullets per shot
    /// × shots per second, multiplied in that order. One shot deals this divided by the shots per second.
    /// </summary>
    public double GetDamage(string weaponId, int inLevels)
    {
        if (WeaponDataTable?.GetRow(weaponId) is not { } row)
        {
            return 0;
        }

        var perBullet = _damageUpgrade.GetProductivity(row["soldier_damage"].ToDouble(), row["soldier_damage_increase"].ToDouble(), inLevels);
        return perBullet * GetWeaponMultiplier(weaponId) * Boost("soldier_damage")
            * GetUsage(weaponId, inLevels) * GetNewShootSpeed(weaponId, inLevels);
    }

    public int GetWeaponLevel(string weaponId) => weaponLevels.TryGetValue(weaponId, out var level) ? level : 0;

    /// <summary>The weapon's display name ("weapon_name"), or the empty text for an unknown weapon.</summary>
    public string GetWeaponName(string weaponId) => WeaponDataTable?.GetRow(weaponId)?["weapon_name"].ToText() ?? string.Empty;

    /// <summary>The id of weapon row <paramref name="weaponIndex"/>, or null when there is no such row.</summary>
    public string? WeaponIdAt(int weaponIndex) =>
        WeaponDataTable is { } table && weaponIndex >= 0 && weaponIndex < table.data.Count ? table.data[weaponIndex]["id"].ToText() : null;

    /// <summary>The id of the current weapon row (the empty text when the table has no such row).</summary>
    public string CurrentWeaponId => WeaponIdAt(currentWeapon) ?? string.Empty;

    private double Boost(string target) => boosts?.GetTargetValue(target) ?? 1;
}
