using System.Text;
using System.Text.Json;
using Bulletworks.Engine.Storage;

namespace Bulletworks.Game.Content;

/// <summary>
/// The shipped form of one content object, <c>&lt;name&gt;.json</c>: a JSON object with "kind" ("table" or "row")
/// and the object's two stored JSON texts, "serializedTypes" and "_serializedData", embedded as JSON values so
/// the files read and diff as data. (Reading also accepts the two texts as JSON strings.)
/// </summary>
public static class ContentFile
{
    public const string Extension = ".json";

    /// <summary>Files above this size are refused as damaged rather than read into memory.</summary>
    public const long MaxBytes = 64L * 1024 * 1024;

    /// <summary>The file text of an object whose store step has run.</summary>
    public static string Write(ContentData content)
    {
        var data = content switch
        {
            ContentDataTable table => table._serializedData,
            ContentDataRow row => row._serializedData,
            _ => throw new ArgumentException($"Unknown content kind {content.GetType().Name}.", nameof(content)),
        };
        return new StringBuilder("{\n")
            .Append("  \"kind\": \"").Append(content.Kind).Append("\",\n")
            .Append("  \"serializedTypes\": ").Append(content.serializedTypes).Append(",\n")
            .Append("  \"_serializedData\": ").Append(data).Append('\n')
            .Append("}\n")
            .ToString();
    }

    /// <summary>Reads and loads the object stored in <paramref name="path"/>; every problem is a <see cref="ContentLoadException"/> naming the file.</summary>
    public static ContentData Read(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        string text;
        try
        {
            if (PlainFile.KindOf(path) == PlainFile.Kind.Missing)
            {
                throw new ContentLoadException($"{Path.GetFileName(path)}: the content file is missing ({path}).", path);
            }

            // A directory, pipe or device of that name is refused unread; the read is bounded.
            var bytes = PlainFile.ReadBounded(path, MaxBytes);
            text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(bytes).TrimStart('\uFEFF');
        }
        catch (DecoderFallbackException ex)
        {
            throw new ContentLoadException($"{Path.GetFileName(path)}: the file is not valid UTF-8: {ex.Message}", path, ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentLoadException($"{Path.GetFileName(path)}: the file cannot be read: {ex.Message}", path, ex);
        }

        return Parse(text, name, path);
    }

    /// <summary>Builds and loads an object from a stored file's text.</summary>
    public static ContentData Parse(string text, string name, string file)
    {
        var label = Path.GetFileName(file);
        try
        {
            using var document = JsonDocument.Parse(text, ContentJson.DocumentOptions);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new ContentLoadException($"{label}: the file is not a JSON object.", file);
            }

            ContentData content = Member(root, "kind", label, file) switch
            {
                { ValueKind: JsonValueKind.String } kind when kind.GetString() == "table" => new ContentDataTable(),
                { ValueKind: JsonValueKind.String } kind when kind.GetString() == "row" => new ContentDataRow(),
                var kind => throw new ContentLoadException($"{label}: \"kind\" is {kind.GetRawText()}; it must be \"table\" or \"row\".", file),
            };
            content.Name = name;
            content.serializedTypes = Embedded(Member(root, "serializedTypes", label, file));
            var data = Embedded(Member(root, "_serializedData", label, file));
            if (content is ContentDataTable table)
            {
                table._serializedData = data;
            }
            else
            {
                ((ContentDataRow)content)._serializedData = data;
            }

            content.Load();
            return content;
        }
        catch (JsonException ex)
        {
            throw new ContentLoadException($"{label}: the file is not valid JSON: {ex.Message}", file, ex);
        }
        catch (ContentLoadException ex) when (ex.File == null)
        {
            throw new ContentLoadException($"{label}: {ex.Message}", file, ex);
        }
    }

    private static JsonElement Member(JsonElement root, string member, string label, string file) =>
        root.TryGetProperty(member, out var value)
            ? value
            : throw new ContentLoadException($"{label}: the member \"{member}\" is missing.", file);

    // The stored texts are embedded as JSON values; a text member holding the JSON as a string is read too.
    private static string Embedded(JsonElement element) =>
        element.ValueKind == JsonValueKind.String ? element.GetString()! : element.GetRawText();
}
