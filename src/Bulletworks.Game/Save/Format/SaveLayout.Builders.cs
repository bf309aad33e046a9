using Bulletworks.Game.Save.Records;
namespace Bulletworks.Game.Save.Format;

// Typed builders for the layout table: each wraps typed accessors into the object-valued ones the
// writer and reader use, so the table itself stays free of casts.
internal static partial class SaveLayout
{
    private static StoredClass Class<T>(string name, params StoredMember[] members)
        where T : class, new() => new(name, typeof(T), () => new T(), members);

    /// <summary>A record: its own members, then the storage type it inherits from SaveData.</summary>
    private static StoredClass Record<T>(string name, params StoredMember[] members)
        where T : SaveData, new()
    {
        var dataType = new StoredMember(DataTypeMember, StoredKind.StorableType, o => ((SaveData)o).dataType, (_, _) => { }) { Derived = true };
        return new(name, typeof(T), () => new T(), [.. members, dataType]);
    }

    /// <summary>An entry of a keyed array: one of its members is its <see cref="Key{T}"/>.</summary>
    private static StoredClass Entry<T>(string name, params StoredMember[] members)
        where T : class, new()
    {
        var key = members.Single(m => m.Required);
        return new(name, typeof(T), () => new T(), members) { KeyOf = o => (string?)key.Get(o) };
    }

    /// <summary>The key of a keyed entry: a string that may not be null.</summary>
    private static StoredMember Key<T>(Func<T, string?> get, Action<T, string> set) =>
        new("key", StoredKind.String, o => get((T)o), (o, v) => set((T)o, (string)v!)) { Required = true };

    private static StoredMember Int32<T>(string name, Func<T, int> get, Action<T, int> set) =>
        new(name, StoredKind.Int32, o => get((T)o), (o, v) => set((T)o, (int)v!));

    private static StoredMember Int64<T>(string name, Func<T, long> get, Action<T, long> set) =>
        new(name, StoredKind.Int64, o => get((T)o), (o, v) => set((T)o, (long)v!));

    private static StoredMember Double<T>(string name, Func<T, double> get, Action<T, double> set) =>
        new(name, StoredKind.Double, o => get((T)o), (o, v) => set((T)o, (double)v!));

    private static StoredMember Boolean<T>(string name, Func<T, bool> get, Action<T, bool> set) =>
        new(name, StoredKind.Boolean, o => get((T)o), (o, v) => set((T)o, (bool)v!));

    private static StoredMember String<T>(string name, Func<T, string?> get, Action<T, string?> set) =>
        new(name, StoredKind.String, o => get((T)o), (o, v) => set((T)o, (string?)v));

    private static StoredMember Int32s<T>(string name, Func<T, int[]?> get, Action<T, int[]?> set) =>
        new(name, StoredKind.Int32Array, o => get((T)o), (o, v) => set((T)o, (int[]?)v));

    private static StoredMember Int64s<T>(string name, Func<T, long[]?> get, Action<T, long[]?> set) =>
        new(name, StoredKind.Int64Array, o => get((T)o), (o, v) => set((T)o, (long[]?)v));

    private static StoredMember Strings<T>(string name, Func<T, string?[]?> get, Action<T, string?[]?> set) =>
        new(name, StoredKind.StringArray, o => get((T)o), (o, v) => set((T)o, (string?[]?)v));

    private static StoredMember StringArrays<T>(string name, Func<T, string?[]?[]?> get, Action<T, string?[]?[]?> set) =>
        new(name, StoredKind.StringArrays, o => get((T)o), (o, v) => set((T)o, (string?[]?[]?)v));

    /// <summary>An array whose positions matter: unreadable entries stay in place as null.</summary>
    private static StoredMember Records<T, TElement>(string name, string elementClass, Func<T, TElement?[]?> get, Action<T, TElement?[]?> set)
        where TElement : class =>
        new(name, StoredKind.Records, o => get((T)o), (o, v) => set((T)o, (TElement?[]?)v))
        {
            ElementClass = elementClass,
            ElementType = typeof(TElement),
            NewArray = n => new TElement?[n],
        };

    /// <summary>An array of keyed entries: the reader leaves no null entries and no repeated keys in it.</summary>
    private static StoredMember Keyed<T, TElement>(string name, string elementClass, Func<T, TElement[]?> get, Action<T, TElement[]?> set)
        where TElement : class =>
        new(name, StoredKind.Records, o => get((T)o), (o, v) => set((T)o, (TElement[]?)v))
        {
            ElementClass = elementClass,
            ElementType = typeof(TElement),
            NewArray = n => new TElement[n],
            Keyed = true,
        };
}
