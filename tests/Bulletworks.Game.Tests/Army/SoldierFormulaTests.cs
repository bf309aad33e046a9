namespace Bulletworks.Game.Tests.Army;

/// <summary>
/// The soldier formulas over the shipped content. Weapon rows used: weapon_1 (1 damage per bullet + 0.2 per
/// level, 1 bullet per shot + 0.05 per level, 1 shot per second), weapon_3 (0.8 shots per second). Tiers
/// start at levels 10, 25, 50 … with multipliers 1.5, 2, 2.5 … and speed factors 1.1, 1.2 … for tiers 1, 2 …
/// </summary>
public sealed class SoldierFormulaTests : IDisposable
{
    private readonly ArmyGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    // speed level, levels ahead -> bullets per shot: (1 + (L − 1) × 0.05) × tier multiplier
    [InlineData(1, 0, 1.0)]
    [InlineData(9, 0, 1.4)]
    [InlineData(10, 0, 2.175)]
    [InlineData(9, 1, 2.175)]
    [InlineData(25, 0, 4.4)]
    public void UsageGrowsPerLevelAndJumpsAtTiers(int speedLevel, int ahead, double expected)
    {
        var soldier = game.Unlock(0);
        soldier._speedUpgrade.Level = speedLevel;
        Assert.Equal(expected, soldier.GetUsage("weapon_1", ahead), 9);
    }

    [Theory]
    // weapon, speed level -> shots per second: the base frequency in tier 0, times the tier's factor later on
    [InlineData("weapon_1", 1, 1.0)]
    [InlineData("weapon_1", 9, 1.0)]
    [InlineData("weapon_1", 10, 1.1)]
    [InlineData("weapon_1", 24, 1.1)]
    [InlineData("weapon_1", 25, 1.2)]
    [InlineData("weapon_3", 10, 0.88)]
    [InlineData("weapon_1", 99_999, 2.4)]
    [InlineData("weapon_1", 100_000, 2.4)]
    [InlineData("weapon_1", 5_000_000, 2.4)]
    public void FrequencyChangesOnlyAtSpeedTiers(string weapon, int speedLevel, double expected)
    {
        var soldier = game.Unlock(0);
        soldier._speedUpgrade.Level = speedLevel;
        Assert.Equal(expected, soldier.GetNewShootSpeed(weapon, 0), 9);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(31, 1 << 30)]
    [InlineData(32, int.MaxValue)]
    [InlineData(64, int.MaxValue)]
    [InlineData(-3, 0)]
    public void WeaponMultiplierDoublesPerLevelWithoutOverflow(int level, int expected)
    {
        var soldier = game.Soldier(0);
        soldier.weaponLevels["weapon_2"] = level;
        Assert.Equal(expected, soldier.GetWeaponMultiplier("weapon_2"));
    }

    [Theory]
    // damage level, speed level, weapon level -> damage per second = per bullet × multiplier × bullets per shot × shots per second
    [InlineData(1, 1, 1, 1.0)]
    [InlineData(10, 1, 1, 4.2)]
    [InlineData(10, 1, 2, 8.4)]
    [InlineData(1, 10, 1, 2.3925)]
    [InlineData(1, 1, 0, 0)]
    public void DamageMultipliesItsFactors(int damageLevel, int speedLevel, int weaponLevel, double expected)
    {
        var soldier = game.Unlock(0);
        soldier._damageUpgrade.Level = damageLevel;
        soldier._speedUpgrade.Level = speedLevel;
        soldier.weaponLevels["weapon_1"] = weaponLevel;
        Assert.Equal(expected, soldier.GetDamage("weapon_1", 0), 9);
    }

    [Fact]
    public void BoostsScaleDamageAndUsage()
    {
        var soldier = game.Unlock(0);
        var before = (damage: soldier.GetDamage("weapon_1", 0), usage: soldier.GetUsage("weapon_1", 0));

        game.Boosts.AddBoost("boost_soldier_damage", 0);
        Assert.Equal(2 * before.damage, soldier.GetDamage("weapon_1", 0), 9);
        Assert.Equal(before.usage, soldier.GetUsage("weapon_1", 0), 9);

        game.Boosts.AddBoost("boost_soldier_speed", 0);
        Assert.Equal(2 * before.usage, soldier.GetUsage("weapon_1", 0), 9);
        Assert.Equal(4 * before.damage, soldier.GetDamage("weapon_1", 0), 9);
    }

    [Fact]
    public void AnUnknownWeaponHasNoFigures()
    {
        var soldier = game.Unlock(0);
        Assert.Equal(0, soldier.GetDamage("no_such_weapon", 0));
        Assert.Equal(0, soldier.GetUsage("no_such_weapon", 0));
        Assert.Equal(0, soldier.GetNewShootSpeed("no_such_weapon", 0));
    }

    [Theory]
    // soldier_1: damage 48 × 1.16^(n−1), speed 36 × 1.16^(n−1), sums floored after every level
    [InlineData(1, 1, 48, 36)]
    [InlineData(1, 2, 103, 77)]
    [InlineData(1, 3, 167, 125)]
    [InlineData(2, 1, 55, 41)]
    public void PricesGrowGeometrically(int level, int levels, double damagePrice, double speedPrice)
    {
        var soldier = game.Unlock(0);
        soldier._damageUpgrade.Level = level;
        soldier._speedUpgrade.Level = level;
        Assert.Equal(damagePrice, soldier.GetDamagePrice(levels));
        Assert.Equal(speedPrice, soldier.GetShootSpeedPrice(levels));
    }

    [Theory]
    // Both tracks from level 1: 48 + 36 for the first level, 103 + 77 for two.
    [InlineData(83, 0)]
    [InlineData(84, 1)]
    [InlineData(179, 1)]
    [InlineData(180, 2)]
    public void BothTracksBuyLevelForLevel(double gold, int expected)
    {
        var soldier = game.Unlock(0);
        Assert.Equal(expected, soldier.GetDamageAndSpeedMaxUpgrade(gold));
    }

    [Fact]
    public void APriceReductionAppliesToItsTrackOnly()
    {
        var soldier = game.Unlock(0);
        game.Boosts.AddBoost("perm_soldier_damage_cost", 0);

        // 48 × 0.95 = 45.6, floored to 45, then floor(45 + 55.68 × 0.95) = 97.
        Assert.Equal(45, soldier.GetDamagePrice(1));
        Assert.Equal(97, soldier.GetDamagePrice(2));
        Assert.Equal(36, soldier.GetShootSpeedPrice(1));
    }
}
