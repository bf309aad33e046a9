using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Services;

namespace Bulletworks.Game.Tutorial;

public sealed partial class LocalTutorial
{
    /// <summary>The steps, indexed by their number.</summary>
    private readonly TutorialStep[] steps;

    private bool cameraFlightIssued;

    public LocalTutorial()
    {
        steps = Steps();
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[i].Number != i)
            {
                throw new InvalidOperationException($"Tutorial step {steps[i].Number} stands at place {i} of the steps.");
            }
        }

        if (steps.Length != LastStep + 1)
        {
            throw new InvalidOperationException($"The tutorial has {steps.Length} steps; step {LastStep} must be the last.");
        }
    }

    /// <summary>What the current step waits for a tap on (none while it waits for something else).</summary>
    public Entity? CurrentTarget { get; private set; }

    /// <summary>Runs the current step once (every frame while the tutorial runs).</summary>
    private void StepManager()
    {
        CurrentTarget = null;
        if (tutorialStep < 0)
        {
            tutorialStep = 0;
        }

        var step = steps[tutorialStep];
        step.Does?.Invoke();
        if (step.Locks)
        {
            Lock();
        }

        if (step.EnemyArrows is { } shown)
        {
            Waves?.EnableArrows(shown);
        }

        if (step.FliesToArena)
        {
            FlyOnce(Rig?.DefaultArena, true, 0.6f);
        }

        if (step.Message > 0)
        {
            ShowStepMessage(step);
        }

        step.Rule();
    }

    /// <summary>The rule of a step that ends in the frame it runs.</summary>
    private void AtOnce() => End();

    /// <summary>The current step ends: the next one follows, saved when the step is a checkpoint.</summary>
    private void End() => ProceedStep(IsCheckpoint, isLast: tutorialStep == LastStep);

    private bool IsCheckpoint => tutorialStep is >= 0 and <= LastStep && steps[tutorialStep].Checkpoint;

    /// <summary>Moves to the next step, reports it and, with <paramref name="save"/>, makes it the checkpoint.</summary>
    public void ProceedStep(bool save, bool isLast = false)
    {
        tutorialStep += 1;
        cameraFlightIssued = false;
        toppedUp = false;
        Analytics.CreateEvent(Host, "tutorial_step", 2).AddParam("tutorial_step", tutorialStep).AddParam("fallback_step", fallbackStep).Send();
        Log.Info($"Tutorial step {tutorialStep}.");
        if (save)
        {
            savedStep = isLast ? TutorialData.FinishedStep : tutorialStep;
        }
    }

    /// <summary>
    /// A step whose control does not exist in this scene cannot be taught: it is passed over (with a line in the
    /// log, and not saved as a checkpoint) instead of waiting for ever. True when that happened.
    /// </summary>
    private bool SkipWithout(object? control, string what)
    {
        if (control != null)
        {
            return false;
        }

        Log.Warning($"Tutorial step {tutorialStep}: there is no {what} in this scene; the step is passed over.");
        ProceedStep(false);
        return true;
    }

    private void Lock()
    {
        if (Rig != null)
        {
            Rig.isLocked = true;
        }
    }

    /// <summary>A camera flight issued once per step, however many frames the step waits.</summary>
    private void FlyOnce(Entity? spot, bool lockCamera, float seconds)
    {
        if (!cameraFlightIssued && Rig != null && spot != null)
        {
            cameraFlightIssued = true;
            Rig.Switch(spot, lockCamera, seconds);
        }
    }
}
