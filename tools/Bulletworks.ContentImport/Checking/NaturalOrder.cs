using Bulletworks.Game.Content;

namespace Bulletworks.ContentImport.Checking;

/// <summary>Orders object names by their text and then by a trailing number, so "x_2" comes before "x_10".</summary>
internal sealed class NaturalOrder : IComparer<ContentData>
{
    public static readonly NaturalOrder Instance = new();

    public int Compare(ContentData? x, ContentData? y)
    {
        var (xStem, xNumber) = Split(x?.Name ?? string.Empty);
        var (yStem, yNumber) = Split(y?.Name ?? string.Empty);
        var byStem = string.CompareOrdinal(xStem, yStem);
        return byStem != 0 ? byStem : xNumber.CompareTo(yNumber);
    }

    private static (string Stem, long Number) Split(string name)
    {
        var end = name.Length;
        while (end > 0 && char.IsAsciiDigit(name[end - 1]))
        {
            end--;
        }

        // Up to 18 digits fit a long; a longer run just sorts by its text.
        return end < name.Length && name.Length - end <= 18 ? (name[..end], long.Parse(name[end..])) : (name, -1);
    }
}
