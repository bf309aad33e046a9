using System.Globalization;

namespace Bulletworks.Game.Content;

public readonly partial struct ContentValue
{
    // The first double at or above 2^63: a rounded double converts to long only below it.
    private const double LongLimit = 9223372036854775808.0;

    /// <summary>
    /// To double: a double unchanged, an integer widened, a boolean as 1 or 0, a text parsed in the current
    /// culture, null as 0. A JSON value, or a text that is not a number, fails with a <see cref="FormatException"/>.
    /// </summary>
    public double ToDouble() => Kind switch
    {
        ContentKind.Null => 0,
        ContentKind.Number => Number,
        ContentKind.Integer => bits,
        ContentKind.Boolean => bits,
        ContentKind.Text => ParseText((string)reference!),
        _ => throw new FormatException($"{Describe()} cannot be read as a number."),
    };

    /// <summary>To single-precision float: the double narrowed; null as 0.</summary>
    public float ToSingle() => (float)ToDouble();

    /// <summary>
    /// To 32-bit integer: rounded to the nearest integer with ties to even (2.5 reads as 2, 3.5 as 4); null as 0.
    /// A value outside the range fails with an <see cref="OverflowException"/>.
    /// </summary>
    public int ToInt32()
    {
        if (Kind == ContentKind.Integer)
        {
            return bits is >= int.MinValue and <= int.MaxValue
                ? (int)bits
                : throw new OverflowException($"{Describe()} is outside the range of a 32-bit integer.");
        }

        var rounded = Math.Round(ToDouble(), MidpointRounding.ToEven);
        return rounded is >= int.MinValue and <= int.MaxValue
            ? (int)rounded
            : throw new OverflowException($"{Describe()} is outside the range of a 32-bit integer.");
    }

    /// <summary>To 64-bit integer: as <see cref="ToInt32"/> with the 64-bit range.</summary>
    public long ToInt64()
    {
        if (Kind == ContentKind.Integer)
        {
            return bits;
        }

        var rounded = Math.Round(ToDouble(), MidpointRounding.ToEven);
        return rounded >= -LongLimit && rounded < LongLimit
            ? (long)rounded
            : throw new OverflowException($"{Describe()} is outside the range of a 64-bit integer.");
    }

    /// <summary>To boolean: a boolean unchanged, a number true when not 0, a text "true"/"false" in any case, null false.</summary>
    public bool ToBoolean() => Kind switch
    {
        ContentKind.Null => false,
        ContentKind.Boolean => bits != 0,
        ContentKind.Number => Number != 0,
        ContentKind.Integer => bits != 0,
        ContentKind.Text => bool.TryParse((string)reference!, out var b)
            ? b
            : throw new FormatException($"{Describe()} cannot be read as a boolean."),
        _ => throw new FormatException($"{Describe()} cannot be read as a boolean."),
    };

    /// <summary>The JSON object of an <see cref="ContentKind.Object"/> value; any other kind fails.</summary>
    public ContentObject AsObject() => reference as ContentObject
        ?? throw new InvalidCastException($"{Describe()} is not a JSON object.");

    /// <summary>The JSON array of an <see cref="ContentKind.Array"/> value; any other kind fails.</summary>
    public ContentArray AsArray() => reference as ContentArray
        ?? throw new InvalidCastException($"{Describe()} is not a JSON array.");

    /// <summary>A member of a JSON object cell; a missing member fails with a key-not-found error.</summary>
    public ContentValue this[string member] => AsObject()[member];

    /// <summary>An entry of a JSON array cell; a position outside the array fails.</summary>
    public ContentValue this[int index] => AsArray()[index];

    /// <summary>Entries of an array or members of an object; 0 for every other kind.</summary>
    public int Count => reference switch
    {
        ContentArray array => array.Count,
        ContentObject obj => obj.Count,
        _ => 0,
    };

    private double ParseText(string text) =>
        double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var value)
            ? value
            : throw new FormatException($"{Describe()} cannot be read as a number.");
}
