using Bulletworks.Game.Services.Integrations;

namespace Bulletworks.Game.Services;

/// <summary>
/// One analytics event for all three services. Every parameter is forwarded to the Firebase, AppsFlyer and
/// Facebook events, in that order, each converting it to what its service accepts; <see cref="Send"/> sends all
/// three. Nothing here throws into game code: an event that breaks the catalogue or the parameter rules, or is
/// sent a second time, reaches no service and is recorded as an analytics error (and logged) instead.
/// </summary>
public sealed class AnalyticsEvent
{
    public readonly FirebaseEvent firebaseEvent;
    public readonly AppsFlyerEvent appsFlyerEvent;
    public readonly FBEvent fbEvent;

    private readonly AnalyticsServices services;
    private readonly List<AnalyticsParam> added;
    private readonly bool muted;
    private readonly int declared;
    private bool sent;

    internal AnalyticsEvent(AnalyticsServices services, string eventId, int paramsAmount, bool muted = false)
    {
        this.services = services;
        this.muted = muted;
        eventId ??= string.Empty;
        declared = paramsAmount;
        added = new List<AnalyticsParam>(Math.Clamp(paramsAmount, 0, 16));
        firebaseEvent = new FirebaseEvent(services, eventId, paramsAmount);
        appsFlyerEvent = new AppsFlyerEvent(services, eventId);
        fbEvent = new FBEvent(services, eventId);
    }

    public string eventId => firebaseEvent.eventId;

    public AnalyticsEvent AddParam(string id, string value)
    {
        if (muted)
        {
            return this;
        }

        added.Add(new AnalyticsParam(id, AnalyticsParamKind.Text));
        firebaseEvent.AddParam(id, value);
        appsFlyerEvent.AddParam(id, value);
        fbEvent.AddParam(id, value);
        return this;
    }

    public AnalyticsEvent AddParam(string id, double value)
    {
        if (muted)
        {
            return this;
        }

        added.Add(new AnalyticsParam(id, AnalyticsParamKind.Double));
        firebaseEvent.AddParam(id, value);
        appsFlyerEvent.AddParam(id, value);
        fbEvent.AddParam(id, value);
        return this;
    }

    public AnalyticsEvent AddParam(string id, int value)
    {
        if (muted)
        {
            return this;
        }

        added.Add(new AnalyticsParam(id, AnalyticsParamKind.Int32));
        firebaseEvent.AddParam(id, value);
        appsFlyerEvent.AddParam(id, value);
        fbEvent.AddParam(id, value);
        return this;
    }

    public AnalyticsEvent AddParam(string id, long value)
    {
        if (muted)
        {
            return this;
        }

        added.Add(new AnalyticsParam(id, AnalyticsParamKind.Int64));
        firebaseEvent.AddParam(id, value);
        appsFlyerEvent.AddParam(id, value);
        fbEvent.AddParam(id, value);
        return this;
    }

    /// <summary>Marks the event as revenue in US dollars: AppsFlyer and Facebook carry it, Firebase does not.</summary>
    public AnalyticsEvent AddRevenue(double value)
    {
        if (muted)
        {
            return this;
        }

        appsFlyerEvent.AddParam("af_currency", "USD");
        appsFlyerEvent.AddParam("af_revenue", value);
        fbEvent.SendAsPurchase(value, "USD");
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
            services.Firebase().SendEvent(firebaseEvent);
            appsFlyerEvent.Send();
            fbEvent.Send();
        }
        catch (Exception ex)
        {
            // The local services do not throw; this guard keeps that promise for game code whatever happens.
            services.ReportError(eventId, $"sending failed: {ex.GetType().Name}: {ex.Message}");
        }
    }

    private string? Problem()
    {
        if (sent)
        {
            return "it was already sent once";
        }

        return firebaseEvent.Fault
            ?? appsFlyerEvent.Fault
            ?? fbEvent.Fault
            ?? AnalyticsCatalogue.Check(eventId, declared, added);
    }
}
