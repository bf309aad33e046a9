namespace Bulletworks.Game.Autoplay;

/// <summary>
/// The autoplayer's picture of the army: per soldier the weapons it could fire, with the bullets per minute each
/// uses and the damage per minute each deals at full supply, and per bullet the bullets per minute the factories
/// bring. Its damage per minute is the game's own rule: each bullet's damage scaled by the share of its use that
/// the supply covers. Bullets are numbered (<see cref="Bullets"/>), so judging a purchase — change a copy, compare
/// — allocates only the copy.
/// </summary>
internal sealed class ArmyModel
{
    public ArmyModel(string[] bullets, Shooter[] shooters, double[] supply)
    {
        Bullets = bullets;
        Shooters = shooters;
        Supply = supply;
    }

    /// <summary>The bullet ids; a choice's and the supply's bullet numbers index this.</summary>
    public string[] Bullets { get; }

    public Shooter[] Shooters { get; }

    /// <summary>Bullets per minute delivered, by bullet number.</summary>
    public double[] Supply { get; }

    // What Evaluate puts back: the shooters and supply before the changes, the weapon each shooter held.
    private Shooter[]? keptShooters;
    private double[]? keptSupply;
    private int[]? keptCurrent;

    /// <summary>
    /// The damage per minute the army reaches with the weapons chosen best after <paramref name="change"/> (a
    /// purchase, or any change to shooters and supply) is made, with the model left exactly as it was: the same
    /// figure as choosing weapons on a changed copy, without making one.
    /// </summary>
    public double Evaluate(Action<ArmyModel>? change, Action<ArmyModel>? second = null)
    {
        keptShooters ??= new Shooter[Shooters.Length];
        keptSupply ??= new double[Supply.Length];
        keptCurrent ??= new int[Shooters.Length];
        Shooters.CopyTo(keptShooters, 0);
        Supply.CopyTo(keptSupply, 0);
        change?.Invoke(this);
        second?.Invoke(this);
        for (var i = 0; i < Shooters.Length; i++)
        {
            keptCurrent[i] = Shooters[i].Current;
        }

        var dpm = ChooseWeapons();
        for (var i = 0; i < Shooters.Length; i++)
        {
            Shooters[i].Current = keptCurrent[i];
        }

        keptShooters.CopyTo(Shooters, 0);
        keptSupply.CopyTo(Supply, 0);
        return dpm;
    }

    /// <summary>Damage per minute with every soldier on its chosen weapon.</summary>
    public double Dpm()
    {
        Span<double> use = stackalloc double[Bullets.Length];
        Span<double> damage = stackalloc double[Bullets.Length];
        var shooters = Shooters;
        for (var i = 0; i < shooters.Length; i++)
        {
            // Read in place: this sum runs for every weapon tried of every purchase judged.
            var s = shooters[i];
            var choices = s.Choices;
            var current = s.Current;
            if (s.Active && (uint)current < (uint)choices.Length)
            {
                ref readonly var c = ref choices[current];
                use[c.Bullet] += c.Use;
                damage[c.Bullet] += c.Damage;
            }
        }

        var total = 0d;
        var supply = Supply;
        for (var b = 0; b < use.Length; b++)
        {
            var u = use[b];
            if (u > 0)
            {
                // A fully supplied bullet deals all its damage: the share is u / u, exactly 1, without the division.
                total += u <= supply[b] && double.IsFinite(u) ? damage[b] : Math.Min(u, supply[b]) / u * damage[b];
            }
        }

        return total;
    }

    /// <summary>
    /// Moves soldiers to the owned weapons that raise the damage per minute most, one soldier at a time until no
    /// single change helps; returns the damage per minute reached.
    /// </summary>
    public double ChooseWeapons()
    {
        var best = Dpm();
        for (var pass = 0; pass < 3; pass++)
        {
            var improved = false;
            foreach (var s in Shooters)
            {
                if (!s.Active || s.Choices.Length < 2)
                {
                    continue;
                }

                var kept = s.Current;
                for (var i = 0; i < s.Choices.Length; i++)
                {
                    if (i == kept)
                    {
                        continue;
                    }

                    s.Current = i;
                    var dpm = Dpm();
                    if (dpm > best * (1 + 1e-9))
                    {
                        best = dpm;
                        kept = i;
                        improved = true;
                    }
                }

                s.Current = kept;
            }

            if (!improved)
            {
                break;
            }
        }

        return best;
    }
}

/// <summary>
/// One soldier in the model: whether it fights, the weapons it owns (<see cref="Choices"/>) and which one it uses.
/// A record so that <c>with { }</c> copies it; <see cref="Current"/> is the only part a judgement changes in place.
/// </summary>
internal sealed record Shooter(bool Active, WeaponChoice[] Choices)
{
    public int Current { get; set; }

    public WeaponChoice? Choice => Current >= 0 && Current < Choices.Length ? Choices[Current] : null;
}

/// <summary>A weapon a soldier owns: its row index, its bullet's number, bullets per minute used and damage per minute dealt.</summary>
internal readonly record struct WeaponChoice(int Weapon, int Bullet, double Use, double Damage);
