using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Storage;
using Bulletworks.Engine.Timing;
using Bulletworks.Game.Save;
using Bulletworks.Game.Shell;
using Bulletworks.Game;

namespace Bulletworks.Desktop.Runtime;

/// <summary>
/// One game as the executable runs it: a host on the player's data folder with the file key-value store,
/// warnings and errors written to "diagnostics.log" in that folder (and to stderr with --verbose), the launch
/// options in the host's services, the player's notices echoed on stderr, the game installed and its first
/// scene loaded. The window and the simulator both start from here.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public const string DiagnosticsFileName = "diagnostics.log";

    private readonly StreamWriter? diagnosticsFile;

    private GameSession(GameHost host, StreamWriter? diagnosticsFile)
    {
        Host = host;
        this.diagnosticsFile = diagnosticsFile;
    }

    public GameHost Host { get; }

    /// <summary>True while the last save could not be written (its notice still waits): a run that ends so did not succeed.</summary>
    public bool SaveFailing => Bulletworks.Game.Shell.PlayerNotices.Of(Host).Pending.Any(n => n.Key == Bulletworks.Game.Save.SaveSystem.FailedNoticeKey);

    /// <summary>
    /// Opens a session, or writes why it cannot on <paramref name="error"/> and returns null. An unwritable data
    /// folder is refused before anything is created, so no progress is written to a place the player does not expect.
    /// </summary>
    public static GameSession? Open(SessionSettings settings, TextWriter error, Action<GameHost>? beforeInstall = null) =>
        Open(settings, error, SessionGame.Defence, beforeInstall);

    /// <summary>Opens a session of <paramref name="game"/>: its own key-value file in the data folder, its scenes, its first scene.</summary>
    public static GameSession? Open(SessionSettings settings, TextWriter error, SessionGame game, Action<GameHost>? beforeInstall = null)
    {
        var problem = new DataFolder(settings.DataDir).EnsureWritable();
        if (problem != null)
        {
            error.WriteLine($"bulletworks: {problem}");
            error.WriteLine("Choose a folder you can write to with --data-dir DIR.");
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
        var session = new GameSession(host, file);
        try
        {
            beforeInstall?.Invoke(host);
            game.Install(host);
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
    }

    private static StreamWriter? OpenDiagnosticsFile(string dataDir, TextWriter error)
    {
        try
        {
            var stream = new FileStream(Path.Combine(dataDir, DiagnosticsFileName), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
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
