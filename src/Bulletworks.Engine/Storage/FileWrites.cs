using System.Runtime.InteropServices;

namespace Bulletworks.Engine.Storage;

/// <summary>
/// How the game writes its own files. A write never goes through a link: whatever stands at the name (a link to
/// a file elsewhere, an earlier file) is removed first and the file is created anew with O_CREAT|O_EXCL, which
/// refuses to follow a link that appears in between, so nothing outside the data folder is ever written. After a
/// rename the folder itself is flushed, so a power cut cannot undo the rename that put a new file in place.
/// </summary>
public static class FileWrites
{
    private const int ReadOnly = 0;
    private const int Directory = 0x10000;

    /// <summary>Writes <paramref name="data"/> as a new file at <paramref name="path"/>; with <paramref name="flush"/> it is on the disk when this returns.</summary>
    public static void WriteNew(string path, ReadOnlySpan<byte> data, bool flush)
    {
        System.IO.Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = CreateNew(path);
        stream.Write(data);
        stream.Flush(flushToDisk: flush);
    }

    /// <summary>
    /// Opens a new, empty file at <paramref name="path"/> for writing, never through a link. A link or a file at
    /// the name is removed first; a directory there is refused (<see cref="IOException"/>).
    /// </summary>
    public static FileStream CreateNew(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            RemoveFileOrLink(path);
            try
            {
                return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (attempt < 3 && PlainFile.Taken(path) && !System.IO.Directory.Exists(path))
            {
                // Something was put at the name between the removal and the creation: it goes too.
            }
        }
    }

    /// <summary>
    /// Opens <paramref name="path"/> to append to it, never through a link: a link at the name is replaced by a
    /// new file of our own first.
    /// </summary>
    public static FileStream OpenAppend(string path)
    {
        if (new FileInfo(path).LinkTarget != null)
        {
            File.Delete(path);
        }

        if (!PlainFile.Taken(path))
        {
            try
            {
                return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite);
            }
            catch (IOException) when (PlainFile.Taken(path))
            {
                // Made by someone else in between: appended to below, unless it is a link.
            }
        }

        if (new FileInfo(path).LinkTarget != null)
        {
            throw new IOException($"'{Path.GetFileName(path)}' keeps turning into a link; it is not written through.");
        }

        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
    }

    /// <summary>Renames <paramref name="from"/> to <paramref name="to"/> (replacing a file or link there) and flushes the folder.</summary>
    public static void Rename(string from, string to)
    {
        File.Move(from, to, overwrite: true);
        SyncFolder(Path.GetDirectoryName(Path.GetFullPath(to))!);
    }

    /// <summary>
    /// Flushes the folder's entries to the disk (fsync of the directory), so renames made in it survive a power
    /// cut. Where the system offers no such call it does nothing; a folder that cannot be flushed is not an error
    /// (the renames still happened), so nothing is thrown.
    /// </summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            var fd = open(folder, ReadOnly | (OperatingSystem.IsLinux() ? Directory : 0));
            if (fd < 0)
            {
                return;
            }

            fsync(fd);
            close(fd);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to ask: the renames stand, only their durability is left to the system.
        }
    }

    private static void RemoveFileOrLink(string path)
    {
        if (new FileInfo(path).LinkTarget != null || File.Exists(path))
        {
            File.Delete(path);
        }
    }

#pragma warning disable SYSLIB1054, CA1401, CA2101 // three plain calls with no marshalling to speak of
    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
#pragma warning restore SYSLIB1054, CA1401, CA2101
}
