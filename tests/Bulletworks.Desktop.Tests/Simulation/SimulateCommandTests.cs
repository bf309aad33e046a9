/*
 * Runs the simulate command end to end on temporary data folders and checks the exit code, the
 * report and the messages. Most tests call BulletworksCli.Run inside the test process, with
 * StringWriters for both streams and the real GameCommands. The last test starts child processes
 * instead, because it has to change XDG_DATA_HOME without touching the environment of the tests
 * themselves.
 */
using System.Text.Json;
using Bulletworks.Desktop.Cli;
using Bulletworks.Desktop.Tests.Support;

namespace Bulletworks.Desktop.Tests.Simulation;

public class SimulateCommandTests
{
    [Fact]
    public void Ten_simulated_minutes_end_with_one_json_line_reporting_frames_and_times()
    {
        using var data = new TempFolder();
        var output = new StringWriter();
        var error = new StringWriter();

        var code = BulletworksCli.Run(["simulate", "--seconds", "600", "--json", "--data-dir", data.Path], output, error, new GameCommands());

        Assert.Equal(ExitCodes.Ok, code);
        // The report is the last line, so the closing line break is trimmed first; otherwise the
        // split would end in an empty string.
        var last = output.ToString().TrimEnd('\n', '\r').Split('\n')[^1];
        using var json = JsonDocument.Parse(last);
        var report = json.RootElement;
        // 600 s at 60 frames a second makes 36,000 frames.
        Assert.Equal(36_000, report.GetProperty("frames").GetInt64());
        Assert.Equal(600d, report.GetProperty("simulatedSeconds").GetDouble());
        // Real time depends on the machine, so only its sign can be checked.
        Assert.True(report.GetProperty("wallSeconds").GetDouble() >= 0);
        Assert.True(report.GetProperty("completed").GetBoolean());
        Assert.True(File.Exists(data.File("diagnostics.log")));

        // stderr is not a terminal here: no progress bar.
        Assert.DoesNotContain("\r", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_save_replaced_by_its_backup_is_told_on_stderr()
    {
        using var data = new TempFolder();
        // The folder starts empty, so this run has no earlier save to keep; the second run does,
        // which gives the damaged ps.s0 a ps.s0.bak to fall back on.
        Assert.Equal(ExitCodes.Ok, BulletworksCli.Run(["simulate", "--seconds", "0.5", "--data-dir", data.Path], new StringWriter(), new StringWriter(), new GameCommands()));
        Assert.Equal(ExitCodes.Ok, BulletworksCli.Run(["simulate", "--seconds", "0.5", "--data-dir", data.Path], new StringWriter(), new StringWriter(), new GameCommands()));
        var bytes = File.ReadAllBytes(data.File("ps.s0"));
        // Flipping one bit changes the byte whatever it was and keeps the file's length, so the
        // damage has to be noticed from the content.
        bytes[bytes.Length / 2] ^= 0x01;
        File.WriteAllBytes(data.File("ps.s0"), bytes);
        var error = new StringWriter();

        var code = BulletworksCli.Run(["simulate", "--seconds", "0.5", "--data-dir", data.Path], new StringWriter(), error, new GameCommands());

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Contains("Your save was damaged", error.ToString(), StringComparison.Ordinal);
        Assert.Contains("ps.s0.damaged-", error.ToString(), StringComparison.Ordinal);
        Assert.Contains("ps.s0.bak", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_json_the_report_is_printed_for_people()
    {
        using var data = new TempFolder();
        var output = new StringWriter();

        var code = BulletworksCli.Run(["simulate", "--seconds", "0.5", "--data-dir", data.Path], output, new StringWriter(), new GameCommands());

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Contains("frames: 30", output.ToString(), StringComparison.Ordinal);
        Assert.Contains("simulatedSeconds: 0.5", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void An_unwritable_data_folder_is_refused_with_a_message_before_anything_runs()
    {
        using var data = new TempFolder();
        // A plain file where a parent folder should be makes creating "saves" fail even for root,
        // whom folder permissions would not stop.
        File.WriteAllText(data.File("not-a-folder"), "x");
        var blocked = Path.Combine(data.File("not-a-folder"), "saves");
        var output = new StringWriter();
        var error = new StringWriter();

        var code = BulletworksCli.Run(["simulate", "--seconds", "1", "--json", "--data-dir", blocked], output, error, new GameCommands());

        Assert.Equal(ExitCodes.Failure, code);
        Assert.Contains(blocked, error.ToString(), StringComparison.Ordinal);
        Assert.Contains("--data-dir", error.ToString(), StringComparison.Ordinal);
        Assert.Equal(string.Empty, output.ToString());
    }

    [Theory]
    [InlineData("simulate --seconds 3")]
    [InlineData("simulate --bot --seconds 3 --verbose")]
    public void Without_a_data_folder_nothing_in_the_players_folder_changes(string args)
    {
        using var home = new TempFolder();
        // With home passed as XDG_DATA_HOME below, this folder stands where the player's own data
        // would be.
        var player = Path.Combine(home.Path, "bulletworks");
        var (made, _, madeError) = DesktopProcess.Start(["simulate", "--seconds", "2", "--data-dir", player]).Wait();
        Assert.True(made == ExitCodes.Ok, madeError);
        var before = Directory.GetFiles(player).ToDictionary(f => f, File.ReadAllBytes);
        // Makes sure there is a save to protect, or the comparison at the end would prove little.
        Assert.Contains(Path.Combine(player, "ps.s0"), before.Keys);

        var (code, output, error) = DesktopProcess.Start(args.Split(' '), environment: env => env["XDG_DATA_HOME"] = home.Path).Wait();

        Assert.True(code == ExitCodes.Ok, error);
        // 3 s × 60 = 180 frames: the simulation really ran, so unchanged files do not come from a
        // run that did nothing.
        Assert.Contains("frames: 180", output, StringComparison.Ordinal);
        // GetFiles promises no order, hence the sorting. Comparing names catches added or deleted
        // files, and the bytes then catch rewritten ones.
        Assert.Equal(before.Keys.Order(), Directory.GetFiles(player).Order());
        Assert.All(before, f => Assert.True(f.Value.AsSpan().SequenceEqual(File.ReadAllBytes(f.Key)), $"{f.Key} changed"));
    }
}
