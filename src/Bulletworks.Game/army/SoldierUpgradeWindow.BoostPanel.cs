namespace Bulletworks.Game.Army;

public sealed partial class SoldierUpgradeWindow
{
    /// <summary>Closes the window's permanent-boost panel; the window has none yet, so there is nothing to close.</summary>
    public void PanelBoostTurnOff()
    {
    }
}
