using System.Diagnostics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Tests.Faults;

/// <summary>
/// The fault campaigns against the save, the preferences and the content files. The tests run a fixed-seed
/// sample of each; the benchmark project's "campaign" command runs them large. Each case works in a folder
/// of its own under <see cref="Root"/> (in memory where the system has one, so flushes cost nothing).
/// </summary>
internal static partial class Campaigns
{
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(5);

    public static string Root { get; } = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();

    /// <summary>A save whose currency record holds <paramref name="gold"/>, beside a few other records.</summary>
    public static SavedGame Progress(double gold)
    {
        var save = Saving.SaveSamples.Full();
        var currencies = save.datas!.OfType<CurrencyData>().Single();
        currencies.values = [.. currencies.values!.Where(v => v.key != "gold"), new SingleCurrencyData { key = "gold", value = gold }];
        return save;
    }

    /// <summary>The gold of a loaded save; 0 for a fresh start.</summary>
    public static double GoldOf(SavedGame save) =>
        save.datas?.OfType<CurrencyData>().FirstOrDefault()?.values?.FirstOrDefault(v => v.key == "gold")?.value ?? 0;

    /// <summary>A host on the folder whose save system uses <paramref name="files"/> (the plain ones when null).</summary>
    public static GameHost Host(string folder, SaveFiles? files = null)
    {
        var host = new GameHost(HostOptions.Headless(folder));
        if (files != null)
        {
            host.Services.Set(files);
        }

        return host;
    }

    /// <summary>Runs one case, timing it and turning an exception into a crash.</summary>
    private static void Case(CampaignFigures figures, string description, Action run)
    {
        figures.Cases++;
        var clock = Stopwatch.StartNew();
        try
        {
            run();
        }
        catch (Exception ex)
        {
            figures.Fail("crash", $"{description}: {ex.GetType().Name}: {ex.Message}");
        }

        var took = clock.Elapsed;
        figures.Longest = took > figures.Longest ? took : figures.Longest;
        if (took > HangLimit)
        {
            figures.Fail("hang", $"{description}: {took.TotalSeconds:0.0} s");
        }
    }

    /// <summary>A fresh folder for one case, removed afterwards.</summary>
    private sealed class CaseFolder : IDisposable
    {
        public CaseFolder() => Directory.CreateDirectory(Path);

        public string Path { get; } = System.IO.Path.Combine(Root, $"bw-campaign-{Guid.NewGuid():N}");

        public string Of(string name) => System.IO.Path.Combine(Path, name);

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
