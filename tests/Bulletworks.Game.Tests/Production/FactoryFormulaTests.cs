using System.Numerics;

namespace Bulletworks.Game.Tests.Production;

/// <summary>The factory formulas on the fixture's tables (values worked out by hand in each row).</summary>
public sealed class FactoryFormulaTests
{
    [Theory]
    // v = (2 + (L − 1) × 0.5) × tier; bullets in s seconds = v / 2 × s × boost, floored when truncating.
    [InlineData(1, 60, true, false, 60)]
    [InlineData(2, 1, true, false, 1)]
    [InlineData(2, 1, false, false, 1.25)]
    [InlineData(9, 60, true, false, 180)]
    [InlineData(10, 60, true, false, 390)]
    [InlineData(25, 1, false, false, 28)]
    [InlineData(1, 60, true, true, 120)]
    public void ProductionGrowsLinearlyTimesTheTierAndTheBoost(int level, double seconds, bool trunc, bool boosted, double expected)
    {
        using var fixture = new FactoryFixture();
        if (boosted)
        {
            fixture.BoostManager.AddBoost("prod", 0);
        }

        Assert.Equal(expected, fixture.At(level, 1).GetFactoryProductivity(seconds, 0, trunc), 9);
    }

    [Theory]
    // One tick of 2 seconds yields floor(v): at level 2 that is 2 (not 2.5), so 1 a second.
    [InlineData(1, 1.0)]
    [InlineData(2, 1.0)]
    [InlineData(3, 1.5)]
    [InlineData(10, 6.5)]
    public void BulletsPerSecondAreWhatTheTicksYield(int level, double expected)
    {
        using var fixture = new FactoryFixture();

        Assert.Equal(expected, fixture.At(level, 1).BulletsPerSecond(0), 9);
    }

    [Theory]
    [InlineData(1, false, 5)]
    [InlineData(9, false, 13)]
    [InlineData(10, false, 28)]
    [InlineData(1, true, 7)]
    public void CarryCapacityIsFlooredAfterTheTierAndTheBoost(int level, bool boosted, double expected)
    {
        using var fixture = new FactoryFixture();
        if (boosted)
        {
            fixture.BoostManager.AddBoost("carry", 0);
        }

        Assert.Equal(expected, fixture.At(1, level).GetCarryProductivity(0));
    }

    [Theory]
    // Production 10 × 2^(n−1), carrying 8 × 1.5^(n−1), each summed and floored level by level.
    [InlineData(3, false, 70, 38)]
    [InlineData(1, false, 10, 8)]
    [InlineData(3, true, 35, 38)]
    public void PricesSumTheLevelsBought(int levels, bool cheaper, double production, double carry)
    {
        using var fixture = new FactoryFixture();
        if (cheaper)
        {
            fixture.BoostManager.AddBoost("cheap", 0);
        }

        var f = fixture.At(1, 1);
        Assert.Equal((production, carry), (f.GetFactoryPrice(levels), f.GetCarryPrice(levels)));
    }

    [Theory]
    // Both tracks from level 1: totals 18, 50, 108 for 1, 2, 3 levels.
    [InlineData(17, 0)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(108, 3)]
    public void TheTwoTrackMaximumStaysWithinTheBudget(double budget, int levels)
    {
        using var fixture = new FactoryFixture();

        Assert.Equal(levels, fixture.At(1, 1).GetFactoryAndCarryMaxUpgrade(budget));
    }

    [Theory]
    // The tier is the first row above the level; past the last row it is the row count.
    [InlineData(1, 1f)]
    [InlineData(9, 1f)]
    [InlineData(10, 0.96f)]
    [InlineData(25, 0.92f)]
    [InlineData(400, 0.92f)]
    public void TheBuildingAndTheCarriersShowTheirTierByTextureOffset(int level, float v)
    {
        using var fixture = new FactoryFixture();
        var f = fixture.At(level, level);

        f.UpdateFactoryColor();
        f.UpdateCarryColor();

        Assert.Equal(new Vector2(1, v), f.meshRenderer!.Material.TextureOffset);
        Assert.Equal(new Vector2(1, v), f.carrierMeshRenderer!.Material.TextureOffset);
    }

    [Fact]
    public void CarriersComeWithTheCarryTiersAndAreNeverRemoved()
    {
        using var fixture = new FactoryFixture();
        var f = fixture.At(1, 1);
        var counts = new List<int>();
        foreach (var level in new[] { 1, 9, 10, 24, 25, 3 })
        {
            f._carryUpgrade!.Level = level;
            f.UpdateCarriesAmount();
            counts.Add(f.carriers.Count);
        }

        Assert.Equal([1, 1, 2, 2, 3, 3], counts);
        Assert.Equal(Enumerable.Range(0, 3), f.carriers.Select(c => c.soldierNumber));
        Assert.All(f.carriers, c => Assert.Equal(f.GetCarryProductivity(0), c.MaximumCapacity));
    }

    [Fact]
    public void BulletsPerMinuteTakeTheSmallerOfMakingAndCarryingAndTheLaterFactoryOfABulletStands()
    {
        using var fixture = new FactoryFixture();
        var rates = fixture.Factories;

        fixture.At(1, 1).UpdateCarriesAmount();
        rates.UpdatePPM();
        Assert.Equal(0, rates.bulletPPMs!["bullet_1"]);

        // The second factory makes 2 every 4 s (30 a minute); its one carrier brings 5 per 6-second round (50 a minute).
        fixture.At(1, 1, fixture.Second).UpdateCarriesAmount();
        rates.UpdatePPM();
        Assert.Equal(30, rates.bulletPPMs!["bullet_1"]);
        Assert.Same(fixture.Second, rates.factoriesByBullet["bullet_1"]);
    }
}
