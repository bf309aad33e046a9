using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Services.Ads;

/// <summary>
/// The window's video service: a "video" is a full-screen overlay counting down for <see cref="Duration"/>
/// seconds of real time with a close button. Reaching the end rewards and closes; the close button closes
/// without reward. A video is ready whenever none is on screen. The overlay lives in the persistent scene, so
/// it survives scene loads with the service; the countdown stands still while the application is paused.
/// </summary>
public sealed class OverlayVideoService(GameHost host, float duration = OverlayVideoService.DefaultDuration) : IRewardedVideoService
{
    public const float DefaultDuration = 5f;

    private RewardedVideoOverlay? overlay;

    public float Duration { get; } = Math.Max(0.1f, duration);

    public bool IsInitialized => overlay != null;

    public bool IsShowing => CurrentPlacement != null;

    public string? CurrentPlacement { get; private set; }

    /// <summary>Seconds left of the video on screen; 0 when none is showing.</summary>
    public float RemainingSeconds { get; private set; }

    public bool IsPaused { get; private set; }

    public SafeEvent<bool> AvailabilityChanged { get; } = new();

    public SafeEvent<string> Rewarded { get; } = new();

    public SafeEvent<string> ShowFailed { get; } = new();

    public SafeEvent<string> Closed { get; } = new();

    public void Init(string appKey)
    {
        if (overlay != null)
        {
            return;
        }

        var entity = host.World.PersistentScene.CreateEntity("RewardedVideoOverlay");
        overlay = entity.AddComponent(new RewardedVideoOverlay(this));
        AvailabilityChanged.Invoke(true, host.Log);
    }

    public bool IsRewardedVideoAvailable(string placement) => IsInitialized && !IsShowing;

    public bool ShowRewardedVideo(string placement)
    {
        if (!IsRewardedVideoAvailable(placement))
        {
            return false;
        }

        CurrentPlacement = placement;
        RemainingSeconds = Duration;
        overlay!.Show();
        AvailabilityChanged.Invoke(false, host.Log);
        return true;
    }

    /// <summary>The close button: ends the video on screen without a reward.</summary>
    public void CloseEarly() => End(rewarded: false);

    public void OnApplicationPause(bool paused) => IsPaused = paused;

    /// <summary>Advances the countdown by <paramref name="seconds"/> of real time (called by the overlay every frame).</summary>
    internal void Tick(float seconds)
    {
        if (!IsShowing || IsPaused)
        {
            return;
        }

        RemainingSeconds = Math.Max(0f, RemainingSeconds - seconds);
        if (RemainingSeconds <= 0f)
        {
            End(rewarded: true);
        }
    }

    private void End(bool rewarded)
    {
        var placement = CurrentPlacement;
        if (placement == null)
        {
            return;
        }

        CurrentPlacement = null;
        RemainingSeconds = 0f;
        overlay?.Hide();
        if (rewarded)
        {
            Rewarded.Invoke(placement, host.Log);
        }

        Closed.Invoke(placement, host.Log);
        AvailabilityChanged.Invoke(IsRewardedVideoAvailable(placement), host.Log);
    }
}
