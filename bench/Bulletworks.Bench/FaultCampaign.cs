using System.Diagnostics;
using Bulletworks.Game.Tests.Faults;

namespace Bulletworks.Bench;

/// <summary>
/// The large fault campaign: <c>dotnet run -c Release --project bench/Bulletworks.Bench -- campaign [seed]</c>.
/// At least 10,000 crash points over the save sequence, 100,000 damaged saves, 10,000 damaged settings and
/// 10,000 damaged content files, 1,000 pairs of runs on one folder, 10,000 damaged Emporo stores, and every
/// name the game writes with a link or a non-file standing there, 500 content files damaged so that they
/// still parse (each refused by a rule or played for ten seconds), 500 saves
/// with an impossible figure under a valid seal (each played and saved back); prints each campaign's figures and exits 1
/// when any is not clean.
/// </summary>
internal static class FaultCampaign
{
    public const int CrashRounds = 27;
    public const int SaveMutants = 100_000;
    public const int PrefsMutants = 10_000;
    public const int ContentMutants = 10_000;
    public const int TwoInstanceRuns = 1_000;
    public const int StoreMutants = 10_000;
    public const int IntrusionRounds = 5;
    public const int ContentRuleMutants = 500;
    public const int HostileSaves = 500;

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
            ("two instances", () => Campaigns.TwoInstances(TwoInstanceRuns, seed + 4)),
            ("Emporo's store", () => Campaigns.StoreMutants(StoreMutants, seed + 5)),
            ("links and non-files", () => Campaigns.Intrusions(IntrusionRounds, seed + 6)),
            ("content that parses", () => Campaigns.ContentRuleMutants(ContentRuleMutants, seed + 7)),
            ("hostile values", () => Campaigns.HostileValues(HostileSaves, seed + 8)),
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
