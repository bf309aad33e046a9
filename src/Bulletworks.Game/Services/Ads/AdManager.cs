using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Services.Ads;

/// <summary>
/// Rewarded videos for the game: starts the host's video service with the application key when first run,
/// tells whether a video can be shown for a placement, shows one and runs the caller's action once the video was
/// watched to the end.
///
/// Without a valid key the game runs as usual and no video is ever offered. The service is host-wide and is
/// initialised once per run: the main scene, reloaded after each prestige, brings a new manager that
/// subscribes to the same service without initialising it again. At most one video is outstanding; a show
/// while one is on screen is refused. The pending action is cleared before it runs, and also when the video
/// fails or is closed without a reward, so no action ever runs twice or for another video.
/// </summary>
public sealed partial class AdManager : Component
{
    /// <summary>The placement of every video the game shows.</summary>
    public const string TokenPlacement = "Token";

    /// <summary>Raised whenever the service reports that video availability changed.</summary>
    public readonly SafeEvent onAvailibilityChanged = new();

    private string? appKey;
    private IRewardedVideoService? service;

    /// <summary>The action for the video on screen; null when none is pending.</summary>
    public Action? rewardedCallback { get; private set; }

    /// <summary>The host's video service once the manager has started with a valid key; null otherwise.</summary>
    public IRewardedVideoService? Service => service;

    public bool IsRewardedVideoAvailable(string placement) => service?.IsRewardedVideoAvailable(placement) ?? false;

    /// <summary>
    /// Shows a video for <paramref name="placement"/> whose completion runs <paramref name="callback"/>. Returns
    /// whether a video started; when none did, the callback is never called.
    /// </summary>
    public bool ShowRewardedVideo(string placement, Action? callback)
    {
        if (service == null || service.IsShowing || !service.IsRewardedVideoAvailable(placement))
        {
            return false;
        }

        rewardedCallback = callback;
        if (service.ShowRewardedVideo(placement))
        {
            return true;
        }

        rewardedCallback = null;
        return false;
    }

    /// <summary>
    /// As <see cref="ShowRewardedVideo(string, Action?)"/>, and when the video starts reports "ad_start" with
    /// "ad_place_id" = <paramref name="adPlaceId"/> (the purchase point the video pays for).
    /// </summary>
    public bool ShowRewardedVideo(string placement, Action? callback, string adPlaceId)
    {
        var started = ShowRewardedVideo(placement, callback);
        if (started)
        {
            Analytics.CreateEvent(Host, "ad_start", 1).AddParam("ad_place_id", adPlaceId).Send();
        }

        return started;
    }

    protected override void Start()
    {
        var key = (Host.Services.Get<AdKeySetting>() ?? AdKeySetting.System).Read(Host.Data);
        if (key.Status == AdKeyStatus.Invalid)
        {
            Log.Warning(key.ToString());
        }
        else
        {
            Log.Info(key.ToString());
        }

        if (key.Value == null)
        {
            return;
        }

        appKey = key.Value;
        service = Host.Services.GetOrAdd(CreateService);
        Subscribe(service);
        if (!service.IsInitialized)
        {
            service.Init(appKey);
        }
        else if (service.IsRewardedVideoAvailable(TokenPlacement))
        {
            // A reloaded scene: the service announced its video to the previous manager; announce it here too.
            onAvailibilityChanged.Invoke(Log);
        }
    }

    protected override void OnApplicationPause(bool paused) => service?.OnApplicationPause(paused);

    protected override void OnDestroy()
    {
        if (service != null)
        {
            Unsubscribe(service);
        }

        rewardedCallback = null;
    }
}
