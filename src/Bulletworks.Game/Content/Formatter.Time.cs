using System.Globalization;
using System.Text;

namespace Bulletworks.Game.Content;

public static partial class Formatter
{
    /// <summary>Minutes and seconds of <paramref name="time"/> seconds as "mm:ss" (at least two digits each; minutes are not capped).</summary>
    public static string TimeOffset(float time)
    {
        var minutes = (int)(time / 60f);
        var seconds = (int)(time % 60f);
        return string.Format(CultureInfo.CurrentCulture, "{0:00}:{1:00}", minutes, seconds);
    }

    /// <summary>
    /// Hours, minutes and seconds with the letters h, m and s, each number formatted with <paramref name="format"/>
    /// ("0" or "00"), in single precision. Seconds are never shown while there are hours; with
    /// <paramref name="hideTrailingZeros"/> zero minutes after hours and zero seconds are left out. A text that
    /// ends with hours or minutes keeps its trailing blank: 60 s with hiding gives "1m ".
    /// </summary>
    public static string TimeOffsetSuffix(float time, string format, bool hideTrailingZeros)
    {
        var culture = CultureInfo.CurrentCulture;
        var hours = (int)(time / 3600f);
        var minutes = (int)(time % 3600f / 60f);
        var seconds = (int)(time % 60f);

        var text = new StringBuilder();
        if (hours >= 1)
        {
            text.Append(hours.ToString(format, culture)).Append("h ");
        }

        if (hours == 0 || minutes > 0 || !hideTrailingZeros)
        {
            text.Append(minutes.ToString(format, culture)).Append("m ");
        }

        if (hours == 0 && !(seconds <= 0 && hideTrailingZeros))
        {
            text.Append(seconds.ToString(format, culture)).Append('s');
        }

        return text.ToString();
    }
}
