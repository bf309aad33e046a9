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

        if (member.ElementType == typeof(SaveData) && LaterRecordType(item) is { } later)
        {
            // A record a later version of the game added (a class and a storage type this one does not know):
            // it is passed over, logged, and the file still reads completely, so a newer save loads here.
            skipped.Add($"{Where}: {Describe(item)} holds the storage type {later}, which this version does not keep; it is skipped.");
            return null;
        }

        Note($"{Where}: {Describe(item)} is not a known {member.ElementClass} and is dropped.");
        return null;
    }

    /// <summary>
    /// The storage type of an object of a class the layout does not know, when it carries one that no record of
    /// this version has; null otherwise (an unknown class under a known storage type is damage, not a newer record).
    /// </summary>
    private static int? LaterRecordType(SerializationRecord item)
    {
        if (item is not ClassRecord record || SaveLayout.Find(record.TypeName.FullName) != null)
        {
            return null;
        }

        var name = record.HasMember(SaveLayout.DataTypeMember) ? SaveLayout.DataTypeMember
            : record.HasMember(SaveLayout.PlainDataTypeMember) ? SaveLayout.PlainDataTypeMember
            : null;
        if (name == null || record.GetRawValue(name) is not ClassRecord type
            || type.TypeName.FullName != SaveLayout.StorableTypeClass || !type.HasMember(SaveLayout.StorableTypeValue)
            || type.GetRawValue(SaveLayout.StorableTypeValue) is not int value)
        {
            return null;
        }

        return Enum.IsDefined((Storable.StorableType)value) ? null : value;
    }
}
