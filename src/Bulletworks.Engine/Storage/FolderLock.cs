namespace Bulletworks.Engine.Storage;

/// <summary>
/// One run per data folder: an exclusive lock on the file ".lock" in the folder, held for as long as this object
/// lives. The lock is the operating system's (flock), so it ends with the process that holds it, however that
/// process ends: a lock file left behind by a run that was killed never blocks the next one. The file itself
/// stays; it holds nothing.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = ".lock";

    private readonly FileStream stream;

    private FolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the folder's lock, or returns null with <paramref name="problem"/> saying why: another run holds it
    /// (<paramref name="inUse"/>), or the lock file cannot be made.
    /// </summary>
    public static FolderLock? TryTake(string folder, out string problem, out bool inUse)
    {
        var path = Path.Combine(Path.GetFullPath(folder), FileName);
        inUse = false;
        try
        {
            // Never opened through a link: a link at the lock's name is replaced by a file of our own.
            if (new FileInfo(path).LinkTarget != null)
            {
                File.Delete(path);
            }

            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            problem = "";
            return new FolderLock(stream);
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            inUse = true;
            problem = $"the data folder '{Path.GetFullPath(folder)}' is in use by another run of the game";
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"the data folder '{Path.GetFullPath(folder)}' cannot be locked for this run: {ex.Message}";
            return null;
        }
    }

    public void Dispose() => stream.Dispose();

    // EWOULDBLOCK / EAGAIN (Linux 11, macOS 35) from flock, or Windows' sharing violation.
    private static bool IsHeldElsewhere(IOException ex) => ex.HResult is 11 or 35 or unchecked((int)0x80070020);
}
