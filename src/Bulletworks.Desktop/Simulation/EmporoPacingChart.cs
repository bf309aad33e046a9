using ScottPlot;
using SkiaSharp;

namespace Bulletworks.Desktop.Simulation;

/// <summary>
/// The picture of an Emporo bot run: the level reached over simulated hours beside the goal's pace (level 100
/// no earlier than forty hours), and below it the minutes each level took, which should rise from level to
/// level. PNG or SVG by extension.
/// </summary>
internal static class EmporoPacingChart
{
    public const int Width = 1200;
    public const int Height = 1000;

    /// <summary>The goal: the last level no earlier than this many hours of play.</summary>
    public const double GoalHours = 40;

    public const int LastLevel = 100;

    /// <summary>Writes the picture, or says on <paramref name="error"/> why it could not and returns false.</summary>
    public static bool TryWrite(IReadOnlyList<double> levelSeconds, double simulatedSeconds, string path, TextWriter error)
    {
        try
        {
            var directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            var multiplot = Build(levelSeconds, simulatedSeconds);
            if (string.Equals(Path.GetExtension(path), ".svg", StringComparison.OrdinalIgnoreCase))
            {
                using var file = File.Create(path);
                using var canvas = SKSvgCanvas.Create(new SKRect(0, 0, Width, Height), file);
                canvas.Clear(SKColors.White);
                multiplot.Render(canvas, new PixelRect(0, Width, Height, 0));
            }
            else
            {
                multiplot.SavePng(path, Width, Height);
            }

            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error.WriteLine($"bulletworks: the report picture could not be written to {path}: {ex.Message}");
            return false;
        }
    }

    private static Multiplot Build(IReadOnlyList<double> levelSeconds, double simulatedSeconds)
    {
        var multiplot = new Multiplot();
        multiplot.AddPlots(2);
        var levels = multiplot.GetPlot(0);
        var spans = multiplot.GetPlot(1);
        var hours = Math.Max(simulatedSeconds / 3600, 1e-3);

        // The level held from the second it was reached, to the end of the run.
        var xs = levelSeconds.Select(s => s / 3600).Append(hours).ToArray();
        var ys = Enumerable.Range(1, levelSeconds.Count).Select(l => (double)l).Append(levelSeconds.Count).ToArray();
        var line = levels.Add.Scatter(xs, ys);
        line.ConnectStyle = ConnectStyle.StepHorizontal;
        line.MarkerSize = 0;
        line.LineWidth = 2;
        line.Color = Colors.SeaGreen;
        line.LegendText = "bot";
        var goal = levels.Add.Line(0, 1, GoalHours, LastLevel);
        goal.LinePattern = LinePattern.Dashed;
        goal.Color = Colors.Gray;
        goal.LegendText = $"an even pace to level {LastLevel} at {GoalHours:0} h (the goal: no earlier)";
        levels.ShowLegend(Alignment.LowerRight);
        levels.Title($"Emporo bot run: level {levelSeconds.Count} after {hours:0.#} simulated hours");
        levels.YLabel("Level");
        levels.Axes.SetLimits(0, Math.Max(hours, 1), 0, LastLevel * 1.05);

        var minutes = levelSeconds.Zip(levelSeconds.Skip(1), (a, b) => (b - a) / 60).ToArray();
        var bars = spans.Add.Bars(minutes.Select((m, i) => new Bar { Position = i + 1, Value = m, FillColor = Colors.SteelBlue, Size = 0.8 }).ToList());
        bars.Horizontal = false;
        spans.YLabel("Minutes the level took");
        spans.XLabel("Level");
        spans.Axes.SetLimits(0, Math.Max(minutes.Length + 1, 2), 0, (minutes.Length > 0 ? minutes.Max() : 1) * 1.1);
        return multiplot;
    }
}
