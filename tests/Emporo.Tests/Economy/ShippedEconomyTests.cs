/*
 * Plays the shipped configuration through its on-screen buttons and checks the resulting economy
 * against Calculator. The tests set cash, gems or unit counts directly to reach a state cheaply,
 * run a frame so the game can react, then press buttons and compare pay, prices or totals. The
 * pacing test instead lets a bot play two simulated hours and studies when it reached each level.
 */
using Emporo.Bot;
using Emporo.Businesses;
using Emporo.Scenes;
using Emporo.Stats;
using Emporo.Tests.Support;

namespace Emporo.Tests.Economy;

/// <summary>The economy as it ships: purchases that only ever add, units that matter, and gem upgrades that outlive a level.</summary>
public sealed class ShippedEconomyTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 300)]
    [InlineData(3, 25)]
    public void Hiring_and_training_a_manager_never_lowers_the_pay_with_or_without_the_boost(int number, int units)
    {
        using var shop = ShopGame.Shipped().Started();
        var business = shop.Business(number);
        shop.Cash.Amount = 1e15;
        shop.Step(1 / 60.0);
        Assert.True(shop.Press($"Canvas/Business{number}/Buy"));
        // The first unit is bought through the button, then the count is written straight in, so
        // the larger cases cost no cash and leave plenty for the boost and the manager.
        business.OwnedTotal = units;
        shop.Step(1 / 60.0);
        Assert.True(shop.Press($"Canvas/Business{number}/Boost"));
        var boosted = Calculator.Pay(business);

        shop.Step(1 / 60.0);
        Assert.True(shop.Press($"Canvas/Business{number}/Manager"));
        shop.Step(1 / 60.0);
        var hired = Calculator.Pay(business);
        // Hiring may leave the pay unchanged, hence the >= here, while the manager level bought
        // next has to raise it strictly.
        Assert.True(hired >= boosted, $"hiring took the pay from {boosted} to {hired}");

        Assert.True(shop.Press($"Canvas/Business{number}/ManagerLevel/Step"));
        shop.Step(2 / 60.0);
        Assert.True(Calculator.Pay(business) > hired, "a manager level raises the pay");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(300)]
    public void The_cash_bonus_and_a_pay_boost_each_double_the_pay_exactly(int units)
    {
        using var shop = ShopGame.Shipped().Started();
        var stand = shop.Business(1);
        shop.Cash.Amount = 1e12;
        shop.Step(1 / 60.0);
        shop.Press("Canvas/Business1/Buy");
        stand.OwnedTotal = units;
        var plain = Calculator.Pay(stand);

        // The two effects multiply instead of adding: the bonus gives 2 × plain, and the boost on
        // top gives 2 × 2 = 4 × plain, where adding would give 3.
        shop.Bonus.ActivateCollectBonus(60f);
        shop.Step(1 / 60.0);
        Assert.Equal(2 * plain, Calculator.Pay(stand), 6);
        Assert.True(shop.Press("Canvas/Business1/Boost"));
        Assert.Equal(4 * plain, Calculator.Pay(stand), 6);
    }

    [Fact]
    public void Every_unit_adds_pay_milestones_lift_it_and_a_later_business_out_earns_an_earlier_one_for_the_same_money()
    {
        using var shop = ShopGame.Shipped().Started();
        shop.Cash.Amount = 1e6;
        shop.Step(1 / 60.0);
        var businesses = Enumerable.Range(1, 3).Select(shop.Business).ToArray();
        foreach (var (b, i) in businesses.Select((b, i) => (b, i + 1)))
        {
            Assert.True(shop.Press($"Canvas/Business{i}/Buy"));
            // The press buys a first unit; the count then goes back to zero so that the
            // comparisons below price each business from its first unit.
            b.OwnedTotal = 0;
        }

        var stand = businesses[0];
        for (var n = 1; n < 120; n++)
        {
            Assert.True(Calculator.PayPerSecond(stand, n + 1) > Calculator.PayPerSecond(stand, n), $"unit {n + 1}");
        }

        // Unit 25 reaches a milestone that doubles the pay. The extra unit alone gives 25/24, so
        // the step from 24 to 25 is 2 × 25/24, about 2.083.
        Assert.Equal(2 * 25 / 24.0, Calculator.PayPerSecond(stand, 25) / Calculator.PayPerSecond(stand, 24), 6);

        // For every amount of money, what it buys of a later business earns more than what it buys of the one before.
        foreach (var money in new[] { 1e3, 1e4, 1e5, 1e6, 1e8, 1e10 })
        {
            for (var i = 1; i < businesses.Length; i++)
            {
                var earlier = Calculator.PayPerSecond(businesses[i - 1], Calculator.UnitsAffordable(businesses[i - 1], money, 100_000));
                var later = Calculator.PayPerSecond(businesses[i], Calculator.UnitsAffordable(businesses[i], money, 100_000));
                // Where the money does not cover the later business's purchase price there is
                // nothing to compare, so that pair is passed over.
                if (Calculator.CashToPurchase(businesses[i]) <= money)
                {
                    Assert.True(later > earlier, $"£{money}: business {i + 1} earns {later}/s, business {i} {earlier}/s");
                }
            }
        }
    }

    [Fact]
    public void The_buy_toggle_buys_ten_at_the_price_shown_and_max_buys_all_the_money_pays_for()
    {
        using var shop = ShopGame.Shipped().Started();
        var stand = shop.Business(1);
        shop.Press("Canvas/Business1/Buy");
        shop.Cash.Amount = 1000;
        // One press moves the toggle from single units to ten.
        shop.Press("Canvas/BuyAmount");
        shop.Step(1 / 60.0);
        Assert.Equal("BUY ×10", shop.Text("Canvas/BuyAmount/Text"));
        // Priced before the purchase, because the cost depends on the units already owned; here it
        // covers units 2 to 11.
        var price = Calculator.CashToBuy(stand, 10);
        Assert.Equal("BUY ×10 £" + Emporo.Common.NumberFormat.Format(price), shop.Text("Canvas/Business1/Buy/Text"));
        Assert.StartsWith("+£", shop.Text("Canvas/Business1/Gain"));
        Assert.Equal("10 UNITS: PAY ×2  (1/10)", shop.Text("Canvas/Business1/Milestone"));
        Assert.True(shop.Press("Canvas/Business1/Buy"));
        Assert.Equal((11, 1000 - price), (stand.OwnedTotal, shop.Cash.Amount));

        // Two further presses bring the toggle from ×10 to max.
        shop.Press("Canvas/BuyAmount");
        shop.Press("Canvas/BuyAmount");
        var left = shop.Cash.Amount;
        // Worked out from the cash left before the press, as buying changes both the cash and the
        // next price.
        var affordable = Calculator.UnitsAffordable(stand, left, 10_000);
        Assert.True(affordable > 1);
        Assert.True(shop.Press("Canvas/Business1/Buy"));
        Assert.Equal(11 + affordable, stand.OwnedTotal);
        // What remains is less than one more unit costs, which shows that max stopped only when
        // the money ran out.
        Assert.True(shop.Cash.Amount < Calculator.CashToUpgrade(stand));
    }

    [Fact]
    public void What_gems_bought_is_kept_across_a_level_up_while_the_cash_and_units_start_again()
    {
        using var shop = ShopGame.Shipped().Started();
        shop.Gems.Amount = 1000;
        shop.Step(1 / 60.0);
        Assert.True(shop.Press("Canvas/Globals/GlobalUpgrade"));
        shop.Step(1 / 60.0);
        Assert.True(shop.Press("Canvas/Globals/GlobalUpgrade"));
        Assert.True(shop.Press("Canvas/Globals/GlobalManager"));
        var (speed, pay) = (shop.Game.GlobalSpeedM, shop.Game.GlobalCollectM);
        Assert.Equal((1.04f, 1.5f), (speed, pay), new FloatPairComparer());
        // Read after both upgrade purchases, so the same price after the level-up shows that the
        // price progress was kept along with the effects.
        var nextPrice = shop.GlobalUpgrade.PurchasePrice;

        shop.Press("Canvas/Business1/Buy");
        // Filling the collected amount to the requirement and refreshing the progress display
        // makes the level-up button accept a press without playing through the level.
        shop.Game.LevelAmountCollected = shop.Game.Required;
        shop.Game.UpdateProgressUI();
        Assert.True(shop.Press("Canvas/TopBar/LevelUp"));
        shop.CollectReward();
        // The upgrades need their start delay after the level-up before their state can be
        // compared; the extra tenth of a second goes safely past it.
        shop.Step(Emporo.Upgrades.UpgradeModule.InitDelay + 0.1);

        Assert.Equal(2f, shop.Game.Level);
        Assert.Equal((speed, pay), (shop.Game.GlobalSpeedM, shop.Game.GlobalCollectM), new FloatPairComparer());
        Assert.Equal(2, shop.GlobalUpgrade.OwnedTotal);
        Assert.True(shop.GlobalManager.IsOwned);
        Assert.Equal(nextPrice, shop.GlobalUpgrade.PurchasePrice);
        Assert.Equal(0, shop.Business(1).OwnedTotal);
        Assert.Equal(200, shop.Cash.Amount);
    }

    [Fact]
    public void Hiring_managers_and_buying_boosts_count_in_their_statistics()
    {
        using var shop = ShopGame.Shipped().Started();
        shop.Cash.Amount = 1e6;
        shop.Gems.Amount = 100;
        shop.Step(1 / 60.0);
        shop.Press("Canvas/Business1/Buy");
        shop.Step(1 / 60.0);
        shop.Press("Canvas/Business1/Manager");
        shop.Press("Canvas/Business1/Boost");
        shop.Press("Canvas/Globals/GlobalUpgrade");
        var stats = StatsManager.GetInstance(shop.Host)!;
        // The boost total of 2 is the business boost plus the global upgrade; the manager counts
        // separately.
        Assert.Equal((1, 2), (stats.Upgrade_ManagerType_Total, stats.Upgrade_BoostType_Total));
    }

    /// <summary>
    /// Compares float pairs within 1e-4, since the multipliers are not exact in binary. The
    /// tolerance still tells 1.04 from 1.0404.
    /// </summary>
    private sealed class FloatPairComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => Math.Abs(x.Item1 - y.Item1) < 1e-4 && Math.Abs(x.Item2 - y.Item2) < 1e-4;

        /// <summary>
        /// Pairs that count as equal must share a hash code, and rounding could split two close
        /// values, so a constant is used.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}

