/*
 * Turns one CSV file into a Sheet or into a message saying why that failed; exactly one of the two
 * is returned non-null. Read judges the file name before it opens the file, then collects the
 * records in file order. Parser and file errors come back as text, so ImportedContent can carry on
 * with the next sheet.
 */
using System.Globalization;
using System.Text;
using CsvHelper;
using CsvHelper.Configuration;

namespace Bulletworks.ContentImport;

/// <summary>Reads a sheet's CSV file into records: comma-separated, RFC 4180 quoting, UTF-8 (with or without BOM).</summary>
internal static class SheetReader
{
    /// <summary>
    /// The fixed comma and invariant culture keep parsing independent of the machine's regional
    /// settings. The column ids arrive as an ordinary record, which SheetImporter expects at index
    /// 0.
    /// </summary>
    private static readonly CsvConfiguration Config = new(CultureInfo.InvariantCulture)
    {
        HasHeaderRecord = false,
        IgnoreBlankLines = true,
        Delimiter = ",",
        DetectDelimiter = false,
    };

    /// <summary>Reads the sheet, or returns the problem that stopped the reading.</summary>
    public static (Sheet? Sheet, string? Problem) Read(string path)
    {
        var fileName = Path.GetFileName(path);
        if (Sheet.ParseFileName(fileName) is not { } parsed)
        {
            return (null, $"{fileName}: not a sheet name (sheets end in .csv, single-row sheets in .row.csv)");
        }

        if (!Sheet.IsValidName(parsed.Name))
        {
            return (null, $"{fileName}: the object name \"{parsed.Name}\" may only use lower-case letters, digits, \"_\" and \"-\"");
        }

        var records = new List<SheetRecord>();
        // Declared outside the try so that the catch can read its row and the finally can dispose
        // it; it stays null if opening the file fails.
        CsvParser? parser = null;
        try
        {
            using var reader = new StreamReader(path, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            parser = new CsvParser(reader, Config);
            while (parser.Read())
            {
                records.Add(new SheetRecord(parser.Row, parser.Record ?? []));
            }
        }
        catch (CsvHelperException ex)
        {
            var row = parser?.Row ?? 0;
            return (null, $"{fileName} row {row}: the CSV is malformed ({FirstLine(ex.Message)})");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            return (null, $"{fileName}: the file cannot be read: {ex.Message}");
        }
        finally
        {
            parser?.Dispose();
        }

        return (new Sheet(parsed.Name, fileName, parsed.IsRow, records), null);
    }

    /// <summary>
    /// Keeps each problem on one line: "bad\r\nmore" is cut at index 3 and gives "bad".
    /// </summary>
    private static string FirstLine(string message)
    {
        var end = message.IndexOfAny(['\r', '\n']);
        return (end < 0 ? message : message[..end]).Trim();
    }
}
