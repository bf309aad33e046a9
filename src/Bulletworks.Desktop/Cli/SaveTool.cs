using System.CommandLine;
using Bulletworks.Game.Save;

namespace Bulletworks.Desktop.Cli;

/// <summary>
/// <c>save export FILE [--data-dir DIR]</c> and <c>save import FILE [--data-dir DIR] [--yes]</c>: the save of
/// the data folder written to FILE as text, and such a file checked, shown and, when confirmed (or with --yes),
/// made the folder's save.
/// </summary>
internal sealed class SaveTool
{
    private readonly Argument<string> file;
    private readonly Option<bool>? yes;
    private readonly TextReader input;

    public SaveTool(bool import, TextReader? input = null)
    {
        this.input = input ?? Console.In;
        file = new Argument<string>("FILE")
        {
            Description = import ? "The exported save to bring in (its text, or a save file as it stands)." : "The file to write the save's text to.",
        };
        if (import)
        {
            yes = new Option<bool>("--yes") { Description = "Replace the folder's save without asking." };
        }

        Symbols = yes == null ? [file] : [file, yes];
    }

    public IReadOnlyList<Symbol> Symbols { get; }

    public int Run(ToolInvocation t)
    {
        var path = t.Parse.GetValue(file)!;
        return yes == null
            ? SaveTransferCommands.Export(t.DataDir, path, t.Out, t.Error)
            : SaveTransferCommands.Import(t.DataDir, path, t.Parse.GetValue(yes), input, t.Out, t.Error);
    }
}
