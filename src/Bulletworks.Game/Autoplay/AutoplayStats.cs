namespace Bulletworks.Game.Autoplay;

/// <summary>
/// What the autoplayer has seen and done, in simulated seconds since it started. Progress is a new wave or a
/// purchase; the longest stall is the longest time without either (the stall still running counts too).
/// </summary>
public sealed class AutoplayStats
{
    private double lastProgress;
    private double? lastKill;
    private double longestWithoutKill;

    /// <summary>Enemies killed (every gold payment for a defeated enemy).</summary>
    public long Kills { get; internal set; }

    /// <summary>The run's course, minute by minute (see <see cref="TimelineFingerprint"/>).</summary>
    public TimelineFingerprint Fingerprint { get; } = new();

    /// <summary>Waves completed, over all districts.</summary>
    public int WavesCompleted { get; internal set; }

    /// <summary>Boss waves completed, over all districts.</summary>
    public int BossesDefeated { get; internal set; }

    /// <summary>Districts finished through the prestige window.</summary>
    public int Prestiges { get; internal set; }

    /// <summary>Purchases made with gold (unlocks and levels) and with parts (weapon levels).</summary>
    public int Purchases { get; internal set; }

    /// <summary>Wave rewards collected.</summary>
    public int RewardsCollected { get; internal set; }

    /// <summary>When the first boss fell; null until then.</summary>
    public double? FirstBossSeconds { get; internal set; }

    /// <summary>When the first district was finished (its prestige collected); null until then.</summary>
    public double? FirstDistrictSeconds { get; internal set; }

    /// <summary>The longest time without progress that has ended so far.</summary>
    public double LongestStallSeconds { get; private set; }

    /// <summary>When the longest stall began.</summary>
    public double LongestStallStart { get; private set; }

    /// <summary>The longest stall including the one still running at <paramref name="now"/>.</summary>
    public double LongestStallUntil(double now) => Math.Max(LongestStallSeconds, now - lastProgress);

    /// <summary>
    /// The longest time between two kills in the first district, from its first kill on (the stretch still
    /// running counts too while the first district lasts).
    /// </summary>
    public double LongestSecondsWithoutKillUntil(double now) =>
        Prestiges == 0 && lastKill is { } last ? Math.Max(longestWithoutKill, now - last) : longestWithoutKill;

    /// <summary>An enemy fell at <paramref name="now"/>; the stretches without a kill are measured in the first district only.</summary>
    internal void Killed(double now, bool firstDistrict)
    {
        if (!firstDistrict)
        {
            return;
        }

        if (lastKill is { } last)
        {
            longestWithoutKill = Math.Max(longestWithoutKill, now - last);
        }

        lastKill = now;
    }

    /// <summary>Marks progress at <paramref name="now"/>, closing the stall that led up to it.</summary>
    internal void Progress(double now)
    {
        var stall = now - lastProgress;
        if (stall > LongestStallSeconds)
        {
            LongestStallSeconds = stall;
            LongestStallStart = lastProgress;
        }

        lastProgress = now;
    }
}
