using System.Diagnostics;
using Bulletworks.Game.Tests.Faults;

namespace Bulletworks.Bench;

/// <summary>
/// The large fault campaign: <c>dotnet run -c Release --project bench/Bulletworks.Bench -- campaign [seed]</c>.
/// At least 10,000 crash points over the save sequence, 100,000 damaged saves, 10,000 damaged settings and
/// 10,000 damaged content files; prints each campaign's figures and exits 1 when any is not clean.
/// </summary>
internal static class FaultCampaign
{
    public const int CrashRounds = 27;
    public const int SaveMutants = 100_000;
    public const int PrefsMutants = 10_000;
    public const int ContentMutants = 10_000;

    public static int Run(string[] args)
    {
        var seed = args.Length > 1 && int.TryParse(args[1], out var s) ? s : 20_261_225;
        Console.WriteLine($"Fault campaign, seed {seed}, folders under {Campaigns.Root}");
        var all = new (string Name, Func<CampaignFigures> Run)[]
        {
            ("crash points", () => Campaigns.CrashPoints(CrashRounds, seed)),
            ("damaged saves", () => Campaigns.SaveMutants(SaveMutants, seed + 1)),
            ("damaged settings", () => Campaigns.PrefsMutants(PrefsMutants, seed + 2)),
            ("damaged content", () => Campaigns.ContentMutants(ContentMutants, seed + 3)),
        };
        var clean = true;
        foreach (var (name, run) in all)
        {
            var clock = Stopwatch.StartNew();
            var figures = run();
            Console.WriteLine($"{figures} — {clock.Elapsed.TotalSeconds:0.0} s");
            clean &= figures.Clean;
        }

        return clean ? 0 : 1;
    }
}
