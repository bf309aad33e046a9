/*
 * Checks the table that sums, for each bullet type, what the unlocked soldiers fire and deal in a
 * minute. Tests set up soldiers in an ArmyGame, call UpdateDPM where they changed levels or
 * weapons directly, and read the entries by bullet name.
 */
namespace Bulletworks.Game.Tests.Army;

/// <summary>The squad's damage-per-minute table: bullets used and damage dealt per minute, per bullet type.</summary>
public sealed class DamagePerMinuteTests : IDisposable
{
    private readonly ArmyGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryBulletHasAnEntryAndLockedSoldiersCountNothing()
    {
        game.Soldiers.UpdateDPM();

        Assert.Equal(["bullet_1", "bullet_2", "bullet_3", "bullet_4", "bullet_5"], game.Soldiers.bulletDPMs.Keys.Order());
        // Bullets without a shooter still have an entry, with zeros, so readers can look one up
        // without checking that it exists.
        Assert.All(game.Soldiers.bulletDPMs.Values, e => Assert.Equal((0.0, 0.0), (e.usedBullets, e.damage)));
    }

    [Theory]
    // speed level -> bullets per minute = shots per second × 60 × bullets per shot; damage per minute = 60 × damage per second
    [InlineData(1, 60, 60)]
    [InlineData(10, 143.55, 143.55)]
    public void AnUnlockedSoldierCountsBulletsAndDamagePerMinute(int speedLevel, double used, double damage)
    {
        var soldier = game.Unlock(0);
        // The level is written straight to the track, so UpdateDPM is called by hand. At level 10
        // the 143.55 bullets per minute mean 2.3925 shots per second.
        soldier._speedUpgrade.Level = speedLevel;

        game.Soldiers.UpdateDPM();

        var entry = game.Soldiers.bulletDPMs["bullet_1"];
        Assert.Equal(used, entry.usedBullets, 9);
        Assert.Equal(damage, entry.damage, 9);
    }

    [Fact]
    public void SoldiersOnOneBulletAddUpAndOthersKeepTheirOwn()
    {
        game.Unlock(0);
        game.Unlock(1);
        var third = game.Unlock(2);
        third.weaponLevels["weapon_2"] = 1;
        // Weapon indexes count from zero, so 1 selects weapon_2, and the third soldier's share
        // moves to bullet_2.
        third.ChangeWeapon(1);

        game.Soldiers.UpdateDPM();

        // Two soldiers at level 1 give 60 each, so the shared entry holds 120.
        Assert.Equal(120, game.Soldiers.bulletDPMs["bullet_1"].usedBullets, 9);
        Assert.Equal(120, game.Soldiers.bulletDPMs["bullet_1"].damage, 9);
        // weapon_2: 5 damage per bullet, 1 bullet per shot, 1 shot per second.
        Assert.Equal(60, game.Soldiers.bulletDPMs["bullet_2"].usedBullets, 9);
        Assert.Equal(300, game.Soldiers.bulletDPMs["bullet_2"].damage, 9);
    }

    [Fact]
    public void UnlockingAndBoostsAnnounceANewTable()
    {
        var raised = 0;
        game.Soldiers.DPMChanged.Add(() => raised++);

        // UpdateDPM is not called in this test: unlocking has to rebuild the table itself and
        // raise the event once.
        game.Unlock(0);
        Assert.Equal(1, raised);
        Assert.Equal(60, game.Soldiers.bulletDPMs["bullet_1"].damage, 9);

        game.Boosts.AddBoost("boost_soldier_damage", 0);
        Assert.Equal(2, raised);
        // The boost doubles damage, from 60 to 120, again with a single further announcement.
        Assert.Equal(120, game.Soldiers.bulletDPMs["bullet_1"].damage, 9);
    }
}
