/*
 * Checks what a wave keeps across a save and a restart: enemies and their places, hit points, the
 * boss and its fight time, rewards waiting or paid, and the district. Most tests play to a state,
 * note its figures, call Restart, which quits and opens a new game over the same folder and clock,
 * and compare. Others alter the wave record or write a save file themselves, then open a game over
 * it. The folder has to outlive the first game, so those tests dispose only its host, since
 * WaveGame.Dispose deletes the folder.
 */
using System.Numerics;
using Bulletworks.Game.Save;
using Bulletworks.Game.Save.Records;
using Bulletworks.Game.Tests.Saving;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Waves;

public sealed class WaveSaveTests
{
    /// <summary>
    /// Each even wave is a boss wave here, so the first boss comes in wave 2 instead of after a
    /// long run.
    /// </summary>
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
        // The hurt shares stay below 1, so both enemies survive and the list being walked does not
        // change.
        foreach (var unit in game.Waves.waveEnemies.Take(2).Select(e => e.GetComponent<OptimizeEnemy>()!))
        {
            unit.GetDamage(unit.maxHealth * hurt, false);
        }

        // Refreshes the panel so that the text and the total read next describe the same moment.
        game.Waves.UpdateProgressBar();
        var before = game.Waves.HPFromAllEnemies();
        var shown = game.Waves.topPanel!.currentWaveHPAmountText!.Text;

        // Both games share one folder and the newer is disposed first. The older then finds the
        // folder gone, and WaveGame.Dispose swallows that as an IOException.
        using var again = game.Restart();
        Assert.Equal(before, again.Waves.HPFromAllEnemies(), 6);
        Assert.Equal(shown, again.Waves.topPanel!.currentWaveHPAmountText!.Text);

