namespace Bulletworks.Game.Content;

/// <summary>A single-row content object: one map of column id to value, read by column.</summary>
public sealed class ContentDataRow : ContentData
{
    private ContentRow row;
    private bool filled;

    /// <summary>The stored form of <see cref="data"/>: one JSON object with one member per column.</summary>
    public string _serializedData = string.Empty;

    public ContentDataRow()
    {
        row = new ContentRow(this, 0, new OrderedDictionary<string, ContentValue>(StringComparer.Ordinal));
    }

    /// <summary>The one row; empty at construction.</summary>
    public ContentRow data => row;

    public override string Kind => "row";

    /// <summary>The cell of <paramref name="column"/>; a missing column fails with a <see cref="ContentMissingException"/>.</summary>
    public ContentValue this[string column] => row[column];

    /// <summary>Import step: fills the one row from the cells. A single-row object takes exactly one data row.</summary>
    public override void AddRow(IReadOnlyList<ContentCell> cells)
    {
        if (filled)
        {
            throw new ContentImportException("A single-row object takes exactly one data row; this is a second one.");
        }

        row = BuildRow(cells, 0);
        filled = true;
    }

    public override void Store()
    {
        base.Store();
        _serializedData = ContentJson.WriteRow(row);
    }

    public override void Load()
    {
        base.Load();
        row = StoredForm.ReadRow(_serializedData, this);
    }
}
