/*
 * Checks the four-hour countdown behind the claimable bonus: how it starts, runs on while the game
 * is closed, and restarts on a claim. HourlyCountdownTimer holds the seconds left, and the button,
 * title and time text follow it on later frames. A claim restarts the timer at once, but its gems
 * arrive only when the reward's spin ends. AssertWaiting and AssertReady check the button's state,
 * text and colour together.
 */
using Bulletworks.Engine.Rendering;
using Emporo.Tests.Support;

namespace Emporo.Tests.Rewards;

public sealed class HourlyBonusTests
{
    [Fact]
    public void The_countdown_runs_from_the_first_frame_so_there_is_no_free_claim_at_start()
    {
        using var shop = new ShopGame();
        // Loaded directly so the check falls a tenth of a second in, when 14,400 seconds have just
        // begun to run down and the text reads 3:59.
        shop.Host.Scenes.LoadScene(0);
        shop.Step(0.1);
        Assert.False(shop.Rewards.ClaimHourlyButton!.Interactable);
        Assert.StartsWith("3:59:", shop.Rewards.HourlyRewardTimeText!.Text);
        Assert.Equal("NEXT BONUS IN", shop.Text("Canvas/Hourly/Title"));
        Assert.False(shop.Press("Canvas/Hourly/Claim"));
    }

    [Fact]
    public void At_zero_it_reads_claim_bonus_and_claiming_pays_restarts_and_saves()
    {
        using var shop = new ShopGame().Started();
        shop.Game.HourlyCountdownTimer = 1f;
        shop.Step(1.1);
        Assert.Equal("CLAIM BONUS!", shop.Text("Canvas/Hourly/Time"));
        Assert.Equal("BONUS READY!", shop.Text("Canvas/Hourly/Title"));
        Assert.True(shop.Press("Canvas/Hourly/Claim"));
        // The full 4 × 3600 seconds are back as soon as the button is pressed, before the spin has
        // paid.
        Assert.Equal(14400f, shop.Game.HourlyCountdownTimer);
        Assert.True(shop.Store.HasKey("LastPlayed_Seconds"));
        shop.Step(shop.Rewards.SpinTimeValue() + 0.1);
        Assert.InRange(shop.Gems.Amount, 5, 15);
        shop.Step(1 / 60.0);
        Assert.False(shop.Rewards.ClaimHourlyButton!.Interactable);
    }

    [Fact]
    public void The_countdown_goes_on_while_the_game_is_closed()
    {
        using var shop = new ShopGame().Started();
        shop.Restart(TimeSpan.FromHours(3));
        // 4 hours less 3 leaves 3600 seconds; the range allows for the seconds played around the
        // restart.
        Assert.InRange(shop.Game.HourlyCountdownTimer, 3590f, 3600f);
        Assert.StartsWith("59:", shop.Text("Canvas/Hourly/Time"));
    }

    /// <summary>
    /// Five hours outlasts the countdown and three does not. Neither the excess nor the time
    /// already served shortens the next one.
    /// </summary>
    [Theory]
    [InlineData(5, 14400f)]
    [InlineData(3, 14400f)]
    public void After_a_claim_the_next_countdown_runs_its_whole_length_whatever_the_time_away(int hoursAway, float next)
    {
        using var shop = new ShopGame().Started();
        shop.Restart(TimeSpan.FromHours(hoursAway));
        // Makes the bonus claimable in both cases, so they differ only in the time away.
        shop.Game.HourlyCountdownTimer = 0f;
        shop.Step(0.1);
        Assert.True(shop.Press("Canvas/Hourly/Claim"));
        Assert.Equal(next, shop.Game.HourlyCountdownTimer);
        shop.PlayCollecting(5);
        Assert.False(shop.Press("Canvas/Hourly/Claim"));
        Assert.True(shop.Game.HourlyCountdownTimer > next - 10);
    }

    [Fact]
    public void Five_hours_away_pay_one_hourly_bonus()
    {
        using var shop = new ShopGame().Started();
        shop.Restart(TimeSpan.FromHours(5));
        shop.PlayCollecting(8);
        var claims = 0;
        // Twenty rounds of 4 seconds come to 80 seconds, far short of a new countdown, so a second
        // claim could only come from the time away.
        for (var i = 0; i < 20; i++)
        {
            claims += shop.Press("Canvas/Hourly/Claim") ? 1 : 0;
            shop.PlayCollecting(4);
        }

        Assert.Equal(1, claims);
    }

    [Fact]
    public void The_claim_button_is_grey_with_the_time_left_while_it_waits_and_purple_once_it_can_be_claimed()
    {
        using var shop = new ShopGame().Started();
        AssertWaiting(shop, "3:59:");

        shop.Restart(TimeSpan.FromHours(4.5));
        AssertReady(shop);
        Assert.True(shop.Press("Canvas/Hourly/Claim"));
        shop.CollectReward();
        AssertWaiting(shop, "3:59:");

        // The clock set back gives nothing; forward again, only the time past the last stamp counts.
        shop.Restart(TimeSpan.FromHours(-3));
        AssertWaiting(shop, "3:59:");
        shop.Restart(TimeSpan.FromHours(5));
        // Three hours back and five forward is two past the last stamp, so just under 4 − 2 hours
        // remain.
        AssertWaiting(shop, "1:59:");
        // The 2.5 hours cover the rest of the countdown.
        shop.Restart(TimeSpan.FromHours(2.5));
        AssertReady(shop);
    }

    private static void AssertWaiting(ShopGame shop, string timeLeft)
    {
        var claim = shop.Rewards.ClaimHourlyButton!;
        Assert.False(claim.Interactable);
        Assert.False(shop.Press("Canvas/Hourly/Claim"));
        Assert.StartsWith(timeLeft, shop.Text("Canvas/Hourly/Time"));
        Assert.True(Looks.IsGrey(claim), $"a waiting claim button is drawn grey, not {Looks.Drawn(claim)}");
    }

    private static void AssertReady(ShopGame shop)
    {
        var claim = shop.Rewards.ClaimHourlyButton!;
        Assert.True(claim.Interactable);
        Assert.Equal("CLAIM BONUS!", shop.Text("Canvas/Hourly/Time"));
        // Colour is checked besides the state, because a button can accept presses and still be
        // drawn as waiting.
        Assert.True(Looks.IsIn(claim, Color.FromHex("#8E5BE8")), $"a claimable button is drawn in the bonus's purple, not {Looks.Drawn(claim)}");
    }
}
