namespace Bulletworks.Game.Autoplay;

/// <summary>
/// Picks the purchase that pays for itself soonest: the time to save up for it at the present income plus the
/// time its extra gold takes to repay its price. Gold comes from kills at "hp_to_gold_multiplier" per hit point,
/// so income is the damage per minute times that. A purchase that adds nothing on its own (a soldier with no
/// bullets, a factory whose bullet nobody fires) is judged together with the best second purchase that makes it
/// pay, so the first soldier and the first factory are bought, as is a factory for a new weapon.
/// </summary>
internal static class PurchasePlanner
{
    /// <summary>The chosen purchase with the damage per minute it leads to, or null when nothing adds anything.</summary>
    public static (Purchase Purchase, double Score)? Best(ArmyModel model, IReadOnlyList<Purchase> options, double gold, double goldPerDamage)
    {
        var now = model.Evaluate(null);
        var income = now * goldPerDamage;
        (Purchase Purchase, double Score)? best = null;
        foreach (var x in options)
        {
            var gain = Evaluate(model, x, null) - now;
            var score = Score(x.Price, gain, gold, income, goldPerDamage);
            if (gain <= now * 1e-9)
            {
                // Nothing on its own: worth what it is worth with the purchase that completes it.
                foreach (var y in options)
                {
                    if (!ReferenceEquals(x, y))
                    {
                        var pair = Evaluate(model, x, y) - now;
                        score = Math.Min(score, Score(x.Price + y.Price, pair, gold, income, goldPerDamage));
                    }
                }
            }

            if (double.IsFinite(score) && (best == null || score < best.Value.Score))
            {
                best = (x, score);
            }
        }

        return best;
    }

    /// <summary>Minutes until the purchase has paid for itself: saving up, then earning its price back.</summary>
    public static double Score(double price, double gain, double gold, double income, double goldPerDamage)
    {
        if (!(gain > 0) || !(goldPerDamage > 0))
        {
            return double.PositiveInfinity;
        }

        var missing = Math.Max(0, price - gold);
        var wait = missing <= 0 ? 0 : income > 0 ? missing / income : double.PositiveInfinity;
        return wait + (price / (gain * goldPerDamage));
    }

    private static double Evaluate(ArmyModel model, Purchase first, Purchase? second) => model.Evaluate(first.Apply, second?.Apply);
}
