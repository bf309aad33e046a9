namespace Bulletworks.Engine.Hosting;

/// <summary>The application as the game sees it: device model, platform, and quit/pause state.</summary>
public sealed class AppInfo
{
    public string DeviceModel { get; set; } = DescribeDevice();

    public string Platform { get; set; } = Environment.OSVersion.Platform.ToString();

    public string Version { get; set; } = "1.0.0";

    /// <summary>True once the game asked to quit (the desktop loop closes the window).</summary>
    public bool QuitRequested { get; private set; }

    public bool IsPaused { get; internal set; }

    public bool HasQuit { get; internal set; }

    public void RequestQuit() => QuitRequested = true;

    private static string DescribeDevice()
    {
        try
        {
            var model = "/sys/devices/virtual/dmi/id/product_name";
            if (File.Exists(model))
            {
                var text = File.ReadAllText(model).Trim();
                if (text.Length > 0)
                {
                    return text;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Fall through to the generic description.
        }

        return $"{Environment.OSVersion.Platform} {System.Runtime.InteropServices.RuntimeInformation.OSArchitecture}";
    }
}
