/*
 * Fires the cannon in a running main scene and checks shots through their two effects: bullets
 * paid, read from the analytics as "turret_shoot" changes, and health lost by the target. The
 * exact tests start from AimedAtOneToughEnemy, which leaves one locked enemy at the aim point.
 * They then zero the shot timer, clear the analytics and run a single frame of chosen length, so
 * the number of shots due is known beforehand. The other tests let the scene run for a while and
 * look at the outcome.
 */
using System.Globalization;
using System.Numerics;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Army;

/// <summary>The cannon in the real main scene: aimed by a press on the battlefield, paying one bullet per shot.</summary>
public sealed class CannonShootingTests : IDisposable
{
    private readonly MainSceneGame game = new();

    public CannonShootingTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => game.Dispose();

    [Fact]
    public void HoldingTheAimOnTheFirstWaveKillsItWithTheStartBulletsAndPaysTurretShoot()
    {
        Assert.Equal(100, game.Currencies.GetCurrency("bullet_1"));
        // With every factory at level 0 nothing refills the bullets, so the 100 held at the start
        // are also the upper bound for the spending checked below.
        Assert.All(game.Factories.factories, f => Assert.Equal(0, f.GetFactoryLevel()));

        game.HoldAimAt(CannonGame.Road);

        Assert.True(game.Host.RunUntil(() => game.Waves().currentWave >= 2, 180), "the cannon alone wins wave 1");
        var spent = game.Analytics.Changes("bullet_1", "turret_shoot");
        Assert.NotEmpty(spent);
        // Shots are paid in whole bullets, so each recorded change equals its rounded value.
        Assert.All(spent, s => Assert.Equal(Math.Round(s), s));
        Assert.InRange(spent.Sum(), 1, 100);
        Assert.NotEmpty(game.Analytics.Changes("gold", "enemy_defeated"));
        // The squad is still locked, so the win belongs to the cannon alone.
        Assert.Empty(game.Analytics.Changes("bullet_1", "soldier_shoot"));
    }

    [Theory]
    // speed level, seconds of one frame: every shot due in the frame is fired in it
    [InlineData(1, 4.0f)]
    [InlineData(120, 0.25f)]
    [InlineData(400, 0.1f)]
    public void EveryDueShotIsResolvedInTheFrameItFallsIn(int speedLevel, float seconds)
    {
        var (aim, unit) = AimedAtOneToughEnemy();
        game.Cannon()._speedUpgrade.Level = speedLevel;
        var f = game.Cannon().GetShootSpeed(aim.currentWeapon, 0);
        var damage = game.Cannon().GetDamage(aim.currentWeapon, 0);
        // The time of one shot is 1/f, and only completed intervals count: at 2 shots per second,
        // a frame of 1.75 s would give 3 shots, not 3.5.
        var expected = Math.Floor(seconds / (1.0 / f));
        // Guards the test itself: with fewer than three shots due, a cannon limited to one shot
        // per frame could pass unnoticed.
        Assert.True(expected >= 3, $"{expected} shots are due");
        var health = unit.currentHealth;
        // Time left over from the aiming frames would otherwise add to this frame and could make
        // one more shot due.
        aim.timeSinceLastShoot = 0;
        game.Analytics.Clear();

        game.Host.Frame(seconds);

        // The list holds a single entry, so the shots of one frame are paid together in one change
        // rather than one by one.
        Assert.Equal([expected], game.Analytics.Changes("bullet_1", "turret_shoot"));
        Assert.Equal(expected * damage, health - unit.currentHealth, 6);
    }

    [Theory]
    // bullets held -> shots (of three due): never more than the whole bullets held
    [InlineData(2.0, 2)]
    [InlineData(0.6, 0)]
    [InlineData(0.0, 0)]
    public void NoMoreShotsThanWholeBulletsHeld(double held, int shots)
    {
        var (aim, unit) = AimedAtOneToughEnemy();
        // Replaces the huge stock given by the helper, so bullets and not time set the limit.
        game.Hold("bullet_1", held);
        var health = unit.currentHealth;
        aim.timeSinceLastShoot = 0;
        game.Analytics.Clear();

        game.Host.Frame(ThreeShots(aim));

        // Holding 2.0 with three shots due leaves 0; holding 0.6 pays for no whole shot, so the
        // 0.6 stays untouched.
        Assert.Equal(held - shots, game.Currencies.GetCurrency("bullet_1"), 5);
        Assert.Equal(shots * game.Cannon().GetDamage(aim.currentWeapon, 0), health - unit.currentHealth, 6);
    }

