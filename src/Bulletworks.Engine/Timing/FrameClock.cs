namespace Bulletworks.Engine.Timing;

/// <summary>
/// Frame time as the game sees it. Advanced only by the host, once per frame, so every timer, coroutine
/// and tween in a test moves exactly as far as the test steps.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public double TotalTime { get; private set; }

    /// <summary>Unscaled seconds since the host started.</summary>
    public double UnscaledTotalTime { get; private set; }

    /// <summary>Unscaled seconds since start; the same as <see cref="UnscaledTotalTime"/> in this engine.</summary>
    public double RealtimeSinceStartup => UnscaledTotalTime;

    /// <summary>Multiplier applied to <see cref="DeltaTime"/>; 0 pauses scaled time.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Number of frames begun since the host started.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float unscaledSeconds)
    {
        if (unscaledSeconds < 0 || float.IsNaN(unscaledSeconds))
        {
            unscaledSeconds = 0;
        }

        FrameCount++;
        UnscaledDeltaTime = unscaledSeconds;
        DeltaTime = unscaledSeconds * Math.Max(0f, TimeScale);
        UnscaledTotalTime += unscaledSeconds;
        TotalTime += DeltaTime;
    }
}
