using Bulletworks.Game.Economy;
using Bulletworks.Game.Services;

namespace Bulletworks.Game.Production;

public sealed partial class FactoryManager
{
    /// <summary>Buys <paramref name="levels"/> production levels; a refused payment changes and sends nothing.</summary>
    public void UpgradeSpeed(int levels)
    {
        if (!CanBuyLevels(levels, "production"))
        {
            return;
        }

        var price = GetFactoryPrice(levels);
        if (!PayGold(price, "factory_upgrade", $"{levels} production level(s)"))
        {
            return;
        }

        var from = ProductionTrack.Level;
        UpgradesHelper.SendUpgradeAnalytics(Host, "factory_upgrade", FactoryId, ProgressLevels!, "bullet_factory_production", from, from + levels);
        ProductionTrack.Level = from + levels;
        UpdateFactoryColor();
    }

    /// <summary>Buys <paramref name="levels"/> carry levels, then recolours the carriers and adds those the new level brings.</summary>
    public void UpgradeCarry(int levels)
    {
        if (!CanBuyLevels(levels, "carry"))
        {
            return;
        }

        var price = GetCarryPrice(levels);
        if (!PayGold(price, "carry_upgrade", $"{levels} carry level(s)"))
        {
            return;
        }

        var from = CarryTrack.Level;
        UpgradesHelper.SendUpgradeAnalytics(Host, "carry_upgrade", FactoryId, ProgressLevels!, "bullet_factory_carry", from, from + levels);
        CarryTrack.Level = from + levels;
        UpdateCarryColor();
        UpdateCarriesAmount();
    }

    /// <summary>
    /// Buys <paramref name="levels"/> levels of both tracks, only when the gold held covers both prices. The prices
    /// are worked out again here rather than taken from the window, so a figure shown before a boost, a level or
    /// a page change can never let half a purchase through.
    /// </summary>
    public void UpgradeProductionAndCapacity(int levels)
    {
        if (!CanBuyLevels(levels, "production and carry"))
        {
            return;
        }

        var price = GetFactoryPrice(levels) + GetCarryPrice(levels);
        var gold = Currencies.GetCurrency("gold");
        if (gold < price)
        {
            Log.Warning($"Factory {FactoryId}: {levels} production and carry level(s) refused: {price} gold needed, {gold} held.");
            return;
        }

        UpgradeSpeed(levels);
        UpgradeCarry(levels);
    }

    /// <summary>
    /// Makes the factory work (the caller has paid the unlock price): levels 1/1, the first carrier, production,
    /// the opening animation and the analytics of both tracks. An unlocked factory is left as it is.
    /// </summary>
    public void Unlock()
    {
        if (GetFactoryLevel() != 0)
        {
            Log.Warning($"Factory {FactoryId} is already unlocked; unlocking it again does nothing.");
            return;
        }

        factoryUpgradeButton?.buyButton?.SetActive(false);
        factoryUpgradeButton?.upgradeButton?.SetActive(true);
        ammoAmountCanvas?.SetActive(true);
        otherElements?.SetActive(true);
        ProductionTrack.Level = 1;
        CarryTrack.Level = 1;
        UnlockAnimation(true);
        AddCarrier();
        unlocked.Invoke(Log);
        UpgradeFactoryButton();
        Analytics.CreateEvent(Host, "factory_upgrade", 2).AddParam("id", FactoryId).AddParam("level", 1).Send();
        Analytics.CreateEvent(Host, "carry_upgrade", 2).AddParam("id", FactoryId).AddParam("level", 1).Send();
    }

    /// <summary>Back to a locked factory with an empty stock; the scene is reloaded after a prestige.</summary>
    public void Prestige()
    {
        if (_carryUpgrade != null)
        {
            _carryUpgrade.Level = 0;
        }

        if (_productionUpgrade != null)
        {
            _productionUpgrade.Level = 0;
        }

        producedAmount = 0;
    }

    private CurrencyManager Currencies => currencies
        ?? throw new InvalidOperationException($"Factory '{Name}' found no currency manager in its scene.");

    private bool CanBuyLevels(int levels, string track)
    {
        if (levels <= 0)
        {
            Log.Warning($"Factory {FactoryId}: a purchase of {levels} {track} level(s) is refused; at least one level is bought.");
            return false;
        }

        if (GetFactoryLevel() == 0)
        {
            Log.Warning($"Factory {FactoryId} is locked: its {track} levels cannot be bought before it is unlocked.");
            return false;
        }

        return true;
    }

    private bool PayGold(double price, string source, string what)
    {
        if (Currencies.Pay("gold", price, source))
        {
            return true;
        }

        Log.Warning($"Factory {FactoryId}: {what} refused: {price} gold needed, {Currencies.GetCurrency("gold")} held.");
        return false;
    }
}
