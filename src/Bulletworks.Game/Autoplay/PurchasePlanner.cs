namespace Bulletworks.Game.Autoplay;

/// <summary>
/// Picks the purchase that pays for itself soonest: the time to save up for it at the present income plus the
/// time its extra gold takes to repay its price. Gold comes from kills at "hp_to_gold_multiplier" per hit point,
/// so income is the damage per minute times that. A purchase that adds nothing on its own (a soldier with no
/// bullets, a factory whose bullet nobody fires) is judged together with the best second purchase that makes it
/// pay, so the first soldier and the first factory are bought, as is a factory for a new weapon.
///
/// Only the pairs that can complete a purchase are played out on the model. A pair whose second purchase cannot
/// change what the first adds (a factory of a bullet no soldier can fire, beside anything but a soldier who could
/// fire it; a soldier whose bullets nobody makes, beside anything but a factory of one of them) gains exactly what
/// the second gains alone, which is known already; and a pair that takes longer to save up for than the best
/// purchase found so far takes in all cannot be chosen, nor one that even the army's full reach (every shooter on
/// its strongest weapon, fully supplied) would not pay back before a purchase alone does; two purchases that change
/// different parts of the army are played out once for both orders. The choice is the one playing out every pair gives.
/// </summary>
internal static class PurchasePlanner
{
    /// <summary>The chosen purchase with the damage per minute it leads to, or null when nothing adds anything.</summary>
    public static (Purchase Purchase, double Score)? Best(ArmyModel model, IReadOnlyList<Purchase> options, double gold, double goldPerDamage)
    {
        var now = model.Evaluate(null);
        var income = now * goldPerDamage;
        Span<double> gains = options.Count <= 64 ? stackalloc double[options.Count] : new double[options.Count];
        for (var i = 0; i < options.Count; i++)
        {
            gains[i] = Evaluate(model, options[i], null) - now;
        }

        // No choice scores more than the least score of a purchase alone: a pair that cannot reach it is not played out.
        var ceiling = double.PositiveInfinity;
        for (var i = 0; i < options.Count; i++)
        {
            ceiling = Math.Min(ceiling, Score(options[i].Price, gains[i], gold, income, goldPerDamage));
        }

        var reach = new DamageReach(model);

        // Two purchases that change different shooters and bullets lead to the same army in either order: such a
        // pair is played out once.
        var n = options.Count;
        Span<double> played = n * n <= 256 ? stackalloc double[256] : new double[n * n];
        played = played[..(n * n)];
        played.Fill(double.NaN);
        (Purchase Purchase, double Score)? best = null;
        for (var i = 0; i < options.Count; i++)
        {
            var x = options[i];
            var gain = gains[i];
            var score = Score(x.Price, gain, gold, income, goldPerDamage);
            if (gain <= now * 1e-9)
            {
                // Nothing on its own: worth what it is worth with the purchase that completes it.
                var alone = AddsNothingAlone(model, x);
                for (var j = 0; j < options.Count; j++)
                {
                    var y = options[j];
                    if (ReferenceEquals(x, y))
                    {
                        continue;
                    }

                    var price = x.Price + y.Price;
                    if (best is { } found && Wait(price, gold, income) > found.Score)
                    {
                        // Its score is at least its wait: it cannot beat what was found.
                        continue;
                    }

                    var completes = !alone || MayComplete(model, x, y);
                    if (completes && reach.Most(x, y) is { } most && Score(price, most - now, gold, income, goldPerDamage) > ceiling)
                    {
                        // Even every shooter on its strongest weapon at full supply would not pay back in time.
                        continue;
                    }

                    var pair = gains[j];
                    if (completes)
                    {
                        pair = Commute(x, y) && !double.IsNaN(played[(j * n) + i]) ? played[(j * n) + i] : Evaluate(model, x, y) - now;
                        played[(i * n) + j] = pair;
                    }

                    score = Math.Min(score, Score(price, pair, gold, income, goldPerDamage));
                }
            }

            if (double.IsFinite(score) && (best == null || score < best.Value.Score))
            {
                best = (x, score);
            }
        }

        return best;
    }

