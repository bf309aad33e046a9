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

    public byte[] ReadAllBytes(string name) => File.ReadAllBytes(Resolve(name));

    public long Length(string name) => new FileInfo(Resolve(name)).Length;

    /// <summary>Writes a file completely and flushes it to disk before returning.</summary>
    public void WriteAllBytes(string name, ReadOnlySpan<byte> data)
    {
        var path = Resolve(name);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(data);
        stream.Flush(flushToDisk: true);
    }

    public void Delete(string name)
    {
        var path = Resolve(name);
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    public void Move(string from, string to, bool overwrite = true) => File.Move(Resolve(from), Resolve(to), overwrite);

    /// <summary>Replaces <paramref name="destination"/> with <paramref name="source"/>, keeping the old one as <paramref name="backup"/>.</summary>
    public void Replace(string source, string destination, string backup)
    {
        if (!Exists(destination))
        {
            Move(source, destination);
            return;
        }

        File.Replace(Resolve(source), Resolve(destination), Resolve(backup), ignoreMetadataErrors: true);
    }
}
