/*
 * Checks how BulletworksCli.Run turns a command line into an exit code, printed text and settings.
 * Each test writes its arguments as one string, which Run splits with Words and passes on with two
 * string writers and a new CommandRecorder. The recorder notes the settings it is given, so tests
 * can compare what would have been started without opening a window or playing a simulation.
 * Refused lines must leave the recorder untouched, and accepted ones must fill the slot that
 * belongs to their command.
 */
using Bulletworks.Desktop.Cli;
using Bulletworks.Desktop.Tests.Support;
using Bulletworks.Engine.Storage;

namespace Bulletworks.Desktop.Tests.Cli;

public class CommandLineTests
{
    /// <summary>
    /// The second value is the text the error must contain: mostly the option at fault, but the bad
    /// word itself for "moon" and "fly". The rows cover values that are missing, not numbers, zero,
    /// negative, NaN or too large, and an option that does not belong to simulate. A time away must
    /// be a whole number, so 1.5 is refused.
    /// </summary>
    [Theory]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames -3", "--frames")]
    [InlineData("--frames many", "--frames")]
    [InlineData("--frames", "--frames")]
    [InlineData("--screenshot shot.jpg", ".png")]
    [InlineData("--view moon", "moon")]
    [InlineData("--bogus", "--bogus")]
    [InlineData("fly", "fly")]
    [InlineData("simulate", "--seconds")]
    [InlineData("simulate --seconds abc", "--seconds")]
    [InlineData("simulate --seconds 0", "--seconds")]
    [InlineData("simulate --seconds NaN", "--seconds")]
    [InlineData("simulate --seconds 1e12", "--seconds")]
    [InlineData("simulate --seconds 5 --frames 3", "--frames")]
    [InlineData("simulate --seconds 5 --away soon", "--away")]
    [InlineData("simulate --seconds 5 --away 1.5", "--away")]
    [InlineData("simulate --seconds 5 --away 99999999999", "--away")]
    [InlineData("simulate --seconds 5 --away", "--away")]
    public void A_wrong_command_line_names_the_problem_and_runs_nothing(string args, string named)
    {
        var (code, output, error, recorder) = Run(args);

        Assert.Equal(ExitCodes.Usage, code);
        Assert.Contains(named, error, StringComparison.Ordinal);
        Assert.Contains("--help", error, StringComparison.Ordinal);
        // This is how a line of a .NET stack trace begins, so an exception dumped on the user
        // fails the test.
        Assert.DoesNotContain("   at ", error, StringComparison.Ordinal);
        // Errors go to the error writer only, which keeps normal output clean for callers that
        // read it.
        Assert.Equal(string.Empty, output);
        Assert.False(recorder.RanAnything);
    }

    [Theory]
    [InlineData("--help", "--screenshot")]
    [InlineData("-h", "simulate")]
    [InlineData("simulate --help", "--seconds")]
    public void Help_describes_the_options_and_runs_nothing(string args, string mentioned)
    {
        var (code, output, _, recorder) = Run(args);

        // Asking for help counts as success, even for simulate without its required --seconds.
        Assert.Equal(ExitCodes.Ok, code);
        Assert.Contains(mentioned, output, StringComparison.Ordinal);
        Assert.False(recorder.RanAnything);
    }

    [Fact]
    public void Without_arguments_the_window_opens_on_the_default_data_folder()
    {
        var (code, _, _, recorder) = Run(string.Empty);

        Assert.Equal(ExitCodes.Ok, code);
        // Compares the whole settings value, so a changed default in any compared field fails
        // here.
        Assert.Equal(new WindowSettings(DataFolder.DefaultPath(), GameViews.Default, null, null, false), recorder.Window);
    }

    [Fact]
    public void A_screenshot_run_gets_absolute_paths_and_sixty_frames_unless_told_otherwise()
    {
        var (_, _, _, recorder) = Run("--screenshot shots/a.png --data-dir saves --verbose");

        // Fails on null as well as on another type, and returns the value typed for the checks
        // below.
        var window = Assert.IsType<WindowSettings>(recorder.Window);
        // The arguments are relative, and the expected path is resolved against the current
        // directory of the test process.
        Assert.Equal(Path.GetFullPath("shots/a.png"), window.Screenshot);
        Assert.Equal(Path.GetFullPath("saves"), window.DataDir);
        Assert.Equal(60, window.Frames);
        Assert.True(window.Verbose);

        // An explicit count replaces the default of 60, and a frame count alone does not turn on a
        // screenshot.
        Assert.Equal(7, Run("--screenshot a.png --frames 7").Recorder.Window!.Frames);
        Assert.Null(Run("--frames 7").Recorder.Window!.Screenshot);
    }

