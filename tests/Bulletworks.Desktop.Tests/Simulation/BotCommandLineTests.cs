/*
 * Checks how the command line reads the bot options of simulate without playing anything. Run
 * passes a CommandRecorder where the real commands would go, and the tests compare the settings it
 * recorded or confirm that it ran nothing. Refused arguments must end in a usage error; accepted
 * ones must arrive with defaults filled in and paths made absolute.
 */
using Bulletworks.Desktop.Cli;
using Bulletworks.Desktop.Tests.Support;
using Bulletworks.Engine.Storage;

namespace Bulletworks.Desktop.Tests.Simulation;

public class BotCommandLineTests
{
    /// <summary>
    /// The rows cover bot options without --bot, values of the wrong kind, options that end the
    /// line without their value, a missing or negative --seconds, and --bot without a command. The
    /// second string is a fragment the error must contain.
    /// </summary>
    [Theory]
    [InlineData("simulate --seconds 60 --seed 3", "--seed only works with --bot")]
    [InlineData("simulate --seconds 60 --report run.png", "--report only works with --bot")]
    [InlineData("simulate --seconds 60 --keep-tokens", "--keep-tokens only works with --bot")]
    [InlineData("simulate --seconds 60 --player newcomer", "--player only works with --bot")]
    [InlineData("simulate --seconds 60 --bot --player robot", "--player is expert or newcomer, not 'robot'")]
    [InlineData("simulate --seconds 60 --bot --seed -1", "--seed needs a whole number")]
    [InlineData("simulate --seconds 60 --bot --seed 2.5", "'2.5'")]
    [InlineData("simulate --seconds 60 --bot --seed many", "'many'")]
    [InlineData("simulate --seconds 60 --bot --seed", "--seed")]
    [InlineData("simulate --seconds 60 --bot --report run.jpg", "ending in .png or .svg, not 'run.jpg'")]
    [InlineData("simulate --seconds 60 --bot --report .png", "ending in .png or .svg")]
    [InlineData("simulate --seconds 60 --bot --report", "--report")]
    [InlineData("simulate --bot", "--seconds")]
    [InlineData("simulate --seconds -5 --bot", "--seconds")]
    [InlineData("--bot", "--bot")]
    public void Bad_bot_arguments_name_the_problem_and_nothing_runs(string args, string named)
    {
        var (code, output, error, recorder) = Run(args);

        Assert.Equal(ExitCodes.Usage, code);
        Assert.Contains(named, error, StringComparison.Ordinal);
        Assert.Contains("--help", error, StringComparison.Ordinal);
        // A .NET stack trace line starts this way, so finding it would mean that an exception was
        // printed instead of a message.
        Assert.DoesNotContain("   at ", error, StringComparison.Ordinal);
        Assert.Equal(string.Empty, output);
        Assert.False(recorder.RanAnything);
    }

    [Fact]
    public void A_bot_plays_a_fresh_game_with_the_default_seed_unless_told_otherwise()
    {
        var plain = Run("simulate --seconds 90 --bot").Recorder.Simulation!;
        // The whole settings value is compared, so this pins the defaults of a bot run and not
        // just its seed.
        Assert.Equal(new SimulationSettings(null, null, 90, false, false, new BotSettings(CliOptions.DefaultSeed)), plain);

        var told = Run("simulate --seconds 90 --bot --seed 42 --json --data-dir saves --report out/pacing.svg").Recorder.Simulation!;
        // The command line gives relative paths; they must come out resolved against the current
        // directory.
        Assert.Equal(Path.GetFullPath("saves"), told.DataDir);
        Assert.Equal(new BotSettings(42), told.Bot);
        Assert.Equal(Path.GetFullPath("out/pacing.svg"), told.ReportFile);
        Assert.True(told.Json);

        var keeping = Run("simulate --seconds 90 --bot --keep-tokens").Recorder.Simulation!;
        Assert.Equal(new BotSettings(CliOptions.DefaultSeed, SpendTokensInShop: false), keeping.Bot);

        var newcomer = Run("simulate --seconds 90 --bot --player newcomer").Recorder.Simulation!;
        Assert.Equal(new BotSettings(CliOptions.DefaultSeed, Player: Bulletworks.Game.Autoplay.AutoplayProfile.Newcomer), newcomer.Bot);
        var expert = Run("simulate --seconds 90 --bot --player expert").Recorder.Simulation!;
        // Naming the expert gives the same settings as leaving --player out, so expert is the
        // default player.
        Assert.Equal(new BotSettings(CliOptions.DefaultSeed), expert.Bot);
    }

    [Fact]
    public void Without_the_bot_or_a_data_folder_the_simulation_plays_in_a_scratch_copy_of_the_players_folder()
    {
        var settings = Run("simulate --seconds 5").Recorder.Simulation!;

        Assert.Null(settings.Bot);
        Assert.Null(settings.DataDir);
        // The player's own folder arrives only as the source to copy from, while DataDir stays
        // null.
        Assert.Equal(DataFolder.DefaultPath(), settings.CopyFrom);
        Assert.Null(settings.ReportFile);
    }

    [Fact]
    public void Help_lists_the_bot_options()
    {
        var (code, output, _, _) = Run("simulate --help");

        // Asking for help counts as success, and the text goes to the output stream rather than to
        // the error stream.
        Assert.Equal(ExitCodes.Ok, code);
        Assert.Contains("--bot", output, StringComparison.Ordinal);
        Assert.Contains("--seed", output, StringComparison.Ordinal);
        Assert.Contains("--report", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Splits on spaces, so no argument can contain one. Each call makes a new recorder, so
    /// settings from one command line cannot turn up in the checks of another.
    /// </summary>
    private static (int Code, string Output, string Error, CommandRecorder Recorder) Run(string args)
    {
        var recorder = new CommandRecorder();
        var output = new StringWriter();
        var error = new StringWriter();
        var code = BulletworksCli.Run(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), output, error, recorder);
        return (code, output.ToString(), error.ToString(), recorder);
    }
}
