namespace Bulletworks.Game.Autoplay;

/// <summary>
/// The most damage per minute an army model could reach after a pair of purchases: every fighting shooter on its
/// strongest owned weapon at full supply. No weapon choice or supply reaches more, so a pair whose score even
/// this figure does not bring under a known score can be passed over without playing it out. The margin covers
/// the rounding of the model's own sums, so the figure is never below what the model computes.
/// </summary>
internal readonly struct DamageReach
{
    private const double Margin = 1 + 1e-12;

    private readonly double[] strongest;

    public DamageReach(ArmyModel model)
    {
        strongest = new double[model.Shooters.Length];
        for (var s = 0; s < strongest.Length; s++)
        {
            var shooter = model.Shooters[s];
            strongest[s] = shooter.Active ? Strongest(shooter.Choices) : 0;
        }
    }

    /// <summary>The reach with <paramref name="x"/> and <paramref name="y"/> made, or null when it cannot be told.</summary>
    public double? Most(Purchase x, Purchase y)
    {
        if (!Known(x) || !Known(y))
        {
            return null;
        }

        var total = 0d;
        for (var s = 0; s < strongest.Length; s++)
        {
            // A later purchase of the same shooter replaces what the first one gave it.
            total += y.Shooter == s ? Strongest(y.Choices!) : x.Shooter == s ? Strongest(x.Choices!) : strongest[s];
        }

        return double.IsFinite(total) ? total * Margin : null;
    }

    // A purchase that says what it changes: a shooter's weapons (the shooter then fights) or a bullet's supply.
    private bool Known(Purchase p) =>
        (p.Shooter >= 0 && p.Shooter < strongest.Length && p.Choices != null && p.Bullet < 0)
        || (p.Shooter < 0 && p.Bullet >= 0);

    private static double Strongest(WeaponChoice[] choices)
    {
        var most = 0d;
        foreach (var c in choices)
        {
            most = Math.Max(most, c.Damage);
        }

        return most;
    }
}
