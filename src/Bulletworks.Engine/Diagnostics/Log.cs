namespace Bulletworks.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, double Time);

/// <summary>Receives log lines. Sinks must not throw; the log guards them anyway.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>
/// The engine's log. <see cref="Enabled"/> is the player-facing switch: when it is off, nothing reaches the
/// ordinary sinks. Warnings and errors always reach <see cref="Diagnostics"/>, which tests and the
/// diagnostics file read, so a refused operation leaves a trace even in a silent scene.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> sinks = [];
    private readonly Func<double> timeSource;

    public Log(Func<double>? timeSource = null)
    {
        this.timeSource = timeSource ?? (() => 0);
        Diagnostics = new DiagnosticsSink();
    }

    /// <summary>Player-facing output switch (the main scene turns it off).</summary>
    public bool Enabled { get; set; } = true;

    public DiagnosticsSink Diagnostics { get; }

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"{context}: {exception.GetType().Name}: {exception.Message}");

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, SafeTime());
        if (level != LogLevel.Info)
        {
            Diagnostics.Write(entry);
        }

        if (!Enabled)
        {
            return;
        }

        foreach (var sink in sinks)
        {
            try
            {
                sink.Write(entry);
            }
            catch
            {
                // A broken sink must never take the game down with it.
            }
        }
    }

    private double SafeTime()
    {
        try
        {
            return timeSource();
        }
        catch
        {
            return 0;
        }
    }
}
