using Bulletworks.Engine.Diagnostics;

namespace Bulletworks.Game.Tests.Waves;

/// <summary>The per-frame work of the waves (the spawn clock, the boss timer, walking, attacking, the top panel) allocates nothing.</summary>
public sealed class WaveAllocationTests : IDisposable
{
    private readonly WaveGame game = new(new Dictionary<string, string> { ["boss_appear"] = "2.0" });

    public void Dispose() => game.Dispose();

    [Fact]
    public void AWaveWalkingToTheLineAndAttackingThereAllocatesNothingPerFrame()
    {
        game.ReachWave(2);
        game.Waves.ClearWave();
        game.Step(1);
        Assert.True(game.Waves.BossAlive);

        // Half the walk (the boss timer and the tweens of the panel run along), then the attacks at the line.
        // Each phase runs a few frames first: code met for the first time in this process (which depends on
        // the tests that ran before) may allocate once as the runtime sets it up; steady frames may not.
        foreach (var seconds in new[] { 4.0, 12.0 })
        {
            game.Host.StepFrames(15);
            Assert.Equal(0, SteadyAllocation.Least(3, () => game.Host.StepFrames(15)));
            game.Step(seconds);
        }

        Assert.All(game.Live, u => Assert.True(u.barrierReached));
    }
}
