/*
 * Turns a finished sweep into output for people (Write) or for programs (ToJson); both read the
 * same figures through SweepSummary.Value and SweepSummary.Stats and keep no state between calls.
 * Write first collects the whole table as arrays of text, since a column's width is known only
 * once every cell exists, then hands them to WriteGrid and lists the failed runs below. Cells go
 * through Cell, Format and Difference, which agree on how a time, a plain number and a missing
 * value look. ToJson skips that formatting and writes rounded numbers, with null for a missing
 * value.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Bulletworks.Desktop.Simulation;

/// <summary>
/// Prints a <see cref="SweepSummary"/>: a line saying what was played and how fast, then one row per seed with
/// its figures (and fingerprint), then the median, the least and the most of each figure and how many seeds
/// reached it (milestones). With two content folders each figure has three columns: the shipped content's, the other's and
/// the difference (other minus shipped). Times read as h:mm:ss; "-" is a milestone not reached.
/// </summary>
internal static class SweepTable
{
    private const string None = "-";

    /// <summary>
    /// Needs at least one set. Seeds are counted from the first set and the same index is used in
    /// the second, so both must hold their runs in the same seed order for a row to compare like
    /// with like.
    /// </summary>
    public static void Write(SweepSummary summary, TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        var with = summary.Sets.Count > 1 ? $", with {string.Join(" and ", summary.Sets.Select(s => s.Label))}" : string.Empty;
        output.WriteLine(string.Create(inv, $"{summary.Game.Name}: {summary.Seeds} seeds of {Duration(summary.Seconds)} each{with}, {summary.Jobs} at once: {summary.WallSeconds:0.0} s wall, {summary.HoursPerWallSecond:0.00} simulated hours a wall second"));
        output.WriteLine();
        var rows = new List<string[]>();
        var two = summary.Sets.Count > 1;
        var figures = summary.Game.Figures;
        // Null here drops the fingerprint's heading, label and cells together, which keeps the
        // rows equally wide. It is shown only for a single set.
        var fingerprint = !two ? summary.Game.FingerprintField : null;

        var heading = new List<string> { "seed" };
        var labels = new List<string> { string.Empty };
        foreach (var f in figures)
        {
            heading.Add(f.Heading);
            labels.Add(two ? summary.Sets[0].Label : string.Empty);
            if (two)
            {
                // The figure's name stands over the first of its three columns; the two blanks
                // keep later headings above their own cells.
                heading.AddRange([string.Empty, string.Empty]);
                labels.AddRange([summary.Sets[1].Label, "diff"]);
            }
        }

        if (fingerprint != null)
        {
            heading.Add("fingerprint");
            labels.Add(string.Empty);
        }

        rows.Add([.. heading]);
        if (two)
        {
            rows.Add([.. labels]);
        }

        for (var i = 0; i < summary.Seeds; i++)
        {
            var row = new List<string> { summary.Sets[0].Runs[i].Seed.ToString(inv) };
            foreach (var f in figures)
            {
                var a = SweepSummary.Value(summary.Sets[0].Runs[i], f.Field);
                row.Add(Cell(summary.Sets[0].Runs[i], a, f));
                if (two)
                {
                    var b = SweepSummary.Value(summary.Sets[1].Runs[i], f.Field);
                    row.Add(Cell(summary.Sets[1].Runs[i], b, f));
                    row.Add(Difference(a, b, f));
                }
            }

            if (fingerprint != null)
            {
                row.Add(SweepSummary.Text(summary.Sets[0].Runs[i], fingerprint) ?? None);
            }

            rows.Add([.. row]);
        }

        // Counts the heading rows and the seeds: with two sets and 10 seeds it is 12, the index of
        // the median row, where WriteGrid puts its rule.
        var firstSummaryRow = rows.Count;
        foreach (var (name, pick) in new (string, Func<FigureStats, double?>)[] { ("median", s => s.Median), ("least", s => s.Least), ("most", s => s.Most) })
        {
            var row = new List<string> { name };
            foreach (var f in figures)
            {
                var a = pick(summary.Stats(summary.Sets[0], f));
                row.Add(Format(a, f));
                if (two)
                {
                    var b = pick(summary.Stats(summary.Sets[1], f));
                    // The difference is between the two sets' statistics, not the statistic of the
                    // per-seed differences. With 10, 20, 90 against 20, 90, 10 both medians are 20
                    // and this shows 0, although the median of the seeds' own differences is 10.
                    row.AddRange([Format(b, f), Difference(a, b, f)]);
                }
            }

            rows.Add([.. row]);
        }

        // Only a milestone can be missed: the other figures have a value in every report.
        var reached = new List<string> { "reached" };
        foreach (var f in figures)
        {
            if (!f.IsTime)
            {
                // Blank cells fill the columns of a figure that is not a time, so the counts after
                // it stay under their own headings.
                reached.AddRange(two ? [string.Empty, string.Empty, string.Empty] : [string.Empty]);
                continue;
            }

            var a = summary.Stats(summary.Sets[0], f);
            reached.Add(string.Create(inv, $"{a.Reached}/{a.Runs}"));
            if (two)
            {
                var b = summary.Stats(summary.Sets[1], f);
                // The third cell compares the counts with an explicit sign: 7/10 against 9/10
                // gives +2, and equal counts give 0.
                reached.AddRange([string.Create(inv, $"{b.Reached}/{b.Runs}"), string.Create(inv, $"{b.Reached - a.Reached:+0;-0;0}")]);
            }
        }

        // A game whose figures hold no time, such as Emporo, would get a row of blanks, so the row
        // is left out.
        if (figures.Any(f => f.IsTime))
        {
            rows.Add([.. reached]);
        }

        WriteGrid(rows, firstSummaryRow, output);

        foreach (var set in summary.Sets)
        {
            // A run may carry both a failure and a report. Its figures then stand in the table and
            // count in the statistics, and this line is what tells that it failed.
            foreach (var run in set.Runs.Where(r => r.Failure != null))
            {
                output.WriteLine(string.Create(inv, $"seed {run.Seed}{(two ? " (" + set.Label + ")" : string.Empty)} failed: {run.Failure}"));
            }
        }
    }

    /// <summary>The sweep as one JSON line: what was played, the speed, and per content folder every seed's figures and the statistics.</summary>
    public static string ToJson(SweepSummary summary)
    {
        using var buffer = new MemoryStream();
        // The writer has its own block because disposing it flushes what it still holds; reading
        // the buffer before that would give incomplete JSON.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("game", summary.Game.Name);
            w.WriteNumber("seconds", summary.Seconds);
            w.WriteNumber("seeds", summary.Seeds);
            w.WriteNumber("jobs", summary.Jobs);
            w.WriteNumber("wallSeconds", Math.Round(summary.WallSeconds, 3));
            w.WriteNumber("simulatedHoursPerWallSecond", Math.Round(summary.HoursPerWallSecond, 3));
            w.WriteStartArray("sets");
            foreach (var set in summary.Sets)
            {
                w.WriteStartObject();
                w.WriteString("content", set.ContentDir ?? "shipped");
                w.WriteStartArray("runs");
                foreach (var run in set.Runs)
                {
                    w.WriteStartObject();
                    w.WriteNumber("seed", run.Seed);
                    foreach (var f in summary.Game.Figures)
                    {
                        // A missing figure is written as null rather than skipped, so every run
                        // object has the same figure names.
                        WriteNumber(w, f.Field, SweepSummary.Value(run, f.Field));
                    }

                    if (summary.Game.FingerprintField is { } fp)
                    {
                        // Written for each set, also when there are two, unlike in the table; a
                        // run without one gets null.
                        w.WriteString(fp, SweepSummary.Text(run, fp));
                    }

                    if (run.Failure != null)
                    {
                        w.WriteString("failure", run.Failure);
                    }

                    w.WriteEndObject();
                }

                w.WriteEndArray();
                w.WriteStartObject("summary");
                foreach (var f in summary.Game.Figures)
                {
                    var s = summary.Stats(set, f);
                    w.WriteStartObject(f.Field);
                    WriteNumber(w, "median", s.Median);
                    WriteNumber(w, "least", s.Least);
                    WriteNumber(w, "most", s.Most);
                    w.WriteNumber("reached", s.Reached);
                    w.WriteEndObject();
                }

                w.WriteEndObject();
                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// JSON has no NaN or infinity and the writer throws on them, so such a value becomes null,
    /// like a missing one.
    /// </summary>
    private static void WriteNumber(Utf8JsonWriter w, string name, double? value)
    {
        if (value is { } v && double.IsFinite(v))
        {
            w.WriteNumber(name, Math.Round(v, ReportWriter.Decimals, MidpointRounding.AwayFromZero));
        }
        else
        {
            w.WriteNull(name);
        }
    }

    /// <summary>
    /// "failed" appears only when there is no report at all; a failed run that still left a report
    /// shows the figures it has.
    /// </summary>
    private static string Cell(SeedRun run, double? value, SweepFigure figure) => run.Failure != null && run.Report == null ? "failed" : Format(value, figure);

    private static string Format(double? value, SweepFigure figure) => value is not { } v
        ? None
        : figure.IsTime ? Duration(v) : v.ToString("0.##", CultureInfo.InvariantCulture);

    private static string Difference(double? a, double? b, SweepFigure figure)
    {
        // One missing side is enough to leave no difference; it is not counted as zero.
        if (a is not { } x || b is not { } y)
        {
            return None;
        }

        // Signed as shown: a difference that rounds away reads as none.
        var d = figure.IsTime ? Math.Round(y - x) : Math.Round(y - x, 2);
        var sign = d > 0 ? "+" : d < 0 ? "-" : string.Empty;
        // The sign is put in front by hand because Duration needs a value that is not negative:
        // -75 seconds would come out as -1:-15 instead of -1:15. The values are subtracted before
        // rounding, so 59.6 and 60.4 both read 1:00 while their difference reads +0:01.
        return figure.IsTime ? sign + Duration(Math.Abs(d)) : sign + Math.Abs(d).ToString("0.##", CultureInfo.InvariantCulture);
    }

    /// <summary>Seconds as m:ss, or h:mm:ss from an hour.</summary>
    public static string Duration(double seconds)
    {
        // Rounding comes before the split, so 59.6 seconds carries over to 1:00. Hours are taken
        // from the total, so they run past a day: 90061 seconds reads 25:01:01.
        var t = TimeSpan.FromSeconds(Math.Round(seconds));
        return t.TotalHours >= 1
            ? string.Create(CultureInfo.InvariantCulture, $"{(int)t.TotalHours}:{t.Minutes:00}:{t.Seconds:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{t.Minutes}:{t.Seconds:00}");
    }

    // Right-aligned columns, two spaces apart, with a rule above the summary rows.
    private static void WriteGrid(List<string[]> rows, int ruleBefore, TextWriter output)
    {
        // Rows may differ in length, but there must be at least one, as Max throws on an empty
        // list.
        var columns = rows.Max(r => r.Length);
        var widths = new int[columns];
        foreach (var row in rows)
        {
            for (var c = 0; c < row.Length; c++)
            {
                widths[c] = Math.Max(widths[c], row[c].Length);
            }
        }

        for (var r = 0; r < rows.Count; r++)
        {
            if (r == ruleBefore)
            {
                // The rule spans the cells and the gaps between them: widths 4, 7 and 6 give 17 +
                // 2 * 2 = 21 dashes.
                output.WriteLine(new string('-', widths.Sum() + (2 * (columns - 1))));
            }

            var line = new StringBuilder();
            for (var c = 0; c < rows[r].Length; c++)
            {
                if (c > 0)
                {
                    line.Append("  ");
                }

                // The first column, with the seeds and the row names, is the exception: it is
                // padded on the right.
                line.Append(c == 0 ? rows[r][c].PadRight(widths[c]) : rows[r][c].PadLeft(widths[c]));
            }

            // Blank last cells have been padded to full width, so the spaces they leave at the
            // line's end are cut.
            output.WriteLine(line.ToString().TrimEnd());
        }
    }
}
