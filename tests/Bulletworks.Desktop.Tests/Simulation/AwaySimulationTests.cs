/*
 * Runs the simulate command in process and checks the idle gold it reports for time spent away. A
 * bot run first earns a dpm figure and leaves a save; later runs open that save or copies of it,
 * and their gold is held to bounds worked out from dpm. Folder records each temporary folder in a
 * list, which Dispose clears away after the test.
 */
using System.Text.Json;
using Bulletworks.Desktop.Cli;
using Bulletworks.Desktop.Tests.Support;

namespace Bulletworks.Desktop.Tests.Simulation;

public sealed class AwaySimulationTests : IDisposable
{
    private readonly List<TempFolder> folders = [];

    public void Dispose()
    {
        foreach (var folder in folders)
        {
            folder.Dispose();
        }
    }

    [Fact]
    public void After_a_bot_run_time_away_reports_the_idle_gold_of_the_saved_figure_and_a_clock_set_back_reports_none()
    {
        var played = Folder();
        // Long enough for the soldiers to fight: the cannon alone (which the meter does not count) opens the game.
        var bot = Simulate("--bot", "--seconds", "900", "--data-dir", played.Path);
        var dpm = bot.GetProperty("dpm").GetDouble();
        Assert.True(dpm > 0);

        // Each run opens its own copy, so none of them starts from a save that another has already
        // touched.
        var ninety = Simulate("--seconds", "5", "--away", "5400", "--data-dir", Copy(played));
        var none = Simulate("--seconds", "5", "--away", "0", "--data-dir", Copy(played));
        var back = Simulate("--seconds", "5", "--away", "-3600", "--data-dir", Copy(played));

        // The shipped content pays 1 gold per hit point: floor(dpm × 1 × 5400 / 60) for a figure that held the
        // whole time; the timed boosts the bot had running at the end count only until they ran out.
        Assert.InRange(ninety.GetProperty("idleGold").GetDouble(), Math.Floor(dpm * 5400 / 60 / 8), Math.Floor(dpm * 5400 / 60));
        Assert.Equal(0, none.GetProperty("idleGold").GetDouble());
        Assert.Equal(0, back.GetProperty("idleGold").GetDouble());
    }

    [Fact]
    public void A_bot_save_opened_right_after_its_run_pays_at_most_the_real_time_since()
    {
        var played = Folder();
        var bot = Simulate("--bot", "--seconds", "900", "--data-dir", played.Path);
        var dpm = bot.GetProperty("dpm").GetDouble();
        var ended = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var stamp = Bulletworks.Game.Idle.DPMUpdater.ReadSavedIdleTime(played.Path);
        Assert.NotNull(stamp);
        // The stamp has to follow the real clock: one carried ahead by the 900 simulated seconds
        // would lie after the end of the run.
        Assert.InRange(stamp!.Value, ended - 3600, ended);

        var opened = Simulate("--seconds", "1", "--data-dir", played.Path);
        // Read after the run, so it covers at least the time the game could count. The extra
        // second below allows for fractions lost in whole seconds: with a dpm of 120 and 2 seconds
        // since, the limit is floor(120 × 3 / 60) = 6.
        var since = DateTimeOffset.UtcNow.ToUnixTimeSeconds() - stamp.Value;
        Assert.InRange(opened.GetProperty("idleGold").GetDouble(), 0, Math.Floor(dpm * (since + 1) / 60));
    }

    private TempFolder Folder()
    {
        var folder = new TempFolder();
        folders.Add(folder);
        return folder;
    }

    private string Copy(TempFolder from)
    {
        var to = Folder();
        foreach (var file in Directory.GetFiles(from.Path))
        {
            File.Copy(file, Path.Combine(to.Path, Path.GetFileName(file)));
        }

        return to.Path;
    }

    private static JsonElement Simulate(params string[] args)
    {
        var output = new StringWriter();
        var code = BulletworksCli.Run(["simulate", "--json", .. args], output, new StringWriter(), new GameCommands());
        Assert.Equal(ExitCodes.Ok, code);
        // The report is the last line printed. The trailing line break is trimmed first, or the
        // last piece would be empty.
        var last = output.ToString().TrimEnd('\n', '\r').Split('\n')[^1];
        // Clone detaches the element from its JsonDocument, so callers can keep it.
        return JsonDocument.Parse(last).RootElement.Clone();
    }
}
