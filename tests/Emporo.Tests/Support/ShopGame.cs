using System.Globalization;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Storage;
using Bulletworks.Engine.Timing;
using Bulletworks.Engine.UI;
using Emporo.Businesses;
using Emporo.Rewards;
using Emporo.Scenes;
using Emporo.Shell.Building;
using Emporo.Upgrades;

namespace Emporo.Tests.Support;

/// <summary>
/// The shop played headless: a fixed 60 FPS step, a calendar clock that moves with the frames (set in a
/// chosen time zone), an in-memory store that outlives restarts, and the "en-US" culture for every text.
/// </summary>
internal sealed class ShopGame : IDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 3, 10, 9, 0, 0, TimeSpan.Zero);

    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly Action<EmporoConfiguration>? tweak;
    private readonly bool shipped;

    /// <summary>The shop with the rules' plain numbers (<see cref="RuleNumbers"/>), changed by <paramref name="tweak"/>.</summary>
    public ShopGame(Action<EmporoConfiguration>? tweak = null, MemoryKeyValueStore? store = null, ManualClock? clock = null)
        : this(tweak, store, clock, shipped: false)
    {
    }

    private ShopGame(Action<EmporoConfiguration>? tweak, MemoryKeyValueStore? store, ManualClock? clock, bool shipped)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        this.tweak = tweak;
        this.shipped = shipped;
        Store = store ?? new MemoryKeyValueStore();
        Clock = clock ?? new ManualClock(Start);
        Host = Open();
    }

    /// <summary>The shop exactly as it ships.</summary>
    public static ShopGame Shipped(MemoryKeyValueStore? store = null, ManualClock? clock = null) => new(null, store, clock, shipped: true);

    public MemoryKeyValueStore Store { get; }

    public ManualClock Clock { get; }

    public GameHost Host { get; private set; }

    public EmporoConfiguration Config { get; private set; } = EmporoConfiguration.Shipped();

    public GameManager Game => GameManager.GetInstance(Host) ?? throw new InvalidOperationException("No game manager is alive.");

    public GameCurrency Cash => Game.Currency.Single(c => c.Name == "Cash");

    public GameCurrency Gems => Game.Currency.Single(c => c.Name == "Gems");

    public BusinessModule Business(int number) => Card(number).GetComponent<BusinessModule>()!;

    public UpgradeModule Manager(int number) => Find($"Canvas/Business{number}/Manager").GetComponent<UpgradeModule>()!;

    public UpgradeModule Boost(int number) => Find($"Canvas/Business{number}/Boost").GetComponent<UpgradeModule>()!;

    public UpgradeModule GlobalUpgrade => Find("Canvas/Globals/GlobalUpgrade").GetComponent<UpgradeModule>()!;

    public UpgradeModule GlobalManager => Find("Canvas/Globals/GlobalManager").GetComponent<UpgradeModule>()!;

    public BonusBoost Bonus => BonusBoost.GetInstance(Host)!;

    public RewardManager Rewards => RewardManager.GetInstance(Host)!;

    public Bulletworks.Engine.Scenes.Entity Card(int number) => Find($"Canvas/Business{number}");

    public Bulletworks.Engine.Scenes.Entity Find(string path) => Host.World.Find(path) ?? throw new InvalidOperationException($"Nothing at '{path}'.");

    public string Text(string path) => Find(path).GetComponent<Label>()!.Text;

    /// <summary>Loads the scene and plays until the businesses and upgrades have set themselves up.</summary>
    public ShopGame Started()
    {
        Host.Scenes.LoadScene(EmporoScene.BuildIndex);
        Step(UpgradeModule.InitDelay + 0.1);
        return this;
    }

    public void Step(double seconds) => Host.Step(seconds);

    /// <summary>The shipped daily reward (the shell's content).</summary>
    public Reward DailyReward => Host.Find<ShellParts>()!.Content!.Daily;

    /// <summary>Plays <paramref name="seconds"/>, collecting every reward the pop-up shows on the way.</summary>
    public void PlayCollecting(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 0.1)
        {
            Step(0.1);
            if (Rewards is { IsPopUpUp: true, IsSpinning: false })
            {
                Rewards.CollectButton!.Press();
            }
        }
    }

    /// <summary>Waits out the reward pop-up's spin, collects the reward and lets the frame (and a level-up's reload) pass.</summary>
    public void CollectReward()
    {
        Step(Rewards.SpinTimeValue() + 0.1);
        Rewards.CollectButton!.Press();
        Step(1 / 60.0);
    }

    public bool Press(string path) => Find(path).GetComponent<Button>()!.Press();

    /// <summary>Buys the first unit of business <paramref name="number"/> and hires its manager with the buttons, leaving no cash.</summary>
    public void BuyWithManager(int number)
    {
        Cash.Amount = Calculator.CashToPurchase(Business(number)) + Manager(number).Upgrade_Profile!.Purchase_Cost;
        Step(1 / 60.0);
        var bought = Press($"Canvas/Business{number}/Buy");
        Step(1 / 60.0);
        if (!bought || !Press($"Canvas/Business{number}/Manager"))
        {
            throw new InvalidOperationException($"Business {number} or its manager could not be bought.");
        }
    }

    /// <summary>Quits (the game saves), lets <paramref name="away"/> pass on the clock and starts again on the same store.</summary>
    public ShopGame Restart(TimeSpan away)
    {
        Host.Quit();
        Host.Dispose();
        Clock.Advance(away);
        Host = Open();
        return Started();
    }

    public void Dispose()
    {
        Host.Dispose();
        CultureInfo.CurrentCulture = culture;
    }

    private GameHost Open()
    {
        var host = new GameHost(HostOptions.Headless(store: Store, clock: Clock));
        EmporoScene.Install(host, () =>
        {
            Config = EmporoConfiguration.Shipped();
            if (!shipped)
            {
                RuleNumbers.Apply(Config);
            }

            tweak?.Invoke(Config);
            return Config;
        });
        return host;
    }
}
