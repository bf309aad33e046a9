/*
 * Checks upgrade prices, affordable level counts and tier multipliers, first against hand-worked
 * figures and then against the code's own level-by-level walk. The walk is the GetPrice overload
 * that takes a predicate; GetMaxUpgrade must give the same count at each budget tried, on one
 * price track or two. Each test builds its own Upgradable over one shared tier table.
 */
using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Tests.Currencies;

public sealed class UpgradableTests
{
    /// <summary>
    /// The multiplier is 1 below level 10, 2 from level 10 and 4 from level 25.
    /// </summary>
    private static readonly Bulletworks.Game.Content.ContentDataTable Tiers =
        Tables.Progress("soldier_damage", (10, 2), (25, 4));

    /// <summary>
    /// A level costs start × increase^(level − 1), so one level bought at level 3 costs 10 × 2² =
    /// 40. With 3 and 1.5 the total runs 3, floor(3 + 4.5) = 7, floor(7 + 6.75) = 13.
    /// </summary>
    [Theory]
    // level, start, increase, levels bought -> price (sums floored after every level)
    [InlineData(1, 10, 2, 1, 10)]
    [InlineData(1, 10, 2, 3, 70)]
    [InlineData(1, 10, 2, 0, 0)]
    [InlineData(1, 3, 1.5, 2, 7)]
    [InlineData(1, 3, 1.5, 3, 13)]
    [InlineData(3, 10, 2, 1, 40)]
    public void PriceOfSeveralLevels(int level, double start, double increase, int levels, double expected)
    {
        var u = new Upgradable(Tiers, "soldier_damage") { Level = level };
        Assert.Equal(expected, u.GetPrice(start, increase, 1, levels));
    }

