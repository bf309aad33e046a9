using System.CommandLine;
using Bulletworks.Game.Shell;

namespace Bulletworks.Desktop.Cli;

/// <summary>
/// <c>ui check [--size WxH]</c>: opens every view and window of the game headless at a window size (540×960 by
/// default) and prints one line per problem of its texts (view, element path, what is wrong); exits 1 when there
/// is any. Plays a fresh game in memory: no data folder is read or written.
/// </summary>
internal sealed class UiCheckTool
{
    private readonly Option<(int Width, int Height)?> size;
    private readonly Option<bool> capitals = new("--capitals")
    {
        Description = "Hold texts of capitals and figures only to the height of their drawn capitals, not their size.",
    };

    public UiCheckTool(CliOptions options)
    {
        size = new Option<(int Width, int Height)?>("--size")
        {
            Description = "The window size to check, WIDTHxHEIGHT in pixels (default 540x960).",
            HelpName = "WxH",
            CustomParser = options.Size.CustomParser,
        };
        Options = [size, capitals];
    }

    public IReadOnlyList<Option> Options { get; }

    public int Run(ToolInvocation t)
    {
        var (width, height) = t.Parse.GetValue(size) ?? (540, 960);
        var problems = UiCheck.Run(width, height, t.Parse.GetValue(capitals));
        foreach (var line in problems)
        {
            t.Out.WriteLine(line);
        }

        t.Out.WriteLine(problems.Count == 0
            ? $"ui check {width}x{height}: no problems."
            : $"ui check {width}x{height}: {problems.Count} problem{(problems.Count == 1 ? "" : "s")}.");
        return problems.Count == 0 ? ExitCodes.Ok : ExitCodes.Failure;
    }
}
