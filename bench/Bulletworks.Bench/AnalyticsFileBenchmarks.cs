using BenchmarkDotNet.Attributes;
using Bulletworks.Engine.Diagnostics;
using Bulletworks.Game.Services;

namespace Bulletworks.Bench;

/// <summary>
/// The sender's cost of one event when the services also write their files: the frame only enqueues, the
/// worker writes. One invocation is a burst of events; the flush after it (not measured) keeps the backlog
/// from reaching its drop limit, so every measured event really is enqueued.
/// </summary>
[MemoryDiagnoser]
public class AnalyticsFileBenchmarks
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"bulletworks-bench-{Guid.NewGuid():N}");
    private const int Burst = 1000;
    private readonly AnalyticsServices analytics = new();
    private int wave;

    [GlobalSetup]
    public void Setup()
    {
        analytics.Configure(new AnalyticsSetup { DataFolder = folder, Log = new Log() });
        analytics.CreateEvent("prestige", 1).AddParam("prestige_id", "district_1").Send();
    }

    [IterationCleanup]
    public void Drain() => analytics.Flush(TimeSpan.FromSeconds(30));

    [GlobalCleanup]
    public void Cleanup()
    {
        analytics.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = Burst)]
    public void CreateAddThreeSendWithFiles()
    {
        for (var i = 0; i < Burst; i++)
        {
            analytics.CreateEvent("shop_open", 3)
                .AddParam("shop_close", wave++ & 1)
                .AddParam("package_id_show", "pack_2")
                .AddParam("package_id_bought", "pack_2")
                .Send();
        }
    }
}
