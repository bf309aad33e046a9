/*
 * Checks DPMUpdater.Compute, which weighs the damage of each bullet type by the share of its use
 * that the factories supply, then adds the results up.
 */
using Bulletworks.Game.Army;
using Bulletworks.Game.Idle;

namespace Bulletworks.Game.Tests.Currencies;

public sealed class DamagePerMinuteTests
{
    /// <summary>
    /// The share is produced / used, capped at 1: 30 / 60 halves 1200 to 600, and 120 / 60 still
    /// gives 1200. No use and no factory entry both give 0.
    /// </summary>
    [Theory]
    // used per minute, damage per minute, produced per minute (null: no factory entry) -> damage per minute
    [InlineData(60, 1200, 120.0, 1200)]
    [InlineData(60, 1200, 30.0, 600)]
    [InlineData(60, 1200, 0.0, 0)]
    [InlineData(60, 1200, null, 0)]
    [InlineData(0, 1200, 30.0, 0)]
    public void DamageIsScaledByTheSuppliedShare(double used, double damage, double? produced, double expected)
    {
        var soldiers = new Dictionary<string, Soldiers.BulletDPM> { ["bullet_1"] = new() { usedBullets = used, damage = damage } };
        var factories = new Dictionary<string, double>();
        if (produced is { } p)
        {
            factories["bullet_1"] = p;
        }

        Assert.Equal(expected, DPMUpdater.Compute(soldiers, factories), 9);
    }

    /// <summary>
    /// The first type is fully supplied and adds 1000; the second gets 20 / 40 and adds 400. The
    /// surplus of bullet_1 does not help bullet_2. A null factory map counts as no supply.
    /// </summary>
    [Fact]
    public void TwoBulletTypesAddTheirSuppliedShares()
    {
        var soldiers = new Dictionary<string, Soldiers.BulletDPM>
        {
            ["bullet_1"] = new() { usedBullets = 100, damage = 1000 },
            ["bullet_2"] = new() { usedBullets = 40, damage = 800 },
        };
        var factories = new Dictionary<string, double> { ["bullet_1"] = 200, ["bullet_2"] = 20 };
        Assert.Equal(1400, DPMUpdater.Compute(soldiers, factories), 9);
        Assert.Equal(0, DPMUpdater.Compute(soldiers, null));
    }
}
