using BenchmarkDotNet.Attributes;

namespace Bulletworks.Bench;

/// <summary>
/// Frames of the battle as the wave controller, the enemy units and the top panel make them (no soldiers, no
/// renderer): district 1's largest boss wave walking and attacking at the line with nothing killed, and a
/// steady battle in which the first enemy falls every half second, paying gold (analytics record to memory),
/// flying its gold text, despawning to the pool and being replaced by the spawn clock.
/// </summary>
[MemoryDiagnoser]
public class WavesBench
{
    private WavesScene bossWave = null!;
    private WavesScene battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        bossWave = new WavesScene(killSeconds: 0);
        bossWave.StartWave(bossWave.Waves.wavesAmount);
        bossWave.Host.StepFrames(600);

        battle = new WavesScene(killSeconds: 0.5);
        battle.Waves.wavesAmount = int.MaxValue;
        battle.Meter.value = 2 * 60 * 60;
        battle.Host.StepFrames(1200);

        // The scenes must be what the figures claim to measure.
        var live = bossWave.Waves.enemies.Count;
        var gold = battle.Parts.Enemies.money!.GetCurrency("gold");
        if (live < 15 || gold <= 0 || battle.Waves.currentWave < 2)
        {
            throw new InvalidOperationException($"Bench scenes not as intended: {live} enemies in the boss wave, battle at wave {battle.Waves.currentWave} with {gold} gold.");
        }

        Console.WriteLine($"// Boss wave: {live} enemies; battle: wave {battle.Waves.currentWave}, {battle.Waves.enemies.Count} enemies live, {gold} gold.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bossWave.Dispose();
        battle.Dispose();
    }

    /// <summary>Wave 40 of district 1: 14 enemies and the boss, at the line and attacking.</summary>
    [Benchmark]
    public void LargestBossWaveFrame() => bossWave.Host.Frame(1f / 60f);

    [Benchmark]
    public void SteadyBattleFrame() => battle.Host.Frame(1f / 60f);
}
