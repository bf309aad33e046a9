using System.Formats.Nrbf;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Save.Format;

/// <summary>
/// Reads a save file with the safe stream decoder (nothing named in the stream is ever instantiated) and
/// maps its records into the save's record classes by class and member name. The library a class names is
/// not checked. A file is damaged when it is too big, its integrity seal (<see cref="SaveDigest"/>) does not
/// match, it does not decode, or its root is not a readable Save. Anything less is set aside piece by piece
/// with a note and the rest reads, but such a file is not complete (<see cref="SaveReadResult.IsComplete"/>):
/// the save system prefers a complete copy to it and never rotates it over one.
/// <list type="bullet">
/// <item>an object of an unknown class, or of a class that does not belong where it stands, is dropped;</item>
/// <item>except that in the save's slots, a record of an unknown class that carries a storage type this version
/// does not know is a later version's record: it is skipped (<see cref="SaveReadResult.Skipped"/>), and the file
/// stays complete;</item>
/// <item>a record with a member of the wrong type is dropped; a missing member keeps its default, an unknown
/// member is dropped;</item>
/// <item>in the save's slots and in keyed arrays, dropped entries, repeated storage types and repeated keys
/// are removed (the first one stays); in other arrays a dropped entry stays in place as null.</item>
/// </list>
/// </summary>
internal sealed partial class SaveReader
{
    /// <summary>
    /// Files above this size are refused as damaged. A save of a long game is a few kilobytes; the bound keeps a
    /// crafted file from costing seconds and hundreds of megabytes before it can be refused.
    /// </summary>
    public const long MaxFileBytes = 1L * 1024 * 1024;

    /// <summary>No real save holds more than a few hundred objects; a stream of more is damage.</summary>
    public const int MaxRecords = 20_000;

    /// <summary>No array in a real save comes near this; longer ones are treated as damage, not allocated.</summary>
    public const int MaxArrayLength = 1 << 20;

    private readonly List<string> notes = [];
    private readonly List<string> skipped = [];

    // Where the reader stands below the root: member names and array indexes. Turned into text only for a note.
    private readonly List<(string? Member, int Index)> path = [];

    private SaveReader()
    {
    }

    /// <summary>Reads a whole save file: its seal (when it has one), its object stream and its records; never throws.</summary>
    public static SaveReadResult Read(byte[] bytes)
    {
        if (!TryDecode(bytes, out var root, out var problem, out var generation, out var sealedFile))
        {
            return new SaveReadResult { Problem = problem };
        }

        return Map(root, generation, sealedFile);
    }

    /// <summary>
    /// Checks the seal and decodes the object stream; false with the reason when the file is too big, its seal
    /// does not match, it does not decode, or bytes other than a seal follow the stream's end record.
    /// </summary>
    public static bool TryDecode(byte[] bytes, out SerializationRecord root, out string problem, out long generation, out bool sealedFile)
    {
        root = null!;
        problem = "";
        generation = 0;
        sealedFile = false;
        if (bytes.LongLength > MaxFileBytes)
        {
            problem = $"it is {bytes.LongLength} bytes long, more than a save file can be ({MaxFileBytes} bytes)";
            return false;
        }

        if (!SaveDigest.Open(bytes, out var objects, out generation, out sealedFile, out problem))
        {
            return false;
        }

        try
        {
            using var stream = new MemoryStream(bytes, 0, objects.Length, writable: false);
            root = NrbfDecoder.Decode(stream, out var records, leaveOpen: true);
            if (records.Count > MaxRecords)
            {
                problem = $"it holds {records.Count} objects, more than a save can ({MaxRecords})";
                return false;
            }

            if (stream.Position != stream.Length)
            {
                problem = $"{stream.Length - stream.Position} bytes that are not its integrity seal follow its end record";
                return false;
            }

            return true;
        }
        catch (Exception ex)
        {
            // The decoder reports damage through several exception types; any of them means "not a stream".
            problem = $"it does not decode ({ex.GetType().Name}: {ex.Message})";
            return false;
        }
    }

    /// <summary>Maps a decoded stream to a save; never throws.</summary>
    public static SaveReadResult Map(SerializationRecord root, long generation = 0, bool sealedFile = false)
    {
        var reader = new SaveReader();
        try
        {
            if (root is not ClassRecord record || record.TypeName.FullName != SaveLayout.SaveClassName)
            {
                return new SaveReadResult { Problem = $"its root object is {Describe(root)}, not a Save", Notes = reader.notes };
            }

            if (reader.ReadClass(record, SaveLayout.SaveClass) is not SavedGame save)
            {
                var why = reader.notes.Count > 0 ? reader.notes[^1] : "it has no readable members";
                return new SaveReadResult { Problem = $"its Save object cannot be read: {why}", Notes = reader.notes };
            }

            return new SaveReadResult { Save = save, Notes = reader.notes, Skipped = reader.skipped, Generation = generation, Sealed = sealedFile };
        }
        catch (Exception ex)
        {
            // The records come from an untrusted file; a fault in walking them damages the file, not the game.
            return new SaveReadResult { Problem = $"its records cannot be read ({ex.GetType().Name}: {ex.Message})", Notes = reader.notes };
        }
    }

    /// <summary>How a value read from the stream is named in notes.</summary>
    internal static string Describe(object? value) => value switch
    {
        null => "null",
        string => "a string",
        ClassRecord c => $"an object of class '{c.TypeName.FullName}'",
        ArrayRecord a => $"an array '{a.TypeName.FullName}'",
        SerializationRecord r => $"a {r.RecordType} record",
        _ => $"a value of type {value.GetType().Name}",
    };

    /// <summary>The place being read, as "Save.datas[2].values[0]".</summary>
    private string Where
    {
        get
        {
            var text = new System.Text.StringBuilder(SaveLayout.SaveClassName);
            foreach (var (member, index) in path)
            {
                if (member != null)
                {
                    text.Append('.').Append(member);
                }
                else
                {
                    text.Append('[').Append(index).Append(']');
                }
            }

            return text.ToString();
        }
    }

    private void Note(string text) => notes.Add(text);
}
