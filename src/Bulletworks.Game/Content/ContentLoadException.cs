namespace Bulletworks.Game.Content;

/// <summary>
/// Stored content could not be loaded: a missing folder or file, a file that is not valid JSON or not a content
/// object. The message names the file (one line per problem); the desktop shows it instead of crashing.
/// </summary>
public sealed class ContentLoadException : Exception
{
    public ContentLoadException(string message, string? file = null, Exception? inner = null)
        : base(message, inner)
    {
        File = file;
        Problems = [message];
    }

    public ContentLoadException(IReadOnlyList<ContentLoadException> problems)
        : base(string.Join(Environment.NewLine, problems.Select(p => p.Message)))
    {
        File = problems.Count == 1 ? problems[0].File : null;
        Problems = [.. problems.Select(p => p.Message)];
    }

    /// <summary>The file the problem is in, when there is exactly one.</summary>
    public string? File { get; }

    /// <summary>Every problem found, one message each.</summary>
    public IReadOnlyList<string> Problems { get; }
}
