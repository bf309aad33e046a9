using Bulletworks.Engine.Storage;

namespace Emporo.Common;

/// <summary>
/// A local date and time kept as six integer keys (year, month, day, hours, minutes, seconds). A stamp with
/// any key missing, of another kind, or not forming a real date counts as absent.
/// </summary>
public sealed class CalendarStamp(string year, string month, string day, string hours, string minutes, string seconds)
{
    public IReadOnlyList<string> Keys { get; } = [year, month, day, hours, minutes, seconds];

    public string SecondsKey => Keys[5];

    public DateTime? Read(IKeyValueStore store)
    {
        var parts = new int[6];
        for (var i = 0; i < 6; i++)
        {
            if (!StoredValues.TryGetInt(store, Keys[i], out parts[i]))
            {
                return null;
            }
        }

        try
        {
            return new DateTime(parts[0], parts[1], parts[2], parts[3], parts[4], parts[5], DateTimeKind.Local);
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    public void Write(IKeyValueStore store, DateTime now)
    {
        int[] parts = [now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second];
        for (var i = 0; i < 6; i++)
        {
            store.SetInt(Keys[i], parts[i]);
        }
    }

    public void Delete(IKeyValueStore store)
    {
        foreach (var key in Keys)
        {
            store.DeleteKey(key);
        }
    }

    /// <summary>
    /// Time from the stamp to <paramref name="now"/> in whole seconds; a stamp in the future (the clock was set
    /// back, or the hour went back for daylight saving) counts as no time at all.
    /// </summary>
    public static TimeSpan Since(DateTime stamp, DateTime now)
    {
        var whole = new DateTime(now.Ticks - (now.Ticks % TimeSpan.TicksPerSecond), now.Kind);
        var span = whole - stamp;
        return span < TimeSpan.Zero ? TimeSpan.Zero : span;
    }
}
