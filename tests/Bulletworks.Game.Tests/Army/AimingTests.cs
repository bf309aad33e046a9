/*
 * Runs a soldier's aiming and shooting in an ArmyGame and checks which enemy it picks, how it
 * turns and what it spends. Each test unlocks soldier 0, puts enemies on the wave controller's
 * live list where it needs them, steps the host through simulated time and then reads the
 * soldier's WeaponAim. Enemies that must outlast the test get a huge health, so the target does
 * not change midway.
 */
using System.Numerics;
using Bulletworks.Game.Tests.Services;

namespace Bulletworks.Game.Tests.Army;

/// <summary>Whom a soldier shoots: the first live enemy of the wave controller's list, kept while it lives.</summary>
public sealed class AimingTests : AnalyticsScope
{
    /// <summary>
    /// Ten shots a second, so that even steps of a few tenths of a second contain shots.
    /// </summary>
    private readonly ArmyGame game = new(weapons: TestWeapons.Of(frequency: 10));

    public AimingTests() => Watch(game.Host);

    public override void Dispose()
    {
        game.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheFirstLiveEnemyIsTakenAndKeptWhileItLives()
    {
        game.Unlock(0);
        // First in the list but without health, so taking simply the first entry would fail.
        var dead = game.Enemy(0);
        var first = game.Enemy(1000);
        var second = game.Enemy(1000);

        game.Host.Step(0.5);
        Assert.Same(first.Entity, game.Aim(0).currentEnemy);

        // The target moves to the back of the list: it is kept all the same.
        game.Waves.enemies.Remove(first.Entity);
        game.Waves.enemies.Add(first.Entity);
        game.Host.Step(0.5);
        Assert.Same(first.Entity, game.Aim(0).currentEnemy);
        Assert.True(first.currentHealth < 1000);
        // Untouched health shows that no shot went to the second enemy while the first was alive.
        Assert.Equal(1000, second.currentHealth);
        Assert.Equal(0, dead.currentHealth);

        // The enemy stays on the list with no health left; the soldier has to notice that by
        // itself.
        first.currentHealth = 0;
        game.Host.Step(0.2);
        Assert.Same(second.Entity, game.Aim(0).currentEnemy);
        Assert.True(second.currentHealth < 1000);
    }

    [Fact]
    public void WithNoEnemyNothingIsSpentAndTheSoldierKeepsItsAim()
    {
        game.Unlock(0);
        var bullets = game.Currencies.GetCurrency("bullet_1");
        // Cleared after the unlock, so only what happens during the two idle seconds is searched.
        Recorder.Clear();

        game.Host.Step(2);

        Assert.Null(game.Aim(0).currentEnemy);
        Assert.Equal(bullets, game.Currencies.GetCurrency("bullet_1"));
        Assert.DoesNotContain(Recorder.AppsFlyer, r => r.Values.GetValueOrDefault("place_id") == "soldier_shoot");
        // The soldiers face +z from z = −4: the first aim point is 30 units straight ahead, at height 1.
        var soldier = game.Soldier(0).Transform.Position;
        Assert.Equal(new Vector3(soldier.X, 1, 26), game.Aim(0).currentClosest);
        Assert.Equal(Vector3.UnitZ, game.Aim(0).character!.Transform.Forward);
    }

    [Fact]
    public void TheGunTurnsFastAndTheBodySlowlyTowardsTheTarget()
    {
        game.Unlock(0);
        var enemy = game.Enemy(1e9);
        enemy.Transform.Position = new Vector3(12, 0, 8);

        game.Host.Step(1);

        var aim = game.Aim(0);
        // The aim point is 1 above the enemy's position, which stands at height 0.
        var toTarget = Vector3.Normalize(new Vector3(12, 1, 8) - aim.Weapon!.Transform.Position);
        var gunOff = Vector3.Dot(aim.Weapon.Transform.Forward, toTarget);
        var bodyTurn = Vector3.Dot(aim.character!.Transform.Forward, Vector3.UnitZ);
        // The dot product of two unit vectors is the cosine of the angle between them: above 0.98
        // means within about 11.5° of the target. The body's bounds below stand for a turn between
        // about 2.6° and 26°.
        Assert.True(gunOff > 0.98f, $"the gun points {gunOff} along the line to the target");
        Assert.True(bodyTurn < 0.999f && bodyTurn > 0.9f, $"the body turned only a little ({bodyTurn})");
    }

    [Fact]
    public void WhileUpgradingTheSoldierDoesNotTurnButStillShoots()
    {
        game.Unlock(0);
        var enemy = game.Enemy(1e9);
        // Off to the side, so that any turn of the body would show in its forward direction.
        enemy.Transform.Position = new Vector3(12, 0, 8);
        game.Aim(0).isUpgrading = true;

        game.Host.Step(1);

        Assert.Equal(Vector3.UnitZ, game.Aim(0).character!.Transform.Forward);
        Assert.True(enemy.currentHealth < 1e9);
    }

    [Fact]
    public void TheRestPoseFacesStraightAhead()
    {
        game.Unlock(0);
        game.Enemy(1e9).Transform.Position = new Vector3(12, 0, 8);
        game.Host.Step(1);

        // No frame is stepped afterwards: the pose must be reached at once, not by turning
        // gradually.
        game.Aim(0).SetToDefaultPosition();

        Assert.Equal(Quaternion.Identity, game.Aim(0).character!.Transform.Rotation);
        Assert.Equal(Quaternion.Identity, game.Aim(0).Weapon!.Transform.Rotation);
    }
}
