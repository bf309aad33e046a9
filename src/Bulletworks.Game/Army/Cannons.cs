using Bulletworks.Game.Boosts;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Production;
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Army;

/// <summary>
/// The cannon's part of the save file (both levels) and the figures of the cannon window: each track's level, tier
/// progress, value, what the next purchase adds and its price, the weapon cards, and the in-world upgrade button.
/// A gold change refreshes what gold can buy; a boost change refreshes everything.
/// </summary>
public sealed partial class Cannons : Storable
{
    public MainMenuManager? mainMenu;

    /// <summary>Levels bought by the next window purchase of each track (they can differ under the max toggle).</summary>
    public int damageUpgradeMultiplier = 1;

    public int speedUpgradeMultiplier = 1;

    public CannonManager? cannon;

    public CannonUpgradeWindow? cannonUpgradeWindow;

    public CurrencyManager? currencies;

    public BoostManager? boosts;

    /// <summary>The factory row, read for whether a cannon weapon's bullet has a factory.</summary>
    public Factories? factories;

    private CannonAim? Aim => cannon?.cannonAim;

    protected override void Awake()
    {
        base.Awake();
        boosts?.BoostsChanged.Add(UpdateUI);
        currencies?.currencyChanged.Add(OnCurrencyChanged);
        HookWindow();
    }

    public override StorableType GetStorableType() => StorableType.CANNON;

    public override SaveData OnBeforeSave() => cannon?.OnBeforeSave() ?? new CannonData { speedLevel = 1, damageLevel = 1 };

    /// <summary>Both levels from the record, or 1 and 1 without one (the cannon is never locked).</summary>
    public override void OnAfterLoad(SaveData? data)
    {
        cannon?.OnAfterLoad(data as CannonData);
        UpdateUI();
    }

    /// <summary>The prestige's cannon step: both levels back to 1.</summary>
    public void Prestige()
    {
        cannon?.Prestige();
        UpdateUI();
    }

    private void HookWindow()
    {
        if (cannonUpgradeWindow is not { } w)
        {
            return;
        }

        w.upgradeDamageButton?.OnClick.Add(UpgradeDamage);
        w.upgradeSpeedButton?.OnClick.Add(UpgradeSpeed);
        for (var i = 0; i < w.weaponCards.Count; i++)
        {
            var index = i;
            w.weaponCards[i].selectButton?.OnClick.Add(() => SelectWeapon(index));
        }

        MultiUpgradeToggle.Hook(w.cannonMultiUpgrade, () =>
        {
            UpdateFutureData();
            UpdateCannonUpgradeButtons();
        });
    }
}
