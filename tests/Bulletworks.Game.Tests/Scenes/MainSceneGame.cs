using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Storage;
using Bulletworks.Engine.Timing;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Production;
using Bulletworks.Game.Services;
using Bulletworks.Game.Services.Recording;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tutorial;

namespace Bulletworks.Game.Tests.Scenes;

/// <summary>
/// The real main scene on a headless host over its own data folder, with the shipped content and analytics
/// recorded to memory; restartable over the same folder and clock. Speaks the game's language for tests.
/// </summary>
internal sealed class MainSceneGame : IDisposable
{
    /// <param name="tutorial">Whether the tutorial runs for a new player (off unless the test is about it).</param>
    /// <param name="store">The preferences' key-value store, kept by <see cref="Restart"/> as the player's file is.</param>
    /// <param name="sound">Whether the headless game makes sound as a window's does (off unless the test is about it).</param>
    public MainSceneGame(string? dataFolder = null, ManualClock? clock = null, LaunchOptions? launch = null, bool tutorial = false, IKeyValueStore? store = null, bool sound = false)
    {
        Tutorial = tutorial;
        Clock = clock ?? new ManualClock();
        Store = store ?? new MemoryKeyValueStore();
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), $"bw-main-{Guid.NewGuid():N}");
        Host = new GameHost(HostOptions.Headless(DataFolder, Store, Clock));
        if (launch != null)
        {
            Host.Services.Set(launch);
        }

        Host.Services.Set(new TutorialOptions { Enabled = tutorial });
        if (sound)
        {
            Host.Services.Set(new Bulletworks.Game.Audio.SoundOptions { Enabled = true });
        }

        GameSetup.Install(Host);
        Analytics = AnalyticsServices.GetInstance(Host).Reset(Host.Log);
        Host.Scenes.LoadScene(GameSetup.LaterRunScene);
        Host.StepFrames(2);
        if (Host.Find<Bulletworks.Game.Waves.MapManager>() is { IsOpen: true } map)
        {
            // A first run opens the district map; the tests start in the arena, as the map's button leaves it.
            map.window!.TurnOff();
        }

        if (dataFolder == null && !tutorial)
        {
            // A fresh game starts with the start gold of the content; the tests count gold from an empty purse.
            Currencies.Pay("gold", Currencies.GetCurrency("gold"), "");
        }
    }

    public ManualClock Clock { get; }

    public IKeyValueStore Store { get; }

    public bool Tutorial { get; }

    public string DataFolder { get; }

    public GameHost Host { get; }

    public AnalyticsRecorder Analytics { get; }

    public MainMenuManager Menu => Host.Find<MainMenuManager>()!;

    public Factories Factories => Host.Find<Factories>()!;

    public CurrencyManager Currencies => Host.Find<CurrencyManager>()!;

    public FactoryUpgradeWindow Window => Menu.factoryUpgradeWindow!;

    public SwitchCamera Camera => Menu.switchCamera!;

    public FactoryManager Factory(int index) => Factories.factories[index];

    public double Gold => Currencies.GetCurrency("gold");

    /// <summary>Gives gold the way a test may: through the currency manager, with its own source.</summary>
    public void GiveGold(double amount) => Currencies.Add("gold", amount, "test");

    /// <summary>Unlocks factory <paramref name="index"/> through its in-world buy button and waits for its doors.</summary>
    public void UnlockByButton(int index)
    {
        Assert.True(Host.Click($"World/Factories/Factory{index + 1}/ButtonCanvas/BuyButton"), "the buy button takes the click");
        Assert.True(Host.RunUntil(() => Factory(index).factoryAnimationReady, 5), "the doors finish opening");
    }

    /// <summary>Buys soldier <paramref name="index"/> through its pad's button in the soldier row.</summary>
    public void BuySoldierByButton(int index)
    {
        Menu.GoToSoldiers();
        Assert.True(Host.Click($"World/SoldierRow/Soldiers/Soldier{index + 1}/Overhead/Buy"), "the pad's buy button takes the click");
    }

    public void Step(double seconds) => Host.Step(seconds);

    public bool DiagnosticsSay(string fragment) => Host.Log.Diagnostics.Contains(fragment);

    /// <summary>Quits (the save manager saves) and starts the game again over the same folder and clock.</summary>
    public MainSceneGame Restart()
    {
        Host.Quit();
        Host.Dispose();
        return new MainSceneGame(DataFolder, Clock, tutorial: Tutorial, store: Store);
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
