/*
 * Tests the stored form of content objects, from imported cells to JSON text and back. AddTypes
 * and AddRow fill an object, Store renders it into serializedTypes and _serializedData,
 * ContentFile.Write produces the whole file, and ContentFile.Parse reads it again. The fraction in
 * a number carries meaning here: on loading, 5.0 becomes a Number and 5 an Integer, which is why
 * the writer adds ".0" in Number columns.
 */
using Bulletworks.Game.Content;
using static Bulletworks.Game.Tests.Content.ContentTestKit;

namespace Bulletworks.Game.Tests.Content;

public sealed class StoredFormTests
{
    [Fact]
    public void ATableIsStoredAsTypesAndOneRowPerLineWithNumbersAlwaysCarryingAFraction()
    {
        // The cells also cover lenient input: Boolean accepts any case and surrounding spaces, and
        // the JSON column keeps 3600 whole while its array loses the spaces.
        var table = Table(
            "id,value,on,note",
            "Text,JSON,Boolean,Text",
            ["boss_appear", "5.0", "true", "plain"],
            ["rotation", "3600", "FALSE", "say \"hi\", ünd"],
            ["list", "[1, 2.5, \"a\"]", " True ", ""]);
        // In a Number column 5 gains a fraction, 1e20 needs none beside its exponent, -0 keeps its
        // sign, and the thousands comma is accepted.
        var numbers = Table("n", "Number", ["5"], ["1e20"], ["-0"], ["1,000.5"]);
        table.Name = "settings";

        // Fills the two serialized texts that the assertions below read.
        table.Store();
        numbers.Store();

        Assert.Equal("""{"id":"Text","value":"JSON","on":"Boolean","note":"Text"}""", table.serializedTypes);
        // The raw literal takes its line endings from this source file, while the writer uses \n,
        // hence the Replace. The blank last line stands for the newline at the end of the file.
        Assert.Equal(
            """
            {
              "kind": "table",
              "serializedTypes": {"id":"Text","value":"JSON","on":"Boolean","note":"Text"},
              "_serializedData": [
                {"id":"boss_appear","value":5.0,"on":true,"note":"plain"},
                {"id":"rotation","value":3600,"on":false,"note":"say \"hi\", ünd"},
                {"id":"list","value":[1,2.5,"a"],"on":true,"note":""}
              ]
            }

            """.Replace("\r\n", "\n"),
            ContentFile.Write(table));
        Assert.Equal("[\n    {\"n\":5.0},\n    {\"n\":1E+20},\n    {\"n\":-0.0},\n    {\"n\":1000.5}\n  ]", numbers._serializedData);
    }

    [Fact]
    public void StoredContentLoadsBackToTheSameValues()
    {
        var table = Table("id,n,flag,json", "Text,Number,Boolean,JSON", ["a", "5", "true", "{\"k\":[1,2.0]}"], ["b", "0.1", "false", ""]);
        table.Name = "round";
        table.Store();

        var loaded = (ContentDataTable)ContentFile.Parse(ContentFile.Write(table), "round", "round.json");

        Assert.Equal(table.types, loaded.types);
        Assert.Equal(2, loaded.data.Count);
        Assert.Equal(ContentKind.Number, loaded.data[0]["n"].Kind);
        Assert.Equal(5.0, loaded.data[0]["n"].Number);
        Assert.Equal(0.1, loaded.data[1]["n"].Number);
        Assert.True(loaded.data[0]["flag"].ToBoolean());
        // Inside a JSON cell, 1 and 2.0 keep their separate kinds through the round trip, and the
        // empty cell of the second row comes back as null.
        Assert.Equal(ContentKind.Integer, loaded.data[0]["json"]["k"][0].Kind);
        Assert.Equal(ContentKind.Number, loaded.data[0]["json"]["k"][1].Kind);
        Assert.True(loaded.data[1]["json"].IsNull);
        // Storing the loaded copy must give the same text again; otherwise content would change
        // each time it is loaded and saved.
        loaded.Store();
        Assert.Equal(table._serializedData, loaded._serializedData);
    }

    [Fact]
    public void ASingleRowIsStoredAsOneObject()
    {
        var row = new ContentDataRow { Name = "cannon_cost" };
        // Types come before the row, because they decide how its cells are read: the text "20"
        // becomes the number 20.0.
        row.AddTypes([new("id", "Text"), new("soldier_damage_cost_start", "Number")]);
        row.AddRow([new("id", "cannon"), new("soldier_damage_cost_start", "20")]);
        row.Store();

        var loaded = (ContentDataRow)ContentFile.Parse(ContentFile.Write(row), "cannon_cost", "cannon_cost.json");

        Assert.Equal("""{"id":"cannon","soldier_damage_cost_start":20.0}""", row._serializedData);
        Assert.Equal("row", loaded.Kind);
        Assert.Equal(20.0, loaded["soldier_damage_cost_start"].Number);
        // This kind of object holds exactly one row, so a second AddRow is refused.
        Assert.Throws<ContentImportException>(() => row.AddRow([new("id", "again"), new("soldier_damage_cost_start", "1")]));
    }

    [Fact]
    public void AStoredNumberWrittenWithoutFractionLoadsAsAnInteger()
    {
        var table = Stored("""{"id":"Text","value":"Number"}""", """[{"id":"five","value":5},{"id":"half","value":0.5}]""");

        var five = table.GetRow("five")!["value"];
        Assert.Equal(ContentKind.Integer, five.Kind);
        Assert.Equal(5.0, five.ToDouble());
        Assert.Equal(ContentKind.Number, table.GetRow("half")!["value"].Kind);
    }

    [Fact]
    public void StoredTextsMayAlsoBeGivenAsJsonStrings()
    {
        // Both parts are JSON strings with escaped JSON inside, instead of a nested object and
        // array; Parse has to accept either form.
        var text = """{"kind":"table","serializedTypes":"{\"id\":\"Text\"}","_serializedData":"[{\"id\":\"a\"}]"}""";
        var loaded = (ContentDataTable)ContentFile.Parse(text, "strings", "strings.json");
        Assert.NotNull(loaded.GetRow("a"));
    }
}
