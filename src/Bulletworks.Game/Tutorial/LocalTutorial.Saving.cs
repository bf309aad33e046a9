using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Tutorial;

/// <summary>The tutorial's save record: the checkpoint to resume at.</summary>
public sealed partial class LocalTutorial
{
    public override StorableType GetStorableType() => StorableType.TUTORIAL;

    public override SaveData OnBeforeSave() => new TutorialData { step = savedStep };

    /// <summary>
    /// Resumes at the saved checkpoint. A finished tutorial loads as <see cref="TutorialData.FinishedStep"/> and
    /// never runs again; a negative step starts from the beginning and any other step past the last counts as done.
    /// </summary>
    public override void OnAfterLoad(SaveData? data)
    {
        var step = data is TutorialData saved ? saved.step : 0;
        if (step < 0)
        {
            Log.Warning($"The saved tutorial step {step} is negative; the tutorial starts from the beginning.");
            step = 0;
        }
        else if (step > LastStep && step != TutorialData.FinishedStep)
        {
            Log.Warning($"The saved tutorial step {step} is past the last step; the tutorial counts as done.");
            step = TutorialData.FinishedStep;
        }

        savedStep = fallbackStep = tutorialStep = step;
    }
}
