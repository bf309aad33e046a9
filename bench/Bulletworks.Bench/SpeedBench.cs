using System.Diagnostics;
using System.Globalization;
using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Timing;
using Bulletworks.Game.Services;
using Emporo.Bot;
using Emporo.Scenes;

namespace Bulletworks.Bench;

/// <summary>
/// The headless speed of both games as the simulators play them (nothing drawn), measured in this process with a
/// stopwatch and the least-of-runs allocation measure (run with <c>dotnet run -c Release --project
/// bench/Bulletworks.Bench -- speed</c>):
/// <list type="bullet">
/// <item>a steady battle without the bot (the squad against a regular wave of the second cycle): microseconds a
/// frame, the median of three blocks, and bytes allocated a frame, with analytics off and recording;</item>
/// <item>one bot hour from a fresh game: times real time and bytes allocated a frame, median of three games;</item>
/// <item>Emporo with its bot: one hour from a fresh shop (times real time), then microseconds and bytes a frame;</item>
/// <item>the event system under a dragged pointer (<see cref="UiPointerBench"/>): microseconds and bytes a frame.</item>
/// </list>
/// Goals: the battle at most 3.3 us a frame (5,000x real time) and 0 B a frame with analytics off, at most 100 B
/// with analytics; the bot hour 4,000x and at most 1 KB a frame; Emporo's hour 4,000x and at most 100 B a frame; the
/// dragged pointer 0 B a frame.
/// </summary>
internal static class SpeedBench
{
    public const int Runs = 3;
    public const int BlockFrames = 3000;
    public const int AllocationFrames = 600;
    public const double BotSeconds = 3600;
    public const double WarmUpSeconds = 2;

    /// <param name="parts">"battle", "bot", "emporo", "ui", or empty for all four.</param>
    /// <param name="profile">Also print where a battle frame's time goes (the host's frame profiler, measured apart).</param>
    public static int Run(IReadOnlyCollection<string> parts, bool profile)
    {
        bool Runs(string part) => parts.Count == 0 || parts.Contains(part);
        if (Runs("battle"))
        {
            Battle(profile);
        }

        if (Runs("bot"))
        {
            BotHour();
        }

        if (Runs("emporo"))
        {
            EmporoHour();
        }

        if (Runs("ui"))
        {
            UiPointerBench.Run();
        }

        return 0;
    }

    // One battle, measured in turns with analytics off and recording, so both meet the same runtime state.
    private static void Battle(bool profile)
    {
        using var game = GameMoments.SteadyBattle(draws: false);
        var host = game.Host;

        // Long enough for the runtime to have compiled the frame's code at its final tier.
        foreach (var analytics in (bool[])[true, false])
        {
            game.Analytics(analytics);
            var warm = Stopwatch.StartNew();
            while (warm.Elapsed.TotalSeconds < WarmUpSeconds)
            {
                Frames(host, 600);
            }
        }

        var micro = new List<double>[] { [], [] };
        for (var run = 0; run < Runs; run++)
        {
            foreach (var analytics in (bool[])[false, true])
            {
                game.Analytics(analytics);
                micro[analytics ? 1 : 0].Add(Timed(() => Frames(host, BlockFrames)) * 1e6 / BlockFrames);
            }
        }

        foreach (var analytics in (bool[])[false, true])
        {
            game.Analytics(analytics);
            var bytes = SteadyAllocation.Least(Runs, () => Frames(host, AllocationFrames)) / (double)AllocationFrames;
            var frame = Median(micro[analytics ? 1 : 0]);
            var mode = analytics ? "recording" : "off";
            Console.WriteLine(Inv($"steady battle, analytics {mode}: {frame:0.00} us a frame ({1e6 / 60 / frame:0}x real time), {bytes:0} B allocated a frame"));
        }

        Console.WriteLine(Inv($"  ({host.World.ComponentCount} components, {host.Physics.ColliderCount} colliders, {host.Physics.ContactCount} contacts)"));
        if (profile)
        {
            // A long stretch first, for a sampling profiler outside the process to see the battle alone.
            game.Analytics(on: false);
            Frames(host, 60 * BlockFrames);
            var profiler = new FrameProfiler();
            host.Profiler = profiler;
            Frames(host, BlockFrames);
            host.Profiler = null;
            Console.Write(profiler.Table(topHooks: 30));
            foreach (var analytics in (bool[])[false, true])
            {
                game.Analytics(analytics);
                Console.WriteLine(analytics ? "analytics recording:" : "analytics off:");
                Console.Write(Sampled(() => Frames(host, 100 * BlockFrames)));
            }

            // The autosave runs once a minute: what one save allocates, apart from the frames.
            var saves = Bulletworks.Game.Save.SaveSystem.GetInstance(host);
            saves.Save();
            var beforeSave = GC.GetAllocatedBytesForCurrentThread();
            saves.Save();
            var saveBytes = GC.GetAllocatedBytesForCurrentThread() - beforeSave;
            Console.WriteLine(Inv($"  one save: {saveBytes / 1024.0:0.0} KB allocated ({saveBytes / 3600.0:0} B a frame over the minute between autosaves)"));

            // What analytics records in a minute of the battle, by event.
            game.Analytics(on: true);
            Frames(host, 3600);
            var record = AnalyticsServices.GetInstance(host).Recorder.Firebase;
            Console.WriteLine(Inv($"  analytics events in a minute ({record.Count}):"));
            foreach (var (name, count) in record.CountBy(r => r.Name).OrderByDescending(p => p.Value))
            {
                Console.WriteLine(Inv($"  {count,6}  {name}"));
            }
        }
    }

