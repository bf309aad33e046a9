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
    }
}
