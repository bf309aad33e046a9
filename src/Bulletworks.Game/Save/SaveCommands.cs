using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Bulletworks.Engine.Storage;
using Bulletworks.Game.Save.Format;

namespace Bulletworks.Game.Save;

/// <summary>Command-line views of the save file.</summary>
public static class SaveCommands
{
    public const int Readable = 0;
    public const int Damaged = 1;
    public const int NoSaveFile = 2;

    /// <summary>
    /// Prints the save file of <paramref name="dataFolder"/> as indented JSON, object by object and member by
    /// member with class and member names, with the generation from its integrity seal (null for an older,
    /// unsealed file). Parts the game would set aside when loading are listed on <paramref name="error"/>.
    /// Returns <see cref="Readable"/>; <see cref="Damaged"/> when the game would not trust the file as it
    /// stands (its seal does not match, it does not decode, or any part of it must be set aside; the reason
    /// goes to <paramref name="error"/>); <see cref="NoSaveFile"/> when there is no
    /// file or it cannot be opened. Reads only: nothing in the folder changes.
    /// </summary>
    public static int Show(string dataFolder, TextWriter output, TextWriter error)
    {
        string path = dataFolder;
        byte[] bytes;
        try
        {
            var folder = new DataFolder(dataFolder);
            path = Path.Combine(folder.Path, SaveSystem.FileName);
            if (PlainFile.KindOf(path) == PlainFile.Kind.Missing)
            {
                error.WriteLine($"There is no save file at {path}.");
                return NoSaveFile;
            }

            // Refused by kind before it is opened (a pipe never blocks the command) and read within the bound.
            bytes = PlainFile.ReadBounded(path, SaveReader.MaxFileBytes);
        }
        catch (PlainFileException ex)
        {
            error.WriteLine($"{path} is damaged: {ex.Message}");
            return Damaged;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"The save file at {path} cannot be opened: {ex.Message}");
            return NoSaveFile;
        }

        if (!SaveReader.TryDecode(bytes, out var root, out var problem, out var generation, out var sealedFile))
        {
            error.WriteLine($"{path} is damaged: {problem}.");
            return Damaged;
        }

        string json;
        try
        {
            json = ToJson(root, bytes.Length, sealedFile ? generation : null);
        }
        catch (Exception ex)
        {
            // The records of a damaged stream can defeat the printer; that is a damaged file, not a crash.
            error.WriteLine($"{path} is damaged: its records cannot be shown ({ex.GetType().Name}: {ex.Message}).");
            return Damaged;
        }

        output.WriteLine(json);
        var result = SaveReader.Map(root);
        foreach (var note in result.Notes)
        {
            error.WriteLine($"warning: {note}");
        }

        foreach (var later in result.Skipped)
        {
            error.WriteLine($"note: {later}");
        }

        if (result.IsDamaged)
        {
            error.WriteLine($"{path} is damaged: {result.Problem}.");
            return Damaged;
        }

        if (!result.IsComplete)
        {
            // The game sets such a file aside and prefers a complete backup; it is not a readable save.
            error.WriteLine($"{path} is damaged: {result.Notes.Count} of its parts cannot be read (see the warnings above).");
            return Damaged;
        }

        return Readable;
    }

    private static string ToJson(System.Formats.Nrbf.SerializationRecord root, int length, long? generation)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("file", SaveSystem.FileName);
            json.WriteNumber("bytes", length);
            if (generation is { } g)
            {
                json.WriteNumber("generation", g);
            }
            else
            {
                json.WriteNull("generation");
            }

            json.WriteString("library", root.TypeName.AssemblyName?.FullName);
            json.WritePropertyName("root");
            SaveJson.Write(root, json);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
