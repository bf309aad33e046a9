using Bulletworks.Game.Save.Records;
namespace Bulletworks.Game.Save.Format;

/// <summary>
/// Writes a <see cref="Save"/> as one object stream, laid out the way the runtime's binary formatter lays
/// out the same graph, so either can read what the other wrote and equal graphs give equal bytes:
/// <list type="bullet">
/// <item>objects are numbered from 1 in the order they are met; every lookup of an object or string takes a
/// number, even when the object already has one (then the number is skipped), except a lookup of the object
/// looked up just before;</item>
/// <item>the library takes the number after the root; the storage type is a value written inside its record
/// with a negative number;</item>
/// <item>strings are written where they are first met, repeated string instances as references; arrays and
/// records are written as references and follow, breadth first, after the record that refers to them;</item>
/// <item>the first object of a class carries the member names and types, later ones point to it.</item>
/// </list>
/// </summary>
internal sealed partial class SaveWriter
{
    private static readonly StoredMember[] StorableTypeMembers =
        [new(SaveLayout.StorableTypeValue, StoredKind.Int32, o => (int)(Storable.StorableType)o, (_, _) => { })];

    private static readonly StoredMember InnerStrings = new("", StoredKind.StringArray, o => o, (_, _) => { });

    private readonly NrbfWriter output;
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> classIds = new(StringComparer.Ordinal);
    private readonly Queue<(object Value, StoredMember? Array)> queue = new();
    private int nextId = 1;
    private object? previous;
    private int previousId;
    private int libraryId;

    private SaveWriter(Stream stream) => output = new NrbfWriter(stream);

    public static byte[] Write(SavedGame save)
    {
        using var stream = new MemoryStream();
        Write(save, stream);
        return stream.ToArray();
    }

    /// <summary>Writes the save to <paramref name="stream"/>; throws for a record class the file does not know.</summary>
    public static void Write(SavedGame save, Stream stream) => new SaveWriter(stream).WriteGraph(save);

    private void WriteGraph(SavedGame save)
    {
        var (rootId, _) = Identify(save);
        output.Header(rootId);
        libraryId = nextId++;
        previous = null;
        output.Library(libraryId, SaveLayout.LibraryName);
        queue.Enqueue((save, null));
        while (queue.TryDequeue(out var item))
        {
            var id = ids[item.Value];
            if (item.Array == null)
            {
                var stored = SaveLayout.For(item.Value.GetType())
                    ?? throw new InvalidOperationException($"{item.Value.GetType().Name} is not a class of the save file.");
                WriteClass(id, stored.Name, stored.Members, item.Value);
            }
            else
            {
                WriteArray(id, item.Array, item.Value);
            }
        }

        output.MessageEnd();
    }

    private (int Id, bool IsNew) Identify(object value)
    {
        if (ReferenceEquals(value, previous))
        {
            return (previousId, false);
        }

        var candidate = nextId++;
        var isNew = !ids.TryGetValue(value, out var id);
        if (isNew)
        {
            id = candidate;
            ids.Add(value, id);
        }

        previous = value;
        previousId = id;
        return (id, isNew);
    }

    private void WriteClass(int id, string className, IReadOnlyList<StoredMember> members, object value)
    {
        if (classIds.TryGetValue(className, out var metadataId))
        {
            output.ClassWithId(id, metadataId);
        }
        else
        {
            output.ClassWithMembersAndTypes(id, className, members, libraryId);
            classIds.Add(className, id);
        }

        foreach (var member in members)
        {
            WriteMember(member, member.Get(value));
        }
    }
}
