using System.Globalization;
using Bulletworks.Game.Content;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Waves;

public sealed class ShownAmountKeyTests
{
    [Theory]
    [InlineData(NumberNotation.Letters)]
    [InlineData(NumberNotation.Scientific)]
    [InlineData(NumberNotation.Engineering)]
    public void AmountsWithOneKeyAlwaysShowOneText(NumberNotation notation)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var random = new Random(11);
            for (var i = 0; i < 20000; i++)
            {
                // Amounts of every size, and neighbours one apart, a rounding step apart, or a hair under a half.
                var a = Math.Floor(Math.Pow(10, random.NextDouble() * 15) * 100) / 100;
                var b = random.Next(4) switch
                {
                    0 => a + 1,
                    1 => a + 0.5,
                    2 => Math.BitDecrement(Math.Floor(a) + 0.5),
                    _ => a + Math.Pow(10, random.Next(0, 14)),
                };
                AssertOneKeyOneText(a, b, notation);
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData(NumberNotation.Letters)]
    [InlineData(NumberNotation.Scientific)]
    [InlineData(NumberNotation.Engineering)]
    public void LargeAmountsWithOneKeyAlwaysShowOneText(NumberNotation notation)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var random = new Random(12);
            for (var i = 0; i < 20000; i++)
            {
                // Hit points of the late game: from 10^15 far beyond the currencies' cap, with neighbours one
                // double apart, a rounding step apart, and amounts just below and above a change of the text.
                var a = Math.Pow(10, 15 + (random.NextDouble() * 23));
                var step = Math.Pow(10, Math.Floor(Math.Log10(a)) - random.Next(2, 17));
                if (random.Next(2) == 0)
                {
                    // A few doubles under a round figure: fifteen digits round up to it.
                    a = Math.Round(a / step) * step;
                    for (var down = random.Next(1, 4); down > 0; down--)
                    {
                        a = Math.BitDecrement(a);
                    }
                }

                var b = random.Next(4) switch { 0 => Math.BitIncrement(a), 1 => a + step, 2 => a - (step / 3), _ => a + (step / 2) };
                AssertOneKeyOneText(a, b, notation);
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    // Pairs whose texts differ in one notation at least: around 1000, a hair under a half (the text's fifteen
    // digits round it up), and the fourth digit the powers of ten round from.
    [Theory]
    [InlineData(999.6, 1000.4)]
    [InlineData(999.4, 999.5)]
    [InlineData(1234.0, 1234.4999999999998)]
    [InlineData(0.4999999999999999, 0.0)]
    [InlineData(1234.0, 1235.0)]
    [InlineData(1.2341e15, 1.2351e15)]
    [InlineData(4.5641e21, 4.5651e21)]
    public void NeighboursOnBothSidesOfAChangeOfTheTextNeverShareAKey(double a, double b)
    {
        foreach (var notation in Enum.GetValues<NumberNotation>())
        {
            AssertOneKeyOneText(a, b, notation);
        }
    }

    [Fact]
    public void EveryNotationHasItsOwnKeysFrom1000On()
    {
        Assert.Equal(ShownAmountKey.Of(500, NumberNotation.Letters), ShownAmountKey.Of(500, NumberNotation.Engineering));
        foreach (var value in new[] { 1000.0, 123_456.0, 4.56e20 })
        {
            var keys = Enum.GetValues<NumberNotation>().Select(n => ShownAmountKey.Of(value, n)).ToList();
            Assert.Equal(keys.Count, keys.Distinct().Count());
        }
    }

    [Theory]
    [InlineData(2.5e20, 2.5000001e20)]
    [InlineData(28_400.0, 28_409.0)]
    [InlineData(1_234_567.0, 1_239_999.0)]
    [InlineData(998.6, 999.4)]
    public void HitsThatDoNotChangeTheTextKeepTheKey(double a, double b) => Assert.Equal(ShownAmountKey.Of(a), ShownAmountKey.Of(b));

    [Theory]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(1e38)]
    [InlineData(1e300)]
    public void AmountsItCannotReadAreAlwaysFormatted(double value) => Assert.Equal(ShownAmountKey.Always, ShownAmountKey.Of(value));

    private static void AssertOneKeyOneText(double a, double b, NumberNotation notation)
    {
        var key = ShownAmountKey.Of(a, notation);
        var sameKey = key == ShownAmountKey.Of(b, notation) && key != ShownAmountKey.Always;
        var (textA, textB) = (Formatter.IdleValue(a, "0", notation), Formatter.IdleValue(b, "0", notation));
        Assert.False(sameKey && textA != textB, $"{a:R} and {b:R} share a key in {notation} but show {textA} and {textB}");
    }
}
