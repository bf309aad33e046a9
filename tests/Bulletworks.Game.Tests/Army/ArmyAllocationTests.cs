using Bulletworks.Engine.Diagnostics;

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
        // Three runs of the 105 frames between two shots, each with projectiles in flight and exploding: a
        // projectile leaves with every second shot, so the runs are 240 frames apart and the frames of the shots
        // are stepped over.
        const int frames = 105;
        var runs = new List<(bool Flying, bool Exploding)>();
        runs.Capacity = 3;
        var allocated = SteadyAllocation.Least(3, () =>
        {
            var flying = false;
            var exploding = false;
            for (var f = 0; f < frames; f++)
            {
                game.Host.StepFrames(1);
                flying |= pools[tracers].current > 0;
                exploding |= pools[blasts].current > 0;
            }

            runs.Add((flying, exploding));
        }, between: () => game.Host.StepFrames(240 - frames));

        Assert.All(runs, r => Assert.Equal((true, true), r));
        Assert.Equal(0, allocated);
    }
}
