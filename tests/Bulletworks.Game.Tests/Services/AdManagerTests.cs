/*
 * Checks how AdManager pairs each rewarded video with the action that pays for it. Each test
 * starts the manager with a valid key through Start and then plays the video service's part by
 * hand: Video.Available offers a video, and FinishCurrent, FailCurrent or CloseEarly ends the one
 * running. The manager holds one pending action in rewardedCallback, so the tests centre on when
 * it is set, cleared and run.
 */
using Bulletworks.Game.Services.Ads;

namespace Bulletworks.Game.Tests.Services;

public sealed class AdManagerTests : AdScope
{
    /// <summary>
    /// The test framework makes a new instance for each test, so both counters start at zero.
    /// </summary>
    private int rewards;
    private int otherRewards;

    [Fact]
    public void AWatchedVideoRewardsOnceAndClearsTheActionBeforeRunningIt()
    {
        Video.Available = true;
        var ads = Start(NewKey());
        // Starts as a non-null action, so the null found later proves that the reward ran and saw
        // the callback already cleared.
        Action? pendingWhileRunning = () => { };

        Assert.True(ads.ShowRewardedVideo(AdManager.TokenPlacement, () =>
        {
            rewards++;
            pendingWhileRunning = ads.rewardedCallback;
        }));
        Assert.True(Video.FinishCurrent());
        // Announces the reward a second time for the same video; with the action already cleared,
        // the count must stay at 1.
        Video.Rewarded.Invoke(AdManager.TokenPlacement, Host.Log);

        Assert.Equal(1, rewards);
        Assert.Null(pendingWhileRunning);
        Assert.Null(ads.rewardedCallback);
    }

    [Theory]
    [InlineData("closed early")]
    [InlineData("failed")]
    public void AVideoThatEndsWithoutRewardPaysNothingNowOrLater(string ending)
    {
        Video.Available = true;
        var ads = Start(NewKey());

        ads.ShowRewardedVideo(AdManager.TokenPlacement, () => rewards++);
        _ = ending == "failed" ? Video.FailCurrent() : Video.CloseEarly();
        Assert.Null(ads.rewardedCallback);

        // A second, finished video shows that the first action is gone for good: the counts end at
        // (0, 1), where a leftover action would have raised the first.
        ads.ShowRewardedVideo(AdManager.TokenPlacement, () => otherRewards++);
        Video.FinishCurrent();

        Assert.Equal((0, 1), (rewards, otherRewards));
    }

    [Fact]
    public void ASecondShowWhileAVideoRunsIsRefusedAndTheFirstKeepsItsAction()
    {
        Video.Available = true;
        var ads = Start(NewKey());

        Assert.True(ads.ShowRewardedVideo(AdManager.TokenPlacement, () => rewards++));
        // A running video makes the placement unavailable even though the service still has
        // Available set.
        Assert.False(ads.IsRewardedVideoAvailable(AdManager.TokenPlacement));
        Assert.False(ads.ShowRewardedVideo(AdManager.TokenPlacement, () => otherRewards++));
        Video.FinishCurrent();

        Assert.Equal((1, 0), (rewards, otherRewards));
        Assert.Equal(1, Video.ShowCount);
    }

    [Fact]
    public void ARewardThatStartsTheNextVideoKeepsTheNextVideosAction()
    {
        Video.Available = true;
        var ads = Start(NewKey());

        // The outer reward shows the next video from inside its own callback. This works only if
        // the manager clears the pending action before running it; clearing afterwards would drop
        // the new action and end at (1, 0).
        ads.ShowRewardedVideo(AdManager.TokenPlacement, () =>
        {
            rewards++;
            ads.ShowRewardedVideo(AdManager.TokenPlacement, () => otherRewards++);
        });
        Video.FinishCurrent();
        Video.FinishCurrent();

        Assert.Equal((1, 1), (rewards, otherRewards));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AdStartIsReportedOnlyWhenAVideoStarts(bool available, bool started)
    {
        Video.Available = available;
        var ads = Start(NewKey());

        Assert.Equal(started, ads.ShowRewardedVideo(AdManager.TokenPlacement, () => rewards++, "prestige"));

        var adStarts = Recorder.AppsFlyer.Where(r => r.Name == "ad_start").ToList();
        Assert.Equal(started ? 1 : 0, adStarts.Count);
        // Passes on an empty list too, so the count above is what covers the row where no video
        // starts.
        Assert.All(adStarts, r => Assert.Equal("prestige", r.Values["ad_place_id"]));
        Assert.Empty(Recorder.Errors);
    }

    [Fact]
    public void AvailabilityChangesReachListenersAndACappedPlacementHasNoVideo()
    {
        var ads = Start(NewKey());
        var announced = 0;
        ads.onAvailibilityChanged.Add(() => announced++);

        Video.Available = true;
        Assert.True(ads.IsRewardedVideoAvailable(AdManager.TokenPlacement));
        // With a cap of 1, the one video finished below uses the placement up, although the
        // service stays available.
        Video.SetCap(AdManager.TokenPlacement, 1);
        ads.ShowRewardedVideo(AdManager.TokenPlacement, () => rewards++);
        Video.FinishCurrent();

        // Only the switch to available is announced; setting the cap and playing the video add
        // nothing.
        Assert.Equal(1, announced);
        Assert.Equal(1, rewards);
        Assert.False(ads.IsRewardedVideoAvailable(AdManager.TokenPlacement));
        Assert.False(ads.ShowRewardedVideo(AdManager.TokenPlacement, () => rewards++));
    }

    [Fact]
    public void ReloadingTheSceneKeepsTheServiceInitialisedOnceAndRewardsOnlyTheNewManager()
    {
        Video.Available = true;
        var first = Start(NewKey());
        var announcedToSecond = 0;
        // Added after the first load, so it runs only for the reload. It hooks the new manager
        // before its first frame, in time to hear an announcement made there.
        Host.Scenes.SceneLoaded.Add(_ => Host.Find<AdManager>()!.onAvailibilityChanged.Add(() => announcedToSecond++));

        // Loads the scene directly and not through Start, so the host, the video service and the
        // key setting stay the same and only the manager is new.
        Host.Scenes.LoadScene(0);
        Host.StepFrames(1);
        var second = Ads;
        second.ShowRewardedVideo(AdManager.TokenPlacement, () => rewards++);
        Video.FinishCurrent();

        Assert.NotSame(first, second);
        // The second manager finds the service already initialised and must not do it again.
        Assert.Equal(1, Video.InitCount);
        Assert.Equal(1, rewards);
        Assert.Equal(1, announcedToSecond);
    }

    [Fact]
    public void PauseAndResumeAreForwardedToTheService()
    {
        // The returned manager is not needed; it only has to be in the scene to pass the host's
        // pause on.
        Start(NewKey());

        Host.Pause(true);
        Assert.True(Video.IsPaused);
        Host.Pause(false);
        Assert.False(Video.IsPaused);
    }
}
