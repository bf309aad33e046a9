/*
 * Checks what the soldiers write to their save record and what they make of the records they read.
 * Some tests go through a full restart of the game, while others hand a built record straight to
 * OnAfterLoad, which allows shapes that normal play would not give, such as null entries or
 * negative levels. The expected rule is the same throughout: usable values are kept, the rest
 * falls back to a fresh soldier, and the first weapon stays owned.
 */
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Tests.Army;

/// <summary>The soldiers' part of the save file: levels, weapons and the current weapon survive a restart; odd records load safely.</summary>
public sealed class SoldierSaveTests : IDisposable
{
    /// <summary>
    /// Not readonly, because Restart returns the game to use from then on; the tests assign it back
    /// here, and Dispose ends the latest one.
    /// </summary>
    private ArmyGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void LevelsAndWeaponsSurviveARestart()
    {
        var soldier = game.Unlock(1);
        soldier._damageUpgrade.Level = 12;
        soldier._speedUpgrade.Level = 30;
        soldier.weaponLevels["weapon_3"] = 2;
        // The argument is an index into the weapon rows, so 2 means weapon_3. Its level has to be
        // set first, as a weapon that is not owned cannot be selected.
        soldier.ChangeWeapon(2);

        game = game.Restart();

        var loaded = game.Soldier(1);
        Assert.Equal((12, 30), (loaded.GetDamageLevel(), loaded.GetSpeedLevel()));
        Assert.Equal(2, loaded.GetWeaponLevel("weapon_3"));
        Assert.Equal(1, loaded.GetWeaponLevel("weapon_1"));
        Assert.Equal(2, loaded.currentWeapon);
        Assert.Equal("bullet_3", loaded.weaponAim!.currentBullet);
        Assert.True(loaded.soldierCharacterController!.ActiveSelf);
        Assert.True(game.Soldier(0).IsLocked);
        Assert.Equal(0.96f, loaded.CharacterMesh!.Material.TextureOffset.Y, 5);
    }

    [Fact]
    public void TheRecordHoldsOneEntryPerSoldierAndOneLevelPerWeaponRow()
    {
        game.Unlock(0).weaponLevels["weapon_5"] = 3;

        var record = Assert.IsType<SoldierData>(game.Soldiers.OnBeforeSave());

        Assert.Equal(game.Content.Costs.Count, record.soldiers!.Length);
        // Levels are stored by position in row order: weapon_1 is owned from the start, and the
        // last slot holds the 3 given to weapon_5.
        Assert.Equal([1, 0, 0, 0, 3], record.soldiers[0]!.weaponLevels!);
        Assert.Equal((1, 1, 0), (record.soldiers[0]!.speedLevel, record.soldiers[0]!.damageLevel, record.soldiers[0]!.selectedWeapon));
        // A locked soldier still gets an entry, and level 0 on both tracks is what marks it as
        // locked.
        Assert.Equal((0, 0), (record.soldiers[1]!.speedLevel, record.soldiers[1]!.damageLevel));
    }

    [Fact]
    public void ShortAndLongArraysLoadWhatFitsAndStartTheRestFresh()
    {
        // Covers four cases at once: a weapon array that is too short, a null entry, an array that
        // is too long, and soldier 3, for whom the record has no entry.
        var record = new SoldierData
        {
            soldiers =
            [
                new SingleSoldierData { speedLevel = 5, damageLevel = 6, weaponLevels = [2], selectedWeapon = 0 },
                null,
                new SingleSoldierData { speedLevel = 3, damageLevel = 3, weaponLevels = [1, 4, 0, 0, 0, 9, 9], selectedWeapon = 1 },
            ],
        };

        game.Soldiers.OnAfterLoad(record);

        Assert.Equal((6, 5), (game.Soldier(0).GetDamageLevel(), game.Soldier(0).GetSpeedLevel()));
        Assert.Equal(2, game.Soldier(0).GetWeaponLevel("weapon_1"));
        Assert.Equal(0, game.Soldier(0).GetWeaponLevel("weapon_2"));
        Assert.True(game.Soldier(1).IsLocked);
        // The null entry gives a fresh soldier, who is locked but already owns the first weapon.
        Assert.Equal(1, game.Soldier(1).GetWeaponLevel("weapon_1"));
        Assert.Equal(4, game.Soldier(2).GetWeaponLevel("weapon_2"));
        Assert.Equal(1, game.Soldier(2).currentWeapon);
        Assert.True(game.Soldier(3).IsLocked);

        // This second load must overwrite the first: speed levels 5, 0 and 3 from above all have
        // to become 2.
        var longer = new SoldierData { soldiers = [.. Enumerable.Repeat(new SingleSoldierData { speedLevel = 2, damageLevel = 2 }, 20)] };
        game.Soldiers.OnAfterLoad(longer);
        Assert.All(game.Soldiers.Managers, s => Assert.Equal(2, s.GetSpeedLevel()));
    }

