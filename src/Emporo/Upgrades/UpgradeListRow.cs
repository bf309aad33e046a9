using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Emporo.Upgrades;

/// <summary>
/// A row of the menu's manager or upgrade list that mirrors one upgrade's own button: the same caption and
/// cost (a hired manager's level in its place), usable exactly when that button is, and a press buys through
/// the upgrade itself.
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
                if (BuyCaption != null)
                {
                    BuyCaption.Color = Common.MenuUi.CaptionFor(usable);
                }
            }
        }

        Copy(Module.UpgradePurchaseButtonText, BuyCaption);

        // A price shows only where the card shows one: an owned one-time upgrade has none, and a hired manager
        // shows the level it has been trained to instead.
        var level = Module.IsOwned && Module.UpgradeLevelText is { } levelText && Module.UpgradeLevelRoot is { ActiveSelf: true } ? levelText : null;
        if (level != null)
        {
            // Made again only when the card's level text changes, not every frame.
            if (!ReferenceEquals(level.Text, shownLevel))
            {
                shownLevel = level.Text;
                SetText(Cost, "LEVEL " + shownLevel);
            }
        }
        else
        {
            shownLevel = null;
            Copy(Module.UpgradeCostText, Cost);
        }

        var shown = level != null || Module.UpgradeCostText is not { } cost || cost.Entity.ActiveSelf;
        if (Cost != null && Cost.Entity.ActiveSelf != shown)
        {
            Cost.Entity.SetActive(shown);
        }
    }

    private string? shownLevel;

    private static void SetText(Label? label, string text)
    {
        if (label != null && label.Text != text)
        {
            label.Text = text;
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
