using System.Numerics;
using Bulletworks.Game.Save.Records;

namespace Bulletworks.Game.Waves;

public sealed partial class Enemies
{
    // Enemies of a loaded wave that were alive at save time, put back on the battlefield at the first frame after
    // the load. Until then they stay counted as owed (in the queue, the boss as owed), so the wave's figures hold.
    private readonly List<SingleEnemyData> toRestore = [];

    /// <summary>Enemies read from the save that are still to be put back where they stood.</summary>
    public int PendingRestores => toRestore.Count;

    // The live wave enemies as saved: where each stands and how far into its walk, with its hit points left;
    // those read from a save and not yet put back are written again as they were read.
    private SingleEnemyData?[]? LiveEnemyRecords()
    {
        if (currentWave <= 0)
        {
            return null;
        }

        var records = new List<SingleEnemyData?>(waveEnemies.Count + toRestore.Count);
        foreach (var enemy in waveEnemies)
        {
            if (enemy.GetComponent<OptimizeEnemy>() is not { IsDying: false, currentHealth: > 0 } unit)
            {
                continue;
            }

            var at = enemy.Transform.Position;
            var from = unit.moveForwardTween.From;
            records.Add(new SingleEnemyData
            {
                x = at.X,
                z = at.Z,
                fromX = from.X,
                fromZ = from.Z,
                walked = unit.moveForwardTween.Elapsed,
                health = unit.currentHealth,
                runner = unit.canRun,
                boss = enemy == boss,
                fullHealth = unit.maxHealth,
            });
        }

        records.AddRange(toRestore);
        return [.. records];
    }

    // Takes the live enemies of a loaded wave that fit it: as many regular ones as the record owes, one boss when
    // a boss is owed, finite places, hit points within the enemy's. Their lost hit points leave the damages that
    // the enemies coming from the gate take back. Others are skipped (logged) and come from the gate instead.
    private void ReadLiveEnemies(WaveData saved)
    {
        var regularHp = GetCurrentWaveHP();
        var regularLost = 0.0;
        var regulars = 0;
        var skipped = 0;
        foreach (var entry in saved.liveEnemies ?? [])
        {
            var bossFits = entry is { boss: true } && saved.spawnBoss && IsBossWaveNumber(currentWave) && !toRestore.Any(e => e.boss);
            var regularFits = entry is { boss: false } && regulars < enemiesToSpawn;
            if (entry == null || !(bossFits || regularFits) || !Readable(entry))
            {
                skipped++;
                continue;
            }

            var most = entry.boss ? SavedBossHP(entry.fullHealth) : regularHp;
            entry.fullHealth = most;
            entry.health = Math.Min(entry.health, most);
            toRestore.Add(entry);
            if (!entry.boss)
            {
                regulars++;
                regularLost += most - entry.health;
            }
        }

        if (skipped > 0)
        {
            Log.Warning($"{skipped} saved enemies of wave {currentWave} cannot be put back where they stood; they come from the gate.");
        }

        owedRegularDamage = Owed(saved.regularDamage - regularLost, regularHp * (enemiesToSpawn - regulars));
        if (toRestore.Any(e => e.boss))
        {
            owedBossDamage = 0;
        }
    }

    /// <summary>The farthest from the world origin, along x or z, that a saved enemy may stand: well beyond any battlefield.</summary>
    public const double MaxSavedPlace = 1000;

    // Seconds of walk worth reading: every walk to the line takes far less.
    private const double MaxSavedWalk = 600;

    // A boss keeps the full hit points it came with (they follow the army it met), never more than the whole
    // boss of its wave; a file without them gives it the wave's figure.
    private double SavedBossHP(double saved)
    {
        var whole = GetCurrentWaveHP() * GetCurrentWaveEnemiesCount();
        return double.IsFinite(saved) && saved > 0 ? Math.Min(saved, whole) : GetCurrentWaveBossHP();
    }

    private static bool Readable(SingleEnemyData e) =>
        Place(e.x) && Place(e.z) && Place(e.fromX) && Place(e.fromZ)
        && e.walked is >= 0 and <= MaxSavedWalk && double.IsFinite(e.health) && e.health > 0;

    private static bool Place(double v) => double.IsFinite(v) && Math.Abs(v) <= MaxSavedPlace;

    // Puts the saved live enemies back where they stood: each is set up where its walk began and walks what it had
    // walked. A regular one leaves the queue as it comes; one the pool cannot give stays queued with its damage owed.
    private void RestoreLiveEnemies()
    {
        foreach (var saved in toRestore)
        {
            if (saved.boss)
            {
                RestoreBoss(saved);
            }
            else
            {
                RestoreRegular(saved);
            }
        }

        toRestore.Clear();
    }

    private void RestoreRegular(SingleEnemyData saved)
    {
        var hp = GetCurrentWaveHP();
        if (enemyTemplate == null || objectPooler?.GetFromPool(enemyTemplate) is not { } copy)
        {
            owedRegularDamage += hp - saved.health;
            return;
        }

        var model = ((currentWave / bossApear) + (saved.runner ? 1 : 0)) % 10;
        if (Enter(copy, releaseToPool!, Start(saved), hp, model, isBoss: false, saved.runner, isWaveEnemy: true) is { } unit)
        {
            enemiesToSpawn--;
            Resume(unit, saved);
        }
    }

    private void RestoreBoss(SingleEnemyData saved)
    {
        if (bossTemplate == null)
        {
            return;
        }

        bossSpawned = true;
        var copy = Spawn(bossTemplate, Entity);
        boss = copy;
        if (Enter(copy, destroyCopy!, Start(saved), saved.fullHealth, (currentWave / bossApear) % 10, isBoss: true, canRun: false, isWaveEnemy: true) is { } unit)
        {
            Resume(unit, saved);
            bossArrived.Invoke(Log);
        }
    }

    private static Vector3 Start(SingleEnemyData saved) => new((float)saved.fromX, 0f, (float)saved.fromZ);

    private static void Resume(OptimizeEnemy unit, SingleEnemyData saved)
    {
        unit.currentHealth = saved.health;
        unit.healthBar?.UpdateHealthBar();
        unit.ResumeWalk((float)saved.walked, new Vector3((float)saved.x, 0f, (float)saved.z));
    }
}
