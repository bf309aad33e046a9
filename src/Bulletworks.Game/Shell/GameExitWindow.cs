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

    /// <summary>Opens the window and locks the camera.</summary>
    public void TurnOn()
    {
        Window?.TurnOn();
        mainMenu?.switchCamera?.LockCamera(true);
    }

    /// <summary>Closes the window and unlocks the camera.</summary>
    public void TurnOff()
    {
        Window?.TurnOff();
        mainMenu?.switchCamera?.LockCamera(false);
    }

    protected override void Start()
    {
        window ??= WindowToggle.Of(this);
        closeButton?.OnClick.Add(TurnOff);
        noButton?.OnClick.Add(TurnOff);
        yesButton?.OnClick.Add(Host.App.RequestQuit);
    }
}