/// <summary>The bot's climb through the levels as it ships.</summary>
public sealed class PacingTests
{
    /// <summary>
    /// Two hours of the bot: every level takes longer than the one before, and the climb is slow enough for the
    /// last level to lie beyond forty hours (level 100 at forty hours asks for an average level of 24 minutes, so
    /// by two hours the bot must not be past level 30).
    /// </summary>
    [Fact]
    public void The_bot_takes_longer_over_each_level_than_the_one_before()
    {
        using var shop = ShopGame.Shipped();
        shop.Host.Scenes.LoadScene(EmporoScene.BuildIndex);
        var bot = new EmporoBot(shop.Host);
        // 60 frames × 60 seconds × 60 minutes × 2 hours makes 432,000 frames. The frame runs
        // before the bot's tick, so the bot acts on the state that frame produced.
        for (var i = 0; i < 60 * 60 * 60 * 2; i++)
        {
            shop.Host.Frame(1f / 60f);
            bot.Tick();
        }

        var seconds = bot.LevelSeconds;
        Assert.InRange(seconds.Count, 15, 30);
        Assert.Equal(0, seconds[0]);
        // Each entry is the moment a level was reached, starting with level 1 at 0, so
        // neighbouring differences are the level lengths: spans[0] is the time spent on level 1.
        var spans = seconds.Zip(seconds.Skip(1), (a, b) => b - a).ToArray();
        Assert.True(spans[0] >= 30, $"the first level took {spans[0]} s");
        for (var i = 1; i < spans.Length; i++)
        {
            Assert.True(spans[i] > spans[i - 1], $"level {i + 1} took {spans[i]} s, level {i} {spans[i - 1]} s");
        }
    }
}
