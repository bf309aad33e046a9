/*
 * Lets EmporoBot play the shop unattended and checks what it has achieved after a fixed stretch of
 * game time. The scene is loaded directly, then each loop turn runs one frame of a sixtieth of a
 * second and one bot Tick, so the bot acts on the state that frame left behind.
 */
using Emporo.Achievements;
using Emporo.Bot;
using Emporo.Scenes;
using Emporo.Tests.Support;

namespace Emporo.Tests.Bot;

public sealed class BotTests
{
    [Fact]
    public void The_bot_buys_collects_and_levels_up_only_when_the_level_is_earned()
    {
        using var shop = new ShopGame();
        shop.Host.Scenes.LoadScene(EmporoScene.BuildIndex);
        var bot = new EmporoBot(shop.Host);
        // 1,800 frames make 30 seconds, enough to buy ten units but short of the first level's
        // target.
        for (var i = 0; i < 60 * 30; i++)
        {
            shop.Host.Frame(1f / 60f);
            bot.Tick();
        }

        Assert.Equal(1f, shop.Game.Level);
        Assert.True(shop.Business(1).OwnedTotal >= 10, $"owned {shop.Business(1).OwnedTotal}");
        Assert.True(shop.Game.LevelAmountCollected > 0);
        Assert.Equal(0, bot.LevelUps);
    }
}

public sealed class BotRewardTests
{
    [Fact]
    public void The_bot_collects_its_reward_pop_ups_and_claims_the_achievements_it_earns()
    {
        using var shop = new ShopGame();
        shop.Host.Scenes.LoadScene(EmporoScene.BuildIndex);
        var bot = new EmporoBot(shop.Host);
        for (var i = 0; i < 60 * 90; i++)
        {
            shop.Host.Frame(1f / 60f);
            bot.Tick();
        }

        var achievements = AchievementManager.GetInstance(shop.Host)!;
        Assert.True(achievements.Achievements[0].HasBeenCollected);
        Assert.Equal(achievements.Claimed, bot.AchievementsClaimed);
        // Other rewards may be claimed too, so achievements set only a lower bound.
        Assert.True(bot.RewardsClaimed >= bot.AchievementsClaimed, $"{bot.RewardsClaimed} rewards for {bot.AchievementsClaimed} achievements");
    }
}
