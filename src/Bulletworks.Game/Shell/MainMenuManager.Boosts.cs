using Bulletworks.Game.Boosts;
using Bulletworks.Game.Idle;

namespace Bulletworks.Game.Shell;

public sealed partial class MainMenuManager
{
    // Set in the scene.
    public BoostSelectWindow? boostSelectWindow;
    public BoostWindow? boostWindow;
    public WelcomeBackWindow? welcomeBackWindow;

    /// <summary>
    /// The boost button: closes the selector when it is open; otherwise goes to the battle and opens it, the
    /// bottom bar's accordion giving the boost panel the room of the weapon panel. The selector is its own panel
    /// over the battle.
    /// </summary>
    public void OnBoostButtonClick()
    {
        ResetFadingPanels();
        if (isBoostSelectWindowActive)
        {
            CloseBoostSelector();
            return;
        }

        GoToDefaultArea();
        accordionPanel?.turnOnBoostPanel();
        boostSelectWindow?.window?.TurnOn();
        isBoostSelectWindowActive = true;
    }

    /// <summary>Opens the boost window on page <paramref name="id"/> and locks the camera.</summary>
    public void SwitchToBoosts(int id)
    {
        if (boostWindow == null)
        {
            return;
        }

        boostWindow.TurnOn();
        switchCamera?.LockCamera(true);
        boostWindow.GoToPanel(id);
    }

    /// <summary>The boost window's close button: the window closes and the camera lock is as the view wants it.</summary>
    public void onBackFromBoostButtonClick()
    {
        boostWindow?.TurnOff();
        switchCamera?.LockCamera(lockCameraMemory);
    }

    private void CloseBoostSelector()
    {
        accordionPanel?.turnOffBoostPanel();
        boostSelectWindow?.window?.TurnOff();
        isBoostSelectWindowActive = false;
    }

    // The boost window lies over everything, so the back key closes it first. The selector lies under every
    // other window (shop, map, rewards), so it closes after them: these rules are added once the scene's own
    // are in, and order 11 places it behind theirs. The welcome-back window collects the idle gold as it is.
    private void BuildBoostBackRules()
    {
        AddBackRule(1, () => boostWindow?.isOn ?? false, GoToDefaultArea);
        AddBackRule(11, () => isBoostSelectWindowActive, OnBoostButtonClick);
        AddBackRule(7, () => welcomeBackWindow?.isOn ?? false, () => welcomeBackWindow!.TurnOff(1));

        // The selector belongs to the battle: another view closes it.
        ViewChanged.Add(view =>
        {
            if (view != MainMenuView.Arena && isBoostSelectWindowActive)
            {
                CloseBoostSelector();
            }
        });
    }
}
