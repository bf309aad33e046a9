/*
 * Runs the game's start and saves over prepared folders while one file operation fails or crashes,
 * then restarts on the same folder and checks which save loads. CrashPoints first counts the
 * operations of an undisturbed run for each scenario, then makes one case for each operation and
 * kind of fault. CrashCase prepares a new folder, lets Play run over FaultyFiles and restarts with
 * ordinary file access. Gold identifies a save: each new save holds one more than the last, so
 * comparing amounts tells which copy was loaded.
 */
using Bulletworks.Engine.Storage;
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Format;

namespace Bulletworks.Game.Tests.Faults;

internal static partial class Campaigns
{
    /// <summary>
    /// Folders as a player's can be found at start, each with the gold of its newest complete copy: the
    /// game's run over each must never end with less (nor, after a failed step, with anything but its own last save).
    /// </summary>
    private static readonly (string Name, Func<CaseFolder, double> Prepare)[] Scenarios =
    [
        ("first start", _ => 0),
        ("one save", f => Saves(f, 1)),
        ("two saves", f => Saves(f, 1, 2)),
        ("damaged current", f =>
        {
            Saves(f, 1, 2);
            var bytes = File.ReadAllBytes(f.Of(SaveSystem.FileName));
            // One flipped bit leaves the length as it was, so the damage has to be found from the
            // content; the backup with gold 1 is then the newest complete copy.
            bytes[bytes.Length / 2] ^= 0x10;
            File.WriteAllBytes(f.Of(SaveSystem.FileName), bytes);
            return 1;
        }),
        ("partly readable older file", f =>
        {
            Saves(f, 1, 2);
            var bytes = SaveWriter.Write(Progress(2));
            // The file has no seal, and the flip turns the first letter of the name into a
            // lower-case c. The rest stays readable, yet the expected result is the backup's 1,
            // not a partial load of 2.
            bytes[bytes.AsSpan().IndexOf("CurrencyData"u8)] ^= 0x20;
            File.WriteAllBytes(f.Of(SaveSystem.FileName), bytes);
            return 1;
        }),
        ("rotation cut before the backup step", f =>
        {
            Saves(f, 1, 2);
            // Three complete copies stand side by side here: new 3, current 2, backup 1.
            File.WriteAllBytes(f.Of(SaveSystem.NewFileName), SaveDigest.Seal(SaveWriter.Write(Progress(3)), 3));
            return 3;
        }),
        ("rotation cut between the renames", f =>
        {
            Saves(f, 1, 2);
            // The current file has become the backup and its own name is free, so the newest copy
            // exists only under the new file's name.
            File.Move(f.Of(SaveSystem.FileName), f.Of(SaveSystem.BackupFileName), overwrite: true);
            File.WriteAllBytes(f.Of(SaveSystem.NewFileName), SaveDigest.Seal(SaveWriter.Write(Progress(3)), 3));
            return 3;
        }),
        ("torn new file", f =>
        {
            Saves(f, 1, 2);
            var next = SaveDigest.Seal(SaveWriter.Write(Progress(3)), 3);
            // Only the first third of the sealed bytes is there, so the file must be passed over
            // for the current save, 2.
            File.WriteAllBytes(f.Of(SaveSystem.NewFileName), next[..(next.Length / 3)]);
            return 2;
        }),
        ("older file without a seal", f =>
        {
            File.WriteAllBytes(f.Of(SaveSystem.FileName), SaveWriter.Write(Progress(5)));
            return 5;
        }),
    ];

