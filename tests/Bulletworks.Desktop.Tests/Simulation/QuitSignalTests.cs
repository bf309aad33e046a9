using System.Runtime.InteropServices;
using System.Text.Json;
using Bulletworks.Desktop.Cli;
using Bulletworks.Desktop.Tests.Support;

namespace Bulletworks.Desktop.Tests.Simulation;

public class QuitSignalTests
{
    private const int SigInt = 2;
    private const int SigKill = 9;
    private const int SigTerm = 15;
    private const int SigCont = 18;
    private const int SigStop = 19;

    [Fact]
    public void A_termination_signal_ends_a_run_normally_with_its_report()
    {
        using var data = new TempFolder();
        var run = StartLongRun(data);
        Assert.Equal(0, Kill(run.Id, SigTerm));

        var (code, output, error) = run.Wait();

        Assert.True(code == ExitCodes.Ok, $"exit code {code}: {error}");
        using var json = JsonDocument.Parse(output.TrimEnd().Split('\n')[^1]);
        Assert.False(json.RootElement.GetProperty("completed").GetBoolean());
        Assert.True(json.RootElement.GetProperty("frames").GetInt64() > 0);
    }

    [Fact]
    public void A_second_signal_a_moment_after_the_first_waits_for_the_quit_save()
    {
        using var data = new TempFolder();
        var run = StartLongRun(data);

        // Both signals are sent while the run is held still, so both reach it alive, however late this thread
        // gets to send the second: a quit that had already ended would leave it nothing to wait for. They are
        // two kinds so that the pending first does not swallow the second; on the resume they come in turn.
        Assert.Equal(0, Kill(run.Id, SigStop));
        Assert.Equal(0, Kill(run.Id, SigInt));
        Assert.Equal(0, Kill(run.Id, SigTerm));
        Assert.Equal(0, Kill(run.Id, SigCont));

        var (code, output, error) = run.Wait();

        // The report is printed after the quit save: a run the second signal cut short has none.
        Assert.True(code == ExitCodes.Ok, $"exit code {code}: {error}");
        Assert.Contains("\"completed\":false", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_quit_save_that_cannot_be_written_is_told_on_stderr_and_the_run_fails()
    {
        using var data = new TempFolder();
        var run = StartLongRun(data);

        // The data folder is gone and a file stands in its place: no save can be written there any more.
        try
        {
            ReplaceWithFile(data.Path);
        }
        catch
        {
            // A run left going would simulate for hours.
            Kill(run.Id, SigKill);
            throw;
        }

        Assert.Equal(0, Kill(run.Id, SigTerm));

        var (code, _, error) = run.Wait();
        File.Delete(data.Path);
        Directory.CreateDirectory(data.Path);

        Assert.True(code == ExitCodes.Failure, $"exit code {code}: {error}");
        Assert.Contains("The game could not be saved", error, StringComparison.Ordinal);
    }

    /// <summary>A simulation far too long to finish, once its signal handlers are in place.</summary>
    private static DesktopProcess StartLongRun(TempFolder data)
    {
        var run = DesktopProcess.Start(["simulate", "--seconds", "1000000", "--json", "--data-dir", data.Path]);

        // The handlers are in place before the first frame, and the first autosave comes a simulated minute
        // later: once the save file exists the frames are running, however slowly the machine starts them.
        var save = data.File(Bulletworks.Game.Save.SaveSystem.FileName);
        var deadline = DateTime.UtcNow + DesktopProcess.Timeout;
        while (!File.Exists(save) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(20);
        }

        Assert.True(File.Exists(save), "the simulation never reached its first autosave");
        return run;
    }

    /// <summary>
    /// Puts a file where the folder is. The running game makes its folder again for each autosave, so one may
    /// come back between deleting the folder and writing the file: then it is deleted again.
    /// </summary>
    private static void ReplaceWithFile(string path)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                if (Directory.Exists(path))
                {
                    Directory.Delete(path, recursive: true);
                }

                File.WriteAllText(path, "not a folder");
                return;
            }
            catch (Exception ex) when (attempt < 50 && ex is IOException or UnauthorizedAccessException)
            {
                Thread.Sleep(10);
            }
        }
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
