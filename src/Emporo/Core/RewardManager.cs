using System.Globalization;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Profile;

namespace Emporo.Core;

/// <summary>
/// Gives the game's rewards: picks one from the list of its kind (a random one for a negative id), draws its
/// amount, pays it and offers it to be collected; collecting a level-up reward starts the level-up. The
/// single instance per host (<see cref="GetInstance"/>). This part holds the choice, the payment and the texts;
/// a pop-up that shows them and waits for the collect button plugs in through <see cref="RewardShown"/> and
/// <see cref="CollectButton"/> — without a collect button a reward is collected as soon as it is shown.
/// </summary>
public partial class RewardManager : Component
{
    public enum RewardType
    {
        Custom,
        MessageItem,
        Achievement,
        LevelUp,
        Hourly,
        Daily,
        BronzeLoot,
        SilverLoot,
        GoldLoot,
    }

    public Reward[] CustomRewardItems = [];
    public Reward[] MessageItems = [];
    public Reward[] AchievementsRewardItems = [];
    public Reward[] LevelUpRewardItems = [];
    public Reward[] HourlyRewardItems = [];
    public Reward[] DailyRewardItems = [];
    public Reward[] BronzeLootRewardItems = [];
    public Reward[] SilverLootRewardItems = [];
    public Reward[] GoldLootRewardItems = [];

    public Reward? RewardChosen;
    public RewardType rewardType;

    public Button? CollectButton;
    public Label? HourlyRewardTimeText;
    public Button? ClaimHourlyButton;

    public readonly SafeEvent OnAwake = new();
    public readonly SafeEvent OnStart = new();
    public readonly SafeEvent OnRewardPopUp = new();
    public readonly SafeEvent OnAcceptReward = new();
    public readonly SafeEvent OnReset = new();

    /// <summary>Raised when a reward has been chosen, paid and is ready to collect.</summary>
    public readonly SafeEvent<Reward> RewardShown = new();

    /// <summary>The message line of the reward on show ("YOU WON!  50 Cash Bonus!", or a message item's own text).</summary>
    public string ShownMessage { get; private set; } = string.Empty;

    /// <summary>The value line of the reward on show ("Claim 50 Cash Bonus!").</summary>
    public string ShownValue { get; private set; } = string.Empty;

    public static RewardManager? GetInstance(GameHost host) => HostInstance.Get<RewardManager>(host);

    private GameManager? Manager => GameManager.GetInstance(Host);

    protected override void Awake()
    {
        HostInstance.Claim(this);
        OnAwake.Invoke(Log);
    }

    protected override void Start() => OnStart.Invoke(Log);

    protected override void OnDestroy() => HostInstance.Release(this);

    public virtual void GiveReward(int RewardID) => GiveReward(RewardID, RewardType.Custom);

    public virtual void GiveReward(int RewardID, RewardType reward) => GiveReward(RewardID, reward, RewardID < 0);

    /// <summary>Chooses, pays and offers one reward of the kind. An empty list or an id past it logs and gives nothing.</summary>
    public virtual void GiveReward(int RewardID, RewardType reward, bool IsRandom)
    {
        Reset();
        rewardType = reward;
        OnRewardPopUp.Invoke(Log);
        var items = ItemsOf(reward);
        if (items.Length == 0)
        {
            Log.Error("RewardManager:  -There are NO " + ListName(reward) + " Rewards Set!");
            return;
        }

        if (!IsRandom && RewardID >= items.Length)
        {
            Log.Error($"RewardManager:  -There is no {ListName(reward)} Reward {RewardID}; the list holds {items.Length}.");
            return;
        }

        RewardChosen = IsRandom ? items[Calculator.RandomOf(Host).Next(items.Length)] : items[RewardID];
        if (reward == RewardType.Daily)
        {
            ShowRewardDailyBonus();
        }
        else
        {
            ShowReward();
        }

        RewardShown.Invoke(RewardChosen, Log);
        if (CollectButton == null)
        {
            CollectReward(reward == RewardType.LevelUp);
        }
    }

    public virtual void ShowReward()
    {
        if (RewardChosen is not { } r)
        {
            return;
        }

        r.RewardValue = Calculator.RewardedValue(r, Host);
        if (r.IsMessageItem)
        {
            ShownMessage = r.RewardMessage;
            ShownValue = r.RewardText;
            return;
        }

        var amount = r.RewardValue.ToString(CultureInfo.CurrentCulture);
        ShownMessage = r.RewardMessage + " " + amount + " " + r.Reward_Currency?.Name + r.RewardText2;
        ShownValue = r.RewardText + amount + " " + r.Reward_Currency?.Name + r.RewardText2;
        Pay(r, r.RewardValue);
    }

    /// <summary>The daily reward: its amount times the days played plus one, always paid.</summary>
    public virtual void ShowRewardDailyBonus()
    {
        if (RewardChosen is not { } r)
        {
            return;
        }

        r.RewardValue = Calculator.RewardedValue(r, Host);
        var days = StoredValues.TryGetInt(Host.Storage, "DaysPlayed", out var d) ? Math.Max(0, d) : 0;
        var total = StoredValues.Finite(r.RewardValue * (days + 1));
        var amount = total.ToString("N2", CultureInfo.CurrentCulture);
        ShownMessage = r.RewardMessage + " " + amount + " " + r.Reward_Currency?.Name + r.RewardText2;
        ShownValue = r.RewardText + amount + " " + r.Reward_Currency?.Name + r.RewardText2;
        Pay(r, total);
    }

    /// <summary>The collect button: a level-up reward starts the level-up.</summary>
    public virtual void CollectReward(bool IsLevelUpReward)
    {
        OnAcceptReward.Invoke(Log);
        if (RewardChosen is { IsMessageItem: false } r)
        {
            Manager?.UpdateCurrencyUI(r.Reward_Currency);
        }

        if (IsLevelUpReward)
        {
            Manager?.StartLevelUp();
        }
    }

    public virtual void Reset()
    {
        RewardChosen = null;
        ShownMessage = string.Empty;
        ShownValue = string.Empty;
        OnReset.Invoke(Log);
    }

    public Reward[] ItemsOf(RewardType type) => type switch
    {
        RewardType.Custom => CustomRewardItems,
        RewardType.MessageItem => MessageItems,
        RewardType.Achievement => AchievementsRewardItems,
        RewardType.LevelUp => LevelUpRewardItems,
        RewardType.Hourly => HourlyRewardItems,
        RewardType.Daily => DailyRewardItems,
        RewardType.BronzeLoot => BronzeLootRewardItems,
        RewardType.SilverLoot => SilverLootRewardItems,
        RewardType.GoldLoot => GoldLootRewardItems,
        _ => [],
    };

    private static string ListName(RewardType type) => type switch
    {
        RewardType.MessageItem => "Message",
        RewardType.BronzeLoot => "Bronze",
        RewardType.SilverLoot => "Silver",
        RewardType.GoldLoot => "Gold",
        _ => type.ToString(),
    };

    private void Pay(Reward r, double amount)
    {
        if (Manager is not { } gm)
        {
            return;
        }

        foreach (var c in gm.CurrenciesNamed(r.Reward_Currency))
        {
            c.Amount = StoredValues.Finite(c.Amount + amount);
        }

        gm.UpdateCurrencyUI(r.Reward_Currency);
    }
}
