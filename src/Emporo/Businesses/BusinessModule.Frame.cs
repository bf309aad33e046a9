/*
 * Runs the per-frame side of a business: Update decides which buttons can be pressed and advances
 * the turn, while LateUpdate only writes the card's texts. Both wait for a profile, a manager and
 * a finished load, and both take currency and unit count from the same calls, so the price shown
 * is the price tested. The turn flags read here are changed by UpdateFiller, CollectCoins and the
 * first purchase.
 */
using System.Globalization;
using Bulletworks.Engine.Scenes;
using Emporo.Common;

namespace Emporo.Businesses;

public partial class BusinessModule
{
    /// <summary>What the game's state needs each frame: which buttons can be pressed, and the turn's fill.</summary>
    protected override void Update()
    {
        var p = Business_Profile;
        var gm = Manager;
        if (p == null || gm == null || !HasLoaded)
        {
            return;
        }

        // During a turn UpdateFiller controls this button; between turns it lights up only for an
        // owned, hand-collected business with a full bar.
        if (!IsInTurn)
        {
            SetInteractable(CollectButton, IsOwned && !IsAutoCollecting && Fill >= 1f);
        }

        var (currency, _) = Offer(p);
        var money = gm.AmountOf(currency);
        var count = BuyAmounts?.UnitsFor(this, money) ?? 1;
        // Exactly the price is enough, matching the test in BuyUnits, so a lit button is one that
        // buys.
        SetInteractable(PurchaseButton, money >= Calculator.CashToBuy(this, count));
        if (CanUpdateTimePerTurnProgress)
        {
            UpdateFiller();
        }
    }

    /// <summary>The card's texts: the offer and its price, the gain, the next milestone, the pay, the units and multipliers. Only drawn.</summary>
    [VisualOnly]
    protected override void LateUpdate()
    {
        var p = Business_Profile;
        var gm = Manager;
        if (p == null || gm == null || !HasLoaded)
        {
            return;
        }

        var (currency, phrase) = Offer(p);
        var money = gm.AmountOf(currency);
        var count = BuyAmounts?.UnitsFor(this, money) ?? 1;
        var price = Calculator.CashToBuy(this, count);
        var symbol = currency?.Symbol ?? string.Empty;
        var c = CultureInfo.CurrentCulture;
        SetText(PurchaseText, phrase + (count > 1 ? "\u00d7" + count.ToString("N0", c) + " " : string.Empty) + symbol + NumberFormat.Format(price));
        var collectSymbol = p.Collect_Currency?.Symbol ?? string.Empty;
        if (GainText != null)
        {
            // The gain covers the whole batch on offer, not a single unit; a negative difference
            // is shown as zero.
            var gain = Calculator.PayPerSecond(this, OwnedTotal + count) - Calculator.PayPerSecond(this, OwnedTotal);
            SetText(GainText, "+" + collectSymbol + NumberFormat.Format(Math.Max(0, gain)) + "/s");
        }

        if (MilestoneText != null)
        {
            // With 7 units and the next milestone at 25 the count reads (7/25); a profile without
            // milestones leaves the text empty.
            SetText(MilestoneText, Calculator.NextMilestone(p, OwnedTotal) is { } next
                ? next.Units.ToString("N0", c) + " UNITS: " + next.Effect + "  (" + OwnedTotal.ToString("N0", c) + "/" + next.Units.ToString("N0", c) + ")"
                : p.Milestones.Length > 0 ? "EVERY MILESTONE REACHED" : string.Empty);
        }

        // Auto-collecting is tested first because such a business is also in a turn and would
        // otherwise show the progress text.
        var collectPhrase = IsAutoCollecting ? p.AutoCollectText : IsInTurn ? p.InProgressText : p.CollectText;
        SetText(CollectText, collectPhrase + collectSymbol + NumberFormat.Format(Calculator.Pay(this)));
        SetText(TotalBusinessOwnedText, "x" + OwnedTotal.ToString("N0", c));
        SetText(Speed_MultiplierText, p.SpeedMText + Calculator.SpeedMultiTotal(this).ToString("F2", c));
        SetText(Collect_MultiplierText, p.CollectMText + Calculator.PayFactor(this).ToString("F2", c));
    }

    private (Currencys? Currency, string Phrase) Offer(BusinessProfile p) =>
        IsOwned ? (p.Upgrade_Currency, p.UpgradeText) : (p.Purchase_Currency, p.PurchaseText);

    /// <summary>
    /// Writes only a changed text, as this runs for each label every frame; a card may lack a
    /// label.
    /// </summary>
    private static void SetText(Bulletworks.Engine.UI.Label? label, string text)
    {
        if (label != null && label.Text != text)
        {
            label.Text = text;
        }
    }
}
