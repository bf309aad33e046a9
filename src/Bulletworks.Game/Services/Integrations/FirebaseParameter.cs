namespace Bulletworks.Game.Services.Integrations;

/// <summary>The three value kinds the Firebase service accepts.</summary>
public enum FirebaseParameterKind
{
    Text,
    Integer,
    Double,
}

/// <summary>One Firebase event parameter: a name and a text, a 64-bit integer or a double.</summary>
public sealed class FirebaseParameter
{
    private FirebaseParameter(string name, FirebaseParameterKind kind, string? text, long integer, double real)
    {
        Name = name;
        Kind = kind;
        Text = text;
        Integer = integer;
        Double = real;
    }

    public string Name { get; }

    public FirebaseParameterKind Kind { get; }

    public string? Text { get; }

    public long Integer { get; }

    public double Double { get; }

    /// <summary>The value itself: a string, a long or a double.</summary>
    public object Value => Kind switch
    {
        FirebaseParameterKind.Text => Text ?? string.Empty,
        FirebaseParameterKind.Integer => Integer,
        _ => Double,
    };

    public static FirebaseParameter OfText(string name, string value) => new(name, FirebaseParameterKind.Text, value, 0, 0);

    public static FirebaseParameter OfInteger(string name, long value) => new(name, FirebaseParameterKind.Integer, null, value, 0);

    public static FirebaseParameter OfDouble(string name, double value) => new(name, FirebaseParameterKind.Double, null, 0, value);

    public override string ToString() => $"{Name}={Value}";
}
