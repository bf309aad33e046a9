using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Waves;

public sealed partial class Enemies
{
    /// <summary>Currency source of the loot of a shop boss.</summary>
    public const string ShopBossDefeatedSource = "shop_boss_defeated";

    /// <summary>
    /// Places a shop boss that the army needs about <paramref name="minutesToHP"/> minutes to beat (never less than
    /// 60 hit points a minute): it does not count for the wave and pays no gold; its death drops the loot pack
    /// <paramref name="lootBoxId"/>. It leaves the live list before its loot is drawn.
    /// </summary>
    public void SpawnShopBoss(string lootBoxId, double minutesToHP, int bossModel)
    {
        if (shopBossTemplate == null)
        {
            Log.Error($"Enemies on '{Name}' has no shop boss template; the shop boss of \"{lootBoxId}\" is not placed.");
            return;
        }

        var health = Math.Max(dpm?.currentDPM ?? 0, 60) * minutesToHP;
        var copy = Spawn(shopBossTemplate, Entity);
        AddEnemy(copy, destroyCopy!, health, bossModel, isBoss: true, canRun: false, isWaveEnemy: false);
        shopBosses.Add(copy);
        copy.GetComponent<OptimizeEnemy>()?.OnDeath.Add(dead =>
        {
            shopBosses.Remove(dead);
            enemies.Remove(dead);
            rewards?.DropLootPack(dead.Transform.Position, lootBoxId, ShopBossDefeatedSource);
            enemyFell.Invoke(new EnemyFall(dead, EnemyKind.ShopBoss, 0), Log);
        });
    }

    // The shop bosses on the battlefield, in the order they came; each leaves at its death.
    private readonly List<Entity> shopBosses = [];

    /// <summary>The shop boss being fought: the first bought one still on the battlefield and not beaten; none when there is none.</summary>
    public OptimizeEnemy? FoughtShopBoss()
    {
        foreach (var entity in shopBosses)
        {
            if (!entity.IsDestroyed && entity.GetComponent<OptimizeEnemy>() is { IsDying: false, currentHealth: > 0 } unit)
            {
                return unit;
            }
        }

        return null;
    }

    /// <summary>Shows or hides the marker arrow above every live enemy; regular enemies spawned later follow it.</summary>
    public void EnableArrows(bool enable)
    {
        arrows = enable;
        foreach (var enemy in enemies)
        {
            enemy.GetComponent<OptimizeEnemy>()?.ShowArrow(enable);
        }
    }

    /// <summary>Deals every live enemy damage equal to its full hit points.</summary>
    public void MultiKill()
    {
        foreach (var enemy in enemies.ToArray())
        {
            if (enemy.GetComponent<OptimizeEnemy>() is { } unit)
            {
                unit.GetDamage(unit.maxHealth, damageFromTurret: false);
            }
        }
    }

    /// <summary>Spawns every enemy of the wave still to come at once (as far as the pool allows).</summary>
    public void ClearWave()
    {
        while (enemiesToSpawn > 0 && SpawnEnemy())
        {
            enemiesToSpawn--;
        }
    }

    /// <summary>Brings out the rest of the wave and its owed boss, and defeats every live enemy: the wave completes on the next frame.</summary>
    internal void KillAll()
    {
        ClearWave();
        if (BossOwed)
        {
            SpawnBoss();
        }

        MultiKill();
    }
}
