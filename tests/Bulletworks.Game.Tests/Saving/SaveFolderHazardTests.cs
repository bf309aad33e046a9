/*
 * Puts obstacles into a save folder and checks that the game carries on and which file ends up
 * holding what. Several tests begin with TwoSaves, which leaves an older save as the backup and a
 * newer one as the current file, and then start a SaveGame on that folder. The gold amount serves
 * as a fingerprint: it tells which save was loaded or written. New state is set on the CURRENCIES
 * keeper and reaches the files with the next save. An obstacle placed before the start tests
 * loading, one placed afterwards tests saving.
 */
using Bulletworks.Engine.Storage;
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Format;
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Shell;
using static Bulletworks.Game.Save.Storable.StorableType;
using static Bulletworks.Game.Tests.Saving.SaveRecoveryTests;
using static Bulletworks.Game.Tests.Saving.SaveSystemTests;

namespace Bulletworks.Game.Tests.Saving;

/// <summary>What a player's folder can hold besides good saves, and what the game makes of it: nothing is lost.</summary>
public sealed class SaveFolderHazardTests
{
    /// <summary>The save's files, with the disk filling up on demand.</summary>
    private sealed class FillingDisk(DataFolder folder) : SaveFiles(folder)
    {
        public bool Full { get; set; }

        /// <summary>
        /// Throws before the base class is reached, so a failed write leaves no partial file and
        /// the existing files keep their bytes.
        /// </summary>
        public override void Write(string name, byte[] data, bool flush)
        {
            if (Full)
            {
                throw new IOException("No space left on device");
            }

            base.Write(name, data, flush);
        }
    }

    [Fact]
    public void ASceneReloadedAfterAFailedSaveGoesOnFromMemoryNeverFromTheOlderFile()
    {
        using var folder = new TempFolder();
        TwoSaves(folder, olderGold: 10, newerGold: 20);
        var disk = new FillingDisk(new DataFolder(folder.Path));
        using var game = new SaveGame(folder.Path);
        // Has to come before Start, where the save system is first used, so that the failure can
        // later be switched on under a running game.
        game.Host.Services.Set<SaveFiles>(disk);
        game.Start();
        game.Keeper(CURRENCIES).state = Gold(50);

        disk.Full = true;
        Assert.False(game.Saves.Save());
        // Loads the scene again in the same host, which creates new keepers. The files still hold
        // 20 and 10, so a load of 50 can only come from memory.
        game.Start();

        Assert.Equal(50, GoldIn(game.Keeper(CURRENCIES).Loads.Last()));
        Assert.Contains(PlayerNotices.Of(game.Host).Pending, n => n.Key == SaveSystem.FailedNoticeKey);

        disk.Full = false;
        // The pause triggers a save. No state has been set since the failure, so 50 in the file
        // shows that the unsaved record was still held.
        game.Host.Pause(true);
        Assert.Equal(50, GoldIn(folder.Read()));
        game.Start();
        Assert.Equal(50, GoldIn(game.Keeper(CURRENCIES).Loads.Last()));
    }

    [Fact]
    public void AMissingSaveLoadsTheBackupTellsThePlayerAndKeepsIt()
    {
        using var folder = new TempFolder();
        var (older, _) = TwoSaves(folder, olderGold: 10, newerGold: 20);
        File.Delete(folder.Of(SaveSystem.FileName));

        using var game = new SaveGame(folder.Path).Start();

        Assert.Equal(10, GoldIn(game.Keeper(CURRENCIES).Loads.Single()));
        Assert.Contains(PlayerNotices.Of(game.Host).Pending, n => n.Key == SaveSystem.DamagedNoticeKey && n.Text.Contains(SaveSystem.BackupFileName, StringComparison.Ordinal));
        // The save is restored as an exact copy of the backup's bytes, not written anew from the
        // loaded records.
        Assert.Equal(older, folder.Bytes(SaveSystem.FileName));

        // The backup trails the current file by one save, so it takes two saves to see it move on:
        // after 30 and 40, the backup holds 30.
        game.Keeper(CURRENCIES).state = Gold(30);
        game.Saves.Save();
        game.Keeper(CURRENCIES).state = Gold(40);
        game.Saves.Save();
        Assert.Equal(30, GoldIn(folder.Read(SaveSystem.BackupFileName)));
        Assert.Equal(40, GoldIn(folder.Read()));
    }

    [Theory]
    [InlineData("directory")]
    [InlineData("fifo")]
    public void SomethingThatIsNoFileAtTheBackupsNameIsMovedAsideAndSavesSucceed(string kind)
    {
        using var folder = new TempFolder();
        TwoSaves(folder, olderGold: 10, newerGold: 20);
        // The name must be free before a directory or pipe can be made there.
        File.Delete(folder.Of(SaveSystem.BackupFileName));
        Engine.Tests.Storage.SpecialFiles.Make(folder.Of(SaveSystem.BackupFileName), kind);

        using var game = new SaveGame(folder.Path).Start();
        game.Keeper(CURRENCIES).state = Gold(30);

        Assert.True(game.Saves.Save());
        // The current save of 20 can become the backup only once the obstacle has given up the
        // name.
        Assert.Equal(20, GoldIn(folder.Read(SaveSystem.BackupFileName)));
        Assert.Equal(30, GoldIn(folder.Read()));
        Assert.Single(folder.DamagedNames());
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("torn")]
    public void AnEmptyOrTornNewFileIsAnUnfinishedWriteAndIsRemovedQuietly(string kind)
    {
        using var folder = new TempFolder();
        TwoSaves(folder, olderGold: 10, newerGold: 20);
        // TwoSaves uses generations 1 and 2, so a complete file with generation 3 would be the
        // newest and would load. Only its being empty or cut in half rules it out.
        var next = SaveDigest.Seal(SaveWriter.Write(SaveSamples.Full()), 3);
        folder.Write(SaveSystem.NewFileName, kind == "empty" ? [] : next[..(next.Length / 2)]);

        using var game = new SaveGame(folder.Path).Start();

        Assert.Equal(20, GoldIn(game.Keeper(CURRENCIES).Loads.Single()));
        Assert.False(folder.Has(SaveSystem.NewFileName));
        // An unfinished write is not treated as damage: the current file is intact, so nothing is
        // set aside and no notice is raised.
        Assert.False(folder.HasDamaged());
        Assert.Empty(PlayerNotices.Of(game.Host).Pending);
    }

