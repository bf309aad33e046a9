/*
 * Starts the whole game from its first scene on an existing save and watches it frame by frame
 * until the loading cover stops covering. On that first uncovered frame the money, the soldier's
 * level and the windows must already show the saved state. The host is built directly instead of
 * through MainSceneGame, so that the frames of the start-up itself can be observed.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Army;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Shell;

/// <summary>The loading screen stays over the main scene until the scene shows the player's own state, settled.</summary>
public sealed class LoadingCoverTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(LaunchViews.Soldier)]
    [InlineData(LaunchViews.Factory)]
    public void NoFrameOfTheMainSceneIsUncoveredBeforeItShowsTheSavedStateWithItsWindowsAtRest(string? view)
    {
        using var saved = new MainSceneGame();
        saved.GiveGold(12_345);
        saved.BuySoldierByButton(0);
        saved.Host.Quit();

        using var host = new GameHost(HostOptions.Headless(saved.DataFolder));
        // The options are registered before the game is installed and a scene loaded, so that they
        // are there for the start-up to read.
        host.Services.Set(new LaunchOptions { View = view });
        GameSetup.Install(host);
        host.Scenes.LoadScene(GameSetup.FirstScene);
        var coveredFrames = 0;
        for (var frame = 0; frame < 600; frame++)
        {
            host.StepFrames(1);
            // There is no cover yet while earlier scenes run, and such frames are not counted.
            if (host.Find<LoadingCover>() is not { } cover)
            {
                continue;
            }

            if (cover.IsCovering)
            {
                coveredFrames++;
                continue;
            }

            // Reached once, on the first frame where the cover exists but no longer covers. No
            // further frame runs before the checks, so anything that settles later fails them.
            var menu = host.Find<MainMenuManager>()!;
            Assert.Equal("12.2k", menu.playerMoney!.Text);
            Assert.False(menu.IsMoving);
            Assert.Equal("1", host.Find<Soldiers>()!.soldiers[0].GetComponent<SoldierManager>()!.DamagelevelOnCanvas!.Text);
            var soldierWindow = WindowToggle.Of(menu.soldierUpgradeWindow)!;
            Assert.Equal(view == LaunchViews.Soldier, soldierWindow.IsOn);
            if (view == LaunchViews.Soldier)
            {
                Assert.Equal("1", menu.soldierUpgradeWindow!.soldierLevel!.Text);
            }

            // At least one covered frame proves that the cover was really up, and at most 60 keeps
            // it from hiding a slow start.
            Assert.InRange(coveredFrames, 1, 60);
            return;
        }

        Assert.Fail("the loading cover never went");
    }
}
