namespace Bulletworks.Game.Content;

/// <summary>
/// Base of both kinds of content object: the column types and the three steps of its life.
/// <list type="number">
/// <item>Import (authoring time only): <see cref="AddTypes"/> with the sheet's type row, then <see cref="AddRow"/>
/// per data row, each cell converted by <see cref="ParseCell"/>. Problems are <see cref="ContentImportException"/>s.</item>
/// <item>Store: <see cref="Store"/> writes the two stored JSON texts, <see cref="serializedTypes"/> and the
/// subclass's <c>_serializedData</c>.</item>
/// <item>Load (once, before any component reads the object): <see cref="Load"/> parses both texts back.
/// Problems are <see cref="ContentLoadException"/>s.</item>
/// </list>
/// After loading the object is read-only shared data.
/// </summary>
public abstract class ContentData
{
    private OrderedDictionary<string, string>? typeMap;

    /// <summary>The stored form of <see cref="types"/>: a JSON object of column id to type name, in column order.</summary>
    public string serializedTypes = string.Empty;

    /// <summary>Column id to type name, in column order; absent until the import or the load step creates it.</summary>
    public IReadOnlyDictionary<string, string>? types => typeMap;

    /// <summary>The object's name (its file name without extension), used in messages.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>"table" or "row": the kind written in the stored file.</summary>
    public abstract string Kind { get; }

    /// <summary>Import step: adds one data row of cells.</summary>
    public abstract void AddRow(IReadOnlyList<ContentCell> cells);

    /// <summary>Store step: writes <see cref="serializedTypes"/> (subclasses then write their data).</summary>
    public virtual void Store() => serializedTypes = ContentJson.WriteTypes(RequireTypes());

    /// <summary>Load step: parses <see cref="serializedTypes"/> (subclasses then parse their data).</summary>
    public virtual void Load() => typeMap = StoredForm.ReadTypes(serializedTypes, this);

    /// <summary>
    /// Import step: replaces <see cref="types"/> with the sheet's type row, column id to the cell's text, in order.
    /// A repeated or empty column id and an empty type are import errors.
    /// </summary>
    public void AddTypes(IReadOnlyList<ContentCell> cells)
    {
        var map = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var cell in cells)
        {
            if (string.IsNullOrWhiteSpace(cell.ColumnId))
            {
                throw new ContentImportException("A column has no id.", cell.ColumnId);
            }

            if (string.IsNullOrWhiteSpace(cell.Text))
            {
                throw new ContentImportException($"The column \"{cell.ColumnId}\" has no type.", cell.ColumnId);
            }

            if (ContentTypes.NearMiss(cell.Text) is { } meant)
            {
                throw new ContentImportException(
                    $"The column \"{cell.ColumnId}\" has the type \"{cell.Text}\"; type names are exact: write \"{meant}\".",
                    cell.ColumnId);
            }

            if (!map.TryAdd(cell.ColumnId, cell.Text))
            {
                throw new ContentImportException($"The column \"{cell.ColumnId}\" is repeated.", cell.ColumnId);
            }
        }

        typeMap = map;
    }

    /// <summary>Converts a cell's text by its column type; text that does not parse is an import error.</summary>
    public static ContentValue ParseCell(string type, string cellValue) => CellParser.Parse(type, cellValue);

    /// <summary>"content object 'name'" for messages.</summary>
    public string Describe() => Name.Length > 0 ? $"content object '{Name}'" : "the content object";

    /// <summary>
    /// Builds one row from a data row's cells: for each of the first <see cref="types"/>.Count cells, its text
    /// converted by its column's type. Fewer cells than types, a cell whose column has no type and a repeated
    /// column are import errors; cells beyond the types are not read.
    /// </summary>
    protected ContentRow BuildRow(IReadOnlyList<ContentCell> cells, int index)
    {
        var map = RequireTypes();
        if (cells.Count < map.Count)
        {
            throw new ContentImportException($"The row has {cells.Count} cells; the object has {map.Count} columns.");
        }

        var row = new ContentRow(this, index, new OrderedDictionary<string, ContentValue>(map.Count, StringComparer.Ordinal));
        for (var i = 0; i < map.Count; i++)
        {
            var cell = cells[i];
            if (!map.TryGetValue(cell.ColumnId, out var type))
            {
                throw new ContentImportException($"The column \"{cell.ColumnId}\" has no type.", cell.ColumnId);
            }

            if (row.Has(cell.ColumnId))
            {
                throw new ContentImportException($"The column \"{cell.ColumnId}\" is repeated.", cell.ColumnId);
            }

            try
            {
                row.Add(cell.ColumnId, ParseCell(type, cell.Text));
            }
            catch (ContentImportException ex) when (ex.Column == null)
            {
                throw new ContentImportException(ex.Message, cell.ColumnId);
            }
        }

        return row;
    }

    /// <summary>Turns one stored row object into a row of this object.</summary>
    internal ContentRow RowFromStored(ContentObject stored, int index)
    {
        var row = new ContentRow(this, index, new OrderedDictionary<string, ContentValue>(stored.Count, StringComparer.Ordinal));
        foreach (var (column, value) in stored)
        {
            row.Add(column, value);
        }

        return row;
    }

    private OrderedDictionary<string, string> RequireTypes() =>
        typeMap ?? throw new ContentImportException("The column types are not set: the type row must come before the data.");
}
