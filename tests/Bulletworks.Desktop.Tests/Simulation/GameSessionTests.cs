/*
 * Checks what GameSession does with its data folder: which services and store the host gets, where
 * warnings go, and what happens when the folder is in use, holds a link, has a damaged store or
 * cannot be written. Most tests open a session on a temporary folder with a ManualClock, do harm
 * to the files and look at what a session or command makes of them. Order matters throughout: a
 * session must be closed before its folder can be opened again.
 */
using Bulletworks.Desktop.Cli;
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
        // The inner block closes the session before the diagnostics file is read.
        using (var session = GameSession.Open(new SessionSettings(data.Path, "arena", verbose, new ManualClock()), error))
        {
            Assert.NotNull(session);
            // Switching the log off must not keep warnings out of the diagnostics file.
            session.Host.Log.Enabled = false;
            session.Host.Log.Warning("Carrier lost its crate");
        }

        Assert.Contains("[Warning] Carrier lost its crate", File.ReadAllText(data.File(GameSession.DiagnosticsFileName)), StringComparison.Ordinal);
        // The comparison works both ways: the warning must be on stderr when verbose, and must be
        // absent otherwise.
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
        // The store reports to the host's own log, so its messages end up with those of the game.
        Assert.Same(session.Host.Log, store.Log);
    }
}

/// <summary>
/// Covers the ways a player's files could be lost: two runs on one folder, a link in place of the
/// log, a damaged store and a save that fails.
/// </summary>
public class DataFolderSafetyTests
{
    [Theory]
    [InlineData("simulate")]
    [InlineData("emporo simulate")]
    public void A_second_run_on_a_folder_in_use_is_refused_in_one_line_and_changes_nothing(string tool)
    {
        using var data = new TempFolder();
        // This session stays open for the whole block and so keeps the folder in use while the
        // second run tries it.
        using (var first = GameSession.Open(new SessionSettings(data.Path, null, false, new ManualClock()), new StringWriter()))
        {
            Assert.NotNull(first);
            first.Host.StepFrames(2);
            first.Host.Pause(true);
            // The snapshot leaves out the diagnostics log and the lock file, which belong to the
            // open session and are no part of the player's progress.
            var before = Directory.GetFiles(data.Path).Where(f => Path.GetFileName(f) is not (GameSession.DiagnosticsFileName or FolderLock.FileName))
                .ToDictionary(f => f, File.ReadAllBytes);
            var error = new StringWriter();

            var code = BulletworksCli.Run([.. tool.Split(' '), "--seconds", "60", "--data-dir", data.Path], new StringWriter(), error, new GameCommands());

            Assert.Equal(ExitCodes.Failure, code);
            var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains(Path.GetFullPath(data.Path), line, StringComparison.Ordinal);
            Assert.Contains("in use", line, StringComparison.Ordinal);
            Assert.Contains("--data-dir", line, StringComparison.Ordinal);
            foreach (var (file, bytes) in before)
            {
                Assert.Equal(bytes, File.ReadAllBytes(file));
            }

            // Opening a session directly meets the same refusal, given as null and not as an
            // exception.
            Assert.Null(GameSession.Open(new SessionSettings(data.Path, null, false), new StringWriter()));
        }

        // With the first session disposed the folder is free again, so the same command now
        // succeeds.
        Assert.Equal(ExitCodes.Ok, BulletworksCli.Run([.. tool.Split(' '), "--seconds", "1", "--data-dir", data.Path], new StringWriter(), new StringWriter(), new GameCommands()));
    }

