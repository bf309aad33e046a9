using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

/// <summary>The "quit the game?" confirmation: yes quits, no and close go back to the game.</summary>
public sealed class GameExitWindow : Component
{
    public Button? closeButton;
    public Button? yesButton;
    public Button? noButton;

    /// <summary>The window's panel toggle, found when first run (on the window or its first child that has one).</summary>
    public PanelToggle? window;

    public MainMenuManager? mainMenu;

    public bool isOn => Window?.IsOn ?? false;

    private PanelToggle? Window => window ??= WindowToggle.Of(this);

    /// <summary>Whether the camera was locked when the question opened (by a view, shooting mode or the tutorial).</summary>
    private bool cameraWasLocked;

    /// <summary>Opens the window and locks the camera.</summary>
    public void TurnOn()
    {
        if (!isOn)
        {
            cameraWasLocked = mainMenu?.switchCamera?.isLocked ?? false;
        }

        Window?.TurnOn();
        mainMenu?.switchCamera?.LockCamera(true);
    }

    /// <summary>Closes the window; the camera is locked again or left free as it was before the question.</summary>
    public void TurnOff()
    {
        var wasOn = isOn;
        Window?.TurnOff();
        if (wasOn)
        {
            mainMenu?.switchCamera?.LockCamera(cameraWasLocked);
        }
    }

    protected override void Start()
    {
        window ??= WindowToggle.Of(this);
        closeButton?.OnClick.Add(TurnOff);
        noButton?.OnClick.Add(TurnOff);
        yesButton?.OnClick.Add(Host.App.RequestQuit);
    }
}
