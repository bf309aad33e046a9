/*
 * Plays the waves together with the parts of the scene they touch: the enemies' walk, the panel's
 * texts, the rewards and prestige windows, the factories and a restart. The tests advance the game
 * with Step or RunUntil and then read the scene's objects. The Enemies component is looked up
 * through the Waves property, because a prestige loads the scene again and puts another object in
 * its place.
 */
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Tests.Scenes;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Waves;

/// <summary>The waves in the real main scene: its road, its top panel, its bottom bar and its back key.</summary>
public sealed class MainSceneWaveTests : IDisposable
{
    private readonly MainSceneGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Searched for on each use; a reference kept in a field would still point at the old scene's
    /// object after a prestige.
    /// </summary>
    private Enemies Waves => game.Host.Find<Enemies>()!;

    // Defeats what is out of the wave; false, so that a wait goes on until the wave has changed.
    private bool KillAll()
    {
        Waves.KillAll();
        return false;
    }

    [Fact]
    public void EnemiesComeThroughTheGateAndAttackAtTheSandbags()
    {
        Assert.True(game.Host.RunUntil(() => Waves.enemies.Count > 0, 5));
        var unit = Waves.enemies[0].GetComponent<OptimizeEnemy>()!;
        Assert.InRange(unit.Transform.Position.X, ArenaLayout.EnemySpawnX - 2f, ArenaLayout.EnemySpawnX + 2f);
        Assert.InRange(Math.Abs(unit.Transform.Position.Z), 0f, ArenaLayout.EnemyLaneHalfWidth);
        Assert.Equal(14.5f, unit.moveForwardTween.Duration, 3);

        // Just longer than the walk of 14.5, so the unit has arrived.
        game.Step(15);
        Assert.True(unit.barrierReached);
        // The range is one-sided: the unit may stop on the line or up to 2 below it in X, but not
        // above it.
        Assert.InRange(unit.Transform.Position.X, ArenaLayout.DefenceLineX - 2f, ArenaLayout.DefenceLineX);
        game.Step(2);
        Assert.StartsWith("attack_", unit.GetAnimationName());
    }

    [Fact]
    public void TheTopPanelShowsTheWaveAndTheBottomBarOpensTheRewards()
    {
        Waves.KillAll();
        Assert.True(game.Host.RunUntil(() => Waves.currentWave == 2, 5));
        game.Step(0.2);
        Assert.Equal("2/40", game.Menu.topPanelWindow!.waveAmount!.Text);
        Assert.Equal("IN 8", game.Menu.topPanelWindow.bossTime!.Text);

        var button = game.Menu.rewardsButton!;
        Assert.True(button.ActiveSelf);
        Assert.Equal(Enemies.GlowState, button.GetComponent<Game.Shell.StateComponent>()!.currentState);
        Assert.True(game.Host.Events.Click(button));
        game.Step(0.3);
        var window = game.Host.Find<Game.Rewards.RewardWindow>()!;
        Assert.True(window.IsOpen);
        Assert.True(game.Menu.switchCamera!.isLocked);

        game.Menu.OnBackKey();
        game.Step(0.3);
        Assert.False(window.IsOpen);
    }

    /// <summary>
    /// The restart is tried before the boss is out, just after it has come, and well into the
    /// fight.
    /// </summary>
    [Theory]
    [InlineData(false, 0.2)]
    [InlineData(true, 0.2)]
    [InlineData(true, 40.0)]
    public void TheBossWavesHeaderReadsAfterARestartAsItDidBefore(bool bossOut, double fought)
    {
        var cycle = Waves.bossApear;
        while (Waves.currentWave < cycle)
        {
            var wave = Waves.currentWave;
            // The condition also acts: while the wave is the same, each check kills what has come
            // since the last one. Once the wave changes, the left side is true and KillAll is not
            // called, so the next wave is left alone. The wave is copied in each pass for the
            // lambda to compare with.
            Assert.True(game.Host.RunUntil(() => Waves.currentWave != wave || KillAll(), 60), $"wave {wave} ends");
        }

        Assert.True(game.Host.RunUntil(() => Waves.BossAlive == bossOut, 5), "the boss is where the case wants it");
        game.Step(fought);
        var shown = Header(game);
        Assert.Equal(bossOut, shown.BossHP);
        // In the boss's own wave the countdown ("IN 8" in wave 2) must be gone.
        Assert.DoesNotContain("IN ", shown.Boss, StringComparison.Ordinal);

        using var again = game.Restart();
        // Tuples compare by value, so this checks both texts and the visibility of the boss's hit
        // points at once, before the new game is stepped by the test.
        Assert.Equal(shown, Header(again));
        again.Step(1);
        Assert.Equal(shown.Counter, Header(again).Counter);
        Assert.Equal(shown.BossHP, Header(again).BossHP);
    }

    private static (string Boss, string Counter, bool BossHP) Header(MainSceneGame game)
    {
        var panel = game.Menu.topPanelWindow!;
        return (panel.bossTime!.Text, panel.waveAmount!.Text, panel.bossHPText!.Entity.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyClosesThePrestigeWindowCollectingTheDistrictRewardAndResetsTheFactories()
    {
        // Factory 0 is built first; otherwise the level of 0 checked at the end would prove
        // nothing.
        game.GiveGold(game.Factory(0).FactoryCostData!["unlock_cost"].ToDouble());
        game.UnlockByButton(0);
        // Sets up the end of the last wave without playing up to it: the boss counts as spawned
        // and nothing is left to come, so killing what is out finishes the district.
        Waves.currentWave = Waves.wavesAmount;
        Waves.isBossWave = true;
        Waves.bossSpawned = true;
        Waves.enemiesToSpawn = 0;
        Waves.MultiKill();
        Assert.True(game.Host.RunUntil(() => game.Host.Find<Game.Rewards.PrestigeWindow>()!.IsOpen, 5));
        var tokens = game.Currencies.GetCurrency("token");

        game.Menu.OnBackKey();
        var old = Waves;
        // A new Enemies object is not enough; its first wave must have begun too.
        Assert.True(game.Host.RunUntil(() => game.Host.Find<Enemies>() != old && game.Host.Find<Enemies>()!.currentWave == 1, 5));

        Assert.Equal("district_2", Waves.districtId);
        // A lower bound, since the district pays 5 tokens and the last boss's pack can add to
        // them.
        Assert.True(game.Currencies.GetCurrency("token") >= tokens + 5);
        Assert.Equal(500, game.Currencies.GetCurrency("gold"));
        Assert.Equal(0, game.Factory(0).GetFactoryLevel());
    }

    [Fact]
    public void ABulletRewardIsMinutesOfItsFactorysProductionCountedAtLevelOneBeforeItIsBuilt()
    {
        var rewards = game.Host.Find<Game.Rewards.Rewards>()!;
        var row = rewards.rewardsData!.GetRow("wave_bullets_1")!;
        var factory = game.Factory(0);
        Assert.Equal(0, factory.GetFactoryLevel());
        // Read at level 0 and compared below with the value at level 1. The check for more than 0
        // keeps two zeros from passing as equal.
        var beforeBuilt = rewards.GetValue(row);

        game.GiveGold(factory.FactoryCostData!["unlock_cost"].ToDouble());
        game.UnlockByButton(0);

        Assert.Equal(1, factory.GetFactoryLevel());
        Assert.True(beforeBuilt > 0);
        Assert.Equal(beforeBuilt, rewards.GetValue(row));
        // The amount is twice the production over 60 at level 1, rounded down.
        Assert.Equal(Math.Floor(2 * factory.GetFactoryProductivity(60, 0, false)), beforeBuilt);
    }
}
