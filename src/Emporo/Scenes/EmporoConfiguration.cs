using Bulletworks.Engine.Rendering;
using Emporo.Audio;
using Emporo.Businesses;
using Emporo.Common;
using Emporo.Upgrades;

namespace Emporo.Scenes;

/// <summary>
/// Everything the shop is configured with, made fresh for every build of the scene: the two currencies
/// (Cash, which a level-up resets to the new level's start cash, and Gems, which stay), three businesses with
/// rising pay and the same milestones, a manager and a boost for each, and two global upgrades bought with
/// gems and kept across level-ups. The rewards, the achievements and the crates are the shell's
/// (<c>ShellContent</c>).
/// </summary>
public sealed class EmporoConfiguration
{
    public Currencys Cash { get; } = new()
    {
        Name = "Cash",
        Symbol = "£",
        Icon = "Icons/Emporo/pound-coin",
        Currency_UI_Colour = Color.FromHex("#1F6F4A"),
        Currency_SaveName = "Emporo_Currency_Cash",
    };

    public Currencys Gems { get; } = new()
    {
        Name = "Gems",
        Symbol = "",
        Icon = "Icons/Emporo/gems",
        Currency_UI_Colour = Color.FromHex("#5B3FA8"),
        Currency_SaveName = "Emporo_Currency_Gems",
        Save_OnLevelUp = true,
        WholeNumbers = true,
    };

    /// <summary>
    /// The player-level factor: every price and every pay is the level times its level-1 value, so a new level
    /// is the same climb in bigger numbers and no business overtakes another by the level alone.
    /// </summary>
    public const float LevelCurveTop = 100f;

    /// <summary>The money the first level asks for; level i asks i times this, times the level table's factor.</summary>
    public double BaseAmountRequired { get; set; } = 10_000;

    /// <summary>
    /// The level table's factor by level, one key a level: on top of the level factor every level asks for more
    /// of the climb than the one before, so each level takes longer than the last (the first under a minute, the
    /// last about two hours) and level 100 lies beyond forty hours of play.
    /// </summary>
    public CurveKey[] AmountRequiredCurves { get; set; } = RequiredFactors();

    /// <summary>Unit counts that lift every business: pay ×2 at 10, speed ×2 at 25 and 50, then pay.</summary>
    public static readonly Milestone[] Milestones =
    [
        new(10, 1f, 2f), new(25, 2f, 1f), new(50, 2f, 1f), new(100, 1f, 2f), new(150, 1f, 2f), new(200, 1f, 3f), new(300, 1f, 3f), new(400, 1f, 5f),
    ];

    public List<BusinessSetup> Businesses { get; } = [];

    private static CurveKey[] RequiredFactors()
    {
        float[] first = [1.4f, 11, 80, 600, 2_000, 4_500, 10_000, 22_000, 48_000];
        var keys = first.Select((f, i) => new CurveKey(i + 1, f)).ToList();
        var factor = first[^1];
        for (var level = first.Length + 1; level <= 100; level++)
        {
            // A level's time grows more slowly than what it asks for, and least while levels are short and the
            // first gem upgrades are bought: 20 % more a level up to 15, 10 % up to 30, then 6 %.
            factor *= level <= 15 ? 1.2f : level <= 30 ? 1.1f : 1.06f;
            keys.Add(new CurveKey(level, factor));
        }

        return [.. keys];
    }

    public UpgradeProfile GlobalUpgrade { get; private set; } = new();

    public UpgradeProfile GlobalManager { get; private set; } = new();

