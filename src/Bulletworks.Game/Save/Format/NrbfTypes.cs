/*
 * Maps a stored member's kind to the type description a class record needs. NrbfWriter writes the
 * BinaryTypeOf byte of every member first, then calls WriteAdditionalInfo for them in the same
 * order, so both switches must agree on each kind.
 */
namespace Bulletworks.Game.Save.Format;

/// <summary>How each member kind is typed in a class record: its binary type and the extra type information.</summary>
internal static class NrbfTypes
{
    /// <summary>
    /// These codes go into the file as they are, also as the element type in primitive array
    /// headers.
    /// </summary>
    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveDouble = 6;
    public const byte PrimitiveInt32 = 8;
    public const byte PrimitiveInt64 = 9;

    public enum BinaryType : byte
    {
        Primitive = 0,
        String = 1,
        SystemClass = 3,
        Class = 4,
        StringArray = 6,
        PrimitiveArray = 7,
    }

    /// <summary>
    /// An Int32Array gives PrimitiveArray (7) here and then code 8 as its extra information; an
    /// unlisted kind throws.
    /// </summary>
    public static BinaryType BinaryTypeOf(StoredKind kind) => kind switch
    {
        StoredKind.Int32 or StoredKind.Int64 or StoredKind.Double or StoredKind.Boolean => BinaryType.Primitive,
        StoredKind.String => BinaryType.String,
        StoredKind.Int32Array or StoredKind.Int64Array => BinaryType.PrimitiveArray,
        StoredKind.StringArray => BinaryType.StringArray,
        StoredKind.StringArrays => BinaryType.SystemClass,
        StoredKind.Records or StoredKind.StorableType => BinaryType.Class,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>
    /// String and StringArray write nothing, as their binary type already says everything.
    /// </summary>
    public static void WriteAdditionalInfo(BinaryWriter output, StoredMember member, int libraryId)
    {
        switch (member.Kind)
        {
            case StoredKind.Int32 or StoredKind.Int32Array:
                output.Write(PrimitiveInt32);
                break;
            case StoredKind.Int64 or StoredKind.Int64Array:
                output.Write(PrimitiveInt64);
                break;
            case StoredKind.Double:
                output.Write(PrimitiveDouble);
                break;
            case StoredKind.Boolean:
                output.Write(PrimitiveBoolean);
                break;
            case StoredKind.StringArrays:
                // A system class is given by name alone, without a library id.
                output.Write(SaveLayout.StringArraysClass);
                break;
            case StoredKind.Records:
                // The member holds an array, so its type name is the element class plus "[]".
                output.Write(member.ElementClass + "[]");
                output.Write(libraryId);
                break;
            case StoredKind.StorableType:
                output.Write(SaveLayout.StorableTypeClass);
                output.Write(libraryId);
                break;
        }
    }
}
