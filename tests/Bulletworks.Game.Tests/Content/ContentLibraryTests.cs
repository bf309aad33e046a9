/*
 * Tests loading a ContentLibrary from a folder of stored JSON files: where the folder is, how
 * objects are looked up by name and how problems are reported. xUnit builds a new instance of the
 * class for each test case, so each case gets its own empty TempFolder, removed again by Dispose.
 * Some tests fill that folder through the real import of the fixture sheets, others write or copy
 * files by hand before calling Load. Failures surface as a ContentLoadException whose Problems
 * entries begin with the file name.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Content;
using static Bulletworks.Game.Tests.Content.ContentTestKit;

namespace Bulletworks.Game.Tests.Content;

public sealed class ContentLibraryTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void TheGameLoadsContentFromItsOwnFolderNotTheWorkingDirectory()
    {
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content"), ContentLibrary.DefaultFolder);
    }

    [Fact]
    public void EveryImportedObjectLoadsAndIsFoundByNameThroughTheHost()
    {
        // The import has to succeed first, because the library reads only the stored files it
        // leaves in the temporary folder.
        Assert.Equal(0, Import(FixtureSheets, temp.Path).Code);
        using var host = new GameHost();

        var library = ContentLibrary.Install(host, temp.Path);

        Assert.Same(library, host.Services.Require<ContentLibrary>());
        // One stored object is expected per sheet file, so a sheet that yields none, or a name
        // loaded on top, breaks the count.
        Assert.Equal(Directory.GetFiles(FixtureSheets).Length, library.Names.Count);
        Assert.Equal(3.0, library.Table("settings").GetRow("boss_appear")!["value"].Number);
        Assert.Equal("bullet_1", library.Row("factory_1_cost")["produces"].ToText());
    }

    [Fact]
    public void AMissingObjectOrOneOfTheOtherKindIsReportedWithItsFileName()
    {
        Assert.Equal(0, Import(FixtureSheets, temp.Path).Code);
        var library = ContentLibrary.Load(temp.Path);

        Assert.Equal("nowhere.json", Assert.Throws<ContentLoadException>(() => library.Get("nowhere")).File);
        // "settings" is a table and "cannon_cost" a single row, so each is asked for through the
        // accessor of the other kind.
        Assert.Contains("settings.json", Assert.Throws<ContentLoadException>(() => library.Row("settings")).Message);
        Assert.Contains("cannon_cost.json", Assert.Throws<ContentLoadException>(() => library.Table("cannon_cost")).Message);
    }

    [Fact]
    public void AMissingOrEmptyFolderIsReported()
    {
        // The indexer only joins the path and creates nothing, so this folder is absent, while
        // temp.Path itself exists but is empty.
        var missing = temp["absent"];
        Assert.Contains(missing, Assert.Throws<ContentLoadException>(() => ContentLibrary.Load(missing)).Message);
        Assert.Contains("holds no content files", Assert.Throws<ContentLoadException>(() => ContentLibrary.Load(temp.Path)).Message);
    }

    [Theory]
    [InlineData("{ \"kind\": \"table\", ", "not valid JSON")]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("""{"kind":"list","serializedTypes":{},"_serializedData":[]}""", "must be \"table\" or \"row\"")]
    [InlineData("""{"kind":"table","_serializedData":[]}""", "\"serializedTypes\" is missing")]
    [InlineData("""{"kind":"table","serializedTypes":{"id":5},"_serializedData":[]}""", "not a text")]
    [InlineData("""{"kind":"table","serializedTypes":{"id":"Text"},"_serializedData":{"id":"a"}}""", "not a JSON array of rows")]
    [InlineData("""{"kind":"table","serializedTypes":{"id":"Text"},"_serializedData":[{"id":"a","id":"b"}]}""", "repeated")]
    [InlineData("""{"kind":"row","serializedTypes":{"id":"Text"},"_serializedData":[1]}""", "not a JSON object")]
    public void AnInvalidStoredFileIsReportedByNameBesideEveryOtherProblem(string text, string problem)
    {
        File.WriteAllText(temp["broken.json"], text);
        // A second bad file shows that Load collects problems instead of stopping at the first. It
        // is written later or earlier without effect: "also_broken.json" still comes before
        // "broken.json" in the list, and the valid file adds no entry.
        File.WriteAllText(temp["also_broken.json"], "not json");
        File.WriteAllText(temp["fine.json"], """{"kind":"table","serializedTypes":{"id":"Text"},"_serializedData":[]}""");

        var error = Assert.Throws<ContentLoadException>(() => ContentLibrary.Load(temp.Path));

        Assert.Equal(2, error.Problems.Count);
        Assert.StartsWith("also_broken.json: ", error.Problems[0]);
        Assert.StartsWith("broken.json: ", error.Problems[1]);
        Assert.Contains(problem, error.Problems[1]);
    }

    [Theory]
    [InlineData("districts", "missing")]
    [InlineData("cannon_cost", "missing")]
    [InlineData("soldier_3_cost", "missing")]
    [InlineData("shop_packs", "missing")]
    [InlineData("tutorial_messages", "missing")]
    [InlineData("settings", "directory")]
    [InlineData("rewards", "fifo")]
    [InlineData("boosts", "device link")]
    public void AShippedFileThatIsMissingOrNoFileAtAllIsRefusedByName(string name, string how)
    {
        // Starting from the complete shipped set leaves the one file changed below as the sole
        // possible problem, which Assert.Single relies on.
        foreach (var file in Directory.GetFiles(ContentLibrary.DefaultFolder, "*.json"))
        {
            File.Copy(file, temp[Path.GetFileName(file)]);
        }

        // The regular file must go first, since a directory, fifo or link can't be made under a
        // name still in use.
        File.Delete(temp[name + ".json"]);
        if (how != "missing")
        {
            Bulletworks.Engine.Tests.Storage.SpecialFiles.Make(temp[name + ".json"], how);
        }

        var error = Assert.Throws<ContentLoadException>(() => ContentLibrary.Load(temp.Path, ContentLibrary.Shipped));

        Assert.StartsWith($"{name}.json: ", Assert.Single(error.Problems));
        // A directory in the file's place counts as missing, whereas a fifo or device link is
        // found but refused as "not read".
        Assert.Contains(how == "missing" || how == "directory" ? "missing" : "not read", error.Problems[0]);
    }

    [Fact]
    public void TheBuildListsEveryShippedFile()
    {
        // Assert.Equal compares the sequences item by item, so Shipped must hold the same names as
        // the folder and also be in ordinal order.
        var shipped = Directory.GetFiles(ContentLibrary.DefaultFolder, "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal);
        Assert.Equal(shipped, ContentLibrary.Shipped);
        Assert.Contains("tutorial_messages", ContentLibrary.Shipped);
    }
}
