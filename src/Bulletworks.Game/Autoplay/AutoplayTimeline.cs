namespace Bulletworks.Game.Autoplay;

/// <summary>
/// Samples of a run taken at a steady simulated interval. A long run stays small: past
/// <see cref="MaxSamples"/> every second sample is dropped and the interval doubles, so the timeline always
/// spans the whole run at an even spacing.
/// </summary>
public sealed class AutoplayTimeline
{
    public const int MaxSamples = 4000;

    private readonly List<AutoplaySample> samples = [];
    private double nextDue;

    public AutoplayTimeline(double intervalSeconds)
    {
        if (!(intervalSeconds > 0) || !double.IsFinite(intervalSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(intervalSeconds), intervalSeconds, "The sample interval must be a positive number of seconds.");
        }

        IntervalSeconds = intervalSeconds;
    }

    /// <summary>Simulated seconds between two kept samples.</summary>
    public double IntervalSeconds { get; private set; }

    public IReadOnlyList<AutoplaySample> Samples => samples;

    /// <summary>True when a sample is due at <paramref name="seconds"/>.</summary>
    public bool IsDue(double seconds) => seconds >= nextDue;

    /// <summary>Keeps <paramref name="sample"/> and schedules the next one an interval after it.</summary>
    public void Add(AutoplaySample sample)
    {
        samples.Add(sample);
        nextDue = sample.Seconds + IntervalSeconds;
        if (samples.Count <= MaxSamples)
        {
            return;
        }

        // Keep the samples at even positions: the first one stays, the spacing doubles.
        var kept = 0;
        for (var i = 0; i < samples.Count; i += 2)
        {
            samples[kept++] = samples[i];
        }

        samples.RemoveRange(kept, samples.Count - kept);
        IntervalSeconds *= 2;
        nextDue = samples[^1].Seconds + IntervalSeconds;
    }
}
