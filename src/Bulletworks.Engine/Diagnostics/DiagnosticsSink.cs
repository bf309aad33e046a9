namespace Bulletworks.Engine.Diagnostics;

/// <summary>
/// Always-on record of warnings and errors, independent of the log switch. Keeps the most recent
/// entries in memory (bounded) and can forward them to another sink, such as a file.
/// </summary>
public sealed class DiagnosticsSink : ILogSink
{
    private const int Capacity = 4096;
    private readonly Queue<LogEntry> entries = new();
    private readonly object gate = new();

    /// <summary>Optional forward target (the desktop writes diagnostics to a file in the data folder).</summary>
    public ILogSink? Forward { get; set; }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
            {
                return [.. entries];
            }
        }
    }

    public IEnumerable<LogEntry> Errors => Entries.Where(e => e.Level == LogLevel.Error);

    public IEnumerable<LogEntry> Warnings => Entries.Where(e => e.Level == LogLevel.Warning);

    public bool Contains(string fragment) => Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lock (gate)
        {
            entries.Clear();
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (gate)
        {
            if (entries.Count == Capacity)
            {
                entries.Dequeue();
            }

            entries.Enqueue(entry);
        }

        try
        {
            Forward?.Write(entry);
        }
        catch
        {
            // The diagnostics record itself must stay usable when its file cannot be written.
        }
    }
}
