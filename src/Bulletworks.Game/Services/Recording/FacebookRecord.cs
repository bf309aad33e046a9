namespace Bulletworks.Game.Services.Recording;

/// <summary>The kinds of call the Facebook service receives.</summary>
public enum FacebookCall
{
    /// <summary>An app activation (start, or return from the background).</summary>
    Activation,

    /// <summary>A purchase: <see cref="FacebookRecord.Amount"/> in <see cref="FacebookRecord.Currency"/>.</summary>
    Purchase,

    /// <summary>An app event by name, with an optional value to sum.</summary>
    AppEvent,
}

/// <summary>
/// One call the Facebook service received. Activations and purchases carry the standard event names
/// "fb_mobile_activate_app" and "fb_mobile_purchase". The record of a game event makes its parameters from the
/// sent event the first time they are asked for.
/// </summary>
public sealed record FacebookRecord
{
    public const string ActivationName = "fb_mobile_activate_app";
    public const string PurchaseName = "fb_mobile_purchase";

    private readonly AnalyticsEvent? source;
    private IReadOnlyDictionary<string, object>? parameters;

    public FacebookRecord(FacebookCall Call, string Name, double? Amount, string? Currency, IReadOnlyDictionary<string, object> Parameters)
        : this(Call, Name, Amount, Currency) => parameters = Parameters;

    internal FacebookRecord(FacebookCall call, string name, double? amount, string? currency, AnalyticsEvent source)
        : this(call, name, amount, currency) => this.source = source;

    private FacebookRecord(FacebookCall call, string name, double? amount, string? currency)
    {
        Call = call;
        Name = name;
        Amount = amount;
        Currency = currency;
    }

    public FacebookCall Call { get; init; }

    public string Name { get; init; }

    public double? Amount { get; init; }

    public string? Currency { get; init; }

    public IReadOnlyDictionary<string, object> Parameters
    {
        get => Volatile.Read(ref parameters) ?? Made();
        init => parameters = value;
    }

    public bool Equals(FacebookRecord? other) =>
        other is not null && Call == other.Call && Name == other.Name && Amount == other.Amount && Currency == other.Currency
        && ReferenceEquals(Parameters, other.Parameters);

    public override int GetHashCode() => HashCode.Combine(Call, Name, Amount, Currency, Parameters);

    // Two readers at once may both make the map; the first one kept is the one every reader sees.
    private IReadOnlyDictionary<string, object> Made() =>
        Interlocked.CompareExchange(ref parameters, source!.FacebookParameters(), null) ?? parameters!;
}
