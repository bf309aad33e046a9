using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Production;

public sealed partial class FactoryManager
{
    /// <summary>
    /// Locked: plays the closing animation and nothing else. Unlocked: plays the opening animation and restarts
    /// the production tick, first <see cref="factorySpeed"/> seconds from now and then every as many seconds.
    /// </summary>
    public void UnlockAnimation(bool isUnlocked)
    {
        if (!isUnlocked)
        {
            buildingAnimation?.AnimationDown();
            return;
        }

        buildingAnimation?.AnimationUp();
        CancelInvoke(ProductionTimer);
        if (!(factorySpeed > 0) || !double.IsFinite(factorySpeed))
        {
            Log.Error($"Factory {FactoryId} has the production interval {factorySpeed}; it produces nothing until \"factory_speed\" is a positive number.");
            return;
        }

        InvokeRepeating(FactoryProduce, (float)factorySpeed, (float)factorySpeed, ProductionTimer);
    }

    /// <summary>One production tick: the bullets of one interval go into the stock.</summary>
    public void FactoryProduce()
    {
        producedAmount += GetFactoryProductivity(factorySpeed, 0, true);
        UpdateFactoryAmount();
    }

    /// <summary>Shows the stock over the factory; the text is made again only when what it shows changes.</summary>
    public void UpdateFactoryAmount()
    {
        if (factoryAmmoAmount == null)
        {
            return;
        }

        var key = Waves.ShownAmountKey.Of(producedAmount);
        if (key == shownStock && key != Waves.ShownAmountKey.Always && ReferenceEquals(factoryAmmoAmount, shownStockLabel))
        {
            return;
        }

        shownStock = key;
        shownStockLabel = factoryAmmoAmount;
        shownStockAmount.Show(factoryAmmoAmount, producedAmount);
    }

    private long shownStock = Waves.ShownAmountKey.Always;
    private readonly ShownAmount shownStockAmount = new();
    private Bulletworks.Engine.UI.Label? shownStockLabel;

    /// <summary>Brings the look in line with the levels after loading: building, buttons, carriers, colours and production.</summary>
    public void Init()
    {
        var unlockedNow = GetFactoryLevel() != 0;
        UpdateCarryColor();

        // The building shows its production tier from the start, not only after the next purchase.
        UpdateFactoryColor();
        UnlockAnimation(unlockedNow);
        factoryUpgradeButton?.buyButton?.SetActive(!unlockedNow);
        factoryUpgradeButton?.upgradeButton?.SetActive(unlockedNow);
        ammoAmountCanvas?.SetActive(unlockedNow);
        otherElements?.SetActive(unlockedNow);
        meshRenderer?.Entity.SetActive(unlockedNow);

        UpdateCarriesAmount();
        UpgradeFactoryButton();
        UpdateFactoryAmount();
    }

    /// <summary>Sets <see cref="factoryAnimationReady"/> (for an animation event of the building).</summary>
    public void SetAnimationReadyEvent(bool isReady) => factoryAnimationReady = isReady;

    public SingleFactoryData OnBeforeSave() =>
        new() { prodLevel = GetFactoryLevel(), carryLevel = GetCarryLevel(), produced = producedAmount };

    /// <summary>
    /// Takes the saved levels and stock, or (without an entry) keeps the levels and empties the stock. Values no
    /// game can reach are mended with a warning: negative levels read as 0, an unlocked factory has at least carry
    /// level 1 and a locked one none, and a stock that is negative or not a number reads as 0.
    /// </summary>
    public void OnAfterLoad(SingleFactoryData? data)
    {
        if (data == null)
        {
            producedAmount = 0;
            return;
        }

        var prod = data.prodLevel;
        var carry = data.carryLevel;
        if (prod < 0 || carry < 0)
        {
            Log.Warning($"Factory {FactoryId}: saved levels {prod}/{carry} are negative; they read as 0.");
            prod = Math.Max(0, prod);
            carry = Math.Max(0, carry);
        }

        // A level no price lets play reach (a crafted file) would make every figure derived from it overflow.
        var maxProd = Upgradable.ReachableLevel(Cost["production_cost_start"].ToDouble(), Cost["production_cost_increase"].ToDouble());
        var maxCarry = Upgradable.ReachableLevel(Cost["carry_cost_start"].ToDouble(), Cost["carry_cost_increase"].ToDouble());
        if (prod > maxProd || carry > maxCarry)
        {
            Log.Warning($"Factory {FactoryId}: saved levels {prod}/{carry} are beyond what play reaches; they read as {Math.Min(prod, maxProd)}/{Math.Min(carry, maxCarry)}.");
            prod = Math.Min(prod, maxProd);
            carry = Math.Min(carry, maxCarry);
        }

        if (prod > 0 && carry == 0)
        {
            Log.Warning($"Factory {FactoryId}: saved as unlocked with carry level 0; it reads as carry level 1.");
            carry = 1;
        }
        else if (prod == 0 && carry > 0)
        {
            Log.Warning($"Factory {FactoryId}: saved as locked with carry level {carry}; it reads as carry level 0.");
            carry = 0;
        }

        var stock = data.produced;
        if (!double.IsFinite(stock) || stock < 0)
        {
            Log.Warning($"Factory {FactoryId}: saved stock {stock} is not a usable amount; it reads as 0.");
            stock = 0;
        }
        else if (stock > CurrencyManager.MaxAmount)
        {
            Log.Warning($"Factory {FactoryId}: saved stock {stock} is beyond what play reaches; it reads as {CurrencyManager.MaxAmount}.");
            stock = CurrencyManager.MaxAmount;
        }

        ProductionTrack.Level = prod;
        CarryTrack.Level = carry;
        producedAmount = stock;
    }
}
