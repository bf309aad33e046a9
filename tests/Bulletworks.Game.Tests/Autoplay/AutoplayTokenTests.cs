using Bulletworks.Game.Rewards;
using Bulletworks.Game.Tokens;

namespace Bulletworks.Game.Tests.Autoplay;

public class AutoplayTokenTests
{
    [Fact]
    public void The_bot_boosts_its_soldiers_against_a_boss_and_buys_the_district_bonus_with_its_tokens()
    {
        // A course that reaches the district's end with its bonus tokens kept (seed 1 meets a boss that heals
        // twice and spends them on it, as a player stuck there would).
        using var game = new BotGame(seed: 2);

        // The district's pacing bound of two hours and the 3 minutes the designer's note budgets for a new
        // player's tutorial, which comes first.
        var finished = game.Host.RunUntil(() => game.Bot.Stats.Prestiges >= 1, (120 + 3) * 60);

        Assert.True(game.Bot.TutorialFinishedSeconds is > 0 and < 3 * 60, "the bot played the tutorial first");
        Assert.True(finished, $"the first district was not finished in 123 simulated minutes; the bot reached wave {game.Bot.Figures().Wave}");
        Assert.Equal(1, game.Bot.BonusesBought);
        Assert.True(game.Bot.TokensOnBonus >= 3);
        Assert.True(game.Bot.BoostsBought >= 1, "a boss was fought with a token's worth of soldier damage");
        Assert.Equal(0, game.Host.Find<TokenManager>()!.GetAppliedTokens(PrestigeWindow.Spot));
    }
}
