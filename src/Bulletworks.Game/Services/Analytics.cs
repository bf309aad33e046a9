namespace Bulletworks.Game.Services;

/// <summary>Builds analytics events that fan out to the Firebase, AppsFlyer and Facebook services.</summary>
public static class Analytics
{
    /// <summary>
    /// A new event named <paramref name="eventId"/> with room for exactly <paramref name="paramsAmount"/>
    /// parameters. Never throws; a malformed event is refused and recorded when it is sent. With analytics
    /// switched off it is one shared event that ignores its parameters and is never sent.
    /// </summary>
    public static AnalyticsEvent CreateEvent(string eventId, int paramsAmount) =>
        AnalyticsServices.Current.Enabled ? new(eventId, paramsAmount) : AnalyticsEvent.Off;
}
