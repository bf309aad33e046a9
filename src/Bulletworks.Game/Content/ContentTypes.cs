namespace Bulletworks.Game.Content;

/// <summary>
/// The column type names a sheet's type row may use. Any other name means a text column; the names are
/// matched exactly (case-sensitive), so the import refuses near misses such as "number" instead of guessing.
/// </summary>
public static class ContentTypes
{
    public const string Number = "Number";

    public const string Boolean = "Boolean";

    public const string Json = "JSON";

    /// <summary>The name the shipped sheets use for text columns (any other unreserved name works the same).</summary>
    public const string Text = "Text";

    /// <summary>The reserved name that <paramref name="type"/> resembles without matching it exactly, or null.</summary>
    public static string? NearMiss(string type)
    {
        foreach (var reserved in new[] { Number, Boolean, Json })
        {
            if (!string.Equals(type, reserved, StringComparison.Ordinal)
                && string.Equals(type.Trim(), reserved, StringComparison.OrdinalIgnoreCase))
            {
                return reserved;
            }
        }

        return null;
    }
}
