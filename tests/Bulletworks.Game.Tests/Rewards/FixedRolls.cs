namespace Bulletworks.Game.Tests.Rewards;

/// <summary>A random source whose chance rolls are given in advance (then repeat the last); other draws are ordinary.</summary>
internal sealed class FixedRolls(params float[] rolls) : Random
{
    private int next;

    // The drawer rolls Next(0, 2^24 + 1) / 2^24; answering with roll × 2^24, rounded down, gives the roll or the nearest value below it.
    public override int Next(int minValue, int maxValue)
    {
        if (maxValue != (1 << 24) + 1)
        {
            return base.Next(minValue, maxValue);
        }

        var roll = rolls[Math.Min(next++, rolls.Length - 1)];
        return (int)Math.Floor(roll * (1 << 24));
    }
}
