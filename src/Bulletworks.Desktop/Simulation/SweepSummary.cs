using System.Text.Json;

namespace Bulletworks.Desktop.Simulation;

/// <summary>The median, least and most of one figure over the seeds that reached it (a milestone not reached has no value).</summary>
internal sealed record FigureStats(double? Median, double? Least, double? Most, int Reached, int Runs)
{
    public static FigureStats Of(IReadOnlyList<double?> values)
    {
        var known = values.OfType<double>().Order().ToList();
        if (known.Count == 0)
        {
            return new FigureStats(null, null, null, 0, values.Count);
        }

        var mid = known.Count / 2;
        var median = known.Count % 2 == 1 ? known[mid] : (known[mid - 1] + known[mid]) / 2;
        return new FigureStats(median, known[0], known[^1], known.Count, values.Count);
    }
}

/// <summary>A finished sweep: what was played, how long it took, and the runs of each content folder.</summary>
internal sealed record SweepSummary(SweepGame Game, double Seconds, int Jobs, double WallSeconds, IReadOnlyList<SweepSet> Sets)
{
    public int Seeds => Sets.Count == 0 ? 0 : Sets[0].Runs.Count;

    /// <summary>Simulated hours played per second of wall time, all runs together.</summary>
    public double HoursPerWallSecond => WallSeconds > 0 ? Seconds * Seeds * Sets.Count / 3600 / WallSeconds : 0;

    public static double? Value(SeedRun run, string field) =>
        run.Report != null && run.Report.TryGetValue(field, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : null;

    public static string? Text(SeedRun run, string field) =>
        run.Report != null && run.Report.TryGetValue(field, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    public FigureStats Stats(SweepSet set, SweepFigure figure) => FigureStats.Of([.. set.Runs.Select(r => Value(r, figure.Field))]);
}
