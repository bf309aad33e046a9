/*
 * Turns content values, rows and column type maps into compact JSON text. Write, WriteTypes and
 * WriteRow each hand a callback to WriteWith, which owns the stream and the writer and returns the
 * finished text. WriteValue picks the JSON form by kind, calls itself for array items and object
 * members, and sends doubles through FormatNumber. Calls share only the fixed writer options.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Bulletworks.Game.Content;

/// <summary>
/// Writing keeps the one rule the load step depends on: a double is always written with a fraction or an
/// exponent (5.0, never 5), so it loads as a double again, while an integer is written without one.
/// </summary>
internal static partial class ContentJson
{
    /// <summary>
    /// The relaxed encoder leaves non-ASCII letters and characters such as &lt; and &amp; readable;
    /// quotes and backslashes are still escaped.
    /// </summary>
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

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
    /// Members keep the order in which the row enumerates them. Names must be unique: the writer
    /// does not check, but ReadMembers refuses a repeated one.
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

        var text = value.ToString("R", CultureInfo.InvariantCulture);
        // 5 becomes "5.0", while 2.5 and 1E+20 pass unchanged.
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
                // Written raw because WriteNumberValue would turn 5.0 into 5, which FromElement
                // reads back as an integer. Validation can be skipped since FormatNumber yields
                // only valid JSON numbers.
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
            // Only Object is left here; a new kind needs its own case above, or it would reach
            // AsObject.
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
        // Disposing the writer flushes its buffered output, so this block must end before the
        // stream is read.
        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
        {
            write(writer);
        }

        // The buffer can be longer than what was written, so Length bounds the decoding.
        return Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }
}
