using Bulletworks.Desktop.Runtime;

namespace Bulletworks.Desktop.Simulation;

/// <summary>
/// A data folder of its own for one simulation, removed with everything in it when the run ends: empty, or holding
/// a copy of the files of another data folder (the player's), which is only read.
/// </summary>
internal sealed class ScratchFolder : IDisposable
{
    /// <summary>Files larger than this are not copied (no save or settings file is anywhere near it).</summary>
    public const long MaxCopiedBytes = 64L << 20;

    private ScratchFolder(string path) => Path = path;

    public string Path { get; }

    /// <summary>
    /// Makes the folder and copies the regular files at the top of <paramref name="copyFrom"/> into it (not the
    /// diagnostics log, which stays the player's), or says on <paramref name="error"/> why it cannot and returns null.
    /// </summary>
    public static ScratchFolder? Create(TextWriter error, string? copyFrom = null)
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"bulletworks-sim-{Guid.NewGuid():N}");
        try
        {
            Directory.CreateDirectory(path);
            var scratch = new ScratchFolder(path);
            if (copyFrom != null && Directory.Exists(copyFrom))
            {
                scratch.CopyFiles(copyFrom);
            }

            return scratch;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"bulletworks: no temporary folder for the simulation could be made ({ex.Message}).");
            error.WriteLine("Give it a folder to play in with --data-dir DIR.");
            return null;
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be removed is left for the system's temporary-file cleaning.
        }
    }

    private void CopyFiles(string from)
    {
        foreach (var file in new DirectoryInfo(from).EnumerateFiles())
        {
            // Only plain files with something in them: a link is not followed, and a pipe or a device (which
            // report no length) is never opened.
            if (file.LinkTarget != null || file.Length == 0 || file.Length > MaxCopiedBytes || file.Name is GameSession.DiagnosticsFileName or Engine.Storage.FolderLock.FileName
                || (file.Attributes & (FileAttributes.Device | FileAttributes.ReparsePoint)) != 0)
            {
                continue;
            }

            file.CopyTo(System.IO.Path.Combine(Path, file.Name));
        }
    }
}
