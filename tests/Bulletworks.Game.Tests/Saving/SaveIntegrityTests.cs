/*
 * Checks how the seal, the generation number and the three file names (new, current and backup)
 * decide which save is loaded. The tests arrange a folder by hand, start a SaveGame on it,
 * recognise the winning save by its gold amount and then look at the files that remain. TwoSaves
 * leaves generation 1 as the backup and 2 as the current file, so a handmade next file is sealed
 * with 3. Change supplies the single edits that the seal has to catch.
 */
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Format;
using Bulletworks.Game.Save.Records;
using static Bulletworks.Game.Save.Storable.StorableType;
using static Bulletworks.Game.Tests.Saving.SaveRecoveryTests;
using static Bulletworks.Game.Tests.Saving.SaveSystemTests;

namespace Bulletworks.Game.Tests.Saving;

/// <summary>The integrity seal, the rotation's steps, and things that stand where a save file should.</summary>
public sealed class SaveIntegrityTests
{
    [Fact]
    public void TheFormatterStillReadsASealedFileAndTheGameReadsItsGeneration()
    {
        using var folder = new TempFolder();
        TwoSaves(folder, olderGold: 1, newerGold: 2);
        var written = folder.Bytes(SaveSystem.FileName);

        // The formatter stops at the end of its own data, so the seal that follows does not
        // disturb it.
        var read = ReferenceFormatter.Deserialize(written);
        var result = SaveReader.Read(written);

        Assert.Equal(ReferenceMirror.Describe(folder.Read()), ReferenceMirror.Describe(read));
        Assert.True(result.Sealed);
        Assert.Equal(2, result.Generation);
        Assert.Equal(1, SaveReader.Read(folder.Bytes(SaveSystem.BackupFileName)).Generation);
    }

    public static TheoryData<string> ValueChanges => ["gold amount", "slot array emptied", "seal generation", "bytes appended"];

    [Theory]
    [MemberData(nameof(ValueChanges))]
    public void AChangeThatStillDecodesFailsTheSealAndTheBackupLoads(string change)
    {
        using var folder = new TempFolder();
        var (older, newer) = TwoSaves(folder, olderGold: 10, newerGold: 20);
        var changed = Change(newer, change);
        folder.Write(SaveSystem.FileName, changed);
        // Must run before the game starts, because starting moves the changed file aside.
        Assert.Equal(SaveCommands.Damaged, SaveCommands.Show(folder.Path, TextWriter.Null, TextWriter.Null));

        using var game = new SaveGame(folder.Path).Start();

        // The older amount loads even though the changed file can still be decoded: the failed
        // seal alone disqualifies it.
        Assert.Equal(10, GoldIn(game.Keeper(CURRENCIES).Loads.Single()));
        Assert.Equal(changed, folder.Bytes(folder.DamagedName()));
        Assert.Equal(older, folder.Bytes(SaveSystem.BackupFileName));
    }

