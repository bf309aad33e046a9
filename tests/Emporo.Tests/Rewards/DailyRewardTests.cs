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
            shop.Store.SetInt("DaysPlayed", days);
        }

        shop.Restart(away);
        shop.PlayCollecting(12);
        return shop;
    }

    [Fact]
    public void Twenty_three_hours_later_nothing_advances_and_nothing_is_given()
    {
        using var shop = ComeBackAfter(TimeSpan.FromHours(23));
        Assert.Equal(0, shop.Gems.Amount);
        Assert.Equal(0, shop.Store.GetInt("DaysPlayed"));
    }

    [Fact]
    public void Thirty_hours_later_the_streak_advances_and_the_reward_is_paid_and_stored_as_paid()
    {
        using var shop = ComeBackAfter(TimeSpan.FromHours(30));
        Assert.Equal(1, shop.Store.GetInt("DaysPlayed"));
        Assert.Equal("YOU HAVE LOGGED IN 2 DAYS IN A ROW!", shop.DailyReward.RewardMessage);
        Assert.InRange(shop.Gems.Amount, 2 * 2, 5 * 2);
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
        using var shop = ComeBackAfter(TimeSpan.FromHours(30), storedDays: 7);
        Assert.Equal(1, shop.Store.GetInt("DaysPlayed"));
        Assert.Equal("YOU HAVE LOGGED IN 2 DAYS IN A ROW!", shop.DailyReward.RewardMessage);
    }

    [Fact]
    public void A_gap_of_two_days_or_more_restarts_the_streak()
    {
        using var shop = ComeBackAfter(TimeSpan.FromDays(3), storedDays: 5);
        Assert.Equal(0, shop.Store.GetInt("DaysPlayed"));
        Assert.Equal("YOU HAVE LOGGED IN 1 DAYS IN A ROW!", shop.DailyReward.RewardMessage);
        Assert.True(shop.Gems.Amount > 0);
    }

    [Fact]
    public void A_clock_set_back_a_day_neither_advances_the_streak_nor_pays()
    {
        using var shop = ComeBackAfter(TimeSpan.FromDays(-1), storedDays: 3);
        Assert.Equal(3, shop.Store.GetInt("DaysPlayed"));
        Assert.Equal(0, shop.Gems.Amount);
    }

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
