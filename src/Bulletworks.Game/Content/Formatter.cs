using System.Globalization;

namespace Bulletworks.Game.Content;

/// <summary>
/// The texts of amounts and durations shown to the player: amounts in the chosen notation (letter suffixes by
/// default) and the two time formats. Numbers follow the current culture (a decimal comma on a comma locale).
/// </summary>
public static partial class Formatter
{
    /// <summary>The named suffixes of the first five thousand-groups; larger groups get two letters (aa, ab, ...).</summary>
    public static readonly IReadOnlyList<string> suffixes = ["", "k", "M", "B", "T"];

    /// <summary>
    /// An amount in the player's <see cref="Notation"/>. In the letters: below 1000 (every negative value
    /// included) <paramref name="value"/> formatted with <paramref name="vFormat"/> ("0" for whole amounts, "F2"
    /// for two decimals); from 1000 on, the leading group of digits with at most one decimal and a suffix: 1050
    /// gives 1.1k, 999999 gives 1M, 10^15 gives 1aa.
    /// </summary>
    public static string IdleValue(double value, string vFormat) => IdleValue(value, vFormat, Notation);

    private static string LettersValue(double value, string vFormat)
    {
        var culture = CultureInfo.CurrentCulture;
        if (!double.IsFinite(value))
        {
            return value.ToString(culture);
        }

        if (value < 1000)
        {
            return ShownNumber.Format(value, vFormat, culture);
        }

        var digits = ShownNumber.WholeDigits(value);
        var n = digits.Length;
        var r = n % 3;
        var lead = r > 0 ? r : 3;

        // The leading group keeps two decimals, truncated; the rounding to one decimal comes after.
        var shortened = string.Concat(digits.AsSpan(0, lead), ".", digits.AsSpan(lead, 2));
        var x = decimal.Parse(shortened, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);
        var shown = x.ToString(r > 0 ? "0.#" : "0", culture);
        var group = (n - 1) / 3;

        // Three digits rounded up to 1000 (999.99 thousand) carry into the next group; one or two digits do not.
        if (r == 0 && shown.Length > 3)
        {
            shown = shown[..1];
            group++;
        }

        return shown + Suffix(group);
    }

    /// <summary>A boost factor: from 1 on "x" and the factor (x2); below 1 the reduction in percent (0.75 gives 25%).</summary>
    public static string BoostValue(double value)
    {
        var culture = CultureInfo.CurrentCulture;
        return value >= 1
            ? "x" + ShownNumber.Format(value, "0", culture)
            : ShownNumber.Format(100 - (value * 100), "0", culture) + "%";
    }

    /// <summary>
    /// A reward row's amount: for "reward_type" "currency" the idle value of "reward_value"; otherwise
    /// "reward_value" is minutes, shown as a duration with hidden trailing zeros.
    /// </summary>
    public static string RewardValue(ContentRow rewardData) =>
        rewardData["reward_type"].ToText() == "currency"
            ? IdleValue(rewardData["reward_value"].ToDouble(), "0")
            : TimeOffsetSuffix(rewardData["reward_value"].ToSingle() * 60f, "0", true);

    private static string Suffix(int group)
    {
        if (group < suffixes.Count)
        {
            return suffixes[group];
        }

        // 25, not 26: the second letter runs from a to y, so after "ay" comes "ba".
        var first = (char)('a' + ((group - 5) / 25));
        var second = (char)('a' + ((group - 5) % 25));
        return new string([first, second]);
    }
}
