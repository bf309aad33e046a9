/*
 * Covers the level-up: when its button shows, what the reward pays, what is reset and what
 * survives a restart. A level-up has two stages, since pressing the button starts a reward pop-up
 * and the new level comes into play once that reward is collected. The cards then reset after a
 * further delay, which tests wait out with UpgradeModuleDelay. Restart and a prepared store show
 * which figures are saved and how stored ones are read.
 */
using Emporo.Tests.Support;
using Emporo.Upgrades;

namespace Emporo.Tests.Businesses;

public sealed class LevelTests
{
    [Fact]
    public void The_level_up_button_appears_at_the_target_and_leads_to_level_2_with_its_start_cash()
    {
        using var shop = new ShopGame().Started();
        var button = shop.Find("Canvas/TopBar/LevelUp");
        Assert.False(button.ActiveSelf);
        Assert.Equal("LEVEL 1", shop.Text("Canvas/TopBar/Level"));

        shop.Press("Canvas/Business1/Buy");
        // One short of 6,000, so the collect of about 1.67 carries the progress over the target
        // and must itself bring up the button.
        shop.Game.LevelAmountCollected = shop.Game.Required - 1;
        shop.Business(1).TimerSlider!.FillAmount = 1;
        shop.Step(1 / 60.0);
        shop.Press("Canvas/Business1/Collect");
        Assert.True(button.ActiveSelf);

        // Starting from 3 gems separates what is kept from what is paid: the level-up adds 2,
        // while cash is replaced by the new level's 200.
        shop.Gems.Amount = 3;
        Assert.True(shop.Press("Canvas/TopBar/LevelUp"));
        shop.CollectReward();
        Assert.Equal("LEVEL 2", shop.Text("Canvas/TopBar/Level"));
        Assert.Equal(200, shop.Cash.Amount);
        Assert.Equal(5, shop.Gems.Amount);
        Assert.Equal(0, shop.Game.LevelAmountCollected);
        Assert.Equal("[ 0.00 / 12,000.00 ]", shop.Text("Canvas/TopBar/ProgressText"));
        // Units owned are cleared only once the module's start delay has passed, so they are
        // checked after it.
        shop.Step(UpgradeModuleDelay);
        Assert.Equal(0, shop.Business(1).OwnedTotal);
        Assert.Equal("BUY £3.78", shop.Text("Canvas/Business1/Buy/Text"));
    }

    [Fact]
    public void A_trained_manager_keeps_its_level_and_pay_while_the_level_up_pop_up_is_up_and_the_next_level_starts_it_at_1()
    {
        using var shop = new ShopGame().Started();
        shop.BuyWithManager(1);
        var profile = shop.Manager(1).Upgrade_Profile!;
        shop.Cash.Amount = 1e6;
        // Each press can raise the level by one step; the limit of 20 tries ends the loop if
        // training is refused, and the check after it then fails.
        for (var i = 0; i < 20 && profile.Level_Current < 3; i++)
        {
            shop.Step(0.5);
            shop.Press("Canvas/Business1/ManagerLevel/Step");
        }

        shop.Step(0.5);
        Assert.Equal(3, profile.Level_Current);
        var pay = Emporo.Businesses.Calculator.Pay(shop.Business(1));
        shop.Game.LevelAmountCollected = shop.Game.Required;
        // The amount was set directly and not through a collect, so the progress display has to be
        // refreshed before the button can be pressed.
        shop.Game.UpdateProgressUI();
        Assert.True(shop.Press("Canvas/TopBar/LevelUp"));

        // The reward is paid and on show: until it is collected the level in play is the old one.
        shop.Step(shop.Rewards.SpinTimeValue() + 0.5);
        Assert.True(shop.Rewards.IsPopUpUp);
        Assert.Equal(3, profile.Level_Current);
        Assert.Equal("3", shop.Text("Canvas/Business1/ManagerLevel/Level"));
        Assert.Equal(pay, Emporo.Businesses.Calculator.Pay(shop.Business(1)));

        Assert.True(shop.Rewards.CollectButton!.Press());
        shop.Step(UpgradeModuleDelay);
        Assert.Equal(2, shop.Game.Level);
        Assert.Equal(1, shop.Manager(1).Upgrade_Profile!.Level_Current);
        // The restart reads the manager from the store, so a level of 3 left there would come back
        // here.
        shop.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(1, shop.Manager(1).Upgrade_Profile!.Level_Current);
    }

