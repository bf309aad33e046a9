/*
 * Plays whole seeded games with the bot and holds them to repeatability and pacing bounds. The
 * pacing tests run the host until a milestone shows in the bot's statistics or a limit of
 * simulated time passes, then check when the milestone came. The repeatability test plays one seed
 * twice and compares the outcomes and timeline samples that PlayFor gathers.
 */
using Bulletworks.Game.Autoplay;

namespace Bulletworks.Game.Tests.Autoplay;

public class AutoplayTests
{
    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        var (first, firstSamples) = PlayFor(seed: 7, seconds: 240);
        var (second, secondSamples) = PlayFor(seed: 7, seconds: 240);

        // Two games in which nothing happened would also be equal, so both purchases and kills are
        // required first.
        Assert.True(first.Purchases > 0, "the bot should have bought something in four minutes");
        Assert.True(first.Kills > 0, "the bot's army should have killed something in four minutes");
        Assert.Equal(first, second);
        Assert.Equal(firstSamples, secondSamples);
    }

    [Fact]
    public void Within_fifteen_simulated_minutes_the_first_boss_falls_and_not_before_eight()
    {
        // The pace without the shop: a player who spends tokens only on the district bonus and boss boosts.
        using var game = new BotGame(seed: 1, spendTokensInShop: false);

        // RunUntil gives false when the 15 minutes pass first. The range below then adds the lower
        // bound, since a boss beaten in under 8 minutes is too early.
        var beaten = game.Host.RunUntil(() => game.Bot.Stats.BossesDefeated >= 1, 15 * 60);

        Assert.True(beaten, $"no boss beaten in 15 simulated minutes; the bot reached wave {game.Bot.Figures().Wave}");
        Assert.InRange(game.Bot.Stats.FirstBossSeconds!.Value, 8 * 60, 15 * 60);
        // The run stops as soon as the first boss falls, so this is the count of waves at that
        // moment.
        Assert.Equal(10, game.Bot.Stats.WavesCompleted);
    }

    [Fact]
    public void A_newcomer_follows_the_tutorial_to_its_end_and_meets_the_first_boss_in_time_without_tokens_or_the_shop()
    {
        using var game = new BotGame(seed: 1, player: AutoplayProfile.Newcomer);

        var beaten = game.Host.RunUntil(() => game.Bot.Stats.BossesDefeated >= 1, 15 * 60);

        Assert.True(beaten, $"no boss beaten in 15 simulated minutes; the newcomer reached wave {game.Bot.Figures().Wave}");
        Assert.InRange(game.Bot.Stats.FirstBossSeconds!.Value, 8 * 60, 15 * 60);
        Assert.NotNull(game.Bot.TutorialSeconds);
        Assert.InRange(game.Bot.TutorialSeconds!.Value, 30, 5 * 60);
        Assert.True(game.Bot.Stats.Purchases > 10, "it bought the cheap things it could afford");
        // Purchases with gold are expected above, while everything that costs tokens must stay at
        // zero: shop packs, boosts and the district bonus.
        Assert.Equal((0, 0, 0, 0), (game.Bot.ShopStats.Purchases, game.Bot.BoostsBought, game.Bot.TokensOnBonus, game.Bot.BonusesBought));
        Assert.True(game.Bot.Stats.LongestSecondsWithoutKillUntil(game.Bot.Seconds) > 0);
    }

    [Theory]
    [InlineData(AutoplayProfile.Expert)]
    [InlineData(AutoplayProfile.Newcomer)]
    public void Each_player_finishes_the_first_district_in_45_to_120_minutes_and_never_waits_a_minute_for_a_kill(AutoplayProfile player)
    {
        // Without draws: the game played is the same (see the fingerprint test), only faster to play.
        using var game = new BotGame(seed: 1, player: player, draws: false);

        var done = game.Host.RunUntil(() => game.Bot.Stats.Prestiges >= 1, 120 * 60);

        Assert.True(done, $"district 1 not finished in two simulated hours; the {player} reached wave {game.Bot.Figures().Wave}");
        Assert.InRange(game.Bot.Stats.FirstDistrictSeconds!.Value, 45 * 60, 120 * 60);
        Assert.InRange(game.Bot.Stats.FirstBossSeconds!.Value, 8 * 60, 15 * 60);
        // The figure also takes in the wait still running at the time passed in, so a bot stuck at
        // the end of the run is caught. The lower bound of 1 rules out a statistic that was never
        // fed.
        Assert.InRange(game.Bot.Stats.LongestSecondsWithoutKillUntil(game.Bot.Seconds), 1, 60);
    }

    /// <summary>Everything a run reports apart from wall time, as one comparable value.</summary>
    private static (Outcome Outcome, AutoplaySample[] Samples) PlayFor(int seed, double seconds)
    {
        using var game = new BotGame(seed);
        game.Play(seconds);
        var f = game.Bot.Figures();
        var s = game.Bot.Stats;
        // Gold and damage are rounded to six decimals, but the currencies are written in
        // round-trip form, so a difference there in the last bit fails the test. They are joined
        // into a string because a record compares a collection member by reference, and two runs
        // would then never be equal.
        var outcome = new Outcome(
            f.Wave,
            f.District,
            Math.Round(f.Gold, 6),
            Math.Round(f.Dpm, 6),
            string.Join(";", f.Currencies.Select(c => $"{c.Key}={c.Value:R}")),
            s.Kills,
            s.WavesCompleted,
            s.BossesDefeated,
            s.Purchases,
            s.RewardsCollected);
        return (outcome, [.. game.Bot.Timeline.Samples]);
    }

    private sealed record Outcome(int Wave, string District, double Gold, double Dpm, string Currencies, long Kills, int Waves, int Bosses, int Purchases, int Rewards);
}
