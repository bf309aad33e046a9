using Bulletworks.Engine.Hosting;
using Emporo.Common;

namespace Emporo.Businesses;

/// <summary>
/// The money formulas of a business, from its profile, its units, the player level, its managers and the
/// speed and collect multipliers. No state. Curves give their value at time 0 when the profile uses curves.
/// </summary>
public static class Calculator
{
    /// <summary>The shortest turn: a turn time of 0 (or less, or not a number) fills in one frame at 60 FPS, never in no time.</summary>
    public const float MinTurnTime = 1f / 60f;

    public static double CashToPurchase(BusinessModule business)
    {
        var p = Profile(business);
        var level = p.PlayerLevel_Multi_Curve.Evaluate(LevelIndex(business.Host));
        return p.UseCurves ? (double)(p.Purchase_Cost_Curve.Evaluate(0) * level) : p.Purchase_Cost * level;
    }

    /// <summary>No business holds more units than this, whatever its prices.</summary>
    public const int MaxOwned = 100_000;

    /// <summary>
    /// The most units of a business play can own: the last count whose next price stays within
    /// <see cref="StoredValues.MaxAmount"/>, and never above <see cref="MaxOwned"/>.
    /// </summary>
    public static int ReachableOwned(BusinessProfile profile)
    {
        var start = profile.UseCurves ? profile.Purchase_Cost_Curve.Evaluate(0) : profile.Purchase_Cost;
        var growth = profile.UseCurves ? profile.Growth_Rate_Curve.Evaluate(0) : profile.Growth_Rate;
        if (!(start > 0) || !(growth > 1) || !double.IsFinite(start) || !double.IsFinite(growth))
        {
            return MaxOwned;
        }

        var owned = Math.Log(StoredValues.MaxAmount / start) / Math.Log(growth);
        return owned >= MaxOwned ? MaxOwned : Math.Max(1, (int)Math.Floor(owned));
    }

    public static double CashToUpgrade(BusinessModule business)
    {
        var p = Profile(business);
        var growth = p.UseCurves ? p.Growth_Rate_Curve.Evaluate(0) : p.Growth_Rate;
        return StoredValues.Finite(CashToPurchase(business) * Math.Pow(growth, business.OwnedTotal));
    }

    /// <summary>
    /// Base pay of one turn: the initial collect for every unit, times the ownership factor and the pay of the
    /// milestones reached, times the player-level factor, and once more by the production rate for every level
    /// of the business's managers. The collect multipliers are applied once, on the pay of a collect
    /// (<see cref="Pay"/>), so a boost doubles the pay and hiring or levelling a manager never lowers it.
    /// Overflow to infinity is held at the largest amount.
    /// </summary>
    public static double CashToCollect(BusinessModule business) => CashToCollect(business, business.OwnedTotal);

    /// <summary>The base pay of one turn with <paramref name="n"/> units.</summary>
    public static double CashToCollect(BusinessModule business, int n)
    {
        var p = Profile(business);
        var a = p.UseCurves ? p.Initial_Collect_Curve.Evaluate(0) : p.Initial_Collect;
        var b = p.UseCurves ? p.Production_Rate_Curve.Evaluate(0) : p.Production_Rate;
        var c = p.OwnershipMultiplierCurve.Evaluate(n) * MilestonePay(p, n);
        var d = p.PlayerLevel_Multi_Curve.Evaluate(LevelIndex(business.Host));
        return StoredValues.Finite(a * n * c * d * ManagerPay(business));
    }

    /// <summary>The pay factor of the business's managers: the production rate once for every level they have.</summary>
    public static double ManagerPay(BusinessModule business)
    {
        var p = Profile(business);
        var b = p.UseCurves ? p.Production_Rate_Curve.Evaluate(0) : p.Production_Rate;
        var s = 0;
        foreach (var manager in business.Managers)
        {
            s += Math.Max(0, manager.Level);
        }

        // A rate under 1 would make a manager cost pay; managers only ever add.
        return Math.Pow(Math.Max(1.0, b), s);
    }

    /// <summary>
    /// What the card's pay figure says: how many times its units' plain pay a collect pays — the milestones
    /// reached, the player level, the managers' levels and the collect multipliers together.
    /// </summary>
    public static double PayFactor(BusinessModule business)
    {
        var p = Profile(business);
        var level = p.PlayerLevel_Multi_Curve.Evaluate(LevelIndex(business.Host));
        return StoredValues.Finite(MilestonePay(p, business.OwnedTotal) * level * ManagerPay(business) * CollectMultiTotal(business));
    }

    /// <summary>The pay of one collect: the base pay times the collect multipliers.</summary>
    public static double Pay(BusinessModule business) => StoredValues.Finite(CashToCollect(business) * CollectMultiTotal(business));

    /// <summary>The pay factor of the milestones reached with <paramref name="units"/> units.</summary>
    public static float MilestonePay(BusinessProfile p, int units)
    {
        var pay = 1f;
        foreach (var m in p.Milestones)
        {
            if (units >= m.Units && m.Pay > 0)
            {
                pay *= m.Pay;
            }
        }

        return pay;
    }

