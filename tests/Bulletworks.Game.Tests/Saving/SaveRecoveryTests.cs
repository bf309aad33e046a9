/*
 * Starts a game on a folder whose save file, backup or both are damaged, and checks what the
 * components load and which files remain. Each test writes the bad bytes before it starts the
 * SaveGame, since the files are read at the start, and then often pauses the host to force a save.
 * The second half matters as much as the first: a save made after a recovery must not replace a
 * good backup with bad data. TwoSaves prepares a folder with a good file and backup, and
 * PartlyReadable builds a file that loads only in part.
 */
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Tests.Saving.Crafted;
using static Bulletworks.Game.Save.Storable.StorableType;
using static Bulletworks.Game.Tests.Saving.SaveSystemTests;

namespace Bulletworks.Game.Tests.Saving;

/// <summary>A save file that cannot be read is set aside; the last good copy is never lost.</summary>
public sealed class SaveRecoveryTests
{
    /// <summary>
    /// These are names understood by SaveReaderTests.NotASaveFile, and a name it doesn't know
    /// throws there.
    /// </summary>
    public static TheoryData<string> Damage => ["truncated", "random", "empty", "root-is-a-record", "huge-slot-array"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsSetAsideAndTheBackupLoadsInItsPlace(string damage)
    {
        // The folder is declared before the game so that it is disposed after it, because using
        // declarations are released in reverse order.
        using var folder = new TempFolder();
        // The backup now holds 10 gold and the main file 20. Once the main file is overwritten,
        // loading 10 can only come from the backup.
        var (older, _) = TwoSaves(folder, olderGold: 10, newerGold: 20);
        var damaged = SaveReaderTests.NotASaveFile(damage);
        folder.Write(SaveSystem.FileName, damaged);

        using var game = new SaveGame(folder.Path).Start();

        Assert.Equal(10, GoldIn(game.Keeper(CURRENCIES).Loads.Single()));
        // The damaged bytes are kept exactly under a name of their own, and the backup's bytes
        // take over the normal file name before anything is saved.
        Assert.Equal(damaged, folder.Bytes(folder.DamagedName()));
        Assert.Equal(older, folder.Bytes(SaveSystem.FileName));
        Assert.Contains(game.Host.Log.Diagnostics.Warnings, w => w.Message.Contains(SaveSystem.DamagedFilePrefix, StringComparison.Ordinal));

        game.Keeper(CURRENCIES).state = Gold(30);
        game.Host.Pause(true);

        // The file this save replaces is the restored older copy, so the backup still equals it
        // and the damaged bytes never reach the backup name.
        Assert.Equal(older, folder.Bytes(SaveSystem.BackupFileName));
        Assert.Equal(30, GoldIn(folder.Read()));
    }

    [Fact]
    public void WhenTheBackupIsDamagedTooTheGameStartsFreshAndSaysSo()
    {
        using var folder = new TempFolder();
        folder.Write(SaveSystem.FileName, SaveReaderTests.NotASaveFile("truncated"));
        folder.Write(SaveSystem.BackupFileName, SaveReaderTests.NotASaveFile("random"));

        using var game = new SaveGame(folder.Path).Start();

        // A fresh start still calls each keeper once, with null, rather than not calling it.
        Assert.All(SaveGame.AllTypes, t => Assert.Equal([null], game.Keeper(t).Loads));
        Assert.Contains(game.Host.Log.Diagnostics.Errors, e => e.Message.Contains("starts fresh", StringComparison.Ordinal));
        Assert.True(folder.HasDamaged());

        game.Host.Pause(true);

        Assert.Equal(11, TypesIn(folder.Read()).Length);
    }

    [Fact]
    public void ADamagedFileWithoutABackupStartsFresh()
    {
        using var folder = new TempFolder();
        folder.Write(SaveSystem.FileName, SaveReaderTests.NotASaveFile("text"));

        using var game = new SaveGame(folder.Path).Start();

        Assert.Null(game.Keeper(TUTORIAL).Loads.Single());
        Assert.True(folder.HasDamaged());
        // The unreadable file has left its normal name, and nothing stands there until the first
        // save.
        Assert.False(folder.Has(SaveSystem.FileName));
    }

    [Fact]
    public void AFileOverTheSizeBoundIsSetAsideUnread()
    {
        using var folder = new TempFolder();
        TwoSaves(folder, olderGold: 4, newerGold: 5);
        // Growing the good file to 16,777,217 bytes leaves its front intact, with 5 gold in it.
        // Loading 4 therefore shows that the file was passed over for its size. The stream has to
        // be closed before the game opens the file.
        using (var stream = File.OpenWrite(folder.Of(SaveSystem.FileName)))
        {
            stream.SetLength(16L * 1024 * 1024 + 1);
        }

        using var game = new SaveGame(folder.Path).Start();

        Assert.Equal(4, GoldIn(game.Keeper(CURRENCIES).Loads.Single()));
        Assert.True(folder.HasDamaged());
    }

    [Fact]
    public void APartlyReadableFileWithoutABackupLoadsWhatItCanAndIsCopiedAside()
    {
        using var folder = new TempFolder();
        var partial = PartlyReadable();
        folder.Write(SaveSystem.FileName, partial);

        using var game = new SaveGame(folder.Path).Start();

        Assert.Equal(8, Assert.IsType<TutorialData>(game.Keeper(TUTORIAL).Loads.Single()).step);
        // With no backup to prefer, the readable part is used, but the whole file is first copied
        // aside, because the next save would lose what could not be read. The player gets a notice
        // as well as the log entry.
        Assert.Equal(partial, folder.Bytes(folder.DamagedName()));
        Assert.Contains(game.Host.Log.Diagnostics.Warnings, w => w.Message.Contains("'MysteryData'", StringComparison.Ordinal));
        Assert.Contains(SaveSystem.DamagedNoticeKey, Bulletworks.Game.Shell.PlayerNotices.Of(game.Host).Pending.Select(n => n.Key));

        game.Host.Pause(true);

        Assert.Equal(partial, folder.Bytes(folder.DamagedName()));
        // A save normally turns the previous file into the backup. A partly readable file is not
        // given that place, so after this pause it exists only under its damaged name.
        Assert.False(folder.Has(SaveSystem.BackupFileName));
        Assert.Equal(8, Assert.IsType<TutorialData>(folder.Read().datas!.Single(d => d is TutorialData)).step);
    }

    [Fact]
    public void APartlyReadableFileNeverPushesAGoodBackupOut()
    {
        // One flipped letter in the class name of the first record: that record is set aside, the rest reads.
        using var folder = new TempFolder();
        var (older, newer) = TwoSaves(folder, olderGold: 10, newerGold: 20);
        // The copy without its seal is the one to change, and the assertion below checks that it
        // still reads in part.
        var flipped = SaveStreams.Unsealed(newer);
        var at = flipped.AsSpan().IndexOf("CurrencyData"u8);
        // Flipping this bit turns 'C' (0x43) into 'c' (0x63), so the name reads 'currencyData'.
        // Its length is unchanged and the rest of the stream still lines up. If the name were not
        // found, the index of -1 would throw here.
        flipped[at] ^= 0x20;
        Assert.True(Bulletworks.Game.Save.Format.SaveReader.Read(flipped) is { Save: not null, IsComplete: false });
        folder.Write(SaveSystem.FileName, flipped);

        using (var game = new SaveGame(folder.Path).Start())
        {
            // A complete backup is preferred to a newer file that reads only in part.
            Assert.Equal(10, GoldIn(game.Keeper(CURRENCIES).Loads.Single()));
            Assert.Equal(flipped, folder.Bytes(folder.DamagedName()));
            // Two saves with a resume between them give the flipped file two chances to be moved
            // into the backup. Both files end with 10 gold instead.
            game.Host.Pause(true);
            game.Host.Pause(false);
            game.Host.Pause(true);
        }

        Assert.Equal(10, GoldIn(folder.Read(SaveSystem.BackupFileName)));
        Assert.Equal(10, GoldIn(folder.Read()));
        Assert.Equal(flipped, folder.Bytes(folder.DamagedName()));
    }

    [Fact]
    public void WithOnlyAPartlyReadableBackupItLoadsAsFarAsItReadsAndTheDamagedFileIsKeptOnce()
    {
        using var folder = new TempFolder();
        var damaged = SaveReaderTests.NotASaveFile("truncated");
        folder.Write(SaveSystem.FileName, damaged);
        folder.Write(SaveSystem.BackupFileName, PartlyReadable());

        using var game = new SaveGame(folder.Path).Start();

        Assert.Equal(8, Assert.IsType<TutorialData>(game.Keeper(TUTORIAL).Loads.Single()).step);
        Assert.Equal(damaged, folder.Bytes(folder.DamagedName()));
        // The backup is neither moved nor rewritten by loading from it. The same bytes are
        // expected after the save below, which writes only the main file anew.
        Assert.Equal(PartlyReadable(), folder.Bytes(SaveSystem.BackupFileName));

        game.Host.Pause(true);

        Assert.Equal(PartlyReadable(), folder.Bytes(SaveSystem.BackupFileName));
        Assert.Equal(8, Assert.IsType<TutorialData>(folder.Read().datas!.Single(d => d is TutorialData)).step);
    }

    [Fact]
    public void EveryDamagedFileIsKeptUnderANameOfItsOwn()
    {
        using var folder = new TempFolder();
        TwoSaves(folder, olderGold: 1, newerGold: 2);
        var first = SaveReaderTests.NotASaveFile("truncated");
        var second = SaveReaderTests.NotASaveFile("random");

        folder.Write(SaveSystem.FileName, first);
        // Starting and disposing is enough to set the file aside. The first game must be gone
        // before the next bad file is written.
        new SaveGame(folder.Path).Start().Dispose();
        folder.Write(SaveSystem.FileName, second);
        new SaveGame(folder.Path).Start().Dispose();

        var kept = folder.DamagedNames().Select(folder.Bytes).ToArray();
        Assert.Equal(2, kept.Length);
        // The order of the damaged names is left open, so each content is looked for in the whole
        // set.
        Assert.Contains(kept, k => k.AsSpan().SequenceEqual(first));
        Assert.Contains(kept, k => k.AsSpan().SequenceEqual(second));
    }

    /// <summary>A file with one record of an unknown class and one good tutorial record (step 8).</summary>
    internal static byte[] PartlyReadable()
    {
        // Tests call this again for the expected bytes, so the graph must serialize the same way
        // each time. MysteryData goes out under a class name the reader doesn't know.
        var graph = new Reference.Save
        {
            datas = [new MysteryData { secret = 3 }, new Reference.TutorialData { step = 8, DataType = Reference.Storable.StorableType.TUTORIAL }],
        };
        return ReferenceFormatter.Serialize(graph, new Dictionary<Type, string> { [typeof(MysteryData)] = "MysteryData" });
    }

    /// <summary>Two saves by a game: the older file ends up as the backup. Returns the bytes of both.</summary>
    internal static (byte[] Older, byte[] Newer) TwoSaves(TempFolder folder, double olderGold, double newerGold)
    {
        // The first save writes olderGold to the main file. The second moves that file to the
        // backup name and writes newerGold, so the backup is returned first. Both are read before
        // the game is disposed.
        using var game = new SaveGame(folder.Path).Start();
        game.Keeper(CURRENCIES).state = Gold(olderGold);
        game.Saves.Save();
        game.Keeper(CURRENCIES).state = Gold(newerGold);
        game.Saves.Save();
        return (folder.Bytes(SaveSystem.BackupFileName), folder.Bytes(SaveSystem.FileName));
    }
}
