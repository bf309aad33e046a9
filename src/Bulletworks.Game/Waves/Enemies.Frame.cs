namespace Bulletworks.Game.Waves;

public sealed partial class Enemies
{
    /// <summary>True while the current wave's boss is still to come: a boss wave whose boss has not been spawned.</summary>
    public bool BossOwed => isBossWave && !bossSpawned && currentWave > 0;

    /// <summary>True while the wave boss is on the battlefield and not beaten.</summary>
    public bool BossAlive => boss is { IsDestroyed: false } b && b.GetComponent<OptimizeEnemy>() is { currentHealth: > 0 };

    /// <summary>
    /// One frame: the enemies of a loaded wave are put back where they stood; a wave with nothing alive, nothing to spawn and no boss owed completes first; then the spawn
    /// clock (at most one regular enemy and one boss per frame, faster while the army outguns the wave), the boss
    /// timer of a boss wave, and the top panel.
    /// </summary>
    protected override void Update()
    {
        if (toRestore.Count > 0)
        {
            RestoreLiveEnemies();
        }

        if (enemiesToSpawn <= 0 && waveEnemies.Count == 0 && !BossOwed)
        {
            WaveCompleted();
            if (!Enabled)
            {
                return;
            }
        }

        var dt = Time.DeltaTime;
        var rate = SpawnRate();
        timeSinceLastSpawn += dt;
        if (rate > 0 && 60.0 / rate <= timeSinceLastSpawn)
        {
            // An exhausted pool skips the spawn without using up the queue; the next tick tries again.
            if (enemiesToSpawn >= 1 && SpawnEnemy())
            {
                enemiesToSpawn--;
                if (enemiesToSpawn <= 0)
                {
                    owedRegularDamage = 0;
                }
            }

            if (BossOwed)
            {
                SpawnBoss();
            }

            timeSinceLastSpawn = 0;
        }

        if (isBossWave)
        {
            timeSinceWaveStart += dt;
            var fightTime = RequireSettings().GetParam("boss_fight_time").ToSingle();
            remainingTimeForBoss = fightTime - timeSinceWaveStart;
            if (fightTime <= timeSinceWaveStart && BossAlive)
            {
                ResetWave();
            }
        }
    }

    // After every shot of the frame: the panel shows what the frame left.
    protected override void LateUpdate() => UpdateProgressBar();

    /// <summary>
    /// The boss was not beaten in time: the clock starts over, the boss is healed, and the queue is refilled to the
    /// wave's count less every live wave enemy (the boss counted), never below 0. Live regular enemies stay.
    /// </summary>
    public void ResetWave()
    {
        timeSinceWaveStart = 0;
        enemiesToSpawn = Math.Max(0, GetCurrentWaveEnemiesCount() - waveEnemies.Count);
        owedRegularDamage = 0;
        owedBossDamage = 0;
        if (boss?.GetComponent<OptimizeEnemy>() is { } unit)
        {
            unit.currentHealth = unit.maxHealth;
            unit.healthBar?.UpdateHealthBar();
        }
    }

    // Spawns per minute: the base rate, or, while the army's damage per minute covers the wave's hit points
    // left, as many enemies per minute as the army can kill.
    private double SpawnRate()
    {
        var rate = spawnsPerMinute;
        var armyDpm = dpm?.currentDPM ?? 0;
        if (armyDpm / HPFromAllEnemies() >= 1)
        {
            var hp = GetCurrentWaveHP();
            if (hp > 0)
            {
                rate = spawnsPerMinute * (armyDpm / hp);
            }
        }

        return rate;
    }
}