    /// <summary>
    /// Every file operation of a start and three saves, failing or crashing at each in turn, over every
    /// scenario, <paramref name="rounds"/> times (torn writes cut at other lengths each round).
    /// </summary>
    public static CampaignFigures CrashPoints(int rounds, int seed)
    {
        var figures = new CampaignFigures("crash points");
        var random = new Random(seed);
        foreach (var (name, prepare) in Scenarios)
        {
            // The count must come from the same scenario, since the files present at the start
            // decide which operations take place.
            var operations = CountOperations(prepare);
            for (var round = 0; round < rounds; round++)
            {
                for (var at = 0; at < operations; at++)
                {
                    foreach (var fault in (Fault[])[Fault.Fail, Fault.Crash])
                    {
                        // Each case gets its own seed, named in its description, so a single torn
                        // write can be repeated without running the cases before it.
                        var caseSeed = random.Next();
                        var description = $"{name}, {fault} at operation {at} of {operations} (seed {caseSeed})";
                        Case(figures, description, () => CrashCase(figures, description, prepare, at, fault, caseSeed));
                    }
                }
            }
        }

        return figures;
    }

    private static double Saves(CaseFolder folder, params double[] golds)
    {
        using var host = Host(folder.Path);
        var saves = SaveSystem.GetInstance(host);
        foreach (var gold in golds)
        {
            saves.save.datas = Progress(gold).datas;
            if (!saves.Save())
            {
                // A failed preparation throws, because the returned gold would otherwise name a
                // save that is not on the disk.
                throw new InvalidOperationException("a scenario's save failed");
            }
        }

        return golds[^1];
    }

    private static int CountOperations(Func<CaseFolder, double> prepare)
    {
        using var folder = new CaseFolder();
        var newest = prepare(folder);
        // Operations are numbered from 0, so −1 strikes none. Fault.Fail makes Play do three
        // saves, so the count also covers the save that follows a failed step.
        var files = new FaultyFiles(new DataFolder(folder.Path), -1, Fault.Fail, new Random(0));
        Play(folder, files, newest, fault: Fault.Fail, out _, out _);
        return files.Operations;
    }

    /// <summary>The game starts, saves newest+1 and newest+2, and after a failed step newest+3; the gold it last saved and the one it was saving.</summary>
    private static double? Play(CaseFolder folder, FaultyFiles files, double newest, Fault fault, out double landed, out double attempted)
    {
        // Both are set before anything can crash, so a crash during the start still leaves a valid
        // range of newest to newest.
        landed = newest;
        attempted = newest;
        double? loaded = null;
        try
        {
            using var host = Host(folder.Path, files);
            var saves = SaveSystem.GetInstance(host);
            loaded = GoldOf(saves.save);
            var last = fault == Fault.Fail ? 3 : 2;
            for (var k = 1; k <= last; k++)
            {
                // Set before the save begins: a crash inside it leaves attempted one above landed,
                // and either copy may then be on the disk.
                attempted = newest + k;
                saves.save.datas = Progress(attempted).datas;
                if (saves.Save())
                {
                    landed = attempted;
                }
            }
        }
        catch (CrashedException)
        {
            // The game stopped here; what is on the disk is what the next start finds.
        }

        return loaded;
    }

    private static void CrashCase(CampaignFigures figures, string description, Func<CaseFolder, double> prepare, int at, Fault fault, int seed)
    {
        using var folder = new CaseFolder();
        var newest = prepare(folder);
        var files = new FaultyFiles(new DataFolder(folder.Path), at, fault, new Random(seed));
        var loaded = Play(folder, files, newest, fault, out var landed, out var attempted);

        using var restart = Host(folder.Path);
        var found = GoldOf(SaveSystem.GetInstance(restart).save);
        // Only a failing step must still let the start load the newest copy; a crash may end the
        // run before anything is loaded, leaving null.
        if (fault == Fault.Fail && loaded != newest)
        {
            figures.Fail("wrong", $"{description}: the start under a failing step loaded {loaded}, not the newest complete copy {newest}");
        }
        else if (found < landed || found > attempted)
        {
            // With newest 2 and a crash in the second save, landed is 3 and attempted 4: a restart
            // may find 3 or 4, but 2 would mean a reported save was lost.
            figures.Fail("wrong", $"{description}: the restart loaded {found}; the last save that reported success held {landed}, the one under way {attempted}");
        }
        else
        {
            figures.Count(found == landed ? "newest landed save loaded" : "save under way at the crash loaded");
        }
    }
}
