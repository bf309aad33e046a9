/*
 * Checks when the daily reward pays and how the DaysPlayed streak moves. Each test plays a first
 * run, restarts the shop after a chosen gap on a manual clock, and plays on long enough for the
 * daily check and its pop-up. What counts is the local calendar date, not the hours passed.
 * DaysPlayed is zero-based, so a stored 1 means the second day in a row.
 */
using Emporo.Tests.Support;

namespace Emporo.Tests.Rewards;

public sealed class DailyRewardTests
{
    /// <summary>Starts a shop, lets the daily check of the first run happen, quits, and comes back after <paramref name="away"/>.</summary>
    private static ShopGame ComeBackAfter(TimeSpan away, int? storedDays = null)
    {
        var shop = new ShopGame().Started();
        shop.Step(6);
        if (storedDays is { } days)
        {
            // Written after the first run's daily check, so the check on the next visit is the one
            // that works from it.
            shop.Store.SetInt("DaysPlayed", days);
        }

        shop.Restart(away);
        shop.PlayCollecting(12);
        return shop;
    }

    [Fact]
    public void Later_the_same_calendar_day_nothing_advances_and_nothing_is_given()
    {
        // The clock starts at about 09:00, so 14 hours later it is 23:00 on the same date.
        using var shop = ComeBackAfter(TimeSpan.FromHours(14));
        Assert.Equal(0, shop.Gems.Amount);
        Assert.Equal(0, shop.Store.GetInt("DaysPlayed"));
    }

    /// <summary>
    /// In the second row 0.3 hours is enough, as it crosses midnight from 23:48 to 00:06. In the
    /// third, 49 hours skips a date and the streak drops to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 24.5, 23.5, 24.75, 24.0, 23.0, 25.5 }, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(new[] { 38.8, 0.3, 41.8, 13.0 }, new[] { 1, 2, 3, 4 })]          // 23:48, 00:06, 17:54, 06:54
    [InlineData(new[] { 23.0, 49.0, 24.0 }, new[] { 1, 0, 1 })]                       // a whole calendar day missed
    public void A_player_who_comes_every_calendar_day_keeps_the_streak_with_one_reward_a_day(double[] hoursApart, int[] streak)
    {
        using var shop = new ShopGame().Started();
        shop.Step(8);
        for (var i = 0; i < hoursApart.Length; i++)
        {
            var gems = shop.Gems.Amount;
            var day = shop.Clock.LocalNow.Date;
            shop.Restart(TimeSpan.FromHours(hoursApart[i]));
            shop.PlayCollecting(12);
            Assert.Equal(streak[i], shop.Store.GetInt("DaysPlayed"));
            // Pay depends on the date alone: a visit that resets the streak to 0 is still on a new
            // day and must add gems.
            var newDay = shop.Clock.LocalNow.Date != day;
            Assert.Equal(newDay, shop.Gems.Amount > gems);
        }
    }

    [Fact]
    public void A_visit_shorter_than_the_daily_check_still_gets_the_days_reward_once()
    {
        using var shop = new ShopGame().Started();
        shop.Step(8);
        shop.Restart(TimeSpan.FromHours(30));
        // One second ends before the daily check is due, so the payment has to come from the quit.
        shop.Step(1);
        shop.Host.Quit();
        var gems = shop.Gems.Amount;
        Assert.True(gems > 0, "the day's reward is paid before the quit's save");

        shop.Restart(TimeSpan.FromMinutes(1));
        shop.PlayCollecting(12);
        Assert.Equal(gems, shop.Gems.Amount);
        Assert.Equal(1, shop.Store.GetInt("DaysPlayed"));
    }

    [Fact]
    public void A_clock_moved_a_month_ahead_back_and_ahead_again_gives_one_reward()
    {
        using var shop = new ShopGame().Started();
        shop.Step(8);
        shop.Restart(TimeSpan.FromDays(30));
        shop.PlayCollecting(12);
        var gems = shop.Gems.Amount;
        Assert.True(gems > 0);

        // Going back must not clear the record of the day already paid, or the second jump to the
        // same date would pay again.
        shop.Restart(TimeSpan.FromDays(-30));
        shop.PlayCollecting(12);
        shop.Restart(TimeSpan.FromDays(30));
        shop.PlayCollecting(12);
        Assert.Equal(gems, shop.Gems.Amount);
    }

    [Fact]
    public void Thirty_hours_later_the_streak_advances_and_the_reward_is_paid_and_stored_as_paid()
    {
        using var shop = ComeBackAfter(TimeSpan.FromHours(30));
        Assert.Equal(1, shop.Store.GetInt("DaysPlayed"));
        Assert.Equal("YOU HAVE LOGGED IN 2 DAYS IN A ROW!", shop.DailyReward.RewardMessage);
        // The base reward is 2 to 5 gems, multiplied by DaysPlayed + 1 = 2 on the second day.
        Assert.InRange(shop.Gems.Amount, 2 * 2, 5 * 2);
        // A full day in seconds, 24 × 3600.
        Assert.Equal(86400f, shop.Store.GetFloat("Daily_Timer"));

        // Closing at once and opening again within the day gives nothing more.
        var gems = shop.Gems.Amount;
        shop.Restart(TimeSpan.FromMinutes(5));
        shop.PlayCollecting(12);
        Assert.Equal(gems, shop.Gems.Amount);
        Assert.Equal(1, shop.Store.GetInt("DaysPlayed"));
    }

    [Fact]
    public void An_advance_past_seven_days_starts_again_at_one()
    {
        // Advancing from 7 would give 8, which is past the limit, so the streak goes to 1 rather
        // than 0 and the message again says 2 days.
        using var shop = ComeBackAfter(TimeSpan.FromHours(30), storedDays: 7);
        Assert.Equal(1, shop.Store.GetInt("DaysPlayed"));
        Assert.Equal("YOU HAVE LOGGED IN 2 DAYS IN A ROW!", shop.DailyReward.RewardMessage);
    }

    [Fact]
    public void A_gap_of_two_days_or_more_restarts_the_streak()
    {
        using var shop = ComeBackAfter(TimeSpan.FromDays(3), storedDays: 5);
        Assert.Equal(0, shop.Store.GetInt("DaysPlayed"));
        Assert.Equal("YOUR FIRST DAY! COME BACK TOMORROW FOR MORE!", shop.DailyReward.RewardMessage);
        // Losing the streak does not cost the day's reward.
        Assert.True(shop.Gems.Amount > 0);
    }

    [Fact]
    public void A_clock_set_back_a_day_neither_advances_the_streak_nor_pays()
    {
        using var shop = ComeBackAfter(TimeSpan.FromDays(-1), storedDays: 3);
        Assert.Equal(3, shop.Store.GetInt("DaysPlayed"));
        Assert.Equal(0, shop.Gems.Amount);
    }

    /// <summary>
    /// Month 13 and day 0 form no date. The visit is then treated as a first run: nothing is paid,
    /// and today's date replaces the bad one.
    /// </summary>
    [Theory]
    [InlineData("LastOpened_Month", 13)]
    [InlineData("LastOpened_Day", 0)]
    public void An_invalid_stored_date_counts_as_a_first_run(string key, int value)
    {
        using var shop = new ShopGame().Started();
        shop.Step(6);
        shop.Store.SetInt(key, value);
        shop.Restart(TimeSpan.FromHours(30));
        shop.PlayCollecting(12);
        Assert.Equal(0, shop.Gems.Amount);
        Assert.Equal(shop.Clock.LocalNow.Day, shop.Store.GetInt("LastOpened_Day"));
    }
}
