/*
 * Exercises timed boosts through the real menu: the selector that lists them, the window that
 * sells them for tokens, and the manager that holds their finish times. Tests open windows by
 * clicking or through the menu, step the game so that the windows can react, and move the manual
 * clock to let boosts run down. Finish times are compared with the clock's Unix seconds, so moving
 * the clock ages a boost without playing frames. Several tests also check which window the back
 * key closes first.
 */
using Bulletworks.Engine.Input;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;
using Bulletworks.Game.Tests.Scenes;

namespace Bulletworks.Game.Tests.Boosts;

/// <summary>The boost selector and the boost window in the real main scene.</summary>
public sealed class BoostWindowTests : IDisposable
{
    /// <summary>
    /// Not readonly, because a restart puts a new game in its place. The properties below look
    /// everything up through this field on each use, so they follow the new game, and Dispose ends
    /// whichever one is current.
    /// </summary>
    private MainSceneGame game = new();

    public void Dispose() => game.Dispose();

    private BoostManager Boosts => game.Host.Find<BoostManager>()!;

    private BoostWindow Window => game.Menu.boostWindow!;

    private BoostSelectWindow Selector => game.Menu.boostSelectWindow!;

    private double Tokens => game.Currencies.GetCurrency("token");

    private void OpenSelector()
    {
        Assert.True(game.Host.Click("Canvas/BottomPanel/BoostPanel/BoostButtons/BoostButton"));
        game.Step(0.5);
    }

    [Fact]
    public void TheSelectorShowsOneButtonPerTimedBoostAndOpensTheWindowOnItsPage()
    {
        OpenSelector();

        Assert.True(Selector.isOn());
        Assert.Equal(BoostSelectWindow.TimedBoostIds(Boosts), Selector.buttons.Select(b => b.boostId));
        Assert.Equal(8, Selector.buttons.Count);
        // No boost is running in a fresh game, so no button has a time to show.
        Assert.All(Selector.buttons, b => Assert.False(b.timeText!.Entity.ActiveSelf));

        Assert.True(game.Host.Events.Click(Selector.buttons[2].Entity));
        game.Step(0.5);

        Assert.True(Window.isOn);
        Assert.Equal("boost_soldier_damage", Window.GetCurrentBoostId());
        Assert.Equal("SHARPSHOOTERS", Window.boostName!.Text);
        Assert.Equal("+15m", Window.boostIncreaseText!.Text);
        Assert.Equal("2h", Window.boostMaxTime!.Text);
        Assert.True(game.Camera.isLocked);
    }

    [Fact]
    public void ATimedBoostBoughtInTheWindowScalesItsTargetAcrossARestartAndIsSweptWhenItEnds()
    {
        var tokens = Tokens;
        game.Menu.SwitchToBoosts(0);
        game.Step(0.3);
        Assert.Equal("boost_factory_prod", Window.GetCurrentBoostId());

        Assert.True(Window.adSlot!.buyButton!.Press());

        Assert.Equal(tokens - 1, Tokens);
        Assert.Equal(2, Boosts.GetTargetValue("factory_prod"));
        // The first bar holds the 900 seconds just bought, the second what one more token would
        // make of them: 900 + 900 = 1800.
        Assert.Equal(900, Window.boostCurrentSlider!.Value);
        Assert.Equal(1800, Window.boostFutureSlider!.Value);
        var finish = Boosts.GetBoost("boost_factory_prod").finishTime;
        game.Step(2.1);
        var left = finish - game.Clock.UnixSeconds;
        // 900 seconds less the 2.1 stepped leaves about 897.9.
        Assert.InRange(left, 897, 898);
        Assert.Equal(Formatter.TimeOffsetSuffix(left, "00", false), Window.boostTime!.Text);

        // The boost has to come back from the save with its effect still on.
        game = game.Restart();
        Assert.Equal(2, game.Host.Find<BoostManager>()!.GetTargetValue("factory_prod"));

        // Some of the 900 seconds have already gone, so this passes the finish time. The frames
        // stepped next let the manager sweep the boost out, which removes its entry as well as its
        // effect.
        game.Clock.AdvanceSeconds(900);
        game.Step(1.5);
        Assert.Equal(1, game.Host.Find<BoostManager>()!.GetTargetValue("factory_prod"));
        Assert.False(game.Host.Find<BoostManager>()!.activeBoosts.ContainsKey("boost_factory_prod"));
    }

