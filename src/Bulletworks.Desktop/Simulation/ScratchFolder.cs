namespace Bulletworks.Desktop.Simulation;

/// <summary>A fresh data folder of its own for one bot run, removed with everything in it when the run ends.</summary>
internal sealed class ScratchFolder : IDisposable
{
    private ScratchFolder(string path) => Path = path;

    public string Path { get; }

    /// <summary>Makes the folder, or says on <paramref name="error"/> why it cannot and returns null.</summary>
    public static ScratchFolder? Create(TextWriter error)
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"bulletworks-bot-{Guid.NewGuid():N}");
        try
        {
            Directory.CreateDirectory(path);
            return new ScratchFolder(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"bulletworks: no temporary folder for the bot's game could be made ({ex.Message}).");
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
}