    [Fact]
    public void A_link_at_the_diagnostics_log_is_replaced_never_written_through()
    {
        using var data = new TempFolder();
        // The target lies outside the temporary data folder, so the finally block has to delete
        // it.
        var outside = Path.Combine(Path.GetTempPath(), $"bw-outside-{Guid.NewGuid():N}");
        File.WriteAllText(outside, "someone else's file");
        try
        {
            File.CreateSymbolicLink(data.File(GameSession.DiagnosticsFileName), outside);
            using (var session = GameSession.Open(new SessionSettings(data.Path, null, false, new ManualClock()), new StringWriter()))
            {
                session!.Host.Log.Warning("Carrier lost its crate");
            }

            Assert.Equal("someone else's file", File.ReadAllText(outside));
            // LinkTarget is null for an ordinary file, which shows that the link itself was
            // replaced.
            Assert.Null(new FileInfo(data.File(GameSession.DiagnosticsFileName)).LinkTarget);
            Assert.Contains("Carrier lost its crate", File.ReadAllText(data.File(GameSession.DiagnosticsFileName)), StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [Fact]
    public void A_damaged_emporo_store_loads_its_backup_and_says_so_on_stderr()
    {
        using var data = new TempFolder();
        string[] run = ["emporo", "simulate", "--seconds", "120", "--data-dir", data.Path];
        Assert.Equal(ExitCodes.Ok, BulletworksCli.Run(run, new StringWriter(), new StringWriter(), new GameCommands()));
        // The second run saves over the store of the first, so that there is a backup to fall back
        // on.
        Assert.Equal(ExitCodes.Ok, BulletworksCli.Run(run, new StringWriter(), new StringWriter(), new GameCommands()));
        var store = data.File("emporo.json");
        var bytes = File.ReadAllBytes(store);
        // The search starts a third of the way in and leaves out 9, because adding one to it would
        // give a colon. Turning a 4 into a 5, say, keeps the length and the JSON syntax intact, so
        // the damage does not show as a parse error.
        var digit = Array.FindIndex(bytes, bytes.Length / 3, b => b is >= (byte)'1' and <= (byte)'8');
        bytes[digit]++;
        File.WriteAllBytes(store, bytes);
        var error = new StringWriter();

        Assert.Equal(ExitCodes.Ok, BulletworksCli.Run(run, new StringWriter(), error, new GameCommands()));

        Assert.Contains("emporo.json' was damaged", error.ToString(), StringComparison.Ordinal);
        Assert.Contains("emporo.json.bak", error.ToString(), StringComparison.Ordinal);
        // The damaged store must be kept once, byte for byte, under a name of its own.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(data.Path, "emporo.json.corrupt-*"))));
        Assert.Contains("Level_UserLevel", File.ReadAllText(store), StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_emporo_store_is_told_in_the_window_and_a_failed_save_too()
    {
        using var data = new TempFolder();
        using (var first = GameSession.Open(new SessionSettings(data.Path, null, false, new ManualClock()), new StringWriter(), SessionGame.Emporo))
        {
            first!.Host.StepFrames(3);
            // Two saves with different markers tell the files apart later: 2 is the latest value
            // and 1 the one before it.
            first.Host.Storage.SetInt("Emporo_Test_Marker", 1);
            first.Host.Storage.Save();
            first.Host.Storage.SetInt("Emporo_Test_Marker", 2);
            first.Host.Storage.Save();
        }

        var bytes = File.ReadAllBytes(data.File("emporo.json"));
        // Flipping a single bit always changes the byte, whatever its value is.
        bytes[bytes.Length / 2] ^= 0x04;
        File.WriteAllBytes(data.File("emporo.json"), bytes);

        using var session = GameSession.Open(new SessionSettings(data.Path, null, false, new ManualClock()), new StringWriter(), SessionGame.Emporo);
        session!.Host.StepFrames(3);
        var notices = session.Host.Find<Emporo.Shell.StoreNotices>()!;
        var rewards = Emporo.Rewards.RewardManager.GetInstance(session.Host)!;

        Assert.Equal("Your progress file was damaged. It was kept aside and your last backup was loaded.", notices.Shown);
        Assert.True(rewards.IsPopUpUp);
        // A marker of 1 proves that the backup was loaded, since the damaged file was saved with
        // 2.
        Assert.Equal(1, session.Host.Storage.GetInt("Emporo_Test_Marker"));

        // The session stays open while its folder is swapped for a file, so the next save fails in
        // the middle of play and the notice has to appear in the running game.
        Directory.Delete(data.Path, recursive: true);
        File.WriteAllText(data.Path, "not a folder");
        try
        {
            session.Host.Storage.SetInt("Emporo_Test_Marker", 3);
            session.Host.Storage.Save();
            session.Host.StepFrames(3);
            Assert.Contains("could not be saved", notices.Shown, StringComparison.Ordinal);
        }
        finally
        {
            // The blocking file is removed even when an assertion fails, before the session and
            // the temporary folder are disposed.
            File.Delete(data.Path);
        }
    }

    [Fact]
    public void A_store_that_cannot_be_written_at_quit_is_told_on_stderr_and_the_run_fails()
    {
        using var data = new TempFolder();
        var error = new StringWriter();
        using var session = GameSession.Open(new SessionSettings(data.Path, null, false, new ManualClock()), error, SessionGame.Emporo);
        session!.Host.StepFrames(5);

        // The folder is gone and a file stands in its place: no write can succeed there, as on a full disk.
        Directory.Delete(data.Path, recursive: true);
        File.WriteAllText(data.Path, "not a folder");
        try
        {
            // Quit has to return normally although its save fails; an exception here would fail
            // the test.
            session.Host.Quit();
        }
        finally
        {
            File.Delete(data.Path);
        }

        // The failure is told twice: SaveFailing for the calling code and a message on stderr for
        // the player.
        Assert.True(session.SaveFailing);
        Assert.Contains("progress could not be saved", error.ToString(), StringComparison.Ordinal);
    }
}
