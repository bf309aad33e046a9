namespace Bulletworks.Desktop.Window;

/// <summary>
/// Decides when the window's state pauses the game: minimised, or unfocused after having had the focus once
/// (a window that never got the focus — a virtual display without a window manager — is not "losing" it).
/// </summary>
internal sealed class PauseTracker
{
    private bool hadFocus;

    public bool Paused { get; private set; }

    /// <summary>Feeds this frame's window state; true when <see cref="Paused"/> changed.</summary>
    public bool Update(bool minimized, bool focused)
    {
        hadFocus |= focused && !minimized;
        var paused = minimized || (hadFocus && !focused);
        if (paused == Paused)
        {
            return false;
        }

        Paused = paused;
        return true;
    }
}
