/*
 * Runs the soldiers inside the full main scene, from the locked squad at its places through the
 * upgrade window to battle and restart. The helpers unlock a soldier or factory by giving its
 * price in gold and pressing its button, so most tests start from a state reached through play.
 * The balance tests compare the window's texts with values computed from the managers, or with the
 * factory window. Soldiers and Waves are looked up through the current game, which the restart
 * test replaces.
 */
using System.Globalization;
using System.Numerics;
using Bulletworks.Game.Army;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tests.Scenes;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Army;

/// <summary>The squad in the real main scene: its places, its window through the main screen, and the whole supply chain in battle.</summary>
public sealed class MainSceneArmyTests : IDisposable
{
    /// <summary>
    /// Replaced by the restart test, so it cannot be readonly; Dispose releases the game held at
    /// the end.
    /// </summary>
    private MainSceneGame game = new();

    public MainSceneArmyTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use rather than kept, so after a restart the helpers reach the new game's
    /// squad and not the old one.
    /// </summary>
    private Soldiers Soldiers => game.Host.Find<Soldiers>()!;

    private Enemies Waves => game.Host.Find<Enemies>()!;

    private SoldierManager Soldier(int i) => Soldiers.Managers[i];

    /// <summary>
    /// The soldier row must be in view before its buy button is clicked, and the gold given is the
    /// unlock price itself. The index counts from 0 but the scene names from 1, so index 1 clicks
    /// Soldier2.
    /// </summary>
    private SoldierManager UnlockSoldier(int i)
    {
        game.Menu.GoToSoldiers();
        game.GiveGold(Soldier(i).GetUnlockPrice());
        Assert.True(game.Host.Click($"World/SoldierRow/Soldiers/Soldier{i + 1}/Overhead/Buy"), "the buy button takes the click");
        return Soldier(i);
    }

    private void UnlockFactory(int i)
    {
        game.GiveGold(game.Factory(i).FactoryCostData!["unlock_cost"].ToDouble());
        game.UnlockByButton(i);
    }

    [Fact]
    public void AFreshGameHasTheWholeSquadLockedAtItsPlacesFacingTheEnemies()
    {
        Assert.Equal(ArenaLayout.SoldierSlots, Soldiers.Managers.Count);
        for (var i = 0; i < Soldiers.Managers.Count; i++)
        {
            var soldier = Soldier(i);
            Assert.True(soldier.IsLocked);
            Assert.Equal(ArenaLayout.SoldierPlace(i), soldier.Transform.Position);
            // For unit vectors a dot product above 0.999 means the soldier looks within about 2.6
            // degrees of the negative X direction.
            Assert.True(Vector3.Dot(soldier.Transform.Forward, -Vector3.UnitX) > 0.999f, "faces the enemies' approach");
            Assert.Equal("weapon_1", soldier.weaponAim!.currentWeapon);
        }

        // The menu must hold the very objects found in the scene, since other tests here reach the
        // window through the menu and the squad through the host.
        Assert.Same(game.Menu.soldierUpgradeWindow, game.Host.Find<SoldierUpgradeWindow>());
        Assert.Same(Soldiers, game.Menu.soldiers);
    }

    [Fact]
    public void TheSoldierRowUnlocksASoldierAndItsButtonOpensItsWindowThroughTheMainScreen()
    {
        var soldier = UnlockSoldier(1);
        Assert.False(soldier.IsLocked);
        Assert.True(soldier.soldierCharacterController!.ActiveInHierarchy);

        game.GiveGold(1000);
        Assert.True(game.Host.Click("World/SoldierRow/Soldiers/Soldier2/Overhead/Upgrade/Press"));
        game.Step(0.7);

        var window = game.Menu.soldierUpgradeWindow!;
        Assert.True(window.IsOn);
        Assert.Equal(1, Soldiers.selectedSoldier);
        Assert.True(soldier.weaponAim!.isUpgrading);
        Assert.False(Soldier(0).soldierCharacterController!.ActiveSelf);
        // After 0.7 seconds the camera's flight is over, so its position can be compared exactly
        // with the soldier's camera spot.
        Assert.Equal(soldier.soldierCameraPosition!.Transform.Position, game.Camera.Transform.Position);

        Assert.True(game.Host.Click("Canvas/Windows/SoldierUpgradeWindow/Exit"));
        game.Step(0.7);
        Assert.False(window.IsOn);
        Assert.Equal(MainMenuView.Soldiers, game.Menu.CurrentView);
    }

