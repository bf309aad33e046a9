using System.Diagnostics;

namespace Bulletworks.Desktop.Simulation;

/// <summary>
/// A one-line progress bar on stderr, redrawn at most ten times a second. Only made when stderr is the
/// console and a terminal, so logs and pipes never get carriage returns.
/// </summary>
internal sealed class ProgressBar
{
    private const int Width = 30;
    private readonly TextWriter writer;
    private readonly long total;
    private readonly Stopwatch sinceDraw = Stopwatch.StartNew();
    private readonly char[] line = new char[Width + 2];
    private bool drawn;

    private ProgressBar(TextWriter writer, long total)
    {
        this.writer = writer;
        this.total = Math.Max(1, total);
    }

    public static ProgressBar? ForStandardError(TextWriter error, long total) =>
        ReferenceEquals(error, Console.Error) && !Console.IsErrorRedirected ? new ProgressBar(error, total) : null;

    public void Update(long done)
    {
        if (drawn && sinceDraw.ElapsedMilliseconds < 100 && done < total)
        {
            return;
        }

        sinceDraw.Restart();
        drawn = true;
        var filled = (int)(Width * Math.Clamp(done, 0, total) / total);
        line[0] = '[';
        for (var i = 0; i < Width; i++)
        {
            line[i + 1] = i < filled ? '#' : '.';
        }

        line[Width + 1] = ']';
        writer.Write('\r');
        writer.Write(line);
        writer.Write($" {100 * done / total,3}%  {done / (double)Simulator.FramesPerSecond,8:0.0} s simulated");
        writer.Flush();
    }

    /// <summary>Clears the bar so what follows starts on an empty line.</summary>
    public void Finish()
    {
        if (drawn)
        {
            writer.Write('\r');
            writer.Write(new string(' ', Width + 32));
            writer.Write('\r');
            writer.Flush();
        }
    }

    /// <summary>Clears the bar for a line written on the same terminal; the next update draws it again below that line.</summary>
    public void Interrupt()
    {
        Finish();
        drawn = false;
    }
}
