/*
 * Damages good files at random and checks how loading copes: a save falls back to its backup,
 * settings start anyway, and content loads or is refused by name. The three campaigns share one
 * shape: take good bytes, mutate a copy with a seeded Mutator, write it to a folder and load it
 * inside Case, which records an escaping exception as a crash. One folder serves a whole campaign,
 * so the save and settings cases empty it first, while a content case overwrites the file it
 * reads.
 */
using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Storage;
using Bulletworks.Game.Content;
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Format;

namespace Bulletworks.Game.Tests.Faults;

internal static partial class Campaigns
{
    /// <summary>
    /// Damaged copies of a sealed "ps.s0" beside a good backup. A mutant whose object stream is still the
    /// original one (the seal cut off whole) must load as the original; every other mutant must be kept aside
    /// and the backup must load, exactly.
    /// </summary>
    public static CampaignFigures SaveMutants(int count, int seed)
    {
        var figures = new CampaignFigures("damaged saves");
        var mutator = new Mutator(seed);
        var backup = SaveDigest.Seal(SaveWriter.Write(Progress(10)), 1);
        var current = SaveDigest.Seal(SaveWriter.Write(Progress(20)), 2);
        // The seal is the tail of the file, so dropping its length leaves the bare object stream.
        var unsealed = current[..^SaveDigest.Length];
        // Gold of 10 against 20 makes the two copies differ, so the loaded bytes show which one
        // was used.
        var expectBackup = SaveWriter.Write(Progress(10));
        var expectCurrent = SaveWriter.Write(Progress(20));
        using var folder = new CaseFolder();
        for (var i = 0; i < count; i++)
        {
            var mutant = mutator.Mutate(current);
            // Damage can cancel out, as when a boundary value of 0x00 lands on a byte that is
            // already 0x00. Such a mutant equals the original and has to load as it.
            var intact = mutant.AsSpan().SequenceEqual(current) || mutant.AsSpan().SequenceEqual(unsealed);
            var description = $"save mutant {i} (seed {seed}, {mutant.Length} bytes)";
            Case(figures, description, () =>
            {
                Clear(folder);
                File.WriteAllBytes(folder.Of(SaveSystem.FileName), mutant);
                File.WriteAllBytes(folder.Of(SaveSystem.BackupFileName), backup);
                using var host = Host(folder.Path);
                // The loaded save is written out again and compared as bytes, which relies on
                // SaveWriter giving the same bytes for equal saves.
                var loaded = SaveWriter.Write(SaveSystem.GetInstance(host).save);
                var kept = Directory.GetFiles(folder.Path, SaveSystem.DamagedFilePrefix + "*").Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(mutant));
                if (!loaded.AsSpan().SequenceEqual(intact ? expectCurrent : expectBackup))
                {
                    figures.Fail("wrong", $"{description}: the newest complete copy ({(intact ? "the file itself" : "the backup")}) did not load");
                }
                else if (!intact && !kept)
                {
                    figures.Fail("wrong", $"{description}: the damaged file was not kept aside");
                }
                else
                {
                    figures.Count(intact ? "intact, loaded" : "damaged, kept aside, backup loaded");
                }
            });
        }

        return figures;
    }

    /// <summary>
    /// Damaged preferences files: the store always starts, the damaged bytes are either what it read (still
    /// in place) or kept aside, and it can write its file again afterwards.
    /// </summary>
    public static CampaignFigures PrefsMutants(int count, int seed)
    {
        var figures = new CampaignFigures("damaged settings");
        var mutator = new Mutator(seed);
        using var folder = new CaseFolder();
        var good = new FileKeyValueStore(new DataFolder(folder.Path), new Log());
        good.SetInt("run_count", 12);
        good.SetFloat("MusicVolume", 0.25f);
        good.SetString("player \"name\"", "Zoë");
        good.SetFloat("odd", float.NaN);
        good.Save();
        var original = File.ReadAllBytes(folder.Of(good.FileName));
        for (var i = 0; i < count; i++)
        {
            var mutant = mutator.Mutate(original);
            var description = $"settings mutant {i} (seed {seed})";
            Case(figures, description, () =>
            {
                Clear(folder);
                File.WriteAllBytes(folder.Of("prefs.json"), mutant);
                var store = new FileKeyValueStore(new DataFolder(folder.Path), new Log());
                // Both checks come before Save, which rewrites prefs.json and would destroy the
                // evidence of what the constructor did with the damaged bytes.
                var inPlace = File.Exists(folder.Of("prefs.json")) && File.ReadAllBytes(folder.Of("prefs.json")).AsSpan().SequenceEqual(mutant);
                var kept = Directory.GetFiles(folder.Path, "prefs.json.corrupt-*").Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(mutant));
                // The case number is stored so that a second store can read it back from disk. The
                // default of -1 used there cannot pass for it, since i starts at 0.
                store.SetInt("written", i);
                store.Save();
                if (!inPlace && !kept)
                {
                    figures.Fail("wrong", $"{description}: the file was neither read nor kept aside");
                }
                else if (store.IsDirty || new FileKeyValueStore(new DataFolder(folder.Path), new Log()).GetInt("written", -1) != i)
                {
                    figures.Fail("wrong", $"{description}: the store could not write afterwards");
                }
                else
                {
                    figures.Count(kept ? "set aside, defaults" : "read");
                }
            });
        }

        return figures;
    }

    /// <summary>Damaged content files, every shipped one in turn: each either loads or is refused with a content error naming it.</summary>
    public static CampaignFigures ContentMutants(int count, int seed)
    {
        var figures = new CampaignFigures("damaged content");
        var mutator = new Mutator(seed);
        var shipped = ContentLibrary.Shipped.Select(n => (Name: n, Bytes: File.ReadAllBytes(Path.Combine(ContentLibrary.DefaultFolder, n + ContentFile.Extension)))).ToArray();
        using var folder = new CaseFolder();
        for (var i = 0; i < count; i++)
        {
            // Files take turns by remainder: with three of them, case 4 damages index 1. A count
            // below the number of files leaves the later ones undamaged.
            var (name, original) = shipped[i % shipped.Length];
            var mutant = mutator.Mutate(original);
            var path = folder.Of(name + ContentFile.Extension);
            var description = $"content mutant {i} of {name} (seed {seed})";
            Case(figures, description, () =>
            {
                File.WriteAllBytes(path, mutant);
                try
                {
                    // The result is dropped, so damage that still parses is accepted. Another kind
                    // of exception, or a content error that does not start with the file's name,
                    // escapes to Case and is recorded as a crash.
                    ContentFile.Read(path);
                    figures.Count("loaded");
                }
                catch (ContentLoadException ex) when (ex.Message.StartsWith(name + ContentFile.Extension + ": ", StringComparison.Ordinal))
                {
                    figures.Count("refused by name");
                }
            });
        }

        return figures;
    }

    /// <summary>
    /// File.Delete does not remove folders, so this expects a flat folder; a subfolder would raise
    /// an exception and fail the case.
    /// </summary>
    private static void Clear(CaseFolder folder)
    {
        foreach (var entry in Directory.GetFileSystemEntries(folder.Path))
        {
            File.Delete(entry);
        }
    }
}
