namespace Bulletworks.Game.Army;

public sealed partial class SoldierManager
{
    /// <summary>Gold price of the next <paramref name="forLevels"/> damage levels.</summary>
    public double GetDamagePrice(int forLevels)
    {
        var cost = RequireCost();
        return _damageUpgrade.GetPrice(
            cost["soldier_damage_cost_start"].ToDouble(), cost["soldier_damage_cost_increase"].ToDouble(), Boost("soldier_damage_cost"), forLevels);
    }

    /// <summary>Gold price of the next <paramref name="forLevels"/> speed levels.</summary>
    public double GetShootSpeedPrice(int forLevels)
    {
        var cost = RequireCost();
        return _speedUpgrade.GetPrice(
            cost["soldier_speed_cost_start"].ToDouble(), cost["soldier_speed_cost_increase"].ToDouble(), Boost("soldier_speed_cost"), forLevels);
    }

    /// <summary>How many damage levels <paramref name="moneyLimit"/> gold buys.</summary>
    public int GetDamageMaxUpgrade(double moneyLimit)
    {
        var cost = RequireCost();
        return _damageUpgrade.GetMaxUpgrade(
            cost["soldier_damage_cost_start"].ToDouble(), cost["soldier_damage_cost_increase"].ToDouble(), Boost("soldier_damage_cost"), moneyLimit);
    }

    /// <summary>How many speed levels <paramref name="moneyLimit"/> gold buys.</summary>
    public int GetShootSpeedMaxUpgrade(double moneyLimit)
    {
        var cost = RequireCost();
        return _speedUpgrade.GetMaxUpgrade(
            cost["soldier_speed_cost_start"].ToDouble(), cost["soldier_speed_cost_increase"].ToDouble(), Boost("soldier_speed_cost"), moneyLimit);
    }

    /// <summary>
    /// How many levels of both tracks together <paramref name="moneyLimit"/> gold buys, both priced from the
    /// damage level (the window buys the two tracks level for level).
    /// </summary>
    public int GetDamageAndSpeedMaxUpgrade(double moneyLimit)
    {
        var cost = RequireCost();
        return _damageUpgrade.GetMaxUpgrade(
            cost["soldier_damage_cost_start"].ToDouble(), cost["soldier_damage_cost_increase"].ToDouble(), Boost("soldier_damage_cost"),
            cost["soldier_speed_cost_start"].ToDouble(), cost["soldier_speed_cost_increase"].ToDouble(), Boost("soldier_speed_cost"),
            moneyLimit);
    }

    /// <summary>Gold price of unlocking the soldier ("soldier_unlock_cost").</summary>
    public double GetUnlockPrice() => RequireCost()["soldier_unlock_cost"].ToDouble();

    private double Gold => currencies?.GetCurrency("gold") ?? 0;
}
