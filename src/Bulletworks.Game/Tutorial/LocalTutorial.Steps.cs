namespace Bulletworks.Game.Tutorial;

public sealed partial class LocalTutorial
{
    /// <summary>The wave's remaining hit points at which the first cannon lesson ends.</summary>
    public const double FirstLessonHitPoints = 95;

    /// <summary>The bullet the tutorial tops up so the cannon can finish the first wave.</summary>
    public const string TutorialBullet = "bullet_1";

    /// <summary>What the current step waits for a tap on (none while it waits for something else).</summary>
    public Engine.Scenes.Entity? CurrentTarget { get; private set; }

    /// <summary>Runs the current step once (every frame while the tutorial runs).</summary>
    private void StepManager()
    {
        CurrentTarget = null;
        if (tutorialStep < 0)
        {
            tutorialStep = 0;
        }

        if (tutorialStep <= 22)
        {
            CannonSteps();
        }
        else
        {
            BuildingSteps();
        }
    }

    /// <summary>Points the arrow at a screen control and waits for a tap on it.</summary>
    private bool TapOn(Engine.Scenes.Entity? target, float arrowOffset, bool inverse, bool nextstep = true, bool save = false)
    {
        SetArrowPositionForUI(target, arrowOffset, inverse);
        CurrentTarget = target;
        return CheckTouch(target, isUI: true, nextstep, useMask: true, save);
    }

    /// <summary>Points the arrow at a control in the world and waits for a tap on it.</summary>
    private bool TapOnWorld(Engine.Scenes.Entity? target, float arrowOffset, bool nextstep = true)
    {
        SetArrowPositionForWorldSpace(target, arrowOffset);
        CurrentTarget = target;
        return CheckTouch(target, isUI: false, nextstep, useMask: true);
    }

    /// <summary>
    /// The cannon lessons: the arrow shows the auto-aim button, and a tap on it switches the cannon's own fire on;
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

    private void EndHold()
    {
        raycastMask?.ReleaseHeld();
        ProceedStep(true);
    }

    private void Next(bool save = false) => ProceedStep(save);

    private void ShowMessage(int id, bool arrowAtNext)
    {
        TurnOnTutorialPanel(id);
        if (arrowAtNext)
        {
            SetArrowPositionForUI(TutorialNextPosition?.Entity, -UIArrowOffset, false);
        }
    }
}
