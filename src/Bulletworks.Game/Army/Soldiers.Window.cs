using System.Globalization;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using static Bulletworks.Game.Shell.WindowText;

namespace Bulletworks.Game.Army;

public sealed partial class Soldiers
{
    /// <summary>Label colour of an upgrade button that can be pressed.</summary>
    public static readonly Color AffordableLabel = new(7 / 255f, 29 / 255f, 74 / 255f, 1f);

    /// <summary>Refreshes the whole soldier window and every in-world soldier button.</summary>
    public void UpdateUI()
    {
        UpdateCurrentData();
        UpdateFutureData();
        UpdatePrevNext();
        UpdateSoldiersButtons();
        UpdateSoldierUpgradeButtons();
    }

    /// <summary>The selected soldier's level, tier progress, damage per second and bullets per second, and the balance.</summary>
    public void UpdateCurrentData()
    {
        if (soldierUpgradeWindow is not { } w || SelectedManager is not { } m || m.ProgressLevels is not { } levels)
        {
            return;
        }

        var c = m.CurrentWeaponId;
        var ld = m.GetDamageLevel();
        var (from, to, percent) = UpgradesHelper.GetNextLevelAndIncrease(levels, "soldier_damage", ld);
        SetText(w.nextProgressInfo, "+" + percent.ToString(CultureInfo.CurrentCulture) + "% ON LEVEL " + to.ToString(CultureInfo.CurrentCulture));
        Span(w.soldierLevelSlider, from, to, ld);
        Span(w.soldierNextLevelSlider, from, to, w.soldierNextLevelSlider?.Value ?? ld);
        SetText(w.soldierLevel, ld.ToString(CultureInfo.CurrentCulture));
        SetText(w.soldierDamageText, Formatter.IdleValue(m.GetDamage(c, 0), "F2"));
        SetText(w.soldierSpeedText, Formatter.IdleValue(m.GetUsage(c, 0) * m.GetNewShootSpeed(c, 0), "F2"));
        ActiveToggle()?.OnToggleSelect();
        UpdateBalance();
    }

    /// <summary>
    /// What the next purchase buys: the levels of the active toggle (as many as the gold held buys, at least
    /// one, for the max toggle), their prices, and the damage and bullets per second they add.
    /// </summary>
    public void UpdateFutureData()
    {
        if (soldierUpgradeWindow is not { } w || SelectedManager is not { } m)
        {
            return;
        }

        var c = m.CurrentWeaponId;
        var n = ActiveToggle()?.multiplier ?? 1;
        if (n <= 0)
        {
            n = Math.Max(m.GetDamageAndSpeedMaxUpgrade(currencies?.GetCurrency("gold") ?? 0), 1);
        }

        damageUpgradeMultiplier = n;
        speedUpgradeMultiplier = n;
        w.currentDamagePrice = m.GetDamagePrice(n);
        w.currentSpeedPrice = m.GetShootSpeedPrice(n);
        SetText(w.soldierLevelIncrease, n.ToString(CultureInfo.CurrentCulture));
        SetText(w.soldierDamageIncrease, Formatter.IdleValue(m.GetDamage(c, n) - m.GetDamage(c, 0), "F2"));
        if (w.soldierNextLevelSlider is { } next)
        {
            next.Value = n + m.GetDamageLevel();
        }

        var speedGain = Math.Round((m.GetUsage(c, n) * m.GetNewShootSpeed(c, n)) - (m.GetUsage(c, 0) * m.GetNewShootSpeed(c, 0)), 2, MidpointRounding.ToEven);
        SetText(w.soldierSpeedIncrease, Formatter.IdleValue(speedGain, "F2"));
        SetText(w.soldierCostText, Formatter.IdleValue(w.currentDamagePrice + w.currentSpeedPrice, "0"));
    }

    /// <summary>
    /// The window's previous button works when the soldier after the selected one exists and is unlocked, the
    /// next button when the one before it does.
    /// </summary>
    public void UpdatePrevNext()
    {
        if (soldierUpgradeWindow is not { } w)
        {
            return;
        }

        if (w.soldierPrevButton is { } prev)
        {
            prev.Interactable = Manager(selectedSoldier + 1) is { IsLocked: false };
        }

        if (w.soldierNextButton is { } next)
        {
            next.Interactable = selectedSoldier >= 1 && Manager(selectedSoldier - 1) is { IsLocked: false };
        }
    }

    /// <summary>Every soldier's in-world button, in squad order.</summary>
    public void UpdateSoldiersButtons()
    {
        foreach (var soldier in managers)
        {
            soldier.UpgradeSoldierButton();
        }
    }

    /// <summary>While the window is open: its upgrade button works when the gold held covers the next purchase.</summary>
    public void UpdateSoldierUpgradeButtons()
    {
        if (soldierUpgradeWindow is not { IsOn: true, upgradeButton: { } button } w)
        {
            return;
        }

        // A locked soldier has no levels to buy (its pad sells it); its window never offers one.
        var affordable = SelectedManager is { IsLocked: false } && (currencies?.CanAfford("gold", w.currentSpeedPrice + w.currentDamagePrice) ?? false);
        button.Interactable = affordable;
        if (button.Entity.Children.Count > 1 && button.Entity.Children[1].GetComponent<Label>() is { } label)
        {
            label.Color = affordable ? AffordableLabel : Color.White;
            (affordable ? mainMenu?.WhiteFontCube : mainMenu?.DarkFontCube)?.ApplyTo(label);
        }
    }

    private MultiUpgradeToggle? ActiveToggle() =>
        soldierUpgradeWindow?.soldierMultiUpgrade?.FirstActiveToggle?.Entity.GetComponent<MultiUpgradeToggle>();
}
