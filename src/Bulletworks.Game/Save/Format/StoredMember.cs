namespace Bulletworks.Game.Save.Format;

/// <summary>
/// One member of a stored class: its name in the file, its kind and how to get and set it on the record
/// object. Values cross as objects: boxed primitives, strings, typed arrays or records.
/// </summary>
internal sealed class StoredMember(string name, StoredKind kind, Func<object, object?> get, Action<object, object?> set)
{
    public string Name { get; } = name;

    public StoredKind Kind { get; } = kind;

    /// <summary>Gets the member's value from a record object.</summary>
    public Func<object, object?> Get { get; } = get;

    /// <summary>Sets the member's value on a record object.</summary>
    public Action<object, object?> Set { get; } = set;

    /// <summary>For <see cref="StoredKind.Records"/>: the element class the array is declared with ("SaveData").</summary>
    public string? ElementClass { get; init; }

    /// <summary>For <see cref="StoredKind.Records"/>: the record type every element must be.</summary>
    public Type? ElementType { get; init; }

    /// <summary>For <see cref="StoredKind.Records"/>: makes an empty typed array of the given length.</summary>
    public Func<int, object?[]>? NewArray { get; init; }

    /// <summary>
    /// For <see cref="StoredKind.Records"/>: the entries are looked up by key, so unreadable entries and repeated
    /// keys are removed when reading instead of being kept in place as null.
    /// </summary>
    public bool Keyed { get; init; }

    /// <summary>A string member that may not be null; an entry without it is set aside when reading.</summary>
    public bool Required { get; init; }

    /// <summary>A member kept from the class's base type, whose value the class decides (the storage type).</summary>
    public bool Derived { get; init; }
}
