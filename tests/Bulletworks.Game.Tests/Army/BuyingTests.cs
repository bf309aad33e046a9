/*
 * Checks what gold does to a soldier: unlocking, levelling damage and speed alone or together, and
 * the refusals when gold falls short or the soldier is still locked. xUnit builds a new instance
 * for each test, so tests share no ArmyGame, and the constructor hooks the game's host up for the
 * Recorder. A test prepares the soldier, sets the gold with Hold, makes the purchase, then
 * compares levels, gold and reported events. Where game.Unlock is used, Hold comes after it, so
 * the amount is exact whatever unlocking did to the balance.
 */
using Bulletworks.Game.Army;
using Bulletworks.Game.Tests.Services;

namespace Bulletworks.Game.Tests.Army;

/// <summary>Unlocking soldiers and buying their levels with gold (soldier_1: unlock 100, damage 40, speed 30 for the first level).</summary>
public sealed class BuyingTests : AnalyticsScope
{
    private readonly ArmyGame game = new();

    public BuyingTests() => Watch(game.Host);

    public override void Dispose()
    {
        game.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AFreshSoldierIsLockedWithItsCharacterHidden()
    {
        var soldier = game.Soldier(0);
        Assert.True(soldier.IsLocked);
        Assert.Equal(0, soldier.GetDamageLevel());
        Assert.False(soldier.soldierCharacterController!.ActiveSelf);
        Assert.False(soldier.weaponAim!.Enabled);
        Assert.True(soldier.soldierBuyButton!.ActiveSelf);
        Assert.False(soldier.soldierUpgradeButton!.ActiveSelf);
    }

    [Fact]
    public void UnlockingPaysOnceAndBringsTheSoldierIn()
    {
        var soldier = game.Soldier(0);
        var unlock = soldier.GetComponent<UnlockCharacter>()!;
        var raised = 0;
        soldier.unlocked.Add(() => raised++);
        game.Hold("gold", 150);

        unlock.Unlock();

        Assert.Equal(50, game.Gold);
        Assert.Equal((1, 1), (soldier.GetDamageLevel(), soldier.GetSpeedLevel()));
        Assert.Equal(1, raised);
        Assert.True(soldier.soldierCharacterController!.ActiveSelf);
        Assert.True(soldier.weaponAim!.Enabled);
        Assert.False(soldier.soldierBuyButton!.ActiveSelf);
        Assert.True(soldier.soldierUpgradeButton!.ActiveSelf);
        Assert.Contains(Recorder.AppsFlyer, r => r.Name == "currency_change" && r.Values["place_id"] == "soldier_unlock");
        Assert.Single(Recorder.AppsFlyer, r => r.Name == "soldiers_damage_upgrade" && r.Values["level"] == "1");
        Assert.Single(Recorder.AppsFlyer, r => r.Name == "soldiers_speed_upgrade" && r.Values["level"] == "1");

        // Level 7 is set by hand because a second unlock that put the track back to 1 would go
        // unseen on a soldier still at level 1.
        soldier._damageUpgrade.Level = 7;
        unlock.Unlock();
        Assert.Equal(50, game.Gold);
        Assert.Equal(7, soldier.GetDamageLevel());
        Assert.Equal(1, raised);
    }

    [Fact]
    public void TooLittleGoldLeavesTheSoldierLocked()
    {
        var soldier = game.Soldier(0);
        // Half a gold below the price of 100, so a balance rounded up before the comparison would
        // show. Clearing afterwards leaves just what Unlock itself sends.
        game.Hold("gold", 99.5);
        Recorder.Clear();

        soldier.GetComponent<UnlockCharacter>()!.Unlock();

        Assert.True(soldier.IsLocked);
        Assert.Equal(99.5, game.Gold);
        Assert.DoesNotContain(Recorder.AppsFlyer, r => r.Values.GetValueOrDefault("place_id") == "soldier_unlock");
    }

    /// <summary>
    /// From level 1 the next damage level costs 48, which is 1.2 times the base of 40: 48 gold
    /// gives level 2 and leaves 0, while 47 buys nothing and stays whole.
    /// </summary>
    [Theory]
    [InlineData(48, 2, 0)]
    [InlineData(47, 1, 47)]
    public void ADamageLevelIsBoughtOnlyWhenPaid(double gold, int levelAfter, double goldAfter)
    {
        var soldier = game.Unlock(0);
        game.Hold("gold", gold);
        Recorder.Clear();

        soldier.UpgradeDamage(1);

        Assert.Equal(levelAfter, soldier.GetDamageLevel());
        Assert.Equal(goldAfter, game.Gold);
        Assert.Equal(levelAfter > 1, Recorder.AppsFlyer.Any(r => r.Values.GetValueOrDefault("place_id") == "soldiers_damage_upgrade"));
    }

    /// <summary>
    /// The pair costs 84, the 48 for damage plus 36 for speed. With 83 either track could be paid
    /// alone, yet neither may move.
    /// </summary>
    [Theory]
    [InlineData(83, 1, 83)]
    [InlineData(84, 2, 0)]
    public void BothTracksAreBoughtOnlyWhenBothPricesAreCovered(double gold, int levelAfter, double goldAfter)
    {
        var soldier = game.Unlock(0);
        game.Hold("gold", gold);

        soldier.UpgradeShotSpeedAndDamage(1);

        Assert.Equal((levelAfter, levelAfter), (soldier.GetDamageLevel(), soldier.GetSpeedLevel()));
        Assert.Equal(goldAfter, game.Gold);
    }

    [Fact]
    public void ASpeedPurchaseReportsEveryTierItCrosses()
    {
        var soldier = game.Unlock(0);
        // Going from 8 to 28 passes the tiers 10 and 25. Starting at 8 keeps the tier at level 1
        // out of the expected list.
        soldier._speedUpgrade.Level = 8;
        game.Hold("gold", 1e9);
        Recorder.Clear();

        soldier.UpgradeShootSpeed(20);

        Assert.Equal(28, soldier.GetSpeedLevel());
        var levels = Recorder.AppsFlyer.Where(r => r.Name == "soldiers_speed_upgrade").Select(r => r.Values["level"]);
        Assert.Equal(["10", "25"], levels);
    }

    [Fact]
    public void ALockedSoldierCannotBeLevelledIntoTheFight()
    {
        var soldier = game.Soldier(0);
        // A million gold rules out the price as the reason for the refusal, which leaves the lock.
        game.Hold("gold", 1e6);

        soldier.UpgradeShootSpeed(1);
        soldier.UpgradeShotSpeedAndDamage(1);

        Assert.True(soldier.IsLocked);
        Assert.Equal(1e6, game.Gold);
    }

    [Fact]
    public void TheDamageTierColoursTheCharacter()
    {
        var soldier = game.Unlock(0);
        Assert.Equal(1f, soldier.CharacterMesh!.Material.TextureOffset.Y, 5);

        game.Hold("gold", 1e9);
        soldier.UpgradeDamage(9);

        // Level 10 is in tier 1 (the first row above it is row 1): 1 − 0.04.
        Assert.Equal(0.96f, soldier.CharacterMesh.Material.TextureOffset.Y, 5);
    }
}
