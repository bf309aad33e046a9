/*
 * Pins how ReportWriter turns name/value fields into one line of JSON or into text for people. The
 * tests fill a SimulationReport through Set and Add, or pass a bare array of pairs, and mostly
 * parse the JSON back, so they check names, order and values instead of layout. Group is a
 * separate step run on the fields before ToJson, folding dotted names into nested objects.
 */
using System.Text.Json;
using Bulletworks.Desktop.Simulation;
using Bulletworks.Engine.Hosting;

namespace Bulletworks.Desktop.Tests.Simulation;

public class ReportWriterTests
{
    [Fact]
    public void Fields_keep_their_first_position_and_their_last_value_on_one_line()
    {
        var report = new SimulationReport();
        report.Set("frames", 0L);
        report.Set("wavesWon", 3L);
        report.Add("gold", 1.5);
        // Add sums into the field, 1.5 + 2 = 3.5, whereas the second Set of "frames" replaces 0
        // with 600 and leaves the field in first place.
        report.Add("gold", 2);
        report.Set("district", "harbour \"east\"");
        report.Set("frames", 600L);
        report.Set("completed", true);

        var line = ReportWriter.ToJson(report);

        // A line break would split the report for a reader that takes the last line of output, as
        // the simulate test does.
        Assert.DoesNotContain('\n', line);
        using var json = JsonDocument.Parse(line);
        Assert.Equal(["frames", "wavesWon", "gold", "district", "completed"], json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(600, json.RootElement.GetProperty("frames").GetInt64());
        Assert.Equal(3.5, json.RootElement.GetProperty("gold").GetDouble());
        Assert.Equal("harbour \"east\"", json.RootElement.GetProperty("district").GetString());
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void Numbers_json_cannot_hold_are_written_as_null(double value)
    {
        var report = new SimulationReport();
        // JSON has no literal for NaN or infinity; null keeps the line parseable and the field
        // present.
        report.Set("ratio", value);

        using var json = JsonDocument.Parse(ReportWriter.ToJson(report));

        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("ratio").ValueKind);
    }

    [Fact]
    public void Maps_become_nested_objects_and_missing_milestones_null()
    {
        var currencies = new Dictionary<string, double> { ["gold"] = 1250.5, ["bullet_1"] = 12 };
        KeyValuePair<string, object?>[] fields =
        [
            new("frames", 60L),
            new("currencies", currencies),
            new("firstBossSeconds", null),
        ];

        using var json = JsonDocument.Parse(ReportWriter.ToJson(fields));

        var nested = json.RootElement.GetProperty("currencies");
        Assert.Equal(["gold", "bullet_1"], nested.EnumerateObject().Select(p => p.Name));
        Assert.Equal(1250.5, nested.GetProperty("gold").GetDouble());
        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("firstBossSeconds").ValueKind);
    }

    [Fact]
    public void For_people_a_map_is_one_line_per_entry()
    {
        var output = new StringWriter();
        KeyValuePair<string, object?>[] fields = [new("bulletsPerMinute", new Dictionary<string, double> { ["bullet_1"] = 90, ["bullet_2"] = 0.5 }), new("firstBossSeconds", null)];

        ReportWriter.Write(fields, json: false, output);

        // TrimEnd drops the last line ending, which would otherwise add an empty entry to the
        // split.
        Assert.Equal(["bulletsPerMinute.bullet_1: 90", "bulletsPerMinute.bullet_2: 0.5", "firstBossSeconds: none"], output.ToString().TrimEnd().Split(Environment.NewLine));
    }

    [Fact]
    public void Flat_map_fields_are_gathered_into_one_nested_object_and_fractions_are_rounded()
    {
        var report = new SimulationReport();
        report.Set("frames", 60L);
        report.Set("currencies.gold", 102L);
        report.Set("currencies.bullet_1", 77.10000000000026);
        report.Set("dpm", 432.0000000000001);
        report.Set("bulletsPerMinute.bullet_1", 60d);

        using var json = JsonDocument.Parse(ReportWriter.ToJson(ReportWriter.Group(report.Fields)));

        Assert.Equal(["frames", "currencies", "dpm", "bulletsPerMinute"], json.RootElement.EnumerateObject().Select(p => p.Name));
        // The raw text shows the digits as written: 77.10000000000026 must come out as 77.1, and
        // below 432.0000000000001 as 432 with no fraction.
        Assert.Equal("{\"gold\":102,\"bullet_1\":77.1}", json.RootElement.GetProperty("currencies").GetRawText());
        Assert.Equal("432", json.RootElement.GetProperty("dpm").GetRawText());
    }
}
