/*
 * Checks that windows opening by themselves queue behind whatever is on screen, and that the back
 * key and taps reach the top window first. The tests share one game and the list of payments made
 * by the welcome-back window. They put up one window, ask for another, step, and assert that the
 * second stays off until the first is closed. A payment of 1.0 in the list marks that the idle
 * gold was collected, so an empty list proves that a key press did not reach the welcome back
 * early.
 */
using Bulletworks.Engine.Hosting;
using Bulletworks.Game.Army;
using Bulletworks.Game.Idle;
using Bulletworks.Game.Rewards;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Tests.Scenes;
using Bulletworks.Game.Waves;

namespace Bulletworks.Game.Tests.Shell;

/// <summary>Windows that open by themselves come one at a time: the next opens after the one on screen closes.</summary>
public sealed class PopupOrderTests : IDisposable
{
    private readonly MainSceneGame game = new();
    /// <summary>
    /// Filled by the callback given to the welcome back; one entry of 1.0 appears when that window
    /// is closed.
    /// </summary>
    private readonly List<double> paid = [];

    public void Dispose() => game.Dispose();

    private Enemies Waves => game.Host.Find<Enemies>()!;

    private WelcomeBackWindow Welcome => game.Menu.welcomeBackWindow!;

    private PrestigeWindow Prestige => game.Host.Find<PrestigeWindow>()!;

    // The welcome-back offer as the idle earnings make it at a start.
    private void OfferIdleGold() => Welcome.TurnOn(500, paid.Add, 3600);

    [Fact]
    public void AWelcomeBackOfferedUnderTheRewardPopUpWaitsForItAndTheListToClose()
    {
        while (Waves.currentWave < 3)
        {
            var wave = Waves.currentWave;
            // KillAll is called for its effect while the condition is polled: as long as the wave
            // is unchanged, the right side defeats the enemies and returns false, so the wait goes
            // on.
            Assert.True(game.Host.RunUntil(() => Waves.currentWave != wave || KillAll(), 60), $"wave {wave} ends");
        }

        var list = game.Host.Find<RewardWindow>()!;
        var shown = game.Host.Find<GetRewardsWindow>()!;
        list.TurnOn();
        // Waves 1 and 2 are over by now. Collecting only wave 1 leaves wave 2 for the list to come
        // back with.
        list.CollectWave(1);
        Assert.True(shown.IsOpen);

        OfferIdleGold();
        game.Step(0.5);
        Assert.False(Welcome.isOn, "the welcome back waits for the reward pop-up");

        // The pop-up on top takes the tap; the list comes back for wave 2, and the welcome back still waits.
        game.TapOn(shown.collectButton!.Entity);
        game.Step(0.5);
        Assert.True(list.IsOpen);
        Assert.False(Welcome.isOn);

        // The back key acts on the window on screen: the list closes, then the welcome back opens and collects.
        game.Menu.OnBackKey();
        game.Step(0.5);
        Assert.False(list.IsOpen);
        Assert.True(Welcome.isOn);
        Assert.Empty(paid);
        game.Menu.OnBackKey();
        game.Step(0.5);
        Assert.Equal([1.0], paid);
        // Nothing may be left in the queue, or a window would open later with no cause.
        Assert.Equal(0, game.Menu.WaitingPopups);
    }

    [Fact]
    public void TheDistrictsEndWhileTheWelcomeBackIsUpOpensThePrestigeAfterIt()
    {
        OfferIdleGold();
        game.Host.StepFrames(1);
        Assert.True(Welcome.isOn, "nothing else is on screen: it opens with the next frame");

        // Sets up the last moment of a district: final wave, boss already out and nothing left to
        // spawn. The kill below then ends the district without playing through its waves.
        Waves.currentWave = Waves.wavesAmount;
        Waves.isBossWave = true;
        Waves.bossSpawned = true;
        Waves.enemiesToSpawn = 0;
        Waves.MultiKill();
        game.Step(1);
        Assert.False(Prestige.IsOpen, "the prestige waits for the welcome back");
        Assert.True(Welcome.isOn);

        // Closing by the button pays the gold as the back key does, and frees the screen for the
        // waiting prestige.
        game.TapOn(Welcome.closeButton!.Entity);
        Assert.True(game.Host.RunUntil(() => Prestige.IsOpen, 2), "the prestige opens once the welcome back is closed");
        Assert.Equal([1.0], paid);
        Assert.False(Welcome.isOn);
    }

    [Theory]
    [InlineData("rewards")]
    [InlineData("reward")]
    public void AStartAnHourAwayThatOpensARewardWindowShowsTheWelcomeBackOnceItIsClosed(string view)
    {
        Assert.True(game.Host.RunUntil(() => Waves.currentWave > 1 || KillAll(), 60), "wave 1 ends");
        // Bullets used with their damage, and bullets produced, give the idle earnings something
        // to work from; the amount to collect after the restart is checked to be above zero.
        game.Host.Find<Soldiers>()!.bulletDPMs = new() { ["bullet_1"] = new() { usedBullets = 60, damage = 1200 } };
        game.Factories.bulletPPMs = new() { ["bullet_1"] = 120 };
        game.Host.Find<DPMUpdater>()!.UpdateDPM();
        game.Host.Quit();
        game.Host.Dispose();
        // The clock moves while no host is running, and the second game takes the same clock and
        // folder, so the hour counts as time away.
        game.Clock.AdvanceSeconds(3600);

        using var again = new MainSceneGame(game.DataFolder, game.Clock, new LaunchOptions { View = view });
        var list = again.Host.Find<RewardWindow>()!;
        var cards = again.Host.Find<GetRewardsWindow>()!;
        var welcome = again.Menu.welcomeBackWindow!;
        again.Step(1);
        Assert.True(view == "reward" ? cards.IsOpen : list.IsOpen, "the view asked for is on screen");
        Assert.False(welcome.isOn, "the welcome back waits, under no other window");
        // Shows that the welcome back is really due and is being held back, as a start with
        // nothing to collect would also leave it closed.
        Assert.True(again.Host.Find<DPMUpdater>()!.amountToCollect > 0);

        again.TapOn(view == "reward" ? cards.collectButton!.Entity : list.exitButton!.Entity);
        again.Step(0.5);
        Assert.False(list.IsOpen || cards.IsOpen);
        Assert.True(welcome.isOn);
    }

    [Fact]
    public void TheBackKeyDismissesANoticeOverTheWelcomeBackBeforeItCollectsTheGold()
    {
        OfferIdleGold();
        // The notice does not wait its turn like the other windows: it shows over the open welcome
        // back.
        PlayerNotices.Of(game.Host).Post(new PlayerNotice("test", "Your save was damaged", "The game goes on from the backup."));
        game.Step(0.5);
        var notice = game.Host.Find<NoticePanel>()!;
        Assert.True(notice.panel!.ActiveSelf);
        Assert.True(Welcome.isOn);

        // The first press dismisses only the notice. The gold is still unpaid after it, and the
        // second press collects it.
        game.Menu.OnBackKey();
        game.Step(0.5);
        Assert.False(notice.panel.ActiveSelf);
        Assert.True(Welcome.isOn);
        Assert.Empty(paid);

        game.Menu.OnBackKey();
        game.Step(0.5);
        Assert.Equal([1.0], paid);
    }

    // Defeats what is out of the wave; false, so that a wait goes on until the wave has changed.
    private bool KillAll()
    {
        Waves.KillAll();
        return false;
    }
}
