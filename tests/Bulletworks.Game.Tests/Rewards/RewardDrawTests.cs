/*
 * Checks which row the reward drawer picks for a type and what a loot pack yields. Each test
 * builds a RewardsScene over a small reward table and reads the drawn row's id to see who won;
 * where chance matters, FixedRolls replaces the random source before the first draw. The drawer
 * keeps state between draws: drawCounts holds the misses that raise a row's chance, and drops
 * holds rewards waiting to be picked up.
 */
using System.Numerics;
using Bulletworks.Game.Tests.Currencies;

namespace Bulletworks.Game.Tests.Rewards;

public sealed class RewardDrawTests
{
    [Fact]
    public void ASureRowTriedFirstAlwaysWinsAndTheRowsBeforeItAreNeverReached()
    {
        using var game = new RewardsScene(RewardsScene.RewardTable(
            ["a", "pick", "currency", "gold", "1", "0.1", "0.1"],
            ["b", "pick", "currency", "gold", "2", "1", "0"]));
        // Rows are tried from the last one up. A roll of 0.05 would win against a's chance of 0.1,
        // so b winning each time shows that a is not rolled for.
        game.Drawer.random = new FixedRolls(0.05f);
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal("b", game.Drawer.DrawReward("pick")!.rewardData["id"].ToText());
        }

        Assert.Empty(game.Drawer.drawCounts);
    }

    /// <summary>
    /// Here a is listed last, so it is tried first, with a chance of 0.1 plus 0.1 for each earlier
    /// miss. A roll of 0.5 loses at 0.1, 0.2, 0.3 and 0.4 and wins on the fifth draw, so a roll
    /// equal to the chance counts as a win.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 10)]
    [InlineData(0.5f, 5)]
    [InlineData(0.1f, 1)]
    public void ARowPassedOverGetsLikelierUntilItIsDrawn(float roll, int drawnOn)
    {
        using var game = new RewardsScene(RewardsScene.RewardTable(
            ["b", "pick", "currency", "gold", "2", "1", "0"],
            ["a", "pick", "currency", "gold", "1", "0.1", "0.1"]));
        game.Drawer.random = new FixedRolls(roll);
        var drawn = Enumerable.Range(0, drawnOn).Select(_ => game.Drawer.DrawReward("pick")!.rewardData["id"].ToText()).ToList();

        Assert.Equal([.. Enumerable.Repeat("b", drawnOn - 1), "a"], drawn);
        // The win must remove the count, so that the chance starts again from 0.1.
        Assert.DoesNotContain("a", game.Drawer.drawCounts.Keys);
    }

    [Fact]
    public void ATypeWithoutAWinnerDrawsNothingAndEveryRowCountsTheMiss()
    {
        using var game = new RewardsScene(RewardsScene.RewardTable(
            ["x", "rare", "currency", "token", "1", "0.2", "0"],
            ["y", "rare", "currency", "token", "1", "0.3", "0"]));
        // 0.9 is above both chances, so a single draw misses x and y. The draw for a type without
        // rows must leave their counts at one.
        game.Drawer.random = new FixedRolls(0.9f);
        Assert.Null(game.Drawer.DrawReward("rare"));
        Assert.Null(game.Drawer.DrawReward("none_of_this_type"));
        Assert.Equal(1, game.Drawer.drawCounts["x"]);
        Assert.Equal(1, game.Drawer.drawCounts["y"]);
    }

    /// <summary>
    /// The wave counts from 1 through the packs of its district in table order and wraps: wave 7
    /// gives (7 - 1) mod 3 = 0, the first pack, and wave 6 gives 5 mod 3 = 2, the third. The row of
    /// district e lies in between and must not be counted.
    /// </summary>
    [Theory]
    [InlineData(1, "first")]
    [InlineData(4, "first")]
    [InlineData(7, "first")]
    [InlineData(2, "second")]
    [InlineData(6, "third")]
    public void DistrictPacksRepeatWhenThereAreMoreWavesThanPacks(int wave, string type)
    {
        var packs = Tables.Make("loot_packs", ["id", "district", "reward_type", "reward_type_list"], ["Text", "Text", "Text", "JSON"],
            ["p1", "d", "wave", "[\"first\"]"], ["other", "e", "wave", "[\"third\"]"], ["p2", "d", "wave", "[\"second\"]"], ["p3", "d", "wave", "[\"third\"]"]);
        using var game = new RewardsScene(RewardsScene.RewardTable(
            ["first", "first", "currency", "gold", "1", "1", "0"],
            ["second", "second", "currency", "gold", "2", "1", "0"],
            ["third", "third", "currency", "gold", "3", "1", "0"]), packs);

        var drawn = Assert.Single(game.Drawer.DropLootPack(null, "d", "wave", wave, "wave_completed"));
        Assert.Equal(type, drawn.rewardData["id"].ToText());
        // Without a position the rewards are only returned; nothing is paid.
        Assert.Equal(0, game.Currencies.GetCurrency("gold"));
    }

    [Fact]
    public void RewardsDrawnAtABattlefieldPointDropWhenWorthSomethingAndPayWhenPickedUp()
    {
        var packs = Tables.Make("loot_packs", ["id", "district", "reward_type", "reward_type_list"], ["Text", "Text", "Text", "JSON"],
            ["boss_loot", "d", "shop_boss", "[\"cash\", \"idle\"]"]);
        using var game = new RewardsScene(RewardsScene.RewardTable(
            ["cash", "cash", "currency", "gold", "40", "1", "0"],
            ["idle", "idle", "currency_idle", "gold", "3", "1", "0"]), packs);

        // No damage per minute is set, so the idle reward is worth 0: it is still returned, but
        // gets no drop.
        var drawn = game.Drawer.DropLootPack(new Vector3(1, 0, 5), "boss_loot", "shop_boss_defeated");

        Assert.Equal([40.0, 0.0], drawn.Select(r => r.amount));
        var drop = Assert.Single(game.Drawer.drops);
        Assert.Equal(("currency", "gold", 40.0), (drop.rewardType, drop.rewardTarget, drop.value));
        Assert.Equal(0, game.Currencies.GetCurrency("gold"));

        drop.PickUp();
        // A second pick-up must not pay again, or the gold would be 80.
        drop.PickUp();
        Assert.Empty(game.Drawer.drops);
        Assert.Equal(40, game.Currencies.GetCurrency("gold"));
    }
}
