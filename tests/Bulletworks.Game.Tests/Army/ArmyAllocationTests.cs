namespace Bulletworks.Game.Tests.Army;

/// <summary>The squad's per-frame work — aiming, turning, shot timers, projectiles in flight, explosions — allocates nothing.</summary>
public sealed class ArmyAllocationTests : IDisposable
{
    private readonly ArmyGame game = new(weapons: TestWeapons.Of(frequency: 0.5));

    public void Dispose() => game.Dispose();

    [Fact]
    public void FramesBetweenShotsAllocateNothing()
    {
        for (var i = 0; i < game.Soldiers.Managers.Count; i++)
        {
            game.Unlock(i);
        }

        // The shots come every 2 seconds; each projectile flies about 1.5 seconds and then explodes.
        game.Enemy(1e12, z: 270);
        game.Host.Step(6.1);

        var tracers = game.Effects.soldiersParticles[0];
        var blasts = game.Effects.soldierExplosions[0];
        var pools = game.Effects.pooler!.pools;
        var frames = 105;
        var flying = new int[frames];
        var exploding = new int[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < frames; f++)
        {
            game.Host.StepFrames(1);
            flying[f] = pools[tracers].current;
            exploding[f] = pools[blasts].current;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Contains(flying, n => n > 0);
        Assert.Contains(exploding, n => n > 0);
        Assert.Equal(0, allocated);
    }
}
