using System.Globalization;
using Bulletworks.Game.Services.Integrations;

namespace Bulletworks.Game.Services;

/// <summary>
/// One analytics event for all three services. Every parameter goes to the Firebase, AppsFlyer and Facebook
/// events, in that order, each taking it as its service accepts it (<see cref="FirebaseEvent"/>,
/// <see cref="AppsFlyerEvent"/> and <see cref="FBEvent"/> say how); <see cref="Send"/> sends all three. Nothing
/// here throws into game code: an event that breaks the catalogue or the parameter rules, or is sent a second
/// time, reaches no service and is recorded as an analytics error (and logged) instead.
///
/// The event keeps its parameters as they were added, once: the three services' records are read from it when
/// someone looks (the memory record, the files), so a sent event costs the game one small array, not three
/// converted copies. A sent event no longer changes: parameters added after <see cref="Send"/> are ignored.
/// </summary>
public sealed partial class AnalyticsEvent
{
    private const string RevenueCurrency = "USD";
    private const string CurrencyKey = "af_currency";
    private const string RevenueKey = "af_revenue";

    private readonly AnalyticsServices services;
    private readonly bool muted;
    private readonly int declared;
    private readonly AnalyticsValue[] values;
    private int count;
    private string? firebaseFault;
    private string? appsFlyerFault;
    private string? facebookFault;
    private bool hasRevenue;
    private int revenueAt;
    private double revenue;
    private bool sent;

    internal AnalyticsEvent(AnalyticsServices services, string eventId, int paramsAmount, bool muted = false)
    {
        this.services = services;
        this.muted = muted;
        this.eventId = eventId ?? string.Empty;
        declared = paramsAmount;
        if (this.eventId.Length == 0)
        {
            firebaseFault = appsFlyerFault = facebookFault = "the event has no name";
        }
        else if (paramsAmount < 0)
        {
            firebaseFault = $"the declared parameter count {paramsAmount} is negative";
        }
        else if (paramsAmount > FirebaseEvent.MaxParameters)
        {
            firebaseFault = $"the declared parameter count {paramsAmount} is above the service's limit of {FirebaseEvent.MaxParameters}";
        }

        values = muted ? [] : new AnalyticsValue[Math.Clamp(paramsAmount, 0, FirebaseEvent.MaxParameters)];
    }

    public string eventId { get; }

    public AnalyticsEvent AddParam(string id, string value) => Add(id, AnalyticsValue.OfText(id, value ?? string.Empty));

    public AnalyticsEvent AddParam(string id, double value) => Add(id, AnalyticsValue.OfDouble(id, value));

    public AnalyticsEvent AddParam(string id, int value) => Add(id, AnalyticsValue.OfInteger(id, AnalyticsParamKind.Int32, value));

    public AnalyticsEvent AddParam(string id, long value) => Add(id, AnalyticsValue.OfInteger(id, AnalyticsParamKind.Int64, value));

    /// <summary>Marks the event as revenue in US dollars: AppsFlyer and Facebook carry it, Firebase does not.</summary>
    public AnalyticsEvent AddRevenue(double value)
    {
        if (muted || sent)
        {
            return this;
        }

        // AppsFlyer takes it as two more texts, "af_currency" and "af_revenue", after the parameters so far.
        if (hasRevenue || AddedBefore(CurrencyKey))
        {
            appsFlyerFault ??= $"parameter '{CurrencyKey}' is added twice";
        }
        else if (AddedBefore(RevenueKey))
        {
            appsFlyerFault ??= $"parameter '{RevenueKey}' is added twice";
        }

        hasRevenue = true;
        revenueAt = count;
        revenue = value;
        return this;
    }

    /// <summary>Sends to Firebase (through its readiness gate), then AppsFlyer, then Facebook; or records why not.</summary>
    public void Send()
    {
        if (muted)
        {
            return;
        }

        try
        {
            var problem = Problem();
            if (problem != null)
            {
                services.ReportError(eventId, problem);
                return;
            }

            sent = true;
            services.Firebase().SendEvent(this);
            services.Current.AppsFlyer.SendEvent(this);
            var facebook = services.Current.Facebook;
            if (revenue > 0)
            {
                facebook.LogPurchase(this, revenue, RevenueCurrency);
            }

            facebook.LogAppEvent(this);
        }
        catch (Exception ex)
        {
            // The local services do not throw; this guard keeps that promise for game code whatever happens.
            services.ReportError(eventId, $"sending failed: {ex.GetType().Name}: {ex.Message}");
        }
    }

    /// <summary>Hands the sent event to the Firebase service (now, or when its readiness gate opens).</summary>
    internal void DeliverToFirebase()
    {
        if (count < values.Length)
        {
            services.ReportError(eventId, $"only {count} of the {values.Length} declared parameters were added");
            return;
        }

        services.Current.Firebase.LogEvent(this);
    }

    private AnalyticsEvent Add(string id, AnalyticsValue value)
    {
        if (muted || sent)
        {
            return this;
        }

        if (string.IsNullOrEmpty(id))
        {
            firebaseFault ??= "a parameter has no name";
            appsFlyerFault ??= "a parameter has no name";
            facebookFault ??= "a parameter has no name";
        }
        else if (firebaseFault == null)
        {
            // Until Firebase finds a fault, every parameter is kept; after one, the event can only be refused for it.
            if (count >= values.Length)
            {
                firebaseFault = $"parameter '{id}' is beyond the {values.Length} declared";
            }
            else
            {
                if (AddedBefore(id))
                {
                    appsFlyerFault ??= $"parameter '{id}' is added twice";
                    facebookFault ??= $"parameter '{id}' is added twice";
                }
                else if (hasRevenue && (id == CurrencyKey || id == RevenueKey))
                {
                    appsFlyerFault ??= $"parameter '{id}' is added twice";
                }

                values[count++] = value;
                return this;
            }
        }

        count++;
        return this;
    }

    private bool AddedBefore(string id)
    {
        for (var i = 0; i < count && i < values.Length; i++)
        {
            if (string.Equals(values[i].Name, id, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private string? Problem()
    {
        if (sent)
        {
            return "it was already sent once";
        }

        return firebaseFault
            ?? appsFlyerFault
            ?? facebookFault
            ?? AnalyticsCatalogue.Check(eventId, declared, values.AsSpan(0, count));
    }

    private static string Invariant(long value) => value.ToString(CultureInfo.InvariantCulture);
}
