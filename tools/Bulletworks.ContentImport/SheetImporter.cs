using Bulletworks.Game.Content;

namespace Bulletworks.ContentImport;

/// <summary>
/// Runs the import step over one sheet: row 1 holds the column ids, row 2 the column types, every further row
/// is data. Every problem is collected with the sheet, the row and the column it is in; the object is only
/// returned when there were none.
/// </summary>
internal static class SheetImporter
{
    public static ContentData? Import(Sheet sheet, List<string> problems)
    {
        var before = problems.Count;
        void Fail(int row, string? column, string message) =>
            problems.Add(column == null ? $"{sheet.FileName} row {row}: {message}" : $"{sheet.FileName} row {row} column \"{column}\": {message}");

        if (sheet.Records.Count < 2)
        {
            problems.Add($"{sheet.FileName}: a sheet needs a row of column ids and a row of column types");
            return null;
        }

        var ids = sheet.Records[0];
        var types = sheet.Records[1];
        var columns = ColumnCount(ids.Cells);
        var header = new List<ContentCell>(columns);
        for (var i = 0; i < columns; i++)
        {
            var id = ids.Cells[i];
            if (id.Length == 0 || id.Trim() != id)
            {
                Fail(ids.Row, null, id.Length == 0 ? $"column {i + 1} has no id" : $"the column id \"{id}\" has surrounding blanks");
                continue;
            }

            var type = i < types.Cells.Length ? types.Cells[i] : string.Empty;
            if (header.Any(c => c.ColumnId == id))
            {
                Fail(ids.Row, id, "the column is repeated");
            }
            else if (type.Trim().Length == 0)
            {
                Fail(types.Row, id, "the column has no type (Number, Boolean, JSON or a text type such as Text)");
            }
            else if (ContentTypes.NearMiss(type) is { } meant)
            {
                Fail(types.Row, id, $"the type \"{type}\" is not a type name; type names are exact: write \"{meant}\"");
            }

            header.Add(new ContentCell(id, type));
        }

        for (var i = columns; i < types.Cells.Length; i++)
        {
            if (types.Cells[i].Trim().Length > 0)
            {
                Fail(types.Row, null, $"the type \"{types.Cells[i]}\" in column {i + 1} has no column id above it");
            }
        }

        ContentData content = sheet.IsRow ? new ContentDataRow() : new ContentDataTable();
        content.Name = sheet.Name;
        try
        {
            content.AddTypes(header);
        }
        catch (ContentImportException ex)
        {
            Fail(types.Row, ex.Column, ex.Message);
        }

        if (problems.Count > before)
        {
            return null;
        }

        var dataRows = 0;
        foreach (var record in sheet.Records.Skip(2))
        {
            if (record.Cells.All(string.IsNullOrWhiteSpace))
            {
                continue; // a blank spreadsheet row
            }

            dataRows++;
            AddRecord(content, header, record, Fail);
        }

        if (sheet.IsRow && dataRows != 1)
        {
            problems.Add($"{sheet.FileName}: a single-row sheet has exactly one data row; this one has {dataRows}");
        }

        return problems.Count > before ? null : content;
    }

    private static void AddRecord(ContentData content, List<ContentCell> header, SheetRecord record, Action<int, string?, string> fail)
    {
        for (var i = header.Count; i < record.Cells.Length; i++)
        {
            if (record.Cells[i].Trim().Length > 0)
            {
                // The import step would drop it; a value nobody reads is more likely a missing column id.
                fail(record.Row, null, $"the value \"{record.Cells[i]}\" in column {i + 1} lies beyond the last column");
                return;
            }
        }

        if (record.Cells.Length < header.Count)
        {
            fail(record.Row, header[record.Cells.Length].ColumnId, $"the row has {record.Cells.Length} cells; the sheet has {header.Count} columns");
            return;
        }

        // Every cell is tried first, so one run reports every malformed cell of the row.
        var cells = new ContentCell[header.Count];
        var malformed = false;
        for (var i = 0; i < header.Count; i++)
        {
            cells[i] = new ContentCell(header[i].ColumnId, record.Cells[i]);
            try
            {
                ContentData.ParseCell(header[i].Text, record.Cells[i]);
            }
            catch (ContentImportException ex)
            {
                fail(record.Row, header[i].ColumnId, ex.Message);
                malformed = true;
            }
        }

        if (malformed)
        {
            return;
        }

        try
        {
            content.AddRow(cells);
        }
        catch (ContentImportException ex)
        {
            fail(record.Row, ex.Column, ex.Message);
        }
    }

    // Spreadsheet exports often end rows with empty cells: the columns are the ids up to the last non-empty one.
    private static int ColumnCount(string[] ids)
    {
        var count = ids.Length;
        while (count > 0 && ids[count - 1].Trim().Length == 0)
        {
            count--;
        }

        return count;
    }
}
