using BenchmarkDotNet.Attributes;
using Bulletworks.Game.Services;

namespace Bulletworks.Bench;

/// <summary>One analytics event end to end (create, three parameters, send) into the memory record.</summary>
[MemoryDiagnoser]
public class AnalyticsBenchmarks
{
    private readonly AnalyticsServices analytics = new();
    private int wave;

    [GlobalSetup]
    public void Setup()
    {
        // Opens the Firebase gate, so events go straight through as in a running game.
        analytics.CreateEvent("prestige", 1).AddParam("prestige_id", "district_1").Send();
    }

    [GlobalCleanup]
    public void Cleanup() => analytics.Dispose();

    [Benchmark]
    public void CreateAddThreeSend() =>
        analytics.CreateEvent("shop_open", 3)
            .AddParam("shop_close", wave++ & 1)
            .AddParam("package_id_show", "pack_2")
            .AddParam("package_id_bought", "pack_2")
            .Send();
}
