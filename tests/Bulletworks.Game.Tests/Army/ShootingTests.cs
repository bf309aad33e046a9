/*
 * Checks how many shots a soldier fires over a stretch of game time and what each one costs and
 * deals. A test builds an ArmyGame with a weapon made for it by TestWeapons, unlocks soldier 0,
 * sets the bullet stock, adds enemies and steps the host. Shots are then counted through the
 * enemy's lost health and the spent bullets. The step times run slightly past the moment a shot is
 * due, so the last one counts.
 */
using Bulletworks.Game.Tests.Services;

namespace Bulletworks.Game.Tests.Army;

/// <summary>How a soldier fires: shots due by its frequency, one resolved per frame, damage at once, bullets paid.</summary>
public sealed class ShootingTests : AnalyticsScope
{
    /// <summary>
    /// Filled by each test, since the weapon is chosen when the game is built. A new test must set
    /// it too, or Dispose meets null.
    /// </summary>
    private ArmyGame game = null!;

    public override void Dispose()
    {
        game.Dispose();
        base.Dispose();
    }

    [Theory]
    // shots per second, seconds -> shots (the weapon deals 1 damage and spends 1 bullet per shot)
    [InlineData(1, 10.05, 10)]
    [InlineData(0.5, 9.05, 4)]
    [InlineData(2.5, 2.02, 5)]
    [InlineData(100, 1.0, 60)]
    public void ShotsFollowTheFrequencyUpToOnePerFrame(double frequency, double seconds, int shots)
    {
        // Shots are frequency times seconds, cut to a whole number: 0.5 × 9.05 = 4.525 gives 4. At
        // 100 per second the frames set the limit, so one second of 60 frames gives 60 shots.
        game = new ArmyGame(weapons: TestWeapons.Of(frequency));
        game.Unlock(0);
        game.Hold("bullet_1", 1000);
        var enemy = game.Enemy(1e6);

        game.Host.Step(seconds);

        Assert.Equal(1e6 - shots, enemy.currentHealth, 6);
        Assert.Equal(1000 - shots, game.Currencies.GetCurrency("bullet_1"), 6);
    }

    [Fact]
    public void AShotDealsItsDamageAndPaysItsBulletsFromTheWeaponsBullet()
    {
        game = new ArmyGame(weapons: TestWeapons.Of(frequency: 1, bulletsPerShot: 3, damagePerBullet: 2));
        Watch(game.Host);
        game.Unlock(0);
        game.Hold("bullet_1", 100);
        var enemy = game.Enemy(1000);
        Recorder.Clear();

        game.Host.Step(1.02);

        // One shot: 2 damage per bullet × 3 bullets.
        Assert.Equal(994, enemy.currentHealth, 9);
        Assert.Equal(97, game.Currencies.GetCurrency("bullet_1"), 9);
        var paid = Assert.Single(Recorder.AppsFlyer, r => r.Values.GetValueOrDefault("place_id") == "soldier_shoot");
        Assert.Equal("bullet_1", paid.Values["currency_id"]);
        Assert.Equal("3", paid.Values["change"]);
    }

    [Fact]
    public void AStockBelowOneShotStillFiresAndSpendsTheRest()
    {
        game = new ArmyGame(weapons: TestWeapons.Of(frequency: 1, bulletsPerShot: 3));
        game.Unlock(0);
        // Three shots fall due in 3.02 seconds. The first deals its full 3 damage although just
        // 0.4 bullets are left, and takes the stock to 0, not below. The other two find nothing,
        // so health stops at 997 and the marker appears.
        game.Hold("bullet_1", 0.4);
        var enemy = game.Enemy(1000);

        game.Host.Step(3.02);

        Assert.Equal(997, enemy.currentHealth, 9);
        Assert.Equal(0, game.Currencies.GetCurrency("bullet_1"), 9);
        Assert.True(game.Soldier(0).missingBulletTranform!.ActiveSelf);
    }

    [Fact]
    public void WithoutBulletsNothingHappensButTheMarker()
    {
        game = new ArmyGame(weapons: TestWeapons.Of(frequency: 5));
        game.Unlock(0);
        game.Hold("bullet_1", 0);
        var enemy = game.Enemy(1000);

        game.Host.Step(2);

        Assert.Equal(1000, enemy.currentHealth);
        Assert.True(game.Soldier(0).missingBulletTranform!.ActiveSelf);

        // Refilling alone must bring the soldier back: shots resume and the marker goes off
        // without another call.
        game.Hold("bullet_1", 50);
        game.Host.Step(0.5);
        Assert.True(enemy.currentHealth < 1000);
        Assert.False(game.Soldier(0).missingBulletTranform!.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void AFrequencyThatIsNotPositiveSkipsTheFrameAndKeepsTheTimerClean(double frequency)
    {
        game = new ArmyGame(weapons: TestWeapons.Of(frequency));
        game.Unlock(0);
        var enemy = game.Enemy(1000);
        var bullets = game.Currencies.GetCurrency("bullet_1");

        game.Host.Step(2);

        Assert.Equal(1000, enemy.currentHealth);
        Assert.Equal(bullets, game.Currencies.GetCurrency("bullet_1"));
        Assert.True(float.IsFinite(game.Aim(0).timeSinceLastShoot));
        // Two seconds of frames must leave the timer at exactly 0, so no time builds up that would
        // turn into shots once the frequency is positive.
        Assert.Equal(0, game.Aim(0).timeSinceLastShoot);
    }

    [Fact]
    public void TheWholeShotIsDealtWhateverTheEnemyHasLeft()
    {
        game = new ArmyGame(weapons: TestWeapons.Of(frequency: 1, damagePerBullet: 50));
        game.Unlock(0);
        // The first shot deals 50 to an enemy with 10 health: it stops at 0 and the other 40 are
        // lost. The second shot goes to the next enemy, which ends at 1000 − 50 = 950; damage
        // carried over would give 910.
        var weak = game.Enemy(10);
        var next = game.Enemy(1000);

        game.Host.Step(2.02);

        Assert.Equal(0, weak.currentHealth);
        Assert.Equal(950, next.currentHealth, 9);
    }
}
