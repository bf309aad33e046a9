using Bulletworks.Game.Rewards;

namespace Bulletworks.Game.Tests.Autoplay;

public class AutoplayTokenTests
{
    [Fact]
    public void The_bot_boosts_its_soldiers_against_a_boss_and_buys_the_district_bonus_with_its_tokens()
    {
        using var game = new BotGame(seed: 1);

        var finished = game.Host.RunUntil(() => game.Bot.Stats.Prestiges >= 1, 90 * 60);

        Assert.True(finished, $"the first district was not finished in 90 simulated minutes; the bot reached wave {game.Bot.Figures().Wave}");
        Assert.Equal(1, game.Bot.BonusesBought);
        Assert.True(game.Bot.TokensOnBonus >= 3);
        Assert.True(game.Bot.BoostsBought >= 1, "a boss was fought with a token's worth of soldier damage");
        Assert.Equal(0, game.Host.Find<TokenManager>()!.GetAppliedTokens(PrestigeWindow.Spot));
    }
}
