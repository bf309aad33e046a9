using System.Globalization;
using static Bulletworks.Game.Shell.WindowText;

namespace Bulletworks.Game.Army;

public sealed partial class Soldiers
{
    /// <summary>Fills every weapon card for the selected soldier, one per weapon row, in row order.</summary>
    public void UpdateWeaponsUI()
    {
        if (soldierUpgradeWindow is not { } w || managers.Count == 0 || managers[0].WeaponDataTable is not { } table)
        {
            return;
        }

        var rows = table.data;
        for (var i = 0; i < rows.Count && i < w.weaponPanels.Count; i++)
        {
            UpdateWeaponUI(w.weaponPanels[i], rows[i]["id"].ToText(), i);
        }
    }

    /// <summary>
    /// One weapon card: its level, parts held against the price of a level, the multiplier, its name, and the
    /// buy button, shown only when the parts suffice ("unlock" at level 0, "upgrade" above).
    /// </summary>
    public void UpdateWeaponUI(WeaponCardPanel card, string weaponId, int weaponIndex)
    {
        if (SelectedManager is not { } m)
        {
            return;
        }

        var level = m.GetWeaponLevel(weaponId);
        var price = PartsPrice();
        var parts = currencies?.GetCurrency(weaponId) ?? 0;
        var canBuy = parts >= price;
        card.upgradeButton?.Entity.SetActive(canBuy);
        card.lockIcon?.SetActive(level == 0);
        card.unlockButtonText?.SetActive(level == 0);
        card.upgradeButtonText?.SetActive(level > 0);
        if (card.upgradeButton is { } button)
        {
            button.OnClick.Clear();
            button.OnClick.Add(() => UpgradeCurrentWeapon(weaponId, weaponIndex));
            button.OnClick.Add(UpdateWeaponsUI);
        }

        SetText(card.levelAmountText, level.ToString(CultureInfo.CurrentCulture));
        SetText(card.partsAmountText, string.Format(CultureInfo.CurrentCulture, "{0}/{1}", Math.Truncate(parts), price));
        if (card.multipler is { } multiplier)
        {
            var spot = canBuy ? card.upMultipler : card.downMultipler;
            if (spot != null)
            {
                multiplier.RectTransform.AnchoredPosition = spot.AnchoredPosition;
            }

            multiplier.Text = "x" + m.GetWeaponMultiplier(weaponId).ToString(CultureInfo.CurrentCulture);
        }

        SetText(card.NameText, m.GetWeaponName(weaponId).ToUpperInvariant());
    }

    /// <summary>Buys the next level of the weapon with its parts ("weapon_upgrade") and makes it the current one.</summary>
    public void UpgradeCurrentWeapon(string weaponId, int weaponIndex)
    {
        if (SelectedManager is not { } m || currencies == null || !currencies.Pay(weaponId, PartsPrice(), "weapon_upgrade"))
        {
            return;
        }

        m.UpgradeWeapon(weaponId);
        SetCurrentWeapon(weaponIndex);
    }

    /// <summary>Scrolls to the weapon's card and, if the selected soldier owns that weapon, takes it.</summary>
    public void SetCurrentWeapon(int weaponIndex)
    {
        soldierUpgradeWindow?.weaponScroller?.SnapTo(weaponIndex);
        if (SelectedManager is not { } m || m.WeaponIdAt(weaponIndex) is not { } id || m.GetWeaponLevel(id) == 0)
        {
            return;
        }

        if (m.currentWeapon != weaponIndex)
        {
            m.ChangeWeapon(weaponIndex);
        }

        UpdateCurrentData();
        UpdateDPM();
    }

    /// <summary>The weapon of the card the scroller is on becomes the current one (if it is owned).</summary>
    public void OnSliderChange()
    {
        if (soldierUpgradeWindow?.weaponScroller is { } scroller)
        {
            SetCurrentWeapon(scroller.TargetPage);
        }
    }

    /// <summary>Weapon parts per weapon level ("wpn_parts_upgrade").</summary>
    private int PartsPrice() => settings?.GetParam("wpn_parts_upgrade").ToInt32() ?? 0;
}
