/*
 * Tests the timed boss fight of a wave: the heal and requeue when time runs out, winning after
 * such a reset, and what the top panel says meanwhile. xUnit builds the class anew for each test,
 * so the constructor brings every test to wave 2 with its boss alive, and Dispose ends that game.
 * The tests then move time on with Step or RunUntil and read the outcome from game.Waves and its
 * panel.
 */
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Waves;

public sealed class BossTests : IDisposable
{
    // Every second wave is a boss wave with 10 seconds to beat the boss; wave 2 holds 6 enemies, so some are
    // still queued when the boss heals.
    private readonly WaveGame game = new(new Dictionary<string, string> { ["boss_appear"] = "2.0", ["boss_fight_time"] = "10.0", ["wave_start_count"] = "5.0", ["wave_increase"] = "1.0" });

    public BossTests()
    {
        game.ReachWave(2);
        game.Step(0.1);
        Assert.True(game.Waves.BossAlive, "The boss comes with the first spawn of its wave.");
    }

    public void Dispose() => game.Dispose();

    private OptimizeEnemy Boss => game.Waves.boss!.GetComponent<OptimizeEnemy>()!;

    [Fact]
    public void ABossNotBeatenInTimeHealsAndTheQueueRefillsLessTheLiveEnemies()
    {
        // The wound makes the wait below mean something: at full health its condition would hold
        // at once.
        Boss.GetDamage(Boss.maxHealth * 0.6, false);
        var started = game.Host.Time.TotalTime - game.Waves.timeSinceWaveStart;

        Assert.True(game.Host.RunUntil(() => Boss.currentHealth == Boss.maxHealth, 11));

        Assert.Equal(10.0, game.Host.Time.TotalTime - started, 1);
        Assert.True(game.Waves.timeSinceWaveStart < 0.1f, "The boss timer starts over.");
        Assert.Equal(2, game.Waves.currentWave);
        Assert.Equal(game.Waves.GetCurrentWaveEnemiesCount() - game.Waves.waveEnemies.Count, game.Waves.enemiesToSpawn);
    }

    [Fact]
    public void WithTheWholeWaveAliveTheResetQueuesNothingAndTheWaveCanStillBeWon()
    {
        game.Waves.ClearWave();
        Assert.Equal(0, game.Waves.enemiesToSpawn);
        // ClearWave leaves the queue empty with everyone alive, and the boss is in the list too: 6
        // enemies and 1 boss make 7.
        Assert.Equal(game.Waves.GetCurrentWaveEnemiesCount() + 1, game.Waves.waveEnemies.Count);

        // The wave's size less the live ones would be 6 - 7 = -1 here, so the reset has to stop at
        // 0.
        game.Waves.ResetWave();
        Assert.Equal(0, game.Waves.enemiesToSpawn);

        game.KillWave();
        Assert.Equal(3, game.Waves.currentWave);
        Assert.Contains(2, game.Waves.wavesRewardsToCollect);
    }

    [Fact]
    public void ABossBeatenAfterAResetCompletesTheWave()
    {
        // Half a second past the 10-second limit, so the reset has already happened and the wave
        // is still 2.
        game.Step(10.5);
        Assert.Equal(2, game.Waves.currentWave);
        game.KillWave();
        Assert.Equal(3, game.Waves.currentWave);
        Assert.False(game.Waves.isBossWave);
    }

    [Fact]
    public void TheTopPanelShowsTheBossFightWhileTheBossLives()
    {
        var panel = game.Waves.topPanel!;
        game.Step(1);

        // The boss wave started about 3.1 s ago: 6.9 s are left.
        Assert.Equal("1/4", panel.waveAmount!.Text);
        Assert.Equal("00:06", panel.bossTime!.Text);
        Assert.True(panel.bossHPText!.Entity.ActiveSelf);
        Assert.False(panel.waveHPText!.Entity.ActiveSelf);
        Assert.InRange(panel.waveSlider!.FillAmount, 0f, 1f);

        game.KillWave();
        game.Step(0.1);
        Assert.Equal("3/8", panel.waveAmount.Text);
        Assert.Equal("NEXT", panel.bossTime.Text);
        Assert.True(panel.waveHPText.Entity.ActiveSelf);
    }

    [Fact]
    public void ABossWaveWhoseBossIsStillToComeSaysNextNotAWholeCycle()
    {
        // The constructor's game already has its boss out, so this needs its own.
        // UpdateProgressBar is called directly because a step could spawn the boss. The same wave
        // 2 reads "2/8" here but "1/4" while its boss lives.
        using var fresh = new WaveGame(new Dictionary<string, string> { ["boss_appear"] = "2.0", ["boss_fight_time"] = "10.0" });
        fresh.KillWave();
        Assert.True(fresh.Waves.BossOwed, "the boss wave has begun and its boss is not out yet");
        fresh.Waves.UpdateProgressBar();

        Assert.Equal("2/8", fresh.Waves.topPanel!.waveAmount!.Text);
        Assert.Equal("NEXT", fresh.Waves.topPanel.bossTime!.Text);
    }
}
