using System.Globalization;
using System.Text;
using System.Text.Json;
using Bulletworks.Engine.Hosting;

namespace Bulletworks.Desktop.Simulation;

/// <summary>
/// Prints a <see cref="SimulationReport"/> (or the merged fields of a bot run): as a single-line JSON object (the
/// last line of the output, for scripts), or as "name: value" lines for people. Fields named "map.key" (the flat
/// form a <see cref="SimulationReport"/> holds maps in) are gathered into one map field "map" (<see cref="Group"/>),
/// so JSON always carries maps as nested objects. Fractions are rounded to <see cref="Decimals"/> places in both
/// forms (a figure like 432.0000000000001 is 432); numbers that JSON cannot hold (NaN, infinities) are null.
/// </summary>
internal static class ReportWriter
{
    /// <summary>Decimal places of every fraction written.</summary>
    public const int Decimals = 3;

    public static void Write(SimulationReport report, bool json, TextWriter output) => Write(Group(report.Fields), json, output);

    /// <summary>
    /// The fields in order, with every run of "map.key" numbers gathered into one map named "map" at the place of
    /// its first key.
    /// </summary>
    public static List<KeyValuePair<string, object?>> Group(IEnumerable<KeyValuePair<string, object>> fields)
    {
        var result = new List<KeyValuePair<string, object?>>();
        var maps = new Dictionary<string, Dictionary<string, double>>(StringComparer.Ordinal);
        foreach (var (key, value) in fields)
        {
            var dot = key.IndexOf('.', StringComparison.Ordinal);
            if (dot <= 0 || dot == key.Length - 1 || value is not (double or long))
            {
                result.Add(new(key, value));
                continue;
            }

            var name = key[..dot];
            if (!maps.TryGetValue(name, out var map))
            {
                map = [];
                maps[name] = map;
                result.Add(new(name, map));
            }

            map[key[(dot + 1)..]] = value is long l ? l : (double)value;
        }

        return result;
    }

    /// <summary>
    /// Writes fields whose values are numbers, booleans, texts, null, maps of names to numbers (written as
    /// nested objects in JSON and as "name.key: value" lines for people) or lists of numbers (JSON arrays, and
    /// one comma-separated line for people).
    /// </summary>
    public static void Write(IEnumerable<KeyValuePair<string, object?>> fields, bool json, TextWriter output)
    {
        if (json)
        {
            output.WriteLine(ToJson(fields));
        }
        else
        {
            foreach (var (key, value) in fields)
            {
                if (value is IReadOnlyDictionary<string, double> map)
                {
                    foreach (var (name, amount) in map)
                    {
                        output.WriteLine($"{key}.{name}: {Format(amount)}");
                    }
                }
                else
                {
                    output.WriteLine($"{key}: {Format(value)}");
                }
            }
        }

        output.Flush();
    }

    public static string ToJson(SimulationReport report) => ToJson(Group(report.Fields));

    public static string ToJson(IEnumerable<KeyValuePair<string, object?>> fields)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in fields)
            {
                writer.WritePropertyName(key);
                WriteValue(writer, value);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case long l:
                writer.WriteNumberValue(l);
                break;
            case double d when double.IsFinite(d):
                writer.WriteNumberValue(Math.Round(d, Decimals, MidpointRounding.AwayFromZero));
                break;
            case bool b:
                writer.WriteBooleanValue(b);
                break;
            case string s:
                writer.WriteStringValue(s);
                break;
            case IReadOnlyDictionary<string, double> map:
                writer.WriteStartObject();
                foreach (var (name, amount) in map)
                {
                    writer.WritePropertyName(name);
                    WriteValue(writer, amount);
                }

                writer.WriteEndObject();
                break;
            case IReadOnlyList<double> list:
                writer.WriteStartArray();
                foreach (var item in list)
                {
                    WriteValue(writer, item);
                }

                writer.WriteEndArray();
                break;
            default:
                writer.WriteNullValue();
                break;
        }
    }

    private static string Format(object? value) => value switch
    {
        null => "none",
        double d => d.ToString("0.###", CultureInfo.InvariantCulture),
        bool b => b ? "yes" : "no",
        IReadOnlyList<double> list => string.Join(", ", list.Select(d => d.ToString("0.###", CultureInfo.InvariantCulture))),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };
}
