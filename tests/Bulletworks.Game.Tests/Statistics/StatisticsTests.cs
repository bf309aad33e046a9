/*
 * Checks the game's running totals against other accounts of the same play: recorded analytics
 * events, currency balances and the autoplayer's own counts. The bot test plays 600 seconds
 * headless and then reconciles them, with Changes picking the amounts of one source out of the
 * recorder. The other tests cover the totals across a restart and the notation in which their page
 * writes them.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Timing;
using Bulletworks.Game.Autoplay;
using Bulletworks.Game.Options;
using Bulletworks.Game.Services;
using Bulletworks.Game.Services.Recording;
using Bulletworks.Game.Statistics;
using Bulletworks.Game.Tests.Autoplay;
using Bulletworks.Game.Tests.Scenes;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Statistics;

public sealed class StatisticsTests
{
    [Fact]
    public void ABotRunCountsWhatTheGameReported()
    {
        using var host = new GameHost(HostOptions.Headless(clock: new ManualClock(BotGame.Start, TimeZoneInfo.Utc)));
        GameSetup.Install(host);
        // Recording has to be set up before the scene loads, or early events would be missing from
        // the sums below.
        var recorder = AnalyticsServices.GetInstance(host).Configure(new AnalyticsSetup { Log = host.Log, MemoryCapacity = 4_000_000 }).Recorder;
        var bot = Autoplayer.Attach(host, new AutoplayOptions { Seed = 1 });
        host.Scenes.LoadScene(GameSetup.FirstScene);

        host.Step(600);

        var totals = host.Find<GameStatistics>()!.Totals;
        var currencies = host.Find<Economy.CurrencyManager>()!;
        var enemies = host.Find<Enemies>()!;
        // The sums rest on this: a recorder filled to its capacity could lack events, and right
        // totals would then look wrong.
        Assert.True(recorder.Firebase.Count < recorder.Capacity, "every event was kept");
        Assert.True(totals.EnemiesKilled > 50, $"the bot fought ({totals.EnemiesKilled} kills)");
        // Each kill is matched by one gold change from this source, so the number of events is
        // compared and not their amounts.
        Assert.Equal(Changes(recorder, "gold", Enemies.EnemyDefeatedSource).Length, totals.EnemiesKilled);
        Assert.Equal(Changes(recorder, null, GameStatistics.CannonShotSource).Sum(), totals.CannonShots);
        // BulletsShot takes in the cannon's shots as well. Six decimals are compared because sums
        // of doubles added up in different ways can differ in their last digits.
        Assert.Equal(Changes(recorder, null, GameStatistics.SoldierShotSource).Sum() + totals.CannonShots, totals.BulletsShot, 6);
        Assert.Equal(Changes(recorder, null, GameStatistics.FactorySource).Sum(), totals.BulletsMade, 6);
        Assert.Equal(currencies.GetCurrency("gold"), 80 + totals.GoldEarned - totals.GoldSpent, 6);
        // A balance is the opening amount plus what was earned less what was spent; for tokens the
        // opening amount comes from the init column of the start values.
        Assert.Equal(currencies.GetCurrency("token"), currencies.startValues!.GetRow("token")!["init"].ToDouble() + totals.TokensEarned - totals.TokensSpent, 6);
        Assert.True(totals.BossesBeaten >= bot.Stats.BossesDefeated);
        Assert.Equal(enemies.currentWave, totals.BestWaves[enemies.districtId]);
        Assert.Equal(600, totals.PlayedSeconds, 0);
    }

    [Fact]
    public void TheTotalsAreSavedInTheirOwnRecordAndSurviveARestart()
    {
        // A plain variable with try and finally, since Restart hands back a new game and a using
        // variable cannot be assigned again.
        var game = new MainSceneGame();
        try
        {
            game.Host.Find<Enemies>()!.KillAll();
            game.Step(2);
            var before = game.Host.Find<GameStatistics>()!.Totals;
            Assert.True(before.EnemiesKilled > 0);

            game = game.Restart();

            var after = game.Host.Find<GameStatistics>()!.Totals;
            Assert.Equal(before.EnemiesKilled, after.EnemiesKilled);
            Assert.Equal(before.GoldEarned, after.GoldEarned);
            Assert.Equal(before.BestWaves, after.BestWaves);
            // The restarted game goes on counting time, so this total may already be larger, while
            // the others have to be equal.
            Assert.True(after.PlayedSeconds >= before.PlayedSeconds);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void ThePageShowsTheTotalsInTheChosenNotation()
    {
        // Pins the culture so that the decimal separator in the expected texts does not depend on
        // the machine.
        using var culture = new Content.CultureScope("en-US");
        using var game = new MainSceneGame();
        try
        {
            game.GiveGold(2_500_000);
            var page = game.Host.Find<StatisticsPage>()!;
            Assert.Equal("2.5M", page.Texts()[Array.IndexOf(StatisticsPage.Lines, "Gold earned")]);

            // The page stays as it is and has to pick up the new notation from the preference
            // change alone.
            PreferencesStore.Of(game.Host).Change(p => p with { Notation = Bulletworks.Game.Content.NumberNotation.Engineering });

            Assert.Equal("2.50e6", page.Texts()[Array.IndexOf(StatisticsPage.Lines, "Gold earned")]);
        }
        finally
        {
            // Formatter.Notation is static, so the engineering notation would carry over into
            // later tests, also after a failed assertion, unless it is set back here.
            Bulletworks.Game.Content.Formatter.Notation = Bulletworks.Game.Content.NumberNotation.Letters;
        }
    }

    /// <summary>
    /// Gives the amounts in the order they were recorded; a null currency accepts all of them.
    /// Without a match the array is empty and sums to 0.
    /// </summary>
    private static double[] Changes(AnalyticsRecorder recorder, string? currency, string source) =>
        [.. recorder.Firebase
            .Where(r => r.Name == "currency_change" && (currency == null || (string?)r["currency_id"] == currency) && (string?)r["place_id"] == source)
            .Select(r => (double)r["change"]!)];
}
