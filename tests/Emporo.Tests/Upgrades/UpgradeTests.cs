/*
 * Plays the upgrade, manager and timed bonus rules through the scene's buttons, using the plain
 * numbers of RuleNumbers. Tests set cash or gems directly and step a frame before pressing,
 * because a button's state follows the money only when a frame runs. Some also call the purchase
 * methods directly, to show that the rule holds without the button's guard. Restarts reopen the
 * game on the same store, and the shop's properties then look up the new scene's objects.
 */
using Emporo.Businesses;
using Emporo.Common;
using Emporo.Tests.Support;

namespace Emporo.Tests.Upgrades;

public sealed class UpgradeTests
{
    [Fact]
    public void A_repeatable_speed_boost_bought_three_times_gives_2_5_also_after_a_restart()
    {
        using var shop = new ShopGame().Started();
        shop.Gems.Amount = 30;
        shop.Step(1 / 60.0);
        for (var i = 0; i < 3; i++)
        {
            Assert.True(shop.Press("Canvas/Globals/GlobalUpgrade"));
            // The button needs a frame to take in the gems that are left before the next press.
            shop.Step(1 / 60.0);
        }

        // Purchases add rather than multiply: 1 + 3 x 0.5 = 2.5.
        Assert.Equal(2.5f, shop.Game.GlobalSpeedM);
        Assert.Equal(0, shop.Gems.Amount);
        Assert.False(shop.Find("Canvas/Globals/GlobalUpgrade").GetComponent<Bulletworks.Engine.UI.Button>()!.Interactable);

        shop.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(2.5f, shop.Game.GlobalSpeedM);
        Assert.Equal(3, shop.GlobalUpgrade.OwnedTotal);
    }

    [Fact]
    public void A_bonus_bought_while_the_timed_bonus_runs_is_doubled_by_it_and_keeps_its_value_when_the_bonus_ends()
    {
        using var shop = new ShopGame().Started();
        shop.Bonus.ActivateSpeedBonus(10f);
        shop.Step(1 / 60.0);
        Assert.Equal(2f, shop.Game.GlobalSpeedM);
        shop.Gems.Amount = 10;
        shop.Step(1 / 60.0);
        shop.Press("Canvas/Globals/GlobalUpgrade");
        shop.Step(1 / 60.0);

        // The running bonus doubles what was bought during it too.
        Assert.Equal(3f, shop.Game.GlobalSpeedM);

        // Activating again while the bonus runs must not stack: the speed stays at 3 instead of
        // going to 6.
        shop.Bonus.ActivateSpeedBonus(10f);
        shop.Step(1 / 60.0);
        Assert.Equal(3f, shop.Game.GlobalSpeedM);
        // Just over the ten seconds of the latest activation. Only the doubling is taken away, so
        // the bought 0.5 remains.
        shop.Step(10.1);
        Assert.False(shop.Bonus.SpeedBonusInUse);
        Assert.Equal(1.5f, shop.Game.GlobalSpeedM);
    }

    [Fact]
    public void The_cash_bonus_button_runs_six_minutes_of_double_pay_and_cannot_be_pressed_meanwhile()
    {
        using var shop = new ShopGame().Started();
        Assert.True(shop.Press("Canvas/Globals/BonusBoost"));
        shop.Step(1.5);
        Assert.Equal(2f, shop.Game.GlobalCollectM);
        // After 1.5 seconds 358.5 of the 360 are left, and the text rounds them up to 359, which
        // is 5:59.
        Assert.Equal("x2 CASH 5:59", shop.Text("Canvas/Globals/BonusBoost/Text"));
        Assert.False(shop.Press("Canvas/Globals/BonusBoost"));
        var button = shop.Find("Canvas/Globals/BonusBoost").GetComponent<Bulletworks.Engine.UI.Button>()!;
        Assert.True(Looks.IsGrey(button), $"a running bonus's button is drawn grey, not {Looks.Drawn(button)}");
        // Brings the total to 360.5 seconds, just past the six minutes.
        shop.Step(359);
        Assert.Equal(1f, shop.Game.GlobalCollectM);
        Assert.True(Looks.IsIn(button, Bulletworks.Engine.Rendering.Color.FromHex("#F2A93B")));
        Assert.True(shop.Press("Canvas/Globals/BonusBoost"));
    }