    [Theory]
    [InlineData(1.0)]   // quit while the reward spins
    [InlineData(5.0)]   // quit with the paid reward on show
    public void A_quit_on_the_level_up_pop_up_keeps_the_level_up_and_pays_it_once(double beforeQuit)
    {
        using var shop = new ShopGame().Started();
        shop.Game.LevelAmountCollected = shop.Game.Required;
        shop.Game.UpdateProgressUI();
        shop.Gems.Amount = 3;
        Assert.True(shop.Press("Canvas/TopBar/LevelUp"));
        shop.Step(beforeQuit);

        shop.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(2, shop.Game.Level);
        var gems = shop.Gems.Amount;
        Assert.True(gems > 3, "the level-up reward was paid");
        Assert.False(shop.Find("Canvas/TopBar/LevelUp").ActiveSelf);

        shop.Restart(TimeSpan.FromMinutes(1));
        // Any reward still pending would be collected within these ten seconds, so an unchanged
        // gem count shows the level-up was not paid twice.
        shop.PlayCollecting(10);
        Assert.Equal(2, shop.Game.Level);
        Assert.Equal(gems, shop.Gems.Amount);
    }

    [Theory]
    [InlineData("6000", true)]
    [InlineData("5999.99", false)]
    public void A_stored_progress_that_meets_the_target_shows_the_level_up_button_at_start(string stored, bool shown)
    {
        var store = new Bulletworks.Engine.Storage.MemoryKeyValueStore();
        // Written before the shop starts, so the button has to be decided from the loaded figure
        // without any collect.
        store.SetString("Level_AmountCollected", stored);
        using var shop = new ShopGame(store: store).Started();
        Assert.Equal(shown, shop.Find("Canvas/TopBar/LevelUp").ActiveSelf);
    }

    [Fact]
    public void A_second_press_while_a_level_up_is_pending_does_nothing()
    {
        using var shop = new ShopGame().Started();
        shop.Game.LevelAmountCollected = shop.Game.Required;
        shop.Game.LevelUp();
        // The second call comes before the reward is collected. Counted twice, it would leave
        // another pop-up or reach level 3.
        shop.Game.LevelUp();
        shop.CollectReward();
        Assert.False(shop.Rewards.IsPopUpUp);
        Assert.Equal(2f, shop.Game.Level);
    }

    /// <summary>
    /// Levels run from 1 to 100 and fractions are cut off, so 3.7 plays as 3. The start cash
    /// follows the corrected level, 100 for each, and not the stored number.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-7f, 1f)]
    [InlineData(10_000f, 100f)]
    [InlineData(3.7f, 3f)]
    public void A_stored_level_is_kept_within_the_tables(float stored, float level)
    {
        using var shop = new ShopGame();
        shop.Store.SetFloat("Level_UserLevel", stored);
        shop.Started();
        Assert.Equal(level, shop.Game.Level);
        Assert.Equal(100 * level, shop.Cash.Amount);
        Assert.Equal("LEVEL " + level, shop.Text("Canvas/TopBar/Level"));
    }

    [Fact]
    public void At_the_top_level_a_level_up_keeps_the_level_but_still_saves_and_reloads()
    {
        using var shop = new ShopGame();
        // The store has to be filled before Started, which loads the level from it.
        shop.Store.SetFloat("Level_UserLevel", 100);
        shop.Started();
        // The largest double meets the target whatever the top level asks for.
        shop.Game.LevelAmountCollected = double.MaxValue;
        shop.Game.LevelUp();
        shop.CollectReward();
        Assert.Equal(100f, shop.Game.Level);
        Assert.Equal(1, shop.Store.GetInt("HasJustLeveledUp"));
        Assert.Equal(0, shop.Game.LevelAmountCollected);
    }

    /// <summary>
    /// The added tenth of a second makes sure the delay is over and not just reached.
    /// </summary>
    private const double UpgradeModuleDelay = UpgradeModule.InitDelay + 0.1;
}
