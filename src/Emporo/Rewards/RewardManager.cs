using Bulletworks.Engine.Audio;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Common;

namespace Emporo.Rewards;

/// <summary>
/// The reward pop-up every reward goes through: it spins random digits and icons for
/// <see cref="SpinTimeValue"/> seconds with the collect button disabled, then shows the chosen reward with
/// its amount — already paid — and lets the player collect it. One pop-up is up at a time: rewards given
/// meanwhile wait in line and follow in order, a second level-up reward while one is waiting is ignored,
/// and a level-up collected while others wait runs once the last of them is collected. Also holds the
/// hourly bonus panel the game manager drives.
/// </summary>
public sealed partial class RewardManager : Component
{
    public enum RewardType
    {
        Custom = 0,
        MessageItem = 1,
        Achievement = 2,
        LevelUp = 3,
        Hourly = 4,
        Daily = 5,
        BronzeLoot = 6,
        SilverLoot = 7,
        GoldLoot = 8,
    }

    public float SpinTime = 3f;
    public float SpinMulti = 1f;
    public float RandomiserSpeed = 0.125f;
    public string[] Random_Strings = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    public string[] Random_Icons = [];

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

    public AudioClip[] audioFX_Accept = [];
    public CanvasGroup? RewardPanelMain;
    public Button? CollectButton;
    public Image? RewardIconHolder;
    public string? RewardIconNull;
    public Label? RewardTitleText;
    public Label? RewardMessageText;
    public Label? RewardValueText;

    public string HourlyRewardTitle_Description = "NEXT BONUS IN";
    public Label? HourlyRewardTitleText;
    public Label? HourlyRewardTimeText;
    public string HourlyRewardInfo_Description = "WIN! Upto 250!";
    public Label? HourlyRewardInfoText;
    public Button? ClaimHourlyButton;
    public string ClaimHourlyButtonText_Description = "Claim Bonus!";
    public Label? ClaimHourlyButtonText;

    public SafeEvent OnAwake { get; } = new();

    public SafeEvent OnStart { get; } = new();

    public SafeEvent OnRewardPopUp { get; } = new();

    public SafeEvent OnAcceptReward { get; } = new();

    public SafeEvent OnReset { get; } = new();

    /// <summary>The single reward manager of <paramref name="host"/>, or null when none is alive.</summary>
    public static RewardManager? GetInstance(GameHost host) => HostInstance.Get<RewardManager>(host);

    public float SpinTimeValue() => SpinTime * SpinMulti;

    public string RandomString() => Chance.Pick(Host, Random_Strings) ?? string.Empty;

    public string? RandomIcon() => Random_Icons.Length > 0 ? Chance.Pick(Host, Random_Icons) : RewardIconNull;

    /// <summary>The list rewards of <paramref name="type"/> are drawn from.</summary>
    public Reward[] ItemsOf(RewardType type) => type switch
    {
        RewardType.MessageItem => MessageItems,
        RewardType.Achievement => AchievementsRewardItems,
        RewardType.LevelUp => LevelUpRewardItems,
        RewardType.Hourly => HourlyRewardItems,
        RewardType.Daily => DailyRewardItems,
        RewardType.BronzeLoot => BronzeLootRewardItems,
        RewardType.SilverLoot => SilverLootRewardItems,
        RewardType.GoldLoot => GoldLootRewardItems,
        _ => CustomRewardItems,
    };

    /// <summary>Whether a reward of <paramref name="type"/> can be chosen for <paramref name="RewardID"/> (negative: a random one).</summary>
    public bool CanGive(int RewardID, RewardType type)
    {
        var items = ItemsOf(type);
        return RewardID < 0 ? items.Length > 0 : RewardID < items.Length;
    }

    public void Reset()
    {
        RewardChosen = null;
        SetText(RewardTitleText, string.Empty);
        SetText(RewardMessageText, string.Empty);
        SetText(RewardValueText, string.Empty);
        if (RewardIconHolder != null && RewardIconNull != null)
        {
            RewardIconHolder.Sprite = RewardIconNull;
        }

        OnReset.Invoke(Log);
    }

    /// <summary>
    /// The spin's frame: the value label shows an amount the reward being drawn can pay (five random entries of
    /// <see cref="Random_Strings"/> when that is not known); the icon a random picture.
    /// </summary>
    public void RandomiseAll()
    {
        if (RewardValueText != null)
        {
            RewardValueText.Text = spinning is { Reward_Currency: not null } reward
                ? AmountText(reward, SpinAmount(reward))
                : string.Concat(RandomString(), RandomString(), RandomString(), RandomString(), RandomString());
        }

        if (RewardIconHolder != null)
        {
            RewardIconHolder.Sprite = RandomIcon();
        }
    }

    // An amount between the reward's bounds, as it would be paid, for the spin to show (the reward itself is drawn when the spin ends).
    private double SpinAmount(Reward reward)
    {
        var lo = Math.Min(reward.RewardMinValue, reward.RewardMaxValue);
        var hi = Math.Max(reward.RewardMinValue, reward.RewardMaxValue);
        var v = reward.UseRandomRewardValue ? Math.Round(lo + ((hi - lo) * Chance.RandomOf(Host).NextDouble())) : hi;
        return v * reward.RewardValueMulti * (reward.UseLevelMulti ? RewardAmounts.Level(Host) : 1f);
    }

    protected override void Awake()
    {
        HostInstance.Claim(this);
        OnAwake.Invoke(Log);
    }

    protected override void Start()
    {
        HidePanel();
        SetText(HourlyRewardTitleText, HourlyRewardTitle_Description);
        SetText(HourlyRewardInfoText, HourlyRewardInfo_Description);
        SetText(ClaimHourlyButtonText, ClaimHourlyButtonText_Description);
        Reset();
        OnStart.Invoke(Log);
    }

    protected override void OnApplicationQuit() => ResolvePendingRewards();

    protected override void OnDestroy() => HostInstance.Release(this);

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private void HidePanel()
    {
        if (RewardPanelMain != null)
        {
            RewardPanelMain.Alpha = 0f;
            RewardPanelMain.BlocksRaycasts = false;
        }
    }

    private void ShowPanel()
    {
        if (RewardPanelMain != null)
        {
            RewardPanelMain.Alpha = 1f;
            RewardPanelMain.BlocksRaycasts = true;
        }
    }
}
