/*
 * Checks the repeating wave cycle: enemy count, hit points, boss waves, the analytics record of
 * each start and the state after the first frame. Tests play forward with ReachWave, which kills
 * wave after wave, then read the Enemies component. They share a four-wave cycle, short enough to
 * play through two full cycles.
 */
using Bulletworks.Game.Services;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Waves;

public sealed class WaveCycleTests : IDisposable
{
    // A short cycle: every 4th wave is a boss wave; 3 enemies, then 2 more per wave; 10 hit points, plus 100 per
    // cycle times the cycle's multiplier (the shipped multipliers 1, 2.6, 9.5 for cycles 0, 1, 2).
    private static readonly Dictionary<string, string> Cycle = new()
    {
        ["boss_appear"] = "4.0",
        ["wave_start_count"] = "3.0",
        ["wave_increase"] = "2.0",
        ["wave_hp_start"] = "10.0",
        ["wave_hp_increase"] = "100.0",
    };

    private readonly WaveGame game = new(Cycle);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The cycle is (wave - 1) / 4 rounded down, and the remainder sets the count. Wave 8 is cycle
    /// 1, remainder 3: 3 + 2 * 3 = 9 enemies of 10 + 100 * 1 * 2.6 = 270. Wave 9 is cycle 2: 10 +
    /// 100 * 2 * 9.5 = 1910.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 10.0, false)]
    [InlineData(2, 5, 10.0, false)]
    [InlineData(4, 9, 10.0, true)]
    [InlineData(5, 3, 270.0, false)]
    [InlineData(8, 9, 270.0, true)]
    [InlineData(9, 3, 1910.0, false)]
    public void EachWaveSpawnsItsCountAtItsCyclesHitPoints(int wave, int count, double hp, bool boss)
    {
        game.ReachWave(wave);
        Assert.Equal(wave, game.Waves.currentWave);
        Assert.Equal(boss, game.Waves.isBossWave);

        game.Waves.ClearWave();
        if (game.Waves.BossOwed)
        {
            game.Waves.SpawnBoss();
        }

        var regulars = game.Live.Where(u => u.Entity != game.Waves.boss).ToList();
        Assert.Equal(count, regulars.Count);
        Assert.All(regulars, u => Assert.Equal(hp, u.maxHealth));
        if (boss)
        {
            // The boss weighs as much as all its regulars together: 9 * 270 = 2430 in wave 8.
            Assert.Equal(hp * count, game.Waves.boss!.GetComponent<OptimizeEnemy>()!.maxHealth);
        }
        else
        {
            Assert.DoesNotContain(game.Live, u => u.maxHealth != hp);
        }
    }

    [Fact]
    public void EveryStartedWaveIsReportedWithItsDistrict()
    {
        // The constructor has already started wave 1, so resetting here leaves waves 2 and 3 to be
        // recorded.
        var recorder = AnalyticsServices.GetInstance(game.Host).Reset();
        game.ReachWave(3);
        var waves = recorder.AppsFlyer.Where(r => r.Name == "wave").ToList();
        Assert.Equal(["2", "3"], waves.Select(r => r.Values["wave"]));
        Assert.All(waves, r => Assert.Equal("district_1", r.Values["prestige_id"]));
    }

    [Fact]
    public void TheFirstFrameOfAFreshStartBeginsWaveOneWithoutAReward()
    {
        Assert.Equal(1, game.Waves.currentWave);
        Assert.Empty(game.Waves.wavesRewardsToCollect);
        Assert.Equal(3, game.Waves.enemiesToSpawn + game.Waves.waveEnemies.Count);
    }
}
