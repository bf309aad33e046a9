using Bulletworks.Game.Services.Recording;

namespace Bulletworks.Game.Services.Local;

/// <summary>
/// Stands in for the Facebook app-events service: initialisation with a completion action, app activations,
/// purchases and app events, each recorded as the call the real service would receive. Initialisation completes
/// at once, on the calling thread.
/// </summary>
public sealed class LocalFacebook
{
    private static readonly IReadOnlyDictionary<string, object> NoParameters = new Dictionary<string, object>();

    private readonly AnalyticsRecorder recorder;
    private readonly AnalyticsFileLog? files;
    private int initialized;
    private int launchClaimed;

    internal LocalFacebook(AnalyticsRecorder recorder, AnalyticsFileLog? files)
    {
        this.recorder = recorder;
        this.files = files;
    }

    public bool IsInitialized => Volatile.Read(ref initialized) == 1;

    /// <summary>Initialises the service, then runs <paramref name="onInitComplete"/>.</summary>
    public void Init(Action? onInitComplete)
    {
        Interlocked.Exchange(ref initialized, 1);
        onInitComplete?.Invoke();
    }

    public void ActivateApp() =>
        Record(new FacebookRecord(FacebookCall.Activation, FacebookRecord.ActivationName, null, null, NoParameters));

    public void LogPurchase(double amount, string currency, IReadOnlyDictionary<string, object> parameters) =>
        Record(new FacebookRecord(FacebookCall.Purchase, FacebookRecord.PurchaseName, amount, currency, Copy(parameters)));

    public void LogAppEvent(string name, double? valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        Record(new FacebookRecord(FacebookCall.AppEvent, name, valueToSum, null, Copy(parameters)));

    /// <summary>A game event's purchase: its record reads the parameters from the event when asked.</summary>
    internal void LogPurchase(AnalyticsEvent sent, double amount, string currency) =>
        Record(new FacebookRecord(FacebookCall.Purchase, FacebookRecord.PurchaseName, amount, currency, sent));

    /// <summary>A game event: its record reads the parameters from the event when asked.</summary>
    internal void LogAppEvent(AnalyticsEvent sent) =>
        Record(new FacebookRecord(FacebookCall.AppEvent, sent.eventId, null, null, sent));

    /// <summary>True for the first caller only: the launch of this process run is reported once.</summary>
    internal bool ClaimLaunchActivation() => Interlocked.Exchange(ref launchClaimed, 1) == 0;

    private static Dictionary<string, object> Copy(IReadOnlyDictionary<string, object> parameters) =>
        new(parameters, StringComparer.Ordinal);

    private void Record(FacebookRecord record)
    {
        recorder.Add(record);
        files?.Write(record);
    }
}
