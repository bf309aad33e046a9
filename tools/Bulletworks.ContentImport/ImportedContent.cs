using Bulletworks.Game.Content;

namespace Bulletworks.ContentImport;

/// <summary>The import of a whole sheets folder held in memory: every object with its stored file text, or the problems.</summary>
internal sealed class ImportedContent
{
    public List<(ContentData Content, string FileName, string Text)> Objects { get; } = [];

    public List<string> Problems { get; } = [];

    /// <summary>Reads and imports every sheet of <paramref name="sheetsDir"/>; nothing is written.</summary>
    public static ImportedContent FromSheets(string sheetsDir)
    {
        var result = new ImportedContent();
        if (!Directory.Exists(sheetsDir))
        {
            result.Problems.Add($"The sheets folder {sheetsDir} does not exist.");
            return result;
        }

        var files = Directory.GetFiles(sheetsDir, "*" + Sheet.Extension).Order(StringComparer.Ordinal).ToList();
        if (files.Count == 0)
        {
            result.Problems.Add($"The sheets folder {sheetsDir} holds no sheets (*.csv).");
            return result;
        }

        var sources = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var (sheet, problem) = SheetReader.Read(file);
            if (sheet == null)
            {
                result.Problems.Add(problem!);
                continue;
            }

            if (sources.TryGetValue(sheet.Name, out var other))
            {
                result.Problems.Add($"{sheet.FileName}: the object \"{sheet.Name}\" also comes from {other}");
                continue;
            }

            sources[sheet.Name] = sheet.FileName;
            if (SheetImporter.Import(sheet, result.Problems) is { } content)
            {
                content.Store();
                var text = ContentFile.Write(content);
                Reload(text, content.Name, sheet.FileName, result.Problems);
                result.Objects.Add((content, content.Name + ContentFile.Extension, text));
            }
        }

        return result;
    }

    // The written text must load back exactly as the game will read it; anything else is a fault of this tool.
    private static void Reload(string text, string name, string sheetFile, List<string> problems)
    {
        try
        {
            ContentFile.Parse(text, name, name + ContentFile.Extension);
        }
        catch (ContentLoadException ex)
        {
            problems.Add($"{sheetFile}: the stored form does not load back: {ex.Message}");
        }
    }
}
