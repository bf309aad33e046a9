using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Production;

/// <summary>The paid unlock of a factory: its "unlock_cost" in gold, then the factory starts working.</summary>
public sealed class UnlockFactory : Component
{
    public FactoryManager? factory;

    /// <summary>The factory's building mesh, shown exactly while the factory is unlocked.</summary>
    public MeshRenderer? mesh;

    public CurrencyManager? currencies;

    /// <summary>A factory is locked while its production level is 0.</summary>
    public bool isLocked() => factory == null || factory.GetFactoryLevel() == 0;

    /// <summary>Shows the building mesh exactly when the factory is not locked.</summary>
    public void Lock() => mesh?.Entity.SetActive(!isLocked());

    /// <summary>
    /// Pays the unlock price and unlocks the factory. Refused (with a diagnostics line, nothing charged) when the
    /// gold held does not cover it or the factory is unlocked already.
    /// </summary>
    public void Unlock()
    {
        if (factory == null || currencies == null)
        {
            Log.Warning($"'{Name}': the factory unlock has no factory or currency manager.");
            return;
        }

        if (!isLocked())
        {
            Log.Warning($"Factory {factory.FactoryId} is already unlocked; nothing is charged.");
            return;
        }

        var price = factory.FactoryCostData?["unlock_cost"].ToDouble() ?? double.NaN;
        if (!currencies.Pay("gold", price, "factory_unlock"))
        {
            Log.Warning($"Factory {factory.FactoryId}: unlock refused: {price} gold needed, {currencies.GetCurrency("gold")} held.");
            return;
        }

        mesh?.Entity.SetActive(true);
        factory.Unlock();
    }

    protected override void Awake()
    {
        mesh ??= factory?.meshRenderer;
    }
}
