using Bulletworks.Game.Army;
using Bulletworks.Game.Production;

namespace Bulletworks.Game.Shell;

public sealed partial class MainMenuManager
{
    /// <summary>
    /// One factory with its window. An index outside the row is logged and ignores the call; a locked factory is
    /// offered for unlocking instead; an unlocked one opens only once its opening animation has finished.
    /// </summary>
    public void SwitchToFactory(int factoryID, bool switchImmediately)
    {
        var row = factories?.factories;
        if (row == null || factoryID < 0 || factoryID >= row.Count)
        {
            Log.Error($"Code Error. There is no this factory{factoryID} in Array");
            return;
        }

        var chosen = row[factoryID];
        // Without an unlockFactory part the level decides: level 0 counts as locked, level 1 as
        // unlocked. Such a locked factory has nothing to call Unlock on, so the call just ends.
        if (chosen.unlockFactory?.isLocked() ?? chosen.GetFactoryLevel() == 0)
        {
            chosen.unlockFactory?.Unlock();
            return;
        }

        // OpenFirstUnlockedFactory polls this flag before calling; if its wait runs out, the call
        // still ends here and the factory row stays in view.
        if (!chosen.factoryAnimationReady)
        {
            return;
        }

        // The chosen factory is hidden with the rest and shown again below, so stepping between
        // neighbours leaves one visible. GoToFactories brings the others back.
        foreach (var f in row)
        {
            f.meshRenderer?.Entity.SetActive(false);
            f.ammoAmountCanvas?.SetActive(false);
            f.UpgradableCarrier?.SetActive(false);
            f.otherElements?.SetActive(false);
        }

        chosen.meshRenderer?.Entity.SetActive(true);
        chosen.ammoAmountCanvas?.SetActive(true);
        // Stored before UpdateUIPanel, which is given no index; the neighbour buttons count from
        // it too.
        factories!.selectedFactory = factoryID;
        factoryUpgradeWindow?.TurnOn();
        factoryUpgradeWindow?.PanelBoostTurnOff();
        factories.UpdateUIPanel();
        // A row longer than the list of camera spots yields null here instead of indexing past its
        // end.
        var spot = switchCamera != null && factoryID < switchCamera.FactoriesSpots.Count ? switchCamera.FactoriesSpots[factoryID] : null;
        switchCamera?.Switch(spot, true, switchImmediately ? 0 : FlightSeconds);
        chosen.UpgradableCarrier?.SetActive(true);
        chosen.otherElements?.SetActive(true);
        topPanelWindow?.shopButton?.SetActive(false);
        cannon?.upgradeCanvas?.SetActive(false);
        FactoriesRenderCamera?.SetActive(true);
        cannon?.cannonAim?.autoAimButton?.SetActive(false);
        Enter(MainMenuView.Factory);
    }

    /// <summary>Opens <paramref name="factory"/>'s view, as its row button does; a factory not in the row is ignored with a warning.</summary>
    public void SwitchToFactory(FactoryManager factory)
    {
        var index = factories?.factories.IndexOf(factory) ?? -1;
        if (index < 0)
        {
            Log.Warning($"Factory {factory.FactoryId} is not in the main screen's factory list; the tap is ignored.");
            return;
        }

        OnSingleFactoryButtonClick(index);
    }

    /// <summary>The neighbour factory in the direction's sign.</summary>
    public void MoveToAdjacentFactory(int direction) => SwitchToFactory((factories?.selectedFactory ?? 0) + Math.Sign(direction), false);

    /// <summary>The neighbour soldier in the direction's sign.</summary>
    public void MoveToAdjacentSoldier(int direction) => SwitchToSoldier((soldiers?.selectedSoldier ?? 0) + Math.Sign(direction), false);

