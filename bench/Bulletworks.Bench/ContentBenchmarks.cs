using BenchmarkDotNet.Attributes;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;

namespace Bulletworks.Bench;

/// <summary>
/// The per-frame content reads: a row lookup in a parameter table of realistic size and a parameter read with
/// its boost factor. Both must allocate nothing (see the Allocated column).
/// </summary>
[MemoryDiagnoser]
public class ContentBenchmarks
{
    private const int Rows = 40;

    private ContentDataTable table = null!;
    private Settings settings = null!;

    [GlobalSetup]
    public void Setup()
    {
        table = new ContentDataTable { Name = "settings" };
        table.AddTypes([new("id", ContentTypes.Text), new("value", ContentTypes.Json)]);
        for (var i = 0; i < Rows - 1; i++)
        {
            table.AddRow([new("id", $"parameter_{i}"), new("value", $"{i}.5")]);
        }

        table.AddRow([new("id", "boss_fight_time"), new("value", "60.0")]);
        table.Store();
        table.Load();
        settings = new Settings { settingsData = table, boosts = new BoostManager() };
    }

    /// <summary>The worst case: the last row of the table.</summary>
    [Benchmark]
    public ContentRow? GetRowLast() => table.GetRow("boss_fight_time");

    [Benchmark]
    public ContentRow? GetRowFirst() => table.GetRow("parameter_0");

    /// <summary>The boss timer's read of its time limit, every frame of a boss wave.</summary>
    [Benchmark]
    public double GetParam() => settings.GetParam("boss_fight_time").ToDouble();
}