    private static void BotHour()
    {
        var factors = new List<double>();
        var bytes = new List<double>();
        string? fingerprint = null;
        for (var run = 0; run < Runs; run++)
        {
            using var game = new GameBench(draws: false);
            var frames = (long)(BotSeconds * 60);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var seconds = Timed(() => game.Host.Step(BotSeconds));
            bytes.Add((GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames);
            factors.Add(BotSeconds / seconds);
            fingerprint = game.Bot.Stats.Fingerprint.Text;
        }

        Console.WriteLine(Inv($"one bot hour (seed 1): {Median(factors):0}x real time ({BotSeconds / Median(factors):0.00} s), {Median(bytes):0} B allocated a frame; fingerprint {fingerprint}"));
    }

    private static void EmporoHour()
    {
        var factors = new List<double>();
        double micro = 0, bytes = 0;
        for (var run = 0; run < Runs; run++)
        {
            using var host = new GameHost(new HostOptions
            {
                Clock = new ManualClock(new DateTimeOffset(2025, 1, 1, 0, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc),
                Draws = false,
            });
            EmporoScene.Install(host);
            host.Scenes.LoadScene(EmporoScene.BuildIndex);
            var bot = new EmporoBot(host);
            void Play(int frames)
            {
                for (var i = 0; i < frames; i++)
                {
                    host.Frame(1f / 60f);
                    bot.Tick();
                }
            }

            factors.Add(3600 / Timed(() => Play(3600 * 60)));
            if (run == 0)
            {
                micro = Median(Runs, () => Timed(() => Play(BlockFrames)) * 1e6 / BlockFrames);
                bytes = SteadyAllocation.Least(Runs, () => Play(AllocationFrames)) / (double)AllocationFrames;
            }

            host.Quit();
        }

        Console.WriteLine(Inv($"Emporo, one bot hour: {Median(factors):0}x real time; after it {micro:0.00} us and {bytes:0} B allocated a frame"));
    }

    // The types a long stretch allocates, sampled by the runtime.
    private static string Sampled(Action run)
    {
        using var sampler = new AllocationSampler();
        sampler.Start();
        run();
        sampler.Stop();
        return sampler.Table();
    }

    private static void Frames(GameHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Frame(GameBench.FrameSeconds);
        }
    }

    private static double Timed(Action run)
    {
        var watch = Stopwatch.StartNew();
        run();
        return watch.Elapsed.TotalSeconds;
    }

    private static double Median(int runs, Func<double> measure) => Median([.. Enumerable.Range(0, runs).Select(_ => measure())]);

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private static string Inv(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
