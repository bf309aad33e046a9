using Bulletworks.ContentImport.Checking;
using Bulletworks.Game.Content;

namespace Bulletworks.Desktop.Runtime;

/// <summary>
/// The content check's rules, applied to the shipped content before the game starts: content that still
/// parses but breaks a rule (a row emptied, a number where a text belongs, an id that names nothing) would
/// otherwise start and fail in play. A file that does not load at all is left to the game's own loading,
/// which names it.
/// </summary>
internal static class ContentStartupCheck
{
    /// <summary>The first problem found, naming its file and row, with the number of problems; null when the content passes.</summary>
    public static string? Problem(string? folder = null)
    {
        ContentLibrary library;
        try
        {
            library = ContentLibrary.Load(folder, ContentLibrary.Shipped);
        }
        catch (ContentLoadException)
        {
            return null;
        }

        var problems = ContentChecker.Check(library);
        return problems.Count switch
        {
            0 => null,
            1 => $"the game's content is damaged: {problems[0]}",
            _ => $"the game's content is damaged: {problems[0]} (and {problems.Count - 1} more problems; `content check --content {library.Folder}` lists them)",
        };
    }
}
