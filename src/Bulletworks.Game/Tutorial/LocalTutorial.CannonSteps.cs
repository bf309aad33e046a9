using System.Numerics;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Tutorial;

public sealed partial class LocalTutorial
{
    // Steps 0 to 22: the message, the cannon, its speed upgrade, the first wave and its reward.
    private void CannonSteps()
    {
        var menu = mainMenu;
        switch (tutorialStep)
        {
            case 0:
                Lock();
                ShowMessage(1, arrowAtNext: true);
                Next(save: true);
                break;
            case 1:
                Lock();
                TurnOnTutorialPanel(1);
                TapOn(tutorialButtonNext, -UIArrowOffset, false);
                break;
            case 2:
                Lock();
                FlyOnce(Rig?.DefaultArena, true, 0.6f);
                Next();
                break;
            case 3:
                Lock();
                if (!SkipWithout(menu?.cannonButton, "cannon button"))
                {
                    TapOn(menu!.cannonButton, 7f, true);
                }

                break;
            case 4:
                Lock();
                maskPanel?.TurnOff();
                Next();
                break;
            case 5:
                Lock();
                Waves?.EnableArrows(true);
                Next();
                break;
            case 6:
            case 19:
                Lock();
                if (tutorialStep == 19)
                {
                    Waves?.EnableArrows(true);
                }

                FireLesson(AutoAimButton);
                if (mainMenu?.currencies is { } ammo && ammo.GetCurrency(TutorialBullet) < 1)
                {
                    // Shots that missed must not leave the lesson without bullets: what the wave still needs is added once.
                    TopUpCannonBullets();
                }

                if (tutorialStep == 6 ? (Waves?.HPFromAllEnemies() ?? 0) <= FirstLessonHitPoints : (Waves?.currentWave ?? 2) >= 2)
                {
                    EndHold();
                }

                break;
            case 7:
                Lock();
                ShowMessage(2, arrowAtNext: true);
                Waves?.EnableArrows(false);
                Next();
                break;
            case 8:
                LeaveCannon();
                Lock();
                TapOn(tutorialButtonNext, -UIArrowOffset, false);
                break;
            case 9:
                TapOn(menu?.soldiersButton, 7f, true);
                break;
            case 10:
                Lock();
                Waves?.EnableArrows(false);
                Next();
                break;
            case 11:
                Lock();
                Next();
                break;
            case 12:
                if (CameraAt(Rig?.UpgradeSoldiersGeneral) && !SkipWithout(CannonUpgradeButton, "in-world cannon upgrade button"))
                {
                    TapOnWorld(CannonUpgradeButton, AutoAimArrowOffset);
                }

                break;
            case 13:
            case 14:
            case 18:
                // The game's handlers stay bound (the overlay keeps other taps away), so these steps only pass.
                Next();
                break;
            case 15:
                Lock();
                if (SkipWithout(CannonSpeedButton, "cannon speed upgrade button"))
                {
                    break;
                }

                if (Gold >= ShootSpeedPrice())
                {
                    TapOn(CannonSpeedButton, -UIArrowOffset, false, nextstep: false);
                }
                else
                {
                    SetArrowPositionForUI(CannonExitButton, -UIArrowOffset, false);
                    Next();
                }

                break;
            case 16:
                Lock();
                TapOn(CannonExitButton, -UIArrowOffset, false, nextstep: false);
                if (!WindowToggle.IsOn(menu?.cannonUpgradeWindow))
                {
                    Next(save: true);
                }

                break;
            case 17:
                Lock();
                TopUpCannonBullets();
                TapOn(menu?.cannonButton, 7f, true);
                break;
            case 20:
            case 21:
                Lock();

                // The upgrade lesson's message is done with, and the rewards window needs the top of the screen,
                // where it would cover the collect button the arrow points at.
                PutMessageAway();

                if (Waves is { wavesRewardsToCollect.Count: 0 })
                {
                    // Resumed after the reward was already collected: nothing is left to show here.
                    Next(save: true);
                }
                else if (tutorialStep == 20)
                {
                    LeaveCannon();
                    TapOn(menu?.rewardsButton, 7f, true, save: true);
                }
                else
                {
                    if (rewardWindow is { IsOpen: false })
                    {
                        rewardWindow.TurnOn();
                    }

                    if (!SkipWithout(rewardWindow, "wave rewards window"))
                    {
                        TapOn(FirstCollectButton, UIArrowOffset, true, save: true);
                    }
                }

                break;
            case 22:
                if (!TapOn(CollectedWindow?.collectButton?.Entity, UIArrowOffset, true) && CollectedWindow is not { IsOpen: true })
                {
                    HideVignette();
                    Next();
                }

                break;
        }
    }

    private double Gold => mainMenu?.currencies?.GetCurrency("gold") ?? 0;

    /// <summary>Step 17: the bullets the cannon lacks to finish the wave, added once (only a positive shortfall).</summary>
    private void TopUpCannonBullets()
    {
        if (toppedUp || mainMenu?.currencies is not { } money || Waves is not { } waves)
        {
            return;
        }

        toppedUp = true;
        var shortfall = waves.HPFromAllEnemies() - money.GetCurrency(TutorialBullet);
        if (shortfall > 0)
        {
            money.Add(TutorialBullet, shortfall, string.Empty);
        }
    }

    /// <summary>Hides the cannon's touch panel and releases its aim (the cannon lesson is over for now).</summary>
    private void LeaveCannon()
    {
        (canonInputPanel ?? mainMenu?.cannonInputPanel)?.SetActive(false);
        mainMenu?.cannon?.cannonAim?.PointerUp();
    }

    private bool CameraAt(Engine.Scenes.Entity? spot) =>
        spot != null && Host.Events.MainCamera is { } cam && Rig is { IsFlying: false }
        && Vector3.Distance(cam.Entity.Transform.Position, spot.Transform.Position) < 0.01f;
}
