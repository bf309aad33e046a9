using System.Globalization;
using Bulletworks.Game.Autoplay;

namespace Bulletworks.Desktop.Simulation;

/// <summary>
/// The table a bot run prints as it goes: one row per stretch of simulated time (a minute for runs up to two hours,
/// longer stretches for longer runs so the table stays near a hundred rows) and one at the end, with the district,
/// the wave, gold, the damage per minute, kills and bosses beaten. On a terminal it shares stderr with the
/// progress bar, which steps aside for each row.
/// </summary>
internal sealed class ProgressTable
{
    private const string Header = "     time  district          wave       gold        DPM      kills  bosses";
    private readonly TextWriter writer;
    private readonly ProgressBar? bar;
    private bool headerWritten;
    private double nextRow;

    public ProgressTable(TextWriter writer, double totalSeconds, ProgressBar? bar)
    {
        this.writer = writer;
        this.bar = bar;
        IntervalSeconds = RowInterval(totalSeconds);
        nextRow = IntervalSeconds;
    }

    /// <summary>Simulated seconds between two rows.</summary>
    public double IntervalSeconds { get; }

    /// <summary>A minute per row up to two hours; beyond, whole minutes making about 120 rows.</summary>
    public static double RowInterval(double totalSeconds) =>
        totalSeconds <= 7200 ? 60 : Math.Ceiling(totalSeconds / 120 / 60) * 60;

    /// <summary>After each frame: writes a row when one is due, and always at the last frame.</summary>
    public void Update(Autoplayer bot, bool last)
    {
        var now = bot.Seconds;
        if (!last && now < nextRow)
        {
            return;
        }

        while (nextRow <= now)
        {
            nextRow += IntervalSeconds;
        }

        bar?.Interrupt();
        if (!headerWritten)
        {
            writer.WriteLine(Header);
            headerWritten = true;
        }

        var f = bot.Figures();
        writer.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{Clock(now),9}  {Truncate(f.District, 16),-16} {f.Wave,3}/{f.Waves,-3} {Amount(f.Gold),10} {Amount(f.Dpm),10} {bot.Stats.Kills,10} {bot.Stats.BossesDefeated,7}"));
        writer.Flush();
    }

    /// <summary>Simulated time as h:mm:ss (m:ss under an hour).</summary>
    public static string Clock(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Floor(Math.Max(0, seconds)));
        return t.TotalHours >= 1
            ? string.Create(CultureInfo.InvariantCulture, $"{(long)t.TotalHours}:{t.Minutes:00}:{t.Seconds:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{t.Minutes}:{t.Seconds:00}");
    }

    /// <summary>An amount in three significant figures with k, M, B, T (and e notation beyond).</summary>
    public static string Amount(double value)
    {
        if (!double.IsFinite(value))
        {
            return "-";
        }

        var magnitude = Math.Abs(value);
        if (magnitude < 1000)
        {
            return value.ToString("0", CultureInfo.InvariantCulture);
        }

        string[] suffixes = ["k", "M", "B", "T"];
        var group = Math.Min((int)Math.Floor(Math.Log10(magnitude) / 3), suffixes.Length + 1);
        if (group > suffixes.Length)
        {
            return value.ToString("0.00e0", CultureInfo.InvariantCulture);
        }

        var scaled = value / Math.Pow(1000, group);
        var format = Math.Abs(scaled) >= 100 ? "0" : Math.Abs(scaled) >= 10 ? "0.0" : "0.00";
        return scaled.ToString(format, CultureInfo.InvariantCulture) + suffixes[group - 1];
    }

    private static string Truncate(string text, int width) => text.Length <= width ? text : text[..width];
}
