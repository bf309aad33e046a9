using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Boosts;

namespace Bulletworks.Game.Army;

/// <summary>
/// The cannon's upgrade window: for each track (damage per shot, shots per second) its level and tier progress,
/// the value with what the next purchase adds, the price and the upgrade button; the x1 / x10 / max choice (max
/// works out each track's own count); a card per cannon weapon that selects it; and a boost sub-panel with the
/// cannon's permanent boosts. <see cref="Cannons"/> writes the figures; the main screen opens and closes it.
/// </summary>
public sealed class CannonUpgradeWindow : Component
{
    /// <summary>The boost targets the window's boost panel offers, in this order.</summary>
    public static readonly IReadOnlyList<string> BoostTargets = ["turret_cost", "turret_damage", "turret_speed", "crit_chance", "turret_combo"];

    public Button? upgradeSpeedButton;
    public Button? upgradeDamageButton;

    public Label? cannonDamageText;
    public Label? cannonDamageLevel;
    public Label? cannonDamageLevelIncrease;
    public Label? cannonDamageCostText;
    public Label? cannonDamageIncrease;
    public Label? cannonDamageNextProgressLevel;
    public Label? cannonDamageNextProgressIncrease;
    public Slider? cannonDamageLevelSlider;
    public Slider? cannonDamageNextLevelSlider;

    public Label? cannonSpeedText;
    public Label? cannonSpeedLevel;
    public Label? cannonSpeedLevelIncrease;
    public Label? cannonSpeedCostText;
    public Label? cannonSpeedIncrease;
    public Label? cannonSpeedNextProgressLevel;
    public Label? cannonSpeedNextProgressIncrease;
    public Slider? cannonSpeedLevelSlider;
    public Slider? cannonSpeedNextLevelSlider;

    /// <summary>The x1 / x10 / max toggles.</summary>
    public ToggleGroup? cannonMultiUpgrade;

    public Button? boostBuyButton;
    public Button? boostUpgradeButtonn;
    public Button? exitButton;

    /// <summary>Gold prices of the next damage and speed purchase, written with the window's figures.</summary>
    public double currentDamagePrice;
    public double currentSpeedPrice;

    public PanelToggle? PanelBoost;
    public Button? ButtonBoost;
    public Entity? ArrowLeft;
    public Entity? ArrowRight;
    public PermBoostPanel? boostPanel;

    /// <summary>One card per cannon weapon row, in row order.</summary>
    public List<CannonWeaponCard> weaponCards = [];

    /// <summary>The window's own panel toggle.</summary>
    public PanelToggle? window;

    private BoostSubPanel? boostSubPanel;

    public bool IsOn => window?.IsOn ?? Entity.ActiveSelf;

    /// <summary>The boost sub-panel; open, the weapon cards give way to the boost buttons.</summary>
    private BoostSubPanel SubPanel => boostSubPanel ??= new BoostSubPanel
    {
        Panel = PanelBoost,
        Button = ButtonBoost?.Entity,
        ArrowLeft = ArrowLeft,
        ArrowRight = ArrowRight,
        ShownWhenOpen = [boostBuyButton?.Entity, boostUpgradeButtonn?.Entity],
    };

    /// <summary>Opens the window; the boost panel shows its figures from its first page.</summary>
    public void TurnOn()
    {
        window?.TurnOn();
        boostPanel?.UpdateBoostTexts();
        boostPanel?.GoToPanel(0);
    }

    public void TurnOff()
    {
        window?.TurnOff();
        PanelBoostTurnOff();
    }

    /// <summary>The boost button: plays its pulse and switches the boost sub-panel to the other state.</summary>
    public void OnButtonBoostClick() => SubPanel.Toggle();

    public void PanelBoostTurnOn() => SubPanel.Switch(true);

    public void PanelBoostTurnOff() => SubPanel.Switch(false);

    protected override void Awake()
    {
        BoostSubPanel.Populate(boostPanel, BoostTargets);
    }
}
