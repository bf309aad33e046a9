/*
 * Checks what one press of the back key does in different states of the main scene. A test builds
 * a fresh MainSceneGame, brings it into a state, injects Escape and steps the game before it looks
 * at the menu, since the press is handled and the windows close while frames run. The theory gets
 * its states from Arrange, while the other tests set up sequences of presses, where the second
 * press must meet the state the first one left.
 */
using Bulletworks.Engine.Input;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Shell;

/// <summary>The back key, state by state: the first rule that applies acts.</summary>
public sealed class BackKeyTests
{
    public enum State
    {
        /// <summary>
        /// Has no case in Arrange, so the freshly built game is only stepped. This is the one state
        /// in which the press opens the exit window.
        /// </summary>
        ArenaWithNothingOpen,
        ExitWindowOpen,
        FactoryWindowOpen,
        /// <summary>
        /// Both windows are open here. The press must close the factory window alone, so the exit
        /// window is still expected to be on afterwards.
        /// </summary>
        FactoryWindowOverExitWindow,
        ShootingMode,
        SoldierRow,
        FactoryRow,
        SoldierWindowOpen,
    }

    /// <summary>
    /// Each row gives the state, the view expected after one press and whether the exit window is
    /// then on. A single soldier's window leads back to the soldier row, and the row leads to the
    /// arena, so one press goes back one level only.
    /// </summary>
    [Theory]
    [InlineData(State.ArenaWithNothingOpen, MainMenuView.Arena, true)]
    [InlineData(State.ExitWindowOpen, MainMenuView.Arena, false)]
    [InlineData(State.FactoryWindowOpen, MainMenuView.Factories, false)]
    [InlineData(State.FactoryWindowOverExitWindow, MainMenuView.Factories, true)]
    [InlineData(State.ShootingMode, MainMenuView.Arena, false)]
    [InlineData(State.SoldierRow, MainMenuView.Arena, false)]
    [InlineData(State.FactoryRow, MainMenuView.Arena, false)]
    [InlineData(State.SoldierWindowOpen, MainMenuView.Soldiers, false)]
    public void TheBackKeyActsByTheFirstRuleThatApplies(State state, MainMenuView view, bool exitOpen)
    {
        using var game = new MainSceneGame();
        Arrange(game, state);

        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Step(0.5);

        var menu = game.Menu;
        Assert.Equal(view, menu.CurrentView);
        Assert.Equal(exitOpen, menu.gameExitWindow!.isOn);
        // These three hold in every row, whatever was open before: no press may leave an upgrade
        // window or the shooting mode on.
        Assert.False(game.Window.isOn);
        Assert.False(menu.IsShootingOn);
        Assert.False(WindowToggle.IsOn(menu.soldierUpgradeWindow));
        // The button that leads back from the soldiers must follow the view, so it is active only
        // in the SoldierWindowOpen row, which ends in the soldier row.
        Assert.Equal(view == MainMenuView.Soldiers, menu.backFromSoldiersButton!.Entity.ActiveSelf);
    }

    [Fact]
    public void InTheFactoryRowTheBackKeyClosesTheRewardsListFirstThenReturnsToTheBattle()
    {
        using var game = new MainSceneGame();
        game.Menu.GoToFactories();
        game.Step(1);
        var list = game.Host.Find<Game.Rewards.RewardWindow>()!;
        list.TurnOn();
        game.Step(0.3);

        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Step(0.5);
        Assert.False(list.IsOpen);
        Assert.Equal(MainMenuView.Factories, game.Menu.CurrentView);

        // With the list closed the same key now acts on the row itself. It must return to the
        // arena without also opening the exit window.
        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Step(1);
        Assert.Equal(MainMenuView.Arena, game.Menu.CurrentView);
        Assert.False(game.Menu.gameExitWindow!.isOn);
        Assert.False(game.Camera.InFactoryZone);
    }

    [Fact]
    public void TheBackKeyOnThePrestigeWindowCollectsTheGuaranteedRewardsOnce()
    {
        using var game = new MainSceneGame();
        var collected = new List<bool>();
        // The callback records each value it is given, so the list shows both how often the
        // rewards were collected and with which flag.
        game.Menu.prestigeWindow!.TurnOn([], [], collected.Add);
        game.Step(0.3);

        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Step(0.3);
        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Step(0.3);

        // One false after two presses: the first press closed the window and collected, and the
        // second found it closed and opened the exit window instead.
        Assert.Equal([false], collected);
        Assert.False(WindowToggle.IsOn(game.Menu.prestigeWindow));
        Assert.True(game.Menu.gameExitWindow!.isOn);
    }

    [Fact]
    public void TwoPressesInTheArenaOpenAndCloseTheExitWindowAndItsYesQuits()
    {
        using var game = new MainSceneGame();

        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Step(0.3);
        Assert.True(game.Menu.gameExitWindow!.isOn);
        Assert.True(game.Camera.isLocked);
        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Step(0.3);
        Assert.False(game.Menu.gameExitWindow.isOn);
        Assert.False(game.Camera.isLocked);

        // Calls the handler directly rather than through the keyboard, which reopens the window so
        // that its Yes button can be clicked.
        game.Menu.OnBackKey();
        game.Step(0.3);
        Assert.True(game.Host.Click("Canvas/GameExitWindow/Panel/Box/YesButton"));
        Assert.True(game.Host.App.QuitRequested);
    }

    private static void Arrange(MainSceneGame game, State state)
    {
        var menu = game.Menu;
        switch (state)
        {
            case State.ExitWindowOpen:
                menu.gameExitWindow!.TurnOn();
                break;
            case State.FactoryWindowOpen or State.FactoryWindowOverExitWindow:
                // The gold must come first, as the unlock goes through the button that charges for
                // it.
                game.GiveGold(100);
                game.UnlockByButton(0);
                // The exit window is turned on before the factory window, so that the factory
                // window is the later of the two.
                if (state == State.FactoryWindowOverExitWindow)
                {
                    menu.gameExitWindow!.TurnOn();
                }

                menu.SwitchToFactory(0, true);
                break;
            case State.ShootingMode:
                menu.OnCannonButtonClick();
                Assert.True(menu.IsShootingOn);
                break;
            case State.SoldierRow:
                menu.GoToSoldiers();
                break;
            case State.FactoryRow:
                menu.GoToFactories();
                break;
            case State.SoldierWindowOpen:
                game.GiveGold(1_000_000);
                game.Host.FindAll<Bulletworks.Game.Army.UnlockCharacter>().First().Unlock();
                menu.GoToSoldiers();
                menu.OnSingleSoldierButtonClick(0);
                // Lets the soldier window open before the check below, which proves that the state
                // was really reached.
                game.Step(0.7);
                Assert.True(WindowToggle.IsOn(menu.soldierUpgradeWindow));
                break;
        }

        // Lets flights and window animations end, so that the press meets a state at rest.
        game.Step(0.7);
    }
}
