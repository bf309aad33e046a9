using System.Text.Json;

namespace Bulletworks.Game.Content;

/// <summary>
/// Reads and writes the JSON of content values. Reading turns numbers with a fraction or exponent into doubles
/// and numbers without either into 64-bit integers; writing keeps the matching rule.
/// </summary>
internal static partial class ContentJson
{
    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
        MaxDepth = 64,
    };

    public static JsonDocumentOptions DocumentOptions => ReaderOptions;

    /// <summary>Parses a JSON text into a value; a repeated member name is a <see cref="FormatException"/>.</summary>
    public static ContentValue Parse(string json)
    {
        using var document = JsonDocument.Parse(json, ReaderOptions);
        return FromElement(document.RootElement);
    }

    public static ContentValue FromElement(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Null:
                return ContentValue.Null;
            case JsonValueKind.True:
                return ContentValue.FromBoolean(true);
            case JsonValueKind.False:
                return ContentValue.FromBoolean(false);
            case JsonValueKind.String:
                return ContentValue.FromText(element.GetString());
            case JsonValueKind.Number:
                // A number without fraction or exponent that fits 64 bits is an integer; anything else a double.
                if (element.TryGetInt64(out var integer))
                {
                    return ContentValue.FromInteger(integer);
                }

                return element.TryGetDouble(out var number) && double.IsFinite(number)
                    ? ContentValue.FromNumber(number)
                    : throw new FormatException($"The number {element.GetRawText()} is out of range.");
            case JsonValueKind.Array:
                {
                    var items = new ContentValue[element.GetArrayLength()];
                    var i = 0;
                    foreach (var item in element.EnumerateArray())
                    {
                        items[i++] = FromElement(item);
                    }

                    return ContentValue.FromArray(new ContentArray(items));
                }

            case JsonValueKind.Object:
                return ContentValue.FromObject(new ContentObject(ReadMembers(element)));
            default:
                throw new FormatException($"Unexpected JSON value kind {element.ValueKind}.");
        }
    }

    public static OrderedDictionary<string, ContentValue> ReadMembers(JsonElement element)
    {
        var members = new OrderedDictionary<string, ContentValue>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            if (!members.TryAdd(property.Name, FromElement(property.Value)))
            {
                throw new FormatException($"The member \"{property.Name}\" is repeated.");
            }
        }

        return members;
    }
}
