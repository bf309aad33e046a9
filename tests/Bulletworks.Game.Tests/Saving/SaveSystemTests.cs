/*
 * Follows the save file through starts, pauses, restarts and deletion, using a SaveGame on a
 * temporary folder. Each registered type has a keeper: a test sets its state, makes the host pause
 * or quit to trigger a save, then reads the folder back or starts a second game on it. Slot order
 * is part of what is checked, since records keep the places the file gave them and new types come
 * after. The helpers at the end are shared with SaveRecoveryTests through a static using.
 */
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Records;
using static Bulletworks.Game.Save.Storable.StorableType;

namespace Bulletworks.Game.Tests.Saving;

/// <summary>The save file over a game's life: first start, saves, restarts, older files, deleting.</summary>
public sealed class SaveSystemTests
{
    [Fact]
    public void AFirstStartHandsOutNothingAndItsFirstPauseWritesTenRecordsWithoutABackup()
    {
        using var folder = new TempFolder();
        using var game = new SaveGame(folder.Path).Start();

        // With no file, each keeper is still called exactly once, with null. Starting alone writes
        // nothing.
        Assert.All(SaveGame.AllTypes, t => Assert.Equal([null], game.Keeper(t).Loads));
        Assert.False(folder.Has(SaveSystem.FileName));

        game.Host.Pause(true);

        // The slots follow the order of AllTypes. The cast to a nullable type is needed because
        // TypesIn reports an empty slot as null.
        Assert.Equal(SaveGame.AllTypes.Cast<Storable.StorableType?>(), TypesIn(folder.Read()));
        Assert.False(folder.Has(SaveSystem.BackupFileName));
        Assert.False(folder.Has(SaveSystem.NewFileName));
    }

    [Fact]
    public void ASecondSaveKeepsThePreviousFileAsTheBackup()
    {
        using var folder = new TempFolder();
        using var game = new SaveGame(folder.Path).Start();
        game.Keeper(CURRENCIES).state = Gold(10);
        game.Host.Pause(true);
        // The bytes are taken now because the second save replaces this file, and they are what
        // the backup must equal afterwards.
        var first = folder.Bytes(SaveSystem.FileName);
        game.Host.Pause(false);

        game.Keeper(CURRENCIES).state = Gold(25);
        game.Host.Pause(true);

        Assert.Equal(first, folder.Bytes(SaveSystem.BackupFileName));
        Assert.Equal(25, GoldIn(folder.Read()));
        Assert.False(folder.Has(SaveSystem.NewFileName));
    }

    [Fact]
    public void ARestartHandsEveryComponentTheRecordItSaved()
    {
        using var folder = new TempFolder();
        // The dictionary needs exactly one record of each type in Full: a repeated type throws
        // here, and a missing one throws when the keepers are filled.
        var saved = SaveSamples.Full().datas!.ToDictionary(d => d!.dataType);
        using (var first = new SaveGame(folder.Path).Start())
        {
            foreach (var type in SaveGame.AllTypes)
            {
                first.Keeper(type).state = saved[type];
            }

            // Quitting writes the file, and the block then disposes the first game before the
            // second one opens the same folder.
            first.Host.Quit();
        }

        using var second = new SaveGame(folder.Path).Start();

        // The loaded records are new objects, so their described content is compared.
        // Assert.Single also fails if a keeper is loaded twice.
        Assert.All(SaveGame.AllTypes, t => Assert.Equal(ReferenceMirror.Describe(saved[t]), ReferenceMirror.Describe(Assert.Single(second.Keeper(t).Loads))));
    }

    [Fact]
    public void AnOlderFileWithFewerRecordTypesGrowsAndTheNewTypesTakeTheEmptySlots()
    {
        using var folder = new TempFolder();
        folder.Write(SaveSystem.FileName, new SavedGame { datas = [Gold(7), new TutorialData { step = 5 }, new WaveData { currentWave = 3 }] });
        using var game = new SaveGame(folder.Path).Start();

        Assert.Equal(7, GoldIn(game.Keeper(CURRENCIES).Loads.Single()));
        Assert.Null(game.Keeper(SHOP).Loads.Single());
        game.Host.Pause(true);

        // The three records keep slots 0 to 2 as the file had them, and the other eight types
        // follow, giving eleven slots.
        var expected = new Storable.StorableType?[] { CURRENCIES, TUTORIAL, ENEMIES, BOOSTS, SOLDIERS, FACTORIES, DPM, CANNON, SHOP, TOKEN, STATISTICS };
        Assert.Equal(expected, TypesIn(folder.Read()));
    }

