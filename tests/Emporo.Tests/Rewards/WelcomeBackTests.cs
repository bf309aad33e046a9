/*
 * Checks what a returning player is told and paid for the time away. Most tests start a ShopGame,
 * let Restart move the clock while the stored state carries over, then step a few seconds, because
 * the idle pay and the message arrive with a delay after the start. The results are read from
 * IdleTimeAwayValue, IdleCashC and WelcomeBackMessage. Tests that expect pay first buy business 1
 * with its manager, since without one only the elapsed time is reported.
 */
using Emporo.Businesses;
using Emporo.Common;
using Emporo.Tests.Support;

namespace Emporo.Tests.Rewards;

public sealed class WelcomeBackTests
{
    [Fact]
    public void A_first_run_shows_no_welcome_pays_nothing_and_only_starts_the_streak()
    {
        using var shop = new ShopGame().Started();
        // Eight seconds is well past the 2.5 to 4.1 seconds in which the other tests see a
        // message, so a null here means that none is coming.
        shop.Step(8);
        Assert.Null(shop.Game.WelcomeBackMessage);
        Assert.Equal(100, shop.Cash.Amount);
        Assert.Equal(0, shop.Gems.Amount);
        Assert.True(shop.Store.HasKey("DaysPlayed"));
        Assert.True(shop.Store.HasKey("LastOpened_Day"));
        Assert.InRange(shop.Game.HourlyCountdownTimer, 14385f, 14400f);
    }

    [Fact]
    public void A_hundred_seconds_away_with_an_auto_manager_pays_fifty_turns()
    {
        using var shop = new ShopGame().Started();
        shop.BuyWithManager(1);

        shop.Restart(TimeSpan.FromSeconds(100));
        // Both figures are read before the step that pays, so the payment shows up as a difference
        // in the progress.
        var turn = Calculator.CashToCollect(shop.Business(1));
        var level = shop.Game.LevelAmountCollected;
        shop.Step(2.5);

        Assert.Equal(100, shop.Game.IdleTimeAwayValue());
        // One turn takes two seconds, so 100 seconds away are worth 50 turns.
        Assert.Equal(50 * turn, shop.Game.IdleCashC, 9);
        Assert.True(shop.Game.LevelAmountCollected >= level + (50 * turn));
        Assert.Equal("IT'S BEEN 1 MIN 40 SECS SINCE YOU LAST PLAYED! YOU EARNED £" + NumberFormat.Format(50 * turn) + " MEANWHILE!", shop.Game.WelcomeBackMessage);
        Assert.Equal(shop.Game.WelcomeBackMessage, shop.Rewards.MessageItems[0].RewardMessage);
    }

    [Fact]
    public void Without_a_manager_the_message_only_says_how_long_it_has_been()
    {
        using var shop = new ShopGame().Started();
        shop.Restart(new TimeSpan(2, 3, 4, 5));
        shop.Step(4.1);
        // The text keeps the two largest units only: 2 days 3 hours 4 minutes 5 seconds loses its
        // minutes and seconds.
        Assert.Equal("IT'S BEEN 2 DAYS 3 HOURS SINCE YOU LAST PLAYED!", shop.Game.WelcomeBackMessage);
        Assert.Equal(100, shop.Cash.Amount);
    }

    [Theory]
    [InlineData(-3600)]
    [InlineData(-86400 * 3)]
    public void A_clock_set_back_counts_as_no_time_away(int seconds)
    {
        using var shop = new ShopGame().Started();
        shop.BuyWithManager(1);
        shop.Restart(TimeSpan.FromSeconds(seconds));
        shop.Step(2.5);
        Assert.Equal(0, shop.Game.IdleCashC);
        Assert.Equal("IT'S BEEN 0 SECS SINCE YOU LAST PLAYED!", shop.Game.WelcomeBackMessage);
    }

    [Fact]
    public void After_a_level_up_the_next_start_shows_no_welcome_and_clears_the_flag()
    {
        using var shop = new ShopGame().Started();
        // Progress is set to exactly what the level needs, and the refresh that follows lets the
        // button be pressed.
        shop.Game.LevelAmountCollected = shop.Game.Required;
        shop.Game.UpdateProgressUI();
        Assert.True(shop.Press("Canvas/TopBar/LevelUp"));
        shop.CollectReward();
        Assert.Equal(2, shop.Game.Level);
        shop.Step(8);
        Assert.Null(shop.Game.WelcomeBackMessage);
        Assert.Equal(0, shop.Store.GetInt("HasJustLeveledUp"));
    }

    [Fact]
    public void A_visit_shorter_than_the_idle_pay_still_gets_the_time_away_and_the_next_start_only_its_own()
    {
        using var shop = new ShopGame().Started();
        shop.BuyWithManager(1);
        shop.Restart(TimeSpan.FromHours(1));
        // Quitting after one second comes before the delayed idle pay, so the hour must still be
        // credited: 3600 / 2 = 1800 turns, with one percent of tolerance.
        shop.Step(1);
        shop.Host.Quit();
        var turn = Calculator.CashToCollect(shop.Business(1));
        Assert.InRange(shop.Game.IdleCashC, 1800 * turn * 0.99, 1800 * turn * 1.01);

        shop.Restart(TimeSpan.FromSeconds(10));
        shop.Step(4.1);
        // Had the short visit not moved the last-seen time, this would read over 3600 seconds
        // instead of about 10.
        Assert.InRange(shop.Game.IdleTimeAwayValue(), 10, 12);
    }

    [Fact]
    public void A_clock_set_back_a_year_and_restored_pays_nothing_and_real_time_after_is_paid()
    {
        using var shop = new ShopGame().Started();
        shop.BuyWithManager(1);
        shop.Restart(TimeSpan.FromDays(-365));
        shop.Step(4.1);
        Assert.Equal(0, shop.Game.IdleCashC);

        shop.Restart(TimeSpan.FromDays(365));
        shop.Step(4.1);
        // Moving the clock forward again only undoes the step back, so the year must not count as
        // time away. The upper bound leaves room for the seconds played.
        Assert.InRange(shop.Game.IdleTimeAwayValue(), 0, 10);

        shop.Restart(TimeSpan.FromSeconds(100));
        shop.Step(4.1);
        Assert.InRange(shop.Game.IdleTimeAwayValue(), 100, 110);
    }
}
