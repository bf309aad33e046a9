/*
 * Fixes the exact texts Formatter produces for amounts, durations, boost factors and rewards.
 * RewardValue takes a content row and its results have the same shape as those of IdleValue or
 * TimeOffsetSuffix, depending on the reward type. Trailing spaces in the expected durations are
 * part of the result. Tests whose output may contain a decimal separator run inside a
 * CultureScope, so they pass on machines with other regional settings.
 */
using Bulletworks.Game.Content;

namespace Bulletworks.Game.Tests.Content;

public sealed class FormatterTests
{
    /// <summary>
    /// The format applies only below 1000; larger amounts get at most one decimal, so 1500 with
    /// "F2" is "1.5k". The unit is chosen again after rounding: 999950 would be 1000.0k and becomes
    /// "1M", yet 999.6 stays "1000". Past T the suffix has two letters, one step per factor of
    /// 1000: 1e15 is aa, 1e87 is 24 steps on at ay, and 1e90 is ba, so the second letter runs from
    /// a to y.
    /// </summary>
    [Theory]
    [InlineData(999, "0", "999")]
    [InlineData(999.4, "0", "999")]
    [InlineData(999.6, "0", "1000")]
    [InlineData(-5000, "0", "-5000")]
    [InlineData(12.345, "F2", "12.35")]
    [InlineData(2.675, "F2", "2.68")]
    [InlineData(0.5, "0", "1")]
    [InlineData(1000, "0", "1k")]
    [InlineData(1001, "0", "1k")]
    [InlineData(1050, "0", "1.1k")]
    [InlineData(1099, "0", "1.1k")]
    [InlineData(1500, "F2", "1.5k")]
    [InlineData(12345, "0", "12.3k")]
    [InlineData(99950, "0", "100k")]
    [InlineData(999950, "0", "1M")]
    [InlineData(999999, "0", "1M")]
    [InlineData(1234567, "0", "1.2M")]
    [InlineData(1e9, "0", "1B")]
    [InlineData(1e12, "0", "1T")]
    [InlineData(1e15, "0", "1aa")]
    [InlineData(1e18, "0", "1ab")]
    [InlineData(1e87, "0", "1ay")]
    [InlineData(1e90, "0", "1ba")]
    [InlineData(2.5e91, "0", "25ba")]
    public void IdleValueShortensLargeAmounts(double value, string format, string expected)
    {
        using (new CultureScope("en-US"))
        {
            Assert.Equal(expected, Formatter.IdleValue(value, format));
        }
    }

    /// <summary>
    /// Only the separator follows the culture; the suffix letters and the rounding stay the same.
    /// </summary>
    [Theory]
    [InlineData(1500, "0", "1,5k")]
    [InlineData(12345, "0", "12,3k")]
    [InlineData(12.345, "F2", "12,35")]
    [InlineData(999999, "0", "1M")]
    public void IdleValueUsesTheDecimalSeparatorOfTheCurrentCulture(double value, string format, string expected)
    {
        using (new CultureScope("de-DE"))
        {
            Assert.Equal(expected, Formatter.IdleValue(value, format));
        }
    }

    /// <summary>
    /// From one hour up, hours and minutes are shown and seconds dropped; below that, minutes and
    /// seconds. The flag hides a zero in the second part only, so 60 gives "1m " but 30 still gives
    /// "0m 30s". Hours do not roll over into days: 90061 seconds is "25h 1m ".
    /// </summary>
    [Theory]
    [InlineData(90, "0", false, "1m 30s")]
    [InlineData(60, "0", true, "1m ")]
    [InlineData(60, "0", false, "1m 0s")]
    [InlineData(30, "0", true, "0m 30s")]
    [InlineData(3600, "0", true, "1h ")]
    [InlineData(3600, "0", false, "1h 0m ")]
    [InlineData(5400, "0", true, "1h 30m ")]
    [InlineData(3725, "00", false, "01h 02m ")]
    [InlineData(125, "00", false, "02m 05s")]
    [InlineData(3599, "0", true, "59m 59s")]
    [InlineData(0, "0", true, "0m ")]
    [InlineData(0, "00", false, "00m 00s")]
    [InlineData(90061, "0", false, "25h 1m ")]
    public void TimeOffsetSuffixNamesHoursMinutesAndSeconds(float time, string format, bool hide, string expected) =>
        Assert.Equal(expected, Formatter.TimeOffsetSuffix(time, format, hide));

    /// <summary>
    /// Fractions of a second are cut off, not rounded, so 59.9 stays at 59. Minutes run past 59:
    /// 3725 is 62 * 60 + 5.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(61.5f, "01:01")]
    [InlineData(3725, "62:05")]
    public void TimeOffsetShowsMinutesAndSecondsUncapped(float time, string expected) =>
        Assert.Equal(expected, Formatter.TimeOffset(time));

    /// <summary>
    /// A factor of 1 or more is shown as a whole multiplier, with 2.5 rounded up to x3. A smaller
    /// one is shown as the reduction it causes: 0.75 leaves three quarters, hence 25%.
    /// </summary>
    [Theory]
    [InlineData(1, "x1")]
    [InlineData(2, "x2")]
    [InlineData(2.5, "x3")]
    [InlineData(0.75, "25%")]
    [InlineData(0.5, "50%")]
    [InlineData(0.9, "10%")]
    public void BoostValueShowsAFactorOrAReduction(double value, string expected)
    {
        using (new CultureScope("en-US"))
        {
            Assert.Equal(expected, Formatter.BoostValue(value));
        }
    }

    /// <summary>
    /// Plain currency is an amount; the other three types hold minutes. So 90 is 5400 seconds or
    /// "1h 30m ", and 0.5 is 30 seconds. A zero second part is hidden, as "10m " shows.
    /// </summary>
    [Theory]
    [InlineData("currency", "1500", "1.5k")]
    [InlineData("currency_idle", "90", "1h 30m ")]
    [InlineData("boosts", "10", "10m ")]
    [InlineData("bullet_idle", "0.5", "0m 30s")]
    public void RewardValueShowsAnAmountOrMinutes(string kind, string value, string expected)
    {
        var reward = ContentTestKit.Table("id,reward_type,reward_value", "Text,Text,Number", ["r", kind, value]).data[0];
        using (new CultureScope("en-US"))
        {
            Assert.Equal(expected, Formatter.RewardValue(reward));
        }
    }
}
