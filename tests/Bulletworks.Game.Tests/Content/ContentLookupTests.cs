/*
 * Tests the two ways of finding rows in a content table: GetRow, which returns the first row whose
 * id matches a text or null, and CNTWhere, which filters a list of rows by the value of a column.
 * Tables come either from Table, which goes through the import's cell parsing, or from Stored,
 * which loads hand-written JSON and so can hold nulls, missing columns and numeric ids. Rows are
 * identified by their Index, the zero-based position in the table, which filtering leaves
 * unchanged.
 */
using Bulletworks.Game.Content;
using static Bulletworks.Game.Tests.Content.ContentTestKit;

namespace Bulletworks.Game.Tests.Content;

public sealed class ContentLookupTests
{
    /// <summary>
    /// Shared by the tests, which only read it. Rows 0 and 3 both have the id "a" and row 4 has
    /// "A", to expose lookups that pick the wrong duplicate or ignore case.
    /// </summary>
    private static readonly ContentDataTable Packs = Table(
        "id,district,slot,price,owned",
        "Text,Text,Text,Number,Boolean",
        ["a", "city", "cash", "2", "false"],
        ["b", "harbour", "cash", "3", "true"],
        ["c", "city", "offer", "5", "false"],
        ["a", "city", "cash", "9", "true"],
        ["A", "city", "cash", "7", "false"]);

    [Fact]
    public void GetRowReturnsTheEarlierOfTwoRowsWithTheSameId()
    {
        var row = Packs.GetRow("a");
        Assert.Same(Packs.data[0], row);
        Assert.Equal(2.0, row!["price"].ToDouble());
    }

    [Theory]
    [InlineData("A", 4)]
    [InlineData("c", 2)]
    [InlineData("B", -1)]
    [InlineData("missing", -1)]
    [InlineData("", -1)]
    public void GetRowMatchesIdsOrdinallyAndCaseSensitively(string id, int expectedIndex)
    {
        var row = Packs.GetRow(id);
        // A null row is mapped to -1, so found and not found fit in one expected number.
        Assert.Equal(expectedIndex, row?.Index ?? -1);
    }

    [Fact]
    public void GetRowOfTheEmptyTextMatchesANullOrEmptyId()
    {
        // A null id converts to empty text, so GetRow("") finds row 1 here just as it does for a
        // truly empty id.
        var nullId = Stored("""{"id":"JSON"}""", """[{"id":"x"},{"id":null}]""");
        var emptyId = Table("id", "Text", ["x"], [""]);

        Assert.Equal(1, nullId.GetRow("")?.Index);
        Assert.Equal(1, emptyId.GetRow("")?.Index);
    }

    [Theory]
    [InlineData("3", 0)]
    [InlineData("3.0", -1)]
    [InlineData("2.5", 1)]
    [InlineData("7", 2)]
    public void GetRowComparesNumberIdsInTheirGeneralDecimalForm(string id, int expectedIndex)
    {
        // The id is compared as text: 3.0 turns into "3", so "3" finds row 0 and "3.0" finds
        // nothing.
        var table = Stored("""{"id":"Number"}""", """[{"id":3.0},{"id":2.5},{"id":7}]""");
        Assert.Equal(expectedIndex, table.GetRow(id)?.Index ?? -1);
    }

    [Fact]
    public void GetRowFailsOnARowWithoutIdMetBeforeTheMatch()
    {
        // Rows are scanned in order. "a" is returned before row 1 is reached, but the search for
        // "c" has to read the id of row 1 and fails there.
        var table = Stored("""{"id":"Text","v":"Text"}""", """[{"id":"a"},{"v":"no id"},{"id":"c"}]""");

        Assert.Equal(0, table.GetRow("a")?.Index);
        var error = Assert.Throws<ContentMissingException>(() => table.GetRow("c"));
        Assert.Contains("row 1 has no column \"id\"", error.Message);
    }

    [Fact]
    public void AnEmptyStoredArrayIsAnEmptyTable()
    {
        var table = Stored("""{"id":"Text"}""", "[]");
        Assert.Empty(table.data);
        Assert.Null(table.GetRow(""));
        Assert.Null(table.GetRow("a"));
    }

    [Fact]
    public void CNTWhereKeepsTableOrderAndCanBeChained()
    {
        var city = Packs.data.CNTWhere("district", "city");
        // The first filter keeps rows 0, 2, 3 and 4; the second drops row 2, whose slot is
        // "offer".
        var cityCash = city.CNTWhere("slot", "cash");

        Assert.Equal([0, 2, 3, 4], city.Select(r => r.Index));
        Assert.Equal([0, 3, 4], cityCash.Select(r => r.Index));
        Assert.Same(Packs.data[3], cityCash[1]);
    }

    [Fact]
    public void CNTWhereOnAnEmptyListReturnsANewEmptyList()
    {
        List<ContentRow> empty = [];
        var result = empty.CNTWhere("id", "a");
        Assert.Empty(result);
        Assert.NotSame(empty, result);
    }

    [Theory]
    [InlineData("price", "2", 0)]
    [InlineData("price", 3.0, 1)]
    [InlineData("owned", true, 2)]
    [InlineData("owned", "true", 0)]
    [InlineData("district", "City", 0)]
    public void CNTWhereMatchesOnlyValuesOfTheSameKind(string column, object value, int expectedCount)
    {
        // The cast gives the switch its ContentValue type; the double and bool arms then convert
        // implicitly, each keeping its own kind.
        var match = value switch
        {
            string text => (ContentValue)text,
            double number => number,
            bool flag => flag,
            _ => throw new ArgumentException("unexpected value"),
        };
        // No conversion happens during matching: the text "2" misses the number 2 in row 0, while
        // the number 3.0 finds row 1.
        Assert.Equal(expectedCount, Packs.data.CNTWhere(column, match).Count);
    }

    [Fact]
    public void CNTWhereMatchesNullCellsWithNullAndFailsOnAMissingColumn()
    {
        var table = Stored("""{"id":"Text","list":"JSON"}""", """[{"id":"a","list":null},{"id":"b","list":[1]},{"id":"c"}]""");

        // Take(2) leaves out row 2, which lacks the column altogether. A null cell matches
        // ContentValue.Null, but an absent column is an error and not a null.
        Assert.Equal([0], table.data.Take(2).ToList().CNTWhere("list", ContentValue.Null).Select(r => r.Index));
        Assert.Throws<ContentMissingException>(() => table.data.CNTWhere("list", ContentValue.Null));
    }
}
