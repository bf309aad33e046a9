using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Save;

namespace Bulletworks.Game.Shell;

/// <summary>
/// The loading screen kept over the main scene while it sets itself up, so its first frames never show a state
/// that is not the player's: it goes when the save has been handed out, the view asked for is in place and no
/// window or camera flight is still moving, for <see cref="SettledFrames"/> frames in a row (the labels follow
/// the loaded state one frame later). <see cref="MaxSeconds"/> bounds the wait, so a scene that never settles
/// is still shown.
/// </summary>
public sealed class LoadingCover : Component
{
    public const int SettledFrames = 2;
    public const float MaxSeconds = 5f;

    public MainMenuManager? menu;
    public SaveManager? saveManager;

    private int settled;
    private float shown;

    /// <summary>True while the cover is up.</summary>
    public bool IsCovering => Entity.ActiveInHierarchy;

    /// <summary>Whether what lies under the cover is the player's state, in its final place.</summary>
    public bool SceneSettled =>
        menu is { LaunchViewApplied: true, IsMoving: false } && saveManager is null or { Filled: true };

    protected override void Update()
    {
        shown += Time.UnscaledDeltaTime;
        settled = SceneSettled ? settled + 1 : 0;
        if (settled >= SettledFrames || shown >= MaxSeconds)
        {
            if (settled < SettledFrames)
            {
                Log.Warning($"The main scene did not settle within {MaxSeconds} s; it is shown as it is.");
            }

            Entity.SetActive(false);
        }
    }
}
