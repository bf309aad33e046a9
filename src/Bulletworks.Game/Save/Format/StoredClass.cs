namespace Bulletworks.Game.Save.Format;

/// <summary>A class of the save file: its name in the stream, its record type and its members in file order.</summary>
internal sealed class StoredClass(string name, Type type, Func<object> create, IReadOnlyList<StoredMember> members)
{
    public string Name { get; } = name;

    public Type Type { get; } = type;

    public Func<object> Create { get; } = create;

    public IReadOnlyList<StoredMember> Members { get; } = members;

    /// <summary>For entries of keyed arrays: the entry's key.</summary>
    public Func<object, string?>? KeyOf { get; init; }

    public StoredMember? Find(string memberName)
    {
        foreach (var member in Members)
        {
            if (member.Name == memberName)
            {
                return member;
            }
        }

        return null;
    }
}
