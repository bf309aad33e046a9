namespace Emporo.Achievements;

/// <summary>
/// One achievement: what it is called and says, the statistic and value that trigger it, its claim texts and
/// the two keys its state is kept under (each achievement needs its own). The live state is kept here too.
/// </summary>
public sealed class Achievement
{
    /// <summary>The statistics an achievement can watch (the first eleven of the statistics).</summary>
    public enum AchievementType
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
    }

    public string Name = "ACHIEVEMENT TITLE!";
    public string Info = "Achievement Message...";
    public string? Icon;
    public AchievementType Type;
    public double RequiredValue;
    public string ClaimText = "CLAIM REWARD!";
    public string ClaimedText = "CLAIMED!";

    /// <summary>The claim button's caption before the achievement is reached.</summary>
    public string NotYetText = "NOT YET";
    public string Achievement_SaveName = "Achievement_SaveName_999";
    public string AchievementHasCollect_SaveName = "AchievementHasCollected_SaveName_999";
    public bool HasTriggered;
    public bool HasBeenCollected;
}