    [Theory]
    [InlineData(69, 2)]
    [InlineData(70, 3)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    public void LevelsABudgetBuys(double budget, int expected)
    {
        var u = new Upgradable(Tiers, "soldier_damage") { Level = 1 };
        Assert.Equal(expected, u.GetMaxUpgrade(10, 2, 1, budget));
    }

    /// <summary>
    /// With start 0.4 the floored total stays 0 for ten levels (0.4 × 1.1⁹ ≈ 0.94) and reaches 1 at
    /// the eleventh, so a budget of 0 already buys levels.
    /// </summary>
    [Theory]
    // start, increase, multiplier, level: the shipped content's kinds of series and a few harder ones
    [InlineData(50, 1.07, 1, 1)]
    [InlineData(50, 1.07, 0.85, 40)]
    [InlineData(1200, 1.15, 1, 7)]
    [InlineData(3, 1.5, 1, 1)]
    [InlineData(0.4, 1.1, 1, 1)]
    [InlineData(10, 2, 1, 30)]
    [InlineData(7, 1.0000001, 1, 1)]
    [InlineData(1e9, 1.25, 0.5, 120)]
    public void TheCountOfAffordableLevelsIsTheWalksCountAtEveryBudget(double start, double increase, double multiplier, int level)
    {
        var u = new Upgradable(Tiers, "soldier_damage") { Level = level };

        // At every level's cumulative price, a gold below it and a fraction above it.
        for (var n = 0; n <= 60; n++)
        {
            var price = u.GetPrice(start, increase, multiplier, n);
            // Totals far above 2^53 absorb a subtracted 1, and there only BitDecrement yields a
            // budget below the price. At a price of 0 the three lower budgets are negative and
            // skipped.
            foreach (var budget in (double[])[price - 1, price - 0.25, price, price + 0.5, Math.BitIncrement(price), Math.BitDecrement(price)])
            {
                if (budget < 0)
                {
                    continue;
                }

                Assert.Equal(Math.Max(0, u.GetPrice(start, increase, multiplier, (p, _) => p <= budget).levels), u.GetMaxUpgrade(start, increase, multiplier, budget));
            }
        }
    }

    [Fact]
    public void TheTwoTrackCountIsTheWalksCountForRandomSeriesAndBudgets()
    {
        var random = new Random(7);
        for (var i = 0; i < 2000; i++)
        {
            var u = new Upgradable(Tiers, "soldier_damage") { Level = random.Next(1, 200) };
            var (s1, r1, m1) = (Math.Pow(10, random.NextDouble() * 6), 1 + (random.NextDouble() * 0.3), 0.5 + random.NextDouble());
            var (s2, r2, m2) = (Math.Pow(10, random.NextDouble() * 6), 1 + (random.NextDouble() * 0.3), 0.5 + random.NextDouble());
            var levels = random.Next(0, 40);
            var at = u.GetPrice(s1, r1, m1, s2, r2, m2, (_, k) => k < u.Level + levels).price;
            // Budgets fall on a total the walk itself reached, 0 to 2 gold below it, or anywhere
            // up to twice it, so that exact boundaries come up often.
            var budget = random.Next(3) switch { 0 => at, 1 => at - random.Next(0, 3), _ => at * random.NextDouble() * 2 };
            if (budget < 0)
            {
                continue;
            }

            Assert.Equal(Math.Max(0, u.GetPrice(s1, r1, m1, s2, r2, m2, (p, _) => p <= budget).levels), u.GetMaxUpgrade(s1, r1, m1, s2, r2, m2, budget));
            Assert.Equal(Math.Max(0, u.GetPrice(s1, r1, m1, (p, _) => p <= budget).levels), u.GetMaxUpgrade(s1, r1, m1, budget));
        }
    }

    [Fact]
    public void TwoTrackBudgetCountsBothPricesPerLevel()
    {
        var u = new Upgradable(Tiers, "soldier_damage") { Level = 1 };
        // Per level: (10 + 5), then (20 + 10): 15, then 45 in total.
        Assert.Equal(1, u.GetMaxUpgrade(10, 2, 1, 5, 2, 1, 44));
        Assert.Equal(2, u.GetMaxUpgrade(10, 2, 1, 5, 2, 1, 45));
        // 14 covers the first track's 10 but not the 10 + 5 that the level costs.
        Assert.Equal(0, u.GetMaxUpgrade(10, 2, 1, 5, 2, 1, 14));
    }

    [Fact]
    public void MultiplierScalesEveryLevelBeforeFlooring()
    {
        var u = new Upgradable(Tiers, "soldier_damage") { Level = 1 };
        // 10 × 0.75 = 7.5 -> 7, then floor(7 + 15) = 22.
        Assert.Equal(22, u.GetPrice(10, 2, 0.75, 2));
    }

    [Theory]
    // With start 5 and increase 1 the linear value is 4 + level; the tier multiplier replaces, not compounds.
    [InlineData(9, 0, 13)]
    [InlineData(10, 0, 28)]
    [InlineData(24, 0, 56)]
    [InlineData(25, 0, 116)]
    [InlineData(8, 2, 28)]
    public void ProductivityUsesTheLastTierReached(int level, int inLevels, double expected)
    {
        // At level 25 the value is (4 + 25) × 4 = 116, where compounded tiers would give 29 × 8 =
        // 232. Level 8 plus 2 counts as level 10: 14 × 2 = 28.
        var u = new Upgradable(Tiers, "soldier_damage") { Level = level };
        Assert.Equal(expected, u.GetProductivity(5, 1, inLevels));
    }

    /// <summary>
    /// A level equal to a threshold already belongs to that tier, and from the last threshold on
    /// the result is all zeros.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 10, 100)]
    [InlineData(10, 10, 25, 200)]
    [InlineData(25, 0, 0, 0)]
    [InlineData(400, 0, 0, 0)]
    public void NextThresholdAndIncrease(int level, double from, double to, int percent)
    {
        Assert.Equal((from, to, percent), UpgradesHelper.GetNextLevelAndIncrease(Tiers, "soldier_damage", level));
    }

    /// <summary>
    /// The expected row is that of the next threshold still to be reached, counted from 0, and −1
    /// once none is left.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(10, 1)]
    [InlineData(25, -1)]
    public void CurrentThresholdRow(int level, int expected) =>
        Assert.Equal(expected, UpgradesHelper.GetCurrentLevelThreshold(Tiers, "soldier_damage", level));
}
