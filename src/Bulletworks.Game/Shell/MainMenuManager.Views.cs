/*
 * Switches the main screen to the arena, the factory row or the soldier row. Each method shows and
 * hides the parts for its view, turns shooting off, starts the camera flight with Switch and ends
 * in Enter, which records the view and raises ViewChanged. The views share these objects and have
 * no step for leaving, so each method must itself set whatever another view may have changed.
 * Missing scene references are skipped by null checks.
 */
namespace Bulletworks.Game.Shell;

public sealed partial class MainMenuManager
{
    /// <summary>The battle view: the arena with the cannon, the soldiers and the enemies.</summary>
    public void GoToDefaultArea()
    {
        if (moneyDestination != null && MainCamera != null)
        {
            moneyDestination.SetParent(MainCamera.Entity, worldPositionStays: false);
            // Set after the reparenting because it is relative to the new parent; GoToSoldiers
            // detaches this entity from the camera.
            moneyDestination.Transform.LocalPosition = moneyDestinationOnCamera;
        }

        if (MainCamera != null)
        {
            // Switch moves and turns the camera but leaves its zoom alone, so the arena's size is
            // put back here.
            MainCamera.OrthographicSize = arenaOrthographicSize;
        }

        bottomPanel?.SetActive(true);
        switchCamera?.ShowEnemies();
        backFromSoldiersButton?.Entity.SetActive(false);
        rewards?.SetDropVisibility(true);
        topPanelWindow?.shopButton?.SetActive(true);
        SoldiersRenderCamera?.SetActive(false);
        FactoriesRenderCamera?.SetActive(false);
        cannon?.upgradeCanvas?.SetActive(false);
        cannon?.Entity.SetActive(true);
        factoryUpgradeWindow?.PanelBoostTurnOff();
        soldierUpgradeWindow?.PanelBoostTurnOff();
        TurnOnShooting(false);
        ForEachSoldier((s, aim, unlocked) =>
        {
            s.soldierCanvas?.SetActive(false);
            aim?.isUpgrading = false;
            if (unlocked)
            {
                s.soldierCharacterController?.SetActive(true);
                aim?.Enabled = true;
            }
        });
        // Switch applies the lock before the flight starts, even when the spot is missing; the
        // remembered value is used, as after a window closes.
        switchCamera?.Switch(switchCamera.DefaultArena, lockCameraMemory, FlightSeconds);
        ResetFadingPanels();
        Enter(MainMenuView.Arena);
    }

    /// <summary>The factory row: the camera is free to pan along it.</summary>
    public void GoToFactories()
    {
        bottomPanel?.SetActive(true);
        switchCamera?.Switch(switchCamera.UpgradeFactoryGeneral, false, FlightSeconds);
        switchCamera?.LockCamera(false);
        ResetFadingPanels();
        topPanelWindow?.shopButton?.SetActive(true);
        SoldiersRenderCamera?.SetActive(false);
        FactoriesRenderCamera?.SetActive(false);
        cannon?.upgradeCanvas?.SetActive(false);
        foreach (var f in factories?.factories ?? [])
        {
            f.UpgradableCarrier?.SetActive(false);
            // A factory at level 0 only has its carrier hidden; from level 1 its ammo canvas, mesh
            // and other elements are shown too.
            if (f.GetFactoryLevel() > 0)
            {
                f.ammoAmountCanvas?.SetActive(true);
                f.meshRenderer?.Entity.SetActive(true);
                f.otherElements?.SetActive(true);
            }
        }

        TurnOnShooting(false);
        Enter(MainMenuView.Factories);
    }

    /// <summary>The soldier row, zoomed in, with every soldier's label shown.</summary>
    public void GoToSoldiers()
    {
        cannon?.cannonAim?.autoAimButton?.SetActive(false);

        // The row looks over the road: the enemies on it stay drawn (their health bars always were).
        switchCamera?.ShowEnemies();
        ResetFadingPanels();
        bottomPanel?.SetActive(false);
        FrameSoldierRow();

        rewards?.SetDropVisibility(false);
        moneyDestination?.SetParent(null);
        switchCamera?.Switch(switchCamera.UpgradeSoldiersGeneral, true, FlightSeconds);
        backFromSoldiersButton?.Entity.SetActive(true);
        TurnOnShooting(false);
        topPanelWindow?.shopButton?.SetActive(false);
        cannon?.upgradeCanvas?.SetActive(true);
        ForEachSoldier((s, aim, unlocked) =>
        {
            s.soldierCanvas?.SetActive(true);
            aim?.isUpgrading = false;
            // Locked soldiers get the canvas and the cleared flag, but their controller and aim
            // stay as they were.
            if (unlocked)
            {
                s.soldierCharacterController?.SetActive(true);
                aim?.Enabled = true;
            }
        });
        cannon?.Entity.SetActive(true);
        switchCamera?.LockCamera(true);
        Enter(MainMenuView.Soldiers);
    }
}
