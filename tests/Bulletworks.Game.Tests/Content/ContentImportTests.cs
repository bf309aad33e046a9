/*
 * Imports small hand-written sheets and copies of the fixture, and checks the error messages and
 * what ends up on disk. A sheet has a row of column ids, a row of column types and then its data.
 * The import works as a whole: one bad sheet keeps the others from being written too, and files
 * stored earlier stay as they were. The last test covers the verify command, which compares sheets
 * with stored files.
 */
using static Bulletworks.Game.Tests.Content.ContentTestKit;

namespace Bulletworks.Game.Tests.Content;

public sealed class ContentImportTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private string Sheets => Path.Combine(temp.Path, "sheets");

    /// <summary>
    /// The tests do not create this folder themselves; a successful import does, which is why its
    /// absence can prove that nothing was written.
    /// </summary>
    private string Stored => Path.Combine(temp.Path, "content");

    /// <summary>
    /// Row numbers count from 1 and include the two heading rows, so the first data row is row 3.
    /// In the first case the bad value belongs to the second data row and is reported as row 4.
    /// </summary>
    [Theory]
    [InlineData("id,value\nText,Number\na,1\nb,lots\n", "bad.csv row 4 column \"value\": \"lots\" is not a Number")]
    [InlineData("id,value\nText,Boolean\na,yes\n", "bad.csv row 3 column \"value\": \"yes\" is not a Boolean")]
    [InlineData("id,list\nText,JSON\na,\"[1,\"\n", "bad.csv row 3 column \"list\": \"[1,\" is not valid JSON")]
    [InlineData("id,list\nText,JSON\na,\"{\"\"k\"\":1,\"\"k\"\":2}\"\n", "bad.csv row 3 column \"list\"")]
    [InlineData("id,value\nText,Number\na,NaN\n", "\"NaN\" is not a Number")]
    [InlineData("id,value,id\nText,Number,Text\na,1,b\n", "bad.csv row 1 column \"id\": the column is repeated")]
    [InlineData("id,value\nText,\na,1\n", "bad.csv row 2 column \"value\": the column has no type")]
    [InlineData("id,value\nText\na,1\n", "bad.csv row 2 column \"value\": the column has no type")]
    [InlineData("id,value\nText,number\na,1\n", "write \"Number\"")]
    [InlineData("id,,value\nText,Text,Text\na,b,c\n", "bad.csv row 1: column 2 has no id")]
    [InlineData("id,value\nText,Number\na\n", "bad.csv row 3 column \"value\": the row has 1 cells; the sheet has 2 columns")]
    [InlineData("id,value\nText,Number\na,1,stray\n", "bad.csv row 3: the value \"stray\" in column 3 lies beyond the last column")]
    [InlineData("id,value\nText,Number\na,\"1\"x\n", "bad.csv row 3: the CSV is malformed")]
    [InlineData("id,value\n", "bad.csv: a sheet needs a row of column ids and a row of column types")]
    public void AnImportErrorNamesTheSheetRowAndColumnAndNothingIsWritten(string sheet, string expected)
    {
        Directory.CreateDirectory(Sheets);
        // A valid sheet lies beside the bad one, so the test shows that an error in one sheet also
        // holds back the others.
        File.WriteAllText(Path.Combine(Sheets, "good.csv"), "id,value\nText,Number\na,1\n");
        File.WriteAllText(Path.Combine(Sheets, "bad.csv"), sheet);

        var (code, _, error) = Import(Sheets, Stored);

        Assert.Equal(1, code);
        Assert.Contains(expected, error);
        Assert.Contains("Nothing was written.", error);
        Assert.False(Directory.Exists(Stored));
    }

    [Fact]
    public void EveryMalformedCellOfASheetIsReportedInOneRun()
    {
        Directory.CreateDirectory(Sheets);
        // The row x has two bad cells and the row z one, with a valid row between them: three
        // problems in rows 3 and 5, so the import may stop neither at the first bad cell nor at
        // the first bad row.
        File.WriteAllText(Path.Combine(Sheets, "bad.csv"), "id,a,b\nText,Number,Boolean\nx,one,maybe\ny,2,true\nz,three,false\n");

        var (_, _, error) = Import(Sheets, Stored);

        Assert.Contains("row 3 column \"a\"", error);
        Assert.Contains("row 3 column \"b\"", error);
        Assert.Contains("row 5 column \"a\"", error);
        Assert.Contains("3 problems.", error);
    }

    [Theory]
    [InlineData("one.row.csv", "id,value\nText,Number\na,1\nb,2\n", "exactly one data row; this one has 2")]
    [InlineData("one.row.csv", "id,value\nText,Number\n", "exactly one data row; this one has 0")]
    [InlineData("Bad Name.csv", "id\nText\na\n", "may only use lower-case letters")]
    public void SheetNamesAndSingleRowSheetsAreChecked(string file, string sheet, string expected)
    {
        Directory.CreateDirectory(Sheets);
        File.WriteAllText(Path.Combine(Sheets, file), sheet);
        // The first two sheets are well formed and break only the rule that a .row.csv sheet holds
        // one data row; the third breaks the naming rule.
        Assert.Contains(expected, Import(Sheets, Stored).Error);
    }

    [Fact]
    public void AFailedImportOverwritesNothing()
    {
        CopyFixture(Sheets);
        Assert.Equal(0, Import(Sheets, Stored).Code);
        // Maps each stored path to its text, so that the comparison at the end notices a changed
        // file as well as an added or a missing one.
        var before = Directory.GetFiles(Stored).ToDictionary(f => f, File.ReadAllText);

        // The first data row is valid and differs from the stored table, and the second holds
        // broken JSON. An import that wrote as it went could leave traces of the valid parts.
        File.WriteAllText(Path.Combine(Sheets, "settings.csv"), "id,value\nText,JSON\nboss_appear,2.0\nbroken,[\n");
        // A new, valid sheet: its stored file must not appear either.
        File.WriteAllText(Path.Combine(Sheets, "new_table.csv"), "id\nText\na\n");
        var (code, _, error) = Import(Sheets, Stored);

        Assert.Equal(1, code);
        Assert.Contains("settings.csv row 4 column \"value\"", error);
        Assert.Equal(before, Directory.GetFiles(Stored).ToDictionary(f => f, File.ReadAllText));
    }

    [Fact]
    public void ASecondImportLeavesUnchangedFilesAloneAndLeavesNoTemporaryFiles()
    {
        CopyFixture(Sheets);
        var first = Import(Sheets, Stored);
        var second = Import(Sheets, Stored);

        Assert.Equal(0, second.Code);
        // The fixture has 20 sheets, and the two counts add up to that number in both runs.
        Assert.Contains("20 written, 0 unchanged", first.Output);
        Assert.Contains("0 written, 20 unchanged", second.Output);
        // A temporary file left behind under another ending would fail here.
        Assert.All(Directory.GetFiles(Stored), f => Assert.EndsWith(".json", f));
    }

    [Fact]
    public void VerifyFailsWhenASheetAndItsStoredFileDisagree()
    {
        CopyFixture(Sheets);
        Assert.Equal(0, Import(Sheets, Stored).Code);
        // The untouched pair has to pass first, so that the failure below comes from the three
        // changes.
        Assert.Equal(0, Verify(Sheets, Stored).Code);

        // One disagreement of each kind: a sheet with a row its stored file lacks, a sheet with no
        // stored file, and a stored file with no sheet. One run must report all three.
        File.AppendAllText(Path.Combine(Sheets, "wave_hp_multipliers.csv"), "3.5\n");
        File.Delete(Path.Combine(Stored, "cannon_cost.json"));
        File.WriteAllText(Path.Combine(Stored, "leftover.json"), "{}");
        var (code, _, error) = Verify(Sheets, Stored);

        Assert.Equal(1, code);
        Assert.Contains("wave_hp_multipliers.json disagrees with its sheet", error);
        Assert.Contains("cannon_cost.json is missing", error);
        Assert.Contains("leftover.json has no sheet", error);
    }
}