    [Fact]
    public void TheBarIsTheTimeLeftEmptyWithNoneLeftWhicheverWayTheClockMoves()
    {
        game.Currencies.Add("token", 1, "test");
        game.Menu.SwitchToBoosts(0);
        game.Step(0.3);
        var cap = Window.currentBoost!.boostData["boost_max_time"].ToDouble();
        // The share of the bar that is drawn, taken from the fill's anchors and not from the
        // slider's value, so a bar that looks wrong is caught even when its value is right.
        float Fill(Engine.UI.Slider bar) => bar.FillRect!.AnchorMax.X - bar.FillRect.AnchorMin.X;
        var left = Window.boostCurrentSlider!;
        var ghost = Window.boostFutureSlider!.FillRect!.GetComponent<Engine.UI.Image>()!;

        // None left: the bar of time left is empty; what a token would add is only a faint ghost.
        Assert.Equal(Formatter.TimeOffsetSuffix(0, "00", false), Window.boostTime!.Text);
        Assert.Equal(0f, Fill(left));
        Assert.True(ghost.Color.A < 0.5f, $"the ghost {ghost.Color} is faint");
        Assert.True(left.FillRect!.GetComponent<Engine.UI.Image>()!.Color.A > 0.9f);

        Assert.True(Window.adSlot!.buyButton!.Press());
        game.Step(0.1);
        var finish = Boosts.GetBoost("boost_factory_prod").finishTime;
        // From about 900 seconds left, the moves lead to about 300, then 1500 with the clock set
        // back, then 900 past the end. The last is clamped to zero, and the bar must end empty.
        foreach (var seconds in new[] { 600, -1200, 2400 })
        {
            game.Clock.AdvanceSeconds(seconds);
            game.Step(0.1);
            var remaining = Math.Max(0, finish - game.Clock.UnixSeconds);
            Assert.Equal(Formatter.TimeOffsetSuffix(remaining, "00", false), Window.boostTime!.Text);
            Assert.Equal((float)(Math.Min(remaining, cap) / cap), Fill(left), 3);
        }

        Assert.Equal(0f, Fill(left));
    }

    [Fact]
    public void AtTheCapTheBuyButtonIsDisabledAndNoTokenIsPaidUntilThereIsRoomAgain()
    {
        // Far more tokens than the presses can use, so a refusal below cannot come from a lack of
        // them.
        game.Currencies.Add("token", 20, "test");
        game.Menu.SwitchToBoosts(0);
        // Eight purchases of 900 seconds make 7200, which is two hours.
        for (var i = 0; i < 8; i++)
        {
            Window.adSlot!.buyButton!.Press();
        }

        var tokens = Tokens;
        Assert.False(Window.IsBoostUpgradable());
        Assert.False(Window.adSlot!.buyButton!.Interactable);
        // Calls the handler directly, past the disabled button, to show that the handler itself
        // refuses to take a token at the cap.
        Window.adSlot.OnBtnPushed();
        Assert.Equal(tokens, Tokens);

        game.Clock.AdvanceSeconds(900);
        // No frame is stepped after the clock moves, so going to the page again is what makes the
        // window judge the button anew. The 900 seconds gone are room for exactly one more
        // purchase.
        Window.GoToPanel(0);
        Assert.True(Window.adSlot.buyButton.Interactable);
    }

    [Fact]
    public void ARunningBoostShowsItsTimeInTheSelectorRefreshedEachSecond()
    {
        // Started before the selector opens, and straight through the manager, so no token is
        // involved.
        Boosts.AddBoost("boost_gold", 0);
        OpenSelector();
        var button = Selector.buttons.Single(b => b.boostId == "boost_gold");

        Assert.True(button.timeText!.Entity.ActiveSelf);
        var shown = button.timeText.Text;
        game.Clock.AdvanceSeconds(61);
        game.Step(1.1);
        Assert.NotEqual(shown, button.timeText.Text);
        Assert.Equal(Boosts.GetBoost("boost_gold").finishTime - game.Clock.UnixSeconds, button.remaining);
        // This boost runs 1800 seconds. Opening took 0.5, the clock moved 61 and the last step was
        // 1.1, which leaves about 1737.4.
        Assert.InRange(button.remaining, 1800 - 63, 1800 - 61);
    }

