namespace Bulletworks.Game.Autoplay;

/// <summary>
/// A 64-bit digest (FNV-1a) of the game's course: district, wave, kills, gold and purchases at every simulated
/// minute, folded bit for bit. Two runs with the same seed give the same fingerprint exactly when they played
/// the same game, so an engine change that must not alter the outcome can be checked against it.
/// </summary>
public sealed class TimelineFingerprint
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;
    private double nextMinute = 60;

    public ulong Value { get; private set; } = Offset;

    public int Minutes { get; private set; }

    public string Text => Value.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Folds a sample in once <paramref name="seconds"/> passes the next whole minute.</summary>
    public void Observe(double seconds, int district, int wave, long kills, double gold, int purchases)
    {
        if (seconds < nextMinute)
        {
            return;
        }

        nextMinute += 60;
        Minutes++;
        Fold(district);
        Fold(wave);
        Fold(kills);
        Fold(BitConverter.DoubleToInt64Bits(gold));
        Fold(purchases);
    }

    private void Fold(long value)
    {
        var hash = Value;
        for (var i = 0; i < 8; i++)
        {
            hash ^= (byte)(value >> (8 * i));
            hash *= Prime;
        }

        Value = hash;
    }
}
