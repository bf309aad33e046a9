/*
 * Turns the raw values the stream decoder returns into values of the member's kind, refusing those
 * whose type does not fit. TryRead picks the conversion by kind. The array helpers take null as a
 * valid value and test the length before they copy, while arrays of records go on to ReadRecords,
 * which drops single entries instead of failing. The result must be tested before the value is
 * used, since after false the value can still be the unconverted raw object.
 */
using System.Formats.Nrbf;

namespace Bulletworks.Game.Save.Format;

internal sealed partial class SaveReader
{
    /// <summary>Converts a raw member value of the stream to the member's kind; false when it has another type.</summary>
    private bool TryRead(StoredMember member, object? raw, out object? value)
    {
        value = null;
        switch (member.Kind)
        {
            case StoredKind.Int32:
                return TryPrimitive<int>(raw, out value);
            case StoredKind.Int64:
                return TryPrimitive<long>(raw, out value);
            case StoredKind.Double:
                return TryPrimitive<double>(raw, out value);
            case StoredKind.Boolean:
                return TryPrimitive<bool>(raw, out value);
            case StoredKind.String:
                value = raw;
                return raw is null or string;
            case StoredKind.Int32Array:
                return TryPrimitiveArray<int>(raw, out value);
            case StoredKind.Int64Array:
                return TryPrimitiveArray<long>(raw, out value);
            case StoredKind.StringArray:
                return TryPrimitiveArray<string>(raw, out value);
            case StoredKind.StringArrays:
                return TryStringArrays(raw, out value);
            case StoredKind.Records:
                if (raw is null)
                {
                    return true;
                }

                // The length is tested first because ReadRecords allocates by it, and a few bytes
                // in a stream can declare a long run of null entries.
                if (raw is not SZArrayRecord<SerializationRecord> records || records.Length > MaxArrayLength)
                {
                    return false;
                }

                value = ReadRecords(member, records);
                return true;
            case StoredKind.StorableType:
                // The enum arrives as an object with one int member. HasMember comes first because
                // GetRawValue throws for a name the record lacks.
                if (raw is ClassRecord { TypeName.FullName: SaveLayout.StorableTypeClass } type
                    && type.HasMember(SaveLayout.StorableTypeValue)
                    && type.GetRawValue(SaveLayout.StorableTypeValue) is int number)
                {
                    value = (Storable.StorableType)number;
                    return true;
                }

                return false;
            default:
                return false;
        }
    }

    private static bool TryPrimitive<T>(object? raw, out object? value)
        where T : struct
    {
        // A boxed value matches only its exact type: an int 5 stored for an Int64 member gives
        // false, and so does null.
        value = raw;
        return raw is T;
    }

    private static bool TryPrimitiveArray<T>(object? raw, out object? value)
    {
        value = null;
        if (raw is null)
        {
            return true;
        }

        if (raw is not SZArrayRecord<T> array || array.Length > MaxArrayLength)
        {
            return false;
        }

        // Null entries must be allowed here, or a string array holding one would throw instead of
        // being read.
        value = array.GetArray(allowNulls: true);
        return true;
    }

    private static bool TryStringArrays(object? raw, out object? value)
    {
        value = null;
        if (raw is null)
        {
            return true;
        }

        if (raw is not ArrayRecord { Rank: 1 } outer || outer.TypeName.FullName != SaveLayout.StringArraysClass || outer.Lengths[0] > MaxArrayLength)
        {
            return false;
        }

        // The entries come back as array records, not as string arrays, so each is checked and
        // copied on its own below.
        var items = outer.GetArray(typeof(string[][]), allowNulls: true);
        var lists = new string?[]?[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            switch (items.GetValue(i))
            {
                case null:
                    // A null list stays null at its index, which keeps the later lists in line
                    // with parallel arrays such as those in ShopData.
                    break;
                case SZArrayRecord<string> inner when inner.Length <= MaxArrayLength:
                    lists[i] = inner.GetArray(allowNulls: true);
                    break;
                default:
                    // One unfit entry refuses the whole member; value is still null, as lists is
                    // assigned only at the end.
                    return false;
            }
        }

        value = lists;
        return true;
    }
}
