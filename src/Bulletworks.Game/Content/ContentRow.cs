using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Bulletworks.Game.Content;

/// <summary>
/// One row of a content object: a map from column id (case-sensitive) to cell value, in column order.
/// Rows are never modified after loading; a lookup returns a reference into its table, not a copy.
/// </summary>
public sealed class ContentRow : IReadOnlyDictionary<string, ContentValue>
{
    private readonly OrderedDictionary<string, ContentValue> cells;

    internal ContentRow(ContentData owner, int index, OrderedDictionary<string, ContentValue> cells)
    {
        Owner = owner;
        Index = index;
        this.cells = cells;
    }

    /// <summary>The content object holding this row.</summary>
    public ContentData Owner { get; }

    /// <summary>Position of the row in its table (0 for a single row).</summary>
    public int Index { get; }

    public int Count => cells.Count;

    public IEnumerable<string> Keys => cells.Keys;

    public IEnumerable<ContentValue> Values => cells.Values;

    /// <summary>The cell of <paramref name="column"/>; a missing column fails with a <see cref="ContentMissingException"/>.</summary>
    public ContentValue this[string column] => cells.TryGetValue(column, out var value)
        ? value
        : throw MissingColumn(column);

    public bool ContainsKey(string key) => cells.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out ContentValue value) => cells.TryGetValue(key, out value);

    public IEnumerator<KeyValuePair<string, ContentValue>> GetEnumerator() => cells.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => $"{Owner.Describe()} row {Index}";

    internal ContentMissingException MissingColumn(string column) =>
        new($"{Owner.Describe()} row {Index} has no column \"{column}\".");

    /// <summary>The "id" cell converted to text, or null when the row has no "id" column.</summary>
    internal string? IdText { get; private set; }

    internal void Add(string column, ContentValue value)
    {
        cells.Add(column, value);
        if (column == "id")
        {
            // Rows never change after loading: the id's text is made once, so the per-frame row lookup is a
            // plain walk of text comparisons that allocates nothing.
            IdText = value.ToText();
        }
    }

    internal bool Has(string column) => cells.ContainsKey(column);
}
