using System.Globalization;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using static Bulletworks.Game.Shell.WindowText;

namespace Bulletworks.Game.Army;

public sealed partial class Cannons
{
    /// <summary>
    /// Damage per shot is shown to a hundredth: a level adds a fraction of a hit point, which a whole-number figure
    /// would show as "+0".
    /// </summary>
    public const string DamageFormat = "0.##";

    /// <summary>Refreshes the whole cannon window and the in-world button.</summary>
    public void UpdateUI()
    {
        UpdateCurrentData();
        UpdateFutureData();
        UpdateCannonUpgradeButtons();
        UpdateWeaponCards();
        cannon?.UpgradeCannonButton();
    }

    /// <summary>Each track's level, its tier span with the next tier's level and gain, and its value now.</summary>
    public void UpdateCurrentData()
    {
        if (cannonUpgradeWindow is not { } w || cannon is not { ProgressLevels: { } levels } c)
        {
            return;
        }

        var weapon = Weapon;
        var ld = c.GetDamageLevel();
        var (from, to, percent) = UpgradesHelper.GetNextLevelAndIncrease(levels, "turret_damage", ld);
        SetText(w.cannonDamageNextProgressLevel, to.ToString(CultureInfo.CurrentCulture));
        SetText(w.cannonDamageNextProgressIncrease, "+" + percent.ToString(CultureInfo.CurrentCulture) + "%");
        Span(w.cannonDamageLevelSlider, from, to, ld);
        Span(w.cannonDamageNextLevelSlider, from, to, w.cannonDamageNextLevelSlider?.Value ?? ld);
        SetText(w.cannonDamageText, Formatter.IdleValue(c.GetDamage(weapon, 0), DamageFormat));
        SetText(w.cannonDamageLevel, ld.ToString(CultureInfo.CurrentCulture));

        var ls = c.GetSpeedLevel();
        (from, to, percent) = UpgradesHelper.GetNextLevelAndIncrease(levels, "turret_speed", ls);
        SetText(w.cannonSpeedNextProgressLevel, to.ToString(CultureInfo.CurrentCulture));
        SetText(w.cannonSpeedNextProgressIncrease, "+" + percent.ToString(CultureInfo.CurrentCulture) + "%");
        Span(w.cannonSpeedLevelSlider, from, to, ls);
        Span(w.cannonSpeedNextLevelSlider, from, to, w.cannonSpeedNextLevelSlider?.Value ?? ls);
        SetText(w.cannonSpeedText, Formatter.IdleValue(c.GetShootSpeed(weapon, 0), "F2"));
        SetText(w.cannonSpeedLevel, ls.ToString(CultureInfo.CurrentCulture));
    }

    /// <summary>
    /// What the next purchase of each track buys: the active toggle's levels (the max toggle: as many as the gold
    /// held buys on that track alone, at least one), the price and what it adds.
    /// </summary>
    public void UpdateFutureData()
    {
        if (cannonUpgradeWindow is not { } w || cannon is not { } c)
        {
            return;
        }

        var weapon = Weapon;
        var m = ActiveToggle()?.multiplier ?? 1;
        var dm = m;
        var sm = m;
        if (m <= 0)
        {
            dm = Math.Max(c.GetDamageMaxUpgrade(Gold), 1);
            sm = Math.Max(c.GetShootSpeedMaxUpgrade(Gold), 1);
        }

        damageUpgradeMultiplier = dm;
        speedUpgradeMultiplier = sm;

        w.currentDamagePrice = c.GetDamagePrice(dm);
        SetText(w.cannonDamageLevelIncrease, dm.ToString(CultureInfo.CurrentCulture));
        SetText(w.cannonDamageCostText, Formatter.IdleValue(w.currentDamagePrice, "0"));
        SetText(w.cannonDamageIncrease, Formatter.IdleValue(Math.Round(c.GetDamage(weapon, dm) - c.GetDamage(weapon, 0), 2, MidpointRounding.ToEven), DamageFormat));
        if (w.cannonDamageNextLevelSlider is { } damageNext)
        {
            damageNext.Value = c.GetDamageLevel() + dm;
        }

        w.currentSpeedPrice = c.GetShootSpeedPrice(sm);
        SetText(w.cannonSpeedLevelIncrease, sm.ToString(CultureInfo.CurrentCulture));
        SetText(w.cannonSpeedCostText, Formatter.IdleValue(w.currentSpeedPrice, "0"));
        SetText(w.cannonSpeedIncrease, Formatter.IdleValue(Math.Round(c.GetShootSpeed(weapon, sm) - c.GetShootSpeed(weapon, 0), 2, MidpointRounding.ToEven), "F2"));
        if (w.cannonSpeedNextLevelSlider is { } speedNext)
        {
            speedNext.Value = c.GetSpeedLevel() + sm;
        }
    }

    /// <summary>While the window is open: each track's button works, and looks it, when the gold held covers its price.</summary>
    public void UpdateCannonUpgradeButtons()
    {
        if (cannonUpgradeWindow is not { IsOn: true } w)
        {
            return;
        }

        Look(w.upgradeDamageButton, w.currentDamagePrice <= Gold);
        Look(w.upgradeSpeedButton, w.currentSpeedPrice <= Gold);
    }

    /// <summary>Window button: buys the window's number of speed levels.</summary>
    public void UpgradeSpeed()
    {
        cannon?.UpgradeShootSpeed(speedUpgradeMultiplier);
        UpdateUI();
    }

    /// <summary>Window button: buys the window's number of damage levels.</summary>
    public void UpgradeDamage()
    {
        cannon?.UpgradeDamage(damageUpgradeMultiplier);
        UpdateUI();
    }

    /// <summary>
    /// A gold change refreshes what gold can buy (with the window open, its purchase figures first: the max toggle
    /// follows the gold held) and the in-world button; any other change refreshes the ammo counters of the weapon
    /// buttons (while shooting) and the open window's weapon cards.
    /// </summary>
    public void OnCurrencyChanged(string currency, double value)
    {
        if (currency != "gold")
        {
            // A load, a delivery or a reward changes the bullets too, not only a shot: the counters are written once, late.
            mainMenu?.MarkButtonTextsStale();
            if (cannonUpgradeWindow is { IsOn: true })
            {
                UpdateWeaponCards();
            }

            return;
        }

        if (cannonUpgradeWindow is { IsOn: true })
        {
            UpdateFutureData();
        }

        UpdateCannonUpgradeButtons();
        cannon?.UpgradeCannonButton();
    }

    private string Weapon => Aim?.currentWeapon ?? cannon?.WeaponIdAt(0) ?? string.Empty;

    private double Gold => currencies?.GetCurrency("gold") ?? 0;

    private MultiUpgradeToggle? ActiveToggle() => cannonUpgradeWindow?.cannonMultiUpgrade?.FirstActiveToggle?.GetComponent<MultiUpgradeToggle>();

    private void Look(Button? button, bool affordable)
    {
        if (button == null)
        {
            return;
        }

        button.Interactable = affordable;
        if (button.Entity.Children.Count > 1 && button.Entity.Children[1].GetComponent<Label>() is { } label)
        {
            label.Color = affordable ? Soldiers.AffordableLabel : Color.White;
            (affordable ? mainMenu?.WhiteFontCube : mainMenu?.DarkFontCube)?.ApplyTo(label);
        }
    }
}
