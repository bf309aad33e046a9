namespace Bulletworks.Game.Army;

public sealed partial class Soldiers
{
    /// <summary>Window button: buys the window's number of speed levels for the selected soldier.</summary>
    public void UpgradeSpeed()
    {
        SelectedManager?.UpgradeShootSpeed(speedUpgradeMultiplier);
        UpdateUI();
        UpdateDPM();
    }

    /// <summary>Window button: buys the window's number of damage levels for the selected soldier.</summary>
    public void UpgradeDamage()
    {
        SelectedManager?.UpgradeDamage(damageUpgradeMultiplier);
        UpdateUI();
        UpdateDPM();
    }

    /// <summary>
    /// Window button: buys the window's number of levels of both tracks for the selected soldier, at the price the
    /// button shows. Should that price no longer be what the purchase costs (the soldier changed under an open
    /// window), nothing is bought and the window shows the true figures instead.
    /// </summary>
    public void UpgradeSpeedAndDamage()
    {
        if (soldierUpgradeWindow is { } w)
        {
            var shown = w.currentDamagePrice + w.currentSpeedPrice;
            UpdateFutureData();
            if (shown != w.currentDamagePrice + w.currentSpeedPrice)
            {
                Log.Warning($"The soldier window showed {shown} gold for a purchase that costs {w.currentDamagePrice + w.currentSpeedPrice}; its figures are shown again and nothing is bought.");
                UpdateUI();
                return;
            }
        }

        // The purchase's own two payments do not each write the window and the buttons again: UpdateUI writes
        // them once after it, from the levels and the gold it left.
        buying = true;
        try
        {
            SelectedManager?.UpgradeShotSpeedAndDamage(damageUpgradeMultiplier);
        }
        finally
        {
            buying = false;
        }

        UpdateUI();
        UpdateDPM();
    }

    private bool buying;

    /// <summary>
    /// A gold change refreshes the in-world buttons and the window's upgrade button; with the window open its
    /// purchase figures are worked out again first, since the max toggle's level count follows the gold held.
    /// </summary>
    public void OnCurrencyChanged(string currency, double value)
    {
        if (currency != "gold" || buying)
        {
            return;
        }

        UpdateSoldiersButtons();
        if (soldierUpgradeWindow is { IsOn: true })
        {
            UpdateFutureData();
        }

        UpdateSoldierUpgradeButtons();
    }

    /// <summary>
    /// The in-world upgrade button of soldier <paramref name="index"/>: the main screen opens that soldier's view;
    /// a scene without one opens the window directly.
    /// </summary>
    private void OpenSoldier(int index)
    {
        if (mainMenu != null)
        {
            mainMenu.OnSingleSoldierButtonClick(index);
            return;
        }

        selectedSoldier = index;
        soldierUpgradeWindow?.TurnOn();
        UpdateUI();
        UpdateWeaponsUI();
    }
}
