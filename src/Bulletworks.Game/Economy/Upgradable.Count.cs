namespace Bulletworks.Game.Economy;

public sealed partial class Upgradable
{
    // Relative room left for the rounding of the walk and of the closed form (each far below a millionth of it).
    private const double Slack = 1e-9;

    /// <summary>
    /// The number of levels <paramref name="maxPrice"/> buys, from the sums of the geometric series of level prices
    /// instead of a walk of one power a level; null when the answer needs the walk after all. The walk floors the
    /// price after every level, so n levels cost at most the exact sum T(n) and more than T(n) − n for each property
    /// (every level's price being at least 1): n levels are surely affordable while T(n) is within the budget, and
    /// surely not once T(n) less n a property is beyond it. When one count meets both tests it is the walk's
    /// count; the rare budget that falls between the two (within a level's floors, or a millionth of the sum, of
    /// a price step) is left to the walk.
    /// </summary>
    private static int? CountAffordable(Series first, Series second, double maxPrice)
    {
        var tracks = second.IsEmpty ? 1 : 2;
        if (!(maxPrice >= 0) || double.IsInfinity(maxPrice) || !first.Countable || (tracks == 2 && !second.Countable))
        {
            return null;
        }

        // The most levels either series alone can buy bounds the search from above.
        var high = first.MostWithin(maxPrice);
        if (tracks == 2)
        {
            high = Math.Min(high, second.MostWithin(maxPrice));
        }

        if (high < 0 || high >= MaxWalk - 2)
        {
            return null;
        }

        // The largest n whose exact sum is within the budget, by bisection over [0, high + 1].
        int lo = 0, hi = high + 1;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) >>> 1;
            if (Sum(first, second, mid) * (1 + Slack) <= maxPrice)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        var next = lo + 1;
        return (Sum(first, second, next) * (1 - Slack)) - (tracks * (double)next) > maxPrice ? lo : null;
    }

    private static double Sum(Series first, Series second, int levels) =>
        second.IsEmpty ? first.Sum(levels) : first.Sum(levels) + second.Sum(levels);

    /// <summary>
    /// The prices of one property from its current level on: the k-th level above the current one costs
    /// start × multiplier × increase^(level + k − 1), as the walk computes it.
    /// </summary>
    private readonly struct Series(double start, double increase, double multiplier, int level)
    {
        private readonly double ratio = increase;
        private readonly double firstPrice = Math.Pow(increase, level - 1) * start * multiplier;
        private readonly bool present = true;

        /// <summary>No series (the second of a single property).</summary>
        public bool IsEmpty => !present;

        /// <summary>
        /// Prices that grow by a clear factor (so the closed form's rounding stays far inside the slack) from a
        /// first price of at least 1.
        /// </summary>
        public bool Countable => ratio >= 1 + 1e-6 && double.IsFinite(ratio) && firstPrice >= 1 && double.IsFinite(firstPrice);

        /// <summary>The exact sum of the next <paramref name="levels"/> prices.</summary>
        public double Sum(int levels) => levels <= 0 ? 0 : firstPrice * ((Math.Pow(ratio, levels) - 1) / (ratio - 1));

        /// <summary>A count of levels surely above what <paramref name="budget"/> buys of this series alone (the budget with every level's floor given back).</summary>
        public int MostWithin(double budget)
        {
            // Solving firstPrice × (r^n − 1) / (r − 1) − n = budget for n is bounded by n with the sum ≤ budget + n,
            // and n ≤ log(1 + (budget + n)(r − 1) / firstPrice) / log r; two rounds of that settle it.
            var n = 0d;
            for (var round = 0; round < 3; round++)
            {
                n = Math.Log(1 + ((budget + n + 1) * (ratio - 1) / firstPrice)) / Math.Log(ratio);
                if (!double.IsFinite(n) || n > MaxWalk)
                {
                    return -1;
                }
            }

            return (int)Math.Ceiling(n) + 1;
        }
    }
}
