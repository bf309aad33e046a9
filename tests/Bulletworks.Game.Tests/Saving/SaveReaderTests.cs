/*
 * Feeds SaveReader.Read byte arrays that are foreign, older or broken and checks the records, the
 * notes, the skipped list or the damaged result that comes back. Most inputs come from Craft,
 * which serializes a graph of Reference or crafted classes through ReferenceFormatter, with a map
 * from each test class to the class name written in the stream. Several assertions rely on slot
 * positions, because records move up over dropped ones while array lengths stay. NotASaveFile
 * builds the wholly unreadable inputs, and SaveRecoveryTests uses it too, so a changed kind
 * changes both sets of tests.
 */
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Format;
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Tests.Saving.Crafted;

namespace Bulletworks.Game.Tests.Saving;

/// <summary>Files the game did not write itself: what is set aside, what still loads.</summary>
public sealed class SaveReaderTests
{
    /// <summary>
    /// Each name needs an arm in NotASaveFile, whose default arm throws. A kind left out here is
    /// not run by the theory below, even if the switch can build it.
    /// </summary>
    public static TheoryData<string> NotASave => ["empty", "text", "random", "truncated", "root-is-a-record", "root-is-a-string", "slots-of-text", "huge-slot-array"];

    [Fact]
    public void AnUnknownClassIsDroppedAndTheRecordsAfterItMoveUp()
    {
        var bytes = Craft(
            Slots(new MysteryData { secret = 1, DataType = Reference.Storable.StorableType.SHOP }, Tutorial(4), null),
            (typeof(MysteryData), "MysteryData"));

        var result = SaveReader.Read(bytes);

        // The slots [unknown, tutorial, null] read as three slots again: the tutorial record moves
        // from index 1 to index 0, index 1 becomes null, and the length stays 3.
        var datas = result.Save!.datas!;
        Assert.Equal(3, datas.Length);
        Assert.Equal(4, Assert.IsType<TutorialData>(datas[0]).step);
        Assert.Null(datas[1]);
        Assert.Contains(result.Notes, n => n.Contains("'MysteryData'", StringComparison.Ordinal));
    }

