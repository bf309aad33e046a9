using Bulletworks.Game.Services.Integrations;

namespace Bulletworks.Game.Services.Recording;

/// <summary>
/// What the Firebase service received for one event: its name and parameter array. The record of a game event
/// reads its parameters from the sent event the first time they are asked for.
/// </summary>
public sealed record FirebaseRecord
{
    private readonly AnalyticsEvent? source;
    private IReadOnlyList<FirebaseParameter>? parameters;

    public FirebaseRecord(string Name, IReadOnlyList<FirebaseParameter> Parameters)
    {
        this.Name = Name;
        parameters = Parameters;
    }

    internal FirebaseRecord(AnalyticsEvent source)
    {
        Name = source.eventId;
        this.source = source;
    }

    public string Name { get; init; }

    public IReadOnlyList<FirebaseParameter> Parameters
    {
        get => Volatile.Read(ref parameters) ?? Made();
        init => parameters = value;
    }

    /// <summary>The value of the parameter called <paramref name="name"/>, or null.</summary>
    public object? this[string name] => Parameters.FirstOrDefault(p => p.Name == name)?.Value;

    public bool Equals(FirebaseRecord? other) =>
        other is not null && Name == other.Name && ReferenceEquals(Parameters, other.Parameters);

    public override int GetHashCode() => HashCode.Combine(Name, Parameters);

    // Two readers at once may both make the list; the first one kept is the one every reader sees.
    private IReadOnlyList<FirebaseParameter> Made() =>
        Interlocked.CompareExchange(ref parameters, source!.FirebaseParameters(), null) ?? parameters!;
}
