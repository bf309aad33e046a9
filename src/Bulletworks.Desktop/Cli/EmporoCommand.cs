using System.CommandLine;
using Emporo.Shell.Building;

namespace Bulletworks.Desktop.Cli;

/// <summary>
/// <c>bulletworks emporo [--data-dir DIR] [--screenshot FILE --frames N] [--view NAME] [--size WxH]</c> opens Emporo, the idle-business
/// game, in its own window; <c>bulletworks emporo simulate --seconds S [--seed N | --seeds LIST [--jobs N]] [--json] [--report FILE]</c>
/// plays it headless with a simple bot (the seed is the game's chance). Its progress is kept in its own file of the data folder, apart from the defence game's.
/// </summary>
internal static class EmporoCommand
{
    public static Command Create(CliOptions shared, ICommandActions actions, TextWriter output, TextWriter error)
    {
        // Its own option objects (with the same checks), so the defence game's options keep their single parent.
        var own = new CliOptions();
        var view = new Option<string?>("--view")
        {
            Description = "Open on one screen of the game's menu or pop-ups (for screenshots): " + string.Join(", ", ShellViews.Names) + ".",
        };
        view.Validators.Add(r =>
        {
            var value = r.Tokens.Count > 0 ? r.Tokens[0].Value : string.Empty;
            if (Array.IndexOf(ShellViews.Names, value) < 0)
            {
                r.AddError($"--view takes one of {string.Join(", ", ShellViews.Names)}, not '{value}'.");
            }
        });
        var emporo = new Command("emporo", "Open Emporo, the idle-business game, in its own window. Its progress is kept apart from the defence game's.")
        {
            own.Screenshot,
            own.Frames,
            view,
            own.Size,
        };
        emporo.SetAction(r =>
        {
            var shot = r.GetValue(own.Screenshot);
            var frames = r.GetValue(own.Frames) ?? (shot != null ? 60 : null);
            return actions.OpenEmporo(
                new WindowSettings(shared.ResolveDataDir(r), r.GetValue(view) ?? string.Empty, shot == null ? null : Path.GetFullPath(shot), frames, r.GetValue(shared.Verbose), r.GetValue(own.Size)),
                output,
                error);
        });

        var simulate = new Command("simulate", "Play Emporo headless with a bot that buys, collects and levels up, then print the report. "
            + "Plays a fresh game in a temporary folder on a fixed calendar unless --data-dir is given; then the run ends now on the machine's clock.")
        {
            own.Seconds,
            own.Json,
            own.Seed,
            own.Seeds,
            own.Jobs,
            own.Report,
        };
        own.Report.Description = "After the run, draw the level reached over time against the goal's pace and the minutes each level took into this picture (.png or .svg).";
        simulate.Validators.Add(r => CliOptions.CheckSweep(r, own.Seeds, own.Jobs, [own.Seed, shared.DataDir]));
        simulate.SetAction(r =>
        {
            var dataDir = r.GetResult(shared.DataDir) is null or { Implicit: true } ? null : shared.ResolveDataDir(r);
            return actions.SimulateEmporo(
                new SimulationSettings(dataDir, null, r.GetValue(own.Seconds), r.GetValue(own.Json), r.GetValue(shared.Verbose), new BotSettings(r.GetValue(own.Seed)), ReportFile: r.GetValue(own.Report), Seeds: r.GetValue(own.Seeds), Jobs: r.GetValue(own.Jobs)),
                output,
                error);
        });
        emporo.Subcommands.Add(simulate);
        return emporo;
    }
}