    [Fact]
    public void WhenBothFilesAreDamagedBothAreKeptAside()
    {
        using var folder = new TempFolder();
        var current = SaveReaderTests.NotASaveFile("truncated");
        var backup = SaveReaderTests.NotASaveFile("random");
        folder.Write(SaveSystem.FileName, current);
        folder.Write(SaveSystem.BackupFileName, backup);

        using (var game = new SaveGame(folder.Path).Start())
        {
            // Two saves put new content under both the current and the backup name, so the damaged
            // bytes survive only if they were moved to other names.
            game.Saves.Save();
            game.Saves.Save();
        }

        var kept = folder.DamagedNames().Select(folder.Bytes).ToArray();
        // Looks for the bytes among the files set aside, without relying on which name either of
        // them was given.
        Assert.Contains(kept, k => k.AsSpan().SequenceEqual(current));
        Assert.Contains(kept, k => k.AsSpan().SequenceEqual(backup));
    }

    [Fact]
    public void TheLargestGenerationDoesNotWrapAroundAndTheNewestSaveStillLoads()
    {
        using var folder = new TempFolder();
        // Adding one to long.MaxValue would wrap to the smallest long and make the next save look
        // like the oldest.
        folder.Write(SaveSystem.FileName, SaveDigest.Seal(SaveWriter.Write(Gold(10).InSave()), long.MaxValue));

        using (var game = new SaveGame(folder.Path).Start())
        {
            game.Keeper(CURRENCIES).state = Gold(30);
            Assert.True(game.Saves.Save());
        }

        var written = SaveReader.Read(folder.Bytes(SaveSystem.FileName));
        // The generation stays at its ceiling and no longer tells the new save from the one before
        // it; the restart below shows that 30 loads rather than 10.
        Assert.Equal(long.MaxValue, written.Generation);
        using var restart = new SaveGame(folder.Path).Start();
        Assert.Equal(30, GoldIn(restart.Keeper(CURRENCIES).Loads.Single()));
    }

    [Fact]
    public void ASaveOfTensOfThousandsOfObjectsIsRefusedAtOnce()
    {
        using var folder = new TempFolder();
        // The currencies alone exceed the limit by one, before the save and its record are
        // counted.
        var many = new CurrencyData { values = [.. Enumerable.Range(0, SaveReader.MaxRecords + 1).Select(_ => SaveSamples.Currency("gold", 1))] };
        var bytes = SaveDigest.Seal(SaveWriter.Write(many.InSave()), 1);
        // The file must be within the size limit, or the refusal below could come from its length
        // instead of its number of objects.
        Assert.True(bytes.Length <= SaveReader.MaxFileBytes, $"{bytes.Length} bytes");

        var result = SaveReader.Read(bytes);

        Assert.Null(result.Save);
        Assert.Contains("objects", result.Problem, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(SaveSystem.NewFileName)]
    [InlineData(SaveSystem.FileName)]
    [InlineData(SaveSystem.BackupFileName)]
    public void ALinkWhereTheGameSavesIsReplacedNeverWrittenThrough(string name)
    {
        using var folder = new TempFolder();
        TwoSaves(folder, olderGold: 10, newerGold: 20);
        // Lies outside the save folder, with a random name so that parallel runs do not meet.
        var outside = Path.Combine(Path.GetTempPath(), $"bw-outside-{Guid.NewGuid():N}");
        try
        {
            using var game = new SaveGame(folder.Path).Start();

            // The link appears while the game runs, where its next save writes.
            if (folder.Has(name))
            {
                // The current and backup names exist after TwoSaves, so the link will point at a
                // real save. The new file's name is normally free and takes the other branch.
                File.Move(folder.Of(name), outside);
            }
            else
            {
                File.WriteAllText(outside, "not a save");
            }

            var before = File.ReadAllBytes(outside);
            File.CreateSymbolicLink(folder.Of(name), outside);
            game.Keeper(CURRENCIES).state = Gold(30);
            Assert.True(game.Saves.Save());
            game.Keeper(CURRENCIES).state = Gold(40);
            // The second save runs the rotation again over whatever the first one left of the
            // link.
            Assert.True(game.Saves.Save());

            Assert.Equal(before, File.ReadAllBytes(outside));
            Assert.Equal(40, GoldIn(folder.Read()));
        }
        finally
        {
            // The file is outside the temporary folder, so it has to be removed here, also when an
            // assertion fails.
            File.Delete(outside);
        }
    }
}

internal static class SaveRecordExtensions
{
    /// <summary>
    /// Wraps the record itself, not a copy, as the only entry of a new save.
    /// </summary>
    public static SavedGame InSave(this SaveData record) => new() { datas = [record] };
}
