using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Save;

namespace Bulletworks.Game.Boosts;

/// <summary>
/// Keeps the active boosts, expires timed ones, and answers by how much any target is boosted right now.
/// Values of boosts on the same target add up; a target without an active boost has the factor 1. Timed
/// boosts run on Unix time, so they keep running while the game is closed.
/// </summary>
public partial class BoostManager : Storable
{
    /// <summary>The boost table, set in the scene.</summary>
    public ContentDataTable? boostsTable;

    /// <summary>Raised on every change that alters a boost's value: a new boost, added time, a level, an expiry.</summary>
    public readonly SafeEvent BoostsChanged = new();

    public CurrencyManager? currencies;

    public Settings? settings;

    /// <summary>Boosts by id, in the order they were first added.</summary>
    public readonly OrderedDictionary<string, Boost> activeBoosts = new(StringComparer.Ordinal);

    public float lastCheck;

    private long? evaluatedAt;

    private long Now => evaluatedAt ?? Clock.UnixSeconds;

    /// <summary>
    /// Answers every question as at <paramref name="unixSeconds"/> instead of now until <see cref="EvaluateNow"/>:
    /// for working out what the boosts were worth at a moment of the time away. Nothing is changed or saved.
    /// </summary>
    public void EvaluateAt(long unixSeconds) => evaluatedAt = unixSeconds;

    /// <summary>Ends <see cref="EvaluateAt"/>: boosts are judged by the clock again.</summary>
    public void EvaluateNow() => evaluatedAt = null;

    /// <summary>The finish times of the timed boosts held, for splitting a span of time where a boost ran out.</summary>
    public IEnumerable<long> TimedFinishTimes()
    {
        for (var i = 0; i < activeBoosts.Count; i++)
        {
            var boost = activeBoosts.GetAt(i).Value;
            if (!boost.IsPermanent)
            {
                yield return boost.finishTime;
            }
        }
    }

    // Factors by target, worked out at most once per second of the clock and again after every change of the
    // boosts: whether a timed boost is active changes only with the second, its value only with a change.
    private readonly Dictionary<string, double> factors = new(StringComparer.Ordinal);
    private long factorsSecond = long.MinValue;
    private int factorsVersion = -1;
    private int factorsCount = -1;
    private int version;

    /// <summary>
    /// Differs whenever a target's factor may differ: after a change of the boosts, or in another second of the
    /// clock while any boost is kept. Equal keys, equal factors (a kind that answers factors otherwise says so here too).
    /// </summary>
    public virtual (int Changes, int Kept, long Second) FactorsKey => (version, activeBoosts.Count, activeBoosts.Count == 0 ? 0 : Now);

    /// <summary>The factor of a target: the sum of the values of its active boosts, or 1 when there are none.</summary>
    public virtual double GetTargetValue(string target)
    {
        if (activeBoosts.Count == 0)
        {
            return 1;
        }

        var now = Now;
        if (now != factorsSecond || version != factorsVersion || activeBoosts.Count != factorsCount)
        {
            factors.Clear();
            factorsSecond = now;
            factorsVersion = version;
            factorsCount = activeBoosts.Count;
        }

        if (!factors.TryGetValue(target, out var factor))
        {
            factor = TargetValueNow(target);
            factors[target] = factor;
        }

        return factor;
    }

    private double TargetValueNow(string target)
    {
        var sum = 0.0;
        for (var i = 0; i < activeBoosts.Count; i++)
        {
            var boost = activeBoosts.GetAt(i).Value;
            if (IsActive(boost) && string.Equals(boost.boostData["target"].ToText(), target, StringComparison.Ordinal))
            {
                sum += GetBoostValue(boost);
            }
        }

        return sum == 0 ? 1 : sum;
    }

    /// <summary>Tells the listeners that boosts changed; every factor is worked out again from now on.</summary>
    private void Changed()
    {
        version++;
        BoostsChanged.Invoke(Log);
    }

    /// <summary>The active boost of that id, or a fresh inactive one (not stored).</summary>
    public Boost GetBoost(string boostId)
    {
        if (activeBoosts.TryGetValue(boostId, out var boost) && IsActive(boost))
        {
            return boost;
        }

        return new Boost(RequireRow(boostId)) { level = 0, finishTime = Now };
    }

    public bool IsActive(Boost boost) => boost.level != 0 || Now < boost.finishTime;

    /// <summary>
    /// 1 when inactive; a timed boost is worth its "boost_value"; a permanent one "boost_value" plus
    /// "boost_increase" for every level above the first.
    /// </summary>
    public double GetBoostValue(Boost boost)
    {
        if (!IsActive(boost))
        {
            return 1;
        }

        var value = boost.boostData["boost_value"].ToDouble();
        return boost.level == 0 ? value : value + (boost.boostData["boost_increase"].ToDouble() * (boost.level - 1));
    }

    public double GetBoostValue(string boostId) => GetBoostValue(GetBoost(boostId));

    /// <summary>Whether one more activation fits under the boost's longest remaining time; permanent boosts always fit.</summary>
    public bool CanAddBoost(string boostId)
    {
        var b = GetBoost(boostId);
        if (b.IsPermanent)
        {
            return true;
        }

        return b.boostData["boost_max_time"].ToInt64() >= b.boostData["boost_time"].ToInt64() + (b.finishTime - Now);
    }

    /// <summary>
    /// Activates or extends a boost: a permanent one gains <paramref name="value"/> levels (at least one), a timed
    /// one gains <paramref name="value"/> seconds ("boost_time" when 0), never beyond now + "boost_max_time".
    /// </summary>
    public void AddBoost(string boostId, double value)
    {
        var b = GetBoost(boostId);
        if (b.IsPermanent)
        {
            // A reward of less than one level still buys one; levels stop at the most a boost is read at.
            b.level = (uint)Math.Min(MaxPermanentLevel, (long)b.level + (value >= 1 ? (long)Math.Min(value, MaxPermanentLevel) : 1));
        }
        else
        {
            var now = Now;
            b.finishTime += value > 0 ? (long)value : b.boostData["boost_time"].ToInt64();
            b.finishTime = Math.Min(now + b.boostData["boost_max_time"].ToInt64(), b.finishTime);
        }

        activeBoosts[boostId] = b;
        Changed();
    }

    /// <summary>Buys one level of a permanent boost with its boost parts ("boost_part_upgrade" of them).</summary>
    public void UpgradeBoost(string boostId)
    {
        if (currencies == null || settings == null)
        {
            Log.Warning($"Boost {boostId} cannot be upgraded: the boost manager has no currencies or settings.");
            return;
        }

        var price = settings.GetParam("boost_part_upgrade").ToDouble();
        if (currencies.Pay(boostId, price, "boosts"))
        {
            AddBoost(boostId, 0);
        }
    }

    public double GetBoostCost(string boostId)
    {
        var b = GetBoost(boostId);
        return b.boostData["cost"].ToDouble() + (b.boostData["cost_increase"].ToDouble() * b.level);
    }

    public string GetBoostName(string boostId) => RequireRow(boostId)["name"].ToText();

    private ContentRow RequireRow(string boostId) =>
        (boostsTable ?? throw new ContentMissingException($"The boost manager on '{Name}' has no boost table."))
        .GetRow(boostId) ?? throw new ContentMissingException($"The boost \"{boostId}\" has no row in {boostsTable.Describe()}.");
}
