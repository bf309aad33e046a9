using System.Diagnostics;
using Bulletworks.Desktop.Cli;
using Bulletworks.Desktop.Runtime;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Timing;
using Emporo.Bot;
using Emporo.Businesses;

namespace Bulletworks.Desktop.Simulation;

/// <summary>
/// Plays Emporo headless with its bot (<see cref="EmporoBot"/>) at 60 fixed frames per second: in a fresh
/// temporary folder with the calendar clock at <see cref="Simulator.BotClockStart"/> unless --data-dir is
/// given (then the real store and the local time, the run ending now, so the folder holds only times that have
/// passed and the next start pays the real time since); the seed (1 unless given) seeds the game's chance. At the end the host quits (the game saves) and the
/// report is printed: the level, the currencies, the businesses owned, the purchases, the achievements claimed,
/// the rewards collected, the crates bought, the second each level was reached (levelSeconds), frames and
/// seconds; --report draws the levels over time (<see cref="EmporoPacingChart"/>).
/// </summary>
internal static class EmporoSimulator
{
    public static int Run(SimulationSettings settings, TextWriter output, TextWriter error)
    {
        using var scratch = settings.DataDir == null ? ScratchFolder.Create(error) : null;
        var dataDir = settings.DataDir ?? scratch?.Path;
        if (dataDir == null)
        {
            return ExitCodes.Failure;
        }

        var clock = settings.DataDir == null ? new ManualClock(Simulator.BotClockStart, TimeZoneInfo.Utc) : new ManualClock(EndingNow(settings.Seconds, DateTimeOffset.UtcNow), TimeZoneInfo.Local);
        // The seed is the game's chance (reward amounts, crates): its one generator is made here before the game asks for it.
        var seed = settings.Bot?.Seed ?? CliOptions.DefaultSeed;
        using var session = GameSession.Open(
            new SessionSettings(dataDir, View: null, settings.Verbose, clock), error, SessionGame.Emporo, host => host.Services.Set(new Random(seed)));
        if (session == null)
        {
            return ExitCodes.Failure;
        }

        var host = session.Host;
        var total = Math.Max(1L, (long)Math.Round(settings.Seconds * Simulator.FramesPerSecond));
        var watch = Stopwatch.StartNew();
        var (frames, report, levelSeconds) = Play(host, total);
        watch.Stop();
        report.Add(new("frames", frames));
        report.Add(new("simulatedSeconds", (double)frames / Simulator.FramesPerSecond));
        report.Add(new("wallSeconds", Math.Round(watch.Elapsed.TotalSeconds, 3)));
        report.Add(new("completed", frames == total));
        if (settings.ReportFile != null && !EmporoPacingChart.TryWrite(levelSeconds, (double)frames / Simulator.FramesPerSecond, settings.ReportFile, error))
        {
            return ExitCodes.Failure;
        }

        ReportWriter.Write(report, settings.Json, output);

        // A run whose progress could not be saved was told on stderr; it is not a success.
        return session.SaveFailing ? ExitCodes.Failure : ExitCodes.Ok;
    }

    /// <summary>The start of a run of <paramref name="seconds"/> that ends at <paramref name="now"/>, in whole seconds.</summary>
    internal static DateTimeOffset EndingNow(double seconds, DateTimeOffset now)
    {
        var whole = now.ToUnixTimeSeconds();
        return DateTimeOffset.FromUnixTimeSeconds(whole - (long)Math.Min(Math.Ceiling(Math.Max(0, seconds)), whole));
    }

    /// <summary>Plays <paramref name="total"/> frames (fewer on SIGINT/SIGTERM), quits, and returns the frames, the game's figures and the second each level was reached.</summary>
    internal static (long Frames, List<KeyValuePair<string, object?>> Report, IReadOnlyList<double> LevelSeconds) Play(GameHost host, long total)
    {
        using var signals = new QuitSignals();
        var bot = new EmporoBot(host);
        var report = new List<KeyValuePair<string, object?>>();
        long frames = 0;
        try
        {
            while (frames < total && !signals.Requested && !host.App.QuitRequested)
            {
                host.Frame(1f / Simulator.FramesPerSecond);
                bot.Tick();
                frames++;
            }

            if (GameManager.GetInstance(host) is { } gm)
            {
                report.Add(new("level", (double)gm.Level));
                report.Add(new("currencies", (IReadOnlyDictionary<string, double>)gm.Currency.ToDictionary(c => c.Name, c => Math.Round(c.Amount, 2))));
                report.Add(new("businessesOwned", (long)gm.Scene.FindObjectsOfType<BusinessModule>().Sum(b => b.OwnedTotal)));
                report.Add(new("purchases", (long)bot.Purchases));
                report.Add(new("achievements", (long)bot.AchievementsClaimed));
                report.Add(new("rewardsClaimed", (long)bot.RewardsClaimed));
                report.Add(new("cratesBought", (long)bot.CratesBought));
                report.Add(new("levelSeconds", (IReadOnlyList<double>)[.. bot.LevelSeconds.Select(s => Math.Round(s, 1))]));
            }
        }
        finally
        {
            host.Quit();
        }

        return (frames, report, bot.LevelSeconds);
    }
}
