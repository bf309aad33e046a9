/*
 * Turns the command-line arguments into a parsed command, runs it and returns the process exit
 * code. Run makes one CliOptions, and Build hangs its option objects on the root and simulate
 * commands and gives each command an action. An action reads its values back from the ParseResult
 * through those same objects, so the instance that built the tree must also be the one that is
 * read. Validators add their errors during parsing, which lets Run refuse a bad combination before
 * an action starts. The From methods then turn the parsed values into the settings records that
 * ICommandActions takes.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;

namespace Bulletworks.Desktop.Cli;

/// <summary>
/// The <c>bulletworks</c> command line. Without a subcommand it opens the window; <c>simulate</c> plays
/// headless; the tool commands (<see cref="ToolCatalog"/>) inspect content, saves and analytics. A wrong
/// command line prints what is wrong on stderr and exits with <see cref="ExitCodes.Usage"/>; nothing runs.
/// </summary>
internal static class BulletworksCli
{
    /// <summary>What every message of the program on stderr starts with.</summary>
    public const string Prefix = "bulletworks: ";

    public static int Run(string[] args, TextWriter output, TextWriter error, ICommandActions actions)
    {
        var options = new CliOptions();
        var root = Build(options, actions, output, error);
        ParseResult result;
        try
        {
            result = root.Parse(args);
        }
        catch (Exception ex)
        {
            error.WriteLine($"bulletworks: the command line could not be read: {ex.Message}");
            return ExitCodes.Usage;
        }

        // Help still goes through when there are errors, so asking for help beside a mistyped
        // option prints the help. With errors present, another action, such as one that prints the
        // version, is refused.
        if (result.Action is ParseErrorAction || (result.Errors.Count > 0 && result.Action is not HelpAction))
        {
            foreach (var e in result.Errors)
            {
                error.WriteLine($"bulletworks: {e.Message}");
            }

            error.WriteLine("Run 'bulletworks --help' for the commands and options.");
            return ExitCodes.Usage;
        }

        try
        {
            // The library's own exception handler is switched off so that a failing action's
            // exception reaches the catch below and becomes ExitCodes.Failure. Passing both
            // writers sends the library's own text, such as help, to the caller's output.
            return result.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (Exception ex)
        {
            // Commands report their own failures; this is the last guard so no stack trace reaches the player.
            error.WriteLine($"bulletworks: {ex.GetType().Name}: {ex.Message}");
            return ExitCodes.Failure;
        }
    }

    internal static RootCommand Build(CliOptions options, ICommandActions actions, TextWriter output, TextWriter error)
    {
        var root = new RootCommand("Bulletworks: an idle defence game, and Emporo, an idle-business game ('bulletworks emporo'). Without a command, opens the defence game's window.")
        {
            options.DataDir,
            options.Verbose,
            options.Screenshot,
            options.Frames,
            options.View,
            options.Size,
            options.Timings,
        };
        // The lambda runs at Invoke, not here, so the settings are built from a command line that
        // has already passed its validators.
        root.SetAction(r => actions.OpenWindow(WindowSettingsFrom(options, r), output, error));
        root.Subcommands.Add(SimulateCommand(options, actions, output, error));
        root.Subcommands.Add(EmporoCommand.Create(options, actions, output, error));
        ToolCatalog.Register(new ToolCommands(root, options, output, error));
        return root;
    }

    private static WindowSettings WindowSettingsFrom(CliOptions options, ParseResult r)
    {
        var shot = r.GetValue(options.Screenshot);
        // A typed --frames wins; otherwise a screenshot run gets 60 frames and a plain window gets
        // null. So --screenshot a.png gives 60, and adding --frames 5 gives 5.
        var frames = r.GetValue(options.Frames) ?? (shot != null ? 60 : null);
        // File paths are made absolute here, against the folder the program was started in, so a
        // later change of the current folder cannot move them.
        return new WindowSettings(
            options.ResolveDataDir(r),
            r.GetValue(options.View) ?? GameViews.Default,
            shot == null ? null : Path.GetFullPath(shot),
            frames,
            r.GetValue(options.Verbose),
            r.GetValue(options.Size),
            r.GetValue(options.Timings) is { } timings ? Path.GetFullPath(timings) : null);
    }

    private static Command SimulateCommand(CliOptions options, ICommandActions actions, TextWriter output, TextWriter error)
    {
        var simulate = new Command("simulate", "Play the main scene headless at 60 frames per second, then quit and save. "
            + "Plays in a temporary copy of the data folder's save unless --data-dir is given, so the player's own save is never changed. "
            + "A run with --data-dir or --bot ends now on the machine's clock, so a save it leaves holds only times that have passed. "
            + "The report ends the output: one \"name: value\" line per figure, or with --json one JSON object whose maps "
            + "(currencies, bulletsPerMinute) are nested objects; figures are rounded to three decimals.")
        {
            options.Seconds,
            options.Json,
            options.Bot,
            options.Seed,
            options.Player,
            options.KeepTokens,
            options.Report,
            options.Profile,
            options.Away,
            options.Seeds,
            options.Jobs,
            options.Content,
        };
        // The bracketed options are the ones refused beside --seeds. --player, --keep-tokens and
        // --content are left out, so a sweep accepts them.
        simulate.Validators.Add(r => CliOptions.CheckSweep(r, options.Seeds, options.Jobs, [options.Seed, options.Report, options.Profile, options.Away, options.DataDir]));
        simulate.Validators.Add(r => CliOptions.CheckContentFolder(r, options.Content));
        simulate.Validators.Add(r =>
        {
            // With the bot playing, the options below are all allowed, and only the checks above
            // still apply.
            if (r.GetValue(options.Bot))
            {
                return;
            }

            // Implicit is false only when the user typed the option. Testing the value would not
            // do for options with a default: --seed reads as 1 even when it was left out.
            if (r.GetResult(options.Seeds) is { Implicit: false })
            {
                r.AddError("--seeds only works with --bot: a sweep is the bot playing many seeds.");
            }

            // A typed option is refused even if it repeats its default, such as --seed 1 without
            // --bot. Each offender adds its own error, so Run prints them all at once.
            foreach (var needsBot in new Option[] { options.Seed, options.Player, options.KeepTokens, options.Report })
            {
                if (r.GetResult(needsBot) is { Implicit: false })
                {
                    r.AddError($"{needsBot.Name} only works with --bot: without the bot nobody plays, so there is no game to seed or draw.");
                }
            }
        });
        simulate.SetAction(r => actions.Simulate(SimulationSettingsFrom(options, r), output, error));
        return simulate;
    }

    private static SimulationSettings SimulationSettingsFrom(CliOptions options, ParseResult r)
    {
        // No --bot means null settings, which is how a run without a player is marked.
        // --keep-tokens is handed over negated: typing it passes false.
        var bot = r.GetValue(options.Bot) ? new BotSettings(r.GetValue(options.Seed), !r.GetValue(options.KeepTokens), r.GetValue(options.Player)) : null;

        // Without --data-dir a simulation never plays on in the player's own save: the simulator makes a scratch
        // folder (a bot starts fresh there; a plain run starts from a copy of the player's save).
        var dataDir = options.GivenDataDir(r);
        var report = r.GetValue(options.Report);
        // The first two arguments depend on each other. A given data folder fills the first and
        // leaves the second null; a bot without one leaves both null; a plain run without one
        // leaves the first null and passes the resolved folder as the source to copy.
        return new SimulationSettings(
            dataDir,
            dataDir == null && bot == null ? options.ResolveDataDir(r) : null,
            r.GetValue(options.Seconds),
            r.GetValue(options.Json),
            r.GetValue(options.Verbose),
            bot,
            report == null ? null : Path.GetFullPath(report),
            r.GetValue(options.Profile),
            r.GetValue(options.Away),
            r.GetValue(options.Seeds),
            r.GetValue(options.Jobs),
            r.GetValue(options.Content) is { } content ? Path.GetFullPath(content) : null);
    }
}
