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

    public static double CashToUpgrade(BusinessModule business)
    {
        var p = Profile(business);
        var growth = p.UseCurves ? p.Growth_Rate_Curve.Evaluate(0) : p.Growth_Rate;
        return StoredValues.Finite(CashToPurchase(business) * Math.Pow(growth, business.OwnedTotal));
    }

    /// <summary>Base pay of one turn; overflow to infinity is held at the largest amount.</summary>
    public static double CashToCollect(BusinessModule business)
    {
        var p = Profile(business);
        var a = p.UseCurves ? p.Initial_Collect_Curve.Evaluate(0) : p.Initial_Collect;
        var b = p.UseCurves ? p.Production_Rate_Curve.Evaluate(0) : p.Production_Rate;
        var n = business.OwnedTotal;
        var c = p.OwnershipMultiplierCurve.Evaluate(n);
        var d = p.PlayerLevel_Multi_Curve.Evaluate(LevelIndex(business.Host));
        var m = CollectMultiTotal(business);
        double exponent;
        if (business.Managers.Count == 0)
        {
            exponent = n * c * d * m;
        }
        else
        {
            var s = 0f;
            foreach (var manager in business.Managers)
            {
                s += manager.Level;
            }

            exponent = (n * c * d) + (s * m);
        }

        return StoredValues.Finite(a * Math.Pow(b, exponent));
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

    public static float SpeedMultiTotal(BusinessModule business) => (GameManager.GetInstance(business.Host)?.GlobalSpeedM ?? 1f) * business.Speed_Multiplier;

    public static float CollectMultiTotal(BusinessModule business) => (GameManager.GetInstance(business.Host)?.GlobalCollectM ?? 1f) * business.Collect_Multiplier;

    /// <summary>The game manager's level (1 without one).</summary>
    public static float Level(GameHost host) => GameManager.GetInstance(host)?.Level ?? 1f;

    /// <summary>A turn time that can be divided by: at least <see cref="MinTurnTime"/>.</summary>
    public static float SafeTurnTime(float seconds) => float.IsFinite(seconds) && seconds > MinTurnTime ? seconds : MinTurnTime;

    private static int LevelIndex(GameHost host) => GameManager.GetInstance(host)?.LevelIndex ?? 1;

    private static BusinessProfile Profile(BusinessModule business) =>
        business.Business_Profile ?? throw new InvalidOperationException($"The business '{business.Name}' has no profile.");
}