    [Fact]
    public void AnOlderFileWithoutASealStillLoadsAndIsSealedOnTheNextSave()
    {
        using var folder = new TempFolder();
        folder.Write(SaveSystem.FileName, new SavedGame { datas = [Gold(33)] });
        using var game = new SaveGame(folder.Path).Start();

        Assert.Equal(33, GoldIn(game.Keeper(CURRENCIES).Loads.Single()));
        Assert.False(folder.HasDamaged());

        // The pause triggers a save: a sealed file takes the current name, and the old one becomes
        // the backup with its 33.
        game.Host.Pause(true);

        Assert.True(SaveReader.Read(folder.Bytes(SaveSystem.FileName)).Sealed);
        Assert.Equal(33, GoldIn(folder.Read(SaveSystem.BackupFileName)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACompleteNewFileNewerThanTheCurrentOneIsWhatLoads(bool betweenTheRenames)
    {
        using var folder = new TempFolder();
        TwoSaves(folder, olderGold: 1, newerGold: 2);
        if (betweenTheRenames)
        {
            // Recreates a stop halfway through the rotation: generation 2 is already the backup,
            // no current file exists and the new file still waits for its name.
            File.Move(folder.Of(SaveSystem.FileName), folder.Of(SaveSystem.BackupFileName), overwrite: true);
        }

        folder.Write(SaveSystem.NewFileName, SaveDigest.Seal(SaveWriter.Write(new SavedGame { datas = [Gold(3)] }), 3));

        using var game = new SaveGame(folder.Path).Start();

        Assert.Equal(3, GoldIn(game.Keeper(CURRENCIES).Loads.Single()));
        Assert.False(folder.Has(SaveSystem.NewFileName));
        // Loading completes the rotation in both cases: 3 becomes the current file and 2 the
        // backup. Generation 1 is gone, either overwritten above or pushed out now.
        Assert.Equal(3, GoldIn(folder.Read()));
        Assert.Equal(2, GoldIn(folder.Read(SaveSystem.BackupFileName)));
    }

    [Fact]
    public void ATornNewFileIsRemovedAndTheCurrentOneLoads()
    {
        using var folder = new TempFolder();
        TwoSaves(folder, olderGold: 1, newerGold: 2);
        var next = SaveDigest.Seal(SaveWriter.Write(new SavedGame { datas = [Gold(3)] }), 3);
        // Only the last seven bytes are missing, yet the file must not count as complete, although
        // its generation would make it the newest.
        folder.Write(SaveSystem.NewFileName, next[..^7]);

        using var game = new SaveGame(folder.Path).Start();

        Assert.Equal(2, GoldIn(game.Keeper(CURRENCIES).Loads.Single()));
        Assert.False(folder.Has(SaveSystem.NewFileName));
    }

    [Theory]
    [InlineData("directory")]
    [InlineData("fifo")]
    [InlineData("device link")]
    public void SomethingOtherThanAFileNamedLikeTheSaveIsSetAsideUnreadAndTheBackupLoads(string kind)
    {
        using var folder = new TempFolder();
        TwoSaves(folder, olderGold: 10, newerGold: 20);
        File.Delete(folder.Of(SaveSystem.FileName));
        // Opening a pipe for reading blocks until something writes to it, so the test would hang
        // if the command or the game opened it like a file.
        Bulletworks.Engine.Tests.Storage.SpecialFiles.Make(folder.Of(SaveSystem.FileName), kind);

        Assert.Equal(SaveCommands.Damaged, SaveCommands.Show(folder.Path, TextWriter.Null, TextWriter.Null));
        using var game = new SaveGame(folder.Path).Start();

        Assert.Equal(10, GoldIn(game.Keeper(CURRENCIES).Loads.Single()));
        game.Keeper(CURRENCIES).state = Gold(30);
        Assert.True(game.Saves.Save());
        Assert.Equal(30, GoldIn(folder.Read()));
        Assert.Equal(10, GoldIn(folder.Read(SaveSystem.BackupFileName)));
        // Exactly one entry is set aside: the obstacle itself, moved once and not again by the
        // later save.
        Assert.Single(folder.DamagedNames());
    }

    [Fact]
    public void ADirectoryNamedLikeTheNewFileIsMovedAsideSoSavesGoOn()
    {
        using var folder = new TempFolder();
        TwoSaves(folder, olderGold: 1, newerGold: 2);
        // The subdirectory makes the obstacle non-empty, so a plain directory delete would fail,
        // while a move works.
        Directory.CreateDirectory(Path.Combine(folder.Of(SaveSystem.NewFileName), "inside"));

        using var game = new SaveGame(folder.Path).Start();
        game.Keeper(CURRENCIES).state = Gold(3);

        Assert.Equal(2, GoldIn(game.Keeper(CURRENCIES).Loads.Single()));
        Assert.True(game.Saves.Save());
        Assert.Equal(3, GoldIn(folder.Read()));
        Assert.True(Directory.Exists(folder.Of(folder.DamagedName())));
    }

    /// <summary>
    /// Edits a clone and returns it. The first two edits assert that their pattern was found, so a
    /// change in the format fails here instead of quietly testing nothing.
    /// </summary>
    private static byte[] Change(byte[] file, string change)
    {
        var bytes = (byte[])file.Clone();
        switch (change)
        {
            case "gold amount":
                // The gold is the only double of 20 in the file: change its exponent byte.
                var at = bytes.AsSpan().IndexOf(BitConverter.GetBytes(20.0));
                Assert.True(at >= 0);
                // Byte 7 is the top byte of a little-endian double. 20.0 starts with 0x40 0x34;
                // flipping the lowest bit gives 0x41 0x34, which is 20 * 65,536 = 1,310,720, still
                // a valid number.
                bytes[at + 7] ^= 0x01;
                // The seal is cut off first, so that the reader judges only the save data, as in
                // an older unsealed file.
                Assert.True(SaveReader.Read(bytes[..^SaveDigest.Length]).IsComplete, "the change still decodes");
                return bytes;
            case "slot array emptied":
                // The slot array's record: single, rank 1, eleven slots; its length becomes 0.
                var length = bytes.AsSpan().IndexOf((byte[])[0, 1, 0, 0, 0, 11, 0, 0, 0]);
                Assert.True(length >= 0);
                // Offset 5 is the low byte of the length 11; the other three are already 0, so the
                // length becomes 0.
                bytes[length + 5] = 0;
                Assert.False(SaveReader.Read(bytes[..^SaveDigest.Length]).IsDamaged, "the change still decodes");
                return bytes;
            case "seal generation":
                // Counted from the end of the file, this is the byte at offset 5 of the seal; the
                // save data before it stays as it was.
                bytes[^(SaveDigest.Length - 5)] ^= 0x04;
                return bytes;
            default:
                // Both the data and the seal are intact here, but the seal no longer ends the
                // file, and that must be enough to reject it.
                return [.. bytes, 1, 2, 3];
        }
    }
}
