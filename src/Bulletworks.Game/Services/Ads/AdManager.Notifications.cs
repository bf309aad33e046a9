namespace Bulletworks.Game.Services.Ads;

public sealed partial class AdManager
{
    // Without a window nothing could end a video on its own; the host (or a test) drives the headless one.
    private IRewardedVideoService CreateService() =>
        Host.IsHeadless ? new HeadlessVideoService(Log) : new OverlayVideoService(Host);

    private void Subscribe(IRewardedVideoService video)
    {
        video.AvailabilityChanged.Add(OnRewardedVideoAvailabilityChanged);
        video.Rewarded.Add(OnRewardedVideoRewarded);
        video.ShowFailed.Add(OnRewardedVideoFailed);
        video.Closed.Add(OnRewardedVideoClosed);
    }

    private void Unsubscribe(IRewardedVideoService video)
    {
        video.AvailabilityChanged.Remove(OnRewardedVideoAvailabilityChanged);
        video.Rewarded.Remove(OnRewardedVideoRewarded);
        video.ShowFailed.Remove(OnRewardedVideoFailed);
        video.Closed.Remove(OnRewardedVideoClosed);
    }

    private void OnRewardedVideoAvailabilityChanged(bool available) => onAvailibilityChanged.Invoke(Log);

    private void OnRewardedVideoRewarded(string placement)
    {
        // Cleared first: the action may start the next video, and a repeated notification must find nothing.
        var callback = rewardedCallback;
        rewardedCallback = null;
        if (callback == null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "AdManager: the rewarded action failed");
        }
    }

    private void OnRewardedVideoFailed(string error) => ForgetEndedVideo();

    private void OnRewardedVideoClosed(string placement) => ForgetEndedVideo();

    // The rewarded action may already have started the next video; its action is not the ended video's to clear.
    private void ForgetEndedVideo()
    {
        if (service is not { IsShowing: true })
        {
            rewardedCallback = null;
        }
    }
}
