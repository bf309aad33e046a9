using System.Globalization;

namespace Bulletworks.Game.Content;

public readonly partial struct ContentValue
{
    /// <summary>
    /// To text: a text unchanged, null as the empty text, a number in general decimal form without a fraction
    /// for whole values (3.0 gives "3"), a boolean as "True"/"False", a JSON value as its JSON text. Numbers are
    /// written in the invariant culture, so an id such as 2.5 reads the same on every machine.
    /// </summary>
    public string ToText() => Kind switch
    {
        ContentKind.Null => string.Empty,
        ContentKind.Text => (string)reference!,
        ContentKind.Number => Number.ToString(CultureInfo.InvariantCulture),
        ContentKind.Integer => bits.ToString(CultureInfo.InvariantCulture),
        ContentKind.Boolean => bits != 0 ? bool.TrueString : bool.FalseString,
        _ => ContentJson.Write(this),
    };

    /// <summary>
    /// Whether <see cref="ToText"/> equals <paramref name="text"/> ordinally, without building the text for
    /// scalars: the row lookup runs in per-frame paths and must not allocate.
    /// </summary>
    public bool TextEquals(string text)
    {
        switch (Kind)
        {
            case ContentKind.Null:
                return text.Length == 0;
            case ContentKind.Text:
                return string.Equals((string)reference!, text, StringComparison.Ordinal);
            case ContentKind.Boolean:
                return string.Equals(bits != 0 ? bool.TrueString : bool.FalseString, text, StringComparison.Ordinal);
            case ContentKind.Number:
            case ContentKind.Integer:
                {
                    Span<char> buffer = stackalloc char[32];
                    var written = Kind == ContentKind.Number
                        ? Number.TryFormat(buffer, out var n, default, CultureInfo.InvariantCulture) ? n : -1
                        : bits.TryFormat(buffer, out var m, default, CultureInfo.InvariantCulture) ? m : -1;
                    return written >= 0 && buffer[..written].SequenceEqual(text);
                }

            default:
                return string.Equals(ToText(), text, StringComparison.Ordinal);
        }
    }
}
