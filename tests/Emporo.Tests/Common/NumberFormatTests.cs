/*
 * Pins how amounts become text. From a million up, a value is scaled by a power of a thousand and
 * takes a name from shortNotation; smaller and negative values keep plain grouped digits.
 * Separators follow the current culture, so each test that formats sets one first.
 */
using System.Globalization;
using Emporo.Common;
using Emporo.Tests.Support;

namespace Emporo.Tests.Common;

public sealed class NumberFormatTests
{
    /// <summary>
    /// Rounding can carry into the next name: 999,999,999.9 would print as 1,000.000 million, so it
    /// reads 1.000 BILL.
    /// </summary>
    [Theory]
    [InlineData(999_999d, "999,999.00")]
    [InlineData(1_000_000d, "1.000 MILL")]
    [InlineData(1_500_000d, "1.500 MILL")]
    [InlineData(1_234_567_890d, "1.235 BILL")]
    [InlineData(999_999_999.9, "1.000 BILL")]
    [InlineData(-5_000_000d, "-5,000,000.00")]
    [InlineData(1e303, "1.000 CENTI")]
    [InlineData(3.4, "3.40")]
    public void Names_every_third_power_in_the_current_culture(double value, string expected)
    {
        using var _ = new CultureScope("en-US");
        Assert.Equal(expected, NumberFormat.FormatEveryThirdPower(NumberFormat.shortNotation, value, "N2", "N3"));
    }

    [Fact]
    public void Past_the_table_there_is_no_name_and_labels_fall_back_to_the_standard_text()
    {
        using var _ = new CultureScope("en-US");
        // Null means no name exists; Format then returns the plain double text.
        Assert.Null(NumberFormat.FormatEveryThirdPower(NumberFormat.shortNotation, 9.996e305, "N2", "N3"));
        Assert.Equal(9.996e305.ToString(CultureInfo.CurrentCulture), NumberFormat.Format(9.996e305));
        Assert.Equal(double.PositiveInfinity.ToString(CultureInfo.CurrentCulture), NumberFormat.Format(double.PositiveInfinity));
    }

    [Fact]
    public void The_table_has_its_102_names_with_the_repeats_where_they_are()
    {
        var names = NumberFormat.shortNotation;
        Assert.Equal(102, names.Length);
        Assert.All(names, n => Assert.StartsWith(" ", n));
        // Index n names 10 to the power 3n: 2 is 1e6 and 101 is 1e303.
        Assert.Equal((" MILL", " CENTI"), (names[2], names[101]));
        // Repeats mean a name alone does not identify its power: 1e45 and 1e105 share one.
        Assert.Equal(names[15], names[35]);
        Assert.Equal(names[6], names[36]);
        Assert.Equal((" SEXSEX", " SEXSEX"), (names[67], names[77]));
    }

    [Fact]
    public void Uses_the_current_culture()
    {
        using var _ = new CultureScope("de-DE");
        Assert.Equal("1,500 MILL", NumberFormat.Format(1_500_000));
        Assert.Equal("1.234,50", NumberFormat.Format(1234.5));
    }
}
