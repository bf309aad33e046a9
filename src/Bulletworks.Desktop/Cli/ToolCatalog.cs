using Bulletworks.Game.Save;
using Bulletworks.Game.Services;

namespace Bulletworks.Desktop.Cli;

/// <summary>
/// The tool commands of the executable, one line each, each calling a function of the assembly that owns the
/// data it works on: <c>content import|check</c> (the content importer), <c>save show|export|import</c> (the save system),
/// <c>analytics summary</c> (the analytics services), <c>ui check</c> (the game's layout).
/// </summary>
internal static class ToolCatalog
{
    public static void Register(ToolCommands tools)
    {
        ArgumentNullException.ThrowIfNull(tools);
        var contentImport = new ContentTool(withSheets: true);
        tools.Add("content import", "Import the content sheets into the stored content files.", contentImport.Options, contentImport.Run);
        var check = new ContentTool(withSheets: false);
        tools.Add("content check", "Check the stored content against everything the game reads.", check.Options, check.Run);
        tools.Add("save show", "Print the save file of the data folder as readable JSON.",
            t => SaveCommands.Show(t.DataDir, t.Out, t.Error));
        var export = new SaveTool(import: false);
        tools.Add("save export", "Write the data folder's save to FILE as text (the sealed save file in base64).", export.Symbols, export.Run);
        var import = new SaveTool(import: true);
        tools.Add("save import", "Check an exported save, show what it holds and, once confirmed, make it the data folder's save (the replaced one is kept).", import.Symbols, import.Run);
        tools.Add("analytics summary", "Count the recorded analytics events per event and service.",
            t => AnalyticsCommands.Summary(t.DataDir, t.Out, t.Error));
        var ui = new UiCheckTool(tools.Options);
        tools.Add("ui check", "Open every view and window headless at a window size; print each text too small, overlapping, outside its panel or the screen, and each caption that does not fit its button.", ui.Options, ui.Run);
    }
}
