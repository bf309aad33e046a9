using Bulletworks.Engine.Input;
using Bulletworks.Game.Army;
using Bulletworks.Game.Idle;
using Bulletworks.Game.Tests.Scenes;
using Bulletworks.Game.Tokens;

namespace Bulletworks.Game.Tests.Idle;

/// <summary>The damage-per-minute label and the idle earnings in the real main scene.</summary>
public sealed class MainSceneIdleTests : IDisposable
{
    private MainSceneGame game = new();

    public void Dispose() => game.Dispose();

    private DPMUpdater Meter => game.Host.Find<DPMUpdater>()!;

    private WelcomeBackWindow Welcome => game.Menu.welcomeBackWindow!;

    /// <summary>Makes the army deal <paramref name="dpm"/> damage a minute with fully supplied bullets.</summary>
    private void SetArmy(double dpm)
    {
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

        SetArmy(1002);
        game.Step(0.1);
        Assert.Equal(1f, label.Transform.LocalScale.X, 3);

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
        var expected = Math.Floor(1200 * perHp * 5400 / 60);
        Assert.InRange(Meter.amountToCollect, expected, expected + (1200 * perHp));

        var offered = Meter.amountToCollect;
        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Step(0.5);
        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Step(0.5);

        Assert.False(Welcome.isOn);
        Assert.Equal([offered], game.Analytics.Changes("gold", DPMUpdater.IdleSource));
        Assert.True(game.Gold >= gold + offered);
        Assert.True(game.Menu.gameExitWindow!.isOn, "the second press was the battle's own");
    }

    [Fact]
    public void TheTokenRecordIsSavedWithTheSpots()
    {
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

    /// <summary>Quits (saving), lets <paramref name="seconds"/> pass and starts again over the same folder.</summary>
    private void RestartAfter(double seconds)
    {
        var (folder, clock) = (game.DataFolder, game.Clock);
        game.Host.Quit();
        game.Host.Dispose();
        clock.AdvanceSeconds(seconds);
        game = new MainSceneGame(folder, clock);
    }
}
