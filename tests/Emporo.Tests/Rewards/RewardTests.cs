/*
 * Checks how a reward's amount is drawn, paid and put into words. The first test calls
 * RewardAmounts.Drawn directly, while the others go through GiveReward on a started ShopGame. A
 * given reward is not settled at once, so those tests let the spin or the collect finish before
 * they read balances and texts.
 */
using Emporo.Rewards;
using Emporo.Tests.Support;

namespace Emporo.Tests.Rewards;

public sealed class RewardTests
{
    [Fact]
    public void A_drawn_amount_is_a_whole_number_in_its_bounds_times_the_level()
    {
        using var shop = new ShopGame();
        // The level has to be in the store before Started, which loads it. At level 3 a draw from
        // 10 to 100 becomes a multiple of 3 from 30 to 300.
        shop.Store.SetFloat("Level_UserLevel", 3);
        shop.Started();
        var reward = new Reward { RewardMinValue = 10, RewardMaxValue = 100 };
        for (var i = 0; i < 200; i++)
        {
            var v = RewardAmounts.Drawn(reward, shop.Host);
            Assert.Equal(0, v % 3);
            Assert.InRange(v / 3, 10, 100);
            Assert.Equal(Math.Floor(v / 3), v / 3);
        }
    }

    [Fact]
    public void The_daily_reward_pays_its_amount_times_the_days_played_plus_one()
    {
        using var shop = new ShopGame().Started();
        var daily = new Reward { UseRandomRewardValue = false, RewardMaxValue = 50, UseLevelMulti = false, Reward_Currency = shop.Config.Gems, RewardMessage = "DAILY!", RewardText2 = "!" };
        shop.Rewards.DailyRewardItems = [daily];
        // The payout reads the stored count: 50 × (2 + 1) = 150, with the level multiplier
        // switched off.
        shop.Store.SetInt("DaysPlayed", 2);
        shop.Rewards.GiveReward(0, RewardManager.RewardType.Daily);
        shop.Step(shop.Rewards.SpinTimeValue() + 0.1);
        Assert.Equal(150, shop.Gems.Amount);
        Assert.Equal("DAILY! 150 Gems!", shop.Rewards.RewardMessageText!.Text);
        Assert.Equal("Claim 150 Gems!", shop.Rewards.RewardValueText!.Text);
    }

    [Fact]
    public void A_message_pays_nothing_and_an_empty_list_gives_nothing_with_an_error()
    {
        using var shop = new ShopGame().Started();
        shop.Rewards.GiveReward(0, RewardManager.RewardType.MessageItem);
        shop.CollectReward();
        // 100 is the cash a new game starts with, so an unchanged pair proves that nothing was
        // paid.
        Assert.Equal((100d, 0d), (shop.Cash.Amount, shop.Gems.Amount));
        shop.Rewards.GoldLootRewardItems = [];
        shop.Rewards.GiveReward(-1, RewardManager.RewardType.GoldLoot);
        shop.Step(shop.Rewards.SpinTimeValue() + 0.1);
        Assert.Null(shop.Rewards.RewardChosen);
        Assert.Contains(shop.Host.Log.Diagnostics.Errors, e => e.Message == "RewardManager:  -There are NO Gold Rewards Set!");
    }
}
