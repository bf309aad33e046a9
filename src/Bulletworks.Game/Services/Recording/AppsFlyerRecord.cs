namespace Bulletworks.Game.Services.Recording;

/// <summary>
/// What the AppsFlyer service received for one in-app event: its name and text map. The record of a game event
/// makes its texts from the sent event the first time they are asked for.
/// </summary>
public sealed record AppsFlyerRecord
{
    private readonly AnalyticsEvent? source;
    private IReadOnlyDictionary<string, string>? values;

    public AppsFlyerRecord(string Name, IReadOnlyDictionary<string, string> Values)
    {
        this.Name = Name;
        values = Values;
    }

    internal AppsFlyerRecord(AnalyticsEvent source)
    {
        Name = source.eventId;
        this.source = source;
    }

    public string Name { get; init; }

    public IReadOnlyDictionary<string, string> Values
    {
        get => Volatile.Read(ref values) ?? Made();
        init => values = value;
    }

    public bool Equals(AppsFlyerRecord? other) =>
        other is not null && Name == other.Name && ReferenceEquals(Values, other.Values);

    public override int GetHashCode() => HashCode.Combine(Name, Values);

    // Two readers at once may both make the map; the first one kept is the one every reader sees.
    private IReadOnlyDictionary<string, string> Made() =>
        Interlocked.CompareExchange(ref values, source!.AppsFlyerValues(), null) ?? values!;
}
