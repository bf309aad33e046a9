using System.Globalization;

namespace Bulletworks.Game.Services.Integrations;

/// <summary>
/// An AppsFlyer in-app event: a map of texts. Numbers become texts here: integers as decimal digits, doubles as
/// "0.##" (at most two decimals, trailing zeros dropped) in the invariant culture, so the service reads "2.5"
/// whatever the player's locale. A repeated name keeps the first value and is noted as a fault.
/// </summary>
public sealed class AppsFlyerEvent : IntegrationEvent
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public AppsFlyerEvent(AnalyticsServices services, string eventId)
        : base(services, eventId)
    {
    }

    /// <summary>The parameters in the order they were added.</summary>
    public IReadOnlyDictionary<string, string> parameters => values;

    public static string FormatDouble(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    public override IntegrationEvent AddParam(string id, string value) => Store(id, value ?? string.Empty);

    public override IntegrationEvent AddParam(string id, double value) => Store(id, FormatDouble(value));

    public override IntegrationEvent AddParam(string id, int value) => Store(id, value.ToString(CultureInfo.InvariantCulture));

    public override IntegrationEvent AddParam(string id, long value) => Store(id, value.ToString(CultureInfo.InvariantCulture));

    protected override void Deliver() => Services.Current.AppsFlyer.SendEvent(eventId, values);

    private AppsFlyerEvent Store(string id, string text)
    {
        if (CheckName(id) && !values.TryAdd(id, text))
        {
            NoteFault($"parameter '{id}' is added twice");
        }

        return this;
    }
}
