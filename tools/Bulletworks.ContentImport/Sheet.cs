namespace Bulletworks.ContentImport;

/// <summary>One spreadsheet as read from its CSV file: its object name, its kind and its records.</summary>
internal sealed record Sheet(string Name, string FileName, bool IsRow, IReadOnlyList<SheetRecord> Records)
{
    /// <summary>Sheets named <c>&lt;name&gt;.row.csv</c> are single-row objects; every other sheet is a table.</summary>
    public const string RowSuffix = ".row.csv";

    public const string Extension = ".csv";

    /// <summary>The object name and kind a sheet's file name gives, or null when it is not a sheet name.</summary>
    public static (string Name, bool IsRow)? ParseFileName(string fileName)
    {
        if (fileName.EndsWith(RowSuffix, StringComparison.Ordinal))
        {
            return (fileName[..^RowSuffix.Length], true);
        }

        return fileName.EndsWith(Extension, StringComparison.Ordinal) ? (fileName[..^Extension.Length], false) : null;
    }

    /// <summary>Object names become file names: lower-case letters, digits, "_" and "-" only.</summary>
    public static bool IsValidName(string name) =>
        name.Length > 0 && name.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_' or '-');
}

/// <summary>One CSV record: the row number it starts on (1-based) and its cells.</summary>
internal sealed record SheetRecord(int Row, string[] Cells);
