/*
 * Looks at the platform and the display environment variables to find out, without opening a
 * window, whether a desktop session seems to be there.
 */
namespace Bulletworks.Desktop.Window;

/// <summary>Says, before Raylib tries, why no window can open on this machine.</summary>
internal static class DisplayCheck
{
    /// <summary>
    /// Null means no obstacle was found; otherwise the text is a message for the user.
    /// </summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        // Either variable is enough, and an empty one counts as not set.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return null;
        }

        return "bulletworks: there is no display to open the window on (DISPLAY is not set). " +
               "Run it in a desktop session, or on a virtual display with xvfb-run (package xvfb); " +
               "'bulletworks simulate' plays without a window.";
    }
}
