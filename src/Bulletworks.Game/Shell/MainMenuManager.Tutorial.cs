namespace Bulletworks.Game.Shell;

public sealed partial class MainMenuManager
{
    /// <summary>The tutorial's touch catcher and the layout switch; set in the scene.</summary>
    public RaycastMask? raycastMask;

    public IPadManager? ipadManager;

    /// <summary>
    /// While the tutorial leads the play the back key only asks whether to leave the game (and closes that
    /// question again): any other rule would close or open what the current step waits for. The district map
    /// over the tutorial still closes by its own rule.
    /// </summary>
    private void AddTutorialBackRule() =>
        AddBackRule(
            0,
            () => localTutorial is { IsRunning: true } && localTutorial.mapManager is not { IsOpen: true } && gameExitWindow != null,
            ToggleExitWindow);
}
