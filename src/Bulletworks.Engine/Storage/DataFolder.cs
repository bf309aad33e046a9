namespace Bulletworks.Engine.Storage;

/// <summary>
/// The application's persistent data folder and the file operations the game needs in it. Names are
/// relative to the folder; a name that would leave the folder is refused.
/// </summary>
public sealed class DataFolder
{
    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }

    /// <summary>The default folder: $XDG_DATA_HOME/bulletworks, else ~/.local/share/bulletworks.</summary>
    public static string DefaultPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)
            ? xdg
            : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(root, "bulletworks");
    }

    /// <summary>Creates the folder if needed; returns an error message when it cannot be created or written.</summary>
    public string? EnsureWritable()
    {
        try
        {
            Directory.CreateDirectory(Path);
            var probe = System.IO.Path.Combine(Path, $".probe-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"The data folder '{Path}' cannot be written: {ex.Message}";
        }
    }

    public string Resolve(string name)
    {
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Path, name.TrimStart('/')));
        var root = Path.EndsWith(System.IO.Path.DirectorySeparatorChar) ? Path : Path + System.IO.Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{name}' is outside the data folder.", nameof(name));
        }

        return full;
    }

    public bool Exists(string name) => File.Exists(Resolve(name));

    /// <summary>Files the game reads through <see cref="ReadAllBytes"/> are refused above this size unless a bound is given.</summary>
    public const long DefaultMaxReadBytes = 16L * 1024 * 1024;

    /// <summary>
    /// The file's bytes, at most <paramref name="maxBytes"/> of them; a directory, pipe, device or link loop is
    /// refused unread (<see cref="PlainFileException"/>), so no read can block or fill memory.
    /// </summary>
    public byte[] ReadAllBytes(string name, long maxBytes = DefaultMaxReadBytes) => PlainFile.ReadBounded(Resolve(name), maxBytes);

    public long Length(string name) => new FileInfo(Resolve(name)).Length;

    /// <summary>Writes a file completely, as a new file (never through a link at its name), and flushes it to disk before returning.</summary>
    public void WriteAllBytes(string name, ReadOnlySpan<byte> data) => FileWrites.WriteNew(Resolve(name), data, flush: true);

    public void Delete(string name)
    {
        var path = Resolve(name);
        if (File.Exists(path) || new FileInfo(path).LinkTarget != null)
        {
            File.Delete(path);
        }
    }

    /// <summary>Renames a file in the folder and flushes the folder, so the rename survives a power cut.</summary>
    public void Move(string from, string to, bool overwrite = true)
    {
        File.Move(Resolve(from), Resolve(to), overwrite);
        FileWrites.SyncFolder(Path);
    }

    /// <summary>Replaces <paramref name="destination"/> with <paramref name="source"/>, keeping the old one as <paramref name="backup"/>.</summary>
    public void Replace(string source, string destination, string backup)
    {
        if (!Exists(destination))
        {
            Move(source, destination);
            return;
        }

        File.Replace(Resolve(source), Resolve(destination), Resolve(backup), ignoreMetadataErrors: true);
        FileWrites.SyncFolder(Path);
    }
}
