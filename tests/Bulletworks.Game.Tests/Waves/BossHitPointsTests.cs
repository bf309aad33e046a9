using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Waves;

public sealed class BossHitPointsTests
{
    // Every second wave is a boss wave; wave 2 holds 6 enemies of 65 hit points, so its whole boss has 390. The
    // shipped content lets a boss hold at most 40 seconds of the army's damage per minute.
    private static readonly Dictionary<string, string> Cycle = new()
    {
        ["boss_appear"] = "2.0",
        ["wave_start_count"] = "5.0",
        ["wave_increase"] = "1.0",
        ["wave_hp_start"] = "65.0",
        ["boss_hp_max_seconds"] = "40.0",
    };

    [Theory]
    [InlineData(0, 390)] // a meter that reads nothing leaves the boss whole
    [InlineData(600, 390)] // 40 s of the army's damage is more than the whole boss
    [InlineData(300, 200)] // 40 s of 300 a minute
    [InlineData(30, 65)] // never less than one of its wave's enemies
    public void ABossHoldsAtMostItsSecondsOfTheArmysDamageAndNeverLessThanOneEnemy(double dpm, double health)
    {
        using var game = new WaveGame(Cycle);
        game.Dpm.value = dpm;
        game.ReachWave(2);
        game.Step(0.1);

        var boss = game.Waves.boss!.GetComponent<OptimizeEnemy>()!;
        Assert.Equal(health, boss.maxHealth, 6);
        Assert.Equal(health, game.Waves.GetCurrentWaveBossHP(), 6);

        // It pays its own hit points in gold, as every wave enemy does.
        var gold = game.Gold;
        boss.GetDamage(boss.maxHealth, false);
        Assert.Equal(gold + Math.Floor(health), game.Gold, 6);
    }

    [Fact]
    public void ABossWavesBarCountsTheBossAsItCameNotAsTheWholeWaveOverAgain()
    {
        using var game = new WaveGame(Cycle);
        game.Dpm.value = 300;
        game.ReachWave(2);
        game.Waves.ClearWave();
        game.Step(0.1);
        var boss = game.Waves.boss!.GetComponent<OptimizeEnemy>()!;

        // 6 enemies of 65 and a boss of 200: the bar is full at 590 and goes down with the boss's damage.
        boss.GetDamage(100, false);
        game.Step(0.05);
        Assert.Equal((float)(490.0 / 590.0), game.Waves.topPanel!.waveSlider!.FillAmount, 4);

        // The meter may read differently during the fight; the boss that came stays what it is.
        game.Dpm.value = 60000;
        game.Step(0.05);
        Assert.Equal(200, boss.maxHealth);
        Assert.Equal((float)(490.0 / 590.0), game.Waves.topPanel.waveSlider.FillAmount, 4);
    }
}
