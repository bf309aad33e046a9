using System.Collections;

namespace Bulletworks.Game.Content;

/// <summary>A JSON array of a JSON cell: entries by position, read-only once built.</summary>
public sealed class ContentArray : IReadOnlyList<ContentValue>
{
    private readonly ContentValue[] items;

    internal ContentArray(ContentValue[] items)
    {
        this.items = items;
    }

    public int Count => items.Length;

    /// <summary>The entry at <paramref name="index"/>; a position outside the array fails with a clear message.</summary>
    public ContentValue this[int index] => (uint)index < (uint)items.Length
        ? items[index]
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"The JSON array has {items.Length} entries; there is no entry {index}.");

    public IEnumerator<ContentValue> GetEnumerator() => ((IEnumerable<ContentValue>)items).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
