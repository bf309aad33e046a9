namespace Bulletworks.Game.Services.Integrations;

/// <summary>
/// A Facebook app event: a map of values of the kind they were added with (string, double, int or long) and an
/// optional purchase. Sending logs the purchase first when its value is positive, then always the app event.
/// A repeated name keeps the first value and is noted as a fault.
/// </summary>
public sealed class FBEvent : IntegrationEvent
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public FBEvent(AnalyticsServices services, string eventId)
        : base(services, eventId)
    {
    }

    /// <summary>The parameters in the order they were added.</summary>
    public IReadOnlyDictionary<string, object> parameters => values;

    public double purchaseValue { get; private set; }

    public string purchaseCurrency { get; private set; } = string.Empty;

    public override IntegrationEvent AddParam(string id, string value) => Store(id, value ?? string.Empty);

    public override IntegrationEvent AddParam(string id, double value) => Store(id, value);

    public override IntegrationEvent AddParam(string id, int value) => Store(id, value);

    public override IntegrationEvent AddParam(string id, long value) => Store(id, value);

    /// <summary>Makes the event carry a purchase of <paramref name="value"/> in <paramref name="currency"/>.</summary>
    public FBEvent SendAsPurchase(double value, string currency)
    {
        purchaseValue = value;
        purchaseCurrency = currency ?? string.Empty;
        return this;
    }

    protected override void Deliver()
    {
        var facebook = Services.Current.Facebook;
        if (purchaseValue > 0)
        {
            facebook.LogPurchase(purchaseValue, purchaseCurrency, values);
        }

        facebook.LogAppEvent(eventId, null, values);
    }

    private FBEvent Store(string id, object value)
    {
        if (CheckName(id) && !values.TryAdd(id, value))
        {
            NoteFault($"parameter '{id}' is added twice");
        }

        return this;
    }
}
