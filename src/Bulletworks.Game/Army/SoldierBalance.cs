using Bulletworks.Game.Content;

namespace Bulletworks.Game.Army;

/// <summary>
/// How well a bullet's supply meets the squad's use, seen from the soldiers: "+" when they use at least what
/// the factory makes. Within 10 % either way the balance is perfect; otherwise good with "+", poor with "-".
/// A factory that makes nothing (locked, missing) and a squad that uses nothing have no finite ratio: they get
/// fixed texts instead of a percentage.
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

        var plus = used >= made;
        var d = plus ? (used / made * 100) - 100 : 100 - (made / used * 100);
        var a = Math.Abs((float)d);
        var label = a < 10 ? Perfect : plus ? Good : Poor;
        return new SoldierBalance(plus ? "+" : "-", label, Formatter.IdleValue(a, "F2") + "%");
    }
}
