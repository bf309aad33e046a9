using Bulletworks.Engine.Hosting;

namespace Bulletworks.Game.Services;

/// <summary>Builds analytics events that fan out to the Firebase, AppsFlyer and Facebook services of a host.</summary>
public static class Analytics
{
    /// <summary>
    /// A new event of <paramref name="host"/>'s analytics named <paramref name="eventId"/> with room for exactly
    /// <paramref name="paramsAmount"/> parameters (see <see cref="AnalyticsServices.CreateEvent"/>).
    /// </summary>
    public static AnalyticsEvent CreateEvent(GameHost host, string eventId, int paramsAmount) =>
        AnalyticsServices.GetInstance(host).CreateEvent(eventId, paramsAmount);
}
