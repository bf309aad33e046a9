/*
 * Checks what a player is offered for time spent away, using a scene whose clock the tests can
 * move. A typical test writes an idle save, starts the scene so that the save takes effect, then
 * looks at the window, the meter and the gold. Gold is read after Start as the baseline for what a
 * payment adds. Saved() shows which lastSaveTime is stored, and so where the next idle span
 * begins. The last test feeds DPMUpdater.Compute directly.
 */
using Bulletworks.Game.Army;
using Bulletworks.Game.Idle;

namespace Bulletworks.Game.Tests.Idle;

public sealed class IdleEarningsTests : IDisposable
{
    /// <summary>
    /// Not readonly, because two tests swap in a scene built with other options; Dispose releases
    /// whichever is current.
    /// </summary>
    private IdleScene game = new();

    /// <summary>
    /// Read from the scene's clock at each use, so it moves on with AdvanceSeconds.
    /// </summary>
    private long Now => game.Clock.UnixSeconds;

    public void Dispose() => game.Dispose();

    [Fact]
    public void NinetyMinutesAwayOfferTheGoldTheSavedFigureEarnsAndTheCloseButtonPaysItOnce()
    {
        // 5400 seconds are 90 minutes. At 1200 a minute that makes 108,000, and the 54,000
        // expected below is half of it.
        game.WriteIdleSave(dpm: 1200, lastSaveTime: Now - 5400);
        game.Start();
        var gold = game.Gold;

        Assert.True(game.Window.isOn);
        Assert.Equal(54000, game.Meter.amountToCollect);
        Assert.Equal("54k", game.Window.amountCollectedText!.Text);
        Assert.Equal(["108k", "216k"], game.Window.amountMultipliedTexts.Select(l => l.Text));
        Assert.Equal(["welcome_2", "welcome_4"], game.Window.advertSlots.Select(s => s.spot));
        Assert.Equal([1, 3], game.Window.advertSlots.Select(s => s.price));

        Assert.True(game.Window.closeButton!.Press());
        // Turning the window off after the button press must not pay again: the payment list still
        // holds one entry.
        game.Window.TurnOff(1);

        Assert.Equal(gold + 54000, game.Gold);
        Assert.Equal([54000.0], game.IdlePayments);
        Assert.False(game.Window.isOn);
        Assert.Equal(Now, game.Saved().lastSaveTime);
    }

    [Fact]
    public void AnOfferBoughtWithATokenPaysTheMultipliedGoldAndClosesTheWindow()
    {
        game.WriteIdleSave(dpm: 1200, lastSaveTime: Now - 5400);
        game.Start();
        var gold = game.Gold;

        Assert.True(game.Window.advertSlots[0].buyButton!.Press());

        Assert.Equal(gold + 108000, game.Gold);
        Assert.Equal([108000.0], game.IdlePayments);
        Assert.Equal(0, game.Meter.amountToCollect);
        game.Host.Step(0.5);
        Assert.False(game.Window.isOn);
    }

    [Theory]
    [InlineData(1200, 0)]                    // never counted (tutorial not completed then)
    [InlineData(double.NaN, -5400)]
    [InlineData(double.PositiveInfinity, -5400)]
    [InlineData(-50, -5400)]
    [InlineData(0, -5400)]
    [InlineData(0.1, -10)]                   // too short to earn a whole gold coin
    public void NothingIsOfferedForABadSaveAndCountingStartsAgainFromNow(double dpm, long offset)
    {
        // An offset of 0 selects a stored time of 0, not Now. In the last row, 0.1 a minute for 10
        // seconds comes to less than 0.02 gold.
        var saved = offset == 0 ? 0 : Now + offset;
        game.WriteIdleSave(dpm, saved);
        game.Start();
        var gold = game.Gold;

        Assert.False(game.Window.isOn);
        Assert.Equal(0, game.Meter.amountToCollect);
        game.Meter.CollectIdle(4);
        Assert.Equal(gold, game.Gold);
        Assert.Equal(Now, game.Saved().lastSaveTime);
    }

    [Fact]
    public void ASaveFromAClockSetBackKeepsItsTimeSoTheSpanIsNotPaidAgain()
    {
        game.WriteIdleSave(1200, Now + 3600);
        game.Start();

        Assert.False(game.Window.isOn);
        Assert.Equal(Now + 3600, game.Saved().lastSaveTime);
        // After 3700 seconds the clock is 100 past the stored time, so saving stamps Now again.
        // Until then the later time stays, since moving it back would let the same hour count
        // twice.
        game.Clock.AdvanceSeconds(3700);
        Assert.Equal(Now, game.Saved().lastSaveTime);
    }

    [Fact]
    public void IdleTimeCountsOnlyOnceTheTutorialIsCompleted()
    {
        game = new IdleScene(tutorialCompleted: false, dataFolder: game.DataFolder, clock: game.Clock).Start();
        // With the tutorial unfinished, saving has to leave this 0 alone instead of stamping the
        // current time.
        game.Meter.lastSaveTime = 0;
        Assert.Equal(0, game.Saved().lastSaveTime);

        game.Tutorial.completed = true;
        Assert.Equal(Now, game.Saved().lastSaveTime);
    }

    [Theory]
    [InlineData("[2]", new[] { true, false })]
    [InlineData("[]", new[] { false, false })]
    [InlineData("4", new[] { false, false })]
    [InlineData("[1, \"many\"]", new[] { true, false })]
    public void OffersWithoutAReadablePriceAreHidden(string prices, bool[] shown)
    {
        // Prices are given to the constructor, so the scene from the field initializer is released
        // and replaced.
        game.Dispose();
        game = new IdleScene(prices);
        game.WriteIdleSave(dpm: 1200, lastSaveTime: Now - 5400);
        game.Start();

        Assert.True(game.Window.isOn);
        Assert.Equal(shown, game.Window.advertSlots.Select(s => s.Entity.ActiveSelf));
        Assert.Equal(shown, game.Window.amountMultipliedTexts.Select(l => l.Entity.ActiveSelf));
        // Hidden offers leave the plain payout as it was, still 54,000.
        game.Window.TurnOff(1);
        Assert.Equal([54000.0], game.IdlePayments);
    }

    [Theory]
    [InlineData(double.NaN, 1200, 60)]
    [InlineData(60, double.PositiveInfinity, 60)]
    [InlineData(60, 1200, double.NaN)]
    [InlineData(double.PositiveInfinity, 1200, 60)]
    public void FiguresThatAreNotNumbersCountAsNothing(double used, double damage, double produced)
    {
        var soldiers = new Dictionary<string, Soldiers.BulletDPM> { ["bullet_1"] = new() { usedBullets = used, damage = damage } };
        var factories = new Dictionary<string, double> { ["bullet_1"] = produced };

        // One spoiled input in a row is enough to require exactly 0, so that NaN or infinity does
        // not spread into the result.
        Assert.Equal(0, DPMUpdater.Compute(soldiers, factories));
    }
}
