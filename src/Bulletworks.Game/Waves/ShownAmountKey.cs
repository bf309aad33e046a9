namespace Bulletworks.Game.Waves;

/// <summary>
/// A cheap stand-in for the text <c>Formatter.IdleValue(value, "0")</c> shows: two amounts with the same key show
/// the same text, so a label fed every frame is only formatted again when its key changes. The text depends on
/// the amount rounded to a whole number and, from 1000 on, only on its digit count and its first digits (the
/// leading group and two more); the key keeps exactly that. Amounts it cannot read that way (negative, not
/// finite, beyond 10^18) get <see cref="Always"/>, which never equals a previous key.
/// </summary>
internal static class ShownAmountKey
{
    public const long Always = long.MinValue;

    private const double Limit = 1e18;

    public static long Of(double value)
    {
        if (!(value >= 0) || value >= Limit)
        {
            return Always;
        }

        var whole = (long)Math.Round(value, MidpointRounding.AwayFromZero);
        if (whole < 1000)
        {
            return whole;
        }

        var digits = 0;
        for (var rest = whole; rest > 0; rest /= 10)
        {
            digits++;
        }

        var lead = digits % 3 == 0 ? 3 : digits % 3;
        var cut = 1L;
        for (var i = lead + 2; i < digits; i++)
        {
            cut *= 10;
        }

        // The digit count goes in the high bits; the kept leading digits (below 10^5) in the low ones.
        return ((long)digits << 20) | (whole / cut);
    }
}