    /// <summary>The speed factor of the milestones reached with <paramref name="units"/> units.</summary>
    public static float MilestoneSpeed(BusinessProfile p, int units)
    {
        var speed = 1f;
        foreach (var m in p.Milestones)
        {
            if (units >= m.Units && m.Speed > 0)
            {
                speed *= m.Speed;
            }
        }

        return speed;
    }

    /// <summary>The next milestone above <paramref name="units"/>, if any.</summary>
    public static Milestone? NextMilestone(BusinessProfile p, int units)
    {
        foreach (var m in p.Milestones)
        {
            if (m.Units > units)
            {
                return m;
            }
        }

        return null;
    }

    /// <summary>The price of the next <paramref name="count"/> units (a sum of rising prices).</summary>
    public static double CashToBuy(BusinessModule business, int count)
    {
        if (count <= 0)
        {
            return 0;
        }

        var p = Profile(business);
        var first = business.IsOwned ? CashToUpgrade(business) : CashToPurchase(business);
        var g = p.UseCurves ? p.Growth_Rate_Curve.Evaluate(0) : p.Growth_Rate;
        if (!business.IsOwned)
        {
            // The first unit costs the purchase price; the ones after it rise from the upgrade price.
            return count == 1 ? first : StoredValues.Finite(first + SumOfRising(CashToPurchase(business) * g, g, count - 1));
        }

        return SumOfRising(first, g, count);
    }

    /// <summary>How many units the money buys now, at most <paramref name="limit"/>.</summary>
    public static int UnitsAffordable(BusinessModule business, double money, int limit)
    {
        var low = 0;
        var high = Math.Max(0, limit);
        while (low < high)
        {
            var mid = low + ((high - low + 1) / 2);
            if (CashToBuy(business, mid) <= money)
            {
                low = mid;
            }
            else
            {
                high = mid - 1;
            }
        }

        return low;
    }

    /// <summary>What the business earns a second with <paramref name="n"/> units: a collect's pay over the length of a turn.</summary>
    public static double PayPerSecond(BusinessModule business, int n)
    {
        var p = Profile(business);
        var t = SafeTurnTime(p.UseCurves ? p.Turn_Time_Curve.Evaluate(0) : p.Turn_Time);
        var speed = SpeedMultiTotal(business, n);
        return speed > 0 && float.IsFinite(speed) ? StoredValues.Finite(CashToCollect(business, n) * CollectMultiTotal(business) * speed / t) : 0;
    }

    /// <summary>The fill this frame adds to the turn timer: a turn lasts the turn time ÷ the speed multiplier.</summary>
    public static float TurnTime(BusinessModule business)
    {
        var p = Profile(business);
        var t = SafeTurnTime(p.UseCurves ? p.Turn_Time_Curve.Evaluate(0) : p.Turn_Time);
        var speed = SpeedMultiTotal(business);
        if (!(speed > 0) || float.IsInfinity(speed))
        {
            // No speed, no progress; a broken multiplier never poisons the timer.
            return float.IsPositiveInfinity(speed) ? 1f : 0f;
        }

        return business.Time.DeltaTime * (1f / (t / speed));
    }

    /// <summary>The global speed times the business's own, times the speed of the milestones it has reached.</summary>
    public static float SpeedMultiTotal(BusinessModule business) => SpeedMultiTotal(business, business.OwnedTotal);

    /// <summary>The speed multiplier with <paramref name="n"/> units.</summary>
    public static float SpeedMultiTotal(BusinessModule business, int n) =>
        (GameManager.GetInstance(business.Host)?.GlobalSpeedM ?? 1f) * business.Speed_Multiplier * (business.Business_Profile is { } p ? MilestoneSpeed(p, n) : 1f);

    public static float CollectMultiTotal(BusinessModule business) => (GameManager.GetInstance(business.Host)?.GlobalCollectM ?? 1f) * business.Collect_Multiplier;

    /// <summary>The game manager's level (1 without one).</summary>
    public static float Level(GameHost host) => GameManager.GetInstance(host)?.Level ?? 1f;

    /// <summary>A turn time that can be divided by: at least <see cref="MinTurnTime"/>.</summary>
    public static float SafeTurnTime(float seconds) => float.IsFinite(seconds) && seconds > MinTurnTime ? seconds : MinTurnTime;

    private static double SumOfRising(double first, double growth, int count) =>
        StoredValues.Finite(growth == 1 ? first * count : first * (Math.Pow(growth, count) - 1) / (growth - 1));

    private static int LevelIndex(GameHost host) => GameManager.GetInstance(host)?.LevelIndex ?? 1;

    private static BusinessProfile Profile(BusinessModule business) =>
        business.Business_Profile ?? throw new InvalidOperationException($"The business '{business.Name}' has no profile.");
}
