namespace Emporo.Common;

/// <summary>The menu panels (the currency panels' add buttons open the shop, panel 2); optional.</summary>
public interface IPanelManager
{
    void OpenCloseMainPanelUI();

    void OpenPanelUI(int PanelID);
}
