using Bulletworks.Game.Save.Records;
namespace Bulletworks.Game.Save.Format;

/// <summary>
/// The frozen layout of the save file: every class with its name in the stream and its members in order.
/// The names are part of the file format and never follow renames in the code. All classes are recorded
/// under one library, <see cref="LibraryName"/>: the name the runtime's binary formatter records for the
/// game's assembly at version 0.0.0.0, so the files stay readable by that formatter.
/// </summary>
internal static partial class SaveLayout
{
    public const string LibraryName = "Bulletworks.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public const string SaveClassName = "Save";

    public const string StorableTypeClass = "Storable+StorableType";

    public const string StorableTypeValue = "value__";

    /// <summary>The storage type member every record inherits from SaveData, named after its declaring class.</summary>
    public const string DataTypeMember = "SaveData+dataType";

    /// <summary>The same member as a formatter writes it when the base field is not private; accepted when reading.</summary>
    public const string PlainDataTypeMember = "dataType";

    public const string StringArraysClass = "System.String[][]";

    private static readonly StoredClass[] Classes = BuildClasses();
    private static readonly Dictionary<string, StoredClass> ByName = Classes.ToDictionary(c => c.Name, StringComparer.Ordinal);
    private static readonly Dictionary<Type, StoredClass> ByType = Classes.ToDictionary(c => c.Type);
    private static readonly Dictionary<Storable.StorableType, StoredClass> ByStorableType = Classes
        .Where(c => c.Type.IsSubclassOf(typeof(SaveData)))
        .ToDictionary(c => ((SaveData)c.Create()).dataType);

    public static StoredClass SaveClass => ByName[SaveClassName];

    public static IReadOnlyList<StoredClass> All => Classes;

    public static StoredClass? Find(string name) => ByName.GetValueOrDefault(name);

    public static StoredClass? For(Type type) => ByType.GetValueOrDefault(type);

    /// <summary>The record class that holds the given storage type.</summary>
    public static StoredClass? ForStorableType(Storable.StorableType type) => ByStorableType.GetValueOrDefault(type);
}
