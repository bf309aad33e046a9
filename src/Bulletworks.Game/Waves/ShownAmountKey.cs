using Bulletworks.Game.Content;

namespace Bulletworks.Game.Waves;

/// <summary>
/// A cheap stand-in for the text <c>Formatter.IdleValue(value, "0", notation)</c> shows: two amounts with the same
/// key in the same notation show the same text, so a label fed every frame is only formatted again when its key
/// changes; the notation is part of the key, so choosing another one rewrites the label. The text depends on the
/// amount rounded to a whole number and, from 1000 on, only on its digit count and its first digits: the letters
/// show the leading group and one more digit made from two more (truncated), the powers of ten show three
/// significant digits rounded from the fourth. The key keeps exactly what the notation shows. From 10^15 on the
/// text is made from the amount's first fifteen significant digits, rounded, so the key is made from them too (the
/// late game's hit points run far beyond 10^18); below, an amount a hair under a half, which those fifteen digits
/// round up to the half, is not read. Amounts it cannot read (negative, not finite, from 10^38 on, or halfway
/// between two roundings) get <see cref="Always"/>, which never equals a previous key.
/// </summary>
internal static class ShownAmountKey
{
    public const long Always = long.MinValue;

    private const double Exact = 1e15;

    private const double Limit = 1e38;

    private const int Significant = 15;

    /// <summary>The key of <paramref name="value"/> in the notation of the moment, <see cref="Formatter.Notation"/>.</summary>
    public static long Of(double value) => Of(value, Formatter.Notation);

    /// <summary>The key of <paramref name="value"/> shown in <paramref name="notation"/>.</summary>
    public static long Of(double value, NumberNotation notation)
    {
        if (!(value >= 0) || value >= Limit)
        {
            return Always;
        }

        if (value >= Exact)
        {
            return OfLarge(value, notation);
        }

        var floor = Math.Floor(value);
        var fraction = value - floor;
        if (NearHalf(value, floor, fraction))
        {
            return Always;
        }

        var whole = (long)(fraction >= 0.5 ? floor + 1 : floor);

        // Below 1000 every notation shows the plain number, 999.6 as "1000" too.
        if (value < 1000)
        {
            return whole;
        }

        var digits = 0;
        for (var rest = whole; rest > 0; rest /= 10)
        {
            digits++;
        }

        var kept = Kept(digits, notation);
        var cut = 1L;
        for (var i = kept; i < digits; i++)
        {
            cut *= 10;
        }

        return Compose(notation, digits, whole / cut);
    }

    // Ten to the powers 0 to 38 (an immutable table).
    private static readonly UInt128[] Powers = MakePowers();

    // Whether the fifteen significant digits the text is made from can round the value to a whole number other
    // than the nearest one: a fraction just under a half that they round up to it (below 10^14), or an exact half
    // that is their sixteenth digit (from 10^14 on). A margin of one unit of the fifteenth digit covers the
    // inexact powers of ten.
    private static bool NearHalf(double value, double floor, double fraction)
    {
        if (floor >= 1e14)
        {
            return fraction == 0.5;
        }

        // One unit of the fifteenth digit is at most a 10^14th of the value; most amounts are decided by that.
        if (fraction >= 0.5 || 0.5 - fraction > value * 1e-14)
        {
            return false;
        }

        if (floor < 1)
        {
            return true;
        }

        var digits = 0;
        for (var rest = (long)floor; rest > 0; rest /= 10)
        {
            digits++;
        }

        return 0.5 - fraction <= Math.Pow(10, digits - Significant);
    }

    // A double this large is a whole number, held exactly by a 128-bit integer; it is rounded to fifteen
    // significant digits as the text is, and the digits the notation shows are kept.
    private static long OfLarge(double value, NumberNotation notation)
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

        return Compose(notation, digits, (long)(kept / Powers[Significant - Kept(digits, notation)]));
    }

    // The leading digits a text depends on: the letters' leading group and two more, the powers of ten's four.
    private static int Kept(int digits, NumberNotation notation)
    {
        if (notation != NumberNotation.Letters)
        {
            return 4;
        }

        return digits % 3 == 0 ? 5 : (digits % 3) + 2;
    }

    // The notation and the digit count go in the high bits, the leading digits (below 10^5) in the low ones. The
    // powers of ten round the four digits to the three they show; 9995 and 10004 both show 1.00e4.
    private static long Compose(NumberNotation notation, int digits, long leading)
    {
        if (notation != NumberNotation.Letters)
        {
            leading = (leading + 5) / 10;
            if (leading == 1000)
            {
                leading = 100;
                digits++;
            }
        }

        return ((long)(uint)notation << 32) | ((long)digits << 20) | leading;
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
