namespace Bulletworks.Game.Services;

/// <summary>The four kinds of value an analytics parameter is added with.</summary>
public enum AnalyticsParamKind
{
    Text,
    Double,
    Int32,
    Int64,
}

/// <summary>One parameter of a catalogued event: its name and the kind it is added with.</summary>
public sealed record AnalyticsParam(string Name, AnalyticsParamKind Kind)
{
    public override string ToString() => $"'{Name}' ({Kind})";
}
