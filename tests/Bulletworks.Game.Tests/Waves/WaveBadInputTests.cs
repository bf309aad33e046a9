/*
 * Puts the waves into states that ordinary play seldom reaches: a drained pool, an empty live
 * list, a wave with nothing left, rewards nobody is owed and a boss from outside the wave. Each
 * test gets a fresh WaveGame, pushes its Enemies component into one such state, and checks that
 * counts, gold and windows stay consistent. The game runs only when a test steps it, so values
 * read before a step serve as the baseline.
 */
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Tests.Waves;

public sealed class WaveBadInputTests : IDisposable
{
    private readonly WaveGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnExhaustedPoolSkipsTheSpawnWithoutUsingUpTheQueueAndTriesAgain()
    {
        var pooler = game.Waves.objectPooler!;
        var taken = new List<Entity>();
        // GetFromPool returns null once the pool has no copy left, which ends the loop and leaves
        // the spawner nothing to take.
        while (pooler.GetFromPool(game.Waves.enemyTemplate!) is { } copy)
        {
            taken.Add(copy);
        }

        var queued = game.Waves.enemiesToSpawn;
        game.Step(5);
        Assert.Equal(queued, game.Waves.enemiesToSpawn);
        Assert.Empty(game.Waves.enemies);

        // One returned copy allows one spawn, and 2.1 s covers the two-second base interval, so
        // the queue drops by one.
        pooler.ReleaseFromPool(taken[^1]);
        game.Step(2.1);
        Assert.Equal(queued - 1, game.Waves.enemiesToSpawn);
        Assert.Single(game.Waves.enemies);
    }

    [Fact]
    public void AnEmptyLiveListIsHandledByEveryOperation()
    {
        game.Waves.enemiesToSpawn = 2;
        Assert.Empty(game.Waves.enemies);
        game.Waves.MultiKill();
        game.Waves.EnableArrows(true);
        game.Waves.UpdateProgressBar();

        // With nobody alive, the total is the queue alone: two enemies at the wave's hit points,
        // shown as 130.
        Assert.Equal(2 * game.Waves.GetCurrentWaveHP(), game.Waves.HPFromAllEnemies());
        Assert.Equal("130", game.Waves.topPanel!.currentWaveHPAmountText!.Text);
        Assert.InRange(game.Waves.topPanel.waveSlider!.FillAmount, 0f, 1f);
        Assert.Empty(game.Host.Log.Diagnostics.Errors);
    }

    [Fact]
    public void AWaveWithNothingAliveAndNothingQueuedCompletes()
    {
        game.Waves.enemiesToSpawn = 0;
        game.Step(0.1);
        Assert.Equal(2, game.Waves.currentWave);
        Assert.Equal([1], game.Waves.wavesRewardsToCollect);
    }

    [Fact]
    public void CollectingAWaveThatIsNotWaitingChangesNothing()
    {
        var gold = game.Gold;
        // Wave 1 is still being fought, so it is not on the waiting list; -3 and 99 are not there
        // either.
        Assert.Null(game.Waves.CollectWaveReward(1));
        Assert.Null(game.Waves.CollectWaveReward(-3));
        game.Parts.RewardWindow.CollectWave(99);
        Assert.Equal(gold, game.Gold);
        Assert.False(game.Parts.GetRewardsWindow.IsOpen);
    }

    [Fact]
    public void AShopBossIsSizedByTheArmyLeavesTheListFirstAndDropsItsLootToBePickedUp()
    {
        game.Dpm.value = 30;
        game.Waves.SpawnShopBoss("d1_shop_boss_1", 2, 1);
        var shopBoss = game.Waves.enemies.Single();
        var unit = shopBoss.GetComponent<Game.Waves.OptimizeEnemy>()!;
        Assert.Equal(120, unit.maxHealth);
        Assert.DoesNotContain(shopBoss, game.Waves.waveEnemies);

        // Only sure rows: 3 minutes of the army's gold, 2 parts of the first weapon and a soldier damage boost.
        var rewards = game.Parts.Rewards;
        // Must be set before the kill, because the drops already exist right after GetDamage
        // returns.
        rewards.random = new Rewards.FixedRolls(1f);
        var weapon1 = game.Currencies.GetCurrency("weapon_1");
        var gold = game.Gold;
        unit.GetDamage(unit.maxHealth, true);
        Assert.Empty(game.Waves.enemies);
        Assert.Equal(3, rewards.drops.Count);
        game.Step(2.5);
        Assert.True(shopBoss.IsDestroyed);
        Assert.Equal(gold, game.Gold);
        Assert.Equal(weapon1, game.Currencies.GetCurrency("weapon_1"));

        // Picking up a drop removes it from the list, so the loop walks a copy.
        foreach (var drop in rewards.drops.ToArray())
        {
            drop.PickUp();
        }

        Assert.Empty(rewards.drops);
        Assert.Equal(gold + (3 * 30), game.Gold);
        Assert.Equal(weapon1 + 2, game.Currencies.GetCurrency("weapon_1"));
    }
}
