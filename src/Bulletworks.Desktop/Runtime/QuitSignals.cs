using System.Runtime.InteropServices;

namespace Bulletworks.Desktop.Runtime;

/// <summary>
/// Turns SIGINT and SIGTERM into a quit request that the loop honours between frames, so the quit hooks and
/// the save run before the process ends. A second signal while the first is pending is not held back: it
/// ends the process the usual way, for a game that no longer reaches its loop.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private volatile bool requested;

    public QuitSignals()
    {
        foreach (var signal in (ReadOnlySpan<PosixSignal>)[PosixSignal.SIGINT, PosixSignal.SIGTERM])
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, Handle));
            }
            catch (Exception ex) when (ex is PlatformNotSupportedException or IOException)
            {
                // Without the registration the signal keeps its default meaning; nothing else to do.
            }
        }
    }

    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var r in registrations)
        {
            r.Dispose();
        }

        registrations.Clear();
    }

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = !requested;
        requested = true;
    }
}
