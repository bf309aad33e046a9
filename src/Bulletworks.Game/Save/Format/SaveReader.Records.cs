using System.Formats.Nrbf;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Save.Format;

internal sealed partial class SaveReader
{
    /// <summary>Reads an array of records; never fails as a whole, its entries are set aside one by one.</summary>
    private object?[] ReadRecords(StoredMember member, SZArrayRecord<SerializationRecord> array)
    {
        var items = array.GetArray(allowNulls: true);
        var slots = member.ElementType == typeof(SaveData);
        var compact = slots || member.Keyed;
        var kept = new List<object?>(items.Length);
        HashSet<string>? keys = null;
        HashSet<Storable.StorableType>? types = null;
        for (var i = 0; i < items.Length; i++)
        {
            path.Add((null, i));
            var entry = ReadEntry(member, items[i]);
            if (entry != null && member.Keyed)
            {
                var key = SaveLayout.For(entry.GetType())!.KeyOf!(entry)!;
                if (!(keys ??= new HashSet<string>(StringComparer.Ordinal)).Add(key))
                {
                    Note($"{Where}: the key '{key}' is already used by an earlier entry; this one is dropped.");
                    entry = null;
                }
            }

            if (entry is SaveData record && slots && !(types ??= []).Add(record.dataType))
            {
                Note($"{Where}: a second record of the storage type {record.dataType} is dropped; the first one is kept.");
                entry = null;
            }

            if (entry != null || !compact)
            {
                kept.Add(entry);
            }

            path.RemoveAt(path.Count - 1);
        }

        // The save's slots keep their length (empty slots trail the records); keyed arrays just shrink.
        var length = slots ? items.Length : kept.Count;
        var result = member.NewArray!(length);
        kept.CopyTo(result);
        return result;
    }

    private object? ReadEntry(StoredMember member, SerializationRecord? item)
    {
        if (item == null)
        {
            return null;
        }

        if (item is ClassRecord record
            && SaveLayout.Find(record.TypeName.FullName) is { } stored
            && stored.Type.IsAssignableTo(member.ElementType))
        {
            return ReadClass(record, stored);
        }

        Note($"{Where}: {Describe(item)} is not a known {member.ElementClass} and is dropped.");
        return null;
    }
}
