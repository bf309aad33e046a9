using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Bulletworks.Game.Content;

/// <summary>A JSON object of a JSON cell: members in their stored order, read-only once built.</summary>
public sealed class ContentObject : IReadOnlyDictionary<string, ContentValue>
{
    private readonly OrderedDictionary<string, ContentValue> members;

    internal ContentObject(OrderedDictionary<string, ContentValue> members)
    {
        this.members = members;
    }

    public int Count => members.Count;

    public IEnumerable<string> Keys => members.Keys;

    public IEnumerable<ContentValue> Values => members.Values;

    /// <summary>The member of that name; a missing member fails with a <see cref="ContentMissingException"/>.</summary>
    public ContentValue this[string key] => members.TryGetValue(key, out var value)
        ? value
        : throw new ContentMissingException($"The JSON object has no member \"{key}\".");

    public bool ContainsKey(string key) => members.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out ContentValue value) => members.TryGetValue(key, out value);

    public IEnumerator<KeyValuePair<string, ContentValue>> GetEnumerator() => members.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
