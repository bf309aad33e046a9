using System.Globalization;
using Emporo.Common;

namespace Emporo.Businesses;

public partial class BusinessModule
{
    protected override void Update()
    {
        var p = Business_Profile;
        var gm = Manager;
        if (p == null || gm == null || !HasLoaded)
        {
            return;
        }

        if (!IsInTurn)
        {
            SetInteractable(CollectButton, IsOwned && !IsAutoCollecting && Fill >= 1f);
        }

        var (currency, price, phrase) = IsOwned
            ? (p.Upgrade_Currency, Calculator.CashToUpgrade(this), p.UpgradeText)
            : (p.Purchase_Currency, Calculator.CashToPurchase(this), p.PurchaseText);
        SetInteractable(PurchaseButton, gm.AmountOf(currency) >= price);
        SetText(PurchaseText, phrase + (currency?.Symbol ?? string.Empty) + NumberFormat.Format(price));

        var collectPhrase = IsAutoCollecting ? p.AutoCollectText : IsInTurn ? p.InProgressText : p.CollectText;
        var pay = Calculator.CashToCollect(this) * Calculator.CollectMultiTotal(this);
        SetText(CollectText, collectPhrase + (p.Collect_Currency?.Symbol ?? string.Empty) + NumberFormat.Format(pay));
        SetText(TotalBusinessOwnedText, "x" + OwnedTotal.ToString("N0", CultureInfo.CurrentCulture));
        SetText(Speed_MultiplierText, p.SpeedMText + Calculator.SpeedMultiTotal(this).ToString("F2", CultureInfo.CurrentCulture));
        SetText(Collect_MultiplierText, p.CollectMText + Calculator.CollectMultiTotal(this).ToString("F2", CultureInfo.CurrentCulture));

        if (CanUpdateTimePerTurnProgress)
        {
            UpdateFiller();
        }
    }

    private static void SetText(Bulletworks.Engine.UI.Label? label, string text)
    {
        if (label != null && label.Text != text)
        {
            label.Text = text;
        }
    }
}
