using Emporo.Businesses;
using Emporo.Upgrades;

namespace Emporo.Shell;

public partial class ToolTip
{
    public BusinessProfile? businessProfile;
    public UpgradeProfile? upgradeProfile;

    /// <summary>
    /// What the box shows for this element: with <see cref="UseProfileInfo"/>, a business's name, description
    /// and icon, or an upgrade's name and icon with this element's message; otherwise this element's own texts.
    /// </summary>
    public (string Title, string Message, string? Icon) Texts()
    {
        if (UseProfileInfo && businessProfile != null)
        {
            return (businessProfile.Name, businessProfile.Info, businessProfile.Icon);
        }

        if (UseProfileInfo && upgradeProfile != null)
        {
            return (upgradeProfile.Name, MessageText, upgradeProfile.Icon);
        }

        return (TitleText, MessageText, Icon);
    }
}
