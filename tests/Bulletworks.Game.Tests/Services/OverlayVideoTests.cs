using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Services.Ads;

namespace Bulletworks.Game.Tests.Services;

public sealed class OverlayVideoTests : AnalyticsScope
{
    private readonly GameHost host = new();
    private readonly OverlayVideoService video;
    private int rewards;
    private int gamePresses;

    public OverlayVideoTests()
    {
        Watch(host);
        video = new OverlayVideoService(host);
        host.Services.Set<IRewardedVideoService>(video);
        host.Services.Set(new AdKeySetting(_ => Guid.NewGuid().ToString("N")[..8]));
        host.Scenes.Register(0, "Main", scene =>
        {
            scene.CreateEntity("GameManager").AddComponent<AdManager>();
            var canvas = scene.CreateEntity("Canvas");
            canvas.AddComponent<Canvas>();
            var button = scene.CreateEntity("Play", canvas);
            // Stretched over the whole canvas, so a tap at the centre of the screen hits the
            // button unless something above it takes the tap.
            button.AddComponent<RectTransform>().StretchToParent();
            button.AddComponent<Image>();
            button.AddComponent<Button>().OnClick.Add(() => gamePresses++);
        });
        host.Scenes.LoadScene(0);
        host.StepFrames(1);
    }

    /// <summary>
    /// Looked up on each use, because loading the scene again creates a new AdManager and a stored
    /// one would be stale.
    /// </summary>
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
        // Stops game time, so the countdown can only finish if it follows real time.
        host.Time.TimeScale = 0f;
        Assert.True(Ads.ShowRewardedVideo(AdManager.TokenPlacement, () => rewards++));
        Assert.True(Overlay.IsVisible);
        Assert.Equal("5", Overlay.CountdownText);

        host.Step(OverlayVideoService.DefaultDuration - 0.5);
        // The display rounds up: with half a second left it reads 1, not 0, and nothing has been
        // paid yet.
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
        // Runs on for a full duration, so a countdown that survived Close would show up as a late
        // reward.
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
        // Twice the length of the video passes while paused; none of it may count.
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

        // The scene has now been loaded twice, and an overlay made by each load would be found
        // here as a second one.
        Assert.Single(host.FindAll<RewardedVideoOverlay>());
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void ThePanelShowsTheCountdownAndItsCloseButtonEndsTheVideoWithoutReward()
    {
        // The panel is found although it is inactive, so the same reference serves before, during
        // and after the video.
        var panel = host.World.Find("RewardedVideoOverlay/Panel")!;
        Assert.False(panel.ActiveInHierarchy);

        Ads.ShowRewardedVideo(AdManager.TokenPlacement, () => rewards++);
        host.Step(1.5);
        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal("4", host.World.Find("RewardedVideoOverlay/Panel/Countdown")!.GetComponent<Label>()!.Text);

        Assert.True(host.Click("RewardedVideoOverlay/Panel/Close"));
        host.StepFrames(1);

        Assert.False(panel.ActiveInHierarchy);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void WhileAVideoPlaysTheGameUnderneathCannotBePressed()
    {
        var centre = host.Input.ScreenSize / 2;
        Ads.ShowRewardedVideo(AdManager.TokenPlacement, () => rewards++);
        Tap(centre);
        Assert.Equal(0, gamePresses);

        // Once the video has ended, the same tap must get through to the button.
        host.Step(OverlayVideoService.DefaultDuration);
        Tap(centre);

        Assert.Equal((1, 1), (rewards, gamePresses));
    }

    /// <summary>
    /// Moves the pointer first so that the tap has a position, then runs three frames for the press
    /// and release to be handled.
    /// </summary>
    private void Tap(Vector2 screen)
    {
        host.Input.InjectPointerMove(screen);
        host.Input.InjectTap(screen);
        host.StepFrames(3);
    }
}
