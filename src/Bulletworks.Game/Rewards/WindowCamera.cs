using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Rewards;

/// <summary>
/// The camera rules of the reward windows: an open window locks the camera's panning; a closed one gives the
/// lock back as the main screen remembers it (locked while the cannon is in shooting mode).
/// </summary>
internal static class WindowCamera
{
    public static void Lock(MainMenuManager? mainMenu) => mainMenu?.switchCamera?.LockCamera(true);

    public static void Restore(MainMenuManager? mainMenu)
    {
        if (mainMenu != null)
        {
            mainMenu.switchCamera?.LockCamera(mainMenu.lockCameraMemory);
        }
    }

    /// <summary>Shows the cannon's input panel again if a window hid it.</summary>
    public static void RestoreCannonInput(MainMenuManager? mainMenu) =>
        mainMenu?.cannonInputPanel?.SetActive(mainMenu.cannonInputSavedState);
}
