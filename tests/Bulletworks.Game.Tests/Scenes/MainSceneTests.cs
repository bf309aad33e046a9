/*
 * Builds the real main scene on a headless host and checks it against ArenaLayout and the shipped
 * content. The first two tests only look at the scene as it stands after loading; the other two
 * unlock factories through their buttons, let time pass, and then read the diagnostics or the
 * simulation report. Expected places and prices are read from the layout and content, so most
 * changes there need no change here.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Physics;
using Bulletworks.Game.Content;
using Bulletworks.Game.Production;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Tests.Scenes;

/// <summary>The main scene as built: its parts in their places, quiet diagnostics and the simulation report.</summary>
public sealed class MainSceneTests
{
    [Fact]
    public void TheFiveFactoriesStandInTheirRowLockedWithTheirPricesAndOwnBullets()
    {
        using var game = new MainSceneGame();
        var row = game.Factories.factories;

        Assert.Equal(ArenaLayout.FactoryCount, row.Count);
        // Ids count from 1 while the list counts from 0, so factories[0] must be "factory_1".
        Assert.Equal(Enumerable.Range(1, 5).Select(n => $"factory_{n}"), row.Select(f => f.FactoryId));
        // As many distinct bullets as factories means that no two factories make the same one.
        Assert.Equal(row.Count, row.Select(f => f.ProducedBullet()).Distinct().Count());
        for (var i = 0; i < row.Count; i++)
        {
            var f = row[i];
            Assert.Equal(ArenaLayout.FactoryPlace(i), f.Transform.Position);
            Assert.Equal(0, f.GetFactoryLevel());
            // The price goes through the game's own formatter, because the button shows shortened
            // text and not the raw number.
            Assert.Equal(Formatter.IdleValue(f.FactoryCostData!["unlock_cost"].ToDouble(), "0"), f.factoryUpgradeButton!.buyText!.Text);
            // A locked factory, at level 0, shows its buy button and hides its other elements.
            Assert.True(f.factoryUpgradeButton.buyButton!.ActiveSelf);
            Assert.False(f.otherElements!.ActiveSelf);
            Assert.Equal(GameLayers.FactoryDoor, f.factoryTarget!.Layer);
            Assert.Equal(GameLayers.Crate, f.ammoTarget!.Layer);
            Assert.NotNull(f.factoryTarget.GetComponent<BoxCollider>());
        }
    }

    [Fact]
    public void TheArenasPlacesAreWhereTheLayoutPutsThem()
    {
        using var game = new MainSceneGame();
        var world = game.Host.World;

        Assert.Equal(ArenaLayout.EnemySpawnX, world.Find("World/EnemyApproach")!.Transform.Position.X);
        Assert.Equal(ArenaLayout.DefenceLineX, world.Find("World/DefenceLine")!.Transform.Position.X);
        Assert.Equal(ArenaLayout.CannonPlace, world.Find("World/CannonPlace")!.Transform.Position);
        Assert.Equal(ArenaLayout.AmmoCratePlace, world.Find("World/AmmoCrate")!.Transform.Position);
        Assert.NotNull(world.Find("World/SoldierRow"));
        Assert.Equal(ArenaLayout.CameraAt(ArenaLayout.ArenaLookAt), game.Camera.Transform.Position);
        Assert.True(game.Camera.Camera!.Orthographic);
    }

    [Fact]
    public void AMinuteOfPlayWithTwoFactoriesLeavesNothingInTheDiagnostics()
    {
        using var game = new MainSceneGame();
        // Pays for both unlocks at the content's prices and leaves 900 over, so neither buy button
        // can fail for lack of gold.
        game.GiveGold(game.Factory(0).FactoryCostData!["unlock_cost"].ToDouble() + game.Factory(1).FactoryCostData!["unlock_cost"].ToDouble() + 900);
        game.UnlockByButton(0);
        game.UnlockByButton(1);
        game.Menu.GoToFactories();
        game.Menu.SwitchToFactory(1, false);

        game.Step(60);

        // An entry of any level fails the test, a warning as much as an error.
        Assert.Empty(game.Host.Log.Diagnostics.Entries);
    }

    [Fact]
    public void AHeadlessRunReportsTheCurrenciesAndTheBulletsPerMinuteWhenItQuits()
    {
        using var game = new MainSceneGame();
        var report = new SimulationReport();
        // The report must be in the services before Quit, which is when it is filled.
        game.Host.Services.Set(report);
        game.GiveGold(100);
        game.UnlockByButton(0);
        game.Step(10);

        // Quit leaves the host undisposed, so the managers can still be found and compared with
        // the report below.
        game.Host.Quit();

        var fields = report.Fields.ToDictionary(f => f.Key, f => f.Value);
        Assert.Equal(game.Currencies.GetCurrency("bullet_1"), fields[ProductionReport.CurrenciesPrefix + "bullet_1"]);
        Assert.Equal(game.Currencies.GetCurrency("token"), fields[ProductionReport.CurrenciesPrefix + "token"]);
        Assert.Equal(game.Factories.bulletPPMs!["bullet_1"], fields[ProductionReport.BulletsPerMinutePrefix + "bullet_1"]);
        // All five bullets are reported although only the first factory was unlocked.
        Assert.Equal(5, fields.Keys.Count(k => k.StartsWith(ProductionReport.BulletsPerMinutePrefix, StringComparison.Ordinal)));
    }
}
