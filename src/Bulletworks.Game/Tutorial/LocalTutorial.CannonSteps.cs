using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Tutorial;

/// <summary>The rules of the cannon's steps: its fire lessons and its speed upgrade.</summary>
public sealed partial class LocalTutorial
{
    /// <summary>The wave's remaining hit points at which the first cannon lesson ends.</summary>
    public const double FirstLessonHitPoints = 95;

    /// <summary>The bullet the tutorial tops up so the cannon can finish the first wave.</summary>
    public const string TutorialBullet = "bullet_1";

    private bool toppedUp;

    private double Gold => mainMenu?.currencies?.GetCurrency("gold") ?? 0;

    /// <summary>
    /// Steps 6 and 19: the fire lesson lasts until <paramref name="done"/>, with bullets topped up once when the
    /// cannon runs dry; then a press still held on the auto-aim button is let go.
    /// </summary>
    private Action FireUntil(Func<bool> done) => () =>
    {
        FireLesson(AutoAimButton);
        if (mainMenu?.currencies is { } ammo && ammo.GetCurrency(TutorialBullet) < 1)
        {
            // Shots that missed must not leave the lesson without bullets: what the wave still needs is added once.
            TopUpCannonBullets();
        }

        if (done())
        {
            raycastMask?.ReleaseHeld();
            End();
        }
    };

    /// <summary>
    /// The fire lesson: the arrow shows the auto-aim button, and a tap on it switches the cannon's own fire on;
    /// nothing advances (the step waits for the wave). Once the cannon fires by itself the button is left alone, so
    /// a second tap cannot switch it off again; a press held anywhere else fires the cannon by hand.
    /// </summary>
    private void FireLesson(Engine.Scenes.Entity? target)
    {
        if (Cannon?.cannonAim is { IsAutoFire: true })
        {
            // The lesson's tap is done: an arrow on a button that is already on would ask for it again while the
            // cannon works the wave down.
            TurnOffUIArrow();
            return;
        }

        SetArrowPositionForUI(target, AutoAimArrowOffset, true);
        CurrentTarget = target;
        CheckTouch(target, isUI: true, nextstep: false, useMask: false);
        if (!Host.Input.GetMouseButton(0))
        {
            raycastMask?.ReleaseHeld();
        }
    }

    /// <summary>
    /// Step 17: a tap on the cannon button, with the bullets the wave still needs. The cannon fires on its own
    /// meanwhile, so the first wave may fall before the tap; then there is nothing left to fire at and the lesson
    /// moves straight on to the wave's reward instead of asking for the cannon.
    /// </summary>
    private void BackToTheCannon()
    {
        if (Waves is { currentWave: >= 2 })
        {
            End();
            return;
        }

        TopUpCannonBullets();
        TapTest(mainMenu?.cannonButton, Arrow.FarAbove);
    }

    /// <summary>Step 12: once the camera has reached the soldier row, a tap on the cannon's upgrade button there.</summary>
    private void OnCannonUpgradeTap()
    {
        if (AtSoldierRow() && !SkipWithout(CannonUpgradeButton, "in-world cannon upgrade button"))
        {
            TapTestInWorld(CannonUpgradeButton);
        }
    }

    /// <summary>Step 15: the speed upgrade is bought while the gold lasts; then the arrow moves to the window's exit.</summary>
    private void UntilGoldRunsShort()
    {
        if (SkipWithout(CannonSpeedButton, "cannon speed upgrade button"))
        {
            return;
        }

        if (Gold >= ShootSpeedPrice())
        {
            TapTest(CannonSpeedButton, Arrow.Below, ends: false);
        }
        else
        {
            SetArrowPositionForUI(CannonExitButton, -UIArrowOffset, false);
            End();
        }
    }

    /// <summary>Step 16: the arrow shows the exit; the step ends once the cannon window is closed, however that came.</summary>
    private void UntilCannonWindowCloses()
    {
        TapTest(CannonExitButton, Arrow.Below, ends: false);
        if (!WindowToggle.IsOn(mainMenu?.cannonUpgradeWindow))
        {
            End();
        }
    }
}
