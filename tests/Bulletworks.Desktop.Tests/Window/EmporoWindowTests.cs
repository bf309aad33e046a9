/*
 * Launches the real executable with the emporo command on a display, lets it draw 150 frames and
 * quit, then judges it by its exit code, screenshot and save file.
 */
using Bulletworks.Desktop.Cli;
using Bulletworks.Desktop.Tests.Support;

namespace Bulletworks.Desktop.Tests.Window;

public class EmporoWindowTests
{
    [Fact]
    public void Emporo_opens_draws_its_shop_and_saves_its_own_keys_on_quit()
    {
        using var temp = new TempFolder();
        var shot = temp.File("emporo.png");
        var data = temp.File("data");

        var (code, _, error) = DesktopProcess.Start(["emporo", "--screenshot", shot, "--frames", "150", "--data-dir", data], onDisplay: true).Wait();

        Assert.True(code == ExitCodes.Ok, $"exit code {code}: {error}");
        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // A blank or barely drawn frame has few colours; a low threshold avoids pinning the
        // artwork.
        Assert.True(image.Pixels.Distinct().Count() >= 20, "the shop's screen has hardly any colours");
        Assert.Contains("Emporo_Currency_Cash", File.ReadAllText(Path.Combine(data, "emporo.json")), StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(data, "prefs.json")));
    }
}
