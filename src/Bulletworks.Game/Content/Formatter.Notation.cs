using System.Globalization;

namespace Bulletworks.Game.Content;

public static partial class Formatter
{
    private static readonly AsyncLocal<NumberNotation> CurrentNotation = new();

    /// <summary>
    /// The notation every amount is shown in: the player's choice from the settings screen, set by the settings
    /// when they load or change; <see cref="NumberNotation.Letters"/> until then. It belongs to the flow of
    /// execution that set it, like the current culture: the game's frame loop sets it once for everything it
    /// draws, and two games in one process (tests run side by side) never see each other's choice.
    /// </summary>
    public static NumberNotation Notation
    {
        get => CurrentNotation.Value;
        set => CurrentNotation.Value = value;
    }

    /// <summary>
    /// An amount in <paramref name="notation"/>. Below 1000 (every negative value included) it is
    /// <paramref name="value"/> formatted with <paramref name="vFormat"/> in every notation; from 1000 on the
    /// letters shorten it as <see cref="IdleValue(double, string)"/> describes, and the two powers-of-ten
    /// notations keep three significant digits, rounded half away from zero: 1234 gives 1.23e3 and 1.23e3,
    /// 123456 gives 1.23e5 and 123e3.
    /// </summary>
    public static string IdleValue(double value, string vFormat, NumberNotation notation)
    {
        if (notation == NumberNotation.Letters || !double.IsFinite(value) || value < 1000)
        {
            return LettersValue(value, vFormat);
        }

        var (digits, exponent) = ThreeDigits(value);
        var culture = CultureInfo.CurrentCulture;
        var separator = culture.NumberFormat.NumberDecimalSeparator;
        var lead = notation == NumberNotation.Engineering ? (exponent % 3) + 1 : 1;
        var shownExponent = exponent - (lead - 1);
        var mantissa = lead == 3 ? digits : string.Concat(digits.AsSpan(0, lead), separator, digits.AsSpan(lead));
        return mantissa + "e" + shownExponent.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The first three significant digits of a finite value ≥ 1, rounded half away from zero, and its power of ten.</summary>
    private static (string Digits, int Exponent) ThreeDigits(double value)
    {
        var whole = ShownNumber.WholeDigits(value);
        var exponent = whole.Length - 1;
        var digits = whole[..3].ToCharArray();
        if (whole[3] >= '5')
        {
            var i = 2;
            while (i >= 0 && digits[i] == '9')
            {
                digits[i] = '0';
                i--;
            }

            if (i < 0)
            {
                // 9995 rounds to 1.00e4: the carry runs out of digits and the power grows by one.
                digits = ['1', '0', '0'];
                exponent++;
            }
            else
            {
                digits[i]++;
            }
        }

        return (new string(digits), exponent);
    }
}