    [Fact]
    public void DeletingTheSaveKeepsTheBackupAndQuittingWritesAFullFileFromMemory()
    {
        using var folder = new TempFolder();
        using var game = new SaveGame(folder.Path).Start();
        game.Keeper(CURRENCIES).state = Gold(40);
        game.Host.Pause(true);
        // The first pause creates the file and the second turns it into the backup, so the resume
        // between them is needed to have a backup at all.
        game.Host.Pause(false);
        game.Host.Pause(true);
        var backup = folder.Bytes(SaveSystem.BackupFileName);

        game.Manager.DeleteSave();

        Assert.False(folder.Has(SaveSystem.FileName));
        Assert.Equal(backup, folder.Bytes(SaveSystem.BackupFileName));
        // Deleting also clears the loaded records, but the keepers still hold their state. That is
        // why quitting can write all eleven records again, with the 40 gold.
        Assert.All(SaveGame.AllTypes, t => Assert.Null(game.Saves.GetData(t)));

        game.Host.Quit();

        Assert.Equal(11, TypesIn(folder.Read()).Count(t => t != null));
        Assert.Equal(40, GoldIn(folder.Read()));
    }

    [Fact]
    public void GetDataFindsTheRecordOfATypeAndNullForATypeWithoutOne()
    {
        using var folder = new TempFolder();
        // Gold sits at index 1 and the last slot is empty, so the lookup has to go by storage type
        // and pass over a null slot.
        folder.Write(SaveSystem.FileName, new SavedGame { datas = [new TutorialData { step = 2 }, Gold(3), null] });
        using var game = new SaveGame(folder.Path).Load();

        Assert.Equal(3, GoldIn(game.Saves.GetData(CURRENCIES)));
        Assert.Null(game.Saves.GetData(SHOP));
    }

    [Fact]
    public void RecordsOfTypesNoComponentRegisteredAreWrittenAgainUnchanged()
    {
        using var folder = new TempFolder();
        var full = SaveSamples.Full();
        folder.Write(SaveSystem.FileName, full);
        using var game = new SaveGame(folder.Path, [CURRENCIES, CANNON]).Start();
        game.Keeper(CURRENCIES).state = Gold(1);

        game.Host.Pause(true);

        var written = folder.Read();
        Assert.Equal(TypesIn(full), TypesIn(written));
        Assert.Equal(1, GoldIn(written));
        // CURRENCIES and CANNON are absent because they have keepers here, which supply their
        // records. The types listed have none, so their content must match the file.
        var untouched = new[] { ENEMIES, BOOSTS, SOLDIERS, FACTORIES, DPM, SHOP, TOKEN, TUTORIAL };
        Assert.All(untouched, t => Assert.Equal(Describe(full, t), Describe(written, t)));
    }

    [Fact]
    public void AFileFullOfOtherTypesGrowsByOneSlotForARegisteredType()
    {
        using var folder = new TempFolder();
        folder.Write(SaveSystem.FileName, new SavedGame { datas = [new WaveData(), new ShopData()] });
        using var game = new SaveGame(folder.Path, [CURRENCIES]).Start();

        game.Host.Pause(true);

        // Both existing slots are taken by types without a keeper. Neither is overwritten, and the
        // array grows from two slots to three.
        Assert.Equal([ENEMIES, SHOP, CURRENCIES], TypesIn(folder.Read()));
    }

    /// <summary>
    /// Empty slots stay in the result as null, so lengths and positions can be compared. A save
    /// without an array gives an empty result.
    /// </summary>
    internal static Storable.StorableType?[] TypesIn(SavedGame save) => [.. (save.datas ?? []).Select(d => d?.dataType)];

    internal static CurrencyData Gold(double amount) => new() { values = [SaveSamples.Currency("gold", amount)] };

    internal static double GoldIn(SavedGame save) => GoldIn(save.datas!.First(d => d is CurrencyData));

    /// <summary>
    /// Fails on a null record or one of another class, and throws unless there is exactly one gold
    /// entry, so a duplicated key can't pass unnoticed.
    /// </summary>
    internal static double GoldIn(SaveData? record) => Assert.IsType<CurrencyData>(record).values!.Single(v => v.key == "gold").value;

    /// <summary>
    /// Throws if the type is missing or occurs twice, so comparing two saves also proves that each
    /// holds the record once.
    /// </summary>
    private static string Describe(SavedGame save, Storable.StorableType type) => ReferenceMirror.Describe(save.datas!.Single(d => d?.dataType == type));
}
