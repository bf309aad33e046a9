
using Emporo.Businesses;

namespace Emporo.Upgrades;

/// <summary>The upgrade as its business and the game manager see it.</summary>
public partial class UpgradeModule
{
    BusinessModule? IBusinessUpgrade.Business
    {
        get => business_Module;
        set => business_Module = value;
    }

    BusinessProfile? IBusinessUpgrade.ForBusiness => Upgrade_Profile?.Business_Profile;

    string? IBusinessUpgrade.Icon => Upgrade_Profile?.Icon;

    int IBusinessUpgrade.Level => Upgrade_Profile?.Level_Current ?? 0;

    bool IBusinessUpgrade.CanAutoCollect => Allow_AutoCollect();
}
