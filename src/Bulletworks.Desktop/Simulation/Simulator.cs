using System.Diagnostics;
using Bulletworks.Desktop.Cli;
using Bulletworks.Desktop.Runtime;
using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Timing;
using Bulletworks.Game.Shell.Autoplay;

namespace Bulletworks.Desktop.Simulation;

/// <summary>
/// Plays the game headless: --data-dir with its real store (else a scratch copy of the player's data folder, so
/// the player's own save is never written), a manual wall clock
/// that starts at the real current time and moves with the frames, fixed frames of 1/60 s. At the end the
/// host quits (quit hooks, save) and the <see cref="SimulationReport"/> is printed — as one JSON line, last on
/// stdout, with --json. SIGINT/SIGTERM end the run early the same way, and the report says so.
///
/// With --bot an <see cref="Autoplayer"/> plays: on a fresh temporary data folder unless one is given, with the
/// wall clock starting at <see cref="BotClockStart"/> so that a seed always plays the same game. A progress table
/// (<see cref="ProgressTable"/>) follows the run, the report gains the bot's figures (<see cref="BotFigures"/>)
/// and --report draws its timeline (<see cref="PacingChart"/>).
/// </summary>
internal static class Simulator
{
    public const int FramesPerSecond = 60;

    /// <summary>The wall-clock time a bot's game starts at: fixed, so timers on Unix time repeat too.</summary>
    public static readonly DateTimeOffset BotClockStart = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);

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

        var clock = settings.Bot != null ? new ManualClock(BotClockStart, TimeZoneInfo.Utc) : new ManualClock(DateTimeOffset.UtcNow, TimeZoneInfo.Local);
        using var session = GameSession.Open(
            new SessionSettings(dataDir, View: null, settings.Verbose, clock), error, host => host.Services.Set(report));
        if (session == null)
        {
            return ExitCodes.Failure;
        }

        var host = session.Host;
        var bot = settings.Bot == null ? null : Autoplayer.Attach(host, new AutoplayOptions { Seed = settings.Bot.Seed });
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
