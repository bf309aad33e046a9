/*
 * Follows a factory from locked to open in the main scene: the tap on its buy button, the charge,
 * the first levels and carrier, the opening doors and finally its window. The unlock takes effect
 * at once, but the window stays shut until factoryAnimationReady is set, so a test must either run
 * the host that far or force the window open through SwitchToFactory's second argument. The other
 * tests cover refusals: too little gold, a second unlock, a locked upgrade area and an index
 * outside the row. Those check that the state is unchanged and, in the diagnostics, that the
 * refusal was noted.
 */
using Bulletworks.Engine.Rendering;
using Bulletworks.Game.Production;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Production;

/// <summary>Unlocking a factory through its in-world button, and opening its window once its doors are open.</summary>
public sealed class FactoryUnlockTests
{
    [Fact]
    public void WithGoldForTheUnlockTheBuyButtonUnlocksFactoryOneAndItsWindowOpensAfterTheDoors()
    {
        using var game = new MainSceneGame();
        var factory = game.Factory(0);
        var price = factory.FactoryCostData!["unlock_cost"].ToDouble();
        // The 5 gold on top must be left over, which proves that exactly the price was charged.
        game.GiveGold(price + 5);

        Assert.True(game.Host.Click("World/Factories/Factory1/ButtonCanvas/BuyButton"));

        Assert.Equal((1, 1), (factory.GetFactoryLevel(), factory.GetCarryLevel()));
        Assert.Equal(5, game.Gold);
        Assert.Equal([price], game.Analytics.Changes("gold", "factory_unlock"));
        Assert.Equal([1L], game.Analytics.Levels("factory_upgrade"));
        Assert.Equal([1L], game.Analytics.Levels("carry_upgrade"));
        Assert.Single(factory.carriers);
        Assert.False(factory.factoryAnimationReady);

        // A tap before the doors have opened does nothing.
        game.Menu.SwitchToFactory(0, false);
        Assert.False(game.Window.isOn);

        // The extra second is slack; the wait ends as soon as the doors are open.
        Assert.True(game.Host.RunUntil(() => factory.factoryAnimationReady, BuildingAnimation.OpeningSeconds + 1));
        game.Menu.SwitchToFactory(0, false);

        Assert.True(game.Window.isOn);
        Assert.Equal(0, game.Factories.selectedFactory);
        Assert.True(game.Camera.isLocked);
        Assert.Equal("FACTORY 1", game.Window.FactoryTitle!.Text);
    }

    [Fact]
    public void WithoutGoldTheUnlockIsRefusedAndNothingIsCharged()
    {
        using var game = new MainSceneGame();
        var factory = game.Factory(0);
        // One gold short of the price, the nearest whole amount that must be refused.
        game.GiveGold(factory.FactoryCostData!["unlock_cost"].ToDouble() - 1);
        var gold = game.Gold;

        game.Host.Click("World/Factories/Factory1/ButtonCanvas/BuyButton");

        Assert.Equal(0, factory.GetFactoryLevel());
        Assert.Equal(gold, game.Gold);
        Assert.Empty(factory.carriers);
        Assert.Empty(game.Analytics.Changes("gold", "factory_unlock"));
        Assert.True(game.DiagnosticsSay("factory_1: unlock refused"));
    }

    [Fact]
    public void TheInWorldButtonFollowsTheGoldHeld()
    {
        using var game = new MainSceneGame();
        var f = game.Factory(0);
        var button = f.factoryUpgradeButton!;
        var menu = game.Menu;
        Assert.Equal((Color.White, menu.buyButtonDisabled!.Color), (button.buyText!.Color, button.BuyImage!.Color));

        game.GiveGold(f.FactoryCostData!["unlock_cost"].ToDouble());
        // No frame is stepped after the gold arrives, so the button has to follow the currency
        // change itself rather than wait for an update.
        Assert.Equal((FactoryManager.AffordableBuyText, menu.buyButtonEnable!.Color), (button.buyText.Color, button.BuyImage.Color));

        game.UnlockByButton(0);
        Assert.False(button.buyButton!.ActiveSelf);
        Assert.True(button.upgradeButton!.ActiveSelf);
        Assert.Equal("1", button.levelValue!.Text);
        Assert.False(button.PressArea!.Interactable);

        // An upgrade from the button needs the price of one level on both tracks together.
        game.GiveGold(f.GetFactoryPrice(1) + f.GetCarryPrice(1));
        Assert.True(button.PressArea.Interactable);
        // The slider runs from level 1 to 10, the stretch up to the first tier.
        Assert.Equal(1f, button.levelSlider!.minAmount);
        Assert.Equal(10f, button.levelSlider.maxAmount);
    }

    [Fact]
    public void AnUnlockedFactoryIsNeverUnlockedOrChargedTwice()
    {
        using var game = new MainSceneGame();
        var factory = game.Factory(0);
        game.GiveGold(1000);
        game.UnlockByButton(0);
        factory.UpgradeProductionAndCapacity(4);
        var gold = game.Gold;

        // Three ways into the unlock are tried in turn, and each must leave levels, gold and
        // carriers alone. Level 5 is the 1 from the unlock plus the 4 bought; a repeated unlock
        // that reset or added a level would show here.
        factory.unlockFactory!.Unlock();
        factory.Unlock();
        factory.factoryUpgradeButton!.OnBuyClick();

        Assert.Equal((5, 5, gold), (factory.GetFactoryLevel(), factory.GetCarryLevel(), game.Gold));
        Assert.Single(factory.carriers);
        Assert.True(game.DiagnosticsSay("factory_1 is already unlocked"));
    }

    [Fact]
    public void TheUpgradeAreaOfALockedFactoryRefusesTheTap()
    {
        using var game = new MainSceneGame();
        // With a million gold, the price cannot be the reason for the refusal, only the lock.
        game.GiveGold(1_000_000);

        game.Factory(2).factoryUpgradeButton!.OnUpgradeAreaClick();

        Assert.Equal(0, game.Factory(2).GetFactoryLevel());
        Assert.False(game.Window.isOn);
        Assert.True(game.DiagnosticsSay("factory_3 is locked: a tap on its upgrade area is ignored"));
    }

    /// <summary>
    /// The row holds five factories, so 5 is the first index past its end and −1 the first before
    /// its start.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    [InlineData(99)]
    public void AFactoryIndexOutsideTheRowIsLoggedAndChangesNothing(int index)
    {
        using var game = new MainSceneGame();
        game.GiveGold(1000);
        game.UnlockByButton(0);
        game.Menu.SwitchToFactory(0, true);

        game.Menu.SwitchToFactory(index, false);

        // The earlier selection and the open window must survive the bad index, so it has to be
        // rejected before either is touched.
        Assert.Equal(0, game.Factories.selectedFactory);
        Assert.True(game.Window.isOn);
        Assert.True(game.DiagnosticsSay($"Code Error. There is no this factory{index} in Array"));
    }
}
