using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Common;
using Emporo.Rewards;

namespace Emporo.Businesses;

/// <summary>
/// The centre of the idle-business game and its single instance per host (<see cref="GetInstance"/>): the
/// currencies, the player level and its progress, the global speed and collect multipliers, the registries
/// of businesses and upgrades, the welcome-back earnings, the daily and hourly rewards and the level-up; it
/// saves, loads and resets the whole game through the host's key-value store. Everything it keeps between
/// runs is a key; the key names are fields below.
///
/// Other managers plug in when present: the reward manager (<see cref="RewardManager"/>), components that
/// implement <see cref="IFrameworkSave"/> (statistics, achievements, options), a scene fader
/// (<see cref="ISceneFader"/>) and a panel manager (<see cref="IPanelManager"/>). Without them the game runs;
/// the welcome and daily messages then log that no reward manager was found.
/// </summary>
public partial class GameManager : Component, IRewardPayee
{
    // Currency
    public bool useStartCash = true;
    public BusinessProfile? Start_Business;
    public Currencys? Start_Currency;
    public double StartCashAmountBase = 100;
    public KeyedCurve startCashMultiplierCurve = new();
    public CurveKey[] startCashCurves = [new(1, 1), new(100, 100)];
    public double[] StartCashAmount = [];
    public Currencys[] currencysToUse = [];
    public GameCurrency[] Currency = [];
    public List<GameCurrency> CurrencyList = [];
    public EntityTemplate? currencyPanelTemplate;
    public Entity? CurrencyPanelRoot;
    public List<CurrencyPanelTemplate> currencyPanelList = [];

    // Global multipliers and registries
    public float GlobalSpeedM = 1f;
    public float GlobalCollectM = 1f;
    public bool UseGlobal_ManagersUI = true;
    public bool UseGlobal_UpgradessUI = true;
    public Entity? GlobalManagerUI;
    public Entity? GlobalUpgradeUI;
    public EntityTemplate? Icon_Template;
    public Entity? GlobalManagers_Root;
    public Entity? GlobalUpgrades_Root;
    public List<BusinessModule> Business = [];
    public List<IBusinessUpgrade> Upgrade = [];
    public List<IBusinessUpgrade> UpgradesForBusiness = [];
    public List<IBusinessUpgrade> GlobalUpgrades = [];
    public List<IBusinessUpgrade> GlobalManagers = [];

    // Level
    public float Level = 1f;
    public float MaxLevel = 100f;
    public Label? LevelUIText;
    public Button? LevelUpButton;
    public Slider? LevelProgressBar;
    public Label? LevelProgressText;
    public LevelScenes[] ScenesToLoadAtLevel = [];
    public double TotalAmountCollected;
    public double LevelAmountCollected;
    public KeyedCurve AmountRequired_Multiplier = new();
    public CurveKey[] amountRequiredCurves =
    [
        new(1, 1), new(9, 1), new(10, 2), new(11, 2), new(25, 5), new(39, 5), new(40, 10), new(49, 10), new(50, 20),
        new(59, 20), new(60, 25), new(74, 25), new(75, 50), new(89, 50), new(90, 75), new(99, 75), new(100, 100),
    ];

    public double BaseAmountRequired = 1000;
    public double[] LevelProgressRequired = [];

    // Rewards
    public bool UseIdleCollection = true;
    public double IdleCashC;
    public Currencys[] Idle_Currency = [];
    public bool ShowWelcomeBack = true;
    public int MessageID = -1;
    public bool UseLevelUpReward = true;
    public int LevelUpRewardID = -1;
    public bool UseDailyReward = true;
    public int DailyRewardID = -1;
    public int MaxDays = 7;
    public int Days;
    public int RewardDay = 1;
    public int RewardHour = 24;
    public int RewardMinutes = 1440;
    public int RewardSeconds = 86400;
    public float DailyCountdownTimer = 86400f;
    public bool UseHourlyReward = true;
    public int HourlyRewardID = -1;
    public float InitialHourlyCountdownTimer = 14400f;
    public float HourlyCountdownTimer;

    // Saving
    public bool useSaveLoad = true;
    public bool ResetHourlyDailyOnLevelUp;
    public bool ResetHourlyDailyOnResetAll = true;

    // Events the scene binds actions to
    public readonly SafeEvent OnAwake = new();
    public readonly SafeEvent OnStart = new();
    public readonly SafeEvent OnGiveReward = new();
    public readonly SafeEvent OnLevelUp = new();
    public readonly SafeEvent OnLoad = new();
    public readonly SafeEvent OnSave = new();
    public readonly SafeEvent OnResetAll = new();

    // Run state
    public bool HasJustLeveledUp;
    public bool HasLoaded;

    /// <summary>The welcome-back text of this run (null until it is made); the reward manager shows it when present.</summary>
    public string? WelcomeBackMessage { get; private set; }

    /// <summary>The single game manager of <paramref name="host"/>, or null when none is alive.</summary>
    public static GameManager? GetInstance(GameHost host) => HostInstance.Get<GameManager>(host);

    /// <summary>The level truncated to a whole number and kept within the level tables: every table lookup uses it.</summary>
    public int LevelIndex => (int)Math.Clamp(Level, 1f, Math.Max(1f, MaxLevel));

    /// <summary>Every live currency whose name is <paramref name="currency"/>'s (none when it is null).</summary>
    public NamedCurrencies CurrenciesNamed(Currencys? currency) => new(Currency, currency?.Name);

    float IRewardPayee.Level => Level;

    void IRewardPayee.AddToCurrency(Currencys currency, double amount)
    {
        foreach (var c in CurrenciesNamed(currency))
        {
            c.Amount = StoredValues.Finite(c.Amount + amount);
        }
    }

    /// <summary>The amount the player holds of <paramref name="currency"/> (the first record of that name), 0 when there is none.</summary>
    /// <summary>The amount of the first live currency of that name (0 for none).</summary>
    public double AmountOf(Currencys? currency) => CurrencyNamed(currency)?.Amount ?? 0;

    /// <summary>The first live currency of that name, or null; read many times a frame, so a plain walk.</summary>
    public GameCurrency? CurrencyNamed(Currencys? currency)
    {
        if (currency == null)
        {
            return null;
        }

        foreach (var c in Currency)
        {
            if (c.Name == currency.Name)
            {
                return c;
            }
        }

        return null;
    }

    private static T? Table<T>(T[] table, int index) => table.Length == 0 ? default : table[Math.Clamp(index, 0, table.Length - 1)];
}
