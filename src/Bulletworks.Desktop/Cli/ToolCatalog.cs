using Bulletworks.Game.Save;
using Bulletworks.Game.Services;

namespace Bulletworks.Desktop.Cli;

/// <summary>
/// The tool commands of the executable, one line each, each calling a function of the assembly that owns the
/// data it works on: <c>content import|check</c> (the content importer), <c>save show</c> (the save system),
/// <c>analytics summary</c> (the analytics services).
/// </summary>
internal static class ToolCatalog
{
    public static void Register(ToolCommands tools)
    {
        ArgumentNullException.ThrowIfNull(tools);
        var import = new ContentTool(withSheets: true);
        tools.Add("content import", "Import the content sheets into the stored content files.", import.Options, import.Run);
        var check = new ContentTool(withSheets: false);
        tools.Add("content check", "Check the stored content against everything the game reads.", check.Options, check.Run);
        tools.Add("save show", "Print the save file of the data folder as readable JSON.",
            t => SaveCommands.Show(t.DataDir, t.Out, t.Error));
        tools.Add("analytics summary", "Count the recorded analytics events per event and service.",
            t => AnalyticsCommands.Summary(t.DataDir, t.Out, t.Error));
    }
}
