using System.Text;

namespace Bulletworks.Game.Save.Format;

/// <summary>
/// Writes the records of the binary object stream format [MS-NRBF] that the save file uses: integers
/// little-endian, strings as length-prefixed UTF-8. Nulls inside single arrays are held back and written
/// as one run (ObjectNull, ObjectNullMultiple256 or ObjectNullMultiple) before the next record.
/// </summary>
internal sealed class NrbfWriter(Stream stream)
{
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithIdRecord = 1;
    private const byte ClassWithMembersAndTypesRecord = 5;
    private const byte BinaryObjectString = 6;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEndRecord = 11;
    private const byte BinaryLibrary = 12;
    private const byte ObjectNullMultiple256 = 13;
    private const byte ObjectNullMultiple = 14;
    private const byte ArraySinglePrimitive = 15;
    private const byte ArraySingleString = 17;

    private const byte BinaryArraySingle = 0;
    private const byte BinaryArrayJagged = 1;

    private readonly BinaryWriter output = new(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false), leaveOpen: true);
    private int pendingNulls;

    public void Header(int rootId)
    {
        output.Write(SerializedStreamHeader);
        output.Write(rootId);
        output.Write(-1); // header id: no headers follow
        output.Write(1); // major version
        output.Write(0); // minor version
    }

    public void Library(int id, string name)
    {
        Flush();
        output.Write(BinaryLibrary);
        output.Write(id);
        output.Write(name);
    }

    /// <summary>The first object of a class: class name, member names, member types, then the library.</summary>
    public void ClassWithMembersAndTypes(int id, string className, IReadOnlyList<StoredMember> members, int libraryId)
    {
        Flush();
        output.Write(ClassWithMembersAndTypesRecord);
        output.Write(id);
        output.Write(className);
        output.Write(members.Count);
        foreach (var member in members)
        {
            output.Write(member.Name);
        }

        foreach (var member in members)
        {
            output.Write((byte)NrbfTypes.BinaryTypeOf(member.Kind));
        }

        foreach (var member in members)
        {
            NrbfTypes.WriteAdditionalInfo(output, member, libraryId);
        }

        output.Write(libraryId);
    }

    /// <summary>A later object of a class already described by the object <paramref name="metadataId"/>.</summary>
    public void ClassWithId(int id, int metadataId)
    {
        Flush();
        output.Write(ClassWithIdRecord);
        output.Write(id);
        output.Write(metadataId);
    }

    public void String(int id, string value)
    {
        Flush();
        output.Write(BinaryObjectString);
        output.Write(id);
        output.Write(value);
    }

    public void Reference(int id)
    {
        Flush();
        output.Write(MemberReference);
        output.Write(id);
    }

    /// <summary>A null written at once (a member, or an item of a jagged array).</summary>
    public void Null()
    {
        Flush();
        output.Write(ObjectNull);
    }

    /// <summary>A null item of a single array, joined with the nulls next to it.</summary>
    public void DelayedNull() => pendingNulls++;

    public void Int32(int value) => output.Write(value);

    public void Int64(long value) => output.Write(value);

    public void Double(double value) => output.Write(value);

    public void Boolean(bool value) => output.Write(value);

    public void Int32Array(int id, int[] values)
    {
        PrimitiveArrayHeader(id, values.Length, NrbfTypes.PrimitiveInt32);
        foreach (var value in values)
        {
            output.Write(value);
        }
    }

    public void Int64Array(int id, long[] values)
    {
        PrimitiveArrayHeader(id, values.Length, NrbfTypes.PrimitiveInt64);
        foreach (var value in values)
        {
            output.Write(value);
        }
    }

    public void StringArray(int id, int length)
    {
        Flush();
        output.Write(ArraySingleString);
        output.Write(id);
        output.Write(length);
    }

    /// <summary>A single array of records, declared with the element class <paramref name="elementClass"/>.</summary>
    public void ClassArray(int id, int length, string elementClass, int libraryId)
    {
        ArrayHeader(id, BinaryArraySingle, length, NrbfTypes.BinaryType.Class);
        output.Write(elementClass);
        output.Write(libraryId);
    }

    /// <summary>An array of string arrays.</summary>
    public void JaggedStringArray(int id, int length) => ArrayHeader(id, BinaryArrayJagged, length, NrbfTypes.BinaryType.StringArray);

    /// <summary>Writes the nulls held back at the end of an array.</summary>
    public void EndArray() => Flush();

    public void MessageEnd()
    {
        Flush();
        output.Write(MessageEndRecord);
        output.Flush();
    }

    private void PrimitiveArrayHeader(int id, int length, byte primitiveType)
    {
        Flush();
        output.Write(ArraySinglePrimitive);
        output.Write(id);
        output.Write(length);
        output.Write(primitiveType);
    }

    private void ArrayHeader(int id, byte arrayType, int length, NrbfTypes.BinaryType elementType)
    {
        Flush();
        output.Write(BinaryArray);
        output.Write(id);
        output.Write(arrayType);
        output.Write(1); // rank
        output.Write(length);
        output.Write((byte)elementType);
    }

    private void Flush()
    {
        if (pendingNulls == 0)
        {
            return;
        }

        if (pendingNulls == 1)
        {
            output.Write(ObjectNull);
        }
        else if (pendingNulls < 256)
        {
            output.Write(ObjectNullMultiple256);
            output.Write((byte)pendingNulls);
        }
        else
        {
            output.Write(ObjectNullMultiple);
            output.Write(pendingNulls);
        }

        pendingNulls = 0;
    }
}