    [Theory]
    [InlineData("Canvas/Globals/GlobalUpgrade")]
    [InlineData("Canvas/Globals/GlobalManager")]
    public void A_gem_upgrade_is_grey_while_the_gems_are_short_and_purple_once_they_are_there(string path)
    {
        using var shop = new ShopGame().Started();
        var button = shop.Find(path).GetComponent<Bulletworks.Engine.UI.Button>()!;
        var price = shop.Find(path).GetComponent<Emporo.Upgrades.UpgradeModule>()!.Upgrade_Profile!.Purchase_Cost;
        // One gem short, taken from the profile's own price so that the same test fits both
        // upgrades.
        shop.Gems.Amount = price - 1;
        shop.Step(1 / 60.0);
        Assert.False(button.Interactable);
        Assert.True(Looks.IsGrey(button), $"an upgrade the gems do not reach is drawn grey, not {Looks.Drawn(button)}");

        shop.Gems.Amount = price;
        shop.Step(1 / 60.0);
        Assert.True(button.Interactable);
        Assert.True(Looks.IsIn(button, Bulletworks.Engine.Rendering.Color.FromHex("#8E5BE8")), $"an upgrade that can be bought is drawn in the gems' purple, not {Looks.Drawn(button)}");
    }

    [Fact]
    public void A_disabled_bonus_changes_nothing()
    {
        using var shop = new ShopGame().Started();
        shop.Bonus.Can_UseCollectBonus = false;
        shop.Bonus.ActivateCollectBonus();
        shop.Step(1);
        Assert.Equal(1f, shop.Game.GlobalCollectM);
    }

    [Fact]
    public void A_business_upgrade_is_locked_until_its_business_is_bought()
    {
        using var shop = new ShopGame().Started();
        // Far more than the manager's price of 40, so missing cash cannot be what locks it.
        shop.Cash.Amount = 1000;
        shop.Step(1 / 60.0);
        Assert.Equal("REQUIRES OWNED BUSINESS!", shop.Text("Canvas/Business1/Manager/Text"));
        Assert.True(shop.Find("Canvas/Business1/ManagerLocked").ActiveSelf);
        Assert.False(shop.Press("Canvas/Business1/Manager"));
        shop.Manager(1).PurchaseUpgrade();
        Assert.False(shop.Manager(1).IsOwned);

        shop.Press("Canvas/Business1/Buy");
        shop.Step(1 / 60.0);
        Assert.False(shop.Find("Canvas/Business1/ManagerLocked").ActiveSelf);
        Assert.Equal("HIRE MANAGER", shop.Text("Canvas/Business1/Manager/Text"));
    }

    [Fact]
    public void An_upgrade_is_owned_only_once_it_is_paid()
    {
        using var shop = new ShopGame().Started();
        shop.Press("Canvas/Business1/Buy");
        // One short of the manager's price of 40. The business is already owned, so only the
        // payment can fail.
        shop.Cash.Amount = 39;
        shop.Step(1 / 60.0);
        shop.Manager(1).PurchaseUpgrade();
        Assert.False(shop.Manager(1).IsOwned);
        Assert.Equal(39, shop.Cash.Amount);
        Assert.False(shop.Business(1).IsAutoCollecting);
    }

