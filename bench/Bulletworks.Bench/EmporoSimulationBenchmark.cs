using BenchmarkDotNet.Attributes;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Timing;
using Emporo.Bot;
using Emporo.Scenes;

namespace Bulletworks.Bench;

/// <summary>
/// One simulated minute of Emporo as <c>bulletworks emporo simulate</c> plays it: the shipped shop in a
/// headless host with a memory store, 3,600 frames of 1/60 s, the bot looking at the screen twice a second.
/// Measured from a fresh start and from the shop as the bot has it after half an hour. The simulator's
/// real-time factor is 60 s divided by the mean.
/// </summary>
[MemoryDiagnoser]
public class EmporoSimulationBenchmark
{
    private const int FramesPerMinute = 3600;

    private GameHost host = null!;
    private EmporoBot bot = null!;

    /// <summary>Minutes the bot plays before the measured minute.</summary>
    [Params(0, 30)]
    public int PlayedMinutes { get; set; }

    [IterationSetup]
    public void Setup()
    {
        host = new GameHost(HostOptions.Headless(clock: new ManualClock(new DateTimeOffset(2025, 1, 1, 0, 0, 0, TimeSpan.Zero), TimeZoneInfo.Utc)));
        EmporoScene.Install(host);
        host.Scenes.LoadScene(EmporoScene.BuildIndex);
        bot = new EmporoBot(host);
        Play(PlayedMinutes * FramesPerMinute);
    }

    [Benchmark]
    public void OneMinute() => Play(FramesPerMinute);

    [IterationCleanup]
    public void Cleanup() => host.Dispose();

    private void Play(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Frame(1f / 60f);
            bot.Tick();
        }
    }
}
