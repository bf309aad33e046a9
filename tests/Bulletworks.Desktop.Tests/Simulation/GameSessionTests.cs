/*
 * Opens a GameSession on a temporary data folder with a manual clock and checks what surrounds the
 * game: where warnings end up, which launch options it can look up and where its storage lives.
 */
using Bulletworks.Desktop.Runtime;
using Bulletworks.Desktop.Tests.Support;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Storage;
using Bulletworks.Engine.Timing;

namespace Bulletworks.Desktop.Tests.Simulation;

public class GameSessionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Warnings_reach_the_diagnostics_file_even_with_the_log_switched_off_and_stderr_only_when_verbose(bool verbose)
    {
        using var data = new TempFolder();
        var error = new StringWriter();
        // The block disposes the session before the diagnostics file is read, so the file is no
        // longer in use by then.
        using (var session = GameSession.Open(new SessionSettings(data.Path, "arena", verbose, new ManualClock()), error))
        {
            Assert.NotNull(session);
            session.Host.Log.Enabled = false;
            session.Host.Log.Warning("Carrier lost its crate");
        }

        Assert.Contains("[Warning] Carrier lost its crate", File.ReadAllText(data.File(GameSession.DiagnosticsFileName)), StringComparison.Ordinal);
        // Covers both cases at once: the text is on the error writer exactly when verbose is set.
        Assert.Equal(verbose, error.ToString().Contains("Carrier lost its crate", StringComparison.Ordinal));
    }

    [Fact]
    public void The_game_finds_the_launch_view_and_a_file_store_in_the_data_folder()
    {
        using var data = new TempFolder();

        using var session = GameSession.Open(new SessionSettings(data.Path, "arena", false, new ManualClock()), new StringWriter());

        Assert.NotNull(session);
        Assert.Equal("arena", session.Host.Services.Get<LaunchOptions>()?.View);
        Assert.True(session.Host.Services.Get<LaunchOptions>()?.Headless);
        var store = Assert.IsType<FileKeyValueStore>(session.Host.Storage);
        Assert.Equal(Path.GetFullPath(data.Path), store.Folder.Path);
        // The store shares the host's log, so its messages go where the game's own do.
        Assert.Same(session.Host.Log, store.Log);
    }
}