    [Fact]
    public void ARecordOfALaterVersionIsSkippedAndTheFileStillReadsCompletely()
    {
        // The cast puts the number 42 into the stream as the storage type. The message checked
        // below names that number, and it lands in Skipped while IsComplete stays true.
        var later = new MysteryData { secret = 7, DataType = (Reference.Storable.StorableType)42 };
        var bytes = Craft(Slots(Tutorial(4), later, null), (typeof(MysteryData), "AchievementData"));

        var result = SaveReader.Read(bytes);

        Assert.True(result.IsComplete);
        Assert.Equal(4, Assert.IsType<TutorialData>(Assert.Single(result.Save!.datas!, d => d != null)).step);
        Assert.Contains("storage type 42", Assert.Single(result.Skipped), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(typeof(CurrencyDataWithTextValues), "CurrencyData", "values")]
    [InlineData(typeof(WaveDataWithTextWave), "WaveData", "currentWave")]
    public void ARecordWithAMemberOfTheWrongTypeIsSetAside(Type crafted, string className, string member)
    {
        // The crafted classes need a parameterless constructor for Activator and must derive from
        // Reference.SaveData, as Slots takes nothing else.
        var record = (Reference.SaveData)Activator.CreateInstance(crafted)!;
        var bytes = Craft(Slots(record, Tutorial(2)), (crafted, className));

        var result = SaveReader.Read(bytes);

        Assert.IsType<TutorialData>(Assert.Single(result.Save!.datas!, d => d != null));
        // One bad member costs the whole record but gives a single note, which has to name both
        // the class as written in the stream and the member.
        var note = Assert.Single(result.Notes);
        Assert.Contains($"({className})", note, StringComparison.Ordinal);
        Assert.Contains($"'{member}'", note, StringComparison.Ordinal);
    }

    [Fact]
    public void RepeatedKeysAndRepeatedStorageTypesKeepTheFirst()
    {
        // Of the five entries only gold=1 and token=2 survive: the second gold repeats a key, one
        // entry is null and one has a null key. The later record with gold 9 is dropped whole,
        // because its storage type is already taken.
        var first = new Reference.CurrencyData
        {
            values = [Currency("gold", 1), Currency("token", 2), Currency("gold", 3), null, Currency(null, 4)],
        };
        var second = new Reference.CurrencyData { values = [Currency("gold", 9)] };

        var result = SaveReader.Read(Craft(Slots(first, second)));

        var currencies = Assert.IsType<CurrencyData>(Assert.Single(result.Save!.datas!, d => d != null));
        Assert.Equal(["gold=1", "token=2"], currencies.values!.Select(v => $"{v.key}={v.value}"));
        // The count covers both records together, so a reader that starts or stops noting any one
        // of the dropped items breaks this test.
        Assert.Equal(3, result.Notes.Count);
    }

    [Fact]
    public void AnUnreadableSoldierStaysInPlaceAsNull()
    {
        var soldiers = new SoldierDataOfEntries
        {
            DataType = Reference.Storable.StorableType.SOLDIERS,
            soldiers =
            [
                new GoodSoldier { speedLevel = 3, damageLevel = 4, weaponLevels = [1, 0], selectedWeapon = 1 },
                new SoldierWithLongSpeed { speedLevel = 5 },
                new FactoryAmongSoldiers { prodLevel = 2 },
                null,
                new GoodSoldier { speedLevel = 7 },
            ],
        };
        // The map is keyed by test class, so several classes can share one written name. That is
        // how a single stream holds soldiers of the same class name with different members.
        var bytes = Craft(
            Slots(soldiers),
            (typeof(SoldierDataOfEntries), "SoldierData"),
            (typeof(SoldierEntry), "SingleSoldierData"),
            (typeof(GoodSoldier), "SingleSoldierData"),
            (typeof(SoldierWithLongSpeed), "SingleSoldierData"),
            (typeof(FactoryAmongSoldiers), "SingleFactoryData"));

        var result = SaveReader.Read(bytes);

        var read = Assert.IsType<SoldierData>(result.Save!.datas![0]).soldiers!;
        // Entries inside a record don't move up as slots do: five go in and five come out, and
        // speed 7 is still at index 4. Three of them read as null, yet there are only two notes.
        Assert.Equal([3, null, null, null, 7], read.Select(s => s?.speedLevel));
        Assert.Equal([1, 0], read[0]!.weaponLevels!);
        Assert.Equal(2, result.Notes.Count);
    }

    [Fact]
    public void AnOlderRecordKeepsDefaultsForTheMembersItLacks()
    {
        var older = new OlderWaveData { currentDistrict = "district_3", currentWave = 12, enemiesToSpawn = 5, DataType = Reference.Storable.StorableType.ENEMIES };

        var result = SaveReader.Read(Craft(Slots(older), (typeof(OlderWaveData), "WaveData")));

        var wave = Assert.IsType<WaveData>(result.Save!.datas![0]);
        // The last two values, false and null, were never set on the crafted record. They are the
        // defaults of WaveData, and falling back to them adds no note.
        Assert.Equal(("district_3", 12, 5, false, (int[]?)null), (wave.currentDistrict, wave.currentWave, wave.enemiesToSpawn, wave.spawnBoss, wave.wavesToCollect));
        Assert.Empty(result.Notes);
    }

    [Fact]
    public void AnUnknownMemberIsDroppedAndTheRecordLoads()
    {
        var extra = new TutorialDataWithExtra { step = 6, note = "x", DataType = Reference.Storable.StorableType.TUTORIAL };

        var result = SaveReader.Read(Craft(Slots(extra), (typeof(TutorialDataWithExtra), "TutorialData")));

        Assert.Equal(6, Assert.IsType<TutorialData>(result.Save!.datas![0]).step);
        // Compare the older record above: a missing member passes silently, while an extra one
        // costs a note but not the record.
        Assert.Contains("'note'", Assert.Single(result.Notes), StringComparison.Ordinal);
    }

    [Fact]
    public void TheStorageTypeOfARecordIsTheTypeOfItsClass()
    {
        // The class says currencies and the stored number says soldiers. The class wins, and the
        // mismatch is noted once.
        var mislabelled = new Reference.CurrencyData { values = [Currency("gold", 5)], DataType = Reference.Storable.StorableType.SOLDIERS };

        var result = SaveReader.Read(Craft(Slots(mislabelled)));

        Assert.Equal(Storable.StorableType.CURRENCIES, result.Save!.datas![0]!.dataType);
        Assert.Single(result.Notes);
    }

    [Fact]
    public void AStorageTypeMemberWithoutItsClassPrefixIsAccepted()
    {
        var cannon = new CannonDataWithPlainType { damageLevel = 3, speedLevel = 8, dataType = Reference.Storable.StorableType.CANNON };
        // All three classes need their written names here, since the save and the base class are
        // crafted too and not just the record.
        var bytes = Craft(
            new PlainSave { datas = [cannon] },
            (typeof(PlainSave), "Save"),
            (typeof(PlainSaveData), "SaveData"),
            (typeof(CannonDataWithPlainType), "CannonData"));

        var result = SaveReader.Read(bytes);

        var read = Assert.IsType<CannonData>(result.Save!.datas![0]);
        Assert.Equal((3, 8), (read.damageLevel, read.speedLevel));
        Assert.Empty(result.Notes);
    }

    [Theory]
    [MemberData(nameof(NotASave))]
    public void AFileThatIsNotASaveIsDamaged(string kind)
    {
        // Read reports an unreadable file through its result and does not throw, even for an empty
        // array, so callers test IsDamaged and show Problem.
        var result = SaveReader.Read(NotASaveFile(kind));

        Assert.True(result.IsDamaged);
        Assert.False(string.IsNullOrWhiteSpace(result.Problem));
    }

    [Fact]
    public void AFileOverTheSizeBoundIsRefusedUnread()
    {
        // A good save fills the front of the oversized array, which is one byte over the bound.
        // The message about the length shows that the size is the ground for refusal.
        var good = SaveWriter.Write(SaveSamples.Full());
        var big = new byte[SaveReader.MaxFileBytes + 1];
        good.CopyTo(big, 0);

        var result = SaveReader.Read(big);

        Assert.True(result.IsDamaged);
        Assert.Contains("bytes long", result.Problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Repeated calls with one kind must give equal bytes, which is why the random kind has a fixed
    /// seed. The truncated kind loses its last nine bytes, the two root kinds are well-formed
    /// streams with the wrong root object, and the huge array claims 2,147,483,583 slots in a very
    /// short stream.
    /// </summary>
    internal static byte[] NotASaveFile(string kind) => kind switch
    {
        "empty" => [],
        "text" => "{\"datas\": []}"u8.ToArray(),
        "random" => RandomBytes(512, seed: 7),
        "truncated" => SaveWriter.Write(SaveSamples.Full())[..^9],
        "root-is-a-record" => ReferenceFormatter.Serialize(Tutorial(3)),
        "root-is-a-string" => ReferenceFormatter.Serialize("Save"),
        "slots-of-text" => Craft(new SaveWithTextSlots(), (typeof(SaveWithTextSlots), "Save")),
        "huge-slot-array" => SaveStreams.NullSlots(int.MaxValue - 64),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>
    /// With no names given the map is empty. Listing the same class twice throws in ToDictionary.
    /// </summary>
    private static byte[] Craft(object graph, params (Type Type, string Name)[] names) =>
        ReferenceFormatter.Serialize(graph, names.ToDictionary(n => n.Type, n => n.Name));

    /// <summary>
    /// The arguments become the slot array as they are, so a null among them is an empty slot. A
    /// lone null would be taken as the array itself.
    /// </summary>
    private static Reference.Save Slots(params Reference.SaveData?[] records) => new() { datas = records };

    private static Reference.TutorialData Tutorial(int step) => new() { step = step, DataType = Reference.Storable.StorableType.TUTORIAL };

    private static Reference.SingleCurrencyData Currency(string? key, double value) => new() { key = key, value = value };

    private static byte[] RandomBytes(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
