using System.Globalization;
using Emporo.Businesses;
using Emporo.Common;

namespace Emporo.Upgrades;

public partial class UpgradeModule
{
    /// <summary>The card's fixed texts: cost, bonus, name, icons and the auto-collect mark.</summary>
    public virtual void SetupUI()
    {
        if (Upgrade_Profile is not { } p)
        {
            return;
        }

        var c = CultureInfo.CurrentCulture;
        SetText(UpgradeCostText, p.Cost_Phrase + (p.Purchase_Currency?.Symbol ?? string.Empty) + Price(p.Purchase_Currency, PurchasePrice));
        var (type, multi) = p.bonusType switch
        {
            UpgradeProfile.UpgradeBonusType.Speed_Bonus => (p.Bonus_Phrase, p.Bonus2_Phrase + Speed_Multiplier.ToString("F2", c)),
            UpgradeProfile.UpgradeBonusType.Collect_Bonus => (p.Bonus_Phrase, p.Bonus2_Phrase + Collect_Multiplier.ToString("F2", c)),
            UpgradeProfile.UpgradeBonusType.Both => (p.Bonus_Phrase, p.Bonus2_Phrase + Speed_Multiplier.ToString("F2", c) + " / " + Collect_Multiplier.ToString("F2", c)),
            _ => (p.Bonus_Phrase, p.Bonus2_Phrase),
        };
        SetText(UpgradeTypeText, type);
        SetText(UpgradeMultiText, multi);
        AutoCollectIcon?.Entity.SetActive(p.Can_AutoCollect);
        SetText(UpgradeNameText, "NAME: " + p.Name);
        if (IconRoot != null && p.Icon != null)
        {
            IconRoot.Sprite = p.Icon;
        }

        if (BusinessIconRoot != null)
        {
            BusinessIconRoot.Sprite = p.Is_BusinessUpgrade && p.Icon_Business != null ? p.Icon_Business : p.Icon;
        }

        if (p.Is_BusinessUpgrade && p.Business_Profile == null)
        {
            Log.Error("Your Manager located on " + Name + " is setup as a Business Manager, but the 'Manager's Business' is missing! You need to select the Business this Manager is linked to!");
        }
    }

    /// <summary>The purchase button: locked until the business is owned, offered while affordable, closed once a one-time upgrade is owned.</summary>
    public virtual void Update_UI()
    {
        if (Upgrade_Profile is not { } p || Manager is not { } gm)
        {
            return;
        }

        if (IsLocked)
        {
            DeActivate_UpgradePurchaseButton(IsOwned);
            Activate_LockedImage();
            return;
        }

        if (Allow_MultiplePurchases() || !IsOwned)
        {
            if (gm.AmountOf(p.Purchase_Currency) >= PurchasePrice)
            {
                Activate_UpgradePurchaseButton(IsOwned);
            }
            else
            {
                DeActivate_UpgradePurchaseButton(IsOwned);
            }
        }
        else
        {
            DeActivate_UpgradePurchaseButton(IsOwned);
        }

        // A price is shown only while a click would pay it.
        var forSale = Allow_MultiplePurchases() || !IsOwned;
        if (UpgradeCostText != null && UpgradeCostText.Entity.ActiveSelf != forSale)
        {
            UpgradeCostText.Entity.SetActive(forSale);
        }

        DeActivate_LockedImage();
    }

    /// <summary>The purchase button's caption and the price. Only drawn.</summary>
    public virtual void Show_UI()
    {
        if (Upgrade_Profile is not { } p || Manager == null)
        {
            return;
        }

        if (IsLocked)
        {
            SetText(UpgradePurchaseButtonText, p.PurchaseButton_Business_NotOwned_Phrase);
            return;
        }

        SetText(UpgradePurchaseButtonText, IsOwned ? p.PurchaseButton_Owned_Phrase : p.PurchaseButton_Purchase_Phrase);

        // A repeatable upgrade's price rises with each purchase and a business's with the level: kept current.
        SetText(UpgradeCostText, p.Cost_Phrase + (p.Purchase_Currency?.Symbol ?? string.Empty) + Price(p.Purchase_Currency, PurchasePrice));
    }

