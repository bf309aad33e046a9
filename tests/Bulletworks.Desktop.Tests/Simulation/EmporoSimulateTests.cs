/*
 * Plays the emporo game through its simulate command with the real GameCommands and checks the
 * JSON report and the files left behind. One test follows a 900-second run into its store and the
 * time stamp in it; the other checks the list of level times and the picture drawn from a
 * 600-second run. Both take the report from the last line of the output.
 */
using System.Text.Json;
using Bulletworks.Desktop.Cli;
using Bulletworks.Desktop.Tests.Support;

namespace Bulletworks.Desktop.Tests.Simulation;

public class EmporoSimulateTests
{
    [Fact]
    public void Fifteen_bot_minutes_reach_level_two_and_keep_the_shop_apart_from_the_defence_game()
    {
        using var data = new TempFolder();
        var output = new StringWriter();

        var code = BulletworksCli.Run(["emporo", "simulate", "--seconds", "900", "--json", "--data-dir", data.Path], output, new StringWriter(), new GameCommands());

        Assert.Equal(ExitCodes.Ok, code);
        using var json = JsonDocument.Parse(output.ToString().TrimEnd().Split('\n')[^1]);
        var report = json.RootElement;
        Assert.True(report.GetProperty("level").GetDouble() >= 2);
        Assert.True(report.GetProperty("currencies").GetProperty("Cash").GetDouble() >= 0);
        Assert.True(report.GetProperty("currencies").TryGetProperty("Gems", out _));
        Assert.True(report.GetProperty("businessesOwned").GetInt64() > 0);
        // 900 seconds at 60 frames a second make 54,000 frames.
        Assert.Equal(54_000, report.GetProperty("frames").GetInt64());
        Assert.Equal(900d, report.GetProperty("simulatedSeconds").GetDouble());
        Assert.True(report.GetProperty("wallSeconds").GetDouble() > 0);

        var keys = File.ReadAllText(data.File("emporo.json"));
        Assert.Contains("Level_UserLevel", keys, StringComparison.Ordinal);
        // Neither prefs.json nor ps.s0 may appear, so this game's progress stays in emporo.json
        // alone.
        Assert.False(File.Exists(data.File("prefs.json")));
        Assert.False(File.Exists(data.File("ps.s0")));

        // The run ended now: the stamp the next start counts the time away from is not in the future.
        var store = new Bulletworks.Engine.Storage.FileKeyValueStore(new Bulletworks.Engine.Storage.DataFolder(data.Path), new Bulletworks.Engine.Diagnostics.Log(), "emporo.json");
        // The stamp is stored as six integers in local time, under keys such as LastPlayed_Year,
        // and is put together again here.
        int[] stamp = [.. new[] { "Year", "Month", "Day", "Hours", "Minutes", "Seconds" }.Select(k => store.GetInt("LastPlayed_" + k))];
        var lastPlayed = new DateTime(stamp[0], stamp[1], stamp[2], stamp[3], stamp[4], stamp[5], DateTimeKind.Local);
        // If the 900 simulated seconds moved the stamp ahead, it would lie some 15 minutes in the
        // future and miss the one-second allowance.
        Assert.InRange(lastPlayed, DateTime.Now.AddHours(-1), DateTime.Now.AddSeconds(1));
    }

    [Fact]
    public void The_report_lists_the_second_each_level_was_reached_and_draws_them()
    {
        using var data = new TempFolder();
        var output = new StringWriter();
        var picture = data.File("levels.png");

        var code = BulletworksCli.Run(["emporo", "simulate", "--seconds", "600", "--json", "--report", picture], output, new StringWriter(), new GameCommands());

        Assert.Equal(ExitCodes.Ok, code);
        using var json = JsonDocument.Parse(output.ToString().TrimEnd().Split('\n')[^1]);
        var seconds = json.RootElement.GetProperty("levelSeconds").EnumerateArray().Select(e => e.GetDouble()).ToArray();
        // The list has one entry per level, with the first level reached at second 0; at level 3
        // it holds three entries.
        Assert.Equal(json.RootElement.GetProperty("level").GetDouble(), seconds.Length);
        Assert.Equal(0, seconds[0]);
        Assert.True(seconds.Length >= 3, $"{seconds.Length} levels in ten minutes");
        // Zip pairs each time with the next: 0, 40, 130 gives (0, 40) and (40, 130). Times must
        // rise strictly and stay within the run.
        Assert.All(seconds.Zip(seconds.Skip(1)), pair => Assert.True(pair.Second > pair.First && pair.Second <= 600));
        Assert.True(new FileInfo(picture).Length > 10_000);
    }
}
