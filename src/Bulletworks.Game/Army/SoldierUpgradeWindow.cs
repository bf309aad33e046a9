using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Army;

/// <summary>
/// The upgrade window of one soldier: its level and tier progress, damage and speed with what the next purchase
/// adds, the supply balance of its bullet, the x1 / x10 / max selector, the price and the upgrade button, the
/// weapon cards and the permanent soldier boosts. <see cref="Soldiers"/> writes the figures; the main screen
/// opens and closes the window. Dragging over the soldier turns it for a look; releasing eases it back.
/// </summary>
public sealed partial class SoldierUpgradeWindow : Component
{
    /// <summary>The boost targets the window's boost panel offers, in this order.</summary>
    public static readonly IReadOnlyList<string> BoostTargets =
        ["soldier_speed_cost", "soldier_speed", "soldier_speed_off", "soldier_damage_cost", "soldier_damage", "soldier_damage_off", "soldier_combo"];

    public MainMenuManager? mainMenuManager;

    /// <summary>The squad whose selected soldier the window shows.</summary>
    public Soldiers? soldiers;

    public Button? upgradeButton;

    public Label? soldierCostText;
    public Label? soldierLevel;
    public Label? soldierLevelIncrease;
    public Label? nextProgressInfo;
    public Label? soldierBalanceInfo;
    public Label? soldierSignBalance;
    public Label? soldierBalancePercentValue;
    public Label? soldierDamageText;
    public Label? soldierDamageIncrease;
    public Label? soldierSpeedText;
    public Label? soldierSpeedIncrease;

    public Slider? soldierLevelSlider;
    public Slider? soldierNextLevelSlider;

    /// <summary>The x1 / x10 / max toggles.</summary>
    public ToggleGroup? soldierMultiUpgrade;

    public Button? soldierPrevButton;
    public Button? soldierNextButton;
    public Button? boostBuyButton;
    public Button? boostUpgradeButtonn;

    /// <summary>The weapon cards, one page each.</summary>
    public PagedScrollView? weaponScroller;

    /// <summary>Gold prices of the next damage and speed purchase, written with the window's figures.</summary>
    public double currentDamagePrice;
    public double currentSpeedPrice;

    /// <summary>The permanent-boost sub-panel, its toggle button, the two arrows on that button and its pages.</summary>
    public PanelToggle? PanelBoost;
    public Button? ButtonBoost;
    public Entity? ArrowLeft;
    public Entity? ArrowRight;
    public PermBoostPanel? boostPanel;

    /// <summary>One card per weapon row, in row order.</summary>
    public List<WeaponCardPanel> weaponPanels = [];

    public Button? SoldierExitButton;

    /// <summary>The window's own panel toggle.</summary>
    public PanelToggle? window;

    public bool IsOn => window?.IsOn ?? Entity.ActiveSelf;

    protected override void Awake()
    {
        BoostSubPanel.Populate(boostPanel, BoostTargets);
    }
}
