using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Boosts;

namespace Bulletworks.Game.Production;

/// <summary>
/// The window of one factory: level and tier progress, production and carrying with what the next purchase
/// adds, the balance against the soldiers' use, the x1 / x10 / max toggles, the upgrade button, and a boost
/// sub-panel with the permanent boosts of production. <see cref="Factories"/> writes the figures.
/// </summary>
public sealed class FactoryUpgradeWindow : Component
{
    /// <summary>The boost targets the window's boost panel offers, in this order.</summary>
    public static readonly IReadOnlyList<string> BoostTargets =
        ["carry_cost", "carry_speed", "carry_speed_off", "carry_capacity_off", "carry_combo", "factory_cost", "factory_prod", "factory_prod_off"];

    /// <summary>The window's panel toggle (a child that opens and closes; the window's own entity stays active).</summary>
    public PanelToggle? window;

    public Button? upgradeButton;
    public Label? factoryLevel;
    public Label? factoryLevelIncrease;
    public Label? factoryCost;
    public Label? factoryCarryAmount;
    public Label? factoryCarryIncrease;
    public Label? factoryProductionAmount;
    public Label? factoryProductionIncrease;
    public Label? factoryNextProgressInfo;
    public Label? factoryBalanceInfo;
    public Label? factorySignBalance;
    public Label? factoryBalancePercentValue;
    public Entity? FactoryPanel;
    public Label? FactoryTitle;
    public Slider? factoryLevelSlider;
    public Slider? factoryNextLevelSlider;
    public Entity? balancePanel;
    public ToggleGroup? factoryMultiUpgrade;
    public Button? factoryNextButton;
    public Button? factoryPrevButton;
    public Button? boostBuyButton;
    public Button? boostUpgradeButtonn;
    public PanelToggle? PanelBoost;
    public Entity? ButtonBoost;
    public Entity? ArrowLeft;
    public Entity? ArrowRight;
    public PermBoostPanel? boostPanel;
    public Button? factoryExitButton;

    /// <summary>Gold price of the production levels of the next purchase, as shown.</summary>
    public double currentFactoryPrice;

    /// <summary>Gold price of the carry levels of the next purchase, as shown.</summary>
    public double currentCarryPrice;

    public bool isOn => window?.IsOn ?? false;

    public void TurnOn()
    {
        window?.TurnOn();
        boostPanel?.UpdateBoostTexts();
        boostPanel?.GoToPanel(0);
    }

    public void TurnOff() => window?.TurnOff();

    private BoostSubPanel? boostSubPanel;

    /// <summary>The boost sub-panel; open, the previous and next buttons give way to the boost buttons.</summary>
    private BoostSubPanel SubPanel => boostSubPanel ??= new BoostSubPanel
    {
        Panel = PanelBoost,
        Button = ButtonBoost,
        ArrowLeft = ArrowLeft,
        ArrowRight = ArrowRight,
        ShownWhenOpen = [boostBuyButton?.Entity, boostUpgradeButtonn?.Entity],
        HiddenWhenOpen = [factoryNextButton?.Entity, factoryPrevButton?.Entity],
    };

    /// <summary>The boost button: plays its pulse and switches the boost sub-panel to the other state.</summary>
    public void OnButtonBoostClick() => SubPanel.Toggle();

    public void PanelBoostTurnOn() => SubPanel.Switch(true);

    public void PanelBoostTurnOff() => SubPanel.Switch(false);

    protected override void Awake() => BoostSubPanel.Populate(boostPanel, BoostTargets);
}
