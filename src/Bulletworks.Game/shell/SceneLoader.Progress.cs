/*
 * Takes a progress value and does nothing with it.
 */
namespace Bulletworks.Game.Shell;

public sealed partial class SceneLoader
{
    private void ShowProgress(float value)
    {
    }
}
