using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Waves;

public sealed partial class Enemies
{
    /// <summary>
    /// The wave record: the district and wave, the enemies still owed (live ones count as still to come, the live
    /// boss does not), whether the boss is owed — alive now, or due in this boss wave and not yet spawned — a
    /// copy of the waves waiting for collection, and what the collected ones paid.
    /// </summary>
    public override SaveData OnBeforeSave()
    {
        var bossAlive = BossAlive;
        var liveRegulars = 0;
        var regularDamage = Math.Max(0, enemiesToSpawn) > 0 ? owedRegularDamage : 0;
        var bossDamage = BossOwed ? owedBossDamage : 0;
        foreach (var enemy in waveEnemies)
        {
            var lost = enemy.GetComponent<OptimizeEnemy>() is { } unit ? Math.Max(0, unit.maxHealth - unit.currentHealth) : 0;
            if (bossAlive && enemy == boss)
            {
                bossDamage = lost;
            }
            else
            {
                liveRegulars++;
                regularDamage += lost;
            }
        }

        return new WaveData
        {
            currentDistrict = districtId,
            currentWave = currentWave,
            spawnBoss = bossAlive || BossOwed,
            enemiesToSpawn = Math.Max(0, enemiesToSpawn) + liveRegulars,
            wavesToCollect = [.. wavesRewardsToCollect],
            regularDamage = regularDamage,
            bossDamage = bossDamage,
            liveEnemies = LiveEnemyRecords(),
            waveSeconds = timeSinceWaveStart,
            paidRewards = PaidRecords(),
        };
    }

    /// <summary>
    /// Restores the wave: enemies that were alive stand again where they stood, with the hit points they had (put
    /// back at the first frame); a file without their places brings them again from the start of the spawn area,
    /// taking back the hit points they had lost, so the wave has the hit points it was saved with; an owed boss
    /// likewise. An unknown or absent district starts the first district; a wave beyond the
    /// district's end, negative counts and waiting waves that do not belong to the district are dropped; more
    /// enemies owed than the wave has read as the wave's count. What the collected waves paid comes back for
    /// their rows.
    /// </summary>
    public override void OnAfterLoad(SaveData? data)
    {
        if (districts == null || settings == null)
        {
            return;
        }

        currentWave = 0;
        enemiesToSpawn = 0;
        bossSpawned = false;
        timeSinceWaveStart = 0;
        owedRegularDamage = 0;
        owedBossDamage = 0;
        toRestore.Clear();
        wavesRewardsToCollect = [];
        paidByWave.Clear();
        var firstDistrict = RequireDistricts().data.Count > 0 ? RequireDistricts().data[0]["id"].ToText() : string.Empty;
        districtId = firstDistrict;
        if (data is WaveData saved)
        {
            var known = saved.currentDistrict != null && RequireDistricts().GetRow(saved.currentDistrict) != null;
            if (!known && saved.currentDistrict != null)
            {
                Log.Warning($"The saved district \"{saved.currentDistrict}\" is not in {districts!.Describe()}; the first district is played.");
            }

            districtId = known ? saved.currentDistrict! : firstDistrict;
            ReadDistrict();
            if (saved.currentWave >= 0 && saved.currentWave <= wavesAmount)
            {
                currentWave = saved.currentWave;

                // More owed than the wave has (a crafted file) would keep the wave from ever ending.
                var most = Math.Max(0, GetCurrentWaveEnemiesCount());
                enemiesToSpawn = Math.Clamp(saved.enemiesToSpawn, 0, most);
                if (saved.enemiesToSpawn > most)
                {
                    Log.Warning($"The save owes {saved.enemiesToSpawn} enemies of wave {currentWave}, which has {most}; {most} are owed.");
                }

                bossSpawned = !saved.spawnBoss;

                // Never more than the owed enemies hold, so they all come alive.
                owedRegularDamage = Owed(saved.regularDamage, GetCurrentWaveHP() * enemiesToSpawn);
                owedBossDamage = saved.spawnBoss && IsBossWaveNumber(currentWave) ? Owed(saved.bossDamage, GetCurrentWaveBossHP()) : 0;
                ReadLiveEnemies(saved);

                // The boss's fight goes on with the time it had left; a damaged figure starts it over.
                var fightTime = RequireSettings().GetParam("boss_fight_time").ToDouble();
                timeSinceWaveStart = IsBossWaveNumber(currentWave) && double.IsFinite(saved.waveSeconds) && saved.waveSeconds > 0
                    ? (float)Math.Min(saved.waveSeconds, fightTime)
                    : 0;
            }

            foreach (var wave in saved.wavesToCollect ?? [])
            {
                if (wave >= 1 && wave <= wavesAmount && !wavesRewardsToCollect.Contains(wave))
                {
                    wavesRewardsToCollect.Add(wave);
                }
            }

            ReadPaid(saved);
        }

        ReadDistrict();
        isBossWave = currentWave % BossAppear() == 0;
        UpdateRewardsButton();
        UpdateProgressBar();
    }

    private bool IsBossWaveNumber(int wave) => wave > 0 && wave % BossAppear() == 0;

    private static double Owed(double damage, double most) =>
        double.IsFinite(damage) && damage > 0 && most > 0 ? Math.Min(damage, most * 0.999) : 0;

    private void ReadDistrict()
    {
        var row = RequireDistricts().GetRow(districtId);
        bossesToComplete = row?["boss_to_complete"].ToInt32() ?? 0;
        wavesAmount = bossesToComplete * bossApear;
    }
}
