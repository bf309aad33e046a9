/*
 * Exercises the JSON-lines files that analytics keep in the "analytics" folder under a data
 * folder, and the summary command that reads them back. The usual path is Configure, send events,
 * Flush, then read: lines are written by a background worker, so a file may only be inspected once
 * Flush has returned true. Around that path the tests cover rotation by size, a symbolic link in a
 * file's place, a folder that cannot be created, and the difference between a headless and a
 * windowed host. Each test instance works in its own temporary folder, which Dispose removes.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Timing;
using Bulletworks.Game.Services;

namespace Bulletworks.Game.Tests.Services;

public sealed partial class AnalyticsFilesTests : AnalyticsScope
{
    // The file worker shares the machine with every other test running at once: the test waits for it far
    // longer than a quitting game would, so only a writer that never finishes fails it.
    private static readonly TimeSpan Patient = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The GUID keeps tests that run at the same time out of each other's files. Nothing is created
    /// on disk here.
    /// </summary>
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), $"bulletworks-analytics-{Guid.NewGuid():N}");

    private string AnalyticsFolder => Path.Combine(dataFolder, "analytics");

    public override void Dispose()
    {
        // The analytics are closed first, so the folder is not deleted while they are still in
        // use.
        base.Dispose();
        // Directory.Delete throws on a missing folder, which would hide the real failure of a test
        // that stopped before creating one.
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    [Fact]
    public void EachServiceWritesWhatItReceivedAsJsonLines()
    {
        Configure();
        Wave(3, "d1").Send();
        Services.CreateEvent("currency_change", 6).AddParam("currency_id", "gold").AddParam("wave_id", 3)
            .AddParam("prestige_id", "d1").AddParam("place_id", "factory").AddParam("change", double.PositiveInfinity)
            .AddParam("owned", 2.5).Send();
        Assert.True(Services.Flush(Patient));

        var firebase = Lines("firebase.jsonl");
        Assert.Equal(["wave", "currency_change"], firebase.Select(l => l.GetProperty("event").GetString()));
        var wave = firebase[0].GetProperty("params")[0];
        Assert.Equal(("wave", "integer", 3), (wave.GetProperty("name").GetString(), wave.GetProperty("type").GetString(), wave.GetProperty("value").GetInt32()));
        // JSON has no number for infinity, so the value is written as text. Index 4 is "change",
        // the fifth parameter added.
        Assert.Equal("Infinity", firebase[1].GetProperty("params")[4].GetProperty("value").GetString());
        // The same 2.5 is text in the AppsFlyer file and a JSON number in the Facebook file, as
        // each service received it.
        Assert.Equal("2.5", Lines("appsflyer.jsonl")[1].GetProperty("values").GetProperty("owned").GetString());
        Assert.Equal(2.5, Lines("facebook.jsonl")[1].GetProperty("params").GetProperty("owned").GetDouble());
    }

    [Fact]
    public void ALinkAtAnAnalyticsFileIsReplacedNeverWrittenThrough()
    {
        // Lies beside the data folder, not inside it, so Dispose does not remove it and the
        // finally block has to.
        var outside = dataFolder + ".outside";
        File.WriteAllText(outside, "someone else's file");
        try
        {
            Directory.CreateDirectory(AnalyticsFolder);
            // The link has to exist before Configure and the first event, so that the writer meets
            // it when it comes to write the file.
            File.CreateSymbolicLink(Path.Combine(AnalyticsFolder, "firebase.jsonl"), outside);
            Configure();

            Wave(3, "d1").Send();
            Assert.True(Services.Flush(Patient));

            Assert.Equal("someone else's file", File.ReadAllText(outside));
            Assert.Single(Lines("firebase.jsonl"));
            // A null LinkTarget shows that an ordinary file now stands where the link was.
            Assert.Null(new FileInfo(Path.Combine(AnalyticsFolder, "firebase.jsonl")).LinkTarget);
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [Fact]
    public void AFullFileRotatesToTwoOlderFilesAndTheNewestLinesStayInTheCurrentOne()
    {
        // Small enough that 200 events cannot fit: three files of 2048 bytes would leave about 30
        // bytes a line, less than one wave event takes. The oldest lines are therefore dropped.
        const int limit = 2048;
        Configure(limit);
        for (var i = 0; i < 200; i++)
        {
            Wave(i, "d1").Send();
        }

        Assert.True(Services.Flush(Patient));

        var names = Directory.GetFiles(AnalyticsFolder, "firebase.jsonl*").Select(Path.GetFileName).Order().ToList();
        Assert.Equal(["firebase.jsonl", "firebase.jsonl.1", "firebase.jsonl.2"], names);
        Assert.All(names, n => Assert.InRange(new FileInfo(Path.Combine(AnalyticsFolder, n!)).Length, 1, limit));
        var newest = Lines("firebase.jsonl")[^1].GetProperty("params")[0].GetProperty("value").GetInt32();
        Assert.Equal(199, newest);
        var older = Lines("firebase.jsonl.1")[^1].GetProperty("params")[0].GetProperty("value").GetInt32();
        // The current file must start with the wave right after the last one in the older file, so
        // rotation neither loses nor repeats a line at the seam.
        Assert.Equal(Lines("firebase.jsonl")[0].GetProperty("params")[0].GetProperty("value").GetInt32() - 1, older);
    }

    [Fact]
    public void TheSummaryCountsEveryEventPerServiceAcrossRotatedFiles()
    {
        // With this limit 25 waves are enough to rotate, yet few enough that no line is dropped,
        // so the counts can still be complete.
        Configure(2048);
        for (var i = 0; i < 25; i++)
        {
            Wave(i, "d1").Send();
        }

        Services.CreateEvent("shop_pack_bought", 2).AddParam("slot_id", "s").AddParam("pack_id", "p").AddRevenue(0.99).Send();
        Services.Current.Facebook.ActivateApp();
        Assert.True(Services.Flush(Patient));
        // Appended after the flush, so the worker is not writing at the same moment. The summary
        // must skip the line, mention it on the error writer and still return 0.
        File.AppendAllText(Path.Combine(AnalyticsFolder, "appsflyer.jsonl"), "{not json\n");
        var (output, error) = (new StringWriter(), new StringWriter());

        var code = AnalyticsCommands.Summary(dataFolder, output, error);

        Assert.Equal(0, code);
        Assert.True(File.Exists(Path.Combine(AnalyticsFolder, "firebase.jsonl.1")));
        // Only lines with a name and three numbers match, which leaves out headings. ToDictionary
        // throws on a repeated name, so an event listed in two rows fails the test.
        var rows = output.ToString().Split('\n').Select(r => SummaryRow().Match(r)).Where(m => m.Success)
            .ToDictionary(m => m.Groups[1].Value, m => (m.Groups[2].Value, m.Groups[3].Value, m.Groups[4].Value));
        Assert.Equal(("25", "25", "25"), rows["wave"]);
        Assert.Equal(("1", "1", "1"), rows["shop_pack_bought"]);
        Assert.Equal(("0", "0", "1"), rows["fb_mobile_purchase"]);
        Assert.Equal(("0", "0", "1"), rows["fb_mobile_activate_app"]);
        // 25 waves and one shop pack make 26 for each service; Facebook adds the purchase and the
        // activation, which gives 28.
        Assert.Equal(("26", "26", "28"), rows["Total"]);
        Assert.Contains("1 line(s)", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheSummaryOfEmptyFilesSaysSoAndAMissingFolderNameIsRefused()
    {
        Directory.CreateDirectory(AnalyticsFolder);
        File.WriteAllText(Path.Combine(AnalyticsFolder, "firebase.jsonl"), string.Empty);
        var (output, error) = (new StringWriter(), new StringWriter());

        Assert.Equal(0, AnalyticsCommands.Summary(dataFolder, output, error));
        Assert.Contains("No analytics recorded", output.ToString(), StringComparison.Ordinal);
        Assert.Equal(1, AnalyticsCommands.Summary(" ", output, error));
        Assert.Contains("no data folder", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void AnUnwritableFolderLeavesAWarningAndTheMemoryRecordIntact()
    {
        Directory.CreateDirectory(dataFolder);
        // A file holding the folder's name makes creating the folder fail on any platform, without
        // touching permissions.
        File.WriteAllText(AnalyticsFolder, "a file where the folder should be");
        Configure();

        Wave(1, "d1").Send();
        Assert.True(Services.Flush(Patient));

        Assert.Single(Recorder.Firebase);
        Assert.Contains(Log.Diagnostics.Warnings, w => w.Message.Contains("cannot be written", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AHeadlessHostRecordsToMemoryAtOnceAndAWindowedGameToItsDataFolderAfterTheCheck()
    {
        using (var headless = new GameHost())
        {
            Watch(headless);
            AnalyticsServices.Install(headless);
            Wave(1, "d1").Send();
            Assert.Null(Services.Current.FilesFolder);
            Assert.Single(Recorder.Firebase);
        }

        using var windowed = new GameHost(new HostOptions { IsHeadless = false, DataFolderPath = dataFolder, Clock = new ManualClock() });
        Watch(windowed);
        AnalyticsServices.Install(windowed);
        Wave(2, "d1").Send();
        // In a windowed game the event waits for the Firebase check, whereas the headless host
        // above recorded it without any wait.
        Assert.Empty(Recorder.Firebase);
        await Services.Current.FirebaseIntegration.Checked.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(Services.Flush(Patient));

        Assert.Equal(AnalyticsFolder, Services.Current.FilesFolder);
        Assert.Single(Recorder.Firebase);
        Assert.Single(Lines("firebase.jsonl"));
    }

    [GeneratedRegex(@"^(\S+)\s+(\d+)\s+(\d+)\s+(\d+)\s*$")]
    private static partial Regex SummaryRow();

    /// <summary>
    /// Replaces the scope's memory-only setup with one that also writes files. The default limit of
    /// 1,048,576 bytes keeps tests that are not about rotation from rotating.
    /// </summary>
    private void Configure(long sizeLimit = 1 << 20) =>
        Services.Configure(new AnalyticsSetup { DataFolder = dataFolder, Log = Log, FileSizeLimit = sizeLimit });

    /// <summary>
    /// Parses line by line, so a line that is cut short or is not JSON throws and fails the calling
    /// test.
    /// </summary>
    private List<JsonElement> Lines(string file) =>
        [.. File.ReadAllLines(Path.Combine(AnalyticsFolder, file)).Select(l => JsonDocument.Parse(l).RootElement)];
}
