namespace Bulletworks.Game.Waves;

/// <summary>
/// A cheap stand-in for the text <c>Formatter.IdleValue(value, "0")</c> shows: two amounts with the same key show
/// the same text, so a label fed every frame is only formatted again when its key changes. The text depends on
/// the amount rounded to a whole number and, from 1000 on, only on its digit count and its first digits (the
/// leading group and two more); the key keeps exactly that. From 10^15 on the text is made from the amount's first
/// fifteen significant digits, rounded, so the key is made from them too (the late game's hit points run far
/// beyond 10^18). Amounts it cannot read that way (negative, not finite, from 10^38 on, or halfway between two
/// roundings) get <see cref="Always"/>, which never equals a previous key.
/// </summary>
internal static class ShownAmountKey
{
    public const long Always = long.MinValue;

    private const double Exact = 1e15;

    private const double Limit = 1e38;

    private const int Significant = 15;

    public static long Of(double value)
    {
        if (!(value >= 0) || value >= Limit)
        {
            return Always;
        }

        if (value >= Exact)
        {
            return OfLarge(value);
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

    // Ten to the powers 0 to 38 (an immutable table).
    private static readonly UInt128[] Powers = MakePowers();

    // A double this large is a whole number, held exactly by a 128-bit integer; it is rounded to fifteen
    // significant digits as the text is, and the leading group and two more of those are kept.
    private static long OfLarge(double value)
    {
        var whole = (UInt128)value;
        var digits = Significant + 1;
        while (digits < Powers.Length && whole >= Powers[digits])
        {
            digits++;
        }

        var drop = Powers[digits - Significant];
        var kept = whole / drop;
        var rest = (whole - (kept * drop)) * 2;
        if (rest == drop)
        {
            return Always;
        }

        if (rest > drop)
        {
            kept++;
        }

        if (kept == Powers[Significant])
        {
            kept = Powers[Significant - 1];
            digits++;
        }

        var lead = digits % 3 == 0 ? 3 : digits % 3;
        return ((long)digits << 20) | (long)(kept / Powers[Significant - (lead + 2)]);
    }

    private static UInt128[] MakePowers()
    {
        var powers = new UInt128[39];
        powers[0] = UInt128.One;
        for (var i = 1; i < powers.Length; i++)
        {
            powers[i] = powers[i - 1] * 10;
        }

        return powers;
    }
}
