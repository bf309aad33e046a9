using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

public sealed partial class SceneLoader
{
    /// <summary>Optional bar that shows the load's progress from 0 to 1.</summary>
    public Slider? progress;

    private void ShowProgress(float value)
    {
        if (progress is { IsDestroyed: false })
        {
            progress.Value = value;
        }
    }
}
