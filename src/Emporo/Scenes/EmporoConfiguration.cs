using Bulletworks.Engine.Rendering;
using Emporo.Audio;
using Emporo.Businesses;
using Emporo.Common;
using Emporo.Upgrades;

namespace Emporo.Scenes;

/// <summary>
/// Everything the shop is configured with, made fresh for every build of the scene: the two currencies
/// (Cash, which a level-up resets to the new level's start cash, and Gems, which stay), three businesses with
/// rising pay, a manager and a boost for each, one global upgrade and one global manager. The rewards, the
/// achievements and the crates are the shell's (<c>ShellContent</c>).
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
    };

    /// <summary>
    /// The player-level factor at level 100: prices and the pay's exponent grow by a third of a level per
    /// level (1 at level 1, 2 at level 4), so a level-up is a lift, not a runaway.
    /// </summary>
    public const float LevelCurveTop = 12f;

    /// <summary>The money the first level asks for; level i asks i times this (times the level table's factor).</summary>
    public const double BaseAmountRequired = 6000;

    // The pay grows as the production rate to the power of units × ownership factor × level factor: with the
    // steep default ownership steps (×2 at 25 units, ×4 at 50) a row of fifty stands pays four times more
    // than forty-nine, so the shop uses gentle steps and the level carries the growth.

    public List<BusinessSetup> Businesses { get; } = [];

    public UpgradeProfile GlobalUpgrade { get; private set; } = new();

    public UpgradeProfile GlobalManager { get; private set; } = new();

    /// <summary>The configuration the game ships with.</summary>
    public static EmporoConfiguration Shipped()
    {
        var c = new EmporoConfiguration();
        c.Businesses.Add(c.Business("lemon-stand", "LEMONADE STAND", "#F2C14E", 3.4, 1.07, 2f, 1.67, 1.01, 40, 25, 150));
        c.Businesses.Add(c.Business("bakery", "BAKERY", "#D9825B", 60, 1.15, 6f, 30, 1.02, 500, 300, 2_000));
        c.Businesses.Add(c.Business("cinema", "CINEMA", "#5B8DD9", 720, 1.14, 15f, 540, 1.02, 6_000, 3_500, 25_000));
        c.GlobalUpgrade = c.Global("speed", "GLOBAL SPEED BONUS", UpgradeProfile.UpgradeType.Boost, UpgradeProfile.UpgradeBonusType.Speed_Bonus, 10, repeat: true);
        c.GlobalManager = c.Global("collect", "GLOBAL MANAGER", UpgradeProfile.UpgradeType.Manager, UpgradeProfile.UpgradeBonusType.Collect_Bonus, 25, repeat: false);
        return c;
    }

    private BusinessSetup Business(string id, string name, string colour, double cost, double growth, float turn, double collect, double rate, float managerCost, float stepCost, float boostCost)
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
            OwnershipMultiplierCurve = new KeyedCurve(
                new CurveKey(0, 1), new CurveKey(99, 1), new CurveKey(100, 1.5f), new CurveKey(499, 1.5f), new CurveKey(500, 2), new CurveKey(999, 2), new CurveKey(1000, 3)),
            Purchase_Cost = cost,
            Growth_Rate = growth,
            Turn_Time = turn,
            Initial_Collect = collect,
            Production_Rate = rate,
            audioFX_Purchase = [EmporoSounds.Purchase],
            audioFX_Upgrade = [EmporoSounds.UpgradeUnit],
            audioFX_Collect = [EmporoSounds.Collect],
            OwnedTotal_SaveName = $"Emporo_Business_{Key(id)}_OwnedTotal",
            ProgressValue_SaveName = $"Emporo_Business_{Key(id)}_Progress",
        };
        var manager = Upgrade(id + "_manager", name + " MANAGER", UpgradeProfile.UpgradeType.Manager, UpgradeProfile.UpgradeBonusType.Speed_Bonus, managerCost, Cash);
        manager.Is_BusinessUpgrade = true;
        manager.Business_Profile = profile;
        manager.Can_AutoCollect = true;
        manager.Speed_Multiplier = 0.5f;
        manager.Upgrade_Cost = stepCost;
        manager.Upgrade_Currency = Cash;
        manager.PurchaseButton_Purchase_Phrase = "HIRE MANAGER";
        manager.PurchaseButton_Owned_Phrase = "MANAGER HIRED";
        manager.audioFX_Purchase = [EmporoSounds.Purchase];
        manager.audioFX_Upgrade = [EmporoSounds.UpgradeUnit];
        manager.audioFX_LeveledUp = [EmporoSounds.LevelUp];
        var boost = Upgrade(id + "_boost", name + " BOOST", UpgradeProfile.UpgradeType.Boost, UpgradeProfile.UpgradeBonusType.Collect_Bonus, boostCost, Cash);
        boost.Is_BusinessUpgrade = true;
        boost.Business_Profile = profile;
        boost.Collect_Multiplier = 1f;
        boost.Can_LevelUp_Upgrade = false;
        boost.PurchaseButton_Purchase_Phrase = "x2 CASH BOOST";
        boost.PurchaseButton_Owned_Phrase = "BOOST OWNED";
        return new BusinessSetup(profile, manager, boost, Color.FromHex(colour));
    }

    private UpgradeProfile Global(string id, string name, UpgradeProfile.UpgradeType type, UpgradeProfile.UpgradeBonusType bonus, float gems, bool repeat)
    {
        var p = Upgrade("global_" + id, name, type, bonus, gems, Gems);
        p.Can_PurchaseAgain = repeat;
        p.Can_LevelUp_Upgrade = false;
        p.Add_GlobalIcon = true;
        p.Cost_Phrase = "GEMS: ";
        p.Speed_Multiplier = bonus == UpgradeProfile.UpgradeBonusType.Speed_Bonus ? 0.5f : 0f;
        p.Collect_Multiplier = bonus == UpgradeProfile.UpgradeBonusType.Collect_Bonus ? 0.5f : 0f;
        p.PurchaseButton_Purchase_Phrase = repeat ? "+0.5 SPEED" : "+0.5 CASH";
        p.PurchaseButton_Owned_Phrase = repeat ? "+0.5 SPEED" : "HIRED";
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
