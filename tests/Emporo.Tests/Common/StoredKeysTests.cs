/*
 * Checks how saved keys are read when a game starts. A test plants or deletes keys in the store
 * before Started, or between Quit and Restart, then looks at the state that was loaded. Values
 * that cannot be used give way to the new game's defaults: 100 cash, level 1 and no units.
 */
using Emporo.Tests.Support;

namespace Emporo.Tests.Common;

public sealed class StoredKeysTests
{
    [Theory]
    [InlineData("not a number")]
    [InlineData("")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    public void An_amount_that_is_not_a_finite_number_counts_as_absent(string text)
    {
        using var shop = new ShopGame();
        shop.Store.SetString("Emporo_Currency_Cash", text);
        shop.Started();
        Assert.Equal(100, shop.Cash.Amount);
    }

    [Fact]
    public void Keys_of_the_wrong_kind_count_as_absent()
    {
        using var shop = new ShopGame();
        // Each key exists but holds the other kind, an int for the amount and strings for the
        // counts, so even a readable "7" is not converted.
        shop.Store.SetInt("Emporo_Currency_Cash", 500);
        shop.Store.SetString("Level_UserLevel", "7");
        shop.Store.SetString("Emporo_Business_lemon_stand_OwnedTotal", "12");
        shop.Started();
        Assert.Equal((100d, 1f, 0), (shop.Cash.Amount, shop.Game.Level, shop.Business(1).OwnedTotal));
    }

    [Fact]
    public void Amounts_are_written_in_the_invariant_culture_and_read_in_either()
    {
        using var shop = new ShopGame().Started();
        shop.Cash.Amount = 1234.5;
        using (new CultureScope("de-DE"))
        {
            shop.Game.Save();
        }

        Assert.Equal("1234.5", shop.Store.GetString("Emporo_Currency_Cash"));
        shop.Host.Quit();
        // Planted after the quit, whose save would overwrite it. The invariant culture cannot
        // parse this text, so it loads only through the German reading.
        shop.Store.SetString("Emporo_Currency_Gems", "1.234,5");
        using (new CultureScope("de-DE"))
        {
            shop.Restart(TimeSpan.Zero);
            Assert.Equal(1234.5, shop.Gems.Amount);
        }
    }

    [Fact]
    public void Half_of_the_last_played_stamp_is_no_stamp()
    {
        using var shop = new ShopGame().Started();
        shop.BuyWithManager(1);
        shop.Host.Quit();
        // The quit writes the stamp, so the keys go after it. Two hours with a managed business
        // would otherwise bring idle cash and a welcome message.
        shop.Store.DeleteKey("LastPlayed_Minutes");
        shop.Store.DeleteKey("LastPlayed_Seconds");
        shop.Restart(TimeSpan.FromHours(2));
        shop.Step(3);
        Assert.Equal(0, shop.Game.IdleCashC);
        Assert.Null(shop.Game.WelcomeBackMessage);
    }

    [Fact]
    public void Local_time_running_backwards_over_the_daylight_saving_change_counts_as_no_time_away()
    {
        // 02:50 summer time in Berlin is 00:50 UTC; half an hour later the clocks have gone back and read 02:20.
        var berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        var clock = new Bulletworks.Engine.Timing.ManualClock(new DateTimeOffset(2026, 10, 25, 0, 50, 0, TimeSpan.Zero), berlin);
        using var shop = new ShopGame(clock: clock).Started();
        shop.Restart(TimeSpan.FromMinutes(30));
        Assert.True(shop.Clock.LocalNow.Hour == 2 && shop.Clock.LocalNow.Minute < 30);
        // Local time went from 02:50 to 02:20, a difference of minus 30 minutes, which is held at
        // zero.
        Assert.Equal(0, shop.Game.IdleTimeAwayValue());
        shop.Step(2.5);
        Assert.Equal("IT'S BEEN 0 SECS SINCE YOU LAST PLAYED!", shop.Game.WelcomeBackMessage);
    }
}
