/*
 * Checks where the ad key is taken from, which keys count as valid and how the game runs without
 * one. Start puts a stand-alone variable lookup in the services and loads the scene, for tests
 * that watch the manager, the video service and the log; two tests call AdKeySetting.Read
 * directly, as only its result matters. An ads file has to be written before either call, since
 * the key is read during it.
 */
using Bulletworks.Engine.Diagnostics;
using Bulletworks.Game.Services.Ads;

namespace Bulletworks.Game.Tests.Services;

public sealed class AdKeyTests : AdScope
{
    /// <summary>
    /// The rows step around a valid key, which is eight lowercase hex digits: upper case, seven
    /// digits, nine digits and a letter past f are each invalid. So are a JSON number, cut-off JSON
    /// and JSON that is no object; only a missing variable with no file counts as absent.
    /// </summary>
    [Theory]
    [InlineData(null, null, "absent")]
    [InlineData("7B3E0D52", null, "invalid")]
    [InlineData("7b3e0d5", null, "invalid")]
    [InlineData("7b3e0d52a", null, "invalid")]
    [InlineData("g1234567", null, "invalid")]
    [InlineData(null, "{\"appKey\": 12345678}", "invalid")]
    [InlineData(null, "{\"appKey\": \"1234", "invalid")]
    [InlineData(null, "[]", "invalid")]
    public void WithoutAValidKeyTheGameRunsAndOffersNoVideo(string? environment, string? file, string status)
    {
        if (file != null)
        {
            File.WriteAllText(Host.Data.Resolve(AdKeySetting.FileName), file);
        }

        // A video is on offer, so only the key can be the reason for the refusals below.
        Video.Available = true;
        var ads = Start(environment);
        var rewarded = false;

        Assert.False(ads.IsRewardedVideoAvailable(AdManager.TokenPlacement));
        Assert.False(ads.ShowRewardedVideo(AdManager.TokenPlacement, () => rewarded = true, "boost"));
        Assert.False(rewarded);
        Assert.Equal(0, Video.InitCount);
        Assert.Empty(Recorder.AppsFlyer);
        Assert.Contains(Lines.Entries, e => e.Message.StartsWith($"Ad key {status}", StringComparison.Ordinal));
        // Only errors are ruled out, because an invalid key does leave a warning.
        Assert.Empty(Host.Log.Diagnostics.Errors);
    }

    /// <summary>
    /// Opening a fifo that has no writer normally blocks, so a plain read of the file could hang
    /// the game at start.
    /// </summary>
    [Theory]
    [InlineData("fifo")]
    [InlineData("device link")]
    [InlineData("link loop")]
    [InlineData("invalid UTF-8")]
    public void AnAdsFileThatIsNoFileOrNoTextIsRefusedAtOnceAndTheGameRuns(string kind)
    {
        var path = Host.Data.Resolve(AdKeySetting.FileName);
        if (kind == "invalid UTF-8")
        {
            // The bytes 0xFF and 0xFE never occur in UTF-8, and the JSON around them is well
            // formed, so the encoding alone makes the key invalid.
            File.WriteAllBytes(path, [.. "{\"appKey\": \""u8, 0xFF, 0xFE, .. "\"}"u8]);
        }
        else
        {
            Engine.Tests.Storage.SpecialFiles.Make(path, kind);
        }

        var key = new AdKeySetting(_ => null).Read(Host.Data);

        Assert.Equal(AdKeyStatus.Invalid, key.Status);
    }

    [Fact]
    public void TheKeyComesFromTheDataFolderWhenTheVariableIsUnsetAndIsNeverLogged()
    {
        var key = NewKey();
        File.WriteAllText(Host.Data.Resolve(AdKeySetting.FileName), $"{{\"appKey\": \"{key}\"}}");
        Video.Available = true;

        var ads = Start(null);

        Assert.Equal(1, Video.InitCount);
        Assert.True(ads.IsRewardedVideoAvailable(AdManager.TokenPlacement));
        Assert.Contains(Lines.Entries, e => e.Message == "Ad key present (ads.json).");
        // Both the captured lines and the diagnostics are searched, so the key may not turn up at
        // any level.
        Assert.DoesNotContain(Lines.Entries.Concat(Host.Log.Diagnostics.Entries), e => e.Message.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void TheVariableWinsOverTheFile()
    {
        File.WriteAllText(Host.Data.Resolve(AdKeySetting.FileName), "{\"appKey\": \"not a key\"}");

        // The space and line break around the key are trimmed, which leaves 8 of 10 characters.
        // The file holds a bad key, so a present status proves the variable was used.
        var key = new AdKeySetting(_ => $" {NewKey()}\n").Read(Host.Data);

        Assert.Equal(AdKeyStatus.Present, key.Status);
        Assert.Equal(AdKeySetting.EnvironmentVariable, key.Source);
        Assert.Equal(8, key.Value!.Length);
    }

    [Fact]
    public void AnInvalidKeyIsAWarningThatDoesNotRepeatTheKey()
    {
        // Eight hex digits, wrong only by being upper case.
        const string wrong = "ABCDEF12";

        Start(wrong);

        var warning = Assert.Single(Host.Log.Diagnostics.Warnings);
        Assert.StartsWith("Ad key invalid", warning.Message, StringComparison.Ordinal);
        Assert.DoesNotContain(wrong, warning.Message, StringComparison.Ordinal);
        Assert.Equal(LogLevel.Warning, warning.Level);
    }
}
