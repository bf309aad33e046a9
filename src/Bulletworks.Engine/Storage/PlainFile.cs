namespace Bulletworks.Engine.Storage;

/// <summary>
/// Reads the game's own files (save, preferences, content) defensively. A link is followed to what it names;
/// then anything but a regular file with content is refused before it is opened: a directory by its
/// attributes, and FIFOs, sockets and devices by the size the system reports for them (always 0), so a pipe
/// never blocks the game and a link to an endless device never fills memory. An empty regular file is refused
/// the same way: none of these files is valid empty. A link that leads round in a loop is refused like a device.
/// Reads are bounded: a file that grows past the bound while it is read is refused too.
/// </summary>
public static class PlainFile
{
    /// <summary>What the path holds, from the file system's metadata alone.</summary>
    public enum Kind
    {
        Missing,
        Regular,
        Directory,

        /// <summary>A FIFO, socket or device, an empty file, or a link that never ends in a file: nothing to read.</summary>
        Special,
    }

    public static Kind KindOf(string path)
    {
        FileSystemInfo info = new FileInfo(path);
        try
        {
            if (info.LinkTarget != null)
            {
                // A dangling link resolves to nothing: a missing file.
                info = info.ResolveLinkTarget(returnFinalTarget: true) ?? info;
            }
        }
        catch (IOException)
        {
            // A loop of links ("too many levels of symbolic links"): nothing at its end can be read.
            return Kind.Special;
        }

        // (The attributes of a missing entry read as all bits set, so existence is asked first.)
        if (!info.Exists)
        {
            return Directory.Exists(info.FullName) ? Kind.Directory : Kind.Missing;
        }

        return ((FileInfo)info).Length > 0 ? Kind.Regular : Kind.Special;
    }

    /// <summary>True when something of that name stands in the folder: a file, a directory, a link (even a broken one).</summary>
    public static bool Taken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget != null;


    /// <summary>Why <paramref name="path"/> cannot be read as a file, or null for a regular file with content.</summary>
    public static string? Refusal(string path) => KindOf(path) switch
    {
        Kind.Regular => null,
        Kind.Missing => "it does not exist",
        Kind.Directory => "it is a directory, not a file",
        _ => "it is empty, or a pipe, socket or device rather than a file",
    };

    /// <summary>
    /// The bytes of the regular file at <paramref name="path"/>, at most <paramref name="maxBytes"/> of them.
    /// Throws <see cref="PlainFileException"/> when it is not a regular file with content or is longer than the
    /// bound, and the usual <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it
    /// cannot be opened.
    /// </summary>
    public static byte[] ReadBounded(string path, long maxBytes)
    {
        if (Refusal(path) is { } why)
        {
            throw new PlainFileException($"'{Path.GetFileName(path)}' is not read: {why}.");
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
        var length = stream.Length;
        if (length > maxBytes)
        {
            throw new PlainFileException($"'{Path.GetFileName(path)}' is {length} bytes long, more than {maxBytes}.");
        }

        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        if (stream.ReadByte() >= 0)
        {
            throw new PlainFileException($"'{Path.GetFileName(path)}' grew while it was read.");
        }

        return bytes;
    }
}

/// <summary>A file refused by <see cref="PlainFile"/>: of the wrong kind, or too long.</summary>
public sealed class PlainFileException(string message) : IOException(message);