    [Fact]
    public void TheSelectorsCloseButtonClosesItAsTheBackKeyDoes()
    {
        OpenSelector();
        Assert.True(Selector.isOn());

        Assert.True(game.Host.Click("Canvas/BottomPanel/BoostSelectWindow/Close"));
        game.Step(0.5);

        Assert.False(Selector.isOn());
        Assert.False(game.Menu.isBoostSelectWindowActive);
        Assert.False(game.Menu.gameExitWindow!.isOn);

        // Opening it again shows that the close button left the selector and the menu's flag in
        // step.
        OpenSelector();
        Assert.True(Selector.isOn());
    }

    [Fact]
    public void TheBackKeyClosesTheBoostWindowThenTheSelector()
    {
        OpenSelector();
        game.Host.Events.Click(Selector.buttons[0].Entity);
        game.Step(0.5);

        // One key press may close only one window: the first takes the boost window, the second
        // the selector beneath it.
        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Step(0.5);
        Assert.False(Window.isOn);
        Assert.True(Selector.isOn());

        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Step(0.5);
        Assert.False(Selector.isOn());
        Assert.False(game.Menu.isBoostSelectWindowActive);
        // The exit window must stay shut, which shows that the key was spent on the selector and
        // not passed on.
        Assert.False(game.Menu.gameExitWindow!.isOn);
    }

    [Fact]
    public void ABoostIdWithoutARowOffersNothingAndBreaksNothing()
    {
        // A button outside the selector, so that an unknown id can be tried without touching the
        // real ones. It must hide itself and report no time left.
        var button = game.Menu.Entity.Scene.CreateEntity("Stray").AddComponent<BoostButton>();
        button.SetBoost(Boosts, "no_such_boost");
        button.Refresh();
        Assert.False(button.Entity.ActiveSelf);
        Assert.Equal(0, button.remaining);

        game.Menu.SwitchToBoosts(0);
        // The unknown id goes at the end of the window's own list, which makes it the last page.
        Window.boostsIds.Add("no_such_boost");
        Window.GoToPanel(Window.boostsIds.Count - 1);

        Assert.Null(Window.currentBoost);
        Assert.False(Window.IsBoostUpgradable());
        Assert.False(Window.adSlot!.buyButton!.Interactable);
        var tokens = Tokens;
        // Pressed through the handler, since the button is disabled; with no boost on the page it
        // must not take a token.
        Window.adSlot.OnBtnPushed();
        Assert.Equal(tokens, Tokens);
    }

    [Fact]
    public void LeavingTheBattleClosesTheSelector()
    {
        OpenSelector();
        game.Menu.GoToSoldiers();
        game.Step(0.5);

        Assert.False(game.Menu.isBoostSelectWindowActive);
        Assert.False(Selector.isOn());
    }

    [Theory]
    [InlineData("Canvas/BottomPanel/RewardsButton")]
    [InlineData("Canvas/TopPanel/ShopButton")]
    [InlineData("Canvas/ArenaPanel/MapButton")]
    public void AWindowOpenedOverTheSelectorIsWhatTheBackKeyClosesFirst(string opener)
    {
        OpenSelector();
        Assert.True(game.Host.Click(opener));
        game.Step(0.5);

        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Step(0.5);
        // The first press went to the window on top. Only the second, with that window gone,
        // reaches the selector.
        Assert.True(Selector.isOn(), "the selector under the window stays");
        Assert.True(game.Menu.isBoostSelectWindowActive);

        game.Host.Input.InjectKeyPress(KeyCode.Escape);
        game.Step(0.5);
        Assert.False(Selector.isOn());
        Assert.False(game.Menu.gameExitWindow!.isOn);
    }
}
