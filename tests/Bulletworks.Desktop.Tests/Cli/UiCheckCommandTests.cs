/*
 * Runs the ui check command through CliRun.Parse and checks its exit code together with its
 * report. The code is 0 with a single line when nothing is wrong, 1 with the findings and a
 * closing count, and 2 when the size is refused.
 */
using Bulletworks.Desktop.Tests.Support;

namespace Bulletworks.Desktop.Tests.Cli;

public sealed class UiCheckCommandTests
{
    [Theory]
    [InlineData("540x960")]
    [InlineData("1080x1920")]
    [InlineData("1280x800")]
    public void EveryViewAndWindowFitsAtTheSupportedWindowSizes(string size)
    {
        var (code, output, error, _) = CliRun.Parse($"ui check --size {size}");

        // On failure the message carries both streams, so the reported problems can be read in the
        // test result.
        Assert.True(code == 0, output + error);
        Assert.Equal($"ui check {size}: no problems.", output.Trim());
    }

    [Fact]
    public void WithCapitalsATextOfCapitalsIsHeldToTheHeightOfItsDrawnCapitals()
    {
        var (code, output, _, _) = CliRun.Parse("ui check --capitals");
        var lines = output.Trim().Split('\n');

        Assert.Equal(1, code);
        Assert.Contains(lines, l => l.Contains("has capitals", StringComparison.Ordinal) && l.EndsWith("below 12 px", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("/Overhead/", StringComparison.Ordinal) || l.Contains(": Overhead/", StringComparison.Ordinal));
        // The count comes after the findings, and 540x960 is the size used when none is given.
        Assert.Matches(@"^ui check 540x960: \d+ problems\.$", lines[^1]);
    }

    [Fact]
    public void AWindowSizeThatIsNoSizeIsRefusedBeforeAnythingRuns()
    {
        var (code, output, error, _) = CliRun.Parse("ui check --size 10x10");

        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.Contains("--size needs WIDTHxHEIGHT", error);
    }
}
