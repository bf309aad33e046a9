using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Services.Ads;

/// <summary>
/// A rewarded-video advertising service. It is host-wide: it outlives scene loads, so it is initialised once per
/// run. Notifications arrive on the game thread. A shown video ends in exactly one of: <see cref="Rewarded"/>
/// then <see cref="Closed"/> (watched to the end), <see cref="Closed"/> alone (closed early, no reward), or
/// <see cref="ShowFailed"/>.
/// </summary>
public interface IRewardedVideoService
{
    bool IsInitialized { get; }

    /// <summary>True while a video is on screen.</summary>
    bool IsShowing { get; }

    /// <summary>Raised when the service's readiness to show a video changes, with the new readiness.</summary>
    SafeEvent<bool> AvailabilityChanged { get; }

    /// <summary>The video of the placement was watched to the end.</summary>
    SafeEvent<string> Rewarded { get; }

    /// <summary>The video could not be shown, with the service's error text.</summary>
    SafeEvent<string> ShowFailed { get; }

    /// <summary>The video of the placement was closed (after a reward or without one).</summary>
    SafeEvent<string> Closed { get; }

    void Init(string appKey);

    /// <summary>A video is ready and the placement is not capped.</summary>
    bool IsRewardedVideoAvailable(string placement);

    /// <summary>Starts a video for the placement; false when none could be started.</summary>
    bool ShowRewardedVideo(string placement);

    void OnApplicationPause(bool paused);
}
