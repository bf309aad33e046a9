/*
 * Writes member values and queued arrays in the form their kind asks for. Primitives, strings and
 * the storage type go straight into the place of the member, while arrays and records leave only a
 * reference there and join the queue, from which WriteGraph later writes their content. Numbers
 * come from the shared nextId, mostly through Identify, so the order of these calls decides the
 * numbers in the file and must not change.
 */
namespace Bulletworks.Game.Save.Format;

internal sealed partial class SaveWriter
{
    private void WriteMember(StoredMember member, object? value)
    {
        switch (member.Kind)
        {
            case StoredKind.Int32:
                // Unboxing needs the exact type: a member of this kind whose getter returns a
                // boxed long or null throws here.
                output.Int32((int)value!);
                break;
            case StoredKind.Int64:
                output.Int64((long)value!);
                break;
            case StoredKind.Double:
                output.Double((double)value!);
                break;
            case StoredKind.Boolean:
                output.Boolean((bool)value!);
                break;
            case StoredKind.String:
                WriteString((string?)value, delayNull: false);
                break;
            case StoredKind.StorableType:
                // Takes the next number without Identify, so the remembered last lookup stays as
                // it was. With nextId at 7 the object gets -7 and the next one 8.
                WriteClass(-nextId++, SaveLayout.StorableTypeClass, StorableTypeMembers, value!);
                break;
            default:
                WriteReference(value, member, delayNull: false);
                break;
        }
    }

    private void WriteString(string? value, bool delayNull)
    {
        if (value == null)
        {
            WriteNull(delayNull);
            return;
        }

        // Lookup is by instance, not by text: two equal strings that are separate objects are both
        // written in full.
        var (id, isNew) = Identify(value);
        if (isNew)
        {
            output.String(id, value);
        }
        else
        {
            output.Reference(id);
        }
    }

    /// <summary>Refers to an array (<paramref name="array"/> says how to write it) or, for null, to a record.</summary>
    private void WriteReference(object? value, StoredMember? array, bool delayNull)
    {
        // Null returns before Identify and so uses up no number.
        if (value == null)
        {
            WriteNull(delayNull);
            return;
        }

        var (id, isNew) = Identify(value);
        if (isNew)
        {
            // Queued only when first met, so a shared object is written once however many
            // references point to it.
            queue.Enqueue((value, array));
        }

        output.Reference(id);
    }

    private void WriteNull(bool delay)
    {
        if (delay)
        {
            output.DelayedNull();
        }
        else
        {
            output.Null();
        }
    }

    /// <summary>
    /// The id was assigned when the reference was written; looking the array up again here could
    /// use up another number and shift the later ones.
    /// </summary>
    private void WriteArray(int id, StoredMember member, object value)
    {
        switch (member.Kind)
        {
            case StoredKind.Int32Array:
                output.Int32Array(id, (int[])value);
                break;
            case StoredKind.Int64Array:
                output.Int64Array(id, (long[])value);
                break;
            case StoredKind.StringArray:
                var strings = (string?[])value;
                output.StringArray(id, strings.Length);
                foreach (var item in strings)
                {
                    WriteString(item, delayNull: true);
                }

                output.EndArray();
                break;
            case StoredKind.StringArrays:
                var lists = (string?[]?[])value;
                output.JaggedStringArray(id, lists.Length);
                foreach (var item in lists)
                {
                    // Inner lists are queued with InnerStrings, whose kind brings them back to the
                    // StringArray case above.
                    WriteReference(item, InnerStrings, delayNull: false);
                }

                output.EndArray();
                break;
            case StoredKind.Records:
                var records = (object?[])value;
                output.ClassArray(id, records.Length, member.ElementClass!, libraryId);
                foreach (var item in records)
                {
                    // Passing null as the array marks the item as a record, so WriteGraph finds
                    // its layout by its runtime type.
                    WriteReference(item, null, delayNull: true);
                }

                output.EndArray();
                break;
            default:
                throw new InvalidOperationException($"{member.Kind} is not an array kind.");
        }
    }
}
