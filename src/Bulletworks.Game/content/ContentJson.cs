/*
 * Converts between JSON text and trees of content values. Reading goes from Parse to FromElement,
 * which calls itself for array items and goes through ReadMembers for objects. Writing hands a
 * callback to WriteWith, which owns the buffer and the writer, while WriteValue walks the tree.
 * The only shared state is the two option sets, so calls need no particular order.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Bulletworks.Game.Content;

/// <summary>
/// Reads and writes the JSON of content values. Writing keeps the one rule the load step depends on: a
/// double is always written with a fraction or an exponent (5.0, never 5), so it loads as a double again,
/// while an integer is written without one and loads as a 64-bit integer.
/// </summary>
internal static class ContentJson
{
    /// <summary>
    /// The relaxed encoder leaves characters such as &lt; and &amp; unescaped, so the output must
    /// be escaped again before it is placed in HTML.
    /// </summary>
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    /// <summary>
    /// Reading is strict: a comment, a trailing comma or nesting deeper than 64 levels ends in a
    /// JsonException, not a FormatException.
    /// </summary>
    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
        MaxDepth = 64,
    };

    public static JsonDocumentOptions DocumentOptions => ReaderOptions;

    /// <summary>Parses a JSON text into a value; a repeated member name is a <see cref="FormatException"/>.</summary>
    public static ContentValue Parse(string json)
    {
        // The document is disposed on return, so the result must hold no JsonElement; FromElement
        // builds its values from extracted strings, numbers and booleans.
        using var document = JsonDocument.Parse(json, ReaderOptions);
        return FromElement(document.RootElement);
    }

    public static ContentValue FromElement(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Null:
                return ContentValue.Null;
            case JsonValueKind.True:
                return ContentValue.FromBoolean(true);
            case JsonValueKind.False:
                return ContentValue.FromBoolean(false);
            case JsonValueKind.String:
                return ContentValue.FromText(element.GetString());
            case JsonValueKind.Number:
                // A number without fraction or exponent that fits 64 bits is an integer; anything else a double.
                if (element.TryGetInt64(out var integer))
                {
                    return ContentValue.FromInteger(integer);
                }

                // Reached by 5.0, and by 9223372036854775808, which is one past the 64-bit
                // maximum; both become doubles. A number such as 1e400 can be read as infinity
                // instead of failing, hence the finite check.
                return element.TryGetDouble(out var number) && double.IsFinite(number)
                    ? ContentValue.FromNumber(number)
                    : throw new FormatException($"The number {element.GetRawText()} is out of range.");
            case JsonValueKind.Array:
                {
                    var items = new ContentValue[element.GetArrayLength()];
                    var i = 0;
                    foreach (var item in element.EnumerateArray())
                    {
                        items[i++] = FromElement(item);
                    }

                    return ContentValue.FromArray(new ContentArray(items));
                }

            case JsonValueKind.Object:
                return ContentValue.FromObject(new ContentObject(ReadMembers(element)));
            default:
                throw new FormatException($"Unexpected JSON value kind {element.ValueKind}.");
        }
    }

    /// <summary>
    /// Keeps members in document order and compares names ordinally, so "Head" and "head" are two
    /// members.
    /// </summary>
    public static OrderedDictionary<string, ContentValue> ReadMembers(JsonElement element)
    {
        var members = new OrderedDictionary<string, ContentValue>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            // TryAdd refuses a name already present, where the indexer would silently let the last
            // one win.
            if (!members.TryAdd(property.Name, FromElement(property.Value)))
            {
                throw new FormatException($"The member \"{property.Name}\" is repeated.");
            }
        }

        return members;
    }

    /// <summary>The compact JSON text of a value.</summary>
    public static string Write(ContentValue value) => WriteWith(writer => WriteValue(writer, value));

    public static string WriteTypes(IReadOnlyDictionary<string, string> types) => WriteWith(writer =>
    {
        writer.WriteStartObject();
        foreach (var (column, type) in types)
        {
            writer.WriteString(column, type);
        }

        writer.WriteEndObject();
    });

    /// <summary>
    /// Column names must be distinct: the writer does not check for repeats, and Parse would refuse
    /// the resulting text.
    /// </summary>
    public static string WriteRow(IEnumerable<KeyValuePair<string, ContentValue>> row) => WriteWith(writer =>
    {
        writer.WriteStartObject();
        foreach (var (column, value) in row)
        {
            writer.WritePropertyName(column);
            WriteValue(writer, value);
        }

        writer.WriteEndObject();
    });

    /// <summary>A double as JSON: the shortest round-trip form, with ".0" added when it has neither fraction nor exponent.</summary>
    public static string FormatNumber(double value)
    {
        if (!double.IsFinite(value))
        {
            throw new FormatException("Not-a-number and infinite values have no JSON form.");
        }

        // The invariant culture keeps the decimal separator a point on every machine. 5 gives "5"
        // and becomes "5.0", while 0.25 and 1E+20 already carry a mark and stay as they are.
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().IndexOfAny('.', 'E', 'e') >= 0 ? text : text + ".0";
    }

    public static void WriteValue(Utf8JsonWriter writer, ContentValue value)
    {
        switch (value.Kind)
        {
            case ContentKind.Null:
                writer.WriteNullValue();
                break;
            case ContentKind.Number:
                // Written raw because WriteNumberValue would turn 5.0 into 5, which loads as an
                // integer. Validation can be skipped since FormatNumber returns only finite JSON
                // numbers.
                writer.WriteRawValue(FormatNumber(value.Number), skipInputValidation: true);
                break;
            case ContentKind.Integer:
                writer.WriteNumberValue(value.ToInt64());
                break;
            case ContentKind.Boolean:
                writer.WriteBooleanValue(value.ToBoolean());
                break;
            case ContentKind.Text:
                writer.WriteStringValue(value.ToText());
                break;
            case ContentKind.Array:
                writer.WriteStartArray();
                foreach (var item in value.AsArray())
                {
                    WriteValue(writer, item);
                }

                writer.WriteEndArray();
                break;
            // Every kind without a case above is written as an object, so a new kind needs its own
            // case.
            default:
                writer.WriteStartObject();
                foreach (var (name, member) in value.AsObject())
                {
                    writer.WritePropertyName(name);
                    WriteValue(writer, member);
                }

                writer.WriteEndObject();
                break;
        }
    }

    private static string WriteWith(Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer, which flushes its pending bytes into the stream;
        // reading the stream before that would give cut-off or empty text.
        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
        {
            write(writer);
        }

        // GetBuffer avoids a copy but returns the whole backing array, usually longer than the
        // content, so the stream's length bounds the decoding.
        return Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }
}
