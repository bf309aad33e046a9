using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Storage;
using Bulletworks.Engine.Timing;

namespace Bulletworks.Desktop.Runtime;

/// <summary>
/// One game as the executable runs it: a host on the player's data folder with the file key-value store,
/// warnings and errors written to "diagnostics.log" in that folder (and to stderr with --verbose), the launch
/// options in the host's services, the player's notices echoed on stderr, the game installed and its first
/// scene loaded. The window and the simulator both start from here. A session holds the data folder's lock
/// (<see cref="FolderLock"/>) for its whole life: a second run on a folder in use is refused before it reads anything.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public const string DiagnosticsFileName = "diagnostics.log";

    private readonly StreamWriter? diagnosticsFile;
    private readonly FolderLock folderLock;

    private GameSession(GameHost host, StreamWriter? diagnosticsFile, FolderLock folderLock)
    {
        Host = host;
        this.diagnosticsFile = diagnosticsFile;
        this.folderLock = folderLock;
    }

    public GameHost Host { get; }

    /// <summary>
    /// True while the last save could not be written (its notice still waits), or the game's key-value file
    /// could not: a run that ends so did not succeed.
    /// </summary>
    public bool SaveFailing =>
        Bulletworks.Game.Shell.PlayerNotices.Of(Host).Pending.Any(n => n.Key == Bulletworks.Game.Save.SaveSystem.FailedNoticeKey)
        || Host.Storage is FileKeyValueStore { WriteFailure: not null };

    /// <summary>
    /// Opens a session, or writes why it cannot on <paramref name="error"/> and returns null. An unwritable data
    /// folder is refused before anything is created, so no progress is written to a place the player does not expect.
    /// </summary>
    public static GameSession? Open(SessionSettings settings, TextWriter error, Action<GameHost>? beforeInstall = null) =>
        Open(settings, error, SessionGame.Defence, beforeInstall);

    /// <summary>Opens a session of <paramref name="game"/>: its own key-value file in the data folder, its scenes, its first scene.</summary>
    public static GameSession? Open(SessionSettings settings, TextWriter error, SessionGame game, Action<GameHost>? beforeInstall = null)
    {
        // Content that breaks the rules stops the start before the data folder is touched.
        if (game.CheckContent?.Invoke(settings.ContentDir) is { } damaged)
        {
            error.WriteLine($"bulletworks: {damaged}");
            return null;
        }

        var problem = new DataFolder(settings.DataDir).EnsureWritable();
        if (problem != null)
        {
            error.WriteLine($"bulletworks: {problem}");
            error.WriteLine("Choose a folder you can write to with --data-dir DIR.");
            return null;
        }

        var folderLock = FolderLock.TryTake(settings.DataDir, out var why, out var inUse);
        if (folderLock == null)
        {
            // A tool can be pointed elsewhere; a second window is simply one too many.
            var advice = !inUse ? "choose another folder with --data-dir DIR"
                : settings.Clock == null ? "close the other one first"
                : "close the other one first, or give this run a folder of its own with --data-dir DIR";
            error.WriteLine($"bulletworks: {why}; {advice}.");
            return null;
        }

        var file = OpenDiagnosticsFile(settings.DataDir, error);
        var host = new GameHost(new HostOptions
        {
            Clock = settings.Clock ?? (IClock)new SystemClock(),
            DataFolderPath = settings.DataDir,
            CreateStore = (folder, log) => new FileKeyValueStore(folder, log, game.StoreFileName),
            IsHeadless = settings.Clock != null,

            // A headless run shows nothing: hooks that only change what is drawn do not run.
            Draws = settings.Clock == null,
        });
        RouteDiagnostics(host.Log, file, settings.Verbose ? error : null);
        host.Services.Set(new LaunchOptions { View = settings.View, Headless = host.IsHeadless });

        // What the player is told in the window (a damaged save replaced, a save that failed) goes to the terminal too.
        Bulletworks.Game.Shell.PlayerNotices.Of(host).posted += notice => error.WriteLine($"bulletworks: {notice.Title}. {notice.Text}");
        if (host.Storage is FileKeyValueStore store)
        {
            if (store.LoadNotice != null)
            {
                error.WriteLine($"bulletworks: {store.LoadNotice}");
            }

            store.WriteFailed += failure => error.WriteLine($"bulletworks: progress could not be saved: {failure}. It is kept in memory and tried again.");
        }

        var session = new GameSession(host, file, folderLock);
        try
        {
            beforeInstall?.Invoke(host);
            game.Install(host, settings.ContentDir);
        }
        catch (Exception ex)
        {
            host.Log.Exception(ex, "Setting up the game");
            error.WriteLine($"bulletworks: the game could not be set up: {ex.Message}");
            session.Dispose();
            return null;
        }

        return session;
    }

    public void Dispose()
    {
        Host.Log.Diagnostics.Forward = null;
        Host.Dispose();
        diagnosticsFile?.Dispose();
        folderLock.Dispose();
    }

    private static StreamWriter? OpenDiagnosticsFile(string dataDir, TextWriter error)
    {
        try
        {
            // Never appended through a link: one at the log's name is replaced by a file of our own.
            var stream = FileWrites.OpenAppend(Path.Combine(dataDir, DiagnosticsFileName));
            var writer = new StreamWriter(stream);
            writer.WriteLine($"--- {DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss zzz} bulletworks started");
            writer.Flush();
            return writer;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"bulletworks: warnings will not be kept in {DiagnosticsFileName}: {ex.Message}");
            return null;
        }
    }

    private static void RouteDiagnostics(Log log, StreamWriter? file, TextWriter? console)
    {
        var sinks = new List<ILogSink>();
        if (file != null)
        {
            sinks.Add(new TextWriterSink(file));
        }

        if (console != null)
        {
            sinks.Add(new TextWriterSink(console));
        }

        if (sinks.Count == 0)
        {
            return;
        }

        var sink = new FanOutSink([.. sinks]);

        // What the host logged while it was being built (the store reading its file) comes first.
        foreach (var entry in log.Diagnostics.Entries)
        {
            sink.Write(entry);
        }

        log.Diagnostics.Forward = sink;
    }
}
