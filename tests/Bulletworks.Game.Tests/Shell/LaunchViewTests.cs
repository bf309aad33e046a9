/*
 * Checks the view given in LaunchOptions at start-up, both where the thing asked for exists and
 * where it does not. When a view cannot be opened, the game falls back to a row or the arena and
 * writes the reason into ViewNotice of the same LaunchOptions object, so the tests that expect a
 * notice keep a reference to it.
 */
using System.Globalization;
using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Shell;

/// <summary>The view asked for on the command line, on a save and on a fresh game.</summary>
public sealed class LaunchViewTests
{
    /// <summary>
    /// The test framework builds a new instance for each case, so the culture is set before each
    /// one. Texts such as "1.00" would otherwise depend on the machine's decimal separator.
    /// </summary>
    public LaunchViewTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    [Fact]
    public void TheSoldierViewOfASaveShowsItsSoldierAndChargesThePriceItsButtonShows()
    {
        using var saved = new MainSceneGame();
        saved.GiveGold(500);
        saved.BuySoldierByButton(0);
        // Quitting writes the save that the next game reads. The first game is not disposed until
        // the test ends, because its folder is still in use.
        saved.Host.Quit();

        using var game = new MainSceneGame(saved.DataFolder, launch: new LaunchOptions { View = LaunchViews.Soldier });
        game.Step(0.5);

        var window = game.Menu.soldierUpgradeWindow!;
        Assert.True(window.IsOn);
        Assert.Equal("1", window.soldierLevel!.Text);
        Assert.Equal("1.00", window.soldierDamageText!.Text);
        // The price is read before the click, since the upgrade to level 2 may change the text.
        // The gold spent must equal this shown number.
        var shown = double.Parse(window.soldierCostText!.Text, CultureInfo.InvariantCulture);
        var before = game.Gold;
        Assert.True(game.Host.Events.Click(window.upgradeButton!.Entity));
        Assert.Equal(shown, before - game.Gold);
        Assert.Equal("2", window.soldierLevel.Text);
    }

    [Theory]
    [InlineData(LaunchViews.Soldier, MainMenuView.Soldiers, "soldier")]
    [InlineData(LaunchViews.Factory, MainMenuView.Factories, "factory")]
    public void AViewOfSomethingNotYetBoughtShowsItsRowAndSaysWhy(string view, MainMenuView shown, string named)
    {
        var launch = new LaunchOptions { View = view };
        using var game = new MainSceneGame(launch: launch);
        game.Step(0.5);

        Assert.Equal(shown, game.Menu.CurrentView);
        Assert.False(game.Menu.soldierUpgradeWindow!.IsOn);
        Assert.False(game.Window.isOn);
        // The notice has to name the missing thing and say that it must be bought first, and no
        // upgrade window may open.
        Assert.Contains(named, launch.ViewNotice, StringComparison.Ordinal);
        Assert.Contains("bought", launch.ViewNotice, StringComparison.Ordinal);
    }

    [Fact]
    public void TheCannonViewOpensTheCannonOrSaysThereIsNone()
    {
        var launch = new LaunchOptions { View = LaunchViews.Cannon };
        using var game = new MainSceneGame(launch: launch);
        game.Step(0.5);

        // Either outcome is accepted, depending on whether the scene has a cannon, but view and
        // notice must agree: a notice with the arena, or none with the cannon.
        if (game.Menu.cannon == null)
        {
            Assert.Equal(MainMenuView.Arena, game.Menu.CurrentView);
            Assert.Contains("cannon", launch.ViewNotice, StringComparison.Ordinal);
        }
        else
        {
            Assert.Equal(MainMenuView.Cannon, game.Menu.CurrentView);
            Assert.Null(launch.ViewNotice);
        }
    }
}
