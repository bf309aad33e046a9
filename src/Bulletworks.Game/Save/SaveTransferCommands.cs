/*
 * Runs each direction as one line of checks that returns at the first failure, so the folder's
 * save stays untouched until SaveTransfer.Replace, the last step of an import. The two methods
 * share no state: each builds its own DataFolder and SaveFiles and reports through the writers it
 * is given. Import checks the incoming file before it creates or locks the folder, then keeps the
 * lock through the comparison, the question and the replacement.
 */
using Bulletworks.Engine.Storage;
using Bulletworks.Game.Save.Format;

namespace Bulletworks.Game.Save;

/// <summary>
/// <c>save export FILE</c> and <c>save import FILE [--yes]</c>: the save of a data folder as text and back. Both
/// exit 0 when done, 1 when refused (nothing changed) and 2 when there is no save to export. Import checks the
/// file as <see cref="SaveTransfer.Open"/> does, says what it holds and what it would replace, and asks before
/// replacing unless told yes; it never runs while the game (or another tool) has the folder open.
/// </summary>
public static class SaveTransferCommands
{
    public const int Done = 0;
    public const int Refused = 1;
    /// <summary>
    /// Returned by Export alone; for Import a folder without a save is a normal target.
    /// </summary>
    public const int NoSaveFile = 2;

    /// <summary>
    /// Takes no folder lock and reads "ps.s0" alone, so a newer "ps.s0.new" or the backup is not
    /// exported in its place.
    /// </summary>
    public static int Export(string dataFolder, string file, TextWriter output, TextWriter error)
    {
        var folder = new DataFolder(dataFolder);
        var files = new SaveFiles(folder);
        var current = SaveCandidate.Read(files, SaveSystem.FileName);
        if (current == null)
        {
            error.WriteLine($"There is no save file in {folder.Path} to export.");
            return NoSaveFile;
        }

        SaveSummary? summary = null;
        var problem = current.Bytes == null ? current.Problem : "";
        // When Bytes is null, Open is skipped and the problem set above survives; otherwise Open
        // overwrites it. Getting past this test means summary is set.
        if (current.Bytes == null || SaveTransfer.Open(current.Bytes, out summary, out problem) == null)
        {
            error.WriteLine($"The save in {folder.Path} is not exported: {problem}. Start the game once to let it recover the save, then export again.");
            return Refused;
        }

        try
        {
            File.WriteAllText(file, SaveTransfer.ToText(current.Bytes) + Environment.NewLine);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"{file} could not be written: {ex.Message}");
            return Refused;
        }

        output.WriteLine($"Exported the save of {folder.Path} ({summary!.Describe()}) to {Path.GetFullPath(file)}.");
        return Done;
    }

    public static int Import(string dataFolder, string file, bool yes, TextReader input, TextWriter output, TextWriter error)
    {
        byte[] content;
        try
        {
            // Twice the save limit leaves room for base64: 57 bytes become 76 characters plus a
            // line break, about 1.37 times the size.
            content = PlainFile.ReadBounded(Path.GetFullPath(file), SaveReader.MaxFileBytes * 2);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"{file} is refused: it cannot be read ({ex.Message.TrimEnd('.')}). Nothing was changed.");
            return Refused;
        }

        if (SaveTransfer.Open(content, out var summary, out var problem) is not { } bytes)
        {
            error.WriteLine($"{file} is refused: {problem}. Nothing was changed.");
            return Refused;
        }

        var folder = new DataFolder(dataFolder);
        Directory.CreateDirectory(folder.Path);
        // Held until the method returns, also while the question waits, so the save described
        // below is still the one replaced.
        using var held = FolderLock.TryTake(folder.Path, out var why, out _);
        if (held == null)
        {
            error.WriteLine($"The save is not imported: {why}. Close the game on that folder first. Nothing was changed.");
            return Refused;
        }

        var files = new SaveFiles(folder);
        var current = SaveCandidate.Read(files, SaveSystem.FileName);
        output.WriteLine($"{file} holds a save at {summary!.Describe()}.");
        output.WriteLine(current?.Result.Save is { } now
            ? $"It would replace the save in {folder.Path} ({SaveTransfer.Summarise(now, current.Generation).Describe()}), which is kept as {SaveSystem.BeforeImportFileName}."
            : $"There is no save in {folder.Path} yet; it would become the save there.");
        if (!yes)
        {
            output.Write("Replace it? [y/N] ");
            output.Flush();
            var answer = input.ReadLine()?.Trim();
            // End of input gives null and a bare Enter gives an empty string; both count as no.
            if (answer is not ("y" or "Y" or "yes" or "Yes" or "YES"))
            {
                output.WriteLine("Nothing was changed.");
                return Refused;
            }
        }

        try
        {
            // These bytes already passed SaveTransfer.Open; they are opened again for the unsealed
            // stream and its generation.
            SaveDigest.Open(bytes, out var stream, out var imported, out _, out _);
            // The new generation must exceed all copies in the folder, or a start could prefer an
            // older one: folder 50 and import 40 give 51, folder 12 and import 40 give 41.
            SaveTransfer.Replace(files, stream, Math.Max(SaveTransfer.NewestGeneration(files), imported) + 1, flush: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"The save could not be written ({ex.Message}); the folder is as it was.");
            return Refused;
        }

        output.WriteLine($"Imported: the game in {folder.Path} goes on from {summary.Describe()}.");
        return Done;
    }
}
