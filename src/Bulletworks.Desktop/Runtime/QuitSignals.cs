using System.Runtime.InteropServices;

namespace Bulletworks.Desktop.Runtime;

/// <summary>
/// Turns SIGINT and SIGTERM into a quit request that the loop honours between frames, so the quit hooks and
/// the save run before the process ends. Further signals never cut the quit save short: while it runs
/// (<see cref="Saving"/>), and within <see cref="StallSeconds"/> of the first signal (the loop reaches it within
/// a frame), they wait for it. A signal after that, with no save begun, ends the process the usual way, for a
/// game that no longer reaches its loop.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    /// <summary>How long after the first signal the loop is given to begin the quit save before another signal ends the process.</summary>
    public const double StallSeconds = 5;

    private readonly List<PosixSignalRegistration> registrations = [];
    private volatile bool requested;
    private volatile bool saving;
    private long requestedAt;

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

    /// <summary>Set by the loop just before the quit hooks and the save run; from then on every signal waits for them.</summary>
    public bool Saving
    {
        get => saving;
        set => saving = value;
    }

    /// <summary>
    /// Gives the signals back their usual meaning, except after a signal asked to quit: the process is ending
    /// by itself, and a further signal in its last moments must not end it with a signal's exit code.
    /// </summary>
    public void Dispose()
    {
        if (requested)
        {
            return;
        }

        foreach (var r in registrations)
        {
            r.Dispose();
        }

        registrations.Clear();
    }

    private void Handle(PosixSignalContext context)
    {
        var now = Environment.TickCount64;
        if (!requested)
        {
            Interlocked.Exchange(ref requestedAt, now);
            requested = true;
            context.Cancel = true;
            return;
        }

        context.Cancel = saving || now - Interlocked.Read(ref requestedAt) < StallSeconds * 1000;
    }
}
