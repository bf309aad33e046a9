using System.Formats.Nrbf;
using System.Globalization;
using System.Text.Json;

namespace Bulletworks.Game.Save.Format;

/// <summary>
/// Writes a decoded object stream as indented JSON, as it is in the file: each object with its class and
/// its members by name, arrays as JSON arrays. An object met a second time (a shared or circular reference)
/// is written as a pointer to the place it was first shown, and nesting is cut off at a fixed depth, so any
/// stream gives bounded output.
/// </summary>
internal sealed partial class SaveJson
{
    private const int MaxDepth = 48;

    private readonly Utf8JsonWriter json;
    private readonly Dictionary<SerializationRecordId, string> shown = [];

    private SaveJson(Utf8JsonWriter json) => this.json = json;

    public static void Write(SerializationRecord root, Utf8JsonWriter json) => new SaveJson(json).WriteValue(root, "Save", 0);

    private void WriteValue(object? value, string path, int depth)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case string text:
                json.WriteStringValue(text);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case double number:
                WriteReal(number);
                break;
            case float number:
                WriteReal(number);
                break;
            case decimal number:
                json.WriteNumberValue(number);
                break;
            case ulong number:
                json.WriteNumberValue(number);
                break;
            case sbyte or byte or short or ushort or int or uint or long:
                json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case ClassRecord record:
                WriteRecord(record, path, depth);
                break;
            case ArrayRecord array:
                WriteArray(array, path, depth);
                break;
            case PrimitiveTypeRecord primitive:
                WriteValue(primitive.Value, path, depth);
                break;
            case IFormattable formattable:
                json.WriteStringValue(formattable.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                json.WriteStringValue(value.ToString());
                break;
        }
    }

    // JSON has no NaN or infinities; they are written as text.
    private void WriteReal(double number)
    {
        if (double.IsFinite(number))
        {
            json.WriteNumberValue(number);
        }
        else
        {
            json.WriteStringValue(number.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>True (and a pointer written) when the record was shown before or lies too deep.</summary>
    private bool WrittenElsewhere(SerializationRecord record, string kind, string name, string path, int depth)
    {
        if (shown.TryGetValue(record.Id, out var first))
        {
            json.WriteStartObject();
            json.WriteString(kind, name);
            json.WriteString("sameAs", first);
            json.WriteEndObject();
            return true;
        }

        if (depth > MaxDepth)
        {
            json.WriteStartObject();
            json.WriteString(kind, name);
            json.WriteString("note", "nested too deep to show");
            json.WriteEndObject();
            return true;
        }

        shown.Add(record.Id, path);
        return false;
    }
}
