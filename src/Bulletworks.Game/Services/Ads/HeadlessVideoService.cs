using Bulletworks.Engine.Diagnostics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Services.Ads;

/// <summary>
/// A video service without a screen, driven by the host or a test: it has a video ready while
/// <see cref="Available"/> is set (off at first), and a started video ends only when told to
/// (<see cref="FinishCurrent"/>, <see cref="CloseEarly"/>, <see cref="FailCurrent"/>).
/// </summary>
public sealed class HeadlessVideoService(Log log) : IRewardedVideoService
{
    private readonly Dictionary<string, int> caps = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> shows = new(StringComparer.Ordinal);
    private bool available;

    public bool IsInitialized { get; private set; }

    public bool IsShowing => CurrentPlacement != null;

    /// <summary>The placement of the video on screen; null when none is.</summary>
    public string? CurrentPlacement { get; private set; }

    public int InitCount { get; private set; }

    public int ShowCount { get; private set; }

    public bool IsPaused { get; private set; }

    public SafeEvent<bool> AvailabilityChanged { get; } = new();

    public SafeEvent<string> Rewarded { get; } = new();

    public SafeEvent<string> ShowFailed { get; } = new();

    public SafeEvent<string> Closed { get; } = new();

    /// <summary>Whether the service has a video ready; a change is announced once the service is initialised.</summary>
    public bool Available
    {
        get => available;
        set
        {
            if (available == value)
            {
                return;
            }

            available = value;
            if (IsInitialized)
            {
                AvailabilityChanged.Invoke(value, log);
            }
        }
    }

    /// <summary>Limits the placement to <paramref name="maxShows"/> videos in this run.</summary>
    public void SetCap(string placement, int maxShows) => caps[placement] = maxShows;

    public void Init(string appKey)
    {
        IsInitialized = true;
        InitCount++;
        if (available)
        {
            AvailabilityChanged.Invoke(true, log);
        }
    }

    public bool IsRewardedVideoAvailable(string placement) =>
        IsInitialized && available && !IsShowing
        && (!caps.TryGetValue(placement, out var cap) || shows.GetValueOrDefault(placement) < cap);

    public bool ShowRewardedVideo(string placement)
    {
        if (!IsRewardedVideoAvailable(placement))
        {
            return false;
        }

        CurrentPlacement = placement;
        ShowCount++;
        shows[placement] = shows.GetValueOrDefault(placement) + 1;
        return true;
    }

    /// <summary>The video on screen was watched to the end: rewarded, then closed. False when none was showing.</summary>
    public bool FinishCurrent() => End(rewarded: true, failure: null);

    /// <summary>The player closed the video before its end: closed, no reward.</summary>
    public bool CloseEarly() => End(rewarded: false, failure: null);

    /// <summary>The video on screen failed.</summary>
    public bool FailCurrent(string error = "the video could not be played") => End(rewarded: false, failure: error);

    public void OnApplicationPause(bool paused) => IsPaused = paused;

    private bool End(bool rewarded, string? failure)
    {
        var placement = CurrentPlacement;
        if (placement == null)
        {
            return false;
        }

        CurrentPlacement = null;
        if (failure != null)
        {
            ShowFailed.Invoke(failure, log);
            return true;
        }

        if (rewarded)
        {
            Rewarded.Invoke(placement, log);
        }

        Closed.Invoke(placement, log);
        return true;
    }
}
