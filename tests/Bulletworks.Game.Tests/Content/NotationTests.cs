/*
 * Checks how Formatter turns an amount into text under each NumberNotation, with expected strings
 * fixed per case. The theories pass the notation as an argument, while the last test sets the
 * static Formatter.Notation that the two-argument IdleValue reads. Every test runs inside a
 * CultureScope, because the decimal separator comes from the current culture.
 */
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Tests.Content;

public sealed class NotationTests
{
    /// <summary>
    /// Scientific keeps one digit before the point, while engineering keeps the exponent a multiple
    /// of three, so 12345 gives 1.23e4 and 12.3e3. Rounding may carry into the next step: 999999
    /// becomes 1M, not 1000k. Below 1000 the three notations agree.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0", "0")]
    [InlineData(999, "999", "999", "999")]
    [InlineData(1000, "1k", "1.00e3", "1.00e3")]
    [InlineData(1234, "1.2k", "1.23e3", "1.23e3")]
    [InlineData(9995, "10k", "1.00e4", "10.0e3")]
    [InlineData(12345, "12.3k", "1.23e4", "12.3e3")]
    [InlineData(123456, "123k", "1.23e5", "123e3")]
    [InlineData(999999, "1M", "1.00e6", "1.00e6")]
    [InlineData(1.5e9, "1.5B", "1.50e9", "1.50e9")]
    [InlineData(1e12, "1T", "1.00e12", "1.00e12")]
    [InlineData(1.23e15, "1.2aa", "1.23e15", "1.23e15")]
    [InlineData(4.56e20, "456ab", "4.56e20", "456e18")]
    [InlineData(1e100, "10bd", "1.00e100", "10.0e99")]
    [InlineData(1e300, "1du", "1.00e300", "1.00e300")]
    public void EveryNotationWritesTheSameAmount(double value, string letters, string scientific, string engineering)
    {
        using (new CultureScope("en-US"))
        {
            Assert.Equal(letters, Formatter.IdleValue(value, "0", NumberNotation.Letters));
            Assert.Equal(scientific, Formatter.IdleValue(value, "0", NumberNotation.Scientific));
            Assert.Equal(engineering, Formatter.IdleValue(value, "0", NumberNotation.Engineering));
        }
    }

    /// <summary>
    /// The 2.675 row stays below 1000, so it has no exponent and follows the "F2" format passed in.
    /// </summary>
    [Theory]
    [InlineData(NumberNotation.Scientific, 12345, "1,23e4")]
    [InlineData(NumberNotation.Engineering, 12345, "12,3e3")]
    [InlineData(NumberNotation.Scientific, 2.675, "2,68")]
    public void PowersOfTenUseTheCulturesDecimalSeparator(NumberNotation notation, double value, string expected)
    {
        using (new CultureScope("de-DE"))
        {
            Assert.Equal(expected, Formatter.IdleValue(value, "F2", notation));
        }
    }

    [Fact]
    public void TheChosenNotationReachesEveryAmountShown()
    {
        using (new CultureScope("en-US"))
        {
            // The notation is static and outlives this test, so the finally block must put it back
            // even when an assertion fails. The last assertion relies on the restored value being
            // letters.
            var before = Formatter.Notation;
            try
            {
                Formatter.Notation = NumberNotation.Scientific;
                Assert.Equal("1.50e9", Formatter.IdleValue(1.5e9, "0"));
                Assert.Equal("x2", Formatter.BoostValue(2));
            }
            finally
            {
                Formatter.Notation = before;
            }

            Assert.Equal("1.5B", Formatter.IdleValue(1.5e9, "0"));
        }
    }
}
