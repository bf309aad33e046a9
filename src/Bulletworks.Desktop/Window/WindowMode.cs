using Bulletworks.Engine.Hosting;
using Raylib_cs;

namespace Bulletworks.Desktop.Window;

/// <summary>
/// Keeps the window as the game's settings ask (<see cref="AppSettings"/>): full screen or a window, and the
/// frame pace (a cap, none, or the display's refresh). Checked every frame, changed only when the setting
/// changes. A run that writes a screenshot or measures frame times keeps its own window and pace.
/// </summary>
internal sealed class WindowMode(GameHost host, bool fixedWindow, bool fixedPace)
{
    private bool? fullScreen;
    private (int Cap, bool VSync)? pace;

    public void Update()
    {
        var settings = host.Settings;
        if (!fixedWindow && fullScreen != settings.FullScreen)
        {
            // Borderless full screen keeps the desktop's resolution: nothing flickers and the layout just grows.
            if (fullScreen != null || settings.FullScreen)
            {
                Raylib.ToggleBorderlessWindowed();
            }

            fullScreen = settings.FullScreen;
        }

        var wanted = (settings.FrameCap, settings.VSync);
        if (!fixedPace && pace != wanted)
        {
            pace = wanted;
            if (settings.VSync)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
                Raylib.SetTargetFPS(0);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
                Raylib.SetTargetFPS(settings.FrameCap);
            }
        }
    }
}
