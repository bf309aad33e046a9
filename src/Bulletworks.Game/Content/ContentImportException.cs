namespace Bulletworks.Game.Content;

/// <summary>A sheet cannot be turned into a content object: a malformed cell, a repeated column, a missing type.</summary>
public sealed class ContentImportException(string message, string? column = null) : Exception(message)
{
    /// <summary>The column id the problem is in, when it is in one column.</summary>
    public string? Column { get; } = column;
}
