using Bulletworks.Game.Content;

namespace Bulletworks.Game.Economy;

/// <summary>
/// One levelled property (factory production, carrier capacity, soldier damage and speed, cannon damage and
/// speed): a level plus the owner's progress-level table and the column holding this property's tier thresholds.
/// The price of going from level n to n + 1 is start × increase^(n − 1) × multiplier; prices of several levels
/// are sums floored after every level.
/// </summary>
public sealed partial class Upgradable(ContentDataTable progressLevels, string progresslevelId)
{
    /// <summary>Current level; 0 means not yet unlocked. Owned and set by the component that has the property.</summary>
    public int Level { get; set; }

    public ContentDataTable _progressLevels { get; } = progressLevels;

    public string _progressLevelId { get; } = progresslevelId;

    /// <summary>The value <paramref name="inLevels"/> levels above the current one: linear growth times the tier multiplier.</summary>
    public double GetProductivity(double start, double increase, int inLevels)
    {
        var n = Level + inLevels;
        var m = 1.0;
        var rows = _progressLevels.data;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row[_progressLevelId].ToDouble() > n)
            {
                break;
            }

            m = row["increase"].ToDouble();
        }

        return (start + ((n - 1) * increase)) * m;
    }

    /// <summary>The price of the next <paramref name="forLevels"/> levels (0 for none).</summary>
    public double GetPrice(double start, double increase, double multiplier, int forLevels)
    {
        var limit = Level + forLevels;
        return GetPrice(start, increase, multiplier, (_, processed) => processed < limit).price;
    }

    /// <summary>How many levels <paramref name="maxPrice"/> buys (counted in closed form, see <see cref="CountAffordable"/>).</summary>
    public int GetMaxUpgrade(double start, double increase, double multiplier, double maxPrice) =>
        CountAffordable(new Series(start, increase, multiplier, Level), default, maxPrice) is { } levels
            ? levels
            : Math.Max(0, GetPrice(start, increase, multiplier, (price, _) => price <= maxPrice).levels);

    /// <summary>How many levels <paramref name="maxPrice"/> buys when every level is bought for two properties at once.</summary>
    public int GetMaxUpgrade(double start1, double increase1, double multiplier1, double start2, double increase2, double multiplier2, double maxPrice) =>
        CountAffordable(new Series(start1, increase1, multiplier1, Level), new Series(start2, increase2, multiplier2, Level), maxPrice) is { } levels
            ? levels
            : Math.Max(0, GetPrice(start1, increase1, multiplier1, start2, increase2, multiplier2, (price, _) => price <= maxPrice).levels);

    /// <summary>
    /// Walks the levels from the current one, adding each level's price (floored after every level), for as
    /// long as <paramref name="stopCondition"/>(price so far, level) holds; returns the last price that still
    /// held and the number of levels it covers.
    /// </summary>
    public (double price, int levels) GetPrice(double start, double increase, double multiplier, Func<double, int, bool> stopCondition)
    {
        var level = Level;
        var price = 0.0;
        if (!stopCondition(0, Level - 1))
        {
            return (0, -1);
        }

        // A walk is bounded by the budget or the level count; the guard only stops a degenerate condition
        // (zero prices with an unbounded budget) from spinning forever.
        for (var guard = 0; guard < MaxWalk; guard++)
        {
            var previous = price;
            price = Math.Floor(price + (Math.Pow(increase, level - 1) * start * multiplier));
            var go = stopCondition(price, level);
            level++;
            if (!go)
            {
                return (Math.Floor(previous), level - 1 - Level);
            }
        }

        return (Math.Floor(price), level - Level);
    }

    /// <summary>The same walk for two properties at the same level, each floored on its own.</summary>
    public (double price, int levels) GetPrice(
        double start1, double increase1, double multiplier1, double start2, double increase2, double multiplier2, Func<double, int, bool> stopCondition)
    {
        var level = Level;
        double a = 0, b = 0, total = 0;
        for (var guard = 0; guard <= MaxWalk; guard++)
        {
            var k = level - 1;
            if (!stopCondition(total, k))
            {
                return (Math.Floor(total), k - Level);
            }

            a = Math.Floor(a + (Math.Pow(increase1, k) * start1 * multiplier1));
            b = Math.Floor(b + (Math.Pow(increase2, k) * start2 * multiplier2));
            level++;
            total = a + b;
        }

        return (Math.Floor(total), level - 1 - Level);
    }

    /// <summary>Most levels one walk may cover; far beyond anything a budget can buy.</summary>
    private const int MaxWalk = 100_000;

    /// <summary>No level of any property reaches this, whatever the prices: a bound for a level read from a save.</summary>
    public const int MaxLevel = 1_000_000;

    /// <summary>
    /// The highest level a player can reach when the price of level n + 1 is start × increase^(n − 1): the last
    /// level whose price is within <see cref="CurrencyManager.MaxAmount"/>, and never above <see cref="MaxLevel"/>.
    /// A saved level above it was not reached by play; loading clamps it here so no figure derived from it overflows.
    /// </summary>
    public static int ReachableLevel(double start, double increase)
    {
        if (!(start > 0) || !(increase > 1) || !double.IsFinite(start) || !double.IsFinite(increase))
        {
            return MaxLevel;
        }

        // start × increase^(n − 1) ≤ max  ⇔  n ≤ 1 + log(max / start) / log(increase); one more level is the one bought with it.
        var levels = 2 + (Math.Log(CurrencyManager.MaxAmount / start) / Math.Log(increase));
        return levels >= MaxLevel ? MaxLevel : Math.Max(1, (int)Math.Floor(levels));
    }
}
