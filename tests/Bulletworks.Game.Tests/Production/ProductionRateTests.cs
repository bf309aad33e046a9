using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Production;

/// <summary>What the carriers bring to the crate matches the bullets per minute the factories report.</summary>
public sealed class ProductionRateTests
{
    [Theory]
    // Level 1: production and one carrier both bring 60 a minute. Level 12: production limits (two carriers,
    // tier ×2). Level 30: three carriers at tier ×4, production limits again.
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(30)]
    public void OverTenMinutesFactoryOnesBulletsGrowAtTheReportedRate(int level)
    {
        using var game = new MainSceneGame();
        game.GiveGold(10_000_000);
        game.UnlockByButton(0);
        var factory = game.Factory(0);
        if (level > 1)
        {
            factory.UpgradeProductionAndCapacity(level - 1);
            game.Factories.UpdatePPM();
        }

        // Let the carriers settle into their rounds before measuring.
        game.Step(30);
        var perMinute = game.Factories.bulletPPMs!["bullet_1"];
        var delivered = () => game.Analytics.Changes("bullet_1", "factory").Sum();
        var before = delivered();
        var held = game.Currencies.GetCurrency("bullet_1");

        game.Step(600);

        var grown = delivered() - before;
        Assert.Equal(grown, game.Currencies.GetCurrency("bullet_1") - held, 6);
        Assert.InRange(grown, perMinute * 10 * 0.97, perMinute * 10 * 1.03);
    }

    [Fact]
    public void ALockedFactoryHasItsEntryAtZeroAndTheRatesRebuildOnUnlock()
    {
        using var game = new MainSceneGame();

        Assert.Equal(["bullet_1", "bullet_2", "bullet_3", "bullet_4", "bullet_5"], game.Factories.bulletPPMs!.Keys.Order());
        Assert.All(game.Factories.bulletPPMs.Values, v => Assert.Equal(0, v));

        game.GiveGold(100);
        game.UnlockByButton(0);

        Assert.Equal(60, game.Factories.bulletPPMs["bullet_1"]);
        Assert.Equal(0, game.Factories.bulletPPMs["bullet_2"]);
    }
}
