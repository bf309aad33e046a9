namespace Bulletworks.Game.Shell;

/// <summary>
/// The camera rules of the windows over the main screen (rewards, prestige, welcome back): an open window locks
/// the camera's panning; a closed one gives the lock back as the screen remembers it (locked while the cannon is
/// in shooting mode).
/// </summary>
public sealed partial class MainMenuManager
{
    public void LockCameraForWindow() => switchCamera?.LockCamera(true);

    public void RestoreCameraAfterWindow() => switchCamera?.LockCamera(lockCameraMemory);

    /// <summary>Shows the cannon's input panel again if a window hid it.</summary>
    public void RestoreCannonInput() => cannonInputPanel?.SetActive(cannonInputSavedState);

    /// <summary>The camera that looks at the battlefield.</summary>
    public Engine.Rendering.Camera? WorldCamera => switchCamera?.Camera;
}
