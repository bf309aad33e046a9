namespace Bulletworks.Game.Save.Format;

/// <summary>The member types the save file uses, each with its fixed encoding in the stream.</summary>
internal enum StoredKind
{
    Int32,
    Int64,
    Double,
    Boolean,
    String,
    Int32Array,
    Int64Array,
    StringArray,

    /// <summary>An array of string arrays, recorded as the system class "System.String[][]".</summary>
    StringArrays,

    /// <summary>An array of records of one class (or, for the save's slots, of its subclasses).</summary>
    Records,

    /// <summary>The storage type, recorded as the object "Storable+StorableType" with one Int32 "value__".</summary>
    StorableType,
}
