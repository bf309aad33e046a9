using System.Globalization;
using Bulletworks.ContentImport;
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Tests.Content;

/// <summary>Small builders for content tests: tables from cells, temporary folders, the fixture sheets, cultures.</summary>
internal static class ContentTestKit
{
    public static string RepositoryRoot { get; } = ContentCommands.FindRepositoryRoot(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("The tests run outside the repository.");

    /// <summary>A complete, small content set that passes the content check.</summary>
    public static string FixtureSheets { get; } = Path.Combine(RepositoryRoot, "tests", "Bulletworks.Game.Tests", "Content", "fixtures", "sheets");

    /// <summary>A table built by the import step: a header of column ids, a row of types, then data rows.</summary>
    public static ContentDataTable Table(string header, string types, params string[][] rows)
    {
        var ids = header.Split(',');
        var table = new ContentDataTable { Name = "test" };
        table.AddTypes([.. ids.Zip(types.Split(','), (id, type) => new ContentCell(id, type))]);
        foreach (var row in rows)
        {
            table.AddRow([.. ids.Zip(row, (id, text) => new ContentCell(id, text))]);
        }

        return table;
    }

    /// <summary>A table loaded from hand-written stored texts, as the game would load it.</summary>
    public static ContentDataTable Stored(string serializedTypes, string serializedData)
    {
        var table = new ContentDataTable { Name = "test", serializedTypes = serializedTypes, _serializedData = serializedData };
        table.Load();
        return table;
    }

    /// <summary>Copies the fixture sheets into <paramref name="target"/>, applying text edits (file, old text, new text).</summary>
    public static string CopyFixture(string target, params (string File, string Old, string New)[] edits)
    {
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(FixtureSheets))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        }

        foreach (var (file, old, replacement) in edits)
        {
            var path = Path.Combine(target, file);
            var text = File.ReadAllText(path);
            Assert.Contains(old, text);
            File.WriteAllText(path, text.Replace(old, replacement, StringComparison.Ordinal));
        }

        return target;
    }

    /// <summary>Runs the import and returns (exit code, output, error).</summary>
    public static (int Code, string Output, string Error) Import(string sheets, string content)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        var code = ContentCommands.Import(sheets, content, output, error);
        return (code, output.ToString(), error.ToString());
    }

    public static (int Code, string Output, string Error) Check(string content)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        var code = ContentCommands.Check(content, output, error);
        return (code, output.ToString(), error.ToString());
    }

    public static (int Code, string Output, string Error) Verify(string sheets, string content)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        var code = ContentCommands.Verify(sheets, content, output, error);
        return (code, output.ToString(), error.ToString());
    }
}

/// <summary>A fresh temporary folder, deleted on dispose.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"bw-content-{Guid.NewGuid():N}");

    public TempFolder() => Directory.CreateDirectory(Path);

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaning.
        }
    }
}

/// <summary>Runs code under a culture and restores the previous one.</summary>
internal sealed class CultureScope : IDisposable
{
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}
