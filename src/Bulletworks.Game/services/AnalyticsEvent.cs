/*
 * Gives callers a chainable analytics event: the AddParam overloads and AddRevenue ignore their
 * arguments and return the same instance, and Send has an empty body.
 */
namespace Bulletworks.Game.Services;

/// <summary>One event for every analytics service (placeholder).</summary>
public sealed class AnalyticsEvent
{
    public AnalyticsEvent AddParam(string id, string value) => this;

    public AnalyticsEvent AddParam(string id, double value) => this;

    public AnalyticsEvent AddParam(string id, int value) => this;

    public AnalyticsEvent AddParam(string id, long value) => this;

    public AnalyticsEvent AddRevenue(double value) => this;

    public void Send()
    {
    }
}
