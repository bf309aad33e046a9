/*
 * Follows single enemies through their life: the walk to the line, the attack, the health bar,
 * death and the return to the pool. The constructor switches the wave controller's own spawning
 * off, and Place then takes a copy from the pool and registers it through AddEnemy as a spawn
 * would. Bosses come from SpawnBoss and are destroyed after death instead of being pooled. Tests
 * step the host's clock to move tweens, animations and timers along.
 */
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Waves;

public sealed class EnemyUnitTests : IDisposable
{
    private readonly WaveGame game = new();

    // The units are placed by hand: the controller's own spawning is stopped so it cannot take copies from the pool.
    public EnemyUnitTests() => game.Waves.Enabled = false;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WalkersAndRunnersReachTheLineIn14AndAHalfSecondsAndAttackThere(bool runner)
    {
        var unit = Place(runner);
        Assert.Equal(runner ? OptimizeEnemy.Running : OptimizeEnemy.Walking, unit.GetAnimationName());
        Assert.Equal(14.5f, unit.moveForwardTween.Duration, 3);

        game.Step(12);
        Assert.False(unit.barrierReached);
        Assert.True(unit.Transform.Position.Z > WaveGame.LineZ + 0.5f);

        // 12 + 3 = 15 seconds passes the 14.5 second walk. The 2 seconds after that give the unit
        // time to start an attack animation.
        game.Step(3);
        Assert.True(unit.barrierReached);
        Assert.False(unit.moveForwardTween.IsPlaying);
        game.Step(2);
        Assert.StartsWith("attack_", unit.GetAnimationName());
        Assert.Equal(unit.maxHealth, unit.currentHealth);
    }

    [Fact]
    public void TheHealthBarShowsOnlyWhileHurtAndAlive()
    {
        var unit = Place(false);
        var bar = unit.healthBar!;
        Assert.False(bar.barRoot!.ActiveSelf);

        unit.GetDamage(unit.maxHealth * 0.25, false);
        Assert.True(bar.barRoot.ActiveSelf);
        Assert.Equal(0.75f, bar.healthBar!.FillAmount, 4);

        // A hit for full health is more than the 75% left, so the unit dies and its bar must go
        // even though it is hurt.
        unit.GetDamage(unit.maxHealth, false);
        Assert.False(bar.barRoot.ActiveSelf);
    }

    [Fact]
    public void ARegularEnemyDiesAtHalfSpeedAndGoesBackToThePoolBeforeItsAnimationEnds()
    {
        var unit = Place(false);
        // The clip count tells the two kinds of mesh apart: fewer than 8 here, with a single dying
        // clip played at half speed. The boss test expects at least 8, and one of two dying clips
        // at normal speed.
        Assert.True(unit.meshAnimator!.ClipCount < 8);
        unit.GetDamage(unit.maxHealth, false);

        Assert.Equal(OptimizeEnemy.Dying, unit.GetAnimationName());
        Assert.Equal(0.5f, unit.meshAnimator.Speed);
        Assert.False(unit.capsuleCollider!.Enabled);
        // The length is read after the fatal hit, so it belongs to the dying clip. The steps stop
        // 0.1 seconds before the expected despawn and then 0.1 seconds after it.
        var despawnAfter = unit.meshAnimator.CurrentClipLength - OptimizeEnemy.DespawnLead;
        game.Step(despawnAfter - 0.1);
        Assert.True(unit.Entity.ActiveInHierarchy);
        game.Step(0.2);
        Assert.False(unit.Entity.ActiveInHierarchy);
    }

    [Fact]
    public void ABossDiesWithOneOfItsTwoDyingAnimations()
    {
        game.Waves.SpawnBoss();
        var boss = game.Waves.boss!.GetComponent<OptimizeEnemy>()!;
        Assert.True(boss.meshAnimator!.ClipCount >= 8);
        boss.GetDamage(boss.maxHealth, false);
        Assert.Contains(boss.GetAnimationName(), new[] { "dying_1", "dying_2" });
        Assert.Equal(1f, boss.meshAnimator.Speed);
        game.Step(2);
        Assert.True(game.Waves.boss.IsDestroyed);
    }

    [Fact]
    public void APooledCopyStartsItsNextLifeWithNothingLeftFromTheLastOne()
    {
        var first = Place(false);
        game.Step(0.3);
        first.GetDamage(first.maxHealth, false);
        game.Step(WaveGame.DespawnSeconds);
        Assert.False(first.Entity.ActiveInHierarchy);

        // The copy put back last is the next one handed out.
        var again = Place(false);
        // Without this the checks below could pass on a fresh copy that never had a former life.
        Assert.Same(first, again);
        Assert.False(again.IsDying);
        Assert.Equal(1f, again.meshAnimator!.Speed);
        Assert.Equal(OptimizeEnemy.Walking, again.GetAnimationName());
        Assert.True(again.capsuleCollider!.Enabled);

        // The former life's timers are gone: nothing hands the new life back or restarts its animation.
        game.Step(3);
        Assert.True(again.Entity.ActiveInHierarchy);
        Assert.Contains(again.Entity, game.Waves.enemies);
        Assert.Equal(OptimizeEnemy.Walking, again.GetAnimationName());
    }

    [Fact]
    public void UnitsAreNamedInTheOrderTheyWereSetUpSinceStartUp()
    {
        // Walker, runner and boss draw from one running number, so the boss becomes the third.
        // With the controller disabled, no unit of its own takes a number in between.
        var a = Place(false);
        var b = Place(true);
        game.Waves.SpawnBoss();
        Assert.Equal("Enemy1", a.Entity.Name);
        Assert.Equal("Enemy2", b.Entity.Name);
        Assert.Equal("Enemy3", game.Waves.boss!.Name);
    }

    // A regular enemy of the current wave from the pool, set up as a walker or a runner at the spawn area.
    private OptimizeEnemy Place(bool runner)
    {
        // The release callback given to AddEnemy returns the unit to the same pool it came from,
        // which is what lets a later Place receive it again. Health comes from the current wave,
        // so tests scale damage by maxHealth instead of using fixed amounts.
        var copy = game.Waves.objectPooler!.GetFromPool(game.Waves.enemyTemplate!)!;
        game.Waves.AddEnemy(copy, e => game.Waves.objectPooler.ReleaseFromPool(e), game.Waves.GetCurrentWaveHP(), 0, isBoss: false, runner, isWaveEnemy: true);
        return copy.GetComponent<OptimizeEnemy>()!;
    }
}
