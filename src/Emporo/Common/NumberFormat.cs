using System.Globalization;

namespace Emporo.Common;

/// <summary>
/// Names of large amounts. Below one million a value is printed in full; above it, it is divided by a
/// thousand until the quotient would no longer print as 1000 or more, and the name of that power follows
/// ("1.500 MILL"). Stateless: the table is built once and never changed.
/// </summary>
public static class NumberFormat
{
    /// <summary>Entry i names a value divided by 1000 exactly i times; entries 0 and 1 are never reached.</summary>
    public static readonly string[] shortNotation =
    [
        " ", " ",
        " MILL", " BILL", " TRILL", " QUAD", " QUINT", " SEXTILL", " SEPTILL", " OCTILL", " NON", " DEC",
        " UNDEC", " DUO", " TRED", " QUATT", " QUIN", " SEXDEC", " SEPT", " OCTDEC", " NOV", " VIG",
        " UNIV", " DUOV", " TREV", " QUATV", " QUINV", " SEXV", " SEPTV", " OCTV", " NOVV", " TRIG",
        " UNIT", " DUOT", " TRET", " QUATT", " QUINT", " SEXT", " SEPTT", " OCTT", " NOVT", " QUADT",
        " UNQUAD", " DUOQUAD", " TREQ", " QUATQ", " QUINQ", " SEXQ", " SEPTQ", " OCTQ", " NOVQ", " QUINQT",
        " UNQUIN", " DUOQUIN", " TREQUIN", " QUATQUIN", " QUINQUIN", " SEXQUIN", " SEPTQUIN", " OCTQUIN", " NOVQUIN", " SEXAG",
        " UNSEX", " DUOSEX", " TRESEX", " QUATSEX", " QUINSEX", " SEXSEX", " SEPTSEX", " OCTSEX", " NOVSEX", " SEPTUAG",
        " UNSEPT", " DUOSEPT", " TRESEPT", " QUATSEPT", " QUINSEPT", " SEXSEX", " SEPTSEPT", " OCTSEPT", " NOVSEPT", " OCTOG",
        " UNOCT", " DUOOCT", " TREOCT", " QUATOCT", " QUINOCT", " SEXOCT", " SEPTOCT", " OCTOCT", " NOVOCT", " NONAG",
        " UNNON", " DUONON", " TRENON", " QUATNON", " QUINNON", " SEXNON", " SEPTNON", " OCTNON", " NOVNON", " CENTI",
    ];

    /// <summary>
    /// The value in the current culture: below one million with <paramref name="lowDecimalFormat"/>, above it
    /// divided down and named with <paramref name="stringFormatValue"/>. Null when the table has no name that
    /// large (from about 9.995 × 10^305); callers show <see cref="Format"/> instead.
    /// </summary>
    public static string? FormatEveryThirdPower(string[] notations, double target, string lowDecimalFormat, string stringFormatValue)
    {
        ArgumentNullException.ThrowIfNull(notations);
        if (double.IsPositiveInfinity(target))
        {
            return target.ToString(CultureInfo.CurrentCulture);
        }

        if (!(target >= 1_000_000))
        {
            return target.ToString(lowDecimalFormat, CultureInfo.CurrentCulture);
        }

        var t = target / 1000;
        var i = 1;
        while (Math.Round(t, MidpointRounding.ToEven) >= 1000)
        {
            t /= 1000;
            i++;
        }

        return i < notations.Length ? t.ToString(stringFormatValue, CultureInfo.CurrentCulture) + notations[i] : null;
    }

    /// <summary>
    /// The form every amount of the game is shown in ("N2" below a million, "N3" and a name above); a value
    /// past the table falls back to the runtime's standard text so a label is never empty.
    /// </summary>
    public static string Format(double value) =>
        FormatEveryThirdPower(shortNotation, value, "N2", "N3") ?? value.ToString(CultureInfo.CurrentCulture);
}
