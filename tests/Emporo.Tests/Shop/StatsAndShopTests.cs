/*
 * Checks the saved statistics and the loot crates against the shell of a headless game. Statistics
 * are raised or seeded in the store, then read back through a freshly opened game. Crate tests set
 * gems, rewards or the level directly, step one frame so the buttons and texts catch up, and then
 * call the purchase method or read the labels.
 */
using Bulletworks.Engine.Storage;
using Emporo.Businesses;
using Emporo.Tests.Support;
using Emporo.Upgrades;

namespace Emporo.Tests.Shop;

public sealed class StatsAndShopTests
{
    [Fact]
    public void Counts_add_one_and_amounts_add_the_amount_and_both_survive_a_restart_to_the_last_digit()
    {
        using var game = new ShellGame().Settled();
        var stats = game.Shell.Stats;
        // A count ignores the amount passed with it: 3.4 here still reads back as 1, while the
        // currency total below takes the whole 3.4.
        stats.Increase_Stat(BusinessProfile.StatType.Business_Purchased_Total, 3.4);
        stats.Increase_Stat(BusinessProfile.StatType.Currency_PurchasedBusiness_Total, 3.4);
        // Twelve significant digits are more than a float holds, so this value fails the exact
        // comparison if it is ever stored as one.
        stats.Increase_Stat(UpgradeProfile.StatType.Currency_CollectedBusiness_Total, 123456789.123);

        game.Restart();
        // Restart disposes the host and opens another, so the statistics must be fetched again
        // from the new scene.
        stats = game.Shell.Stats;
        Assert.Equal(1, stats.Business_Purchased_Total);
        Assert.Equal(3.4, stats.Currency_PurchasedBusiness_Total);
        Assert.Equal(123456789.123, stats.Currency_CollectedBusiness_Total);
        Assert.Equal(0, stats.Upgrade_Purchased_Total);
    }

    [Fact]
    public void Stored_statistics_of_the_wrong_kind_read_as_zero_and_an_old_float_amount_still_reads()
    {
        var store = new MemoryKeyValueStore();
        store.SetString("Stat_Business_Collected_Total", "many");
        store.SetFloat("Stat_Currency_CollectedBusiness_Total", 1500f);
        store.SetString("Stat_Currency_PurchasedUpgrade_Total", "lots");
        using var game = new ShellGame(store).Settled();

        Assert.Equal(0, game.Shell.Stats.Business_Collected_Total);
        Assert.Equal(1500, game.Shell.Stats.Currency_CollectedBusiness_Total);
        Assert.Equal(0, game.Shell.Stats.Currency_PurchasedUpgrade_Total);
    }

    [Theory]
    [InlineData(5.0, true, 0.0)]
    [InlineData(4.0, false, 4.0)]
    [InlineData(12.5, true, 7.5)]
    public void A_bronze_crate_is_charged_only_when_its_price_is_at_hand(double gems, bool bought, double left)
    {
        using var game = new ShellGame().Settled();
        game.GemAmount = gems;
        game.Host.StepFrames(1);

        Assert.Equal(bought, game.Shell.Shop.Bronze_Button!.Interactable);
        // Called directly rather than through the button, so the method's own check of the price
        // is tested even while the button is disabled. The price is 5 gems: 12.5 leaves 7.5, and 4
        // stays untouched.
        game.Shell.Shop.Shop_Purchase_BronzeLoot();

        Assert.Equal(left, game.GemAmount);
        Assert.Equal(bought, game.Rewards.IsPopUpUp);
        if (!bought)
        {
            Assert.True(game.Host.Log.Diagnostics.Contains("Shop  -:Tried to Purchase Bronze Loot!"));
        }
        else
        {
            // Nothing presses Collect here, yet the cash must have arrived after 3.1 seconds.
            game.Step(3.1);
            Assert.InRange(game.CashAmount, 100 + 100, 100 + 500);
        }
    }

    [Fact]
    public void A_crate_with_no_reward_to_give_is_never_charged()
    {
        using var game = new ShellGame().Settled();
        game.Rewards.GoldLootRewardItems = [];
        // Plenty of gems, so only the empty reward list can be what blocks the purchase.
        game.GemAmount = 100;
        game.Host.StepFrames(1);

        Assert.False(game.Shell.Shop.Gold_Button!.Interactable);
        game.Shell.Shop.Shop_Purchase_GoldLoot();

        Assert.Equal(100, game.GemAmount);
        Assert.False(game.Rewards.IsPopUpUp);
    }

    [Fact]
    public void The_crate_buttons_show_their_texts_prices_in_gems_and_what_they_can_win_at_the_level()
    {
        using var game = new ShellGame().Settled();
        var shop = game.Shell.Shop;
        Assert.Equal("BRONZE LOOT CRATE!", shop.Bronze_TitleText!.Text);
        Assert.Equal("WIN UP TO £2,000.00", shop.Gold_InfoText!.Text);
        Assert.Equal("BUY 10 GEMS", shop.Silver_ButtonText!.Text);

        // The top prize grows with the level: £2,000 at the start and three times that, £6,000, at
        // level 3.
        game.Shop.Game.Level = 3;
        game.Host.StepFrames(1);
        Assert.Equal("WIN UP TO £6,000.00", shop.Gold_InfoText.Text);
    }
}
