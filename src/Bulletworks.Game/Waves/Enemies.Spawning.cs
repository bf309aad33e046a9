using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Waves;

public sealed partial class Enemies
{
    // Made once, so a spawn hands the same delegates to every unit instead of new ones.
    private Action<Entity>? releaseToPool;
    private Action<Entity>? destroyCopy;
    private Action<Entity>? enemyDefeated;

    /// <summary>Spawns one regular enemy of the current wave from the pool; false when the pool has none free.</summary>
    public bool SpawnEnemy()
    {
        var health = GetCurrentWaveHP();
        var runner = random.Next(0, 2) == 1;
        if (enemyTemplate == null || objectPooler?.GetFromPool(enemyTemplate) is not { } copy)
        {
            return false;
        }

        var model = ((currentWave / bossApear) + (runner ? 1 : 0)) % 10;
        AddEnemy(copy, releaseToPool!, health, model, isBoss: false, runner, isWaveEnemy: true);
        owedRegularDamage = TakeOwedDamage(copy, owedRegularDamage);
        return true;
    }

    /// <summary>Spawns the wave boss (its hit points: <see cref="GetCurrentWaveBossHP"/>), a walker, destroyed when it has died.</summary>
    public void SpawnBoss()
    {
        bossSpawned = true;
        if (bossTemplate == null)
        {
            Log.Error($"Enemies on '{Name}' has no boss template; the boss of wave {currentWave} is skipped.");
            return;
        }

        var health = GetCurrentWaveBossHP();
        var copy = Spawn(bossTemplate, Entity);
        boss = copy;
        AddEnemy(copy, destroyCopy!, health, (currentWave / bossApear) % 10, isBoss: true, canRun: false, isWaveEnemy: true);
        owedBossDamage = TakeOwedDamage(copy, owedBossDamage);
        bossArrived.Invoke(Log);
    }

    /// <summary>
    /// Places an enemy at a random point of the spawn area, sets it up, colours it by the wave and enters it in
    /// the live lists; <paramref name="release"/> runs when its dying animation has played.
    /// </summary>
    public void AddEnemy(Entity copy, Action<Entity> release, double health, int model, bool isBoss, bool canRun, bool isWaveEnemy)
    {
        spawnPoint = new Vector2(spawnX, spawnFollowsCamera ? Math.Max(spawnMinZ, SpawnCentreZ()) : spawnMinZ);
        var x = spawnPoint.X + (((float)random.NextDouble() * 2f) - 1f) * scatter.X;
        var z = spawnPoint.Y + (((float)random.NextDouble() * 2f) - 1f) * scatter.Y;
        Enter(copy, release, new Vector3(x, 0f, z), health, model, isBoss, canRun, isWaveEnemy);
    }

    // Sets up an enemy placed at a given point, colours it and enters it in the live lists; the unit, or none
    // when the copy has none (it is put away).
    private OptimizeEnemy? Enter(Entity copy, Action<Entity> release, Vector3 position, double health, int model, bool isBoss, bool canRun, bool isWaveEnemy)
    {
        copy.Transform.Position = position;
        copy.Transform.Rotation = Engine.Scenes.MathUtil.LookRotation(walkDirection, Vector3.UnitY);

        var unit = copy.GetComponent<OptimizeEnemy>();
        if (unit == null)
        {
            Log.Error($"Enemies on '{Name}': the copy '{copy.Name}' has no enemy unit; it is put away.");
            release(copy);
            return null;
        }

        unit.walkDirection = walkDirection;
        unit.SetupEnemy(this, model, health, canRun);
        unit.OnDespawn.Add(release);
        var w = currentWave;
        var band = isBoss ? ((w + 1) * -0.06f) + 1.01f : w == 1 ? 1f : ((w + (canRun ? 1 : 0)) * -0.06f) + 1.01f;
        unit.meshRenderer?.Material.SetTextureOffset(new Vector2(1f, band));
        if (!isBoss)
        {
            unit.ShowArrow(arrows);
        }

        if (isWaveEnemy)
        {
            unit.OnDeath.Add(enemyDefeated!);
            waveEnemies.Add(copy);
        }

        enemies.Add(copy);
        return unit;
    }

    /// <summary>
    /// Hit points the wave had lost when it was saved, not yet taken back by the enemies that come again: for the
    /// regular enemies and for the boss.
    /// </summary>
    public double owedRegularDamage;

    public double owedBossDamage;

    // A restored enemy takes back what it can of the damage owed, keeping at least a sliver of its hit points;
    // returns what is still owed.
    private static double TakeOwedDamage(Entity copy, double owed)
    {
        if (owed <= 0 || copy.GetComponent<OptimizeEnemy>() is not { currentHealth: > 0 } unit)
        {
            return Math.Max(0, owed);
        }

        var take = Math.Min(owed, unit.currentHealth * 0.999);
        unit.currentHealth -= take;
        unit.healthBar?.UpdateHealthBar();
        return owed - take;
    }

    // The world z that the main camera sees at the bottom-right corner of the screen, on its own plane.
    private float SpawnCentreZ()
    {
        var screen = Host.Input.ScreenSize;
        return Host.Events.MainCamera?.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f)).Z ?? spawnMinZ;
    }

    private void CacheDelegates()
    {
        releaseToPool = copy => objectPooler?.ReleaseFromPool(copy);
        destroyCopy = copy => Destroy(copy);
        enemyDefeated = EnemyDefeated;
    }
}
