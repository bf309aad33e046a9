/*
 * Follows a business card from its first purchase through its turn, its collect and its boosts.
 * Tests press the canvas buttons as a player would, then compare the labels, the cash and the bar
 * with what Calculator gives for the same business. Labels and button states are refreshed by
 * frames, so a Step comes between changing a figure and reading or pressing what depends on it.
 * Limits are reached by changing a profile before the start or by setting units, cash, speed or
 * fill directly.
 */
using Emporo.Businesses;
using Emporo.Common;
using Emporo.Tests.Support;

namespace Emporo.Tests.Businesses;

public sealed class BusinessTests
{
    [Fact]
    public void Units_cost_3_4_then_grow_by_7_percent_and_the_buy_label_shows_each_price()
    {
        using var shop = new ShopGame().Started();
        var stand = shop.Business(1);
        Assert.Equal("BUY £3.40", shop.Text("Canvas/Business1/Buy/Text"));

        var prices = new List<double>();
        for (var i = 0; i < 3; i++)
        {
            // The price is read before the press, because buying raises it. The first unit is
            // priced by CashToPurchase and later ones by CashToUpgrade: 3.40, then 3.40 × 1.07 =
            // 3.638, then 3.89266, and the label shows the fourth, 4.165, as £4.17.
            prices.Add(stand.IsOwned ? Calculator.CashToUpgrade(stand) : Calculator.CashToPurchase(stand));
            Assert.True(shop.Press("Canvas/Business1/Buy"));
            shop.Step(1 / 60.0);
        }

        Assert.Equal([3.4, 3.638, 3.89266], prices.Select(p => Math.Round(p, 5)));
        Assert.Equal(100 - prices.Sum(), shop.Cash.Amount, 9);
        Assert.Equal("UPGRADE £4.17", shop.Text("Canvas/Business1/Buy/Text"));
        Assert.Equal("x3", shop.Text("Canvas/Business1/Owned"));
    }

    [Fact]
    public void A_purchase_with_too_little_money_changes_nothing()
    {
        using var shop = new ShopGame().Started();
        // One penny below the first price of 3.40.
        shop.Cash.Amount = 3.39;
        shop.Step(1 / 60.0);
        Assert.False(shop.Press("Canvas/Business1/Buy"));
        // Calling the method directly bypasses the disabled button, so the purchase itself must
        // also refuse.
        shop.Business(1).UpgradeBusiness();
        Assert.Equal((0, 3.39), (shop.Business(1).OwnedTotal, shop.Cash.Amount));
    }

    [Fact]
    public void A_thousand_units_show_grouped()
    {
        using var shop = new ShopGame().Started();
        shop.Business(1).OwnedTotal = 1000;
        shop.Step(1 / 60.0);
        Assert.Equal("x1,000", shop.Text("Canvas/Business1/Owned"));
    }

    [Fact]
    public void A_full_bar_waits_for_the_player_then_collect_pays_and_counts_toward_the_level()
    {
        using var shop = new ShopGame().Started();
        var stand = shop.Business(1);
        shop.Press("Canvas/Business1/Buy");
        var pay = Calculator.CashToCollect(stand);
        Assert.Equal("WORKING... £" + NumberFormat.Format(pay), Settle(shop, "Canvas/Business1/Collect/Text"));
        // With the two frames Settle ran, this takes the bar past its two-second turn.
        shop.Step(2.2);
        Assert.Equal(1f, stand.Fill);
        Assert.Equal("COLLECT £1.67", shop.Text("Canvas/Business1/Collect/Text"));
        var before = shop.Cash.Amount;
        // Five more seconds would fit two further turns, yet the bar stays full and the collect
        // below pays for one only.
        shop.Step(5);
        Assert.Equal(1f, stand.Fill);
        Assert.True(shop.Press("Canvas/Business1/Collect"));
        Assert.Equal(before + pay, shop.Cash.Amount, 9);
        Assert.Equal(pay, shop.Game.LevelAmountCollected, 9);
        Assert.Equal("[ 1.67 / 6,000.00 ]", shop.Text("Canvas/TopBar/ProgressText"));
    }

    /// <summary>
    /// The expected time is 2 seconds over the speed: 2 / 0.5 = 4.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.0)]
    [InlineData(2f, 1.0)]
    [InlineData(0.5f, 4.0)]
    public void A_two_second_turn_lasts_the_turn_time_over_the_speed(float speed, double seconds)
    {
        using var shop = new ShopGame().Started();
        var stand = shop.Business(1);
        shop.Press("Canvas/Business1/Buy");
        shop.Step(1 / 60.0);
        shop.Game.GlobalSpeedM = speed;
        stand.TimerSlider!.FillAmount = 0;
        var frames = 0;
        // The cap of 1,000 frames, almost 17 seconds, makes a bar that never fills fail the range
        // check instead of looping forever.
        while (stand.Fill < 1f && frames < 1000)
        {
            shop.Step(1 / 60.0);
            frames++;
        }

        Assert.InRange(frames / 60.0, seconds - 0.05, seconds + 0.05);
    }

