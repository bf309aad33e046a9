namespace Bulletworks.Game.Services.Recording;

/// <summary>An event that was not delivered because it broke the catalogue or the parameter rules.</summary>
public sealed record AnalyticsError(string EventId, string Reason)
{
    public override string ToString() => $"Analytics event '{EventId}' was not sent: {Reason}.";
}
