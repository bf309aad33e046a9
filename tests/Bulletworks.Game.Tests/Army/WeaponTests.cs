/*
 * Checks how a soldier comes to own weapons and which one he holds. Purchases go through
 * Soldiers.UpgradeCurrentWeapon, which takes the price in parts from the currencies, raises the
 * weapon's level on the selected soldier and makes it his current weapon. Selection goes through
 * ChangeWeapon or SetCurrentWeapon and works only for owned weapons. The soldier's weaponAim has
 * to follow with the matching weapon, bullet and model. The base class records the analytics
 * events that purchases send.
 */
using Bulletworks.Game.Tests.Services;

namespace Bulletworks.Game.Tests.Army;

/// <summary>Weapons: owned by level, bought with their parts ("wpn_parts_upgrade" = 10 per level), one current weapon.</summary>
public sealed class WeaponTests : AnalyticsScope
{
    private readonly ArmyGame game = new();

    public WeaponTests() => Watch(game.Host);

    public override void Dispose()
    {
        game.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ANewSoldierOwnsOnlyTheFirstWeapon()
    {
        var soldier = game.Soldier(0);
        Assert.Equal(1, soldier.GetWeaponLevel("weapon_1"));
        Assert.Equal(1, soldier.GetWeaponMultiplier("weapon_1"));
        Assert.All(["weapon_2", "weapon_3", "weapon_4", "weapon_5"], w => Assert.Equal(0, soldier.GetWeaponLevel(w)));
        Assert.Equal(0, soldier.currentWeapon);
        Assert.Equal(("weapon_1", "bullet_1"), (soldier.weaponAim!.currentWeapon, soldier.weaponAim.currentBullet));
    }

    [Fact]
    public void TheFirstLevelBoughtWithPartsUnlocksAndSelectsTheWeapon()
    {
        var soldier = game.Unlock(0);
        game.Soldiers.selectedSoldier = 0;
        game.Hold("weapon_2", 14);

        // The id and the index name the same row, as weapon_2 has index 1. The price of 10 comes
        // out of the 14 parts held and leaves 4.
        game.Soldiers.UpgradeCurrentWeapon("weapon_2", 1);

        Assert.Equal(4, game.Currencies.GetCurrency("weapon_2"));
        Assert.Equal(1, soldier.GetWeaponLevel("weapon_2"));
        Assert.Equal(1, soldier.currentWeapon);
        Assert.Equal("bullet_2", soldier.weaponAim!.currentBullet);
        Assert.Contains(Recorder.AppsFlyer, r => r.Name == "currency_change" && r.Values["place_id"] == "weapon_upgrade" && r.Values["currency_id"] == "weapon_2");
    }

    [Fact]
    public void TooFewPartsBuyNothing()
    {
        var soldier = game.Unlock(0);
        // One part short of the price; a refused purchase must change neither the parts, the level
        // nor the selection.
        game.Hold("weapon_2", 9);

        game.Soldiers.UpgradeCurrentWeapon("weapon_2", 1);

        Assert.Equal(9, game.Currencies.GetCurrency("weapon_2"));
        Assert.Equal(0, soldier.GetWeaponLevel("weapon_2"));
        Assert.Equal(0, soldier.currentWeapon);
    }

    [Fact]
    public void ASecondLevelDoublesTheDamage()
    {
        var soldier = game.Unlock(0);
        var before = soldier.GetDamage("weapon_1", 0);
        game.Hold("weapon_1", 10);

        game.Soldiers.UpgradeCurrentWeapon("weapon_1", 0);

        Assert.Equal(2, soldier.GetWeaponLevel("weapon_1"));
        // The multiplier doubles with each weapon level after the first, so going from 1 to 2
        // doubles the damage while the upgrade tracks stay as they are.
        Assert.Equal(2 * before, soldier.GetDamage("weapon_1", 0), 9);
    }

    /// <summary>
    /// Index 1 is a real weapon at level 0, while 7 and -1 fall outside the five rows.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(-1)]
    public void AWeaponNotOwnedIsNeverSelected(int index)
    {
        var soldier = game.Unlock(0);

        // Tries both ways in, through the manager for the selected soldier and on the soldier
        // himself, as each must refuse.
        game.Soldiers.SetCurrentWeapon(index);
        soldier.ChangeWeapon(index);

        Assert.Equal(0, soldier.currentWeapon);
        Assert.Equal("weapon_1", soldier.weaponAim!.currentWeapon);
    }

    [Fact]
    public void EachWeaponShowsItsOwnModelAndAmmoMarker()
    {
        var soldier = game.Unlock(0);
        soldier.weaponLevels["weapon_4"] = 1;

        soldier.ChangeWeapon(3);

        var aim = soldier.weaponAim!;
        Assert.Same(aim.Weapons[3], aim.Weapon);
        // Comparing the whole row of flags also proves that the other models are switched off, the
        // first weapon's included; the ammo markers follow the same index.
        Assert.Equal([false, false, false, true, false], aim.Weapons.Select(w => w.ActiveSelf));
        Assert.Equal([false, false, false, true, false], soldier.missingBullets.Select(m => m.ActiveSelf));
    }
}
