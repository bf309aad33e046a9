namespace Bulletworks.Engine.Diagnostics;

/// <summary>Writes log lines as text ("[Warning] message") to a writer such as the console or a file.</summary>
public sealed class TextWriterSink(TextWriter writer) : ILogSink
{
    private readonly object gate = new();

    public void Write(in LogEntry entry)
    {
        lock (gate)
        {
            writer.WriteLine($"[{entry.Level}] {entry.Message}");
            writer.Flush();
        }
    }
}
