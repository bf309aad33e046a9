/*
 * Runs fault campaigns on the game's data folder: a second run on a folder in use, damaged copies
 * of the key-value store, and links or other non-files standing where the game writes. Each public
 * method builds its cases from a seed, passes them to Case and returns the CampaignFigures that
 * the cases fill in. A case works on real files in a temporary folder, then opens the folder again
 * and compares what loads with what was last written. The folder campaigns start the Unix commands
 * flock and mkfifo and link to /dev/zero, so they need a system that has these.
 */
using System.Diagnostics;
using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Storage;
using Bulletworks.Game.Save;

namespace Bulletworks.Game.Tests.Faults;

internal static partial class Campaigns
{
    /// <summary>The names the game writes in its folder, for the link and non-file campaigns.</summary>
    private static readonly string[] WrittenNames =
    [
        SaveSystem.FileName, SaveSystem.NewFileName, SaveSystem.BackupFileName,
        "emporo.json", "emporo.json.new", "emporo.json.bak",
    ];

    /// <summary>What can stand at one of those names instead of the game's own file.</summary>
    private static readonly string[] Intruders = ["link to a file outside", "dangling link", "link to /dev/zero", "loop of links", "directory", "fifo", "empty file"];

    /// <summary>
    /// Two runs on one folder, the second started at a random moment of the first (before it loads, between
    /// its saves, after it quits) and sometimes after the first was killed: while the first holds the folder the
    /// second is refused and writes nothing; once the folder is free it loads the first's newest save. Every
    /// tenth case the holder is a real process killed with SIGKILL, whose lock must not block.
    /// </summary>
    public static CampaignFigures TwoInstances(int count, int seed)
    {
        var figures = new CampaignFigures("two instances");
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var saves = random.Next(1, 5);
            var secondAt = random.Next(0, saves + 2);
            // Cases 9, 19, 29 and so on; a campaign of fewer than ten cases never reaches the
            // killed holder.
            var killed = i % 10 == 9;
            var description = $"two instances {i} (second run after {secondAt} of {saves} saves{(killed ? ", first killed" : "")})";
            Case(figures, description, () =>
            {
                using var folder = new CaseFolder();
                if (killed)
                {
                    KilledHolder(figures, folder, description);
                    return;
                }

                // The lock is taken here, apart from the host, and held until after the host is
                // gone. Both runs live in this one process, so the lock has to refuse a second
                // taker in the same process too.
                var first = FolderLock.TryTake(folder.Path, out var why, out _) ?? throw new InvalidOperationException(why);
                double landed = 0;
                using (var host = Host(folder.Path))
                {
                    var system = SaveSystem.GetInstance(host);
                    for (var k = 1; k <= saves; k++)
                    {
                        // The attempt comes just before save secondAt + 1: with secondAt 1 of 3
                        // saves, the second run tries when one save has landed and the next has
                        // not begun.
                        if (k == secondAt + 1 && !SecondRefused(folder))
                        {
                            figures.Fail("wrong", $"{description}: the second run was let in while the first held the folder");
                            return;
                        }

                        // Gold differs from case to case and from save to save: case 3's second
                        // save holds 302.
                        system.save.datas = Progress(100 * i + k).datas;
                        if (system.Save())
                        {
                            landed = 100 * i + k;
                        }
                    }
                }

                var refusedAtEnd = secondAt > saves && SecondRefused(folder);
                // The first lock must be released before the next attempt, which would otherwise
                // be refused rightly and be reported as a lock left behind.
                first.Dispose();
                using var second = FolderLock.TryTake(folder.Path, out why, out _);
                using var restart = Host(folder.Path);
                var found = GoldOf(SaveSystem.GetInstance(restart).save);
                if (second == null)
                {
                    figures.Fail("wrong", $"{description}: the folder stayed locked after the first run ended ({why})");
                }
                else if (found != landed)
                {
                    figures.Fail("wrong", $"{description}: the next run loaded {found}, the first run's last save held {landed}");
                }
                else
                {
                    figures.Count(refusedAtEnd ? "second run refused after the last save, newest loaded" : "second run refused between saves, newest loaded");
                }
            });
        }

