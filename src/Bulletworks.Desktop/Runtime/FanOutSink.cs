using Bulletworks.Engine.Diagnostics;

namespace Bulletworks.Desktop.Runtime;

/// <summary>Passes each entry to several sinks; one that throws does not keep the entry from the others.</summary>
internal sealed class FanOutSink(params ILogSink[] sinks) : ILogSink
{
    public void Write(in LogEntry entry)
    {
        foreach (var sink in sinks)
        {
            try
            {
                sink.Write(entry);
            }
            catch
            {
                // A full disk or a closed stderr must not stop the other sink or the game.
            }
        }
    }
}