    /// <summary>Whether the two purchases change different parts of the model (so either may be made first).</summary>
    private static bool Commute(Purchase x, Purchase y) =>
        (x.Shooter >= 0 || x.Bullet >= 0) && (y.Shooter >= 0 || y.Bullet >= 0)
        && (x.Shooter < 0 || x.Shooter != y.Shooter) && (x.Bullet < 0 || x.Bullet != y.Bullet);

    /// <summary>Minutes until the purchase has paid for itself: saving up, then earning its price back.</summary>
    public static double Score(double price, double gain, double gold, double income, double goldPerDamage)
    {
        if (!(gain > 0) || !(goldPerDamage > 0))
        {
            return double.PositiveInfinity;
        }

        return Wait(price, gold, income) + (price / (gain * goldPerDamage));
    }

    /// <summary>Minutes of saving up before <paramref name="price"/> can be paid.</summary>
    private static double Wait(double price, double gold, double income)
    {
        var missing = Math.Max(0, price - gold);
        return missing <= 0 ? 0 : income > 0 ? missing / income : double.PositiveInfinity;
    }

    private static double Evaluate(ArmyModel model, Purchase first, Purchase? second) => model.Evaluate(first.Apply, second?.Apply);

    /// <summary>
    /// Whether <paramref name="x"/> cannot change the damage per minute whatever the shooters choose, until some
    /// other purchase supplies or fires what it needs: a factory of a bullet no shooter owns a weapon for, or a
    /// shooter change whose weapons (before and after) all fire bullets nobody makes.
    /// </summary>
    private static bool AddsNothingAlone(ArmyModel model, Purchase x)
    {
        if (x.Bullet >= 0 && x.Shooter < 0)
        {
            foreach (var s in model.Shooters)
            {
                if (Fires(s.Choices, x.Bullet))
                {
                    return false;
                }
            }

            return true;
        }

        if (x.Shooter >= 0 && x.Bullet < 0 && x.Choices != null && x.Shooter < model.Shooters.Length)
        {
            return Unsupplied(model, model.Shooters[x.Shooter].Choices) && Unsupplied(model, x.Choices);
        }

        return false;
    }

    /// <summary>
    /// For an <paramref name="x"/> that adds nothing alone: whether <paramref name="y"/> may make it add something.
    /// When not, the pair plays exactly as <paramref name="y"/> alone (the same figures, bit for bit).
    /// </summary>
    private static bool MayComplete(ArmyModel model, Purchase x, Purchase y)
    {
        if (y.Shooter < 0 && y.Bullet < 0)
        {
            return true;
        }

        if (x.Shooter < 0)
        {
            // A factory of an unfired bullet: only a shooter who gains a weapon for it completes it.
            return y.Shooter >= 0 && (y.Choices == null || Fires(y.Choices, x.Bullet));
        }

        // A shooter on unsupplied bullets: only a supply of one of them completes it (a second change of the
        // same shooter is played out, whatever it is).
        return y.Shooter == x.Shooter
            || (y.Bullet >= 0 && (Fires(model.Shooters[x.Shooter].Choices, y.Bullet) || Fires(x.Choices!, y.Bullet)));
    }

    private static bool Fires(WeaponChoice[] choices, int bullet)
    {
        for (var i = 0; i < choices.Length; i++)
        {
            if (choices[i].Bullet == bullet)
            {
                return true;
            }
        }

        return false;
    }

    // Every weapon fires a bullet nobody makes, with finite figures (so its share of the damage is exactly zero).
    private static bool Unsupplied(ArmyModel model, WeaponChoice[] choices)
    {
        for (var i = 0; i < choices.Length; i++)
        {
            var c = choices[i];
            if (model.Supply[c.Bullet] != 0 || !double.IsFinite(c.Use) || !double.IsFinite(c.Damage))
            {
                return false;
            }
        }

        return true;
    }
}
