using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Army;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Production;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Shop;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Autoplay;

public sealed partial class Autoplayer
{
    private Enemies? enemies;
    private CurrencyManager? currencies;
    private Soldiers? soldiers;
    private Factories? factories;
    private BoostManager? boosts;
    private MainMenuManager? mainMenu;
    private int loads;
    private bool bindDue = true;
    private bool bound;

    // The soldiers' figures of the scene being played, worked out again only for what changed.
    private readonly SoldierFigures soldierFigures = new();

    /// <summary>The wave controller of the scene being played, or null before the main scene is there.</summary>
    public Enemies? WaveController => enemies;

    private void OnSceneLoaded(Scene scene)
    {
        loads++;
        bindDue = true;
    }

    /// <summary>True when the main scene's components are at hand, looking them up again after a load.</summary>
    private bool Bind()
    {
        if (!bindDue && enemies is { IsAlive: true } && currencies is { IsAlive: true })
        {
            return true;
        }

        bindDue = false;
        Unbind();
        soldierFigures.Clear();
        var world = Host.World;
        enemies = world.FindObjectOfType<Enemies>(includeInactive: true);
        currencies = world.FindObjectOfType<CurrencyManager>(includeInactive: true);
        if (enemies == null || currencies == null)
        {
            enemies = null;
            currencies = null;
            return false;
        }

        soldiers = world.FindObjectOfType<Soldiers>(includeInactive: true);
        factories = world.FindObjectOfType<Factories>(includeInactive: true);
        boosts = world.FindObjectOfType<BoostManager>(includeInactive: true);
        mainMenu = world.FindObjectOfType<MainMenuManager>(includeInactive: true);
        currencies.currencyChanged.Add(OnCurrencyChanged);
        lastGold = currencies.GetCurrency("gold");
        Seed(loads);
        if (!bound)
        {
            // The first game seen: whatever it had done before the autoplayer came counts as the start.
            bound = true;
            lastWave = enemies.currentWave;
            lastDistrict = enemies.districtId;
            lastWavesAmount = enemies.wavesAmount;
        }

        return true;
    }

    /// <summary>
    /// Gives the game's random sources of this load seeds drawn from the autoplayer's seed and the load's number,
    /// before the first frame of the load uses them.
    /// </summary>
    private void Seed(int load)
    {
        var seeds = new Random(unchecked((Options.Seed * 7919) + load));
        enemies!.random = new Random(seeds.Next());
        foreach (var drawer in Host.World.FindObjectsOfType<Rewards.Rewards>(includeInactive: true))
        {
            drawer.random = new Random(seeds.Next());
            drawer.dropRandom = new Random(seeds.Next());
        }

        foreach (var shop in Host.World.FindObjectsOfType<ShopWindow>(includeInactive: true))
        {
            shop.random = new Random(seeds.Next());
        }

        // The pool's copies; a boss is a fresh copy that draws only its looks when it is placed.
        foreach (var unit in Host.World.FindObjectsOfType<OptimizeEnemy>(includeInactive: true))
        {
            unit.random = new Random(seeds.Next());
        }
    }

    private void Unbind()
    {
        if (currencies is { IsDestroyed: false })
        {
            currencies.currencyChanged.Remove(OnCurrencyChanged);
        }

        enemies = null;
        currencies = null;
        soldiers = null;
        factories = null;
        boosts = null;
        mainMenu = null;
    }
}
