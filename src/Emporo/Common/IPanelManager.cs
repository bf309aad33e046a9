namespace Emporo.Common;

/// <summary>
/// The menu panels (the currency panels' add buttons open the shop, panel 2); optional. The menu claims the
/// host's single place of this interface, so the pop-ups below it can ask whether it is open.
/// </summary>
public interface IPanelManager
{
    /// <summary>Whether the main menu is on screen.</summary>
    bool IsMenuOpen { get; }

    void OpenCloseMainPanelUI();

    void OpenPanelUI(int PanelID);
}
