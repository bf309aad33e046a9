using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Production;

public sealed partial class FactoryManager
{
    /// <summary>
    /// Bullets made in <paramref name="perSeconds"/> seconds at the production level raised by
    /// <paramref name="levels"/>, with the production boost; floored when <paramref name="trunc"/> is set.
    /// A factory whose interval is not a positive number makes nothing.
    /// </summary>
    public double GetFactoryProductivity(double perSeconds, int levels, bool trunc)
    {
        var row = Productivity;
        var speed = row["factory_speed"].ToDouble();
        if (!(speed > 0))
        {
            return 0;
        }

        var v = ProductionTrack.GetProductivity(row["production_start"].ToDouble(), row["production_increase"].ToDouble(), levels);
        var p = v / speed * perSeconds * Boost("factory_prod");
        return trunc ? Math.Floor(p) : p;
    }

    /// <summary>
    /// Bullets per second the production ticks really yield at the production level raised by <paramref name="levels"/>:
    /// each tick adds a floored amount, so this is the floored amount of one interval spread over the interval.
    /// </summary>
    public double BulletsPerSecond(int levels)
    {
        var speed = Productivity["factory_speed"].ToDouble();
        return speed > 0 ? GetFactoryProductivity(speed, levels, true) / speed : 0;
    }

    /// <summary>What one carrier holds at the carry level raised by <paramref name="levels"/>, with the capacity boost.</summary>
    public double GetCarryProductivity(int levels)
    {
        var row = Productivity;
        return Math.Floor(CarryTrack.GetProductivity(row["carry_start"].ToDouble(), row["carry_increase"].ToDouble(), levels) * Boost("carry_capacity"));
    }

    /// <summary>Gold price of the next <paramref name="levels"/> production levels.</summary>
    public double GetFactoryPrice(int levels) =>
        ProductionTrack.GetPrice(Cost["production_cost_start"].ToDouble(), Cost["production_cost_increase"].ToDouble(), Boost("factory_cost"), levels);

    /// <summary>Gold price of the next <paramref name="levels"/> carry levels.</summary>
    public double GetCarryPrice(int levels) =>
        CarryTrack.GetPrice(Cost["carry_cost_start"].ToDouble(), Cost["carry_cost_increase"].ToDouble(), Boost("carry_cost"), levels);

    public int GetFactoryMaxUpgrade(double priceLimit) =>
        ProductionTrack.GetMaxUpgrade(Cost["production_cost_start"].ToDouble(), Cost["production_cost_increase"].ToDouble(), Boost("factory_cost"), priceLimit);

    public int GetCarryMaxUpgrade(double priceLimit) =>
        CarryTrack.GetMaxUpgrade(Cost["carry_cost_start"].ToDouble(), Cost["carry_cost_increase"].ToDouble(), Boost("carry_cost"), priceLimit);

    /// <summary>How many levels of both tracks together <paramref name="priceLimit"/> buys; both are priced from the production level.</summary>
    public int GetFactoryAndCarryMaxUpgrade(double priceLimit) =>
        ProductionTrack.GetMaxUpgrade(
            Cost["production_cost_start"].ToDouble(), Cost["production_cost_increase"].ToDouble(), Boost("factory_cost"),
            Cost["carry_cost_start"].ToDouble(), Cost["carry_cost_increase"].ToDouble(), Boost("carry_cost"), priceLimit);

    public int GetFactoryLevel() => _productionUpgrade?.Level ?? 0;

    public int GetCarryLevel() => _carryUpgrade?.Level ?? 0;

    public bool HasBullets() => producedAmount > 0;

    public double GetBulletAmount() => producedAmount;

    /// <summary>The bullet currency this factory makes (the cost row's "produces").</summary>
    public string ProducedBullet() => Cost["produces"].ToText();

    /// <summary>Seconds of one walk between the door and the crate ("carry_speed").</summary>
    public double CarrySeconds() => Productivity["carry_speed"].ToDouble();

    private ContentDataRow Productivity => FactoryProductivityData
        ?? throw new ContentMissingException($"Factory '{Name}' has no productivity row (FactoryProductivityData).");

    private ContentDataRow Cost => FactoryCostData
        ?? throw new ContentMissingException($"Factory '{Name}' has no cost row (FactoryCostData).");

    private Upgradable ProductionTrack => _productionUpgrade
        ?? throw new ContentMissingException($"Factory '{Name}' has no production track (its progress-level table is missing).");

    private Upgradable CarryTrack => _carryUpgrade
        ?? throw new ContentMissingException($"Factory '{Name}' has no carry track (its progress-level table is missing).");

    private double Boost(string target) => boosts?.GetTargetValue(target) ?? 1;
}
