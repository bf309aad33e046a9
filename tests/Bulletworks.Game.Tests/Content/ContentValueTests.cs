/*
 * Pins down how a ContentValue converts to numbers and text, and how values holding JSON objects
 * or arrays are indexed. Cell turns a JSON literal into a value by loading a one-row table, so the
 * tests see what the game gets from a stored file. Conversions to integers round ties to the even
 * neighbour and throw when the result does not fit; null reads as zero or empty text. Reading text
 * as a number depends on the current culture, which those tests set through CultureScope.
 */
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Tests.Content;

public sealed class ContentValueTests
{
    // Each case is a stored JSON cell; the expectations are the conversions every reader uses.
    [Theory]
    [InlineData("2.5", 2.5, 2, 2L, "2.5")]
    [InlineData("3.5", 3.5, 4, 4L, "3.5")]
    [InlineData("-2.5", -2.5, -2, -2L, "-2.5")]
    [InlineData("0.5", 0.5, 0, 0L, "0.5")]
    [InlineData("1.5", 1.5, 2, 2L, "1.5")]
    [InlineData("3.0", 3.0, 3, 3L, "3")]
    [InlineData("5", 5.0, 5, 5L, "5")]
    [InlineData("1E+20", 1e20, null, null, "1E+20")]
    [InlineData("null", 0.0, 0, 0L, "")]
    [InlineData("true", 1.0, 1, 1L, "True")]
    [InlineData("false", 0.0, 0, 0L, "False")]
    [InlineData("\"12\"", 12.0, 12, 12L, "12")]
    public void ConversionsHaveOneMeaningEverywhere(string json, double asDouble, int? asInt, long? asLong, string asText)
    {
        var value = Cell(json);

        Assert.Equal(asDouble, value.ToDouble());
        // The single-precision read must equal the double narrowed to float, so no separate column
        // of expectations is needed.
        Assert.Equal((float)asDouble, value.ToSingle());
        Assert.Equal(asText, value.ToText());
        // A null expectation marks an overflow: 1E+20 fits neither integer type. Otherwise 2.5
        // gives 2 and 3.5 gives 4, both ties going to the even number.
        if (asInt is { } expectedInt)
        {
            Assert.Equal(expectedInt, value.ToInt32());
        }
        else
        {
            Assert.Throws<OverflowException>(() => value.ToInt32());
        }

        if (asLong is { } expectedLong)
        {
            Assert.Equal(expectedLong, value.ToInt64());
        }
        else
        {
            Assert.Throws<OverflowException>(() => value.ToInt64());
        }
    }

    /// <summary>
    /// The limits of a 32-bit integer are -2147483648 and 2147483647, so the last case is out by
    /// just one. Fractional and whole literals must fail alike.
    /// </summary>
    [Theory]
    [InlineData("3000000000.0")]
    [InlineData("3000000000")]
    [InlineData("-2147483649")]
    public void IntegerReadsOutsideTheRangeFail(string json) =>
        Assert.Throws<OverflowException>(() => Cell(json).ToInt32());

    [Fact]
    public void TheLargestIntegersStillFitSixtyFourBits()
    {
        // This value has to stay an integer all the way: a double can't hold it exactly and would
        // round it up to 9223372036854775808, which overflows.
        Assert.Equal(long.MaxValue, Cell("9223372036854775807").ToInt64());
        Assert.Throws<OverflowException>(() => Cell("9.3e18").ToInt64());
    }

    [Fact]
    public void TextIsReadAsANumberInTheCurrentCulture()
    {
        // The comma is the decimal separator in German. Each scope restores the earlier culture
        // when it ends, so other tests are not affected.
        using (new CultureScope("de-DE"))
        {
            Assert.Equal(2.5, Cell("\"2,5\"").ToDouble());
        }

        using (new CultureScope("en-US"))
        {
            Assert.Equal(2.5, Cell("\"2.5\"").ToDouble());
            Assert.Throws<FormatException>(() => Cell("\"many\"").ToDouble());
        }
    }

    [Fact]
    public void JsonCellsAreIndexedByMemberAndPositionAndTheirMembersConvertAlike()
    {
        var parts = Cell("""{"head":0.75,"body":2,"list":[1.5,"x",null]}""");

        Assert.Equal(0.75f, parts["head"].ToSingle());
        Assert.Equal(ContentKind.Integer, parts["body"].Kind);
        // Members follow the same rules as whole cells: 1.5 rounds to 2, and the null at position
        // 2 reads as 0.
        Assert.Equal(2, parts["list"][0].ToInt32());
        Assert.Equal("x", parts["list"][1].ToText());
        Assert.Equal(0, parts["list"][2].ToDouble());
        Assert.Equal(3, parts["list"].Count);
        // An unknown member name and a position past the end raise different exceptions, and an
        // object as a whole has no numeric reading.
        Assert.Throws<ContentMissingException>(() => parts["leftArm"]);
        Assert.Throws<ArgumentOutOfRangeException>(() => parts["list"][3]);
        Assert.Throws<FormatException>(() => parts.ToDouble());
        Assert.Equal("""{"head":0.75,"body":2,"list":[1.5,"x",null]}""", parts.ToText());
    }

    [Fact]
    public void ReadingAMissingColumnNamesTheObjectRowAndColumn()
    {
        var table = ContentTestKit.Stored("""{"id":"Text"}""", """[{"id":"a"}]""");
        var error = Assert.Throws<ContentMissingException>(() => table.data[0]["value"]);
        Assert.Equal("content object 'test' row 0 has no column \"value\".", error.Message);
    }

    /// <summary>
    /// The column type JSON lets the literal decide the kind, so 3.0 becomes a Number and 3 an
    /// Integer. With the $$ prefix only {{json}} is filled in; single braces are plain text.
    /// </summary>
    private static ContentValue Cell(string json) =>
        ContentTestKit.Stored("""{"v":"JSON"}""", $$"""[{"v":{{json}}}]""").data[0]["v"];
}
