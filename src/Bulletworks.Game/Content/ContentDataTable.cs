namespace Bulletworks.Game.Content;

/// <summary>
/// A content table: an ordered list of rows in the sheet's order, which decides every first-match tie-break.
/// Rows are found by their "id" column with <see cref="GetRow"/> and filtered with <c>CNTWhere</c>.
/// </summary>
public sealed class ContentDataTable : ContentData
{
    private List<ContentRow> rows = [];
    private Dictionary<string, (ContentRow Row, int Position)>? byId;
    private int firstWithoutId;

    /// <summary>The stored form of <see cref="data"/>: a JSON array with one object per row, in row order.</summary>
    public string _serializedData = string.Empty;

    /// <summary>The rows, in order; empty at construction.</summary>
    public IReadOnlyList<ContentRow> data => rows;

    public override string Kind => "table";

    /// <summary>
    /// The first row whose "id" cell, converted to text, equals <paramref name="id"/> ordinally; null when none does.
    /// A row without an "id" column met before the match fails with a <see cref="ContentMissingException"/>.
    /// Allocates nothing: it runs in per-frame paths, through an index of the first row of each id that is
    /// made on the first look and again after the rows change.
    /// </summary>
    public ContentRow? GetRow(string id)
    {
        var index = byId ??= IndexRows();
        if (index.TryGetValue(id, out var found) && found.Position < firstWithoutId)
        {
            return found.Row;
        }

        return firstWithoutId < rows.Count ? throw rows[firstWithoutId].MissingColumn("id") : null;
    }

    /// <summary>Import step: appends a row built from the cells (the row is added only when every cell converts).</summary>
    public override void AddRow(IReadOnlyList<ContentCell> cells)
    {
        rows.Add(BuildRow(cells, rows.Count));
        byId = null;
    }

    public override void Store()
    {
        base.Store();
        _serializedData = StoredForm.WriteRows(rows);
    }

    public override void Load()
    {
        base.Load();
        rows = StoredForm.ReadRows(_serializedData, this);
        byId = null;
    }

    private Dictionary<string, (ContentRow Row, int Position)> IndexRows()
    {
        var index = new Dictionary<string, (ContentRow Row, int Position)>(rows.Count, StringComparer.Ordinal);
        firstWithoutId = rows.Count;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].IdText is not { } rowId)
            {
                firstWithoutId = i;
                break;
            }

            index.TryAdd(rowId, (rows[i], i));
        }

        return index;
    }
}
