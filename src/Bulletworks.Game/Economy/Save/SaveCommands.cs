using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text;
using Bulletworks.Engine.Storage;
using Bulletworks.Game.Economy.SaveFormat;

namespace Bulletworks.Game.Economy;

/// <summary>Command-line views of the save file.</summary>
public static class SaveCommands
{
    public const int Readable = 0;
    public const int Damaged = 1;
    public const int NoSaveFile = 2;

    /// <summary>
    /// Prints the save file of <paramref name="dataFolder"/> as indented JSON, object by object and member by
    /// member with class and member names. Parts the game would set aside when loading are listed on
    /// <paramref name="error"/>. Returns <see cref="Readable"/>; <see cref="Damaged"/> when the game could not
    /// load the file (the reason goes to <paramref name="error"/>); <see cref="NoSaveFile"/> when there is no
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
            if (!folder.Exists(SaveSystem.FileName))
            {
                error.WriteLine($"There is no save file at {path}.");
                return NoSaveFile;
            }

            var length = folder.Length(SaveSystem.FileName);
            if (length > SaveReader.MaxFileBytes)
            {
                error.WriteLine($"{path} is damaged: it is {length} bytes long, more than a save file can be ({SaveReader.MaxFileBytes} bytes).");
                return Damaged;
            }

            bytes = folder.ReadAllBytes(SaveSystem.FileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"The save file at {path} cannot be opened: {ex.Message}");
            return NoSaveFile;
        }

        if (!SaveReader.TryDecode(bytes, out var root, out var problem))
        {
            error.WriteLine($"{path} is damaged: {problem}.");
            return Damaged;
        }

        string json;
        try
        {
            json = ToJson(root, bytes.Length);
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

        if (result.IsDamaged)
        {
            error.WriteLine($"{path} is damaged: {result.Problem}.");
            return Damaged;
        }

        return Readable;
    }

    private static string ToJson(System.Formats.Nrbf.SerializationRecord root, int length)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("file", SaveSystem.FileName);
            json.WriteNumber("bytes", length);
            json.WriteString("library", root.TypeName.AssemblyName?.FullName);
            json.WritePropertyName("root");
            SaveJson.Write(root, json);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