    /// <summary>The configuration the game ships with.</summary>
    public static EmporoConfiguration Shipped()
    {
        var c = new EmporoConfiguration();

        // Every later business costs about fifteen times the one before and pays a little better for what it
        // costs, so money spent on it earns more than the same money spent on more of the cheaper one.
        c.Businesses.Add(c.Business("lemon-stand", "LEMONADE STAND", "#F2C14E", new(4, 1.10, 1.5f, 1.0, 1.2, 60, 100, 400)));
        c.Businesses.Add(c.Business("bakery", "BAKERY", "#D9825B", new(60, 1.13, 4f, 44, 1.2, 1_000, 1_500, 6_000)));
        c.Businesses.Add(c.Business("cinema", "CINEMA", "#5B8DD9", new(900, 1.16, 10f, 2_000, 1.2, 15_000, 20_000, 90_000)));
        c.GlobalUpgrade = c.Global("speed", "GLOBAL SPEED", UpgradeProfile.UpgradeType.Boost, UpgradeProfile.UpgradeBonusType.Speed_Bonus, 10, repeat: true);
        c.GlobalManager = c.Global("collect", "GLOBAL PAY", UpgradeProfile.UpgradeType.Boost, UpgradeProfile.UpgradeBonusType.Collect_Bonus, 20, repeat: false);
        return c;
    }

