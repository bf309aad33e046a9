using System.Globalization;

namespace Bulletworks.Game.Content;

/// <summary>
/// One cell value of a content object, or one member of a JSON cell: nothing, a double, a 64-bit integer,
/// a boolean, a text, a JSON object or a JSON array. A value type, so reading a cell and converting it
/// allocates nothing; <c>default</c> is the null value.
///
/// Conversions have one meaning everywhere (<see cref="ToDouble"/>, <see cref="ToInt32"/>, ...): null reads as
/// 0 or the empty text, integer reads round to nearest with ties to even, and a value that does not fit
/// fails with a clear error that ends only the operation that asked.
/// </summary>
public readonly partial struct ContentValue : IEquatable<ContentValue>
{
    // A double's bits, a long, or 0/1 for a boolean; which one is told by Kind.
    private readonly long bits;

    // The text, ContentObject or ContentArray for the reference kinds.
    private readonly object? reference;

    private ContentValue(ContentKind kind, long bits, object? reference)
    {
        Kind = kind;
        this.bits = bits;
        this.reference = reference;
    }

    public static ContentValue Null => default;

    public ContentKind Kind { get; }

    public bool IsNull => Kind == ContentKind.Null;

    /// <summary>A double or a 64-bit integer.</summary>
    public bool IsNumeric => Kind is ContentKind.Number or ContentKind.Integer;

    /// <summary>The double of a <see cref="ContentKind.Number"/> value (only meaningful for that kind).</summary>
    public double Number => Kind == ContentKind.Number ? BitConverter.Int64BitsToDouble(bits) : 0;

    public static ContentValue FromNumber(double value) => new(ContentKind.Number, BitConverter.DoubleToInt64Bits(value), null);

    public static ContentValue FromInteger(long value) => new(ContentKind.Integer, value, null);

    public static ContentValue FromBoolean(bool value) => new(ContentKind.Boolean, value ? 1 : 0, null);

    public static ContentValue FromText(string? value) => value == null ? default : new(ContentKind.Text, 0, value);

    public static ContentValue FromObject(ContentObject? value) => value == null ? default : new(ContentKind.Object, 0, value);

    public static ContentValue FromArray(ContentArray? value) => value == null ? default : new(ContentKind.Array, 0, value);

    public static implicit operator ContentValue(double value) => FromNumber(value);

    public static implicit operator ContentValue(bool value) => FromBoolean(value);

    public static implicit operator ContentValue(string? value) => FromText(value);

    public static bool operator ==(ContentValue left, ContentValue right) => left.Equals(right);

    public static bool operator !=(ContentValue left, ContentValue right) => !left.Equals(right);

    /// <summary>
    /// Equal when both are null, or of the same kind and equal: texts ordinally, doubles only to doubles,
    /// integers only to integers, booleans only to booleans, JSON values only to the same JSON value.
    /// </summary>
    public bool Equals(ContentValue other)
    {
        if (Kind != other.Kind)
        {
            return false;
        }

        return Kind switch
        {
            ContentKind.Null => true,
            ContentKind.Number => Number == other.Number,
            ContentKind.Integer or ContentKind.Boolean => bits == other.bits,
            ContentKind.Text => string.Equals((string)reference!, (string)other.reference!, StringComparison.Ordinal),
            _ => ReferenceEquals(reference, other.reference),
        };
    }

    public override bool Equals(object? obj) => obj is ContentValue other && Equals(other);

    public override int GetHashCode() => Kind switch
    {
        ContentKind.Null => 0,
        ContentKind.Text => StringComparer.Ordinal.GetHashCode((string)reference!),
        ContentKind.Object or ContentKind.Array => reference!.GetHashCode(),
        ContentKind.Number => Number.GetHashCode(), // equal doubles (0.0 and -0.0) hash alike
        _ => HashCode.Combine(Kind, bits),
    };

    /// <summary>The value as the text conversion gives it (see <see cref="ToText"/>).</summary>
    public override string ToString() => ToText();

    /// <summary>A short description for messages: the kind and, for scalars, the value.</summary>
    public string Describe() => Kind switch
    {
        ContentKind.Null => "null",
        ContentKind.Text => $"the text \"{(string)reference!}\"",
        ContentKind.Number => $"the number {Number.ToString("R", CultureInfo.InvariantCulture)}",
        ContentKind.Integer => $"the integer {bits.ToString(CultureInfo.InvariantCulture)}",
        ContentKind.Boolean => bits != 0 ? "true" : "false",
        ContentKind.Object => "a JSON object",
        _ => "a JSON array",
    };
}
