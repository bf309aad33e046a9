/*
 * Turns a content object's column types and rows from JSON text into an ordered map and a list of
 * rows, and writes rows back as text. Each reader parses through ParseDocument, checks the root's
 * kind and then converts; rows go on through ReadRowElement, which hands their members to the
 * owner's RowFromStored. Malformed JSON, a wrong kind and a FormatException from a row all leave
 * as a ContentLoadException that begins with the owner's description. The first such problem ends
 * the read, so a caller gets no partial result.
 */
using System.Text;
using System.Text.Json;

namespace Bulletworks.Game.Content;

/// <summary>Parsing of the two stored JSON texts of a content object, with messages that name the object.</summary>
internal static class StoredForm
{
    /// <summary>
    /// Columns keep the order they have in the text. The map holds strings, not JSON elements, so
    /// it stays usable after the document is disposed on return.
    /// </summary>
    public static OrderedDictionary<string, string> ReadTypes(string json, ContentData owner)
    {
        using var document = ParseDocument(json, owner, "serializedTypes");
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw Fail(owner, $"serializedTypes is {Describe(root.ValueKind)}, not a JSON object of column types.");
        }

        var map = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in root.EnumerateObject())
        {
            if (property.Value.ValueKind != JsonValueKind.String)
            {
                throw Fail(owner, $"the type of column \"{property.Name}\" is {Describe(property.Value.ValueKind)}, not a text.");
            }

            // Names are compared ordinally: "id" and "Id" are two columns, while a second "id"
            // fails the load instead of replacing the first type.
            if (!map.TryAdd(property.Name, property.Value.GetString()!))
            {
                throw Fail(owner, $"the column \"{property.Name}\" is repeated in serializedTypes.");
            }
        }

        return map;
    }

    public static List<ContentRow> ReadRows(string json, ContentData owner)
    {
        using var document = ParseDocument(json, owner, "_serializedData");
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Array)
        {
            throw Fail(owner, $"_serializedData is {Describe(root.ValueKind)}, not a JSON array of rows.");
        }

        var rows = new List<ContentRow>(root.GetArrayLength());
        foreach (var element in root.EnumerateArray())
        {
            // The count before the add is the element's zero-based position, so a bad third
            // element is reported as row 2.
            rows.Add(ReadRowElement(element, owner, rows.Count));
        }

        return rows;
    }

    /// <summary>
    /// Takes the text of one bare row object, not an array; messages call it row 0.
    /// </summary>
    public static ContentRow ReadRow(string json, ContentData owner)
    {
        using var document = ParseDocument(json, owner, "_serializedData");
        return ReadRowElement(document.RootElement, owner, 0);
    }

    public static string WriteRows(IReadOnlyList<ContentRow> rows)
    {
        if (rows.Count == 0)
        {
            return "[]";
        }

        // One row per line keeps the stored files readable and their diffs small.
        var text = new StringBuilder("[\n");
        for (var i = 0; i < rows.Count; i++)
        {
            // Only the last row goes without a comma: two rows a and b give the lines "[", "
            // a,", "    b" and "  ]".
            text.Append("    ").Append(ContentJson.WriteRow(rows[i])).Append(i + 1 < rows.Count ? ",\n" : "\n");
        }

        return text.Append("  ]").ToString();
    }

    private static ContentRow ReadRowElement(JsonElement element, ContentData owner, int index)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Fail(owner, $"row {index} is {Describe(element.ValueKind)}, not a JSON object.");
        }

        try
        {
            return owner.RowFromStored(new ContentObject(ContentJson.ReadMembers(element)), index);
        }
        catch (FormatException ex)
        {
            // Adds the row index, which the FormatException's own message need not carry; other
            // exception types pass through unchanged.
            throw Fail(owner, $"row {index}: {ex.Message}");
        }
    }

    private static JsonDocument ParseDocument(string json, ContentData owner, string field)
    {
        try
        {
            return JsonDocument.Parse(json, ContentJson.DocumentOptions);
        }
        catch (JsonException ex)
        {
            throw Fail(owner, $"{field} is not valid JSON: {ex.Message}");
        }
    }

    private static ContentLoadException Fail(ContentData owner, string problem) => new($"{owner.Describe()}: {problem}");

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "a JSON object",
        JsonValueKind.Array => "a JSON array",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        _ => "null",
    };
}