    private BusinessSetup Business(string id, string name, string colour, Numbers n)
    {
        var profile = new BusinessProfile
        {
            Name = name,
            Info = string.Empty,
            Icon = "Icons/Emporo/" + id,
            Purchase_Currency = Cash,
            Upgrade_Currency = Cash,
            Collect_Currency = Cash,
            UseCurves = false,
            PlayerLevel_Multi_Curve = new KeyedCurve(new CurveKey(1, 1), new CurveKey(100, LevelCurveTop)),
            OwnershipMultiplierCurve = new KeyedCurve(new CurveKey(0, 1)),
            Milestones = Milestones,
            Purchase_Cost = n.Cost,
            Growth_Rate = n.Growth,
            Turn_Time = n.Turn,
            Initial_Collect = n.Collect,
            Production_Rate = n.ManagerLevelPay,
            PurchaseText = "BUY ",
            UpgradeText = "BUY ",
            CollectText = "COLLECT ",
            InProgressText = "WORKING ",
            AutoCollectText = "AUTO ",
            SpeedMText = "SPEED \u00d7",
            CollectMText = "PAY \u00d7",
            audioFX_Purchase = [EmporoSounds.Purchase],
            audioFX_Upgrade = [EmporoSounds.UpgradeUnit],
            audioFX_Collect = [EmporoSounds.Collect],
            OwnedTotal_SaveName = $"Emporo_Business_{Key(id)}_OwnedTotal",
            ProgressValue_SaveName = $"Emporo_Business_{Key(id)}_Progress",
        };
        var manager = Upgrade(id + "_manager", name + " MANAGER", UpgradeProfile.UpgradeType.Manager, UpgradeProfile.UpgradeBonusType.Speed_Bonus, n.ManagerCost, Cash);
        manager.Is_BusinessUpgrade = true;
        manager.Business_Profile = profile;
        manager.Cost_Scales_With_Level = true;
        manager.Can_AutoCollect = true;
        manager.Speed_Multiplier = 0.5f;
        manager.Upgrade_Cost = n.StepCost;
        manager.Upgrade_Growth = 4f;
        manager.Upgrades_ToLevelUp = 1;
        manager.Upgrade_Currency = Cash;
        manager.Cost_Phrase = string.Empty;
        manager.PurchaseButton_Purchase_Phrase = "HIRE: AUTO + SPEED";
        manager.PurchaseButton_Owned_Phrase = "MANAGER HIRED";
        manager.UpgradedCost_Phrase = "TRAIN ";
        manager.UpgradedProgress_Phrase = "NEXT LEVEL: PAY \u00d7" + n.ManagerLevelPay.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) + "  ";
        manager.UpgradedMax_Phrase = "TOP LEVEL REACHED";
        manager.UpgradedMaxButton_Phrase = "FULLY TRAINED";
        manager.Purchase_Stats = [UpgradeProfile.StatType.Upgrade_Purchased_Total, UpgradeProfile.StatType.Upgrade_ManagerType_Total, UpgradeProfile.StatType.Currency_PurchasedUpgrade_Total];
        manager.audioFX_Purchase = [EmporoSounds.Purchase];
        manager.audioFX_Upgrade = [EmporoSounds.UpgradeUnit];
        manager.audioFX_LeveledUp = [EmporoSounds.LevelUp];
        var boost = Upgrade(id + "_boost", name + " PAY BOOST", UpgradeProfile.UpgradeType.Boost, UpgradeProfile.UpgradeBonusType.Collect_Bonus, n.BoostCost, Cash);
        boost.Is_BusinessUpgrade = true;
        boost.Business_Profile = profile;
        boost.Cost_Scales_With_Level = true;
        boost.Collect_Multiplier = 1f;
        boost.Can_LevelUp_Upgrade = false;
        boost.Cost_Phrase = string.Empty;
        boost.PurchaseButton_Purchase_Phrase = "PAY \u00d72 FOR GOOD";
        boost.PurchaseButton_Owned_Phrase = "PAY \u00d72 OWNED";
        boost.Purchase_Stats = [UpgradeProfile.StatType.Upgrade_Purchased_Total, UpgradeProfile.StatType.Upgrade_BoostType_Total, UpgradeProfile.StatType.Currency_PurchasedUpgrade_Total];
        return new BusinessSetup(profile, manager, boost, Color.FromHex(colour));
    }

    /// <summary>The numbers of one business at level 1: unit price and its growth, turn, pay per unit a turn, the pay factor of a manager level, and the manager's, its first level step's and the boost's prices.</summary>
    private readonly record struct Numbers(double Cost, double Growth, float Turn, double Collect, double ManagerLevelPay, float ManagerCost, float StepCost, float BoostCost);

    private UpgradeProfile Global(string id, string name, UpgradeProfile.UpgradeType type, UpgradeProfile.UpgradeBonusType bonus, float gems, bool repeat)
    {
        var p = Upgrade("global_" + id, name, type, bonus, gems, Gems);
        p.Can_PurchaseAgain = repeat;
        p.Can_LevelUp_Upgrade = false;
        p.Add_GlobalIcon = true;
        p.Cost_Phrase = "GEMS ";
        p.Speed_Multiplier = bonus == UpgradeProfile.UpgradeBonusType.Speed_Bonus ? 0.02f : 0f;
        p.Collect_Multiplier = bonus == UpgradeProfile.UpgradeBonusType.Collect_Bonus ? 0.5f : 0f;

        // Small speed steps, each dearer than the last: gems stay worth saving, the speed grows slowly and no
        // single step makes a level quicker than the one before.
        p.Purchase_Growth = repeat ? 1.15f : 1f;
        p.PurchaseButton_Purchase_Phrase = repeat ? "ALL SPEED +2%" : "ALL PAY +50%";
        p.PurchaseButton_Owned_Phrase = repeat ? "ALL SPEED +2%" : "ALL PAY +50% OWNED";

        // Bought with gems, kept for good: a level-up keeps what they bought; a reset of everything does not.
        p.Save_IsOwned_OnLevelUp = true;
        p.Save_OwnedTotal_OnLevelUp = true;

        // Counted as upgrades bought, but their gems are not added to the cash spent on upgrades.
        p.Purchase_Stats = [UpgradeProfile.StatType.Upgrade_Purchased_Total, UpgradeProfile.StatType.Upgrade_BoostType_Total];
        return p;
    }

    private static UpgradeProfile Upgrade(string id, string name, UpgradeProfile.UpgradeType type, UpgradeProfile.UpgradeBonusType bonus, float cost, Currencys currency) => new()
    {
        Name = name,
        Icon = "Icons/Emporo/" + id,
        upgradeType = type,
        bonusType = bonus,
        Purchase_Cost = cost,
        Purchase_Currency = currency,
        IsOwned_SaveName = $"Emporo_Upgrade_{Key(id)}_IsOwned",
        OwnedTotal_SaveName = $"Emporo_Upgrade_{Key(id)}_OwnedTotal",
        Level_SaveName = $"Emporo_Upgrade_{Key(id)}_Level",
        LevelProgress_SameName = $"Emporo_Upgrade_{Key(id)}_LevelProgress",
    };

    private static string Key(string id) => id.Replace('-', '_');
}

/// <summary>One business of the configuration: its profile, its manager, its boost and the colour of its building.</summary>
public sealed record BusinessSetup(BusinessProfile Profile, UpgradeProfile Manager, UpgradeProfile Boost, Color Colour);
