using Bulletworks.Game.Content;
using static Bulletworks.Game.Shell.WindowText;

namespace Bulletworks.Game.Army;

public sealed partial class Cannons
{
    /// <summary>Label of a weapon whose bullet no unlocked factory makes.</summary>
    public const string NoFactory = "NO FACTORY";

    /// <summary>
    /// Fills each weapon card: name, bullets held, damage per shot and shots per second at the cannon's levels, the
    /// supply of its bullet and whether it is the selected weapon.
    /// </summary>
    public void UpdateWeaponCards()
    {
        if (cannonUpgradeWindow is not { } w || cannon is not { } c)
        {
            return;
        }

        for (var i = 0; i < w.weaponCards.Count; i++)
        {
            var card = w.weaponCards[i];
            if (c.WeaponIdAt(i) is not { } id)
            {
                card.Entity.SetActive(false);
                continue;
            }

            var bullet = c.BulletAt(i) ?? string.Empty;
            var selected = (Aim?.currentWeaponId ?? 0) == i;
            SetText(card.NameText, "CANNON " + (i + 1).ToString(System.Globalization.CultureInfo.CurrentCulture));
            SetText(card.ammoText, Formatter.IdleValue(currencies?.GetCurrency(bullet) ?? 0, "0"));
            SetText(card.damageText, Formatter.IdleValue(c.GetDamage(id, 0), DamageFormat));
            SetText(card.speedText, Formatter.IdleValue(c.GetShootSpeed(id, 0), "F2"));
            SetText(card.supplyText, HasFactory(bullet) ? string.Empty : NoFactory);
            card.selectedFrame?.SetActive(selected);
            if (card.selectButton is { } button)
            {
                button.Interactable = !selected;
            }

            SetText(card.selectButtonText, selected ? "SELECTED" : "SELECT");
        }
    }

    /// <summary>
    /// Selects cannon weapon <paramref name="weaponIndex"/> (a card's button or the side panel's) and refreshes the
    /// figures and the side panel's pointer.
    /// </summary>
    public void SelectWeapon(int weaponIndex)
    {
        Aim?.SetWeaponType(weaponIndex);
        mainMenu?.weaponSelectWindow?.ShowSelected(weaponIndex);
        mainMenu?.UpdateButtonTexts();
        UpdateUI();
    }

    /// <summary>Whether an unlocked factory makes <paramref name="bullet"/>.</summary>
    public bool HasFactory(string bullet) =>
        factories != null && factories.factoriesByBullet.TryGetValue(bullet, out var f) && f.GetFactoryLevel() > 0;
}
