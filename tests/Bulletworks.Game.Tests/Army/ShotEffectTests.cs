/*
 * Checks the visual side of shooting by looking at which pooled entities are active. A shot takes
 * a projectile from the pool of its template, the projectile flies to its target, and an explosion
 * takes its place on arrival; both return to their pools by becoming inactive. Damage and bullet
 * payment do not depend on these effects, which is why some tests drain a pool first and then
 * check that the rest still works. Each test creates the game itself, because the weapon frequency
 * differs.
 */
using Bulletworks.Engine.Scenes;
using Bulletworks.Game.Army;

namespace Bulletworks.Game.Tests.Army;

/// <summary>The visual projectiles and explosions: pooled, capped per second, never in the way of the damage.</summary>
public sealed class ShotEffectTests : IDisposable
{
    private ArmyGame game = null!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Gathers the active entities from the pools of the given templates. Active means in use, so
    /// the count is what is on screen at this moment, not what was launched in total.
    /// </summary>
    private List<Entity> Out(IEnumerable<EntityTemplate> templates) =>
        [.. templates.SelectMany(t => game.Effects.pooler!.pools[t].pool.Where(e => e.ActiveSelf))];

    private List<Entity> Tracers => Out(game.Effects.soldiersParticles);

    private List<Entity> Blasts => Out(game.Effects.soldierExplosions);

    [Theory]
    // shots per second -> projectiles launched in one second: one per shot below the cap of 8 per second, at
    // most 8 above it (fewer when the frames do not fall on the cap's interval)
    [InlineData(4, 4, 4)]
    [InlineData(20, 6, 8)]
    [InlineData(100, 7, 8)]
    public void ProjectilesAreCappedPerSecond(double frequency, int least, int most)
    {
        game = new ArmyGame(weapons: TestWeapons.Of(frequency));
        game.Unlock(0);
        game.Hold("bullet_1", 1000);

        // Far enough that no projectile arrives within the second.
        game.Enemy(1e9, z: 1000);
        game.Host.Step(1.01);

        Assert.InRange(Tracers.Count, least, most);
        // Each soldier projectile template has its own pool of SoldierPoolSize entities, so the
        // sum grows with the number of templates.
        Assert.Equal(game.Effects.soldiersParticles.Count * ShootingParticles.SoldierPoolSize, game.Effects.soldiersParticles.Sum(t => game.Effects.pooler!.pools[t].poolSize));
    }

    [Fact]
    public void AProjectileFliesToItsTargetAndLeavesAnExplosionThatGoesBackToItsPool()
    {
        game = new ArmyGame(weapons: TestWeapons.Of(frequency: 1));
        game.Unlock(0);
        var enemy = game.Enemy(1e9, z: 30);

        game.Host.Step(1.02);
        var tracer = Assert.Single(Tracers);
        Assert.Same(enemy.Entity, tracer.GetComponent<ParticleMove>()!.target);

        // Waits for the arrival instead of stepping a fixed time, so the explosion is looked at
        // before it has run out.
        game.Host.RunUntil(() => Tracers.Count == 0, 2);
        var blast = Assert.Single(Blasts);
        Assert.True(blast.Transform.Position.Z > 26, $"the explosion is at the enemy (z {blast.Transform.Position.Z})");

        game.Host.Step(1.1);
        Assert.Empty(Blasts);
    }

    [Fact]
    public void AnExhaustedProjectilePoolSkipsTheEffectButNotTheDamage()
    {
        game = new ArmyGame(weapons: TestWeapons.Of(frequency: 1));
        game.Unlock(0);
        var enemy = game.Enemy(1000);
        var template = game.Effects.soldiersParticles[0];
        // The condition does the work: each call takes one entity out and keeps it, until null
        // says the pool is empty.
        while (game.Effects.GetParticle(template) != null)
        {
        }

        game.Host.Step(3.02);

        Assert.Equal(997, enemy.currentHealth, 9);
        // The stock was not set here; it starts at 100, and three shots of one bullet each leave
        // 97.
        Assert.Equal(97, game.Currencies.GetCurrency("bullet_1"), 9);
    }

    [Fact]
    public void AnExhaustedExplosionPoolStillReleasesTheProjectile()
    {
        game = new ArmyGame(weapons: TestWeapons.Of(frequency: 1));
        game.Unlock(0);
        game.Enemy(1e9, z: 30);
        var blast = game.Effects.soldierExplosions[0];
        while (game.Effects.GetParticle(blast) != null)
        {
        }

        game.Host.Step(1.02);
        Assert.Single(Tracers);
        game.Host.Step(1);

        Assert.Empty(Tracers);
    }

    [Fact]
    public void AReusedProjectileStartsWithoutItsFormerTarget()
    {
        // No soldier is unlocked, so only the test itself takes projectiles from the pool.
        game = new ArmyGame(weapons: TestWeapons.Of(frequency: 1));
        var template = game.Effects.soldiersParticles[0];
        var enemy = game.Enemy(10);
        var first = game.Effects.GetParticle(template)!;
        var move = first.GetComponent<ParticleMove>()!;
        move.target = enemy.Entity;
        // Target, callback and half a second of running time give the projectile state that must
        // be gone on its next use.
        move.onReached = _ => { };
        game.Host.Step(0.5);
        game.Effects.ReleaseParticle(first);

        var again = game.Effects.GetParticle(template)!;

        // The same entity must come back, otherwise the checks on "move" would look at a component
        // that was not reused.
        Assert.Same(first, again);
        Assert.Null(move.target);
        Assert.Null(move.onReached);
        Assert.Equal(0, move.timeSinceStart);
    }

    [Fact]
    public void AProjectileWhoseTargetIsGoneReturnsToItsPool()
    {
        game = new ArmyGame(weapons: TestWeapons.Of(frequency: 1));
        game.Unlock(0);
        var enemy = game.Enemy(1e9, z: 1000);
        game.Host.Step(1.02);
        Assert.Single(Tracers);

        // The target stands at z 1000, so the projectile is still on its way when the enemy is
        // switched off.
        enemy.Entity.SetActive(false);
        game.Host.Step(0.1);

        Assert.Empty(Tracers);
    }
}
