using Bulletworks.Game.Boosts;

namespace Bulletworks.Game.Army;

public sealed partial class SoldierUpgradeWindow
{
    private BoostSubPanel? boostSubPanel;

    /// <summary>The boost sub-panel; open, the previous and next buttons give way to the boost buttons.</summary>
    private BoostSubPanel SubPanel => boostSubPanel ??= new BoostSubPanel
    {
        Panel = PanelBoost,
        Button = ButtonBoost?.Entity,
        ArrowLeft = ArrowLeft,
        ArrowRight = ArrowRight,
        ShownWhenOpen = [boostBuyButton?.Entity, boostUpgradeButtonn?.Entity],
        HiddenWhenOpen = [soldierPrevButton?.Entity, soldierNextButton?.Entity],
    };

    /// <summary>The boost button: plays its pulse and switches the boost sub-panel to the other state.</summary>
    public void OnButtonBoostClick() => SubPanel.Toggle();

    public void PanelBoostTurnOn() => SubPanel.Switch(true);

    public void PanelBoostTurnOff() => SubPanel.Switch(false);
}
