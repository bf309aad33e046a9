using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

/// <summary>
/// Pop-ups that open by themselves (the welcome back at a start, the district's end) never open over or under
/// another window: while any window of the windows' layer is on screen they wait, and they open one at a time,
/// in the order they asked, once none is. So the window on top is always the only one, and it takes the taps and
/// the back key; none is hidden under another with its buttons out of reach.
/// </summary>
public sealed partial class MainMenuManager
{
    /// <summary>The layer every window of the main screen is built in; set in the scene.</summary>
    public Entity? windowsLayer;

    private readonly Queue<(PanelToggle? Window, Action Open)> waitingPopups = new();

    /// <summary>How many pop-ups wait for the screen to be clear of windows.</summary>
    public int WaitingPopups => waitingPopups.Count;

    /// <summary>
    /// Opens <paramref name="window"/> with <paramref name="open"/> now when no other window is on screen and no
    /// earlier pop-up waits (true); else it waits its turn (false). <paramref name="nextFrame"/> always waits for
    /// the next frame, for a pop-up asked for while the scene loads: what the start opens itself (a view asked
    /// for on the command line) comes first.
    /// </summary>
    public bool OpenWhenClear(PanelToggle? window, Action open, bool nextFrame = false)
    {
        if (!nextFrame && waitingPopups.Count == 0 && !AnyWindowOpenBesides(window))
        {
            open();
            return true;
        }

        waitingPopups.Enqueue((window, open));
        return false;
    }

    /// <summary>Whether a window of the windows' layer other than <paramref name="window"/> is open (or opening).</summary>
    public bool AnyWindowOpenBesides(PanelToggle? window)
    {
        if (windowsLayer == null)
        {
            return false;
        }

        foreach (var toggle in windowsLayer.GetComponentsInChildren<PanelToggle>(includeInactive: true))
        {
            if (toggle != window && toggle.IsOn)
            {
                return true;
            }
        }

        return false;
    }

    // Once a frame: the first waiting pop-up opens when the screen is clear and the view the start asked for has
    // opened what it opens; the next waits for it to close.
    private void OpenWaitingPopup()
    {
        if (waitingPopups.Count == 0 || !LaunchViewApplied || launchCardsPending || AnyWindowOpenBesides(null))
        {
            return;
        }

        var (_, open) = waitingPopups.Dequeue();
        open();
    }
}