    [Theory]
    // the second enemy stands near the aim point or far from it -> shots paid in the frame
    [InlineData(1.5f, 3)]
    [InlineData(40f, 1)]
    public void ALockThatDiesMidFramePassesTheRestToTheNextEnemyNearTheAim(float secondAway, int paid)
    {
        var (aim, first) = AimedAtOneToughEnemy();
        var damage = game.Cannon().GetDamage(aim.currentWeapon, 0);
        // Health equal to one shot's damage makes the first of the three due shots the killing
        // one, with two left to pass on.
        first.currentHealth = damage;
        var second = game.Waves().enemies.Select(e => e.GetComponent<Bulletworks.Game.Waves.OptimizeEnemy>()!).First(u => u != first && u.currentHealth > 0);
        CannonGame.Pin(second, first.At() + new Vector3(0, 0, secondAway));
        second.currentHealth = second.maxHealth = 1e9;
        aim.timeSinceLastShoot = 0;
        game.Analytics.Clear();

        game.Host.Frame(ThreeShots(aim));

        Assert.True(first.IsDying);
        // With the second enemy 1.5 away all three shots are paid, and two of them hit it, hence
        // (paid - 1) × damage. At 40 away nobody is in reach, so one is paid and the second loses
        // nothing.
        Assert.Equal([(double)paid], game.Analytics.Changes("bullet_1", "turret_shoot"));
        Assert.Equal((paid - 1) * damage, 1e9 - second.currentHealth, 6);
        // Reticle and aim point were attached to the locked enemy; they must leave it when it
        // dies, or they would go with its entity.
        Assert.NotSame(first.Entity, game.Reticle()!.Parent);
        Assert.NotSame(first.Entity, aim.sightPoint!.Parent);
    }

    [Fact]
    public void WithNoEnemyInReachThereIsNoShotAndNoPayment()
    {
        game.StopSpawning();
        foreach (var unit in CannonGame.Live(game))
        {
            CannonGame.Pin(unit, unit.At() + new Vector3(0, 0, 60));
        }

        game.HoldAimAt(CannonGame.Road);
        game.Step(2);

        Assert.Null(game.Aim().currentEnemy);
        Assert.Empty(game.Analytics.Changes("bullet_1", "turret_shoot"));
    }

    [Fact]
    public void AWeaponWhoseBulletNoFactoryMakesShowsSoOnItsCardAndFiresNothing()
    {
        game.FirstEnemy();
        game.Menu.SwitchToCannon();
        Assert.True(game.Host.Click("Canvas/Windows/CannonUpgradeWindow/Weapons/Card2/Select"));
        Assert.Equal("bullet_2", game.Aim().currentBullet);
        // Card2 is the second card, index 1 in the list, and its supply text has to say that no
        // factory makes bullet_2.
        Assert.Equal(Bulletworks.Game.Army.Cannons.NoFactory, game.Menu.cannonUpgradeWindow!.weaponCards[1].supplyText!.Text);

        // Spawning is left on here, so it is the lack of bullets that keeps the cannon silent and
        // not an empty road.
        game.HoldAimAt(CannonGame.Road);
        game.Step(3);

        Assert.Empty(game.Analytics.Changes("bullet_2", "turret_shoot"));
        Assert.Equal(0, game.Currencies.GetCurrency("bullet_2"));
    }

    /// <summary>One enemy with endless health stands at the aim point, the others far away; spawning stopped; bullets plenty.</summary>
    private (Bulletworks.Game.Army.CannonAim Aim, Bulletworks.Game.Waves.OptimizeEnemy Unit) AimedAtOneToughEnemy()
    {
        var unit = game.FirstEnemy();
        // A second live enemy is awaited before spawning stops, because the test that passes the
        // lock on needs another one to take it.
        game.Host.RunUntil(() => CannonGame.Live(game).Count() >= 2, 30);
        game.StopSpawning();
        foreach (var other in CannonGame.Live(game).Where(u => u != unit).ToList())
        {
            CannonGame.Pin(other, other.At() + new Vector3(0, 0, 60));
        }

        CannonGame.Pin(unit, CannonGame.Road);
        unit.currentHealth = unit.maxHealth = 1e12;
        game.Hold("bullet_1", 1e9);
        game.HoldAimAt(unit.At());
        // Checks the lock up front, so a failed set-up shows here and not as a wrong shot count
        // later.
        Assert.Same(unit.Entity, game.Aim().currentEnemy);
        return (game.Aim(), unit);
    }

    /// <summary>The length of a frame in which exactly three shots fall due.</summary>
    private static float ThreeShots(Bulletworks.Game.Army.CannonAim aim)
    {
        var f = aim.cannonManager!.GetShootSpeed(aim.currentWeapon, 0);
        // Three and a half intervals leave half an interval of margin on either side, so rounding
        // to float cannot turn three shots into two or four.
        return (float)(3.5 / f);
    }
}