    public virtual void Activate_UpgradePurchaseButton(bool IsOwned) => BusinessModule.SetInteractable(UpgradePurchaseButton, true);

    public virtual void DeActivate_UpgradePurchaseButton(bool IsOwned) => BusinessModule.SetInteractable(UpgradePurchaseButton, false);

    public virtual void Activate_LockedImage()
    {
        if (LockedImage != null && !LockedImage.Entity.ActiveSelf)
        {
            LockedImage.Entity.SetActive(true);
        }
    }

    public virtual void DeActivate_LockedImage()
    {
        if (LockedImage != null && LockedImage.Entity.ActiveSelf)
        {
            LockedImage.Entity.SetActive(false);
        }
    }

    /// <summary>The level part of the card: shown while levels can be reached, the steps' progress, and whether the step can be paid.</summary>
    public virtual void Update_LevelUp()
    {
        if (Upgrade_Profile is not { } p || !Allow_LevelProgress())
        {
            ShowLevelObjects(false);
            return;
        }

        ShowLevelObjects(true);
        if (p.Level_Current < p.Level_Max)
        {
            if (UpgradeUpgradeProgressBar != null)
            {
                UpgradeUpgradeProgressBar.MaxValue = p.Upgrades_ToLevelUp;
                UpgradeUpgradeProgressBar.Value = p.LevelUp_Progress;
            }

            // Before the upgrade is bought its level steps are shown with their price but cannot be paid.
            BusinessModule.SetInteractable(UpgradeUpgradeButton, IsOwned && !levelling && Manager?.AmountOf(p.Upgrade_Currency) >= StepPrice);
        }
        else
        {
            if (UpgradeUpgradeProgressBar != null)
            {
                UpgradeUpgradeProgressBar.Value = UpgradeUpgradeProgressBar.MaxValue;
            }

            BusinessModule.SetInteractable(UpgradeUpgradeButton, false);
        }
    }

    /// <summary>The level part's texts: level, the steps' progress and the step price, or the finished state. Only drawn.</summary>
    public virtual void Show_LevelUp()
    {
        if (Upgrade_Profile is not { } p || !Allow_LevelProgress())
        {
            return;
        }

        var c = CultureInfo.CurrentCulture;
        SetText(UpgradeLevelText, p.Level_Current.ToString(c));
        if (p.Level_Current < p.Level_Max)
        {
            // With one step a level there is no progress to count: the phrase alone says what the step gives.
            SetText(UpgradeUpgradeProgressText, p.Upgrades_ToLevelUp > 1 ? p.UpgradedProgress_Phrase + p.LevelUp_Progress.ToString(c) + "/" + p.Upgrades_ToLevelUp.ToString(c) : p.UpgradedProgress_Phrase.TrimEnd());
            SetText(UpgradeUpgradeButtonText, p.UpgradedCost_Phrase + (p.Upgrade_Currency?.Symbol ?? string.Empty) + NumberFormat.Format(StepPrice));
        }
        else
        {
            SetText(UpgradeUpgradeProgressText, p.UpgradedMax_Phrase);
            SetText(UpgradeUpgradeButtonText, p.UpgradedMaxButton_Phrase);
        }
    }

    // A price as the card writes it: whole for a currency counted in whole units.
    private static string Price(Common.Currencys? currency, double price) =>
        currency is { WholeNumbers: true } ? price.ToString("N0", CultureInfo.CurrentCulture) : NumberFormat.Format(price);

    private static void SetText(Bulletworks.Engine.UI.Label? label, string text)
    {
        if (label != null && label.Text != text)
        {
            label.Text = text;
        }
    }
}
