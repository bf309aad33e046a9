/*
 * Walks two names side by side, comparing digit runs by value and other characters by code, until
 * a difference or the end of a name decides. The instance method passes object names to the static
 * one, which takes plain strings.
 */
using Bulletworks.Game.Content;

namespace Bulletworks.ContentImport.Checking;

/// <summary>Orders object names with their runs of digits compared as numbers, so "x_2_cost" comes before "x_10_cost".</summary>
internal sealed class NaturalOrder : IComparer<ContentData>
{
    public static readonly NaturalOrder Instance = new();

    /// <summary>
    /// A null object counts as an empty name, so it sorts before every non-empty one.
    /// </summary>
    public int Compare(ContentData? x, ContentData? y) => Compare(x?.Name ?? string.Empty, y?.Name ?? string.Empty);

    public static int Compare(string a, string b)
    {
        int i = 0, j = 0;
        while (i < a.Length && j < b.Length)
        {
            if (char.IsAsciiDigit(a[i]) && char.IsAsciiDigit(b[j]))
            {
                var (startA, startB) = (i, j);
                while (i < a.Length && char.IsAsciiDigit(a[i]))
                {
                    i++;
                }

                while (j < b.Length && char.IsAsciiDigit(b[j]))
                {
                    j++;
                }

                // Compare the runs as numbers of any length: fewer significant digits is smaller.
                var runA = a.AsSpan(startA, i - startA).TrimStart('0');
                var runB = b.AsSpan(startB, j - startB).TrimStart('0');
                // No run is parsed, so a long one cannot overflow: "2" against "10" is decided by
                // length, 1 against 2.
                var byNumber = runA.Length != runB.Length ? runA.Length.CompareTo(runB.Length) : runA.SequenceCompareTo(runB);
                if (byNumber != 0)
                {
                    return byNumber;
                }
            }
            else
            {
                if (a[i] != b[j])
                {
                    return a[i].CompareTo(b[j]);
                }

                i++;
                j++;
            }
        }

        // One name is used up here, so the shorter remainder sorts first: "x_2" before "x_2_cost".
        return (a.Length - i).CompareTo(b.Length - j);
    }
}
