/*
 * Buys levels through the open factory window and compares what it shows with what is charged. A
 * toggle picks the number of levels, the window keeps the production and carry prices in two
 * fields and shows their sum, and the upgrade button buys both tracks together. Other tests skip
 * the button and call the purchase methods directly, to show that these refuse on their own.
 * OpenFactoryOne supplies the starting state: factory 1 at level 1, its window open and a known
 * amount of gold.
 */
using System.Globalization;
using Bulletworks.Engine.Rendering;
using Bulletworks.Game.Content;
using Bulletworks.Game.Production;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Production;

/// <summary>Buying levels in the factory window: the price shown is the price paid.</summary>
public sealed class FactoryWindowPurchaseTests
{
    /// <summary>
    /// Buttons are found by their path in the scene, so renaming an entity there breaks these
    /// clicks.
    /// </summary>
    private const string Window = "Canvas/Windows/FactoryUpgradeWindow/Panel";

    [Fact]
    public void BuyingTenLevelsChargesThePriceShownAndReportsEachThresholdOnce()
    {
        using var game = OpenFactoryOne(gold: 5000);
        Assert.True(game.Host.Click($"{Window}/MultiUpgrade/X10"));
        // Taken before the click, because the purchase moves the window on to the price of the
        // next levels.
        var shown = game.Window.currentFactoryPrice + game.Window.currentCarryPrice;
        Assert.Equal(Formatter.IdleValue(shown, "0"), game.Window.factoryCost!.Text);
        Assert.Equal("+10", game.Window.factoryLevelIncrease!.Text);
        Assert.Equal(Factories.AffordablePriceText, game.Window.factoryCost.Color);
        var gold = game.Gold;
        // Removes the events of the unlock, which reports level 1 on both tracks, so that only the
        // purchase is counted below.
        game.Analytics.Clear();

        Assert.True(game.Host.Click($"{Window}/UpgradeButton"));

        Assert.Equal(gold - shown, game.Gold);
        Assert.Equal((11, 11), (game.Factory(0).GetFactoryLevel(), game.Factory(0).GetCarryLevel()));
        // Going from 1 to 11 passes the threshold at 10, and the threshold is reported, not the
        // level reached.
        Assert.Equal([10L], game.Analytics.Levels("factory_upgrade"));
        Assert.Equal([10L], game.Analytics.Levels("carry_upgrade"));
        // The spending is reported per track under two reasons, so only their sum equals the price
        // shown.
        Assert.Equal(shown, game.Analytics.Changes("gold", "factory_upgrade").Sum() + game.Analytics.Changes("gold", "carry_upgrade").Sum());
        Assert.Equal("11", game.Window.factoryLevel!.Text);
    }

    [Fact]
    public void WithTooLittleGoldTheMaxToggleOffersOneLevelAndTheButtonDoesNotWork()
    {
        using var game = OpenFactoryOne(gold: 0);
        Assert.True(game.Host.Click($"{Window}/MultiUpgrade/Max"));

        // The gold covers 0 levels, but the window still offers one, so the player sees the price
        // to save for.
        Assert.Equal("+1", game.Window.factoryLevelIncrease!.Text);
        Assert.Equal(game.Factory(0).GetFactoryPrice(1) + game.Factory(0).GetCarryPrice(1), game.Window.currentFactoryPrice + game.Window.currentCarryPrice);
        Assert.False(game.Window.upgradeButton!.IsInteractable());
        Assert.Equal(Color.White, game.Window.factoryCost!.Color);
        Assert.False(game.Host.Click($"{Window}/UpgradeButton"));
        Assert.Equal(1, game.Factory(0).GetFactoryLevel());
    }

    [Fact]
    public void TheMaxToggleBuysAsManyLevelsAsTheGoldCovers()
    {
        using var game = OpenFactoryOne(gold: 2000);
        // Worked out before the clicks, since the purchase spends the gold it depends on.
        var levels = game.Factory(0).GetFactoryAndCarryMaxUpgrade(game.Gold);
        Assert.True(levels > 1);

        game.Host.Click($"{Window}/MultiUpgrade/Max");
        game.Host.Click($"{Window}/UpgradeButton");

        Assert.Equal(1 + levels, game.Factory(0).GetFactoryLevel());
        // What is left does not cover one more level, which proves that the number bought was the
        // maximum.
        Assert.True(game.Gold < game.Factory(0).GetFactoryPrice(1) + game.Factory(0).GetCarryPrice(1));
    }

    [Fact]
    public void TheMaxToggleFollowsTheGoldHeldWhileTheWindowIsOpen()
    {
        using var game = OpenFactoryOne(gold: 0);
        game.Host.Click($"{Window}/MultiUpgrade/Max");
        Assert.Equal("+1", game.Window.factoryLevelIncrease!.Text);

        // No click follows: the change in gold alone has to refresh the level count, the price and
        // the button.
        game.GiveGold(2000);

        var levels = game.Factory(0).GetFactoryAndCarryMaxUpgrade(game.Gold);
        Assert.True(levels > 1);
        Assert.Equal("+" + levels, game.Window.factoryLevelIncrease.Text);
        Assert.Equal(game.Factory(0).GetFactoryPrice(levels) + game.Factory(0).GetCarryPrice(levels), game.Window.currentFactoryPrice + game.Window.currentCarryPrice);
        Assert.True(game.Window.upgradeButton!.IsInteractable());
    }

