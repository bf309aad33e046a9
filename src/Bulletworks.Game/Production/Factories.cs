using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Army;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Save;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Production;

/// <summary>
/// The row of factories, in window and save order. Keeps bullets per minute per bullet type
/// (<see cref="bulletPPMs"/>), fills the factory window, routes its purchases to the selected factory, and saves
/// and restores every factory's levels and stock.
/// </summary>
public sealed partial class Factories : Storable
{
    /// <summary>The factories; their order is the factory index used everywhere. Set in the scene.</summary>
    public readonly List<FactoryManager> factories = [];

    /// <summary>Factory by the bullet it makes; a later factory of the same bullet replaces an earlier one.</summary>
    public readonly Dictionary<string, FactoryManager> factoriesByBullet = new(StringComparer.Ordinal);

    public MainMenuManager? mainMenu;

    /// <summary>The squad, whose soldiers use the bullets.</summary>
    public Soldiers? soldiers;

    /// <summary>Index of the factory shown in the window; set by the main screen.</summary>
    public int selectedFactory;

    /// <summary>Levels the next window purchase buys (the two are always equal).</summary>
    public int factoryUpgradeMultiplier = 1;

    public int carryUpgradeMultiplier = 1;

    /// <summary>Raised after every rebuild of <see cref="bulletPPMs"/>.</summary>
    public readonly SafeEvent PPMChanged = new();

    /// <summary>Bullets per minute per bullet id; a new map on every rebuild, null until the first.</summary>
    public Dictionary<string, double>? bulletPPMs;

    /// <summary>The factory shown in the window, or null when <see cref="selectedFactory"/> is out of range.</summary>
    private CurrencyManager? currencyManager;

    public FactoryManager? SelectedFactory =>
        selectedFactory >= 0 && selectedFactory < factories.Count ? factories[selectedFactory] : null;

    /// <summary>
    /// Rebuilds bullets per minute: per factory the lesser of what it makes in a minute and what its carriers can
    /// bring (one load per walk there and back). What it makes is counted as its ticks yield them (each tick's
    /// amount floored), so the figure is what really arrives. A locked factory still has its entry, at 0; two
    /// factories of the same bullet do not add up, the later one's figure stands.
    /// </summary>
    public void UpdatePPM()
    {
        var map = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var f in factories)
        {
            var bullet = f.ProducedBullet();
            map[bullet] = 0;
            if (f.unlockFactory?.isLocked() ?? f.GetFactoryLevel() == 0)
            {
                continue;
            }

            var made = f.BulletsPerSecond(0) * 60;
            var walk = f.CarrySeconds();
            var carried = walk > 0 ? f.GetCarryProductivity(0) * 60 / (walk + walk) * f.carriers.Count : 0;
            map[bullet] += Math.Min(made, carried);
        }

        bulletPPMs = map;
        PPMChanged.Invoke(Log);
    }

    /// <summary>Bullets a minute the unlocked factories make together: each one's window figure, per minute.</summary>
    public double BulletsPerMinuteMade()
    {
        var total = 0.0;
        foreach (var f in factories)
        {
            if (!(f.unlockFactory?.isLocked() ?? f.GetFactoryLevel() == 0))
            {
                total += f.BulletsPerSecond(0) * 60;
            }
        }

        return total;
    }

    /// <summary>The window's upgrade buttons: buy on the selected factory, then refresh the window and the rates.</summary>
    public void UpgradeSpeed() => Buy(f => f.UpgradeSpeed(factoryUpgradeMultiplier));

    public void UpgradeCarry() => Buy(f => f.UpgradeCarry(carryUpgradeMultiplier));

    public void UpgradeProductionAndCapacity() => Buy(f => f.UpgradeProductionAndCapacity(carryUpgradeMultiplier));

    public void Prestige()
    {
        foreach (var f in factories)
        {
            f.Prestige();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        HookToggles();
        foreach (var f in factories)
        {
            f.unlocked.Add(UpdatePPM);
        }

        if ((GetComponent<BoostManager>() ?? Scene.FindObjectOfType<BoostManager>(includeInactive: true)) is { } boosts)
        {
            boosts.BoostsChanged.Add(UpdatePPM);
            boosts.BoostsChanged.Add(UpdateUIPanel);
        }

        currencyManager = GetComponent<CurrencyManager>() ?? Scene.FindObjectOfType<CurrencyManager>(includeInactive: true);
        currencyManager?.currencyChanged.Add(OnCurrencyChanged);

        foreach (var f in factories)
        {
            if (f.FactoryCostData != null)
            {
                factoriesByBullet[f.ProducedBullet()] = f;
            }
        }
    }

    private void Buy(Action<FactoryManager> purchase)
    {
        if (SelectedFactory is not { } f)
        {
            Log.Warning($"The factory window's purchase is refused: factory {selectedFactory} does not exist ({factories.Count} factories).");
            return;
        }

        // The purchase's own payments do not each write the window and the buttons again: UpdateUIPanel writes
        // them once after it, from the levels and the gold it left.
        buying = true;
        try
        {
            purchase(f);
        }
        finally
        {
            buying = false;
        }

        UpdateUIPanel();
        UpdatePPM();
    }

    private bool buying;
}
