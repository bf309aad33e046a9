using Bulletworks.Desktop.Cli;
using Bulletworks.Desktop.Tests.Support;

namespace Bulletworks.Desktop.Tests.Window;

/// <summary>The options menu's quality level and post effects change what the window draws of the world, not the interface.</summary>
public class EmporoPresentationWindowTests
{
    // The row of lots between the menu button and the first-minute hint, right of the tooltip, and the currency
    // panels inside the top bar (away from its rounded corners, where the world shows), at 540×960.
    private const int WorldTop = 262;
    private const int WorldBottom = 320;
    private const int WorldLeft = 250;
    private const int BarTop = 20;
    private const int BarBottom = 60;
    private const int BarLeft = 30;
    private const int BarRight = 510;

    [Fact]
    public void The_low_quality_level_and_the_post_effects_change_the_world_and_leave_the_interface_alone()
    {
        using var temp = new TempFolder();
        var high = Shoot(temp, "high", quality: 2, post: 0);
        var low = Shoot(temp, "low", quality: 0, post: 0);
        var post = Shoot(temp, "post", quality: 2, post: 1);

        Assert.True(Difference(high, low, WorldTop, WorldBottom, WorldLeft, high.Width) > 0.02, "the low level draws the world as the high one does");
        Assert.True(Difference(high, post, WorldTop, WorldBottom, WorldLeft, high.Width) > 0.02, "the post effects change nothing in the world");
        Assert.Equal(0, Difference(high, low, BarTop, BarBottom, BarLeft, BarRight));
        Assert.Equal(0, Difference(high, post, BarTop, BarBottom, BarLeft, BarRight));
        Assert.True(Brightness(post, 2, 300) < Brightness(high, 2, 300), "the vignette does not darken the window's edge");
    }

    private static PngImage Shoot(TempFolder temp, string name, int quality, int post)
    {
        var data = temp.File(name);
        Directory.CreateDirectory(data);
        File.WriteAllText(
            Path.Combine(data, "emporo.json"),
            $$"""{ "version": 1, "values": { "Options_Quality": { "int": {{quality}} }, "Options_PostEffects": { "int": {{post}} } } }""");
        var shot = temp.File(name + ".png");
        var (code, _, error) = DesktopProcess.Start(["emporo", "--view", "tooltip", "--screenshot", shot, "--frames", "150", "--data-dir", data], onDisplay: true).Wait();
        Assert.True(code == ExitCodes.Ok, $"exit code {code}: {error}");
        return PngImage.Load(shot);
    }

    /// <summary>The share of pixels in the rectangle (rows <paramref name="top"/>..<paramref name="bottom"/>, columns <paramref name="left"/>..<paramref name="right"/>) that differ.</summary>
    private static double Difference(PngImage a, PngImage b, int top, int bottom, int left, int right)
    {
        var differ = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                differ += a.Pixels[(y * a.Width) + x] != b.Pixels[(y * b.Width) + x] ? 1 : 0;
            }
        }

        return differ / (double)((bottom - top) * (right - left));
    }

    private static int Brightness(PngImage image, int x, int y)
    {
        var p = image.Pixels[(y * image.Width) + x];
        return (int)(((p >> 16) & 0xFF) + ((p >> 8) & 0xFF) + (p & 0xFF));
    }
}
