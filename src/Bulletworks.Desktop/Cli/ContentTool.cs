/*
 * Serves both content commands with one class; the constructor flag decides which options exist,
 * and Run reads the command back from that. Run settles the folders first, looking for the
 * repository when one was not given, and then hands over to ContentCommands, whose exit code it
 * returns.
 */
using System.CommandLine;
using Bulletworks.ContentImport;

namespace Bulletworks.Desktop.Cli;

/// <summary>
/// <c>content import [--sheets DIR] [--content DIR] [--verify]</c> and <c>content check [--content DIR]</c>: the
/// folders default to the repository holding the working directory; without one the tool says which options
/// to give (only those its own command has).
/// </summary>
internal sealed class ContentTool
{
    private readonly Option<string?> content = new("--content")
    {
        Description = "The folder of the stored content files (default: assets/content of the repository).",
        HelpName = "DIR",
    };

    /// <summary>
    /// Set together or left null together. Run tests sheets alone and relies on verify being there
    /// whenever sheets is.
    /// </summary>
    private readonly Option<string?>? sheets;
    private readonly Option<bool>? verify;

    public ContentTool(bool withSheets)
    {
        if (withSheets)
        {
            sheets = new("--sheets")
            {
                Description = "The folder of the content sheets, *.csv (default: assets/content/sheets of the repository).",
                HelpName = "DIR",
            };
            verify = new("--verify") { Description = "Write nothing; fail when a sheet and its stored file disagree." };
        }

        Options = sheets == null ? [content] : [sheets, content, verify!];
    }

    public IReadOnlyList<Option> Options { get; }

    public int Run(ToolInvocation t)
    {
        var given = (Sheets: sheets == null ? null : t.Parse.GetValue(sheets), Content: t.Parse.GetValue(content));
        // Import with both folders given skips the search and works outside a repository; with
        // --content alone it still needs the root for the sheets.
        var needsRoot = given.Content == null || (sheets != null && given.Sheets == null);
        var root = needsRoot ? ContentCommands.FindRepositoryRoot(Directory.GetCurrentDirectory()) : null;
        if (needsRoot && root == null)
        {
            var names = sheets == null ? "--content DIR" : "--sheets DIR and --content DIR";
            t.Error.WriteLine($"no repository (a folder with Bulletworks.slnx) holds the working directory; give the folders with {names}.");
            return ExitCodes.Usage;
        }

        // The root cannot be null where it is used: a missing folder sets needsRoot, and a failed
        // search has already returned.
        var contentDir = Path.GetFullPath(given.Content ?? Path.Combine(root!, "assets", "content"));
        if (sheets == null)
        {
            return ContentCommands.Check(contentDir, t.Out, t.Error);
        }

        var sheetsDir = Path.GetFullPath(given.Sheets ?? Path.Combine(root!, "assets", "content", "sheets"));
        return t.Parse.GetValue(verify!)
            ? ContentCommands.Verify(sheetsDir, contentDir, t.Out, t.Error)
            : ContentCommands.Import(sheetsDir, contentDir, t.Out, t.Error);
    }
}
