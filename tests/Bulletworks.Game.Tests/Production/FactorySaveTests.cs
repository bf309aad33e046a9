/*
 * Checks that factory levels and stock come back from a save, and what loading does with data that
 * does not fit. Two tests go through a real restart, comparing the new game with what the old one
 * held or with a reset row. The others hand a FactoryData straight to OnAfterLoad, so odd lists
 * and values can be tried without a save file. Entries belong to factories by position in the row,
 * and each mismatch must also leave a message in the diagnostics.
 */
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Production;

/// <summary>Factory levels and stock in the save file: restarts, prestige, and saved lists that do not fit the row.</summary>
public sealed class FactorySaveTests
{
    [Fact]
    public void LevelsAndStockSurviveASaveAndARestart()
    {
        var game = new MainSceneGame();
        game.GiveGold(20_000);
        game.UnlockByButton(0);
        // Unlocking already gives level 1 on both tracks, so 11 more make 12, and the 2 bought for
        // the second factory make 3.
        game.Factory(0).UpgradeProductionAndCapacity(11);
        game.UnlockByButton(1);
        game.Factory(1).UpgradeProductionAndCapacity(2);
        // The timer is stopped so that no tick can alter the 37 before it is saved.
        game.Factory(1).CancelInvoke(Bulletworks.Game.Production.FactoryManager.ProductionTimer);
        game.Factory(1).producedAmount = 37;
        var rates = game.Factories.bulletPPMs!;
        var stock0 = game.Factory(0).producedAmount;

        using var again = game.Restart();

        Assert.Equal((12, 12), (again.Factory(0).GetFactoryLevel(), again.Factory(0).GetCarryLevel()));
        Assert.Equal((3, 3), (again.Factory(1).GetFactoryLevel(), again.Factory(1).GetCarryLevel()));
        Assert.Equal(stock0, again.Factory(0).producedAmount);
        Assert.Equal(37, again.Factory(1).producedAmount);
        Assert.Equal(0, again.Factory(2).GetFactoryLevel());
        // Carry level 12 is past the first tier, so a second carrier must be there again after the
        // restart.
        Assert.Equal(2, again.Factory(0).carriers.Count);
        Assert.Equal(rates, again.Factories.bulletPPMs);
        Assert.False(again.Factory(2).ammoAmountCanvas!.ActiveSelf);
        Assert.True(again.Factory(0).ammoAmountCanvas!.ActiveSelf);
        // The doors are not expected to be open at once after a restart, only within 4 seconds.
        Assert.True(again.Host.RunUntil(() => again.Factory(0).factoryAnimationReady, 4));
    }

    [Fact]
    public void PrestigeResetsEveryFactoryAndTheNextStartHasThemLocked()
    {
        var game = new MainSceneGame();
        game.GiveGold(20_000);
        game.UnlockByButton(0);
        game.Factory(0).UpgradeProductionAndCapacity(5);
        game.UnlockByButton(1);

        game.Factories.Prestige();

        // Checked first in the running game and then after a restart, so a reset that never
        // reached the save would show.
        Assert.All(game.Factories.factories, f => Assert.Equal((0, 0, 0.0), (f.GetFactoryLevel(), f.GetCarryLevel(), f.producedAmount)));
        using var again = game.Restart();
        Assert.All(again.Factories.factories, f => Assert.Equal((0, 0.0), (f.GetFactoryLevel(), f.producedAmount)));
        Assert.All(again.Factories.factories, f => Assert.Empty(f.carriers));
        Assert.True(again.Factory(0).factoryUpgradeButton!.buyButton!.ActiveSelf);
    }

    [Fact]
    public void ASavedListShorterThanTheRowStartsTheRestLocked()
    {
        using var game = new MainSceneGame();

        game.Factories.OnAfterLoad(new FactoryData { factories = [new SingleFactoryData { prodLevel = 4, carryLevel = 4, produced = 9 }] });

        Assert.Equal((4, 9.0), (game.Factory(0).GetFactoryLevel(), game.Factory(0).producedAmount));
        Assert.All(game.Factories.factories.Skip(1), f => Assert.Equal(0, f.GetFactoryLevel()));
        Assert.True(game.DiagnosticsSay("The save holds 1 factories for 5; the others start locked."));
    }

    [Fact]
    public void ASavedListLongerThanTheRowIgnoresTheExtraEntries()
    {
        using var game = new MainSceneGame();
        // Levels run from 1 to 7 by position, so the result shows both that the order is kept and
        // that entries 6 and 7 are the ones dropped.
        var entries = Enumerable.Range(0, 7).Select(i => (SingleFactoryData?)new SingleFactoryData { prodLevel = i + 1, carryLevel = i + 1 }).ToArray();

        game.Factories.OnAfterLoad(new FactoryData { factories = entries });

        Assert.Equal([1, 2, 3, 4, 5], game.Factories.factories.Select(f => f.GetFactoryLevel()));
        Assert.True(game.DiagnosticsSay("The save holds 7 factories for 5; the 2 extra entries are ignored."));
    }

    /// <summary>
    /// A production level of zero or less means locked, which also sets the carry level to 0: −3
    /// and 2 become 0 and 0, though the stock of 4 is kept. An unlocked factory has at least carry
    /// level 1, so 6 and 0 become 6 and 1. A NaN or negative stock becomes 0 and leaves the levels
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(-3, 2, 4.0, 0, 0, 4.0)]
    [InlineData(0, 3, 0.0, 0, 0, 0.0)]
    [InlineData(6, 0, 1.0, 6, 1, 1.0)]
    [InlineData(2, 2, double.NaN, 2, 2, 0.0)]
    [InlineData(2, 2, -5.0, 2, 2, 0.0)]
    public void SavedValuesNoGameCanReachAreMendedWithANote(int prod, int carry, double stock, int wantProd, int wantCarry, double wantStock)
    {
        using var game = new MainSceneGame();

        game.Factories.OnAfterLoad(new FactoryData { factories = [new SingleFactoryData { prodLevel = prod, carryLevel = carry, produced = stock }] });

        var f = game.Factory(0);
        Assert.Equal((wantProd, wantCarry, wantStock), (f.GetFactoryLevel(), f.GetCarryLevel(), f.producedAmount));
        Assert.Contains(game.Host.Log.Diagnostics.Warnings, w => w.Message.StartsWith("Factory factory_1: saved", StringComparison.Ordinal));
    }
}
