/*
 * Plays the full main scene to check the damage-per-minute label and the gold offered for time
 * away. A typical test fixes the army's damage with SetArmy, calls RestartAfter to save, move the
 * clock and load again, then compares Meter.amountToCollect with damage × gold per hit point ×
 * seconds / 60. The game field is replaced at a restart, so the helper properties look components
 * up afresh instead of caching them. Expected amounts are ranges, because a little clock time can
 * pass around the restart.
 */
using Bulletworks.Engine.Input;
using Bulletworks.Game.Army;
using Bulletworks.Game.Idle;
using Bulletworks.Game.Tests.Scenes;
using Bulletworks.Game.Tokens;

namespace Bulletworks.Game.Tests.Idle;

/// <summary>The damage-per-minute label and the idle earnings in the real main scene.</summary>
public sealed class MainSceneIdleTests : IDisposable
{
    /// <summary>
    /// Not readonly, because a restart puts a new game here; Dispose then closes whichever game is
    /// current.
    /// </summary>
    private MainSceneGame game = new();

    public void Dispose() => game.Dispose();

    private DPMUpdater Meter => game.Host.Find<DPMUpdater>()!;

    private WelcomeBackWindow Welcome => game.Menu.welcomeBackWindow!;

    /// <summary>Makes the army deal <paramref name="dpm"/> damage a minute with fully supplied bullets.</summary>
    private void SetArmy(double dpm)
    {
        // 60 bullets used against 120 produced leaves supply above demand, so production doesn't
        // limit the damage. Both tables are overwritten directly, so UpdateDPM must follow for the
        // meter to take the new figures.
        game.Host.Find<Soldiers>()!.bulletDPMs = new() { ["bullet_1"] = new() { usedBullets = 60, damage = dpm } };
        game.Factories.bulletPPMs = new() { ["bullet_1"] = 120 };
        Meter.UpdateDPM();
    }

    [Fact]
    public void TheLabelPulsesOnlyWhenTheShownFigureChanges()
    {
        var label = Meter.DPMText!;
        SetArmy(1001);
        Assert.Equal("1k", label.Text);
        game.Step(0.1);
        Assert.True(label.Transform.LocalScale.X > 1.1f, "the label swells");
        game.Step(0.5);
        Assert.Equal(1f, label.Transform.LocalScale.X, 3);

        // 1002 is shown as "1k", just like 1001, so the number behind the label changes but its
        // text doesn't, and no pulse may start.
        SetArmy(1002);
        game.Step(0.1);
        Assert.Equal(1f, label.Transform.LocalScale.X, 3);

        // Two changes arrive without a frame between them. The second has to restart the pulse
        // rather than add to the first, so the scale still reads 1 until time passes.
        SetArmy(2500);
        SetArmy(4000);
        Assert.Equal(1f, label.Transform.LocalScale.X, 3);
        game.Step(0.1);
        Assert.Equal("4k", label.Text);
        Assert.True(label.Transform.LocalScale.X > 1.1f, "a new pulse starts from scale 1");
    }

    [Fact]
    public void NinetyMinutesAwayTheWelcomeBackWindowOffersTheSavedFiguresGoldAndTheBackKeyCollectsIt()
    {
        SetArmy(1200);
        RestartAfter(5400);
        var gold = game.Gold;

        Assert.True(Welcome.isOn);
        Assert.True(game.Camera.isLocked);
        var perHp = game.Host.Find<Game.Content.Settings>()!.GetParam("hp_to_gold_multiplier").ToDouble();
        // 5400 seconds are 90 minutes, so the offer is 1200 × 90 = 108,000 damage times the gold
        // per hit point, rounded down. The upper bound below allows one more minute's worth.
        var expected = Math.Floor(1200 * perHp * 5400 / 60);
        Assert.InRange(Meter.amountToCollect, expected, expected + (1200 * perHp));

        var offered = Meter.amountToCollect;
        // The first press must be used up by the welcome-back window, which pays the offer and
        // closes; only the second may reach the menu and open the exit question.
        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Step(0.5);
        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Step(0.5);

        Assert.False(Welcome.isOn);
        Assert.Equal([offered], game.Analytics.Changes("gold", DPMUpdater.IdleSource));
        // A lower bound, so that gold from other sources during the two steps doesn't fail the
        // test. The exact idle payment is checked by the recorded change above.
        Assert.True(game.Gold >= gold + offered);
        Assert.True(game.Menu.gameExitWindow!.isOn, "the second press was the battle's own");
    }

