/*
 * Counts recorded analytics events per service and prints them as a table. Summary walks each
 * service's files and passes them to Count, which takes the event name of each line from EventName
 * and adds to one shared dictionary: a row per event, a column per service. Print runs only after
 * all files are read, so a read failure leaves no partial table on the output.
 */
using System.Globalization;
using System.Text.Json;
using Bulletworks.Game.Services.Recording;

namespace Bulletworks.Game.Services;

/// <summary>Command-line views of the recorded analytics ("bulletworks analytics summary").</summary>
public static class AnalyticsCommands
{
    /// <summary>
    /// Column titles, matched by position to AnalyticsFileLog.ServiceNames: the service index picks
    /// the cell in a row of this length, so both must keep the same order and size.
    /// </summary>
    private static readonly string[] Headers = ["Firebase", "AppsFlyer", "Facebook"];

    /// <summary>
    /// Prints how many times each event reached each service, read from the analytics files of
    /// <paramref name="dataFolder"/> (rotated files included). Returns 0 when the summary was printed (also when
    /// nothing was recorded yet), 1 when the folder or a file could not be read. Lines that are not readable
    /// records are counted and reported on <paramref name="error"/>; the rest is still summarised.
    /// </summary>
    public static int Summary(string dataFolder, TextWriter output, TextWriter error)
    {
        if (string.IsNullOrWhiteSpace(dataFolder))
        {
            error.WriteLine("analytics summary: no data folder given.");
            return 1;
        }

        var folder = Path.Combine(dataFolder, AnalyticsFileLog.FolderName);
        // Ordinal sorting makes the order of the printed rows independent of the machine's
        // culture.
        var counts = new SortedDictionary<string, long[]>(StringComparer.Ordinal);
        var unreadable = 0L;
        var filesRead = 0;
        for (var service = 0; service < AnalyticsFileLog.ServiceNames.Length; service++)
        {
            var stem = Path.Combine(folder, AnalyticsFileLog.ServiceNames[service] + ".jsonl");
            // Files that do not exist are skipped. The counts are sums, so the reading order does
            // not affect the result.
            foreach (var path in new[] { stem + ".2", stem + ".1", stem }.Where(File.Exists))
            {
                try
                {
                    unreadable += Count(path, service, counts);
                    filesRead++;
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    // One file that cannot be read ends the command, because totals without it
                    // would look complete.
                    error.WriteLine($"analytics summary: cannot read {path}: {ex.Message}");
                    return 1;
                }
            }
        }

        if (filesRead == 0 || counts.Count == 0)
        {
            output.WriteLine($"No analytics recorded in {folder}.");
            return 0;
        }

        Print(folder, counts, output);
        if (unreadable > 0)
        {
            error.WriteLine($"analytics summary: {unreadable} line(s) were not readable records and are not counted.");
        }

        return 0;
    }

    private static long Count(string path, int service, SortedDictionary<string, long[]> counts)
    {
        var unreadable = 0L;
        // The wide sharing lets a running game go on writing, renaming or deleting the file while
        // it is read.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            // Empty lines are skipped without counting as unreadable.
            if (line.Length == 0)
            {
                continue;
            }

            var name = EventName(line);
            if (name == null)
            {
                unreadable++;
                continue;
            }

            if (!counts.TryGetValue(name, out var row))
            {
                // The row is stored on first sight and then changed in place, so the increment
                // below needs no write back to the dictionary.
                counts[name] = row = new long[Headers.Length];
            }

            row[service]++;
        }

        return unreadable;
    }

    /// <summary>
    /// Returns the "event" text of one JSON line, or null when the line is not valid JSON, not an
    /// object, or has no string under that name.
    /// </summary>
    private static string? EventName(string line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            // The object check must come first: TryGetProperty throws InvalidOperationException on
            // a value such as 42, and the catch below takes only JsonException.
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("event", out var name)
                && name.ValueKind == JsonValueKind.String
                ? name.GetString()
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void Print(string folder, SortedDictionary<string, long[]> counts, TextWriter output)
    {
        // Max throws on an empty sequence, so Summary returns earlier when no event was counted.
        var width = Math.Max("Event".Length, counts.Keys.Max(k => k.Length));
        output.WriteLine($"Analytics recorded in {folder}");
        output.WriteLine(Row("Event", Headers, width));
        var totals = new long[Headers.Length];
        foreach (var (name, row) in counts)
        {
            output.WriteLine(Row(name, [.. row.Select(Number)], width));
            for (var i = 0; i < row.Length; i++)
            {
                totals[i] += row[i];
            }
        }

        output.WriteLine(Row("Total", [.. totals.Select(Number)], width));
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Each cell takes two spaces plus ten right-aligned characters, so a name width of 15 and
    /// three services give a line of 15 + 3 × 12 = 51. PadLeft does not cut, so a longer number
    /// shifts the rest of its line.
    /// </summary>
    private static string Row(string name, string[] cells, int width) =>
        name.PadRight(width) + string.Concat(cells.Select(c => "  " + c.PadLeft(10)));
}
