/*
 * Checks what a drawn reward is worth and where it goes when applied, for each kind of reward in
 * the table. Every test builds a RewardsScene over a few rows of its own, draws by reward type and
 * reads the result back from the currency and boost managers. An unknown kind is worth 0 and is
 * reported in the log.
 */
using Bulletworks.Game.Services;

namespace Bulletworks.Game.Tests.Rewards;

public sealed class RewardValueTests
{
    /// <summary>
    /// Idle currency scales with damage per minute and the scene's 0.5 hp_to_gold_multiplier: 1000
    /// × 2 × 0.5 = 1000, and 33 × 0.5 × 0.5 = 8.25, which comes out as the whole number 8. The
    /// other kinds ignore the meter.
    /// </summary>
    [Theory]
    [InlineData("currency_idle", "2", 1000.0, 1000.0)]
    [InlineData("currency_idle", "0.5", 33.0, 8.0)]
    [InlineData("currency", "7", 1000.0, 7.0)]
    [InlineData("boosts", "900", 1000.0, 900.0)]
    [InlineData("mystery", "5", 1000.0, 0.0)]
    public void EachKindOfRewardIsWorthItsAmountNow(string kind, string value, double dpm, double expected)
    {
        using var game = new RewardsScene(RewardsScene.RewardTable(["r", "t", kind, "gold", value, "1", "0"]));
        game.Dpm.value = dpm;
        var row = game.Drawer.rewardsData!.data[0];
        Assert.Equal(expected, game.Drawer.GetValue(row));
        Assert.Equal(kind == "mystery", game.Host.Log.Diagnostics.Contains("Not handled reward type: mystery"));
    }

    [Fact]
    public void CurrencyRewardsAreAddedWithTheirSource()
    {
        using var game = new RewardsScene(RewardsScene.RewardTable(
            ["g", "t", "currency", "gold", "25", "1", "0"],
            ["k", "t2", "currency", "token", "2", "1", "0"]));
        // Reset after the scene is built, so only changes made from here on are counted.
        var recorder = AnalyticsServices.GetInstance(game.Host).Reset();
        game.Drawer.ApplyReward([game.Drawer.DrawReward("t")!, game.Drawer.DrawReward("t2")!], "boss_defeated");

        Assert.Equal(25, game.Currencies.GetCurrency("gold"));
        Assert.Equal(2, game.Currencies.GetCurrency("token"));
        Assert.Equal(2, recorder.AppsFlyer.Count(r => r.Name == "currency_change" && r.Values["place_id"] == "boss_defeated"));
    }

    [Fact]
    public void BoostRewardsAddTimeToATimedBoostAndLevelsToAPermanentOne()
    {
        using var game = new RewardsScene(RewardsScene.RewardTable(
            ["timed", "t", "boosts", "boost_gold", "900", "1", "0"],
            ["levels", "p", "boosts", "perm_damage", "2", "1", "0"]));
        // No frame is stepped between this reading and the reward, so the finish time can be
        // compared exactly.
        var now = game.Host.Clock.UnixSeconds;
        game.Drawer.ApplyReward(game.Drawer.DrawReward("t")!, "prestige");
        game.Drawer.ApplyReward(game.Drawer.DrawReward("p")!, "prestige");

        Assert.Equal(now + 900, game.BoostManager.GetBoost("boost_gold").finishTime);
        Assert.Equal(2u, game.BoostManager.GetBoost("perm_damage").level);
        // The reward raises the level directly and must not pay out parts under the boost's id.
        Assert.Equal(0, game.Currencies.GetCurrency("perm_damage"));
    }

    [Fact]
    public void ARewardOfAnUnknownKindPaysNothing()
    {
        using var game = new RewardsScene(RewardsScene.RewardTable(["odd", "t", "mystery", "gold", "50", "1", "0"]));
        // The draw still returns a reward for an unknown kind, only with amount 0.
        var reward = game.Drawer.DrawReward("t")!;
        game.Drawer.ApplyReward(reward, "shop");
        Assert.Equal(0, reward.amount);
        Assert.Equal(0, game.Currencies.GetCurrency("gold"));
    }
}
