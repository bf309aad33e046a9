using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Bulletworks.Engine.Diagnostics;

namespace Bulletworks.Bench;

/// <summary>
/// A plain measurement of the whole game, printed rather than benchmarked: the bot's run of an hour (game seconds
/// per wall second), then where the time and the allocations of a frame go in a steady battle (analytics on and
/// off) and at district 1's largest boss wave, per engine step and per component type
/// (the host's <see cref="FrameProfiler"/>). Run with <c>--filter *GameProfile*</c>; the figures are in the log.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 1, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
public class GameProfile
{
    public const double RunSeconds = 3600;
    public const int ProfiledFrames = 1800;

    [GlobalSetup]
    public void Setup()
    {
        WholeRun();
        Profile("steady battle, analytics recording to memory", analytics: true, boss: false);
        Profile("steady battle, analytics off", analytics: false, boss: false);
        Profile("district 1's largest boss wave", analytics: true, boss: true);
    }

    [Benchmark]
    public void Nothing()
    {
    }

    private static void WholeRun()
    {
        using var game = new GameBench();
        var watch = Stopwatch.StartNew();
        game.Host.Step(RunSeconds);
        watch.Stop();
        var f = game.Bot.Figures();
        Console.WriteLine($"// whole run: {RunSeconds} game seconds in {watch.Elapsed.TotalSeconds:0.000} wall seconds = {RunSeconds / watch.Elapsed.TotalSeconds:0}x real time; reached wave {f.Wave} of {f.District}, {game.Bot.Stats.Kills} kills");
    }

    private static void Profile(string title, bool analytics, bool boss)
    {
        using var game = boss ? GameMoments.LargestBossWave() : GameMoments.SteadyBattle();
        game.Analytics(analytics);
        var profiler = new FrameProfiler();
        game.Host.Profiler = profiler;
        for (var i = 0; i < 120; i++)
        {
            game.Host.Frame(GameBench.FrameSeconds);
        }

        profiler.Reset();
        for (var i = 0; i < ProfiledFrames; i++)
        {
            game.Host.Frame(GameBench.FrameSeconds);
        }

        Console.WriteLine($"// {title}: {ProfiledFrames} frames, wave {game.Bot.Figures().Wave}, {game.Host.World.ComponentCount} components");
        foreach (var line in profiler.Table().Split(Environment.NewLine))
        {
            Console.WriteLine("// " + line);
        }
    }
}
