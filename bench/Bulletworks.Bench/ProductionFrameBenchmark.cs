using BenchmarkDotNet.Attributes;
using Bulletworks.Engine.Hosting;
using Bulletworks.Game;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Production;
using Bulletworks.Game.Services;

namespace Bulletworks.Bench;

/// <summary>
/// One headless frame of the real main scene with every factory unlocked and levelled so that 17 carriers walk
/// their rounds: production ticks, pick-ups and deliveries (with their analytics, recorded to memory) happen
/// every few frames. Reports time and bytes per frame, averaged over those events.
/// </summary>
[MemoryDiagnoser]
public class ProductionFrameBenchmark
{
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(HostOptions.Headless());
        GameSetup.Install(host);
        AnalyticsServices.GetInstance(host).Reset();
        host.Scenes.LoadScene(GameSetup.LaterRunScene);
        host.StepFrames(2);
        var currencies = host.Find<CurrencyManager>()!;
        currencies.Add("gold", 1e15, "bench");
        var levels = new[] { 120, 60, 30, 12, 4 };
        var factories = host.Find<Factories>()!.factories;
        for (var i = 0; i < factories.Count; i++)
        {
            factories[i].unlockFactory!.Unlock();
            factories[i].UpgradeProductionAndCapacity(levels[i] - 1);
        }

        // Let the doors open and the carriers fall into their rounds before measuring.
        host.StepFrames(600);
    }

    [Benchmark]
    public void Frame() => host.Frame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
