using Bulletworks.Game.Save.Format;

namespace Bulletworks.Game.Save;

public sealed partial class SaveSystem
{
    /// <summary>The replaced save of the last import is kept under this name.</summary>
    public const string BeforeImportFileName = FileName + ".before-import";

    // Set from an import until the components are handed their records again: a save in between would write
    // the state the import replaced over the imported file.
    private bool importPending;

    /// <summary>True between an import and the next <see cref="FillStorables"/>.</summary>
    public bool ImportPending => importPending;

    /// <summary>Saves, then returns the save file as it now stands (sealed); null when it cannot be read.</summary>
    public byte[]? ExportFile()
    {
        if (!importPending)
        {
            Save();
        }

        try
        {
            return files.Read(FileName, SaveReader.MaxFileBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"{FileName} could not be read for the export ({ex.Message}).");
            return null;
        }
    }

    /// <summary>
    /// Makes <paramref name="sealedFile"/> (checked by <see cref="SaveTransfer.Open"/>) the save: the current file
    /// is kept as "ps.s0.before-import", the imported records are sealed as the folder's newest generation and
    /// written like a save. From then until the scene hands out records again nothing is saved; the caller
    /// loads the scene again so the game plays on from the imported save. False, with nothing changed, on failure.
    /// </summary>
    public bool Import(byte[] sealedFile)
    {
        if (SaveTransfer.Open(sealedFile, out _, out var problem) is not { } bytes)
        {
            log.Error($"The import was refused: {problem}.");
            return false;
        }

        try
        {
            SaveDigest.Open(bytes, out var stream, out var imported, out _, out _);
            var next = Math.Max(generation, imported) + 1;
            SaveTransfer.Replace(files, stream, next, FlushToDisk);
            generation = next;
            importPending = true;
            unsaved = false;
            currentKeptAside = false;
            handledCurrent.Clear();
            handledChoice = null;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The import could not be written ({ex.Message}); the save is as it was.");
            TryDelete(NewFileName);
            return false;
        }
    }
}
