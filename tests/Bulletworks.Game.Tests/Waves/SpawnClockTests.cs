/*
 * Sets the army's damage by hand, steps the game, and checks that the enemies missing from the
 * queue match those alive; at 1600 the whole wave of five is out within half a second.
 */
namespace Bulletworks.Game.Tests.Waves;

public sealed class SpawnClockTests
{
    // Wave 1: 5 enemies of 80 hit points, 30 spawns a minute at the base rate (one every 2 s).
    [Theory]
    [InlineData(0.0, 1.9, 0)]
    [InlineData(0.0, 2.1, 1)]
    [InlineData(100.0, 2.1, 1)]
    [InlineData(800.0, 0.5, 2)]
    [InlineData(1600.0, 0.5, 5)]
    public void EnemiesComeAsFastAsTheArmyCanKillThemOnceItOutgunsTheWave(double dpm, double seconds, int spawned)
    {
        using var game = new WaveGame(new Dictionary<string, string> { ["wave_start_count"] = "5.0", ["wave_hp_start"] = "80.0" });
        game.Dpm.value = dpm;
        // Read after the constructor's own first frame, so only spawns made by the step below
        // count.
        var queued = game.Waves.enemiesToSpawn;

        game.Step(seconds);

        Assert.Equal(spawned, queued - game.Waves.enemiesToSpawn);
        Assert.Equal(spawned, game.Waves.enemies.Count);
    }
}
