using Bulletworks.Game.Autoplay;
using ScottPlot;
using SkiaSharp;

namespace Bulletworks.Desktop.Simulation;

/// <summary>
/// The picture of a bot run: three panels over the same axis of simulated minutes — the wave in progress (with
/// a line where each district began and a mark at every boss beaten), the gold held and the army's damage per
/// minute, the last two on a logarithmic scale since they grow by orders of magnitude. PNG or SVG by extension.
/// </summary>
internal static class PacingChart
{
    public const int Width = 1200;
    public const int Height = 1300;

    /// <summary>Writes the picture, or says on <paramref name="error"/> why it could not and returns false.</summary>
    public static bool TryWrite(Autoplayer bot, string path, TextWriter error)
    {
        try
        {
            var directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            Write(bot.Timeline.Samples, bot.Options.Seed, path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error.WriteLine($"bulletworks: the report picture could not be written to {path}: {ex.Message}");
            return false;
        }
    }

    public static void Write(IReadOnlyList<AutoplaySample> samples, int seed, string path)
    {
        var multiplot = Build(samples, seed);
        if (string.Equals(Path.GetExtension(path), ".svg", StringComparison.OrdinalIgnoreCase))
        {
            WriteSvg(multiplot, path);
        }
        else
        {
            multiplot.SavePng(path, Width, Height);
        }
    }

    private static Multiplot Build(IReadOnlyList<AutoplaySample> samples, int seed)
    {
        var minutes = samples.Select(s => s.Seconds / 60).ToArray();
        var multiplot = new Multiplot();
        multiplot.AddPlots(3);
        var wave = multiplot.GetPlot(0);
        var gold = multiplot.GetPlot(1);
        var dpm = multiplot.GetPlot(2);

        var span = minutes.Length > 0 ? minutes[^1] : 0;
        wave.Title($"Bot run, seed {seed}: {span:0} simulated minutes");
        WavePanel(wave, samples, minutes);
        LogPanel(gold, minutes, samples.Select(s => s.Gold).ToArray(), "Gold held", Colors.DarkGoldenRod);
        LogPanel(dpm, minutes, samples.Select(s => s.Dpm).ToArray(), "Damage per minute", Colors.SteelBlue);
        dpm.XLabel("Simulated minutes");

        foreach (var plot in new[] { wave, gold, dpm })
        {
            plot.Axes.SetLimitsX(0, Math.Max(1, span));
            MarkDistricts(plot, samples, minutes);
        }

        multiplot.SharedAxes.ShareX([wave, gold, dpm]);
        return multiplot;
    }

    private static void WavePanel(Plot plot, IReadOnlyList<AutoplaySample> samples, double[] minutes)
    {
        var line = plot.Add.Scatter(minutes, samples.Select(s => (double)s.Wave).ToArray());
        line.ConnectStyle = ConnectStyle.StepHorizontal;
        line.MarkerSize = 0;
        line.LineWidth = 2;
        line.Color = Colors.SeaGreen;
        plot.YLabel("Wave");
        plot.Axes.SetLimitsY(0, Math.Max(1, samples.Count > 0 ? samples.Max(s => s.Wave) : 1) * 1.1);
    }

    private static void LogPanel(Plot plot, double[] minutes, double[] values, string label, Color color)
    {
        var logs = values.Select(v => Math.Log10(Math.Max(1, v))).ToArray();
        var line = plot.Add.Scatter(minutes, logs);
        line.MarkerSize = 0;
        line.LineWidth = 2;
        line.Color = color;
        plot.YLabel(label);
        var ticks = new ScottPlot.TickGenerators.NumericAutomatic
        {
            IntegerTicksOnly = true,
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            LabelFormatter = y => ProgressTable.Amount(Math.Pow(10, y)),
        };
        plot.Axes.Left.TickGenerator = ticks;
        plot.Axes.SetLimitsY(0, Math.Max(1, logs.Length > 0 ? logs.Max() : 1) + 0.3);
    }

    /// <summary>A dashed line where each district after the first began, labelled on the wave panel.</summary>
    private static void MarkDistricts(Plot plot, IReadOnlyList<AutoplaySample> samples, double[] minutes)
    {
        for (var i = 1; i < samples.Count; i++)
        {
            if (samples[i].District != samples[i - 1].District)
            {
                var mark = plot.Add.VerticalLine(minutes[i]);
                mark.LinePattern = LinePattern.Dashed;
                mark.Color = Colors.Gray;
                mark.Text = $"district {samples[i].District}";
            }
        }
    }

    private static void WriteSvg(Multiplot multiplot, string path)
    {
        using var file = File.Create(path);
        using (var canvas = SKSvgCanvas.Create(new SKRect(0, 0, Width, Height), file))
        {
            canvas.Clear(SKColors.White);
            multiplot.Render(canvas, new PixelRect(0, Width, Height, 0));
        }
    }
}
