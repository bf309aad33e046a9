/*
 * Checks what the player keeps, loses and gains when the last boss of a district falls. The
 * constructor plays up to wave 8, and KillWave then ends it and opens the prestige window. Nothing
 * is paid until the window is closed or collected; after that the main scene loads again, so the
 * tests wait in Reloaded before they read balances. Snapshot puts the balances into a record, so
 * that the states before and after can be compared.
 */
using Bulletworks.Game.Services;
using Bulletworks.Game.Tests.Rewards;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Waves;

public sealed class PrestigeTests : IDisposable
{
    // District 1 has 4 bosses: with every second wave a boss wave it is 8 waves long.
    private readonly WaveGame game = new(new Dictionary<string, string> { ["boss_appear"] = "2.0" });

    public PrestigeTests()
    {
        // Only sure rows are drawn, so every reward is known.
        game.Parts.Rewards.random = new FixedRolls(1f);
        // Comes after the fixed rolls, so that rewards drawn on the way to wave 8 are known too.
        game.ReachWave(8);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheLastBossLeadsThroughThePrestigeWindowToTheNextDistrict()
    {
        game.Currencies.Add("gold", 12345, "test");
        game.Currencies.Add("bullet_2", 40, "test");
        // Taken after the two payments above; without them the reset of gold and bullet_2 would be
        // harder to tell from balances that never grew.
        var before = Snapshot();
        var factoryLevels = game.Host.Find<Game.Boosts.BoostManager>()!.GetBoost("perm_factory_prod").level;
        var recorder = AnalyticsServices.GetInstance(game.Host).Reset();

        game.KillWave();

        var window = game.Parts.PrestigeWindow;
        Assert.False(game.Waves.Enabled);
        Assert.True(window.IsOpen);
        Assert.Equal(4, window.guaranteedRewardsParent!.Children.Count);
        Assert.Equal(3, window.additionalRewardsParent!.Children.Count);
        // Nothing is paid while the window is open (the gold of the last kills aside).
        Assert.Equal(before with { Gold = 0 }, Snapshot() with { Gold = 0 });

        Assert.True(game.Host.Events.Click(window.collectGuaranteedRewardsButton!.Entity));
        var next = Reloaded();

        Assert.Equal("district_2", next.districtId);
        Assert.Equal(1, next.currentWave);
        Assert.Equal(10, next.wavesAmount);
        Assert.Empty(next.wavesRewardsToCollect);
        var after = Snapshot();

        // Currencies at their prestige values, plus the district's rewards and the last boss's pack (whose gold is reset).
        Assert.Equal(500, after.Gold);
        Assert.Equal(100, after.Bullet1);
        Assert.Equal(0, after.Bullet2);
        Assert.Equal(before.Tokens + 5 + 1, after.Tokens);
        Assert.Equal(before.Weapon2 + 20, after.Weapon2);
        // weapon_3 belongs to the additional rewards, which were not bought here, so it must stay
        // as it was.
        Assert.Equal(before.Weapon3, after.Weapon3);
        Assert.Equal(before.FactoryParts + 10, after.FactoryParts);
        // The level rises by one, yet the 10 parts are still in the balance checked above.
        Assert.Equal(factoryLevels + 1, game.Host.Find<Game.Boosts.BoostManager>()!.GetBoost("perm_factory_prod").level);
        var prestige = Assert.Single(recorder.AppsFlyer, r => r.Name == "prestige");
        // The event names the district that begins, not the one just finished.
        Assert.Equal("district_2", prestige.Values["prestige_id"]);
    }

    [Fact]
    public void ThePrestigeRunsOnceHoweverTheWindowIsClosed()
    {
        var dpm = game.Dpm;
        var tokens = game.Currencies.GetCurrency("token");
        game.KillWave();
        var window = game.Parts.PrestigeWindow;

        // Four ways out of the window in a row, with no step in between. Only one may run the
        // prestige: a second run would raise the counter and pay the 5 tokens again. The clicks'
        // results are not checked, as the window may already be closed.
        game.Host.Events.Click(window.closeButton!.Entity);
        game.Host.Events.Click(window.collectGuaranteedRewardsButton!.Entity);
        window.CollectGuaranteed();
        window.CollectAdditional();
        Reloaded();

        Assert.Equal(1, dpm.prestiges);
        Assert.Equal(tokens + 5 + 1, game.Currencies.GetCurrency("token"));
    }

    [Fact]
    public void BuyingTheBonusPaysTheAdditionalRewardsToo()
    {
        var weapon3 = game.Currencies.GetCurrency("weapon_3");
        game.KillWave();
        // Collects directly, without putting tokens on the slot, and must pay the additional
        // rewards on top of the guaranteed ones.
        game.Parts.PrestigeWindow.CollectAdditional();
        Reloaded();

        Assert.Equal(weapon3 + 20, game.Currencies.GetCurrency("weapon_3"));
        Assert.Equal(1u, game.Host.Find<Game.Boosts.BoostManager>()!.GetBoost("perm_carry_capacity").level);
    }

    [Fact]
    public void AfterTheLastDistrictTheFirstComesAgain()
    {
        game.Waves.districtId = "district_3";
        game.Waves.Prestige();
        Assert.Equal("district_1", game.Waves.districtId);
        // Prestige itself leaves the wave at 0; the first wave begins later, which is why Reloaded
        // waits for at least 1.
        Assert.Equal(0, game.Waves.currentWave);
    }

    private Enemies Reloaded()
    {
        // Taken before any frame is stepped here, so that the wait can tell the new scene's object
        // from this one.
        var old = game.Waves;
        Assert.True(game.Host.RunUntil(() => game.Waves != old && game.Waves.currentWave >= 1, 5), "The main scene was not loaded again.");
        return game.Waves;
    }

    private Balance Snapshot()
    {
        var c = game.Currencies;
        // The arguments go by position and are all doubles, so the compiler would not notice two
        // of them swapped; keep the order of the record below.
        return new(c.GetCurrency("gold"), c.GetCurrency("token"), c.GetCurrency("bullet_1"), c.GetCurrency("bullet_2"),
            c.GetCurrency("weapon_2"), c.GetCurrency("weapon_3"), c.GetCurrency("perm_factory_prod"));
    }

    /// <summary>
    /// A record for its equality by value and for "with", which lets a test set the gold aside
    /// before comparing.
    /// </summary>
    private sealed record Balance(double Gold, double Tokens, double Bullet1, double Bullet2, double Weapon2, double Weapon3, double FactoryParts);
}