    [Fact]
    public void APurchaseWithoutGoldIsRefusedChangesNothingAndSendsNothing()
    {
        using var game = OpenFactoryOne(gold: 0);
        game.Analytics.Clear();

        // Both calls go past the disabled button. The first buys the two tracks together, the
        // second production alone, and each has its own refusal message.
        game.Factories.UpgradeProductionAndCapacity();
        game.Factory(0).UpgradeSpeed(1);

        Assert.Equal((1, 1), (game.Factory(0).GetFactoryLevel(), game.Factory(0).GetCarryLevel()));
        Assert.Empty(game.Analytics.Firebase);
        Assert.True(game.DiagnosticsSay("factory_1: 1 production and carry level(s) refused"));
        Assert.True(game.DiagnosticsSay("factory_1: 1 production level(s) refused"));
    }

    [Fact]
    public void AShownPriceThatAChangeMadeStaleNeverLetsHalfAPurchaseThrough()
    {
        using var game = OpenFactoryOne(gold: 0);
        var f = game.Factory(0);
        game.Host.Click($"{Window}/MultiUpgrade/X10");
        var shown = game.Window.currentFactoryPrice + game.Window.currentCarryPrice;

        // The window still shows the x10 price of level 1 while the factory has gone on to level 8.
        game.GiveGold(f.GetFactoryPrice(7) + f.GetCarryPrice(7));
        // Spends exactly the gold just given, so the balance is back at 0 and the next gift leaves
        // precisely the outdated price.
        f.UpgradeProductionAndCapacity(7);
        game.GiveGold(shown);
        // Confirms the setup: ten levels from level 8 cost more than the gold held, although the
        // price shown would be covered.
        Assert.True(f.GetFactoryPrice(10) + f.GetCarryPrice(10) > game.Gold);

        // Charging track by track could pay for production and then fail on carrying, so the whole
        // purchase must be refused with levels and gold untouched.
        game.Factories.UpgradeProductionAndCapacity();

        Assert.Equal((8, 8, shown), (f.GetFactoryLevel(), f.GetCarryLevel(), game.Gold));
    }

    [Fact]
    public void TheWindowShowsTheFactorysFigures()
    {
        using var game = OpenFactoryOne(gold: 0);
        var f = game.Factory(0);

        Assert.Equal("1", game.Window.factoryLevel!.Text);
        Assert.Equal("+100% ON LEVEL 10", game.Window.factoryNextProgressInfo!.Text);
        Assert.Equal(Formatter.IdleValue(f.BulletsPerSecond(0), "F2"), game.Window.factoryProductionAmount!.Text);
        // Formatted with the current culture, as the window's text is, so the test does not depend
        // on the machine's number format.
        Assert.Equal(f.GetCarryProductivity(0).ToString(CultureInfo.CurrentCulture), game.Window.factoryCarryAmount!.Text);
        // The slider runs from level 1 to the next tier at 10 and stands at the current level.
        Assert.Equal((1f, 10f, 1f), (game.Window.factoryLevelSlider!.MinValue, game.Window.factoryLevelSlider.MaxValue, game.Window.factoryLevelSlider.Value));
        // The second slider previews the level after the purchase on offer: 1 + 1 = 2.
        Assert.Equal(2f, game.Window.factoryNextLevelSlider!.Value);
    }

    [Fact]
    public void PastTheLastTierTheWindowShowsNoNextTier()
    {
        using var game = OpenFactoryOne(gold: 0);
        var f = game.Factory(0);
        var last = f.ProgressLevels!.data[^1]["bullet_factory_production"].ToInt32();
        // Writing the levels directly refreshes nothing, so UpdateUIPanel has to be called before
        // the window is read.
        f._productionUpgrade!.Level = last + 1;
        f._carryUpgrade!.Level = last + 1;

        game.Factories.UpdateUIPanel();

        // With no row above the level, the text and both slider limits fall back to zero and the
        // pieces of the in-world slider are all filled.
        Assert.Equal("+0% ON LEVEL 0", game.Window.factoryNextProgressInfo!.Text);
        Assert.Equal((0f, 0f), (game.Window.factoryLevelSlider!.MinValue, game.Window.factoryLevelSlider.MaxValue));
        Assert.True(f.factoryUpgradeButton!.levelSlider!.sliderPieces.All(p => p.Color == f.factoryUpgradeButton.levelSlider.filledColor));
    }

    private static MainSceneGame OpenFactoryOne(double gold)
    {
        var game = new MainSceneGame();
        // The unlock cost is added on top and spent at once, so the test starts with exactly the
        // gold it asked for.
        game.GiveGold(game.Factory(0).FactoryCostData!["unlock_cost"].ToDouble() + gold);
        game.UnlockByButton(0);
        // Passing true opens the window without waiting for the doors, which have only just begun
        // to open.
        game.Menu.SwitchToFactory(0, true);
        Assert.True(game.Window.isOn);
        return game;
    }
}
