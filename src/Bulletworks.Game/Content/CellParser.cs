using System.Globalization;
using System.Text.Json;

namespace Bulletworks.Game.Content;

/// <summary>The import step's cell conversion, by column type name.</summary>
internal static class CellParser
{
    public static ContentValue Parse(string type, string cellValue) => type switch
    {
        ContentTypes.Number => ParseNumber(cellValue),
        ContentTypes.Boolean => ParseBoolean(cellValue),
        ContentTypes.Json => ParseJson(cellValue),
        _ => ContentValue.FromText(cellValue),
    };

    // The culture-neutral format: "." as decimal point, exponent allowed, "," accepted as a group separator.
    // Not-a-number and infinities parse in that format but have no JSON form, so they are refused here.
    private static ContentValue ParseNumber(string text)
    {
        if (double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var value)
            && double.IsFinite(value))
        {
            return ContentValue.FromNumber(value);
        }

        throw new ContentImportException($"\"{text}\" is not a Number (write digits with \".\" as the decimal point, such as 2.5 or 1e6).");
    }

    private static ContentValue ParseBoolean(string text) =>
        bool.TryParse(text, out var value)
            ? ContentValue.FromBoolean(value)
            : throw new ContentImportException($"\"{text}\" is not a Boolean (write true or false).");

    private static ContentValue ParseJson(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return ContentValue.Null;
        }

        try
        {
            return ContentJson.Parse(text);
        }
        catch (Exception ex) when (ex is JsonException or FormatException)
        {
            throw new ContentImportException($"\"{Shorten(text)}\" is not valid JSON: {ex.Message}");
        }
    }

    private static string Shorten(string text) => text.Length <= 60 ? text : string.Concat(text.AsSpan(0, 57), "...");
}
