using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Services.Ads;

namespace Bulletworks.Game.Tests.Services;

public sealed class OverlayVideoTests : AnalyticsScope
{
    private readonly GameHost host = new();
    private readonly OverlayVideoService video;
    private int rewards;

    public OverlayVideoTests()
    {
        video = new OverlayVideoService(host);
        host.Services.Set<IRewardedVideoService>(video);
        host.Services.Set(new AdKeySetting(_ => Guid.NewGuid().ToString("N")[..8]));
        host.Scenes.Register(0, "Main", scene => scene.CreateEntity("GameManager").AddComponent<AdManager>());
        host.Scenes.LoadScene(0);
        host.StepFrames(1);
    }

    private AdManager Ads => host.Find<AdManager>()!;

    private RewardedVideoOverlay Overlay => host.Find<RewardedVideoOverlay>()!;

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AVideoWatchedToTheEndOfItsCountdownRewardsOnceInRealTime()
    {
        host.Time.TimeScale = 0f;
        Assert.True(Ads.ShowRewardedVideo(AdManager.TokenPlacement, () => rewards++));
        Assert.True(Overlay.IsVisible);
        Assert.Equal("5", Overlay.CountdownText);

        host.Step(OverlayVideoService.DefaultDuration - 0.5);
        Assert.Equal((0, "1"), (rewards, Overlay.CountdownText));
        host.Step(1);

        Assert.Equal(1, rewards);
        Assert.False(Overlay.IsVisible);
        Assert.True(Ads.IsRewardedVideoAvailable(AdManager.TokenPlacement));
    }

    [Fact]
    public void ClosingBeforeTheEndPaysNothing()
    {
        Ads.ShowRewardedVideo(AdManager.TokenPlacement, () => rewards++);
        host.Step(2);

        Overlay.Close();
        host.Step(OverlayVideoService.DefaultDuration);

        Assert.Equal(0, rewards);
        Assert.False(Overlay.IsVisible);
        Assert.Null(Ads.rewardedCallback);
    }

    [Fact]
    public void TheCountdownWaitsWhileTheApplicationIsPaused()
    {
        Ads.ShowRewardedVideo(AdManager.TokenPlacement, () => rewards++);
        host.Pause(true);
        host.Step(OverlayVideoService.DefaultDuration * 2);
        Assert.Equal(0, rewards);
        Assert.True(Overlay.IsVisible);

        host.Pause(false);
        host.Step(OverlayVideoService.DefaultDuration + 0.1);

        Assert.Equal(1, rewards);
    }

    [Fact]
    public void OneOverlayServesEveryLoadOfTheScene()
    {
        host.Scenes.LoadScene(0);
        host.StepFrames(1);
        Ads.ShowRewardedVideo(AdManager.TokenPlacement, () => rewards++);
        host.Step(OverlayVideoService.DefaultDuration + 0.1);

        Assert.Single(host.FindAll<RewardedVideoOverlay>());
        Assert.Equal(1, rewards);
    }
}