    [Fact]
    public void A_manager_hired_mid_turn_collects_at_once_without_pay_then_every_turn()
    {
        using var shop = new ShopGame().Started();
        var stand = shop.Business(1);
        shop.Press("Canvas/Business1/Buy");
        // Half of the stand's two-second turn, so the hire below interrupts a turn in progress.
        shop.Step(1);
        // Exactly the manager's price, so any pay for the interrupted turn would show as cash
        // above zero after the hire.
        shop.Cash.Amount = 40;
        shop.Step(1 / 60.0);
        var collected = shop.Game.LevelAmountCollected;
        Assert.True(shop.Press("Canvas/Business1/Manager"));
        Assert.Equal(0, shop.Cash.Amount);
        Assert.True(stand.Fill < 0.05f);
        // The early collection still counts towards the level's target, although it puts nothing
        // in the till.
        Assert.True(shop.Game.LevelAmountCollected > collected);

        // Long enough for one full turn of two seconds but not for a second, so exactly one
        // payment is expected.
        shop.Step(2.2);
        Assert.Equal(Calculator.CashToCollect(stand), shop.Cash.Amount, 9);
        Assert.Equal("AUTO COLLECTING! £" + NumberFormat.Format(Calculator.CashToCollect(stand)), shop.Text("Canvas/Business1/Collect/Text"));
        Assert.Equal("MANAGER HIRED", shop.Text("Canvas/Business1/Manager/Text"));
        Assert.False(shop.Find("Canvas/Business1/ManagerCost").ActiveSelf);
    }

    [Fact]
    public void Five_paid_steps_raise_the_manager_a_level_and_the_level_stops_at_ten()
    {
        using var shop = new ShopGame().Started();
        shop.BuyWithManager(1);
        var profile = shop.Manager(1).Upgrade_Profile!;
        shop.Cash.Amount = 10_000;
        for (var step = 0; step < 5; step++)
        {
            shop.Step(1 / 60.0);
            Assert.True(shop.Press("Canvas/Business1/ManagerLevel/Step"));
        }

        // Read before another frame runs: the fifth press raises the level at once, but the
        // progress stays at 5 until the following frames reset it.
        Assert.Equal((2, 5), (profile.Level_Current, profile.LevelUp_Progress));
        shop.Step(2 / 60.0);
        Assert.Equal(0, profile.LevelUp_Progress);
        Assert.Equal("UPGRADES TO LEVELUP! 0/5", shop.Text("Canvas/Business1/ManagerLevel/Progress"));

        var paid = 5;
        // Going from level 1 to 10 takes 9 x 5 = 45 paid steps. Five are done, so 40 of these 60
        // presses succeed and the rest are refused at the top level. The two frames after each
        // press let a full progress count reset first.
        for (var step = 0; step < 60; step++)
        {
            paid += shop.Find("Canvas/Business1/ManagerLevel/Step").GetComponent<Bulletworks.Engine.UI.Button>()!.Press() ? 1 : 0;
            shop.Step(2 / 60.0);
        }

        Assert.Equal(10, profile.Level_Current);
        Assert.Equal(45, paid);
        Assert.Equal("MANAGER HAS REACHED MAX LEVEL!", shop.Text("Canvas/Business1/ManagerLevel/Progress"));
        Assert.Equal("FULLY UPGRADED!", shop.Text("Canvas/Business1/ManagerLevel/Step/Text"));
        // The direct call shows that the limit is kept by the upgrade itself and not only by its
        // button.
        shop.Manager(1).UpgradeUpgradeLevel();
        Assert.Equal(10, profile.Level_Current);
    }

    [Fact]
    public void Saving_during_play_keeps_the_live_manager_level()
    {
        using var shop = new ShopGame().Started();
        shop.BuyWithManager(1);
        // Changes only the live profile, so the check after Save fails if saving puts an older
        // level back.
        shop.Manager(1).Upgrade_Profile!.Level_Current = 4;
        shop.Game.Save();
        Assert.Equal(4, shop.Manager(1).Upgrade_Profile!.Level_Current);
        shop.Restart(TimeSpan.Zero);
        Assert.Equal(4, shop.Manager(1).Upgrade_Profile!.Level_Current);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 10)]
    public void A_stored_manager_level_is_kept_within_its_range(int stored, int level)
    {
        using var shop = new ShopGame();
        // Written before Started loads the scene, since the level is read from the store while the
        // scene sets itself up. A stored 0 is raised to 1 and 99 is cut to 10.
        shop.Store.SetInt("Emporo_Upgrade_lemon_stand_manager_Level", stored);
        shop.Started();
        Assert.Equal(level, shop.Manager(1).Upgrade_Profile!.Level_Current);
    }
}