        // The enemies that come again carry the damage: the figure holds while they arrive, until the army fires.
        Assert.True(again.Host.RunUntil(() => again.Waves.enemiesToSpawn == 0, 120), "The owed enemies came.");
        Assert.Equal(before, again.Waves.HPFromAllEnemies(), 6);
        Assert.All(again.Live, unit => Assert.True(unit.currentHealth > 0));
    }

    [Theory]
    [InlineData(false, 3, 4.0, 0.5, false)]
    [InlineData(false, 5, 9.0, 0.9, false)]
    [InlineData(false, 3, 17.0, 0.2, false)]
    [InlineData(true, 4, 6.0, 0.3, false)]
    [InlineData(true, 4, 6.0, 0.3, true)]
    public void ARestartPutsEveryLiveEnemyBackWhereItStoodWithItsHitPoints(bool shortCycle, int wave, double walked, double hurt, bool bossMetAnArmy)
    {
        using var game = new WaveGame(shortCycle ? ShortCycle : null);
        // Stops one wave early so that the meter can be set before the boss wave starts. In the
        // boss rows, waves 3 and 4 lie in the same two-wave cycle, so the hit points read in wave
        // 3 also hold for wave 4.
        game.ReachWave(wave - 1);
        if (bossMetAnArmy)
        {
            // The boss comes with the fire of two of its wave's enemies in the army's reach, not the whole wave's
            // (the meter of this scene is not saved: after the restart it reads nothing).
            game.Dpm.value = game.Waves.GetCurrentWaveHP() * 2 * 60 / game.Parameters.GetRow("boss_hp_max_seconds")!["value"].ToDouble();
        }

        game.ReachWave(wave);
        Assert.True(game.Host.RunUntil(() => game.Waves.waveEnemies.Count >= 3, 30), "Three enemies came.");
        game.Step(walked);
        foreach (var unit in game.Live.Take(2))
        {
            unit.GetDamage(unit.maxHealth * hurt, false);
        }

        var before = Stand(game);
        var hp = game.Waves.HPFromAllEnemies();
        // At least one enemy must have left the gate by more than 2 units; otherwise a restart
        // that put them all back at the gate could pass.
        Assert.Contains(before, e => e.At.Z < WaveGame.SpawnZ - 2f);

        using var again = game.Restart();
        // The constructor runs a single frame, so the live enemies have to be back by the end of
        // it.
        Assert.Equal(0, again.Waves.PendingRestores);
        var after = Stand(again);
        // Health, size, runner and boss flags must match exactly and in order. This also proves
        // that both lists are equally long, so the Zip below, which stops at the shorter one,
        // leaves nobody out.
        Assert.Equal(before.Select(e => (e.Health, e.Full, e.Runner, e.Boss)), after.Select(e => (e.Health, e.Full, e.Runner, e.Boss)));
        Assert.All(before.Zip(after), p => Assert.True(Vector3.Distance(p.First.At, p.Second.At) < 0.01f, $"{p.First.At} came back at {p.Second.At}."));
        Assert.Equal(hp, again.Waves.HPFromAllEnemies(), 6);
        // The short-cycle rows all save in wave 4, a boss wave, and the others in waves without a
        // boss.
        Assert.Equal(shortCycle, again.Waves.BossAlive);

        // They walk on from there toward the line, not from the gate.
        again.Step(1);
        // Equality is allowed because an enemy already at the line stands still while it attacks.
        Assert.All(before.Zip(Stand(again)), p => Assert.True(p.Second.At.Z <= p.First.At.Z && p.Second.At.Z > WaveGame.LineZ - 1f, $"{p.First.At} walked to {p.Second.At}."));
    }

    [Fact]
    public void AWaveSavedWithoutItsEnemiesPlacesBringsThemFromTheGateWithTheSameHitPoints()
    {
        using var game = new WaveGame();
        game.ReachWave(3);
        Assert.True(game.Host.RunUntil(() => game.Waves.waveEnemies.Count >= 3, 30), "Three enemies came.");
        game.Step(5);
        var hurt = game.Live.First();
        hurt.GetDamage(hurt.maxHealth / 2, false);
        var hp = game.Waves.HPFromAllEnemies();
        // Takes the record the game would save, so that it can be changed before it reaches the
        // disk.
        var older = (WaveData)game.Waves.OnBeforeSave();
        Assert.Equal(game.Waves.waveEnemies.Count, older.liveEnemies!.Length);
        older.liveEnemies = null;
        // Only the host is disposed, because the folder has to stay for the writer and the next
        // game.
        game.Host.Dispose();
        // The writer answers for the ENEMIES part with the altered record, and its Quit puts that
        // into the same folder.
        using (var writer = new SaveGame(game.DataFolder, [Storable.StorableType.ENEMIES], k => k.onSave = () => older).Start())
        {
            writer.Host.Quit();
        }

        using var again = new WaveGame(dataFolder: game.DataFolder, clock: game.Clock);
        Assert.Equal(3, again.Waves.currentWave);
        Assert.Equal(hp, again.Waves.HPFromAllEnemies(), 6);
        Assert.True(again.Host.RunUntil(() => again.Waves.waveEnemies.Count >= 1, 30), "The owed enemies come.");
        // The gate is at Z 20, so an enemy that has just come must be beyond 18; one put back
        // after five seconds of walking would be nearer the line.
        Assert.All(Stand(again), e => Assert.True(e.At.Z > WaveGame.SpawnZ - 2f, $"{e.At} is not at the gate."));
    }

    [Fact]
    public void AWaveSavedBeforeItKeptWhatCollectedWavesPaidLoadsWithTheirRowsShowingOnlyTheDoneMark()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"bw-waves-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        var older = new Saving.Crafted.WaveDataBeforePaidRewards
        {
            currentDistrict = "district_1",
            currentWave = 4,
            enemiesToSpawn = 3,
            wavesToCollect = [3],
            DataType = Saving.Reference.Storable.StorableType.ENEMIES,
        };
        // The record is written under the type name WaveData, so the loader takes it for the
        // current record with the paid rewards absent.
        File.WriteAllBytes(
            Path.Combine(folder, SaveSystem.FileName),
            ReferenceFormatter.Serialize(new Saving.Reference.Save { datas = [older] }, new Dictionary<Type, string> { [typeof(Saving.Crafted.WaveDataBeforePaidRewards)] = "WaveData" }));

        using var game = new WaveGame(dataFolder: folder);
        Assert.Empty(game.Host.Log.Diagnostics.Errors);
        Assert.Equal((4, 3), (game.Waves.currentWave, game.Waves.wavesRewardsToCollect.Single()));
        var rows = CollectTests.PaidRows(game);
        Assert.All(rows, r => Assert.False(r.Shown));
        // Waves 1 to 3 are over once wave 4 runs, so all three rows carry the done mark, including
        // wave 3, which still waits to be collected.
        Assert.All(game.Parts.RewardWindow.rewardsPanels.Take(3), p => Assert.True(p.waveCompletedToggle!.ActiveSelf));

        // What is collected from then on is kept.
        game.Dpm.value = 1000;
        Assert.NotNull(game.Waves.CollectWaveReward(3));
        var collected = CollectTests.PaidRows(game);
        // The rows count from zero, so index 2 is wave 3.
        Assert.True(collected[2].Shown);
        Assert.NotEmpty(collected[2].Figures);
        using var again = game.Restart();
        // The meter reads 0 again in the restarted game, so equal figures have to come from the
        // save and not from a new calculation.
        Assert.Equal(collected, CollectTests.PaidRows(again));
    }

    /// <summary>
    /// Wave 5 is running and wave 4 waits, which leaves 1 to 3 as collected. Wave 2 therefore fits,
    /// while 0, 4, 5 and int.MaxValue do not. The remaining rows keep wave 2 but spoil the reward,
    /// by an unknown or null name, or the amount, by NaN, a negative or a huge number.
    /// </summary>
    [Theory]
    [InlineData(2, "wave_gold", 640.0, true)]
    [InlineData(0, "wave_gold", 640.0, false)]
    [InlineData(4, "wave_gold", 640.0, false)]
    [InlineData(5, "wave_gold", 640.0, false)]
    [InlineData(int.MaxValue, "wave_gold", 640.0, false)]
    [InlineData(2, "no_such_reward", 640.0, false)]
    [InlineData(2, null, 640.0, false)]
    [InlineData(2, "wave_gold", double.NaN, false)]
    [InlineData(2, "wave_gold", -3.0, false)]
    [InlineData(2, "wave_gold", 1e300, false)]
    public void ASavedPayThatDoesNotFitACollectedWaveOfTheDistrictIsDroppedAndLogged(int wave, string? reward, double amount, bool kept)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"bw-waves-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        var record = new WaveData
        {
            currentDistrict = "district_1",
            currentWave = 5,
            enemiesToSpawn = 3,
            wavesToCollect = [4],
            paidRewards = [new SinglePaidRewardData { wave = 1, reward = "first_wave_gold", amount = 1200 }, new SinglePaidRewardData { wave = wave, reward = reward, amount = amount }],
        };
        File.WriteAllBytes(Path.Combine(folder, SaveSystem.FileName), Game.Save.Format.SaveWriter.Write(new SavedGame { datas = [record] }));

        using var game = new WaveGame(dataFolder: folder);
        // The good entry for wave 1 stays in every row, so one bad entry does not cost its
        // neighbour.
        Assert.Equal(1200, game.Waves.PaidBy(1)!.Single().amount);
        // The pattern also covers a null or empty answer, which counts as not kept.
        Assert.Equal(kept, game.Waves.PaidBy(wave) is { Count: 1 } paid && paid[0].amount == amount);
        Assert.Equal(!kept, game.Host.Log.Diagnostics.Warnings.Any(w => w.Message.Contains("collected waves", StringComparison.Ordinal)));
        Assert.Empty(game.Host.Log.Diagnostics.Errors);
    }

    /// <summary>
    /// Copies the figures of each wave enemy into plain values, in list order, so the result stays
    /// as it was when the game steps on or is disposed. Z falls from 20 at the gate to 0 at the
    /// line, so a smaller At.Z means further along.
    /// </summary>
    private static List<(Vector3 At, double Health, double Full, bool Runner, bool Boss)> Stand(WaveGame game) =>
        [.. game.Waves.waveEnemies.Select(e => e.GetComponent<OptimizeEnemy>()!).Select(u => (u.Transform.Position, u.currentHealth, u.maxHealth, u.canRun, u.Entity == game.Waves.boss))];

    [Fact]
    public void ASaveMidBossRestoresTheWaveWithTheBossAsHurtAsItWas()
    {
        using var game = new WaveGame(ShortCycle);
        game.ReachWave(4);
        game.Step(0.1);
        var boss = game.Waves.boss!.GetComponent<OptimizeEnemy>()!;
        boss.GetDamage(boss.maxHealth / 2, false);
        // The boss stands in waveEnemies too, so it is taken off to count the regulars alone.
        var regulars = game.Waves.waveEnemies.Count - 1;
        var owed = game.Waves.enemiesToSpawn + regulars;

        using var again = game.Restart();
        var saved = (WaveData)SaveSystem.GetInstance(again.Host).GetData(Storable.StorableType.ENEMIES)!;
        Assert.True(saved.spawnBoss);
        // Regulars alive and regulars still queued are saved as one number; the boss is left out
        // of it and kept by spawnBoss.
        Assert.Equal(owed, saved.enemiesToSpawn);
        Assert.Equal(4, again.Waves.currentWave);

        Assert.True(again.Host.RunUntil(() => again.Waves.BossAlive, 3), "The boss comes with the first spawn.");
        var restored = again.Waves.boss!.GetComponent<OptimizeEnemy>()!;
        Assert.Equal(boss.maxHealth, restored.maxHealth);
        Assert.Equal(boss.currentHealth, restored.currentHealth, 6);
        // Again less one for the boss, which has come back by now.
        Assert.Equal(owed, again.Waves.enemiesToSpawn + again.Waves.waveEnemies.Count - 1);
    }

    [Theory]
    [InlineData(12.0, 0.0)]
    [InlineData(12.0, -3600.0)]
    [InlineData(150.0, 86_400.0)]
    public void ARestartInABossFightKeepsTheFightTimeLeftWhateverTheWallClockDid(double fought, double wallJump)
    {
        // The rows leave the wall clock alone, set it back an hour and move it on a day.
        using var game = new WaveGame(ShortCycle);
        game.ReachWave(2);
        Assert.True(game.Host.RunUntil(() => game.Waves.BossAlive, 3), "The boss came.");
        game.Step(fought);
        var spent = game.Waves.timeSinceWaveStart;
        Assert.True(spent > fought - 1, $"The fight ran {spent} s.");

        // The wall clock moves while the game is closed, then back again: the fight clock counts play only.
        game.Clock.Advance(TimeSpan.FromSeconds(wallJump));
        // Restart hands over the same clock object, so the new game wakes up at the moved time.
        using var again = game.Restart();
        // The constructor's one frame may add a little time, hence the 0.05 s above the saved
        // value.
        Assert.InRange(again.Waves.timeSinceWaveStart, spent, spent + 0.05f);
        again.Clock.Advance(TimeSpan.FromSeconds(-wallJump));
        again.Step(1);
        Assert.InRange(again.Waves.timeSinceWaveStart, spent + 0.9f, spent + 1.1f);
        var fightTime = again.Parameters.GetRow("boss_fight_time")!["value"].ToDouble();
        Assert.Equal(fightTime - again.Waves.timeSinceWaveStart, again.Waves.remainingTimeForBoss, 3);
    }

    /// <summary>
    /// NaN and a negative time count as no time fought, and the boss keeps its wounds. 1e12 seconds
    /// lies past the end of the fight, so the clock starts over and the boss is back at full
    /// health.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, false)]
    [InlineData(-40.0, false)]
    [InlineData(1e12, true)]
    public void ADamagedFightTimeStartsTheFightOverOrEndsIt(double saved, bool timeIsUp)
    {
        using var game = new WaveGame(ShortCycle);
        game.ReachWave(2);
        Assert.True(game.Host.RunUntil(() => game.Waves.BossAlive, 3), "The boss came.");
        var boss = game.Waves.boss!.GetComponent<OptimizeEnemy>()!;
        boss.GetDamage(boss.maxHealth / 2, false);
        var record = (WaveData)game.Waves.OnBeforeSave();
        record.waveSeconds = saved;
        game.Host.Dispose();
        using (var writer = new SaveGame(game.DataFolder, [Storable.StorableType.ENEMIES], k => k.onSave = () => record).Start())
        {
            writer.Host.Quit();
        }

        // A time past the fight's end ends it as a fight run out of time does: the clock over, the boss healed.
        using var again = new WaveGame(ShortCycle, game.DataFolder, game.Clock);
        again.Step(0.1);
        Assert.InRange(again.Waves.timeSinceWaveStart, 0f, 0.2f);
        var restored = again.Waves.boss!.GetComponent<OptimizeEnemy>()!;
        Assert.Equal(timeIsUp ? restored.maxHealth : boss.currentHealth, restored.currentHealth, 6);
    }

    [Fact]
    public void ASaveInABossWaveBeforeTheBossCameKeepsTheBossOwed()
    {
        using var game = new WaveGame(ShortCycle);
        game.ReachWave(1);
        // KillWave returns as soon as wave 2 has started, without the two seconds ReachWave adds,
        // so the boss has not come yet.
        game.KillWave();
        Assert.True(game.Waves.BossOwed);

        using var again = game.Restart();
        Assert.Equal(2, again.Waves.currentWave);
        Assert.True(again.Waves.BossOwed);
        // Killing the regulars must not end the wave while the boss is owed; KillWave then goes on
        // until the boss has come and fallen too.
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
        // Copied to a list first, because each kill takes an enemy out of waveEnemies.
        foreach (var enemy in game.Waves.waveEnemies.Where(e => e != game.Waves.boss).ToList())
        {
            var unit = enemy.GetComponent<OptimizeEnemy>()!;
            unit.GetDamage(unit.maxHealth, false);
        }

        // No regular is alive or queued now, so only the owed boss keeps the saved wave from
        // looking finished.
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
        // Set on the running game, so the quit inside Restart writes the unknown id to the save.
        game.Waves.districtId = "district_that_was_removed";

        using var again = game.Restart();
        Assert.Equal("district_1", again.Waves.districtId);
        Assert.Equal(40, again.Waves.wavesAmount);
        // Only the district falls back; the wave reached is kept.
        Assert.Equal(3, again.Waves.currentWave);
        Assert.True(again.Host.Log.Diagnostics.Contains("district_that_was_removed"));
    }
}
