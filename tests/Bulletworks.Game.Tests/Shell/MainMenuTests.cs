/*
 * Drives the main menu through its buttons and launch options and checks the view, the camera and
 * the windows that result. Each test builds a MainSceneGame, acts on its menu or clicks a canvas
 * path, and steps long enough for camera flights and window animations to end before asserting.
 * The camera's isLocked flag is checked along with the views, because the shooting and
 * single-factory views hold it while the factory row and a closed exit window release it.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Rendering;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Shell;

/// <summary>The main screen's views, its cannon counters and the exit window.</summary>
public sealed class MainMenuTests
{
    /// <summary>
    /// The counter shows a rounded amount: 0.4 reads "0" and 0.6 reads "1". The missing colour
    /// follows the same split, so a fraction that reads as zero counts as no ammo.
    /// </summary>
    [Theory]
    [InlineData(0.4, "0", true)]
    [InlineData(0.6, "1", false)]
    [InlineData(1234, "1.2k", false)]
    public void WhileShootingTheAmmoCountersShowTheBulletsOfEachCannonWeapon(double held, string text, bool missing)
    {
        using var game = new MainSceneGame();
        var menu = game.Menu;
        // Adding the difference between the wanted and the present balance leaves exactly the held
        // amount, whatever the game starts with.
        game.Currencies.Add("bullet_1", held - game.Currencies.GetCurrency("bullet_1"), "test");
        Assert.Equal(0, game.Currencies.GetCurrency("bullet_2"));

        menu.OnCannonButtonClick();

        Assert.True(menu.IsShootingOn);
        Assert.True(game.Camera.isLocked);
        var (first, second) = (menu.buttonAmmoCounts[0], menu.buttonAmmoCounts[1]);
        Assert.Equal((text, "0"), (first.Text, second.Text));
        Assert.Equal(missing ? menu.missingAmmoTextColor : Color.White, first.Color);
        Assert.Equal(menu.missingAmmoTextColor, second.Color);
    }

    [Fact]
    public void TheFactoryRowUnlocksTheCameraAndASingleFactoryLocksItAndHidesItsNeighbours()
    {
        using var game = new MainSceneGame();
        // Pays for the two unlocks that follow; with fewer factories open there would be no
        // neighbour to hide or move to.
        game.GiveGold(100_000);
        game.UnlockByButton(0);
        game.UnlockByButton(1);

        game.Menu.GoToFactories();
        Assert.False(game.Camera.isLocked);
        game.Menu.OnSingleFactoryButtonClick(1);
        // The camera position is compared exactly below, so the flight to the factory's spot must
        // have ended.
        game.Step(0.7);

        Assert.True(game.Camera.isLocked);
        Assert.Equal(game.Camera.FactoriesSpots[1].Transform.Position, game.Camera.Transform.Position);
        Assert.True(game.Factory(1).UpgradableCarrier!.ActiveSelf);
        Assert.False(game.Factory(0).otherElements!.ActiveSelf);
        Assert.True(game.Factory(1).otherElements!.ActiveSelf);

        // Next leads from factory 1 to factory 0, so index 0 is the end of the row in that
        // direction: its next button is disabled and its previous button stays usable.
        game.Host.Click("Canvas/Windows/FactoryUpgradeWindow/Panel/NextButton");
        game.Step(0.7);
        Assert.Equal(0, game.Factories.selectedFactory);
        Assert.False(game.Window.factoryNextButton!.Interactable);
        Assert.True(game.Window.factoryPrevButton!.Interactable);

        game.Host.Click("Canvas/Windows/FactoryUpgradeWindow/Panel/ExitButton");
        game.Step(0.7);
        Assert.Equal(MainMenuView.Factories, game.Menu.CurrentView);
        // Looks only at the two factories unlocked above.
        Assert.All(game.Factories.factories.Take(2), f => Assert.True(f.otherElements!.ActiveSelf));
        Assert.False(game.Factory(1).UpgradableCarrier!.ActiveSelf);
    }

    [Fact]
    public void TheExitWindowsNoAndCloseButtonsGoBackToTheGame()
    {
        using var game = new MainSceneGame();
        var exit = game.Menu.gameExitWindow!;

        // The window is turned on afresh for each button, so the second pass does not depend on
        // how the first one closed it.
        foreach (var button in new[] { "NoButton", "CloseButton" })
        {
            exit.TurnOn();
            game.Step(0.3);
            Assert.True(game.Host.Click($"Canvas/GameExitWindow/Panel/Box/{button}"));
            game.Step(0.3);
            Assert.False(exit.isOn);
            Assert.False(game.Camera.isLocked);
        }

        Assert.False(game.Host.App.QuitRequested);
    }

    [Theory]
    [InlineData(LaunchViews.Factories, MainMenuView.Factories)]
    [InlineData(LaunchViews.Arena, MainMenuView.Arena)]
    [InlineData(LaunchViews.Soldiers, MainMenuView.Soldiers)]
    public void TheGameOpensWithTheViewAskedForWithoutAFlight(string view, MainMenuView expected)
    {
        // The test runs no step of its own before comparing positions, so a camera still on its
        // way to the view would fail.
        using var game = new MainSceneGame(launch: new LaunchOptions { View = view });

        Assert.Equal(expected, game.Menu.CurrentView);
        var spot = expected switch
        {
            MainMenuView.Factories => game.Camera.UpgradeFactoryGeneral,
            MainMenuView.Soldiers => game.Camera.UpgradeSoldiersGeneral,
            _ => game.Camera.DefaultArena,
        };
        Assert.Equal(spot!.Transform.Position, game.Camera.Transform.Position);
    }

    [Fact]
    public void TheFactoryViewOpensTheFirstUnlockedFactoryOnceItIsReady()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"bw-launch-{Guid.NewGuid():N}");
        var first = new MainSceneGame(folder);
        first.GiveGold(100_000);
        first.UnlockByButton(0);
        first.UnlockByButton(1);
        // Prestige on factory 0 takes it out of the unlocked ones, which makes index 1 the first
        // unlocked factory for the next start.
        first.Factories.factories[0].Prestige();
        // Quitting and disposing only the host leaves the folder for the second game, which also
        // takes over the first one's clock.
        first.Host.Quit();
        first.Host.Dispose();

        using var game = new MainSceneGame(folder, first.Clock, new LaunchOptions { View = LaunchViews.Factory });
        // The factory window opens some time after the start, so the test waits up to five seconds
        // for it instead of checking at once.
        Assert.True(game.Host.RunUntil(() => game.Window.isOn, 5));

        Assert.Equal(1, game.Factories.selectedFactory);
        Assert.Equal(game.Camera.FactoriesSpots[1].Transform.Position, game.Camera.Transform.Position);
    }
}