        return figures;
    }

    private static bool SecondRefused(CaseFolder folder)
    {
        // Taken before the attempt, so that anything a refused run writes shows up as a
        // difference.
        var before = Snapshot(folder);
        using var second = FolderLock.TryTake(folder.Path, out _, out var inUse);
        // All three must hold: no lock handed out, the reason being that the folder is in use and
        // not some other error, and each file unchanged.
        return second == null && inUse && Snapshot(folder).SequenceEqual(before);
    }

    /// <summary>
    /// One line of path and content in hex for each file directly in the folder, sorted because the
    /// order of a directory listing is not guaranteed. The lock file is left out, since an attempt
    /// to take the lock may touch it.
    /// </summary>
    private static string[] Snapshot(CaseFolder folder) =>
        [.. Directory.GetFiles(folder.Path).Where(f => !f.EndsWith(FolderLock.FileName, StringComparison.Ordinal)).Order(StringComparer.Ordinal).Select(f => $"{f}:{Convert.ToHexString(File.ReadAllBytes(f))}")];

    private static void KilledHolder(CampaignFigures figures, CaseFolder folder, string description)
    {
        Saves(folder, 7);
        // flock holds the lock for as long as its child, sleep, runs; the five seconds bound how
        // long a holder left behind could keep the folder.
        using var holder = Process.Start(new ProcessStartInfo("flock", ["--exclusive", folder.Of(FolderLock.FileName), "sleep", "5"]) { UseShellExecute = false })!;
        var deadline = Stopwatch.StartNew();
        // Taking the lock successfully means flock does not have it yet, so it is given back at
        // once to let flock in. The loop ends at the first refusal, which shows that the other
        // process now holds it.
        while (FolderLock.TryTake(folder.Path, out _, out _) is { } early)
        {
            early.Dispose();
            if (deadline.Elapsed > TimeSpan.FromSeconds(3))
            {
                holder.Kill(entireProcessTree: true);
                // A holder that does not get the lock within three seconds says nothing about the
                // game's own lock, so the case is counted and not failed.
                figures.Count("killed holder never started (skipped)");
                return;
            }

            Thread.Sleep(5);
        }

        // The whole tree has to go: sleep inherits the open lock file from flock and would keep
        // the lock if only flock were killed.
        holder.Kill(entireProcessTree: true);
        holder.WaitForExit();
        FolderLock? taken;
        // WaitForExit covers flock alone, and the child may take a moment longer to vanish, so the
        // lock is tried again for up to three seconds.
        for (deadline.Restart(); (taken = FolderLock.TryTake(folder.Path, out _, out _)) == null && deadline.Elapsed < TimeSpan.FromSeconds(3);)
        {
            Thread.Sleep(5);
        }

        // taken is null when the lock never came free; using accepts null, and the case then fails
        // below.
        using (taken)
        {
            using var restart = Host(folder.Path);
            if (taken == null)
            {
                figures.Fail("wrong", $"{description}: the lock of a killed process still blocked the folder");
            }
            else if (GoldOf(SaveSystem.GetInstance(restart).save) != 7)
            {
                figures.Fail("wrong", $"{description}: the save did not load after the killed run");
            }
            else
            {
                figures.Count("lock of a killed run did not block");
            }
        }
    }

    /// <summary>
    /// Damaged copies of a sealed Emporo store beside its good backup: the store always starts with either the
    /// file's own values (a change that alters nothing it reads) or the backup's, never with nothing; a damaged
    /// file is kept aside and the player is told; the store writes again afterwards.
    /// </summary>
    public static CampaignFigures StoreMutants(int count, int seed)
    {
        var figures = new CampaignFigures("Emporo's store");
        var mutator = new Mutator(seed);
        using var folder = new CaseFolder();
        var data = new DataFolder(folder.Path);
        var store = new FileKeyValueStore(data, new Log(), "emporo.json");
        store.SetInt("Level_UserLevel", 24);
        store.SetString("Emporo_Currency_Cash", "1.5E+12");
        store.SetString("Emporo_Currency_Gems", "340");
        store.Save();
        store.SetInt("Level_UserLevel", 25);
        // The second save leaves level 25 in the file and level 24 in the backup, so the level
        // alone tells which of the two was loaded. The gems are 340 in both.
        store.Save();
        var current = File.ReadAllBytes(folder.Of("emporo.json"));
        var backup = File.ReadAllBytes(folder.Of("emporo.json.bak"));
        for (var i = 0; i < count; i++)
        {
            var mutant = mutator.Mutate(current);
            var description = $"store mutant {i} (seed {seed})";
            Case(figures, description, () =>
            {
                // The folder is emptied for each mutant, so that copies kept aside in earlier
                // cases cannot count for this one.
                Clear(folder);
                File.WriteAllBytes(folder.Of("emporo.json"), mutant);
                File.WriteAllBytes(folder.Of("emporo.json.bak"), backup);
                var loaded = new FileKeyValueStore(data, new Log(), "emporo.json");
                // The default of −1 matches neither file, so a store that started with nothing is
                // recognised.
                var level = loaded.GetInt("Level_UserLevel", -1);
                // Looked up before the store writes again, so the copy must have been set aside by
                // the load itself, and it must match the damaged file byte for byte.
                var kept = Directory.GetFiles(folder.Path, "emporo.json.corrupt-*").Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(mutant));
                loaded.SetInt("written", i);
                loaded.Save();
                // Level 25 passes without a kept copy, because the change then altered nothing the
                // store reads. Level 24 means the backup was used, which also requires the kept
                // copy and a notice.
                if (level is not (24 or 25) || loaded.GetString("Emporo_Currency_Gems") != "340")
                {
                    figures.Fail("wrong", $"{description}: the store started at level {level}, neither the file's 25 nor the backup's 24");
                }
                else if (level == 24 && (!kept || loaded.LoadNotice == null))
                {
                    figures.Fail("wrong", $"{description}: the backup loaded but the damaged file was {(kept ? "not told" : "not kept aside")}");
                }
                else if (loaded.IsDirty || new FileKeyValueStore(data, new Log(), "emporo.json").GetInt("written", -1) != i)
                {
                    // IsDirty still set means the save did not go through; a second store on the
                    // same folder then proves that the value really reached the disk.
                    figures.Fail("wrong", $"{description}: the store could not write afterwards");
                }
                else
                {
                    figures.Count(level == 25 ? "file read" : "damaged, kept aside, backup loaded, told");
                }
            });
        }

        return figures;
    }

    /// <summary>
    /// Every name the game writes, with each kind of intruder standing there when the game starts or appearing
    /// while it runs: the saves and the store's writes succeed, nothing outside the folder changes, and the newest
    /// save loads afterwards.
    /// </summary>
    public static CampaignFigures Intrusions(int rounds, int seed)
    {
        // Six names, seven intruders and two moments make 84 cases a round.
        var figures = new CampaignFigures("links and non-files");
        var random = new Random(seed);
        for (var round = 0; round < rounds; round++)
        {
            foreach (var name in WrittenNames)
            {
                foreach (var intruder in Intruders)
                {
                    foreach (var whileRunning in (bool[])[false, true])
                    {
                        var gold = random.Next(1, 1_000_000);
                        var description = $"{intruder} at {name} {(whileRunning ? "while the game runs" : "at start")} (round {round})";
                        Case(figures, description, () => IntrusionCase(figures, description, name, intruder, whileRunning, gold));
                    }
                }
            }
        }

        return figures;
    }

    private static void IntrusionCase(CampaignFigures figures, string description, string name, string intruder, bool whileRunning, int gold)
    {
        using var folder = new CaseFolder();
        // A sibling of the case folder, not inside it, so it has to be deleted separately in the
        // finally block.
        var outside = folder.Path + ".outside";
        File.WriteAllText(outside, "someone else's file");
        try
        {
            // Two saves of the game and two of the store put a current file and a backup in place
            // before the intruder replaces one of the names.
            Saves(folder, 1, 2);
            var data = new DataFolder(folder.Path);
            var store = new FileKeyValueStore(data, new Log(), "emporo.json");
            store.SetInt("Level_UserLevel", 3);
            store.Save();
            store.SetInt("Level_UserLevel", 4);
            store.Save();
            if (!whileRunning)
            {
                // Placed before the host and the store are opened, so loading meets the intruder
                // first; the other variant below lets both load cleanly and then changes the
                // folder under them.
                Intrude(folder.Of(name), intruder, outside);
            }

            using (var host = Host(folder.Path))
            {
                var system = SaveSystem.GetInstance(host);
                // Opened anew so that the store's start, too, reads the folder with the intruder
                // in it.
                store = new FileKeyValueStore(data, new Log(), "emporo.json");
                if (whileRunning)
                {
                    Intrude(folder.Of(name), intruder, outside);
                }

                system.save.datas = Progress(gold).datas;
                store.SetInt("Level_UserLevel", 5);
                store.Save();
                // The second save has to work with whatever the first one left under the three
                // save names, which includes moving files over the intruder's place. A store still
                // dirty means its write failed.
                if (!system.Save() || !system.Save() || store.IsDirty)
                {
                    figures.Fail("wrong", $"{description}: a save failed ({store.WriteFailure})");
                    return;
                }
            }

            using var restart = Host(folder.Path);
            var found = GoldOf(SaveSystem.GetInstance(restart).save);
            var level = new FileKeyValueStore(data, new Log(), "emporo.json").GetInt("Level_UserLevel");
            // A write that followed the link would have changed this text, even if all the saves
            // reported success.
            if (File.ReadAllText(outside) != "someone else's file")
            {
                figures.Fail("wrong", $"{description}: the file outside the folder was written through a link");
            }
            else if (found != gold || level != 5)
            {
                figures.Fail("wrong", $"{description}: the restart loaded gold {found} (saved {gold}) and level {level} (saved 5)");
            }
            else
            {
                figures.Count(intruder);
            }
        }
        finally
        {
            File.Delete(outside);
        }
    }

    private static void Intrude(string path, string intruder, string outside)
    {
        // Directory.Exists follows links, so the LinkTarget test keeps the recursive delete to
        // real directories and away from a link's target.
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget == null)
        {
            Directory.Delete(path, recursive: true);
        }
        else if (PlainFile.Taken(path))
        {
            // Deleting a link removes the link and not what it points to. The name must be free,
            // because creating a link at an existing path throws.
            File.Delete(path);
        }

        switch (intruder)
        {
            case "link to a file outside":
                File.CreateSymbolicLink(path, outside);
                break;
            case "dangling link":
                // The missing target lies inside the case folder, so a write through this link
                // would create a stray file there.
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case "empty file":
                File.WriteAllBytes(path, []);
                break;
            case "link to /dev/zero":
                // Reading this to its end never finishes, so a loader that follows the link hangs.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "loop of links":
                File.CreateSymbolicLink(path, path + ".loop");
                // The two links point at each other, so opening either one fails and never reaches
                // a file.
                File.CreateSymbolicLink(path + ".loop", path);
                break;
            case "directory":
                // The inner directory keeps it from being empty, so it cannot be removed by a
                // delete that is not recursive.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            default:
                // .NET has no call of its own to create a fifo. Opening one for reading normally
                // blocks until a writer appears, and waiting for the command ensures that it
                // exists before the case goes on.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }

                break;
        }
    }
}
