using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Waves;

public sealed partial class Enemies
{
    /// <summary>
    /// The wave record: the district and wave, the enemies still owed (live ones count as still to come, the live
    /// boss does not), whether the boss is owed — alive now, or due in this boss wave and not yet spawned — and a
    /// copy of the waves waiting for collection.
    /// </summary>
    public override SaveData OnBeforeSave()
    {
        var bossAlive = BossAlive;
        var liveRegulars = 0;
        foreach (var enemy in waveEnemies)
        {
            if (!bossAlive || enemy != boss)
            {
                liveRegulars++;
            }
        }

        return new WaveData
        {
            currentDistrict = districtId,
            currentWave = currentWave,
            spawnBoss = bossAlive || BossOwed,
            enemiesToSpawn = Math.Max(0, enemiesToSpawn) + liveRegulars,
            wavesToCollect = [.. wavesRewardsToCollect],
        };
    }

    /// <summary>
    /// Restores the wave: enemies that were alive come again from the start of the spawn area and an owed boss
    /// comes again at full health. An unknown or absent district starts the first district; a wave beyond the
    /// district's end, negative counts and waiting waves that do not belong to the district are dropped; more
    /// enemies owed than the wave has read as the wave's count.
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
        wavesRewardsToCollect = [];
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
            }

            foreach (var wave in saved.wavesToCollect ?? [])
            {
                if (wave >= 1 && wave <= wavesAmount && !wavesRewardsToCollect.Contains(wave))
                {
                    wavesRewardsToCollect.Add(wave);
                }
            }
        }

        ReadDistrict();
        isBossWave = currentWave % BossAppear() == 0;
        UpdateRewardsButton();
        UpdateProgressBar();
    }

    private void ReadDistrict()
    {
        var row = RequireDistricts().GetRow(districtId);
        bossesToComplete = row?["boss_to_complete"].ToInt32() ?? 0;
        wavesAmount = bossesToComplete * bossApear;
    }
}
