using Bulletworks.Engine.Audio;
using Emporo.Businesses;
using Emporo.Common;

namespace Emporo.Upgrades;

/// <summary>
/// The authored description of one upgrade: a manager or a boost, of one business or global, with the
/// multipliers it adds, its level steps, texts, statistics, sounds and four key names of its own. The live
/// level and level progress are kept here too.
/// </summary>
public sealed class UpgradeProfile
{
    public enum UpgradeType
    {
        Manager,
        Boost,
    }

    public enum UpgradeBonusType
    {
        Speed_Bonus,
        Collect_Bonus,
        Both,
        None,
    }

    /// <summary>The same twelve statistics a business feeds.</summary>
    public enum StatType
    {
        Business_Purchased_Total,
        Business_Upgraded_Total,
        Business_Collected_Total,
        Upgrade_Purchased_Total,
        Upgrade_Upgraded_Total,
        Upgrade_ManagerType_Total,
        Upgrade_BoostType_Total,
        Currency_PurchasedBusiness_Total,
        Currency_UpgradedBusiness_Total,
        Currency_CollectedBusiness_Total,
        Currency_PurchasedUpgrade_Total,
        Currency_PurchasedUpgradeLevelUp_Total,
    }

    public string Name = "GLOBAL SPEED BONUS";
    public string? Icon;
    public string? Icon_Business;

    public float Purchase_Cost = 1f;
    public Currencys? Purchase_Currency;

    /// <summary>Each purchase of a repeatable upgrade multiplies its next price by this (1: a flat price).</summary>
    public float Purchase_Growth = 1f;

    /// <summary>Each level of the upgrade multiplies the price of its next level step by this (1: a flat price).</summary>
    public float Upgrade_Growth = 1f;

    /// <summary>Prices grow with the player level as its business's prices do (a business upgrade paid in that business's money).</summary>
    public bool Cost_Scales_With_Level;

    public UpgradeType upgradeType = UpgradeType.Manager;
    public UpgradeBonusType bonusType = UpgradeBonusType.Speed_Bonus;
    public float Speed_Multiplier;
    public float Collect_Multiplier;
    public bool Can_PurchaseAgain;
    public bool Is_BusinessUpgrade;
    public BusinessProfile? Business_Profile;
    public bool Add_GlobalIcon;
    public bool Can_AutoCollect;

    public bool Can_LevelUp_Upgrade = true;
    public int Level_Current = 1;
    public int Level_Max = 10;
    public int Upgrades_ToLevelUp = 5;
    public int LevelUp_Progress;
    public float Upgrade_Cost = 1f;
    public Currencys? Upgrade_Currency;

    public string Name_Phrase = "NAME: ";
    public string Cost_Phrase = "COST! ";
    public string PurchaseButton_Purchase_Phrase = "BUY BOOST!";
    public string PurchaseButton_Owned_Phrase = "BUY BOOST!";
    public string PurchaseButton_Business_NotOwned_Phrase = "REQUIRES OWNED BUSINESS!";
    public string Bonus_Phrase = "SPEED BONUS / COLLECT BONUS";
    public string Bonus2_Phrase = "SPEED BONUS / COLLECT BONUS: x";
    public string UpgradedCost_Phrase = "UPGRADE! ";
    public string UpgradedMax_Phrase = "MANAGER HAS REACHED MAX LEVEL!";
    public string UpgradedMaxButton_Phrase = "FULLY UPGRADED!";
    public string UpgradedProgress_Phrase = "UPGRADES TO LEVELUP! ";

    public bool useStats = true;
    public StatType[] Purchase_Stats = [StatType.Upgrade_Purchased_Total, StatType.Currency_PurchasedUpgrade_Total];
    public StatType[] Upgrade_Stats = [StatType.Upgrade_Upgraded_Total, StatType.Currency_PurchasedUpgradeLevelUp_Total];

    public AudioClip[] audioFX_Purchase = [];
    public AudioClip[] audioFX_Upgrade = [];
    public AudioClip[] audioFX_LeveledUp = [];

    public bool useSaveLoad = true;
    public string IsOwned_SaveName = "Upgrade_IsOwned_999";
    public string OwnedTotal_SaveName = "Upgrade_OwnedTotal_999";
    public string Level_SaveName = "Upgrade_Level_999";
    public string LevelProgress_SameName = "Upgrade_LevelProgress_999";
    public bool Save_IsOwned_OnLevelUp;
    public bool Save_IsOwned_OnResetEverything;
    public bool Save_OwnedTotal_OnLevelUp;
    public bool Save_OwnedTotal_OnResetEverything;
    public bool Save_LevelProgress_OnLevelUp;
    public bool Save_LevelProgress_OnResetEverything;
}