    [Fact]
    public void TheBalanceComparesTheSquadsUseWithItsFactorysProduction()
    {
        UnlockFactory(0);
        var soldier = UnlockSoldier(0);
        game.Menu.SwitchToSoldier(0, true);
        var window = game.Menu.soldierUpgradeWindow!;

        var made = game.Factory(0).GetFactoryProductivity(1, 0, true);
        // Bullets per shot times shots per second gives use per second, the same unit as the
        // factory's production.
        var used = soldier.GetUsage("weapon_1", 0) * soldier.GetNewShootSpeed("weapon_1", 0);
        var expected = SoldierBalance.Of(used, made);
        Assert.Equal(expected.Label, window.soldierBalanceInfo!.Text);
        Assert.Equal(expected.Sign, window.soldierSignBalance!.Text);
        Assert.Equal(expected.Percent, window.soldierBalancePercentValue!.Text);
        // Without this the test would also pass if production counted as nothing on both sides.
        Assert.NotEqual(SoldierBalance.NoSupply, expected.Label);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void TheSoldierAndTheFactoryWindowShowOneBalanceForTheSameBullet(int factoryLevels)
    {
        UnlockFactory(0);
        // Far more gold than needed, so the row with 40 levels cannot fail on price. The row with
        // 0 compares the windows for a factory as unlocked.
        game.GiveGold(1e12);
        game.Factory(0).UpgradeProductionAndCapacity(factoryLevels);
        UnlockSoldier(0);
        game.Menu.SwitchToSoldier(0, true);
        game.Step(0.5);
        var soldier = game.Menu.soldierUpgradeWindow!;
        // The texts are captured before the switch to the factory window. The order is sign,
        // percentage, label, which is why Item1 and Item3 are read below.
        var fromSoldiers = (soldier.soldierSignBalance!.Text, soldier.soldierBalancePercentValue!.Text, soldier.soldierBalanceInfo!.Text);

        game.Menu.SwitchToFactory(0, true);
        game.Step(0.5);
        var factory = game.Window;
        var fromFactories = (factory.factorySignBalance!.Text, factory.factoryBalancePercentValue!.Text, factory.factoryBalanceInfo!.Text);

        Assert.Equal(fromFactories, fromSoldiers);
        if (factoryLevels > 0)
        {
            Assert.Equal(("+", Game.Production.FactoryBalance.Good), (fromSoldiers.Item1, fromSoldiers.Item3));
        }
    }

    [Fact]
    public void TheBalanceOfAFactoryWithATwoSecondIntervalShowsItsSupply()
    {
        UnlockFactory(1);
        var soldier = UnlockSoldier(0);
        game.Currencies.Add("weapon_2", 10, "test");
        // UpgradeCurrentWeapon acts on the selected soldier, so the selection has to come first.
        // The soldier needs weapon_2 because it fires bullet_2, the product of the second factory.
        Soldiers.selectedSoldier = 0;
        Soldiers.UpgradeCurrentWeapon("weapon_2", 1);
        game.Menu.SwitchToSoldier(0, true);
        var window = game.Menu.soldierUpgradeWindow!;

        var made = game.Factory(1).BulletsPerSecond(0);
        // One bullet every two seconds is 0.5 per second. A rate cut down to a whole number would
        // give 0 and show as no supply.
        Assert.Equal(0.5, made);
        var used = soldier.GetUsage("weapon_2", 0) * soldier.GetNewShootSpeed("weapon_2", 0);
        Assert.Equal(SoldierBalance.Of(used, made).Label, window.soldierBalanceInfo!.Text);
        Assert.NotEqual(SoldierBalance.NoSupply, window.soldierBalanceInfo.Text);
    }

    [Fact]
    public void BulletsDeliveredByTheFactoriesKillTheFirstWave()
    {
        UnlockFactory(0);
        var soldier = UnlockSoldier(0);
        // Adding the negative balance empties the stock, so whatever the soldier fires from here
        // on must have come from the factory.
        game.Currencies.Add("bullet_1", -game.Currencies.GetCurrency("bullet_1"), "test");
        Assert.Equal(1, Waves.currentWave);

        // The limit is 600 seconds of game time; the wait ends as soon as the second wave begins.
        Assert.True(game.Host.RunUntil(() => Waves.currentWave >= 2, 600), $"wave 1 still has {Waves.HPFromAllEnemies()} hit points after ten minutes");

        var delivered = game.Analytics.Changes("bullet_1", "factory").Sum();
        var spent = game.Analytics.Changes("bullet_1", "soldier_shoot").Sum();
        Assert.True(delivered > 0, "the carriers delivered bullets");
        // With an empty stock at the start, spending cannot exceed deliveries. The 1e-9 allows for
        // rounding when many small changes are summed.
        Assert.True(spent > 0 && spent <= delivered + 1e-9, $"the soldier spent {spent} of the {delivered} delivered");
        Assert.NotEmpty(game.Analytics.Changes("gold", "enemy_defeated"));
        Assert.False(soldier.IsLocked);
    }

    [Fact]
    public void LevelsWeaponsAndTheCurrentWeaponSurviveARestartOfTheRealGame()
    {
        var soldier = UnlockSoldier(2);
        game.GiveGold(1e6);
        soldier.UpgradeShotSpeedAndDamage(12);
        game.Currencies.Add("weapon_2", 10, "test");
        Soldiers.selectedSoldier = 2;
        Soldiers.UpgradeCurrentWeapon("weapon_2", 1);

        // Levels stand at 1 + 12 = 13 by now. After this line the soldier variable still belongs
        // to the old game, so the checks fetch theirs again.
        game = game.Restart();

        var loaded = Soldier(2);
        Assert.Equal((13, 13), (loaded.GetDamageLevel(), loaded.GetSpeedLevel()));
        Assert.Equal(1, loaded.currentWeapon);
        Assert.Equal("bullet_2", loaded.weaponAim!.currentBullet);
        Assert.True(loaded.soldierCharacterController!.ActiveSelf);
        Assert.True(Soldier(0).IsLocked);
    }
}
