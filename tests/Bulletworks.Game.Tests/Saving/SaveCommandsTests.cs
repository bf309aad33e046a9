/*
 * Runs the show command against a temporary folder and checks its code, its output and its error
 * text together. A test writes at most one file under the save's own name, then goes through the
 * private Show helper, which hands back both texts as strings. Where the JSON matters it is parsed
 * again, so layout stays free except for one check on indentation. The cases are a full save,
 * undecodable bytes, an absent file, a record of an unknown class and objects that are shared
 * within a save.
 */
using System.Text.Json;
using Bulletworks.Game.Save;
using Bulletworks.Game.Tests.Saving.Crafted;

namespace Bulletworks.Game.Tests.Saving;

/// <summary>"save show": the save file as readable JSON, and a clear word when it is damaged.</summary>
public sealed class SaveCommandsTests
{
    [Fact]
    public void ShowPrintsEveryRecordWithItsClassAndMemberNames()
    {
        using var folder = new TempFolder();
        folder.Write(SaveSystem.FileName, SaveSamples.Full());

        var (code, output, error) = Show(folder);

        Assert.Equal(SaveCommands.Readable, code);
        Assert.Equal("", error);
        using var json = JsonDocument.Parse(output);
        var root = json.RootElement.GetProperty("root");
        Assert.Equal("Save", root.GetProperty("class").GetString());
        var records = root.GetProperty("members").GetProperty("datas").EnumerateArray().ToList();
        // The comparison is ordered, so records must be printed in the order of the datas array,
        // with none dropped or sorted.
        Assert.Equal(
            ["TutorialData", "CurrencyData", "WaveData", "BoostData", "SoldierData", "FactoryData", "IdleData", "CannonData", "ShopData", "TokenData", "StatisticsData"],
            records.Select(r => r.GetProperty("class").GetString()));
        var currencies = records[1].GetProperty("members");
        var gold = currencies.GetProperty("values")[0].GetProperty("members");
        Assert.Equal(("gold", 152_340.75), (gold.GetProperty("key").GetString(), gold.GetProperty("value").GetDouble()));
        // The storage type is inherited, so its member name carries the declaring class and a plus
        // sign. The enum is printed as an object: its number 0 sits in value__, with the name
        // CURRENCIES beside it.
        var type = currencies.GetProperty("SaveData+dataType");
        Assert.Equal(("Storable+StorableType", "CURRENCIES", 0), (type.GetProperty("class").GetString(), type.GetProperty("name").GetString(), type.GetProperty("members").GetProperty("value__").GetInt32()));
        // A raw line break cannot occur inside a JSON string, so this match can only come from
        // indentation.
        Assert.Contains("\n  ", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("random")]
    [InlineData("root-is-a-record")]
    public void ShowSaysWhatIsWrongWithADamagedFileAndLeavesItInPlace(string damage)
    {
        using var folder = new TempFolder();
        var damaged = SaveReaderTests.NotASaveFile(damage);
        folder.Write(SaveSystem.FileName, damaged);

        var (code, _, error) = Show(folder);

        Assert.Equal(SaveCommands.Damaged, code);
        Assert.Contains("is damaged: ", error, StringComparison.Ordinal);
        // Showing only reads: the damaged bytes stay under the save's name, whereas starting a
        // game would move them aside.
        Assert.Equal(damaged, folder.Bytes(SaveSystem.FileName));
        Assert.False(folder.HasDamaged());
    }

    [Fact]
    public void ShowWithoutASaveFileSaysThereIsNone()
    {
        using var folder = new TempFolder();

        var (code, output, error) = Show(folder);

        Assert.Equal(SaveCommands.NoSaveFile, code);
        Assert.Equal("", output);
        Assert.Contains("no save file", error, StringComparison.Ordinal);
    }

    [Fact]
    public void ShowListsWhatTheGameWouldSetAsideAndCallsSuchAFileDamaged()
    {
        using var folder = new TempFolder();
        // The dictionary gives the formatter a class name to write for MysteryData, so the file is
        // well formed and only the class is one the game cannot read.
        var graph = new Reference.Save { datas = [new MysteryData { secret = 42 }] };
        folder.Write(SaveSystem.FileName, ReferenceFormatter.Serialize(graph, new Dictionary<Type, string> { [typeof(MysteryData)] = "MysteryData" }));

        var (code, output, error) = Show(folder);

        // The code and the output are independent: the JSON still names the unreadable record,
        // while the code says damaged and the reason goes to the error writer.
        Assert.Equal(SaveCommands.Damaged, code);
        Assert.Contains("\"MysteryData\"", output, StringComparison.Ordinal);
        Assert.StartsWith("warning: ", error, StringComparison.Ordinal);
        Assert.Contains("cannot be read", error, StringComparison.Ordinal);
    }

    [Fact]
    public void SharedAndRepeatedObjectsArePrintedOnceAndPointedTo()
    {
        using var folder = new TempFolder();
        folder.Write(SaveSystem.FileName, SaveSamples.Build("shared-strings"));

        var (code, output, _) = Show(folder);

        Assert.Equal(SaveCommands.Readable, code);
        using var json = JsonDocument.Parse(output);
        var drawn = json.RootElement.GetProperty("root").GetProperty("members").GetProperty("datas")[3].GetProperty("members").GetProperty("drawnIds");
        Assert.Equal(["a", "b"], drawn[0].EnumerateArray().Select(e => e.GetString()));
        // The second list is the same object as the first, so it is replaced by the path of the
        // place where that one was printed. The path starts with the class name Save, not with the
        // JSON property "root".
        Assert.Equal("Save.datas[3].drawnIds[0]", drawn[1].GetProperty("sameAs").GetString());
        Assert.Equal("é 漢字 🙂", drawn[2][0].GetString());
    }

    /// <summary>
    /// Passes string writers instead of the console and reads them only after the command has
    /// returned.
    /// </summary>
    private static (int Code, string Output, string Error) Show(TempFolder folder)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var code = SaveCommands.Show(folder.Path, output, error);
        return (code, output.ToString(), error.ToString());
    }
}
