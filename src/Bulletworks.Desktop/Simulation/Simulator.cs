using System.Diagnostics;
using Bulletworks.Desktop.Cli;
using Bulletworks.Desktop.Runtime;
using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Timing;
using Bulletworks.Game.Autoplay;
using Bulletworks.Game.Idle;

namespace Bulletworks.Desktop.Simulation;

/// <summary>
/// Plays the game headless: --data-dir with its real store (else a scratch copy of the player's data folder, so
/// the player's own save is never written), a manual wall clock
/// that starts at the real current time and moves with the frames, fixed frames of 1/60 s. At the end the
/// host quits (quit hooks, save) and the <see cref="SimulationReport"/> is printed — as one JSON line, last on
/// stdout, with --json. SIGINT/SIGTERM end the run early the same way, and the report says so.
///
/// The clock ends the run now (see <see cref="StartClock"/>), so a save the run leaves holds only times that
/// have passed. With --bot an <see cref="Autoplayer"/> plays: on a fresh temporary data folder unless one is
/// given; it collects a welcome-back window as it is, like a player. A progress table
/// (<see cref="ProgressTable"/>) follows the run, the report gains the bot's figures (<see cref="BotFigures"/>)
/// and --report draws its timeline (<see cref="PacingChart"/>).
/// </summary>
internal static class Simulator
{
    public const int FramesPerSecond = 60;

    /// <summary>The calendar Emporo's runs in a scratch folder play on: fixed, so a seed repeats; their save is thrown away.</summary>
    public static readonly DateTimeOffset BotClockStart = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);

    // The latest Unix second a clock may start at, with room for the longest time away on top of it.
    private const long MaxUnixSeconds = 253_402_300_799;
    private const long MaxAwaySeconds = CliOptions.MaxAwaySeconds;

    public static int Run(SimulationSettings settings, TextWriter output, TextWriter error)
    {
        using var scratch = settings.DataDir == null ? ScratchFolder.Create(error, settings.Bot == null ? settings.CopyFrom : null) : null;
        var dataDir = settings.DataDir ?? scratch?.Path;
        if (dataDir == null)
        {
            return ExitCodes.Failure;
        }

        var report = new SimulationReport();
        report.Set("frames", 0L);
        report.Set("simulatedSeconds", 0d);
        report.Set("wallSeconds", 0d);

        var clock = StartClock(settings, dataDir, error, DateTimeOffset.UtcNow);
        using var session = GameSession.Open(
            new SessionSettings(dataDir, View: null, settings.Verbose, clock, settings.ContentDir), error, host => host.Services.Set(report));
        if (session == null)
        {
            return ExitCodes.Failure;
        }

        var host = session.Host;
        var bot = settings.Bot == null ? null : Autoplayer.Attach(host, AutoplayOptions.For(settings.Bot.Player, settings.Bot.Seed, settings.Bot.SpendTokensInShop));
        var total = Math.Max(1L, (long)Math.Round(settings.Seconds * FramesPerSecond));
        var progress = ProgressBar.ForStandardError(error, total);
        var table = bot == null ? null : new ProgressTable(settings.Json ? error : output, settings.Seconds, progress);
        host.Profiler = settings.Profile ? new FrameProfiler() : null;
        var watch = Stopwatch.StartNew();
        var frames = Play(host, total, bot, table, progress);
        watch.Stop();
        if (host.Profiler is { } profiler)
        {
            (settings.Json ? error : output).Write(profiler.Table());
        }

        report.Set("frames", frames);
        report.Set("simulatedSeconds", (double)frames / FramesPerSecond);
        report.Set("wallSeconds", Math.Round(watch.Elapsed.TotalSeconds, 3));
        report.Set("completed", frames == total);
        report.Set("warnings", (long)host.Log.Diagnostics.Warnings.Count());
        report.Set("errors", (long)host.Log.Diagnostics.Errors.Count());
        var fields = ReportWriter.Group(report.Fields);
        if (bot != null)
        {
            BotFigures.Merge(fields, bot, settings.Bot!.Seed);
        }

        var code = session.SaveFailing ? ExitCodes.Failure : ExitCodes.Ok;
        if (bot != null && settings.ReportFile != null && !PacingChart.TryWrite(bot, settings.ReportFile, error))
        {
            code = ExitCodes.Failure;
        }

        ReportWriter.Write(fields, settings.Json, output);
        return code;
    }

    /// <summary>
    /// The wall clock of the run. With --away: the time the data folder's save counts idle time from plus the
    /// time away (from now when the folder holds no such save). A plain run in a scratch copy starts now.
    /// Otherwise the run ends now on the machine's
    /// clock: it starts --seconds before now (in whole seconds), or at the save's time when that is later, so
    /// every time the game writes into the folder is one that has already passed and opening the folder
    /// afterwards pays only the real time since. The game counts every rule from times relative to each other,
    /// so a seed plays the same game whenever it runs.
    /// </summary>
    internal static ManualClock StartClock(SimulationSettings settings, string dataDir, TextWriter error, DateTimeOffset now)
    {
        var zone = settings.Bot != null ? TimeZoneInfo.Utc : TimeZoneInfo.Local;
        var wholeNow = DateTimeOffset.FromUnixTimeSeconds(now.ToUnixTimeSeconds());
        var saved = DPMUpdater.ReadSavedIdleTime(dataDir);
        if (settings.AwaySeconds is not { } away)
        {
            // A plain run in a scratch copy of the player's folder leaves no save: it counts the time away up to now.
            if (settings.Bot == null && settings.DataDir == null)
            {
                return new ManualClock(wholeNow, zone);
            }

            var start = wholeNow.AddSeconds(-Math.Min(Math.Ceiling(Math.Max(0, settings.Seconds)), wholeNow.ToUnixTimeSeconds()));
            if (saved is { } stamp && stamp <= MaxUnixSeconds && stamp > start.ToUnixTimeSeconds())
            {
                start = DateTimeOffset.FromUnixTimeSeconds(stamp);
            }

            return new ManualClock(start, zone);
        }

        var from = wholeNow;
        if (saved is { } savedTime && savedTime <= MaxUnixSeconds - MaxAwaySeconds)
        {
            from = DateTimeOffset.FromUnixTimeSeconds(savedTime);
        }
        else
        {
            error.WriteLine("--away: the data folder holds no save with a time to count from; the time away starts now.");
        }

        return new ManualClock(from.AddSeconds(Math.Max(away, -from.ToUnixTimeSeconds())), zone);
    }

    private static long Play(GameHost host, long total, Autoplayer? bot, ProgressTable? table, ProgressBar? progress)
    {
        using var signals = new QuitSignals();
        var failures = new FailureGuard();
        long frames = 0;
        try
        {
            while (frames < total && !signals.Requested && !host.App.QuitRequested)
            {
                if (RunFrame(host))
                {
                    failures.Succeeded();
                }
                else if (failures.Failed())
                {
                    host.Log.Error($"Simulation: {failures.Limit} frames failed in a row; stopping with a save.");
                    break;
                }

                frames++;
                if (bot != null)
                {
                    table?.Update(bot, frames == total);
                }

                progress?.Update(frames);
            }
        }
        finally
        {
            signals.Saving = true;
            host.Quit();
            progress?.Finish();
        }

        return frames;
    }

    private static bool RunFrame(GameHost host)
    {
        try
        {
            host.Frame(1f / FramesPerSecond);
            return true;
        }
        catch (Exception ex)
        {
            host.Log.Exception(ex, "Simulation frame");
            return false;
        }
    }
}
