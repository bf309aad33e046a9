namespace Bulletworks.Game.Army;

/// <summary>
/// The soldier window's balance of a bullet: the same sign, percentage and verdict as the factory window's for
/// that bullet (<see cref="Production.FactoryBalance"/>), "+" and good when more is made than used, "-" and poor
/// when less; within 10 % either way perfect. A factory that makes nothing (locked, missing) and a squad that uses
/// nothing have no finite ratio: they get fixed texts instead of a percentage.
/// </summary>
public readonly record struct SoldierBalance(string Sign, string Label, string Percent)
{
    public const string Perfect = "PERFECT BALANCE";
    public const string Good = "GOOD BALANCE";
    public const string Poor = "POOR BALANCE";
    public const string NoSupply = "NO SUPPLY";
    public const string NoUse = "NO USE";

    /// <summary>The balance of <paramref name="used"/> bullets per second against <paramref name="made"/> per second.</summary>
    public static SoldierBalance Of(double used, double made)
    {
        if (!(made > 0) || !double.IsFinite(made))
        {
            return new SoldierBalance(string.Empty, NoSupply, string.Empty);
        }

        if (!(used > 0) || !double.IsFinite(used))
        {
            return new SoldierBalance(string.Empty, NoUse, string.Empty);
        }

        var balance = Production.FactoryBalance.Of(made, used);
        return new SoldierBalance(balance.Sign, balance.Label, balance.Percent);
    }
}
