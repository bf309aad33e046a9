using System.Diagnostics;
using Bulletworks.Desktop.Cli;
using Bulletworks.Desktop.Runtime;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Timing;

namespace Bulletworks.Desktop.Simulation;

/// <summary>
/// Plays the game headless: the player's data folder (or --data-dir) with its real store, a manual wall clock
/// that starts at the real current time and moves with the frames, fixed frames of 1/60 s. At the end the
/// host quits (quit hooks, save) and the <see cref="SimulationReport"/> is printed — as one JSON line, last on
/// stdout, with --json. SIGINT/SIGTERM end the run early the same way, and the report says so.
/// </summary>
internal static class Simulator
{
    public const int FramesPerSecond = 60;

    public static int Run(SimulationSettings settings, TextWriter output, TextWriter error)
    {
        var report = new SimulationReport();
        report.Set("frames", 0L);
        report.Set("simulatedSeconds", 0d);
        report.Set("wallSeconds", 0d);

        var clock = new ManualClock(DateTimeOffset.UtcNow, TimeZoneInfo.Local);
        using var session = GameSession.Open(
            new SessionSettings(settings.DataDir, View: null, settings.Verbose, clock), error, host => host.Services.Set(report));
        if (session == null)
        {
            return ExitCodes.Failure;
        }

        using var signals = new QuitSignals();
        var host = session.Host;
        var total = Math.Max(1L, (long)Math.Round(settings.Seconds * FramesPerSecond));
        var progress = ProgressBar.ForStandardError(error, total);
        var failures = new FailureGuard();
        var watch = Stopwatch.StartNew();
        long frames = 0;
        try
        {
            while (frames < total && !signals.Requested && !host.App.QuitRequested)
            {
                if (!RunFrame(host) && failures.Failed())
                {
                    host.Log.Error($"Simulation: {failures.Limit} frames failed in a row; stopping with a save.");
                    break;
                }

                frames++;
                progress?.Update(frames);
            }
        }
        finally
        {
            host.Quit();
            watch.Stop();
            progress?.Finish();
        }

        report.Set("frames", frames);
        report.Set("simulatedSeconds", (double)frames / FramesPerSecond);
        report.Set("wallSeconds", Math.Round(watch.Elapsed.TotalSeconds, 3));
        report.Set("completed", frames == total);
        report.Set("warnings", (long)host.Log.Diagnostics.Warnings.Count());
        report.Set("errors", (long)host.Log.Diagnostics.Errors.Count());
        ReportWriter.Write(report, settings.Json, output);
        return ExitCodes.Ok;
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
