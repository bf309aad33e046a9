/*
 * Prints the objects and arrays of a decoded stream as JSON. WriteValue hands a record or an array
 * to these methods, and they pass its children back to WriteValue with a longer path and a depth
 * one higher, so the recursion runs through both sides. Before writing, each method asks
 * WrittenElsewhere, which either writes a complete substitute value or stores the record's path in
 * the shared dictionary of shown records. A call must leave exactly one JSON value behind, because
 * the caller may already have written a property name for it.
 */
using System.Formats.Nrbf;

namespace Bulletworks.Game.Save.Format;

internal sealed partial class SaveJson
{
    private void WriteRecord(ClassRecord record, string path, int depth)
    {
        var className = record.TypeName.FullName;
        // True means a pointer or a depth note already stands as this value, so writing on would
        // put a second value in its place. False has registered the path before any member is
        // visited, and that is what ends a cycle: an object first shown at Save.datas[0] and met
        // again among its own members becomes a pointer to "Save.datas[0]".
        if (WrittenElsewhere(record, "class", className, path, depth))
        {
            return;
        }

        json.WriteStartObject();
        json.WriteString("class", className);
        // A stored enum is a class record with its number in value__. HasMember comes first
        // because GetRawValue throws for a missing member. A number the enum does not define gets
        // no name, but still appears under the members.
        if (className == SaveLayout.StorableTypeClass
            && record.HasMember(SaveLayout.StorableTypeValue)
            && record.GetRawValue(SaveLayout.StorableTypeValue) is int number
            && Enum.IsDefined((Storable.StorableType)number))
        {
            json.WriteString("name", ((Storable.StorableType)number).ToString());
        }

        // The stored members get an object of their own, so one that happens to be called "class"
        // or "name" cannot collide with the properties written above.
        json.WriteStartObject("members");
        foreach (var member in record.MemberNames)
        {
            json.WritePropertyName(member);
            // From the root at depth 0, the member datas is written with the path "Save.datas" at
            // depth 1. Records at depth 48 are still written in full; those at 49 become a note.
            WriteValue(record.GetRawValue(member), $"{path}.{member}", depth + 1);
        }

        json.WriteEndObject();
        json.WriteEndObject();
    }

    private void WriteArray(ArrayRecord array, string path, int depth)
    {
        var typeName = array.TypeName.FullName;
        if (WrittenElsewhere(array, "array", typeName, path, depth))
        {
            return;
        }

        // The length is tested before Items runs, because GetArray allocates the whole array and
        // the format can state a long run of nulls in a few bytes. A higher rank, too great a
        // length or an element type Items does not know gives null here. The array is registered
        // by then, so a later reference to it points to the place of the note.
        var items = array.Rank == 1 && array.Lengths[0] <= SaveReader.MaxArrayLength ? Items(array) : null;
        if (items == null)
        {
            json.WriteStartObject();
            json.WriteString("array", typeName);
            json.WriteString("note", $"not shown (rank {array.Rank}, {array.Lengths[0]} items)");
            json.WriteEndObject();
            return;
        }

        json.WriteStartArray();
        for (var i = 0; i < items.Length; i++)
        {
            // A null item is written as JSON null, not skipped, so positions in the output agree
            // with those in the file and with the indexes in the paths.
            WriteValue(items.GetValue(i), $"{path}[{i}]", depth + 1);
        }

        json.WriteEndArray();
    }

    /// <summary>The items of a single array: values, strings or records; null for arrays of unknown element types.</summary>
    private static Array? Items(ArrayRecord array) => array switch
    {
        SZArrayRecord<SerializationRecord> records => records.GetArray(allowNulls: true),
        SZArrayRecord<object> objects => objects.GetArray(allowNulls: true),
        SZArrayRecord<string> strings => strings.GetArray(allowNulls: true),
        SZArrayRecord<int> values => values.GetArray(),
        SZArrayRecord<long> values => values.GetArray(),
        SZArrayRecord<double> values => values.GetArray(),
        SZArrayRecord<bool> values => values.GetArray(),
        SZArrayRecord<float> values => values.GetArray(),
        SZArrayRecord<byte> values => values.GetArray(),
        SZArrayRecord<sbyte> values => values.GetArray(),
        SZArrayRecord<short> values => values.GetArray(),
        SZArrayRecord<ushort> values => values.GetArray(),
        SZArrayRecord<uint> values => values.GetArray(),
        SZArrayRecord<ulong> values => values.GetArray(),
        SZArrayRecord<char> values => values.GetArray(),
        SZArrayRecord<decimal> values => values.GetArray(),
        SZArrayRecord<DateTime> values => values.GetArray(),
        SZArrayRecord<TimeSpan> values => values.GetArray(),
        _ when array.TypeName.FullName == SaveLayout.StringArraysClass => array.GetArray(typeof(string[][]), allowNulls: true),
        _ => null,
    };
}