    [Fact]
    public void TheTokenRecordIsSavedWithTheSpots()
    {
        // The applied count lives in the token manager, so finding 1 after the restart shows that
        // its record went through the save and back.
        game.Host.Find<TokenManager>()!.ApplyToken("prestige", 3, null);
        game = game.Restart();

        Assert.Equal(1, game.Host.Find<TokenManager>()!.GetAppliedTokens("prestige"));
    }

    [Fact]
    public void AGameClosedBeforeCollectingOffersTheWholeTimeAwayAgain()
    {
        SetArmy(1200);
        RestartAfter(5400);
        Assert.True(Welcome.isOn);

        // The window is still open, so nothing was collected. The next absence has to add to the
        // first: 5400 + 600 = 6000 seconds, with two seconds of slack in the range below.
        SetArmy(1200);
        RestartAfter(600);

        Assert.True(Welcome.isOn);
        var perHp = game.Host.Find<Game.Content.Settings>()!.GetParam("hp_to_gold_multiplier").ToDouble();
        Assert.InRange(Meter.amountToCollect, Math.Floor(1200 * perHp * 6000 / 60), Math.Floor(1200 * perHp * 6002 / 60));
    }

    [Fact]
    public void ARestartAtOnceOffersNothing()
    {
        SetArmy(1200);
        RestartAfter(0);

        Assert.False(Welcome.isOn);
        Assert.Equal(0, Meter.amountToCollect);
    }

    [Fact]
    public void AClockMovedAYearAheadBackAndAheadAgainPaysTheYearOnce()
    {
        const double year = 365 * 86400.0;
        SetArmy(1200);
        RestartAfter(year);
        Assert.True(Welcome.isOn);
        Assert.True(Meter.amountToCollect >= Math.Floor(1200 * PerHp * year / 60));
        // Closing the window settles the year's gold, so anything offered later would be a second
        // payment.
        Welcome.TurnOff(1);

        SetArmy(1200);
        // Moving the clock back must neither pay nor lower the saved stamp. If the stamp followed
        // the clock back, the next jump forward would pay the same year again.
        RestartAfter(-year);
        Assert.False(Welcome.isOn);

        SetArmy(1200);
        RestartAfter(year);
        Assert.False(Welcome.isOn);
        Assert.Equal(0, Meter.amountToCollect);

        // Real time past the stamp is paid as usual.
        SetArmy(1200);
        RestartAfter(3600);
        Assert.True(Welcome.isOn);
        Assert.InRange(Meter.amountToCollect, Math.Floor(1200 * PerHp * 3600 / 60), Math.Floor(1200 * PerHp * 3602 / 60));
    }

    [Fact]
    public void PlayBehindTheWelcomeBackWindowIsNotPaidAsTimeAway()
    {
        SetArmy(1200);
        RestartAfter(3600);
        Assert.True(Welcome.isOn);
        // Ten minutes pass with the game running and the offer uncollected. The next start must
        // still offer 3600 seconds, not 4200, and the text must still say 1 h.
        game.Clock.AdvanceSeconds(600);
        game.Step(0.1);

        SetArmy(1200);
        RestartAfter(0);

        Assert.True(Welcome.isOn);
        Assert.InRange(Meter.amountToCollect, Math.Floor(1200 * PerHp * 3600 / 60), Math.Floor(1200 * PerHp * 3602 / 60));
        Assert.Equal("While you were away for 1 h, your army earned", Welcome.awayText!.Text);
    }

