using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Services.Integrations;
using Bulletworks.Game.Services.Recording;

namespace Bulletworks.Game.Services;

/// <summary>
/// The process-wide configuration behind <see cref="Analytics.CreateEvent"/>: which local services receive the
/// events, where they record, and how the Firebase readiness check runs. The game's installation configures it
/// with the host's data folder and log; tests reset it to record to memory. Until then it records to memory
/// only. Safe to call from any thread; reconfiguring drops the Firebase queue of the previous configuration and
/// closes its files.
/// </summary>
public static class AnalyticsServices
{
    private static readonly object Gate = new();
    private static AnalyticsServiceSet current = new(new AnalyticsSetup());
    private static int exitHooked;

    /// <summary>The services events go to now.</summary>
    public static AnalyticsServiceSet Current => Volatile.Read(ref current);

    /// <summary>The memory record of the current services.</summary>
    public static AnalyticsRecorder Recorder => Current.Recorder;

    public static AnalyticsServiceSet Configure(AnalyticsSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        AnalyticsServiceSet old;
        AnalyticsServiceSet made;
        lock (Gate)
        {
            made = new AnalyticsServiceSet(setup);
            old = current;
            Volatile.Write(ref current, made);
            FirebaseIntegration.Discard();
        }

        old.Dispose();
        if (setup.DataFolder != null && Interlocked.Exchange(ref exitHooked, 1) == 0)
        {
            // Lines still queued for the files are written before the process ends.
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Current.Dispose();
        }

        return made;
    }

    /// <summary>Sets up the services of a real run: files in the data folder, errors to the log.</summary>
    public static AnalyticsServiceSet Configure(string dataFolder, Log log) => Configure(AnalyticsSetup.ForGame(dataFolder, log));

    /// <summary>
    /// Sets up the services for a game host (called by the game's installation). A windowed game writes the files
    /// in its data folder and waits for the simulated readiness check. A headless host (tests, simulations)
    /// records to memory only and its Firebase is ready at once, so every service sees an event in the same frame.
    /// </summary>
    public static AnalyticsServiceSet Install(GameHost host) =>
        host.IsHeadless ? Configure(new AnalyticsSetup { Log = host.Log }) : Configure(host.Data.Path, host.Log);

    /// <summary>Memory only, Firebase ready at once, a fresh record; <paramref name="log"/> receives refused events.</summary>
    public static AnalyticsRecorder Reset(Log? log = null) => Configure(new AnalyticsSetup { Log = log }).Recorder;

    /// <summary>Waits until the current services' files hold every event sent so far.</summary>
    public static bool Flush(TimeSpan? timeout = null) => Current.Flush(timeout ?? TimeSpan.FromSeconds(2));

    internal static void ReportError(string eventId, string reason) => Current.ReportError(new AnalyticsError(eventId, reason));
}
