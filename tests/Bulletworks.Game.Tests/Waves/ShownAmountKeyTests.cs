/*
 * Tests the key that tells whether a displayed amount needs formatting again. Equal keys must mean
 * equal text, which a random comparison with Formatter.IdleValue checks; amounts outside the key's
 * range give ShownAmountKey.Always.
 */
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
        // Keeps the texts independent of the machine's culture; the finally block restores it for
        // later tests.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            // A fixed seed makes a failing pair repeatable.
            var random = new Random(11);
            for (var i = 0; i < 20000; i++)
            {
                // Amounts of every size, and neighbours one apart or a rounding step apart.
                var a = Math.Floor(Math.Pow(10, random.NextDouble() * 15) * 100) / 100;
                var b = a + (random.Next(3) switch { 0 => 1, 1 => 0.5, _ => Math.Pow(10, random.Next(0, 14)) });
                var sameKey = ShownAmountKey.Of(a) == ShownAmountKey.Of(b);
                var sameText = Formatter.IdleValue(a, "0") == Formatter.IdleValue(b, "0");
                // Only one direction is required: different keys with the same text cost a
                // needless formatting but show nothing wrong.
                Assert.False(sameKey && !sameText, $"{a} and {b} share a key but show {Formatter.IdleValue(a, "0")} and {Formatter.IdleValue(b, "0")}");
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// For example, 998.6 and 999.4 both round to 999.
    /// </summary>
    [Theory]
    [InlineData(28_400.0, 28_409.0)]
    [InlineData(1_234_567.0, 1_239_999.0)]
    [InlineData(998.6, 999.4)]
    public void HitsThatDoNotChangeTheTextKeepTheKey(double a, double b) => Assert.Equal(ShownAmountKey.Of(a), ShownAmountKey.Of(b));

    [Theory]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(2e18)]
    public void AmountsItCannotReadAreAlwaysFormatted(double value) => Assert.Equal(ShownAmountKey.Always, ShownAmountKey.Of(value));
}
