/*
 * Checks the real content of the repository by running the Verify, Check and Import commands on it
 * and by loading the library from the program's own folder. The tests carry ShippedContentFact in
 * place of Fact, which skips them while there are no sheets. One test works on a damaged copy in a
 * temporary folder, so the repository's files are only read.
 */
using Bulletworks.Game.Content;
using static Bulletworks.Game.Tests.Content.ContentTestKit;

namespace Bulletworks.Game.Tests.Content;

/// <summary>The content that ships: the sheets and the stored files in the repository agree, and the game finds everything it reads.</summary>
public sealed class ShippedContentTests
{
    public static string Sheets => Path.Combine(RepositoryRoot, "assets", "content", "sheets");

    public static string Stored => Path.Combine(RepositoryRoot, "assets", "content");

    [ShippedContentFact]
    public void EveryStoredFileAgreesWithItsSheet()
    {
        var (code, _, error) = Verify(Sheets, Stored);
        // The command's error text serves as the failure message, so a failed run shows which
        // content is wrong.
        Assert.True(code == 0, error);
    }

    [ShippedContentFact]
    public void TheShippedContentHoldsEverythingTheGameReads()
    {
        var (code, _, error) = Check(Stored);
        Assert.True(code == 0, error);
    }

    [ShippedContentFact]
    public void TheCheckNamesAColumnMissingFromTheShippedContent()
    {
        var root = Path.Combine(Path.GetTempPath(), $"bw-shipped-{Guid.NewGuid():N}");
        var sheets = Path.Combine(root, "sheets");
        var stored = Path.Combine(root, "content");
        try
        {
            Directory.CreateDirectory(sheets);
            foreach (var file in Directory.GetFiles(Sheets, "*.csv"))
            {
                File.Copy(file, Path.Combine(sheets, Path.GetFileName(file)));
            }

            // Drop the unlock price column of the first factory.
            var cost = Path.Combine(sheets, "factory_1_cost.row.csv");
            // Removes the third field from each line, header and types included, so the remaining
            // columns still line up. The split knows nothing of quotes and suits only a sheet
            // without commas inside its cells. ReadAllLines has finished with the file before the
            // same path is written.
            var lines = File.ReadAllLines(cost).Select(l => string.Join(',', l.Split(',').Where((_, i) => i != 2)));
            File.WriteAllLines(cost, lines);
            // The import must still accept the sheet: a column the game needs is noticed only by
            // Check.
            Assert.Equal(0, Import(sheets, stored).Code);

            var (code, _, error) = Check(stored);
            Assert.NotEqual(0, code);
            Assert.Contains("factory_1_cost", error, StringComparison.Ordinal);
            Assert.Contains("unlock_cost", error, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [ShippedContentFact]
    public void TheGameLoadsEveryShippedObjectFromTheProgramsOwnFolder()
    {
        var library = ContentLibrary.Load();

        var expected = Directory.GetFiles(Stored, "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal);
        // Compares the loaded names with the repository's files, so the program's folder may
        // neither lack an object nor keep a leftover one. Both sides are sorted, which makes the
        // library's own order irrelevant.
        Assert.Equal(expected, library.Names.Order(StringComparer.Ordinal));
    }
}

/// <summary>A test of the shipped content; skipped, with the reason, while the repository has no sheets yet.</summary>
public sealed class ShippedContentFactAttribute : FactAttribute
{
    public ShippedContentFactAttribute()
    {
        // The folder test comes first because GetFiles throws on an absent directory. A non-null
        // Skip makes xUnit report the test as skipped with that reason.
        if (!Directory.Exists(ShippedContentTests.Sheets) || Directory.GetFiles(ShippedContentTests.Sheets, "*.csv").Length == 0)
        {
            Skip = "No sheets in assets/content/sheets yet: there is no shipped content to verify.";
        }
    }
}
