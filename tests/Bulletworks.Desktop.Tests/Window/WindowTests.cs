/*
 * Starts the real executable without a subcommand and checks what it leaves behind: exit code,
 * screenshot, log and output streams. Two tests ask for a display, and the last one takes it away
 * to provoke the failure.
 */
using Bulletworks.Desktop.Cli;
using Bulletworks.Desktop.Tests.Support;

namespace Bulletworks.Desktop.Tests.Window;

public class WindowTests
{
    [Fact]
    public void The_window_draws_sixty_frames_writes_a_screenshot_of_its_size_and_quits_normally()
    {
        using var temp = new TempFolder();
        // The "shots" folder does not exist yet, so the run has to create it.
        var shot = temp.File("shots/frame.png");
        var data = temp.File("data");

        var (code, _, error) = DesktopProcess.Start(["--screenshot", shot, "--frames", "60", "--data-dir", data], onDisplay: true).Wait();

        Assert.True(code == ExitCodes.Ok, $"exit code {code}: {error}");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}: {error}");
        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));

        // Not blank: the cleared background plus whatever the game shows over it.
        var counts = image.Pixels.GroupBy(p => p).Select(g => g.Count()).OrderDescending().ToList();
        Assert.True(counts.Count >= 3, $"only {counts.Count} colours in the frame");
        // Counts are sorted largest first; of 540 × 960 = 518,400 pixels, the commonest colour
        // must cover fewer than 513,216.
        Assert.True(counts[0] < image.Pixels.Length * 0.99, "one colour covers the whole frame");
        Assert.True(File.Exists(Path.Combine(data, "diagnostics.log")));
    }

    [Fact]
    public void The_graphics_librarys_messages_go_to_the_diagnostics_log_and_never_to_stdout()
    {
        using var temp = new TempFolder();

        var (code, output, error) = DesktopProcess.Start(["--frames", "5", "--verbose", "--data-dir", temp.Path], onDisplay: true).Wait();

        Assert.True(code == ExitCodes.Ok, $"exit code {code}: {error}");
        // Holds even with --verbose, so stdout stays free of log lines.
        Assert.Equal(string.Empty, output);
        var log = File.ReadAllText(Path.Combine(temp.Path, "diagnostics.log"));
        Assert.DoesNotContain("Input:", log, StringComparison.Ordinal);
        Assert.DoesNotContain("INFO:", log + error, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_display_the_window_says_what_is_missing_and_exits_with_a_failure()
    {
        using var temp = new TempFolder();

        var (code, _, error) = DesktopProcess.Start(["--frames", "1", "--data-dir", temp.Path], environment: env =>
        {
            // Both variables go, so that a display on the test machine is not found. With
            // onDisplay left false, DesktopProcess neither wraps the run in xvfb-run nor insists
            // on DISPLAY.
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        }).Wait();

        Assert.Equal(ExitCodes.Failure, code);
        Assert.Contains("xvfb", error, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin this way; the user should get a message instead.
        Assert.DoesNotContain("   at ", error, StringComparison.Ordinal);
    }
}
