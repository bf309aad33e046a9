namespace Bulletworks.Game.Content;

/// <summary>Filters over any list of rows.</summary>
public static class ContentQueries
{
    /// <summary>
    /// A new list of every row, in input order, whose cell <paramref name="colId"/> equals <paramref name="value"/>
    /// (see <see cref="ContentValue.Equals(ContentValue)"/>: a text never matches a Number cell). Scans the whole
    /// list; a row without the column fails with a <see cref="ContentMissingException"/>. The result can be
    /// filtered again.
    /// </summary>
    public static List<ContentRow> CNTWhere(this IReadOnlyList<ContentRow> data, string colId, ContentValue value)
    {
        var result = new List<ContentRow>();
        foreach (var row in data)
        {
            if (row[colId].Equals(value))
            {
                result.Add(row);
            }
        }

        return result;
    }
}
