/*
 * Checks when the save manager writes, what survives a faulty component or a failed write, and how
 * components are registered by storage type. The tests load or start a SaveGame, set state on its
 * keepers and, where a save is needed, trigger it by stepping time, pausing, quitting or calling
 * Save. They then read the file back from the folder. Start includes the first frame, in which the
 * records are handed out, whereas Load stops before it.
 */
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Records;
using static Bulletworks.Game.Save.Storable.StorableType;
using static Bulletworks.Game.Tests.Saving.SaveSystemTests;

namespace Bulletworks.Game.Tests.Saving;

/// <summary>When the save manager saves, and what a failing component or disk costs.</summary>
public sealed class SaveManagerTests
{
    [Fact]
    public void PlaySavesEverySixtySeconds()
    {
        using var folder = new TempFolder();
        using var game = new SaveGame(folder.Path).Start();
        game.Keeper(CURRENCIES).state = Gold(1);

        // Start has already run one frame, so the steps stay clear of the exact limit: 58 seconds
        // are too few, 60 are enough.
        game.Host.Step(58);
        Assert.False(folder.Has(SaveSystem.FileName));
        game.Host.Step(2);
        Assert.Equal(1, GoldIn(folder.Read()));

        game.Keeper(CURRENCIES).state = Gold(2);
        game.Host.Step(59);
        Assert.Equal(1, GoldIn(folder.Read()));
        // The interval starts again with each save: 59 further seconds write nothing, and 60.5
        // bring the second save.
        game.Host.Step(1.5);
        Assert.Equal(2, GoldIn(folder.Read()));
    }

    [Fact]
    public void APauseBeforeTheRecordsAreHandedOutLeavesTheFileAlone()
    {
        using var folder = new TempFolder();
        folder.Write(SaveSystem.FileName, SaveSamples.Full());
        var before = folder.Bytes(SaveSystem.FileName);
        // Load runs no frame, so the keepers have not received their records; a save at this point
        // would replace the full file with their initial state.
        using var game = new SaveGame(folder.Path).Load();

        game.Host.Pause(true);

        Assert.Equal(before, folder.Bytes(SaveSystem.FileName));
        // The absence of a backup shows that no rotation took place, not merely that the same
        // bytes were written again.
        Assert.False(folder.Has(SaveSystem.BackupFileName));
    }

    [Theory]
    [InlineData("throws")]
    [InlineData("null")]
    [InlineData("other type")]
    public void AComponentThatGivesNoValidRecordKeepsItsEarlierOne(string fault)
    {
        using var folder = new TempFolder();
        folder.Write(SaveSystem.FileName, new SavedGame { datas = [Gold(5), new CannonData { damageLevel = 1 }] });
        // The faults are wrapped in functions so that they occur when the save asks for the
        // record, not while the test is set up.
        Func<SaveData> broken = fault switch
        {
            "throws" => () => throw new InvalidOperationException("broken"),
            "null" => () => null!,
            _ => () => new TutorialData(),
        };
        // Only the currencies keeper gets the fault; the cannon keeper goes on supplying its
        // state, so a broken and a working component take part in the same save.
        using var game = new SaveGame(folder.Path, [CURRENCIES, CANNON], k => k.onSave = k.type == CURRENCIES ? broken : null).Start();
        game.Keeper(CANNON).state = new CannonData { damageLevel = 4 };

        game.Host.Pause(true);

        var written = folder.Read();
        // The 5 comes from the loaded file, while the cannon level moves from 1 to 4 in its old
        // position: one fault does not stop the other record from being saved.
        Assert.Equal(5, GoldIn(written));
        Assert.Equal(4, Assert.IsType<CannonData>(written.datas![1]).damageLevel);
        Assert.Contains(game.Host.Log.Diagnostics.Errors, e => e.Message.Contains("earlier record is kept", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailedWriteKeepsThePreviousFileAndIsReported()
    {
        using var folder = new TempFolder();
        using var game = new SaveGame(folder.Path).Start();
        game.Keeper(CURRENCIES).state = Gold(3);
        // The first save has to succeed, so that there is a previous file to keep.
        game.Host.Pause(true);
        var before = folder.Bytes(SaveSystem.FileName);
        bool written;
        // The block is lifted at the end of this scope, before the file is read for the
        // comparison.
        using (folder.Blocked())
        {
            game.Keeper(CURRENCIES).state = Gold(4);
            written = game.Saves.Save();
        }

        Assert.False(written);
        Assert.Equal(before, folder.Bytes(SaveSystem.FileName));
        Assert.Contains(game.Host.Log.Diagnostics.Errors, e => e.Message.Contains("previous save is kept", StringComparison.Ordinal));
    }

    [Fact]
    public void ALaterComponentOfTheSameTypeReplacesTheEarlierInItsPlace()
    {
        using var folder = new TempFolder();
        folder.Write(SaveSystem.FileName, new SavedGame { datas = [Gold(8)] });
        using var game = new SaveGame(folder.Path, [CURRENCIES, CANNON, CURRENCIES]).Start();
        var keepers = game.Host.FindAll<RecordKeeper>();

        // Three keepers give two entries: the third takes over the first one's key, which stays
        // ahead of CANNON instead of moving to the end.
        Assert.Equal([CURRENCIES, CANNON], game.Saves.storables.Keys);
        Assert.Same(keepers[2], game.Saves.storables[CURRENCIES]);
        // The replaced keeper is handed nothing; the record with 8 goes to its successor alone.
        Assert.Empty(keepers[0].Loads);
        Assert.Equal(8, GoldIn(Assert.Single(keepers[2].Loads)));
    }

    [Fact]
    public void EveryGameHasASaveSystemOfItsOwn()
    {
        using var first = new TempFolder();
        using var second = new TempFolder();
        using var one = new SaveGame(first.Path, [CURRENCIES]).Start();
        using var two = new SaveGame(second.Path, [CURRENCIES]).Start();
        one.Keeper(CURRENCIES).state = Gold(1);
        two.Keeper(CURRENCIES).state = Gold(2);

        // Both games have set their state before either one quits and saves, so a shared save
        // system would mix up the two amounts.
        one.Host.Quit();
        two.Host.Quit();

        Assert.NotSame(one.Saves, two.Saves);
        Assert.Same(one.Saves, SaveSystem.GetInstance(one.Host));
        Assert.Equal((1.0, 2.0), (GoldIn(first.Read()), GoldIn(second.Read())));
    }

    [Fact]
    public void AReloadedSceneRegistersAgainAndIsHandedTheSavedRecords()
    {
        using var folder = new TempFolder();
        using var game = new SaveGame(folder.Path, [CURRENCIES]).Start();
        game.Keeper(CURRENCIES).state = Gold(12);
        game.Saves.Save();

        game.Host.Scenes.LoadScene(0);
        // Loading the scene only creates the new keeper; the record reaches it in the frame that
        // follows.
        game.Host.StepFrames(1);

        Assert.Equal(12, GoldIn(Assert.Single(game.Keeper(CURRENCIES).Loads)));
    }
}
