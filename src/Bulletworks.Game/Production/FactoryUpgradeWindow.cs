using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.Tweening;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Rewards;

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

    public static readonly Vector3 ArrowsOpen = Vector3.Zero;
    public static readonly Vector3 ArrowsClosed = new(180, 0, 0);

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

    /// <summary>The boost button: plays its pulse and switches the boost sub-panel to the other state.</summary>
    public void OnButtonBoostClick()
    {
        if (ButtonBoost != null)
        {
            ButtonBoost.Transform.DOKill(complete: true);
            ButtonBoost.Transform.DOPunchScale(new Vector3(0.15f), 0.3f, 6);
        }

        if (PanelBoost?.IsOn == true)
        {
            PanelBoostTurnOff();
        }
        else
        {
            PanelBoostTurnOn();
        }
    }

    public void PanelBoostTurnOn()
    {
        PanelBoost?.TurnOn();
        TurnArrows(ArrowsOpen);
        factoryNextButton?.Entity.SetActive(false);
        factoryPrevButton?.Entity.SetActive(false);
        boostBuyButton?.Entity.SetActive(true);
        boostUpgradeButtonn?.Entity.SetActive(true);
    }

    public void PanelBoostTurnOff()
    {
        PanelBoost?.TurnOff();
        TurnArrows(ArrowsClosed);
        factoryNextButton?.Entity.SetActive(true);
        factoryPrevButton?.Entity.SetActive(true);
        boostBuyButton?.Entity.SetActive(false);
        boostUpgradeButtonn?.Entity.SetActive(false);
    }

    protected override void Awake()
    {
        if (boostPanel == null)
        {
            return;
        }

        foreach (var target in BoostTargets)
        {
            boostPanel.possibleTargets.Add(target);
        }

        boostPanel.PopulatePanel();
    }

    private void TurnArrows(Vector3 angles)
    {
        Turn(ArrowLeft, angles);
        Turn(ArrowRight, angles);
    }

    private static void Turn(Entity? arrow, Vector3 angles)
    {
        if (arrow == null)
        {
            return;
        }

        arrow.Transform.DOKill();
        arrow.Transform.DOLocalRotate(angles, 0.2f, RotateMode.Fast);
    }
}
