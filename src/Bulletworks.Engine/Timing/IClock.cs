namespace Bulletworks.Engine.Timing;

/// <summary>The wall clock: Unix time and local calendar time. Injected so tests control it.</summary>
public interface IClock
{
    DateTimeOffset UtcNow { get; }

    /// <summary>Whole seconds since 1970-01-01 UTC.</summary>
    long UnixSeconds => UtcNow.ToUnixTimeSeconds();

    /// <summary>Local calendar time.</summary>
    DateTime LocalNow { get; }
}

public sealed class SystemClock : IClock
{
    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;

    public long UnixSeconds => UtcNow.ToUnixTimeSeconds();

    public DateTime LocalNow => DateTime.Now;
}

/// <summary>A wall clock that only moves when told to; the headless host advances it with the frames.</summary>
public sealed class ManualClock(DateTimeOffset start, TimeZoneInfo? zone = null) : IClock
{
    private readonly TimeZoneInfo zone = zone ?? TimeZoneInfo.Utc;

    public ManualClock()
        : this(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero))
    {
    }

    public DateTimeOffset UtcNow { get; private set; } = start;

    public long UnixSeconds => UtcNow.ToUnixTimeSeconds();

    public DateTime LocalNow => TimeZoneInfo.ConvertTime(UtcNow, zone).DateTime;

    public void Advance(TimeSpan by) => UtcNow += by;

    public void AdvanceSeconds(double seconds) => UtcNow += TimeSpan.FromSeconds(seconds);

    /// <summary>Sets the clock, also backwards (a player who moved the system clock).</summary>
    public void Set(DateTimeOffset now) => UtcNow = now;
}