    [Fact]
    public void TheWindowSaysHowLongThePlayerWasAway()
    {
        SetArmy(1200);
        // 3 × 3600 + 12 × 60 = 11,520 seconds, which the text splits back into 3 h 12 min.
        RestartAfter((3 * 3600) + (12 * 60));
        Assert.Equal("While you were away for 3 h 12 min, your army earned", Welcome.awayText!.Text);
    }

    /// <summary>
    /// The factor is 1 plus the share of the absence the boost covered, capped at 2: 1800 of 3600
    /// seconds gives 1.5, while 5400 left over 3600 away still gives 2.
    /// </summary>
    [Theory]
    [InlineData(1800, 3600, 1.5)]   // ran for half the time away
    [InlineData(3600, 3600, 2.0)]   // ran out exactly as the game started again
    [InlineData(5400, 3600, 2.0)]   // still running
    [InlineData(900, 86400, 1 + (900.0 / 86400))]
    public void GoldRushCountsForThePartOfTheTimeAwayInWhichItRan(long left, long away, double factor)
    {
        var perHp = PerHp;
        SetArmy(1200);
        game.Host.Find<Game.Boosts.BoostManager>()!.AddBoost("boost_gold", left);
        // Sets the army again so that UpdateDPM runs with the boost already active before the save
        // is made.
        SetArmy(1200);
        RestartAfter(away);

        var plain = 1200 * perHp * away / 60;
        // The slack covers rounding by one gold on either side, plus two more seconds of unboosted
        // earnings at the top.
        Assert.InRange(Meter.amountToCollect, Math.Floor(plain * factor) - 1, Math.Floor(plain * factor) + (perHp * 1200 * 2 / 60) + 1);
    }

    [Fact]
    public void ATimedBoostOnTheArmyBoughtBeforeLeavingCountsOnlyWhileItRan()
    {
        // Real soldiers are bought here instead of calling SetArmy, because that helper writes a
        // finished damage figure, while this boost has to act on the soldiers themselves.
        game.GiveGold(1e6);
        game.UnlockByButton(0);
        game.BuySoldierByButton(0);
        game.Menu.GoToDefaultArea();
        game.Step(0.5);
        var plain = Meter.currentDPM;
        Assert.True(plain > 0, "the starting army deals damage");
        game.Host.Find<Game.Boosts.BoostManager>()!.AddBoost("boost_soldier_damage", 900);
        Assert.Equal(2 * plain, Meter.currentDPM, 6);

        RestartAfter(86400);

        // A day has 86,400 seconds: 900 at double damage and the remaining 85,500 at the plain
        // rate. Paying the saved doubled figure for the whole day would give nearly twice as much.
        var expected = PerHp * ((2 * plain * 900) + (plain * 85500)) / 60;
        Assert.InRange(Meter.amountToCollect, Math.Floor(expected) - 1, Math.Floor(expected + (PerHp * 2 * plain / 60)) + 1);
        // The boost ran out during the absence, so the live figure is back to the undoubled one.
        Assert.Equal(plain, Meter.currentDPM, 6);
    }

    private double PerHp => game.Host.Find<Game.Content.Settings>()!.GetParam("hp_to_gold_multiplier").ToDouble();

    /// <summary>Quits (saving), lets <paramref name="seconds"/> pass and starts again over the same folder.</summary>
    private void RestartAfter(double seconds)
    {
        // Both are taken from the old game first, since the field is about to be replaced.
        // Quitting saves before the clock moves, so the gap lies between the save and the next
        // start. A negative value sets the clock back.
        var (folder, clock) = (game.DataFolder, game.Clock);
        game.Host.Quit();
        game.Host.Dispose();
        clock.AdvanceSeconds(seconds);
        game = new MainSceneGame(folder, clock);
    }
}
