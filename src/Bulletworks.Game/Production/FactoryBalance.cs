using Bulletworks.Game.Content;

namespace Bulletworks.Game.Production;

/// <summary>
/// How a factory's output compares with what the soldiers shooting its bullet use, as the window shows it:
/// a sign, a percentage and a verdict. Hidden when nobody uses the bullet; a fixed "no supply" display when
/// the factory makes nothing, instead of an infinite percentage.
/// </summary>
public readonly record struct FactoryBalance(bool Visible, string Sign, string Percent, string Label)
{
    public const string Perfect = "PERFECT BALANCE";
    public const string Good = "GOOD BALANCE";
    public const string Poor = "POOR BALANCE";
    public const string NoSupply = "NO SUPPLY";

    public static readonly FactoryBalance Hidden = new(false, string.Empty, string.Empty, string.Empty);

    /// <summary>
    /// The balance of <paramref name="produced"/> bullets per second against <paramref name="consumed"/>: within
    /// 10 % either way is perfect, more production is good, less is poor.
    /// </summary>
    public static FactoryBalance Of(double produced, double consumed)
    {
        if (!(consumed > 0) || !double.IsFinite(consumed))
        {
            return Hidden;
        }

        if (!(produced > 0) || !double.IsFinite(produced))
        {
            return new(true, string.Empty, string.Empty, NoSupply);
        }

        var ahead = produced >= consumed;
        var d = ahead ? (produced / consumed * 100) - 100 : 100 - (consumed / produced * 100);
        var a = Math.Abs((float)d);
        var label = a < 10 ? Perfect : ahead ? Good : Poor;
        return new(true, ahead ? "+" : "-", Formatter.IdleValue(a, "F2") + "%", label);
    }
}
