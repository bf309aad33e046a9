namespace Bulletworks.Game.Tutorial;

public sealed partial class LocalTutorial
{
    // Steps 23 to 43: the first factory and its upgrade, the first soldier and its upgrade, the last message.
    private void BuildingSteps()
    {
        var menu = mainMenu;
        switch (tutorialStep)
        {
            case 23:
            case 38:
                Next();
                break;
            case 24:
                // The rewards lesson is over: its window, still open while rewards wait, would cover the factories.
                if (rewardWindow is { IsOpen: true })
                {
                    rewardWindow.TurnOff();
                }

                Waves?.EnableArrows(false);
                Lock();
                ShowMessage(3, arrowAtNext: true);
                Next();
                break;
            case 25:
            case 42:
                Lock();
                if (tutorialStep == 42)
                {
                    ShowMessage(5, arrowAtNext: false);
                }

                TapOn(tutorialButtonNext, -UIArrowOffset, false);
                break;
            case 26:
                // Read and confirmed: in the factories view the message would lie over the buy button the arrow
                // points at, as the soldiers' message is put away once confirmed.
                PutMessageAway();
                menu?.GoToFactories();
                Next();
                break;
            case 27:
                Lock();
                if (FirstFactory is not { } factory || factory.GetFactoryLevel() > 0)
                {
                    // Already unlocked (or no factory at all): nothing to buy here.
                    Next();
                }
                else
                {
                    // The step moves on once the factory is unlocked, not on the tap: a refused payment keeps it here.
                    TapOn(Pressable(factory.factoryUpgradeButton?.buyButton), 7f, true, nextstep: false);
                }

                break;
            case 28:
                Lock();
                TurnOffUIArrow();
                if (FirstFactory is not { } built || (built.factoryAnimationReady && built.GetCarryLevel() > 0))
                {
                    menu?.SwitchToFactory(0, false);
                    Next();
                }

                break;
            case 29:
                FactoryWindowOpens();
                break;
            case 30:
                if (!SkipWithout(FactoryWindow?.upgradeButton, "factory upgrade button"))
                {
                    TapOn(FactoryWindow!.upgradeButton!.Entity, -UIArrowOffset, false, save: true);
                }

                break;
            case 31:
                if (FactoryWindow is { isOn: true } open && open.factoryExitButton != null)
                {
                    TapOn(open.factoryExitButton.Entity, -UIArrowOffset, false);
                }
                else
                {
                    Next();
                }

                break;
            case 32:
                FlyOnce(Rig?.DefaultArena, true, 0.6f);
                ShowMessage(4, arrowAtNext: false);
                TapOn(tutorialButtonNext, -UIArrowOffset, false);
                break;
            case 33:
                TurnOFFTutorialPanel();
                Next();
                break;
            case 34:
                TapOn(menu?.soldiersButton, 7f, true);
                Waves?.EnableArrows(false);
                break;
            case 35:
                if (FirstSoldier is not { IsLocked: true } locked)
                {
                    Next();
                }
                else if (CameraAt(Rig?.UpgradeSoldiersGeneral))
                {
                    TapOnWorld(Pressable(locked.soldierBuyButton), AutoAimArrowOffset, nextstep: false);
                }

                break;
            case 36:
                if (FirstSoldier is not { } soldier)
                {
                    Next();
                }
                else if (CameraAt(Rig?.UpgradeSoldiersGeneral))
                {
                    TapOnWorld(Pressable(soldier.soldierUpgradeButton), AutoAimArrowOffset);
                }

                break;
            case 37:
                menu?.OnSingleSoldierButtonClick(0);
                Next();
                break;
            case 39:
                if (!SkipWithout(ToggleAt(SoldierWindow?.soldierMultiUpgrade, 2), "soldier max toggle"))
                {
                    TapOn(ToggleAt(SoldierWindow!.soldierMultiUpgrade, 2), -UIArrowOffset, false);
                }

                break;
            case 40:
                if (!SkipWithout(SoldierWindow?.upgradeButton, "soldier upgrade button"))
                {
                    TapOn(SoldierWindow!.upgradeButton!.Entity, -UIArrowOffset, false, save: true);
                }

                break;
            case 41:
                if (SoldierWindow is { IsOn: false } closed)
                {
                    closed.TurnOn();
                }

                if (!SkipWithout(SoldierWindow?.SoldierExitButton, "soldier window exit button"))
                {
                    TapOn(SoldierWindow!.SoldierExitButton!.Entity, -UIArrowOffset, false);
                }

                break;
            case 43:
                Waves?.EnableArrows(false);
                TurnOffUIArrow();
                TurnOFFTutorialPanel();
                maskPanel?.Entity.SetActive(false);
                ProceedStep(true, isLast: true);
                if (Rig != null)
                {
                    Rig.isLocked = false;
                }

                break;
        }
    }

    /// <summary>
    /// Step 29: with the window closed, the first factory's upgrade button opens it; with it open, the x10 toggle
    /// is chosen. A window already open on x10 has nothing left to choose and moves on.
    /// </summary>
    private void FactoryWindowOpens()
    {
        if (FactoryWindow is not { } window)
        {
            Next();
        }
        else if (!window.isOn)
        {
            if (!SkipWithout(FirstFactory?.factoryUpgradeButton?.PressArea, "factory upgrade button"))
            {
                TapOn(FirstFactory!.factoryUpgradeButton!.PressArea!.Entity, 7f, true);
            }
        }
        else if (ToggleAt(window.factoryMultiUpgrade, 1) is { } x10 && x10.GetComponent<Engine.UI.Toggle>() is { IsOn: false })
        {
            TapOn(x10, -UIArrowOffset, false);
        }
        else
        {
            Next();
        }
    }
}
