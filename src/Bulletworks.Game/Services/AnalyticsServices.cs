using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Services.Integrations;
using Bulletworks.Game.Services.Recording;

namespace Bulletworks.Game.Services;

/// <summary>
/// One host's analytics: which local services receive its events, where they record, and how the Firebase
/// readiness check runs. Each host has its own (<see cref="GetInstance"/>), so two hosts in one process never see
/// each other's events. The game's installation configures it with the host's data folder and log; until then it
/// records to memory only. Safe to call from any thread; reconfiguring drops the Firebase queue of the previous
/// configuration and closes its files.
/// </summary>
public sealed class AnalyticsServices : IDisposable
{
    private readonly object gate = new();
    private AnalyticsServiceSet current;
    private EventHandler? exitHook;
    private AnalyticsEvent? off;

    /// <summary>Analytics of their own, not tied to a host (memory only unless <paramref name="setup"/> says otherwise).</summary>
    public AnalyticsServices(AnalyticsSetup? setup = null)
    {
        current = new AnalyticsServiceSet(this, setup ?? new AnalyticsSetup());
        HookExit(setup);
    }

    /// <summary>The services events go to now.</summary>
    public AnalyticsServiceSet Current => Volatile.Read(ref current);

    /// <summary>The event of switched-off analytics: it takes parameters without keeping them and sends nothing.</summary>
    private AnalyticsEvent Off => off ??= new AnalyticsEvent(this, string.Empty, 0, muted: true);

    /// <summary>The memory record of the current services.</summary>
    public AnalyticsRecorder Recorder => Current.Recorder;

    /// <summary>The host's analytics, made on the first call (memory only, refused events to the host's log).</summary>
    public static AnalyticsServices GetInstance(GameHost host) =>
        host.Services.GetOrAdd(host, static h => new AnalyticsServices(new AnalyticsSetup { Log = h.Log }));

    /// <summary>
    /// Sets up the services for a game host (called by the game's installation). A windowed game writes the files
    /// in its data folder and waits for the simulated readiness check. A headless host (tests, simulations)
    /// records to memory only and its Firebase is ready at once, so every service sees an event in the same frame.
    /// </summary>
    public static AnalyticsServices Install(GameHost host)
    {
        var services = GetInstance(host);
        services.Configure(host.IsHeadless ? new AnalyticsSetup { Log = host.Log } : AnalyticsSetup.ForGame(host.Data.Path, host.Log));
        return services;
    }

    public AnalyticsServiceSet Configure(AnalyticsSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        AnalyticsServiceSet old;
        AnalyticsServiceSet made;
        lock (gate)
        {
            made = new AnalyticsServiceSet(this, setup);
            old = current;
            Volatile.Write(ref current, made);
            old.DiscardFirebaseQueue();
        }

        old.Dispose();
        HookExit(setup);
        return made;
    }

    /// <summary>Memory only, Firebase ready at once, a fresh record; <paramref name="log"/> receives refused events.</summary>
    public AnalyticsRecorder Reset(Log? log = null) => Configure(new AnalyticsSetup { Log = log }).Recorder;

    /// <summary>
    /// A new event named <paramref name="eventId"/> with room for exactly <paramref name="paramsAmount"/>
    /// parameters. Never throws; a malformed event is refused and recorded when it is sent. With analytics
    /// switched off it is one shared event that ignores its parameters and is never sent.
    /// </summary>
    public AnalyticsEvent CreateEvent(string eventId, int paramsAmount) =>
        Current.Enabled ? new(this, eventId, paramsAmount) : Off;

    /// <summary>Waits until the current services' files hold every event sent so far.</summary>
    public bool Flush(TimeSpan? timeout = null) => Current.Flush(timeout ?? TimeSpan.FromSeconds(2));

    /// <summary>Closes the current services' files (lines still queued are written first).</summary>
    public void Dispose()
    {
        EventHandler? hook;
        lock (gate)
        {
            hook = exitHook;
            exitHook = null;
        }

        if (hook != null)
        {
            AppDomain.CurrentDomain.ProcessExit -= hook;
        }

        Current.Dispose();
    }

    internal void ReportError(string eventId, string reason) => Current.ReportError(new AnalyticsError(eventId, reason));

    /// <summary>The gate the Firebase events of the current services pass through.</summary>
    internal FirebaseIntegration Firebase() => Current.FirebaseIntegration;

    // Lines still queued for the files are written before the process ends.
    private void HookExit(AnalyticsSetup? setup)
    {
        if (setup?.DataFolder == null)
        {
            return;
        }

        EventHandler? made = null;
        lock (gate)
        {
            if (exitHook == null)
            {
                exitHook = made = (_, _) => Current.Dispose();
            }
        }

        if (made != null)
        {
            AppDomain.CurrentDomain.ProcessExit += made;
        }
    }
}
