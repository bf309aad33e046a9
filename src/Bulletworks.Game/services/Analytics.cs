namespace Bulletworks.Game.Services;

/// <summary>Builds analytics events that fan out to every analytics service (placeholder).</summary>
public static class Analytics
{
    public static AnalyticsEvent CreateEvent(string eventId, int paramsAmount) => new();
}
