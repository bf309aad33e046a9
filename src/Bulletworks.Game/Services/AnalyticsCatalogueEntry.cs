namespace Bulletworks.Game.Services;

/// <summary>An event the game sends: its name, its parameters in the order added, and when it is sent.</summary>
public sealed record AnalyticsCatalogueEntry(string Name, IReadOnlyList<AnalyticsParam> Parameters, string SentWhen)
{
    /// <summary>The count the sender declares when creating the event.</summary>
    public int Count => Parameters.Count;
}
