namespace Bulletworks.Game.Services;

/// <summary>One parameter of an event as it was added: its name, its kind, and its text or number.</summary>
internal readonly struct AnalyticsValue
{
    private readonly long bits;

    private AnalyticsValue(string name, AnalyticsParamKind kind, string? text, long bits)
    {
        Name = name;
        Kind = kind;
        Text = text;
        this.bits = bits;
    }

    public string Name { get; }

    public AnalyticsParamKind Kind { get; }

    /// <summary>The text of a <see cref="AnalyticsParamKind.Text"/> value (never null for one).</summary>
    public string? Text { get; }

    /// <summary>The number of an integer kind.</summary>
    public long Integer => bits;

    /// <summary>The number of a <see cref="AnalyticsParamKind.Double"/> value.</summary>
    public double Real => BitConverter.Int64BitsToDouble(bits);

    public static AnalyticsValue OfText(string name, string text) => new(name, AnalyticsParamKind.Text, text, 0);

    public static AnalyticsValue OfInteger(string name, AnalyticsParamKind kind, long value) => new(name, kind, null, value);

    public static AnalyticsValue OfDouble(string name, double value) =>
        new(name, AnalyticsParamKind.Double, null, BitConverter.DoubleToInt64Bits(value));
}