    /// <summary>One soldier with its window; the other soldiers are hidden while it is open.</summary>
    public void SwitchToSoldier(int soldierID, bool switchImmediately)
    {
        // The neighbour buttons do not wrap: from soldier 0 a step of -1 asks for -1, and from the
        // last of 5 a step of +1 asks for 5. Both end here.
        if (soldiers == null || soldierID < 0 || soldierID >= soldiers.soldiers.Count)
        {
            Log.Error($"There is no soldier {soldierID} (the squad has {soldiers?.soldiers.Count ?? 0}).");
            return;
        }

        var chosen = soldiers.soldiers[soldierID].GetComponent<SoldierManager>();
        switchCamera?.Switch(chosen?.soldierCameraPosition, true, switchImmediately ? 0 : FlightSeconds);
        soldiers.selectedSoldier = soldierID;
        soldierUpgradeWindow?.TurnOn();
        soldiers.UpdateUI();
        soldiers.UpdateWeaponsUI();
        soldierUpgradeWindow?.weaponScroller?.SnapTo(chosen?.currentWeapon ?? 0);
        // The chosen soldier is hidden too and switched on again after the loop. isUpgrading stays
        // set on each aim until GoToDefaultArea or GoToSoldiers clears it.
        ForEachSoldier((s, aim, _) =>
        {
            s.soldierCharacterController?.SetActive(false);
            s.soldierCanvas?.SetActive(false);
            aim?.Enabled = false;
            aim?.isUpgrading = true;
            aim?.SetToDefaultPosition();
        });
        chosen?.soldierCharacterController?.SetActive(true);
        chosen?.GetComponent<WeaponAim>()?.Enabled = true;
        topPanelWindow?.shopButton?.SetActive(false);
        SoldiersRenderCamera?.SetActive(true);
        cannon?.Entity.SetActive(false);
        Enter(MainMenuView.Soldier);
    }

    /// <summary>
    /// The cannon with its window; the soldiers are hidden while it is open. The view it is opened from (the
    /// soldier row, or else the battle) is what its close gives back.
    /// </summary>
    public void SwitchToCannon()
    {
        if (cannon == null)
        {
            Log.Warning("There is no cannon in this scene; its view is not opened.");
            return;
        }

        if (CurrentView != MainMenuView.Cannon)
        {
            cannonOpenedFrom = CurrentView is MainMenuView.Soldiers or MainMenuView.Soldier ? MainMenuView.Soldiers : MainMenuView.Arena;
        }

        switchCamera?.Switch(cannon.cannonCameraPosition, true, FlightSeconds);
        cannonUpgradeWindow?.TurnOn();
        cannons?.UpdateUI();
        ForEachSoldier((s, aim, _) =>
        {
            s.soldierCharacterController?.SetActive(false);
            s.soldierCanvas?.SetActive(false);
            aim?.SetToDefaultPosition();
            aim?.Enabled = false;
        });
        SoldiersRenderCamera?.SetActive(true);
        cannon.Entity.SetActive(true);
        cannon.upgradeCanvas?.SetActive(false);
        Enter(MainMenuView.Cannon);
    }

    /// <summary>
    /// Closes the cannon window back to the view it was opened from: the soldier row, with its camera, when it was
    /// opened there, else the battle. While the tutorial leads it is always the battle, where its next step waits.
    /// </summary>
    public void CloseCannonWindow()
    {
        if (cannonOpenedFrom == MainMenuView.Soldiers && localTutorial is not { IsRunning: true })
        {
            GoToSoldiers();
        }
        else
        {
            GoToDefaultArea();
        }
    }

    // The view the cannon window was opened from.
    private MainMenuView cannonOpenedFrom = MainMenuView.Arena;

    private void ForEachSoldier(Action<SoldierManager, WeaponAim?, bool> visit)
    {
        if (soldiers == null)
        {
            return;
        }

        foreach (var e in soldiers.soldiers)
        {
            if (e.GetComponent<SoldierManager>() is { } s)
            {
                // An entry without UnlockCharacter counts as locked: the missing part gives true,
                // which is negated to false.
                var unlocked = !(e.GetComponent<UnlockCharacter>()?.isLocked() ?? true);
                visit(s, e.GetComponent<WeaponAim>(), unlocked);
            }
        }
    }
}
