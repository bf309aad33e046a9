using System.Globalization;

namespace Bulletworks.Game.Content;

/// <summary>
/// Digits as the player sees them: the value is first reduced to 15 significant digits, then rounded to the
/// digits shown with halves away from zero (so 2.675 with two decimals shows 2.68, not the 2.67 that the exact
/// binary value would give).
/// </summary>
internal static class ShownNumber
{
    // Decimal holds about 7.9e28; beyond this bound the 15-digit value is whole anyway.
    private const double DecimalBound = 7.9e27;

    /// <summary><paramref name="value"/> formatted with a numeric format in <paramref name="culture"/>.</summary>
    public static string Format(double value, string format, IFormatProvider culture)
    {
        if (!double.IsFinite(value) || Math.Abs(value) >= DecimalBound)
        {
            return value.ToString(format, culture);
        }

        return Reduce(value).ToString(format, culture);
    }

    /// <summary>The value kept to 15 significant digits, exactly, as a decimal.</summary>
    public static decimal Reduce(double value) =>
        decimal.Parse(value.ToString("E14", CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// The whole-number digits of a finite value ≥ 1 (no sign, no separators), at any magnitude: the 15
    /// significant digits, rounded to a whole number with halves away from zero, then padded with zeros.
    /// </summary>
    public static string WholeDigits(double value)
    {
        var scientific = value.ToString("E14", CultureInfo.InvariantCulture); // d.dddddddddddddddE+xxx
        var mantissa = string.Concat(scientific.AsSpan(0, 1), scientific.AsSpan(2, 14));
        var exponent = int.Parse(scientific.AsSpan(17), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        if (exponent >= 14)
        {
            return mantissa + new string('0', exponent - 14);
        }

        var whole = mantissa[..(exponent + 1)].ToCharArray();
        if (mantissa[exponent + 1] < '5')
        {
            return new string(whole);
        }

        for (var i = whole.Length - 1; i >= 0; i--)
        {
            if (whole[i] != '9')
            {
                whole[i]++;
                return new string(whole);
            }

            whole[i] = '0';
        }

        return "1" + new string(whole);
    }
}