    /// <summary>
    /// Index 3 exists but its weapon has level 0; 17 and -2 lie outside the rows although every
    /// weapon is owned. In the last case no weapon is owned, so the load must also raise weapon_1
    /// to at least level 1, or the fallback would deal no damage.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 0, 0, 0, 0 })]
    [InlineData(17, new[] { 1, 1, 1, 1, 1 })]
    [InlineData(-2, new[] { 1, 1, 1, 1, 1 })]
    [InlineData(1, new[] { 0, 0, 0, 0, 0 })]
    public void AnUnusableSelectedWeaponFallsBackToTheFirst(int selected, int[] levels)
    {
        game.Soldiers.OnAfterLoad(new SoldierData
        {
            soldiers = [new SingleSoldierData { speedLevel = 1, damageLevel = 1, weaponLevels = levels, selectedWeapon = selected }],
        });

        var soldier = game.Soldier(0);
        Assert.Equal(0, soldier.currentWeapon);
        Assert.Equal("weapon_1", soldier.weaponAim!.currentWeapon);
        Assert.True(soldier.GetWeaponMultiplier("weapon_1") >= 1);
    }

    [Fact]
    public void DamagedLevelsReadConservatively()
    {
        // The first soldier's speed of -4 locks him and discards his damage level of 9. The second
        // has one valid track, which is enough to unlock him, and his damage level is raised from
        // 0 to 1.
        game.Soldiers.OnAfterLoad(new SoldierData
        {
            soldiers =
            [
                new SingleSoldierData { speedLevel = -4, damageLevel = 9, weaponLevels = [-1, -5] },
                new SingleSoldierData { speedLevel = 4, damageLevel = 0 },
            ],
        });

        Assert.True(game.Soldier(0).IsLocked);
        Assert.Equal(0, game.Soldier(0).GetDamageLevel());
        Assert.Equal(1, game.Soldier(0).GetWeaponLevel("weapon_1"));
        Assert.Equal(0, game.Soldier(0).GetWeaponLevel("weapon_2"));
        Assert.Equal((1, 4), (game.Soldier(1).GetDamageLevel(), game.Soldier(1).GetSpeedLevel()));
    }

    [Fact]
    public void PrestigeLocksEverySoldierAndKeepsTheWeapons()
    {
        var soldier = game.Unlock(0);
        soldier._damageUpgrade.Level = 20;
        soldier.weaponLevels["weapon_2"] = 3;
        soldier.ChangeWeapon(1);
        game.Unlock(1);

        game.Soldiers.Prestige();

        Assert.All(game.Soldiers.Managers, s => Assert.True(s.IsLocked));
        Assert.Equal(0, soldier.GetDamageLevel());
        // The selection returns to the first weapon even though weapon_2 is still owned at level
        // 3.
        Assert.Equal(0, soldier.currentWeapon);
        Assert.Equal(3, soldier.GetWeaponLevel("weapon_2"));
        Assert.False(soldier.soldierCharacterController!.ActiveSelf);

        // The same state must also come through the save file, so a level or selection reset only
        // in memory would fail here.
        game = game.Restart();
        Assert.True(game.Soldier(0).IsLocked);
        Assert.Equal(3, game.Soldier(0).GetWeaponLevel("weapon_2"));
        Assert.Equal(0, game.Soldier(0).currentWeapon);
    }
}
