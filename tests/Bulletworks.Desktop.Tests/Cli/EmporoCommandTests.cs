/*
 * Feeds whole `emporo` command lines to the parser and checks what comes back: exit code, printed
 * text, and the settings that reached a recorder. Each test goes through `Run`, which hands its
 * string to `CliRun.Parse`. The recorder has separate slots for the two games, so a test can also
 * check that the other game's slot stayed null.
 */
using Bulletworks.Desktop.Cli;
using Bulletworks.Desktop.Tests.Support;
using Bulletworks.Engine.Storage;

namespace Bulletworks.Desktop.Tests.Cli;

public class EmporoCommandTests
{
    [Fact]
    public void Emporo_opens_its_own_window_on_the_data_folder()
    {
        var (code, _, _, recorder) = Run("emporo");

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Equal(new WindowSettings(DataFolder.DefaultPath(), string.Empty, null, null, false), recorder.EmporoWindow);
        Assert.Null(recorder.Window);
    }

    [Fact]
    public void A_screenshot_run_takes_the_data_folder_and_sixty_frames_unless_told_otherwise()
    {
        var (_, _, _, recorder) = Run("emporo --data-dir d --screenshot s.png");
        // Paths typed as relative must arrive absolute, so the expected values go through
        // `Path.GetFullPath` and hold in any working directory. No frame count was typed here, yet
        // 60 is expected; the next run's `--frames 5` replaces it, and its `--data-dir` stands
        // before the command word.
        Assert.Equal((Path.GetFullPath("d"), Path.GetFullPath("s.png"), (int?)60), (recorder.EmporoWindow!.DataDir, recorder.EmporoWindow.Screenshot, recorder.EmporoWindow.Frames));

        (_, _, _, recorder) = Run("--data-dir d emporo --screenshot s.png --frames 5");
        Assert.Equal((Path.GetFullPath("d"), (int?)5), (recorder.EmporoWindow!.DataDir, recorder.EmporoWindow.Frames));
    }

    [Fact]
    public void The_window_opens_at_the_size_asked_for()
    {
        var (_, _, _, recorder) = Run("emporo --size 1280x800");
        Assert.Equal((1280, 800), recorder.EmporoWindow!.Size);
    }

    [Fact]
    public void Simulate_plays_in_a_scratch_folder_unless_one_is_given()
    {
        var (_, _, _, recorder) = Run("emporo simulate --seconds 3600 --json");
        // Without `--data-dir` the folder stays null instead of becoming the default data folder,
        // and without `--seed` the bot gets `CliOptions.DefaultSeed`.
        Assert.Equal(new SimulationSettings(null, null, 3600, true, false, new BotSettings(CliOptions.DefaultSeed)), recorder.EmporoSimulation);

        (_, _, _, recorder) = Run("emporo simulate --seconds 5 --data-dir d --seed 7");
        Assert.Equal(Path.GetFullPath("d"), recorder.EmporoSimulation!.DataDir);
        Assert.Equal(7, recorder.EmporoSimulation.Bot!.Seed);
        Assert.Null(recorder.Simulation);
    }

    /// <summary>
    /// Each row pairs a bad command line with text its error must contain: usually the option, but
    /// for the `.bmp` screenshot the expected extension.
    /// </summary>
    [Theory]
    [InlineData("emporo --screenshot shot.bmp", ".png")]
    [InlineData("emporo --frames 0", "--frames")]
    [InlineData("emporo simulate", "--seconds")]
    [InlineData("emporo simulate --seconds -1", "--seconds")]
    [InlineData("emporo --view arena", "--view")]
    [InlineData("emporo --size 10x10", "--size")]
    public void A_wrong_emporo_command_line_names_the_problem_and_runs_nothing(string args, string named)
    {
        var (code, _, error, recorder) = Run(args);

        Assert.Equal(ExitCodes.Usage, code);
        Assert.Contains(named, error, StringComparison.Ordinal);
        // The exit code alone would not show that a command had started before the error was
        // reported.
        Assert.False(recorder.RanAnything);
    }

    [Fact]
    public void Help_lists_both_games()
    {
        var (_, output, _, _) = Run("--help");
        Assert.Contains("idle defence game", output, StringComparison.Ordinal);
        Assert.Contains("emporo", output, StringComparison.Ordinal);

        (_, output, _, _) = Run("emporo --help");
        Assert.Contains("simulate", output, StringComparison.Ordinal);
        Assert.Contains("--screenshot", output, StringComparison.Ordinal);
    }

    private static (int Code, string Output, string Error, CommandRecorder Recorder) Run(string args) => CliRun.Parse(args);
}
