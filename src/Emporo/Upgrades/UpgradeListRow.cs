using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Emporo.Upgrades;

/// <summary>
/// A row of the menu's manager or upgrade list that mirrors one upgrade's own button: the same caption and
/// cost, usable exactly when that button is, and a press buys through the upgrade itself.
/// </summary>
public sealed class UpgradeListRow : Component
{
    public UpgradeModule? Module;
    public Button? Buy;
    public Label? BuyCaption;
    public Label? Cost;

    protected override void Start() => Buy?.OnClick.Add(Purchase);

    protected override void OnDestroy() => Buy?.OnClick.Remove(Purchase);

    protected override void Update()
    {
        if (Module == null)
        {
            return;
        }

        var own = Module.UpgradePurchaseButton;
        if (Buy != null)
        {
            var usable = Module.HasLoaded && own != null && own.Interactable && own.IsActiveAndEnabled;
            if (Buy.Interactable != usable)
            {
                Buy.Interactable = usable;
            }
        }

        Copy(Module.UpgradePurchaseButtonText, BuyCaption);
        Copy(Module.UpgradeCostText, Cost);

        // A price shows only where the card shows one: an owned one-time upgrade has none.
        if (Cost != null && Module.UpgradeCostText != null && Cost.Entity.ActiveSelf != Module.UpgradeCostText.Entity.ActiveSelf)
        {
            Cost.Entity.SetActive(Module.UpgradeCostText.Entity.ActiveSelf);
        }
    }

    private static void Copy(Label? from, Label? to)
    {
        if (from != null && to != null && to.Text != from.Text)
        {
            to.Text = from.Text;
        }
    }

    private void Purchase()
    {
        if (Module is { HasLoaded: true, UpgradePurchaseButton: { Interactable: true } })
        {
            Module.PurchaseUpgrade();
        }
    }
}
