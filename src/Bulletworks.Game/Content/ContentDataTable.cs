namespace Bulletworks.Game.Content;

/// <summary>
/// A content table: an ordered list of rows in the sheet's order, which decides every first-match tie-break.
/// Rows are found by their "id" column with <see cref="GetRow"/> and filtered with <c>CNTWhere</c>.
/// </summary>
public sealed class ContentDataTable : ContentData
{
    private List<ContentRow> rows = [];

    /// <summary>The stored form of <see cref="data"/>: a JSON array with one object per row, in row order.</summary>
    public string _serializedData = string.Empty;

    /// <summary>The rows, in order; empty at construction.</summary>
    public IReadOnlyList<ContentRow> data => rows;

    public override string Kind => "table";

    /// <summary>
    /// The first row whose "id" cell, converted to text, equals <paramref name="id"/> ordinally; null when none does.
    /// A row without an "id" column met before the match fails with a <see cref="ContentMissingException"/>.
    /// Allocates nothing: it runs in per-frame paths.
    /// </summary>
    public ContentRow? GetRow(string id)
    {
        foreach (var row in rows)
        {
            var rowId = row.IdText ?? throw row.MissingColumn("id");
            if (string.Equals(rowId, id, StringComparison.Ordinal))
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>Import step: appends a row built from the cells (the row is added only when every cell converts).</summary>
    public override void AddRow(IReadOnlyList<ContentCell> cells) => rows.Add(BuildRow(cells, rows.Count));

    public override void Store()
    {
        base.Store();
        _serializedData = StoredForm.WriteRows(rows);
    }

    public override void Load()
    {
        base.Load();
        rows = StoredForm.ReadRows(_serializedData, this);
    }
}
