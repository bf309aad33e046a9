using System.Globalization;
using System.Text;
using System.Text.Json;
using Bulletworks.Engine.Hosting;

namespace Bulletworks.Desktop.Simulation;

/// <summary>
/// Prints a <see cref="SimulationReport"/>: as a single-line JSON object (the last line of the output, for
/// scripts), or as "name: value" lines for people. Numbers that JSON cannot hold (NaN, infinities) are null.
/// </summary>
internal static class ReportWriter
{
    public static void Write(SimulationReport report, bool json, TextWriter output)
    {
        if (json)
        {
            output.WriteLine(ToJson(report));
        }
        else
        {
            foreach (var (key, value) in report.Fields)
            {
                output.WriteLine($"{key}: {Format(value)}");
            }
        }

        output.Flush();
    }

    public static string ToJson(SimulationReport report)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in report.Fields)
            {
                writer.WritePropertyName(key);
                switch (value)
                {
                    case long l:
                        writer.WriteNumberValue(l);
                        break;
                    case double d when double.IsFinite(d):
                        writer.WriteNumberValue(d);
                        break;
                    case bool b:
                        writer.WriteBooleanValue(b);
                        break;
                    case string s:
                        writer.WriteStringValue(s);
                        break;
                    default:
                        writer.WriteNullValue();
                        break;
                }
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static string Format(object value) => value switch
    {
        double d => d.ToString("0.###", CultureInfo.InvariantCulture),
        bool b => b ? "yes" : "no",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };
}
