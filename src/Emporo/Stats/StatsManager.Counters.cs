/*
 * Gives every slot of the counters array and of SaveNames a named property, so position alone ties
 * a counter to its storage key. The properties hold no state of their own: Increase, Load and Save
 * work on the same arrays by index, so a value set here is what they see next. Moving a statistic
 * means changing SaveNames, these indexes, the numeric values of the stat types and
 * StatsPage.Captions together.
 */
namespace Emporo.Stats;

public sealed partial class StatsManager
{
    /// <summary>The key of each counter, in the order of the statistic types.</summary>
    public readonly string[] SaveNames =
    [
        "Stat_Business_Purchased_Total",
        "Stat_Business_Upgraded_Total",
        "Stat_Business_Collected_Total",
        "Stat_Upgrade_Purchased_Total",
        "Stat_Upgrade_Upgraded_Total",
        "Stat_Upgrade_ManagerType_Total",
        "Stat_Upgrade_BoostType_Total",
        "Stat_Currency_PurchasedBusiness_Total",
        "Stat_Currency_UpgradedBusiness_Total",
        "Stat_Currency_CollectedBusiness_Total",
        "Stat_Currency_PurchasedUpgrade_Total",
        "Stat_Currency_PurchasedUpgradeLevelUp_Total",
    ];

    /// <summary>
    /// The slot is a double, but Increase stops a count at int.MaxValue and Load takes an integer
    /// no lower than 0, so the cast loses nothing they leave there. Setting it only writes the
    /// slot: no listener is told, OnStatIncrease is not raised and nothing reaches storage until
    /// Save.
    /// </summary>
    public int m_Business_Purchased_Total { get => (int)counters[0]; set => counters[0] = value; }

    /// <summary>
    /// Passes through to the m_ property, so both names read and write slot 0; the pairs below work
    /// the same way.
    /// </summary>
    public int Business_Purchased_Total { get => m_Business_Purchased_Total; set => m_Business_Purchased_Total = value; }

    public int m_Business_Upgraded_Total { get => (int)counters[1]; set => counters[1] = value; }

    public int Business_Upgraded_Total { get => m_Business_Upgraded_Total; set => m_Business_Upgraded_Total = value; }

    /// <summary>
    /// Increase adds exactly 1 to a count whatever amount it is given: a call with 5 on a counter
    /// at 10 leaves 11.
    /// </summary>
    public int m_Business_Collected_Total { get => (int)counters[2]; set => counters[2] = value; }

    public int Business_Collected_Total { get => m_Business_Collected_Total; set => m_Business_Collected_Total = value; }

    public int m_Upgrade_Purchased_Total { get => (int)counters[3]; set => counters[3] = value; }

    public int Upgrade_Purchased_Total { get => m_Upgrade_Purchased_Total; set => m_Upgrade_Purchased_Total = value; }

    public int m_Upgrade_Upgraded_Total { get => (int)counters[4]; set => counters[4] = value; }

    public int Upgrade_Upgraded_Total { get => m_Upgrade_Upgraded_Total; set => m_Upgrade_Upgraded_Total = value; }

    public int m_Upgrade_ManagerType_Total { get => (int)counters[5]; set => counters[5] = value; }

    public int Upgrade_ManagerType_Total { get => m_Upgrade_ManagerType_Total; set => m_Upgrade_ManagerType_Total = value; }

    /// <summary>
    /// The last of the counts: CountStats is 7, so Save writes slots 0 to 6 as integers and
    /// StatsPage shows them without a money sign.
    /// </summary>
    public int m_Upgrade_BoostType_Total { get => (int)counters[6]; set => counters[6] = value; }

    public int Upgrade_BoostType_Total { get => m_Upgrade_BoostType_Total; set => m_Upgrade_BoostType_Total = value; }

    /// <summary>
    /// From here on the slots are amounts, read as doubles without a cast. Increase adds only
    /// finite amounts above 0 to them, while this setter stores what it is given unchecked.
    /// </summary>
    public double m_Currency_PurchasedBusiness_Total { get => counters[7]; set => counters[7] = value; }

    public double Currency_PurchasedBusiness_Total { get => m_Currency_PurchasedBusiness_Total; set => m_Currency_PurchasedBusiness_Total = value; }

    public double m_Currency_UpgradedBusiness_Total { get => counters[8]; set => counters[8] = value; }

    public double Currency_UpgradedBusiness_Total { get => m_Currency_UpgradedBusiness_Total; set => m_Currency_UpgradedBusiness_Total = value; }

    public double m_Currency_CollectedBusiness_Total { get => counters[9]; set => counters[9] = value; }

    public double Currency_CollectedBusiness_Total { get => m_Currency_CollectedBusiness_Total; set => m_Currency_CollectedBusiness_Total = value; }

    public double m_Currency_PurchasedUpgrade_Total { get => counters[10]; set => counters[10] = value; }

    public double Currency_PurchasedUpgrade_Total { get => m_Currency_PurchasedUpgrade_Total; set => m_Currency_PurchasedUpgrade_Total = value; }

    /// <summary>
    /// The last slot, StatCount - 1; a further statistic needs a larger StatCount as well as its
    /// own key.
    /// </summary>
    public double m_Currency_PurchasedUpgradeLevelUp_Total { get => counters[11]; set => counters[11] = value; }

    public double Currency_PurchasedUpgradeLevelUp_Total { get => m_Currency_PurchasedUpgradeLevelUp_Total; set => m_Currency_PurchasedUpgradeLevelUp_Total = value; }

    /// <summary>
    /// The array is readonly but its entries are not, so a key can be replaced here. Load runs in
    /// Start, so a new key must be set before then to be read; Save and ResetEverything use
    /// whichever key is in place when they are called.
    /// </summary>
    public string Business_Purchased_Total_SaveName { get => SaveNames[0]; set => SaveNames[0] = value; }

    public string Business_Upgraded_Total_SaveName { get => SaveNames[1]; set => SaveNames[1] = value; }

    public string Business_Collected_Total_SaveName { get => SaveNames[2]; set => SaveNames[2] = value; }

    public string Upgrade_Purchased_Total_SaveName { get => SaveNames[3]; set => SaveNames[3] = value; }

    public string Upgrade_Upgraded_Total_SaveName { get => SaveNames[4]; set => SaveNames[4] = value; }

    public string Upgrade_ManagerType_Total_SaveName { get => SaveNames[5]; set => SaveNames[5] = value; }

    public string Upgrade_BoostType_Total_SaveName { get => SaveNames[6]; set => SaveNames[6] = value; }

    /// <summary>
    /// Keys 7 to 11 go through StoredValues as amounts, with a float entry read when no amount is
    /// found under the key.
    /// </summary>
    public string Currency_PurchasedBusiness_Total_SaveName { get => SaveNames[7]; set => SaveNames[7] = value; }

    public string Currency_UpgradedBusiness_Total_SaveName { get => SaveNames[8]; set => SaveNames[8] = value; }

    public string Currency_CollectedBusiness_Total_SaveName { get => SaveNames[9]; set => SaveNames[9] = value; }

    public string Currency_PurchasedUpgrade_Total_SaveName { get => SaveNames[10]; set => SaveNames[10] = value; }

    public string Currency_PurchasedUpgradeLevelUp_Total_SaveName { get => SaveNames[11]; set => SaveNames[11] = value; }
}