    /// <summary>
    /// The rows put --data-dir after the command and before it; both must give the same folder. The
    /// second also proves that fractions of a second are kept.
    /// </summary>
    [Theory]
    [InlineData("simulate --seconds 600 --json --data-dir d", 600, true)]
    [InlineData("--data-dir d simulate --seconds 2.5", 2.5, false)]
    public void Simulate_takes_its_seconds_and_the_shared_options_on_either_side(string args, double seconds, bool json)
    {
        var (code, _, _, recorder) = Run(args);

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Equal(new SimulationSettings(Path.GetFullPath("d"), null, seconds, json, false), recorder.Simulation);
        Assert.Null(recorder.Window);
    }

    /// <summary>
    /// The escaped quotes reach Words as "" or " ", which become an empty or blank argument. Both
    /// must be refused as a data folder, under the main command and under its tools.
    /// </summary>
    [Theory]
    [InlineData("save show whatever", "whatever")]
    [InlineData("save show --x", "--x")]
    [InlineData("analytics summary --bogus", "--bogus")]
    [InlineData("content check --sheets s", "--sheets")]
    [InlineData("content import --verify extra", "extra")]
    [InlineData("--data-dir \"\"", "--data-dir")]
    [InlineData("simulate --seconds 5 --data-dir \"\"", "--data-dir")]
    [InlineData("save show --data-dir \" \"", "--data-dir")]
    public void Tools_refuse_unknown_words_and_an_empty_data_folder(string args, string named)
    {
        var (code, output, error, recorder) = Run(args);

        Assert.Equal(ExitCodes.Usage, code);
        Assert.Contains(named, error, StringComparison.Ordinal);
        // Stricter than a search for the text: the error has to open with the program's prefix.
        Assert.StartsWith(BulletworksCli.Prefix, error, StringComparison.Ordinal);
        Assert.Equal(string.Empty, output);
        Assert.False(recorder.RanAnything);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("save show --help")]
    [InlineData("analytics summary --help")]
    [InlineData("content import --help")]
    public void Help_names_every_view_and_no_command_takes_loose_arguments(string args)
    {
        var (code, output, _, _) = Run(args);

        Assert.Equal(ExitCodes.Ok, code);
        Assert.DoesNotContain("Additional Arguments", output, StringComparison.OrdinalIgnoreCase);
        // View names are expected only in the top-level help; the other rows check just the exit
        // code and the unwanted heading.
        if (args == "--help")
        {
            Assert.All(GameViews.Names, view => Assert.Contains(view, output, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// The negative row matters for parsing too: -3600 must be read as the value of --away and not
    /// as an unknown option.
    /// </summary>
    [Theory]
    [InlineData("simulate --seconds 5 --away 5400 --data-dir d", 5400L)]
    [InlineData("simulate --seconds 5 --away -3600 --data-dir d", -3600L)]
    public void Simulate_takes_a_time_away_either_way(string args, long away)
    {
        var (code, _, _, recorder) = Run(args);

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Equal(away, recorder.Simulation!.AwaySeconds);
    }

    /// <summary>
    /// Makes a new recorder and new writers for each call, so a test may call it several times
    /// without results mixing.
    /// </summary>
    private static (int Code, string Output, string Error, CommandRecorder Recorder) Run(string args)
    {
        var recorder = new CommandRecorder();
        var output = new StringWriter();
        var error = new StringWriter();
        // Words gives an empty array for an empty string, which is how the test without arguments
        // works. For --data-dir "" it gives two words, the second empty, because it asks whether
        // the quoted group matched and not whether it holds text.
        var code = BulletworksCli.Run(Words(args), output, error, recorder);
        return (code, output.ToString(), error.ToString(), recorder);
    }

    // Words split at blanks; a quoted pair ("" or " ") is one word, so empty arguments can be written.
    private static string[] Words(string args) =>
        [.. System.Text.RegularExpressions.Regex.Matches(args, "\"([^\"]*)\"|(\\S+)").Select(m => m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value)];
}
