
/*
 * Applies the effects of an upgrade to its business or to the GameManager, and does nothing when
 * that target is missing. Multipliers are added, not multiplied, and these methods keep no record
 * of having run, so each further call adds again.
 */
namespace Emporo.Upgrades;

/// <summary>What a bought upgrade adds: its multipliers, and its place on its business or among the global upgrades.</summary>
public partial class UpgradeModule
{
    public void Add_Upgrade_Save() => Manager?.AddUpgrade(this);

    public void Add_Business_SpeedMulti()
    {
        if (business_Module != null)
        {
            // Two upgrades of 0.5 on a multiplier of 1 give 2, not 2.25.
            business_Module.Speed_Multiplier += Speed_Multiplier;
        }
    }

    public void Add_Business_CollectMulti()
    {
        if (business_Module != null)
        {
            business_Module.Collect_Multiplier += Collect_Multiplier;
        }
    }

    public void Add_Global_SpeedMulti()
    {
        if (Manager is { } gm)
        {
            gm.GlobalSpeedM += Speed_Multiplier;
        }
    }

    public void Add_Global_CollectMulti()
    {
        if (Manager is { } gm)
        {
            // A running BonusBoost follows this on its next frame: with a base of 1 doubled to 2,
            // adding 1 gives 3, which it raises to 4, twice the new base of 2.
            gm.GlobalCollectM += Collect_Multiplier;
        }
    }

    /// <summary>A business manager: auto-collect (a collect at once that pays nothing) and its place among the business's managers.</summary>
    public void Add_Manager_To_Business()
    {
        if (business_Module is not { } business)
        {
            return;
        }

        // Both flags are set before CollectCoins so that this first collect already runs under
        // them.
        if (Allow_AutoCollect())
        {
            business.IsAutoCollecting = true;
            business.DontCollectCashOnStart = true;
            business.CollectCoins();
        }

        // Without multiple purchases the module is listed once; with them, each call adds it
        // again.
        if (Allow_MultiplePurchases() || !business.Managers.Contains(this))
        {
            business.AddManager(this);
        }
    }

    public void Add_Boost_To_Business()
    {
        if (business_Module is { } business && (Allow_MultiplePurchases() || !business.Upgrades.Contains(this)))
        {
            business.AddUpgrade(this);
        }
    }

    public void Add_Global_Manager(bool AddGlobalIcon)
    {
        if (Manager is { } gm && (Allow_MultiplePurchases() || !gm.GlobalManagers.Contains(this)))
        {
            // The last argument marks a manager, and Add_Global_Boost passes false; each checks
            // its own list for duplicates.
            gm.AddGlobalUpgrade(this, AddGlobalIcon, true);
        }
    }

    public void Add_Global_Boost(bool AddGlobalIcon)
    {
        if (Manager is { } gm && (Allow_MultiplePurchases() || !gm.GlobalUpgrades.Contains(this)))
        {
            gm.AddGlobalUpgrade(this, AddGlobalIcon, false);
        }
    }
}
