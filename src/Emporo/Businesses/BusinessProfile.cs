/*
 * Supplies the numbers, captions and save keys that BusinessModule and Calculator work from, with
 * no logic of its own. Calculator reads the prices, rates and turn time afresh on each call, so a
 * change to them counts from the next calculation. Upgrades find their business by comparing
 * profiles by reference, so a business and its upgrades must hold the same instance.
 */
using Bulletworks.Engine.Audio;
using Emporo.Common;

namespace Emporo.Businesses;

/// <summary>
/// The authored description of one business kind: its currencies, its numbers (plain values or curves read
/// at time 0), its texts, statistics, effects and the two key names no other profile may share.
/// </summary>
public sealed class BusinessProfile
{
    /// <summary>What a business or upgrade adds to the statistics (counts and amounts).</summary>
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

    /// <summary>The coin animations a business action plays.</summary>
    public enum CoinAnims
    {
        MoveUp,
        MoveDown,
        MoveLeft,
        MoveRight,
        Spin,
    }

    public string Name = "EMPORO";
    public string Info = "A brief description about this Business!";
    public string? Icon;

    public Currencys? Purchase_Currency;
    public Currencys? Upgrade_Currency;
    public Currencys? Collect_Currency;

    /// <summary>
    /// Picks the source of price, growth, turn time, initial collect and production rate: the
    /// curves, or the plain fields, which are ignored while this is true. The level and ownership
    /// curves are read either way, at the player's level index and the unit count.
    /// </summary>
    public bool UseCurves = true;
    public KeyedCurve PlayerLevel_Multi_Curve = new(new CurveKey(1, 1), new CurveKey(100, 100));
    public KeyedCurve Purchase_Cost_Curve = new(new CurveKey(0, 3.4f), new CurveKey(1, 1));
    public KeyedCurve Growth_Rate_Curve = new(new CurveKey(0, 1.07f), new CurveKey(1, 1));
    public KeyedCurve Turn_Time_Curve = new(new CurveKey(0, 2), new CurveKey(1, 1));
    public KeyedCurve Initial_Collect_Curve = new(new CurveKey(0, 1.67f), new CurveKey(1, 1));
    public KeyedCurve Production_Rate_Curve = new(new CurveKey(0, 1.01f), new CurveKey(1, 1));

    public double Purchase_Cost = 3.4;
    /// <summary>
    /// Each owned unit multiplies the next price by this: at a level factor of 1, the first costs
    /// 3.4 and the second 3.4 × 1.07 = 3.638. At 1 or less, ReachableOwned falls back to MaxOwned.
    /// </summary>
    public double Growth_Rate = 1.07;
    public float Turn_Time = 2f;
    public double Initial_Collect = 1.67;
    /// <summary>
    /// Raised to the sum of the managers' levels, so levels 2 and 1 give 1.01³ ≈ 1.03; a rate under
    /// 1 counts as 1.
    /// </summary>
    public double Production_Rate = 1.01;

    /// <summary>
    /// Keys come in pairs of equal value to form steps: 25 units give 2, so their base pay is 1.67
    /// × 25 × 2 = 83.5 before the other factors.
    /// </summary>
    public KeyedCurve OwnershipMultiplierCurve = new(
        new CurveKey(0, 1), new CurveKey(24, 1), new CurveKey(25, 2), new CurveKey(49, 2), new CurveKey(50, 4),
        new CurveKey(99, 4), new CurveKey(100, 6), new CurveKey(199, 6), new CurveKey(200, 8), new CurveKey(299, 8),
        new CurveKey(300, 11), new CurveKey(399, 11), new CurveKey(400, 15), new CurveKey(499, 15), new CurveKey(500, 17),
        new CurveKey(599, 17), new CurveKey(600, 20), new CurveKey(999, 20), new CurveKey(1000, 24));

    /// <summary>
    /// Load copies both multipliers into the module, so a later change here waits for the next
    /// Load.
    /// </summary>
    public float Speed_Multiplier = 1f;
    public float Collect_Multiplier = 1f;

    /// <summary>Unit counts that multiply the business's speed and pay once reached, in rising order (none by default).</summary>
    public Milestone[] Milestones = [];

    public string PurchaseText = "BUY ";
    public string UpgradeText = "UPGRADE ";
    public string CollectText = "COLLECT ";
    public string InProgressText = "WORKING... ";
    public string AutoCollectText = "AUTO COLLECTING! ";
    public string SpeedMText = "Speed Multi: x";
    public string CollectMText = "Collect Multi: x";

    public bool useStats = true;
    public StatType[] Purchase_Stats = [StatType.Business_Purchased_Total, StatType.Currency_PurchasedBusiness_Total];
    public StatType[] Upgrade_Stats = [StatType.Business_Upgraded_Total, StatType.Currency_UpgradedBusiness_Total];
    public StatType[] Collect_Stats = [StatType.Business_Collected_Total, StatType.Currency_CollectedBusiness_Total];

    public AudioClip[] audioFX_Purchase = [];
    public AudioClip[] audioFX_Upgrade = [];
    public AudioClip[] audioFX_Collect = [];
    public CoinAnims purchaseAnim = CoinAnims.MoveUp;
    public CoinAnims upgradeAnim = CoinAnims.MoveUp;
    public CoinAnims collectAnim = CoinAnims.MoveDown;

    public bool useSaveLoad = true;
    public string OwnedTotal_SaveName = "Business_OwnedTotal_999";
    public string ProgressValue_SaveName = "Business_Progress_999";
    /// <summary>
    /// When false, a level-up deletes the stored units and the turn's fill; when true, both stay.
    /// </summary>
    public bool SaveOwnedTotal_OnLevelUp;
    /// <summary>
    /// Decides only about the units; a full reset deletes the stored fill either way.
    /// </summary>
    public bool SaveOwnedTotal_OnResetEverything;
}
