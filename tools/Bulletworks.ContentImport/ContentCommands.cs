using Bulletworks.ContentImport.Checking;
using Bulletworks.Game.Content;

namespace Bulletworks.ContentImport;

/// <summary>
/// The content commands behind <c>bulletworks content import</c> and <c>bulletworks content check</c>.
/// Each returns an exit code: 0 success, 1 a content problem (every problem is written to the error
/// writer), 2 a usage problem.
/// </summary>
public static partial class ContentCommands
{
    public const int Success = 0;

    public const int ContentProblem = 1;

    public const int UsageProblem = 2;

    /// <summary>
    /// Imports every sheet of <paramref name="sheetsDir"/> and writes one stored file per object into
    /// <paramref name="contentDir"/>. Everything is validated first: on any problem nothing is written. Each
    /// file is then replaced atomically, and files that already hold the same text are left untouched.
    /// </summary>
    public static int Import(string sheetsDir, string contentDir, TextWriter output, TextWriter error)
    {
        var imported = ImportedContent.FromSheets(sheetsDir);
        if (Report(imported.Problems, error))
        {
            error.WriteLine("Nothing was written.");
            return ContentProblem;
        }

        try
        {
            Directory.CreateDirectory(contentDir);
            var written = 0;
            foreach (var (_, fileName, text) in imported.Objects)
            {
                if (StoredContentWriter.Write(Path.Combine(contentDir, fileName), text))
                {
                    written++;
                    output.WriteLine($"wrote {fileName}");
                }
            }

            foreach (var orphan in Orphans(imported, contentDir))
            {
                output.WriteLine($"note: {orphan} has no sheet; remove it or add its sheet");
            }

            output.WriteLine($"Imported {imported.Objects.Count} sheets: {written} written, {imported.Objects.Count - written} unchanged.");
            return Success;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Writing into {contentDir} failed: {ex.Message}");
            return ContentProblem;
        }
    }

    /// <summary>Fails when any sheet and its stored file disagree, a stored file is missing, or a stored file has no sheet.</summary>
    public static int Verify(string sheetsDir, string contentDir, TextWriter output, TextWriter error)
    {
        var imported = ImportedContent.FromSheets(sheetsDir);
        var problems = new List<string>(imported.Problems);
        foreach (var (_, fileName, text) in imported.Objects)
        {
            var path = Path.Combine(contentDir, fileName);
            if (!File.Exists(path))
            {
                problems.Add($"{fileName} is missing; run the content import");
            }
            else if (!StoredContentWriter.SameText(File.ReadAllText(path), text))
            {
                problems.Add($"{fileName} disagrees with its sheet; run the content import");
            }
        }

        problems.AddRange(Orphans(imported, contentDir).Select(orphan => $"{orphan} has no sheet"));
        if (Report(problems, error))
        {
            return ContentProblem;
        }

        output.WriteLine($"Stored content agrees with all {imported.Objects.Count} sheets.");
        return Success;
    }

    /// <summary>
    /// Loads every stored file of <paramref name="contentDir"/> and checks that the content holds everything
    /// the game reads (see <see cref="ContentChecker"/>).
    /// </summary>
    public static int Check(string contentDir, TextWriter output, TextWriter error)
    {
        ContentLibrary library;
        try
        {
            library = ContentLibrary.Load(contentDir);
        }
        catch (ContentLoadException ex)
        {
            Report(ex.Problems, error);
            return ContentProblem;
        }

        if (Report(ContentChecker.Check(library), error))
        {
            return ContentProblem;
        }

        output.WriteLine($"Content check passed: {library.Names.Count} objects.");
        return Success;
    }

    private static IEnumerable<string> Orphans(ImportedContent imported, string contentDir)
    {
        if (!Directory.Exists(contentDir))
        {
            return [];
        }

        var expected = imported.Objects.Select(o => o.FileName).ToHashSet(StringComparer.Ordinal);
        return Directory.GetFiles(contentDir, "*" + ContentFile.Extension)
            .Select(Path.GetFileName)
            .Where(name => !expected.Contains(name!))
            .Order(StringComparer.Ordinal)!;
    }

    private static bool Report(IReadOnlyCollection<string> problems, TextWriter error)
    {
        foreach (var problem in problems)
        {
            error.WriteLine(problem);
        }

        if (problems.Count > 0)
        {
            error.WriteLine(problems.Count == 1 ? "1 problem." : $"{problems.Count} problems.");
        }

        return problems.Count > 0;
    }
}
