using System.Globalization;
using Bulletworks.Game.Content;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Waves;

public sealed class ShownAmountKeyTests
{
    [Fact]
    public void AmountsWithOneKeyAlwaysShowOneText()
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var random = new Random(11);
            for (var i = 0; i < 20000; i++)
            {
                // Amounts of every size, and neighbours one apart or a rounding step apart.
                var a = Math.Floor(Math.Pow(10, random.NextDouble() * 15) * 100) / 100;
                var b = a + (random.Next(3) switch { 0 => 1, 1 => 0.5, _ => Math.Pow(10, random.Next(0, 14)) });
                var sameKey = ShownAmountKey.Of(a) == ShownAmountKey.Of(b) && ShownAmountKey.Of(a) != ShownAmountKey.Always;
                var sameText = Formatter.IdleValue(a, "0") == Formatter.IdleValue(b, "0");
                Assert.False(sameKey && !sameText, $"{a} and {b} share a key but show {Formatter.IdleValue(a, "0")} and {Formatter.IdleValue(b, "0")}");
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void LargeAmountsWithOneKeyAlwaysShowOneText()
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
                var sameKey = ShownAmountKey.Of(a) == ShownAmountKey.Of(b) && ShownAmountKey.Of(a) != ShownAmountKey.Always;
                var sameText = Formatter.IdleValue(a, "0") == Formatter.IdleValue(b, "0");
                Assert.False(sameKey && !sameText, $"{a:R} and {b:R} share a key but show {Formatter.IdleValue(a, "0")} and {Formatter.IdleValue(b, "0")}");
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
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
}
