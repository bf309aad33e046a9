using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Waves;

public sealed class WaveSaveTests
{
    private static readonly Dictionary<string, string> ShortCycle = new() { ["boss_appear"] = "2.0" };

    [Theory]
    [InlineData(3, 0.0)]
    [InlineData(3, 0.6)]
    [InlineData(5, 0.99)]
    public void ARestartKeepsTheHitPointsTheWaveWasSavedWith(int wave, double hurt)
    {
        using var game = new WaveGame();
        game.ReachWave(wave);
        Assert.True(game.Host.RunUntil(() => game.Waves.waveEnemies.Count >= 3, 30), "Three enemies came.");
        foreach (var unit in game.Waves.waveEnemies.Take(2).Select(e => e.GetComponent<OptimizeEnemy>()!))
        {
            unit.GetDamage(unit.maxHealth * hurt, false);
        }

        game.Waves.UpdateProgressBar();
        var before = game.Waves.HPFromAllEnemies();
        var shown = game.Waves.topPanel!.currentWaveHPAmountText!.Text;

        using var again = game.Restart();
        Assert.Equal(before, again.Waves.HPFromAllEnemies(), 6);
        Assert.Equal(shown, again.Waves.topPanel!.currentWaveHPAmountText!.Text);

        // The enemies that come again carry the damage: the figure holds while they arrive, until the army fires.
        Assert.True(again.Host.RunUntil(() => again.Waves.enemiesToSpawn == 0, 120), "The owed enemies came.");
        Assert.Equal(before, again.Waves.HPFromAllEnemies(), 6);
        Assert.All(again.Live, unit => Assert.True(unit.currentHealth > 0));
    }

    [Fact]
    public void ASaveMidBossRestoresTheWaveWithTheBossAsHurtAsItWas()
    {
        using var game = new WaveGame(ShortCycle);
        game.ReachWave(4);
        game.Step(0.1);
        var boss = game.Waves.boss!.GetComponent<OptimizeEnemy>()!;
        boss.GetDamage(boss.maxHealth / 2, false);
        var regulars = game.Waves.waveEnemies.Count - 1;
        var owed = game.Waves.enemiesToSpawn + regulars;

        using var again = game.Restart();
        var saved = (WaveData)SaveSystem.GetInstance(again.Host).GetData(Storable.StorableType.ENEMIES)!;
        Assert.True(saved.spawnBoss);
        Assert.Equal(owed, saved.enemiesToSpawn);
        Assert.Equal(4, again.Waves.currentWave);

        Assert.True(again.Host.RunUntil(() => again.Waves.BossAlive, 3), "The boss comes with the first spawn.");
        var restored = again.Waves.boss!.GetComponent<OptimizeEnemy>()!;
        Assert.Equal(boss.maxHealth, restored.maxHealth);
        Assert.Equal(boss.currentHealth, restored.currentHealth, 6);
        Assert.Equal(owed, again.Waves.enemiesToSpawn + again.Waves.waveEnemies.Count - 1);
    }

    [Fact]
    public void ASaveInABossWaveBeforeTheBossCameKeepsTheBossOwed()
    {
        using var game = new WaveGame(ShortCycle);
        game.ReachWave(1);
        game.KillWave();
        Assert.True(game.Waves.BossOwed);

        using var again = game.Restart();
        Assert.Equal(2, again.Waves.currentWave);
        Assert.True(again.Waves.BossOwed);
        again.Waves.KillAll();
        again.KillWave();
        Assert.Equal(3, again.Waves.currentWave);
        Assert.Contains(2, again.Waves.wavesRewardsToCollect);
    }

    [Fact]
    public void ABossWaveSavedWithOnlyTheBossLeftBringsTheBossBackInsteadOfSkippingIt()
    {
        using var game = new WaveGame(ShortCycle);
        game.ReachWave(2);
        game.Waves.ClearWave();
        game.Step(0.1);
        foreach (var enemy in game.Waves.waveEnemies.Where(e => e != game.Waves.boss).ToList())
        {
            var unit = enemy.GetComponent<OptimizeEnemy>()!;
            unit.GetDamage(unit.maxHealth, false);
        }

        using var again = game.Restart();
        Assert.True(again.Host.RunUntil(() => again.Waves.BossAlive, 3), "The boss comes with the first spawn.");
        Assert.Equal(2, again.Waves.currentWave);
    }

    [Fact]
    public void WavesWaitingForCollectionSurviveARestart()
    {
        using var game = new WaveGame();
        game.ReachWave(4);
        using var again = game.Restart();
        Assert.Equal([1, 2, 3], again.Waves.wavesRewardsToCollect);
        Assert.Equal("glow", again.Waves.rewardsButton!.currentState);
    }

    [Fact]
    public void AnUnknownSavedDistrictFallsBackToTheFirstDistrict()
    {
        using var game = new WaveGame();
        game.ReachWave(3);
        game.Waves.districtId = "district_that_was_removed";

        using var again = game.Restart();
        Assert.Equal("district_1", again.Waves.districtId);
        Assert.Equal(40, again.Waves.wavesAmount);
        Assert.Equal(3, again.Waves.currentWave);
        Assert.True(again.Host.Log.Diagnostics.Contains("district_that_was_removed"));
    }
}
