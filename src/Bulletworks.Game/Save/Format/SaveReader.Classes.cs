/*
 * Turns one decoded class record into a game object, guided by the member table of its
 * StoredClass. ReadClass first goes through the expected members, reading each with TryRead and
 * storing it through the member's setter, then goes through the names in the file to report those
 * the table does not know. Missing members are tolerated, while a value of the wrong type or a
 * null key gives up the whole object. The path field is shared with the rest of the reader and
 * must be back at this object's own place whenever a note about the object is made.
 */
using System.Formats.Nrbf;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Save.Format;

internal sealed partial class SaveReader
{
    /// <summary>Reads one object into a new instance of its class; null (with a note) when a member has the wrong type.</summary>
    private object? ReadClass(ClassRecord record, StoredClass stored)
    {
        // A fresh instance carries the defaults of its class, which is what members absent from
        // the file end up with. On a failure below the half-filled instance is discarded and never
        // returned.
        var target = stored.Create();
        foreach (var member in stored.Members)
        {
            var name = member.Name;
            if (!record.HasMember(name))
            {
                // The storage type may be stored under either of two names. If "SaveData+dataType"
                // is absent but "dataType" is present, the second is read instead; an ordinary
                // member has no such fallback.
                if (!member.Derived || !record.HasMember(SaveLayout.PlainDataTypeMember))
                {
                    continue; // written before the member existed: it keeps its default
                }

                name = SaveLayout.PlainDataTypeMember;
            }

            var raw = record.GetRawValue(name);
            // The member is on the path while its value is read, so notes made deeper down can
            // name it. It comes off before the result is tested, because the notes below are about
            // the object itself.
            path.Add((member.Name, -1));
            var read = TryRead(member, raw, out var value);
            path.RemoveAt(path.Count - 1);
            if (!read)
            {
                Note($"{Where} ({stored.Name}) is set aside: its member '{name}' holds {Describe(raw)} where {Expected(member)} belongs.");
                return null;
            }

            // TryRead can succeed with a null, which suits optional strings and arrays but not the
            // key of a keyed entry, so an entry without one is refused as a whole.
            if (member.Required && value == null)
            {
                Note($"{Where} ({stored.Name}) is set aside: its '{name}' is null.");
                return null;
            }

            // The storage type has a setter that does nothing, since the new instance already has
            // the value of its class; the stored one is merely compared with it.
            if (member.Derived)
            {
                CheckStorableType((SaveData)target, (Storable.StorableType)value!, stored.Name);
                continue;
            }

            member.Set(target, value);
        }

        foreach (var name in record.MemberNames)
        {
            // The plain name "dataType" is exempt only in classes that have the inherited storage
            // type, where it is the accepted alternative; in any other class without a member of
            // that name it is reported.
            if (stored.Find(name) == null && !(name == SaveLayout.PlainDataTypeMember && stored.Find(SaveLayout.DataTypeMember) != null))
            {
                Note($"{Where} ({stored.Name}): the unknown member '{name}' is dropped.");
            }
        }

        return target;
    }

    // The record's class decides its storage type; a different stored value is reported, not followed.
    private void CheckStorableType(SaveData record, Storable.StorableType stored, string className)
    {
        // The stored value is printed as a number because it may not be a defined storage type,
        // while the value of the class is printed by name. A mismatch does not reject the record.
        if (stored != record.dataType)
        {
            Note($"{Where} ({className}) gives the storage type {(int)stored}; it is read as {record.dataType}, the type of its class.");
        }
    }

    /// <summary>
    /// Words the expected kind for the note about a wrong type and takes no part in the check
    /// itself. A kind without a case here falls back to its enum name.
    /// </summary>
    private static string Expected(StoredMember member) => member.Kind switch
    {
        StoredKind.Int32 => "an Int32",
        StoredKind.Int64 => "an Int64",
        StoredKind.Double => "a Double",
        StoredKind.Boolean => "a Boolean",
        StoredKind.String => "a string",
        StoredKind.Int32Array => "an Int32 array",
        StoredKind.Int64Array => "an Int64 array",
        StoredKind.StringArray => "a string array",
        StoredKind.StringArrays => "an array of string arrays",
        StoredKind.Records => $"an array of {member.ElementClass}",
        StoredKind.StorableType => $"a {SaveLayout.StorableTypeClass}",
        _ => member.Kind.ToString(),
    };
}