    [Fact]
    public void No_speed_stops_the_turn_and_a_turn_time_of_zero_fills_in_one_frame()
    {
        using var shop = new ShopGame(c => c.Businesses[0].Profile.Turn_Time = 0f).Started();
        var stand = shop.Business(1);
        shop.Press("Canvas/Business1/Buy");
        shop.Step(2 / 60.0);
        Assert.Equal(1f, stand.Fill);

        stand.CollectCoins();
        // Turn time and speed are now both zero, where a plain division would be 0 / 0; the bar
        // has to stay at 0 and not become NaN.
        shop.Game.GlobalSpeedM = 0;
        shop.Step(1);
        Assert.Equal(0f, stand.Fill);
        Assert.False(float.IsNaN(stand.Fill));
    }

    [Fact]
    public void Pay_that_overflows_stays_the_largest_amount_and_the_label_still_reads()
    {
        // Five units at half the largest double come to 2.5 times what a double holds, so the pay
        // must be capped and not turn infinite.
        using var shop = new ShopGame(c => c.Businesses[0].Profile.Initial_Collect = double.MaxValue / 2).Started();
        var stand = shop.Business(1);
        shop.Press("Canvas/Business1/Buy");
        stand.OwnedTotal = 5;
        Assert.Equal(double.MaxValue, Calculator.CashToCollect(stand));
        stand.TimerSlider!.FillAmount = 1;
        shop.Step(1 / 60.0);
        shop.Press("Canvas/Business1/Collect");
        Assert.Equal(double.MaxValue, shop.Cash.Amount);
        shop.Step(1 / 60.0);
        Assert.Equal("Cash: £" + NumberFormat.Format(double.MaxValue), shop.Text("Canvas/TopBar/Currencies/CurrencyPanel/Amount"));
    }

    [Fact]
    public void The_turn_goes_on_where_it_was_after_a_restart()
    {
        using var shop = new ShopGame().Started();
        var stand = shop.Business(1);
        shop.Press("Canvas/Business1/Buy");
        shop.Step(1.0);
        var fill = stand.Fill;
        Assert.InRange(fill, 0.4f, 0.6f);
        shop.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(1, shop.Business(1).OwnedTotal);
        // One second fills about half of the bar. A fill above the earlier one shows that the turn
        // was neither lost nor begun again at zero.
        Assert.True(shop.Business(1).Fill > fill);
    }

    /// <summary>
    /// Runs two frames before reading, so that a label changed by the last press has caught up.
    /// </summary>
    private static string Settle(ShopGame shop, string path)
    {
        shop.Step(2 / 60.0);
        return shop.Text(path);
    }

    [Fact]
    public void The_cards_pay_figure_moves_as_a_collects_pay_does_when_its_manager_is_hired_and_trained_and_its_boost_bought()
    {
        using var shop = ShopGame.Shipped().Started();
        shop.Cash.Amount = 1e6;
        shop.Step(1 / 60.0);
        Assert.True(shop.Press("Canvas/Business1/Buy"));
        shop.Step(1 / 60.0);
        var (factor, pay) = PayShown(shop);
        Assert.Equal(1.0, factor);
        // The order matters: a manager has to be hired before its level can be raised. The million
        // in cash keeps price from blocking a press.
        foreach (var click in new[] { "Canvas/Business1/Manager", "Canvas/Business1/ManagerLevel/Step", "Canvas/Business1/Boost" })
        {
            Assert.True(shop.Press(click), click);
            shop.Step(0.5);
            var (f, p) = PayShown(shop);
            Assert.True(p > pay, click);
            // Ratios are compared so that the base pay cancels out: if the card goes from ×1.00 to
            // ×1.20, the pay must grow by 1.2 as well. The tolerance covers the rounding of the
            // printed figure.
            Assert.True(Math.Abs((p / pay) - (f / factor)) < 0.01, $"after {click} the pay went ×{p / pay:0.###} but its figure ×{f / factor:0.###}");
            (factor, pay) = (f, p);
        }
    }

    // The card's "PAY ×1.20" and what a collect pays now.
    private static (double Factor, double Pay) PayShown(ShopGame shop)
    {
        var text = shop.Text("Canvas/Business1/CollectMulti");
        // Parsed with the current culture, since the label is formatted with it and the decimal
        // sign may differ.
        var factor = double.Parse(text[(text.IndexOf('\u00d7') + 1)..], System.Globalization.CultureInfo.CurrentCulture);
        return (factor, Calculator.Pay(shop.Business(1)));
    }
}
