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
/// "fb_mobile_activate_app" and "fb_mobile_purchase".
/// </summary>
public sealed record FacebookRecord(
    FacebookCall Call,
    string Name,
    double? Amount,
    string? Currency,
    IReadOnlyDictionary<string, object> Parameters)
{
    public const string ActivationName = "fb_mobile_activate_app";
    public const string PurchaseName = "fb_mobile_purchase";
}
