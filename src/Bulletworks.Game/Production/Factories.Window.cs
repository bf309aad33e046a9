using System.Globalization;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;

namespace Bulletworks.Game.Production;

public sealed partial class Factories
{
    /// <summary>Colour of the upgrade button's price while the purchase is affordable.</summary>
    public static readonly Color AffordablePriceText = new(7 / 255f, 29 / 255f, 74 / 255f, 1f);

    /// <summary>Bullets per second are shown with two decimals, as the soldier window shows its rates.</summary>
    public const string RateFormat = "F2";

    private FactoryUpgradeWindow? Window => mainMenu?.factoryUpgradeWindow;

    /// <summary>Refreshes the whole window and every in-world button.</summary>
    public void UpdateUIPanel()
    {
        UpdateCurrentData();
        UpdateFutureData();
        UpdatePrevNext();
        UpdateFactoryButtons();
        UpdateFactoryUpgradeButtons();
    }

    /// <summary>The selected factory's level, tier progress, production, carrying and balance.</summary>
    public void UpdateCurrentData()
    {
        if (Window is not { } w || SelectedFactory is not { } f || f.ProgressLevels == null)
        {
            return;
        }

        var lp = f.GetFactoryLevel();
        var (from, to, percent) = UpgradesHelper.GetNextLevelAndIncrease(f.ProgressLevels, "bullet_factory_production", lp);
        SetText(w.FactoryTitle, $"FACTORY {selectedFactory + 1}");
        SetText(w.factoryNextProgressInfo, "+" + percent.ToString(CultureInfo.CurrentCulture) + "% ON LEVEL " + to.ToString(CultureInfo.CurrentCulture));
        SetRange(w.factoryLevelSlider, from, to);
        SetRange(w.factoryNextLevelSlider, from, to);
        if (w.factoryLevelSlider != null)
        {
            w.factoryLevelSlider.Value = lp;
        }

        SetText(w.factoryLevel, lp.ToString(CultureInfo.CurrentCulture));
        SetText(w.factoryProductionAmount, Formatter.IdleValue(f.BulletsPerSecond(0), RateFormat));
        SetText(w.factoryCarryAmount, Formatter.IdleValue(f.GetCarryProductivity(0), "0"));
        ActiveToggle()?.OnToggleSelect();
        UpdateBalance();
    }

    /// <summary>
    /// What the next purchase buys: the active toggle's levels (the max toggle: as many as the gold held buys on
    /// both tracks, at least one), their prices and what they add.
    /// </summary>
    public void UpdateFutureData()
    {
        if (Window is not { } w || SelectedFactory is not { } f)
        {
            return;
        }

        var n = ActiveToggle()?.multiplier ?? 1;
        if (n <= 0)
        {
            n = Math.Max(f.GetFactoryAndCarryMaxUpgrade(Gold()), 1);
        }

        factoryUpgradeMultiplier = n;
        carryUpgradeMultiplier = n;
        w.currentFactoryPrice = f.GetFactoryPrice(n);
        SetText(w.factoryLevelIncrease, "+" + n.ToString(CultureInfo.CurrentCulture));
        SetText(w.factoryProductionIncrease, GainText(f.BulletsPerSecond, n, RateFormat));
        if (w.factoryNextLevelSlider != null)
        {
            w.factoryNextLevelSlider.Value = n + f.GetFactoryLevel();
        }

        w.currentCarryPrice = f.GetCarryPrice(n);
        SetText(w.factoryCarryIncrease, GainText(f.GetCarryProductivity, n, "0"));
        SetText(w.factoryCost, Formatter.IdleValue(w.currentFactoryPrice + w.currentCarryPrice, "0"));
    }

    /// <summary>Levels looked ahead for the first one that adds something, when the levels bought add nothing yet.</summary>
    public const int GainLookAhead = 1000;

    /// <summary>
    /// What <paramref name="levels"/> more levels add to a figure that is floored per tick or per load ("+0.25"). When
    /// they add nothing yet, what the first level count that adds something adds and at how many levels
    /// ("+1 AT +3"), so a price is never shown for a gain of zero.
    /// </summary>
    public static string GainText(Func<int, double> valueAt, int levels, string format)
    {
        ArgumentNullException.ThrowIfNull(valueAt);
        var now = valueAt(0);
        var gain = valueAt(levels) - now;
        if (gain > 0)
        {
            return "+" + Formatter.IdleValue(gain, format);
        }

        for (var k = levels + 1; k <= levels + GainLookAhead; k++)
        {
            var later = valueAt(k) - now;
            if (later > 0)
            {
                return "+" + Formatter.IdleValue(later, format) + " AT +" + k.ToString(CultureInfo.CurrentCulture);
            }
        }

        return "MAXED";
    }

    /// <summary>The neighbour buttons work only towards an unlocked neighbour (previous: index + 1, next: index − 1).</summary>
    public void UpdatePrevNext()
    {
        if (Window is not { } w)
        {
            return;
        }

        if (w.factoryPrevButton != null)
        {
            w.factoryPrevButton.Interactable = IsUnlocked(selectedFactory + 1);
        }

        if (w.factoryNextButton != null)
        {
            w.factoryNextButton.Interactable = selectedFactory >= 1 && IsUnlocked(selectedFactory - 1);
        }
    }

    /// <summary>Refreshes every factory's in-world button, in list order.</summary>
    public void UpdateFactoryButtons()
    {
        foreach (var f in factories)
        {
            f.UpgradeFactoryButton();
        }
    }

    /// <summary>While the window is open: the upgrade button works, and looks it, only when the shown price is covered.</summary>
    public void UpdateFactoryUpgradeButtons()
    {
        if (Window is not { isOn: true } w || w.upgradeButton == null)
        {
            return;
        }

        var affordable = Gold() >= w.currentFactoryPrice + w.currentCarryPrice;
        w.upgradeButton.Interactable = affordable;
        var children = w.upgradeButton.Entity.Children;
        if (children.Count > 1 && children[1].GetComponent<Label>() is { } label)
        {
            label.Color = affordable ? AffordablePriceText : Color.White;
            (affordable ? mainMenu?.WhiteFontCube : mainMenu?.DarkFontCube)?.ApplyTo(label);
        }
    }

    /// <summary>
    /// A change of gold refreshes what it can buy: the in-world buttons and the window's upgrade button; with the
    /// window open its purchase figures are worked out again first, since the max toggle's level count follows
    /// the gold held.
    /// </summary>
    public void OnCurrencyChanged(string currency, double value)
    {
        if (currency != "gold" || buying)
        {
            return;
        }

        UpdateFactoryButtons();
        if (Window is { isOn: true })
        {
            UpdateFutureData();
        }

        UpdateFactoryUpgradeButtons();
    }
}
