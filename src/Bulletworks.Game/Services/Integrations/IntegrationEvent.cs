namespace Bulletworks.Game.Services.Integrations;

/// <summary>
/// One event as a single analytics service sees it. Each service converts the four parameter kinds to what it
/// accepts. Building an event never throws: a parameter the service would refuse (one too many, a repeated name,
/// no name) is left out and noted as the event's <see cref="Fault"/>, and an event with a fault is reported as an
/// analytics error instead of being delivered.
/// </summary>
public abstract class IntegrationEvent
{
    public readonly string eventId;

    protected IntegrationEvent(AnalyticsServices services, string eventId)
    {
        ArgumentNullException.ThrowIfNull(services);
        Services = services;
        this.eventId = eventId ?? string.Empty;
        if (string.IsNullOrEmpty(eventId))
        {
            NoteFault("the event has no name");
        }
    }

    /// <summary>The first problem met while building the event; null for a well-formed event.</summary>
    public string? Fault { get; private set; }

    /// <summary>The analytics the event is delivered to.</summary>
    protected AnalyticsServices Services { get; }

    public abstract IntegrationEvent AddParam(string id, string value);

    public abstract IntegrationEvent AddParam(string id, double value);

    public abstract IntegrationEvent AddParam(string id, int value);

    public abstract IntegrationEvent AddParam(string id, long value);

    /// <summary>Hands the event to its service, or reports its fault when it has one.</summary>
    public void Send()
    {
        if (Fault != null)
        {
            Services.ReportError(eventId, Fault);
            return;
        }

        Deliver();
    }

    /// <summary>Gives the finished, well-formed event to the service.</summary>
    protected abstract void Deliver();

    protected void NoteFault(string message) => Fault ??= message;

    /// <summary>True when <paramref name="id"/> can be a parameter name; notes the fault otherwise.</summary>
    protected bool CheckName(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            NoteFault("a parameter has no name");
            return false;
        }

        return true;
    }
}
