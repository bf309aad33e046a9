/*
 * Checks what damage does to an enemy, from hits that are ignored to the gold a kill pays. Each
 * test builds its own WaveGame, some with game data overridden through a dictionary, and hits an
 * enemy through GetDamage. It then reads the gold balance, the recorded analytics events, the
 * floating text or the enemy's own state.
 */
using Bulletworks.Game.Content;
using Bulletworks.Game.Services;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Waves;

public sealed class KillTests
{
    /// <summary>
    /// The gold is hit points times the multiplier with the fraction dropped: 0.35 * 10 = 3.5 pays
    /// 3, and 2.5 * 7 = 17.5 pays 17, where rounding would give 4 and 18.
    /// </summary>
    [Theory]
    [InlineData("1.0", "60.0", 60)]
    [InlineData("0.35", "10.0", 3)]
    [InlineData("2.5", "7.0", 17)]
    public void EachKillPaysItsHitPointsInGoldAsEnemyDefeated(string goldPerHitPoint, string hp, double gold)
    {
        using var game = new WaveGame(new Dictionary<string, string> { ["hp_to_gold_multiplier"] = goldPerHitPoint, ["wave_hp_start"] = hp });
        var recorder = AnalyticsServices.GetInstance(game.Host).Reset();
        game.Waves.ClearWave();
        var before = game.Gold;
        var unit = game.Live.First();

        // Half the health must not kill or pay. The second hit is larger than what is left, so
        // with 60 hit points the damage adds up to 90 while the kill still pays for 60.
        unit.GetDamage(unit.maxHealth / 2, damageFromTurret: false);
        Assert.Equal(before, game.Gold);
        unit.GetDamage(unit.maxHealth, damageFromTurret: true);

        Assert.Equal(before + gold, game.Gold);
        var paid = Assert.Single(recorder.AppsFlyer, r => r.Name == "currency_change" && r.Values["place_id"] == "enemy_defeated");
        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture), paid.Values["change"]);
        // The enemy is out of both lists as soon as the hit returns; no frame is stepped in
        // between.
        Assert.DoesNotContain(unit.Entity, game.Waves.enemies);
        Assert.DoesNotContain(unit.Entity, game.Waves.waveEnemies);
    }

    [Fact]
    public void TheGoldFliesUpAsAFloatingTextWithItsAmount()
    {
        using var game = new WaveGame();
        game.Waves.ClearWave();
        var unit = game.Live.First();
        unit.GetDamage(unit.maxHealth, false);

        var text = Assert.Single(game.Host.FindAll<MoneyGainedTextScript>(), t => t.Entity.ActiveInHierarchy);
        Assert.Equal(Formatter.IdleValue(65, "0"), text.moneyGainedText!.Text);
        // Waits for the text's own visible time and a little more, so the check doesn't fall on
        // the very moment it hides.
        game.Step(text.timeVisible + 0.1);
        Assert.False(text.Entity.ActiveInHierarchy);
    }

    [Fact]
    public void DamageToADyingOrDeadEnemyIsIgnored()
    {
        using var game = new WaveGame();
        game.Waves.ClearWave();
        var unit = game.Live.First();
        var released = 0;
        unit.OnDespawn.Add(_ => released++);
        unit.GetDamage(unit.maxHealth, false);
        var gold = game.Gold;

        // Three late attempts: damage while dying, the death handler called directly, and damage
        // after the despawn time. None may pay again, and OnDespawn has to run exactly once.
        unit.GetDamage(unit.maxHealth, false);
        unit.OnDeathStatement();
        game.Step(WaveGame.DespawnSeconds);
        unit.GetDamage(5, false);

        Assert.Equal(gold, game.Gold);
        Assert.Equal(1, released);
        Assert.False(unit.Entity.ActiveInHierarchy);
    }

    /// <summary>
    /// NaN makes every ordered comparison false, so a check like "damage &lt;= 0" alone would let
    /// it through and turn the health into NaN.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(-5.0)]
    [InlineData(0.0)]
    public void DamageThatIsNotAPositiveNumberChangesNothing(double damage)
    {
        using var game = new WaveGame();
        game.Waves.ClearWave();
        var unit = game.Live.First();
        unit.GetDamage(damage, false);
        Assert.Equal(unit.maxHealth, unit.currentHealth);
        Assert.False(unit.IsDying);
    }

    [Fact]
    public void TheBossPaysOnItsOwnHitPoints()
    {
        using var game = new WaveGame(new Dictionary<string, string> { ["boss_appear"] = "2.0" });
        game.ReachWave(2);
        // The boss may still be owed when its wave is reached; spawning it here makes sure that
        // there is one to hit.
        if (game.Waves.BossOwed)
        {
            game.Waves.SpawnBoss();
        }

        var boss = game.Waves.boss!.GetComponent<OptimizeEnemy>()!;
        var before = game.Gold;
        boss.GetDamage(boss.maxHealth, false);
        Assert.Equal(before + Math.Floor(boss.maxHealth), game.Gold);
        // The boss has the hit points of a whole wave: 65 for each of the wave's enemies.
        Assert.Equal(65 * game.Waves.GetCurrentWaveEnemiesCount(), boss.maxHealth);
    }
}
