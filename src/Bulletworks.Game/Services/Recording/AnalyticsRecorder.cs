namespace Bulletworks.Game.Services.Recording;

/// <summary>
/// In-memory record of everything the three analytics services received, and of the events refused as errors.
/// Each list keeps the most recent <see cref="Capacity"/> entries, so a long run does not grow without bound.
/// Safe to read from any thread; reads return snapshots.
/// </summary>
public sealed class AnalyticsRecorder
{
    public const int DefaultCapacity = 10_000;

    private readonly BoundedList<FirebaseRecord> firebase;
    private readonly BoundedList<AppsFlyerRecord> appsFlyer;
    private readonly BoundedList<FacebookRecord> facebook;
    private readonly BoundedList<AnalyticsError> errors;

    public AnalyticsRecorder(int capacity = DefaultCapacity)
    {
        Capacity = Math.Max(1, capacity);
        firebase = new(Capacity);
        appsFlyer = new(Capacity);
        facebook = new(Capacity);
        errors = new(Capacity);
    }

    public int Capacity { get; }

    public IReadOnlyList<FirebaseRecord> Firebase => firebase.Snapshot();

    public IReadOnlyList<AppsFlyerRecord> AppsFlyer => appsFlyer.Snapshot();

    public IReadOnlyList<FacebookRecord> Facebook => facebook.Snapshot();

    public IReadOnlyList<AnalyticsError> Errors => errors.Snapshot();

    /// <summary>Facebook app events only (no activations or purchases).</summary>
    public IReadOnlyList<FacebookRecord> FacebookEvents => [.. Facebook.Where(r => r.Call == FacebookCall.AppEvent)];

    public int Activations => Facebook.Count(r => r.Call == FacebookCall.Activation);

    public void Clear()
    {
        firebase.Clear();
        appsFlyer.Clear();
        facebook.Clear();
        errors.Clear();
    }

    internal void Add(FirebaseRecord record) => firebase.Add(record);

    internal void Add(AppsFlyerRecord record) => appsFlyer.Add(record);

    internal void Add(FacebookRecord record) => facebook.Add(record);

    internal void Add(AnalyticsError error) => errors.Add(error);
}
