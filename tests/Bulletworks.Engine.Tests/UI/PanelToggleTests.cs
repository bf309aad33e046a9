/*
 * Checks the opening and closing transitions of a panel, including interrupted, repeated and
 * hidden cases. Window builds a panel with a 0.2 second toggle that records its on and off events
 * in a list, and leaves it active or inactive as the test asks. Tests then call the toggle and
 * step the host by less or more than 0.2 seconds to look at the panel during or after a
 * transition.
 */
using System.Numerics;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Tests.UI;

public sealed class PanelToggleTests
{
    private readonly List<string> events = [];

    private UiScene Window(bool startActive) => new((scene, canvas) =>
    {
        var w = UiScene.Rect(canvas, "Shop", new Vector2(0.5f), Vector2.Zero, new Vector2(900, 1200));
        w.AddComponent<Image>();
        var toggle = w.AddComponent(new PanelToggle { Duration = 0.2f });
        toggle.TurnedOn.Add(() => events.Add("on"));
        toggle.TurnedOff.Add(() => events.Add("off"));
        // Activity is set last, after the handlers are attached; starting active raises no event,
        // since the closing tests expect no "on" from it.
        w.SetActive(startActive);
    });

    [Fact]
    public void TurnOnShowsThePanelAtOnceAndFinishesItsTransition()
    {
        using var ui = Window(startActive: false);
        var panel = ui.Entity("Canvas/Shop");
        var toggle = panel.GetComponent<PanelToggle>()!;

        toggle.TurnOn();
        Assert.True(panel.ActiveSelf);
        Assert.True(toggle.IsOn);
        // The panel is active but fully transparent before any frame runs, so it does not flash at
        // full opacity. Window adds no CanvasGroup itself, yet the panel must have one here.
        Assert.Equal(0f, panel.GetComponent<CanvasGroup>()!.Alpha);

        ui.Host.Step(0.3);
        Assert.False(toggle.IsTransitioning);
        Assert.Equal(1f, panel.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        Assert.Equal(["on"], events);
    }

    [Fact]
    public void TurnOffNowClosesAtOnceEvenHalfwayThroughOpening()
    {
        using var ui = Window(startActive: false);
        var panel = ui.Entity("Canvas/Shop");
        var toggle = panel.GetComponent<PanelToggle>()!;
        toggle.TurnOn();
        ui.Host.Step(0.1);

        toggle.TurnOffNow();

        Assert.False(panel.ActiveSelf);
        Assert.False(toggle.IsOn);
        Assert.False(toggle.IsTransitioning);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        // The panel is already off, so this second call must not add another "off". The "on" is in
        // the list although the opening was cut short at half its time.
        toggle.TurnOffNow();
        Assert.Equal(["on", "off"], events);
    }

    [Fact]
    public void TurnOffDeactivatesThePanelAtTheEndOfItsTransition()
    {
        using var ui = Window(startActive: true);
        var panel = ui.Entity("Canvas/Shop");
        var toggle = panel.GetComponent<PanelToggle>()!;

        toggle.TurnOff();
        Assert.False(toggle.IsOn);
        // Half of the 0.2 seconds has passed, so the panel is still active and partly faded; the
        // later step of 0.2 carries it past the end.
        ui.Host.Step(0.1);
        Assert.True(panel.ActiveSelf);
        Assert.InRange(panel.GetComponent<CanvasGroup>()!.Alpha, 0.01f, 0.99f);

        ui.Host.Step(0.2);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(["off"], events);

        // Shown again by other code, the panel is fully visible, not stuck at its closing look.
        panel.SetActive(true);
        Assert.Equal(1f, panel.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
    }

    [Fact]
    public void TurningOnDuringTheClosingTransitionReversesIt()
    {
        using var ui = Window(startActive: true);
        var toggle = ui.Find<PanelToggle>("Canvas/Shop");

        toggle.TurnOff();
        ui.Host.Step(0.1);
        toggle.TurnOn();
        ui.Host.Step(0.5);

        Assert.True(ui.Entity("Canvas/Shop").ActiveSelf);
        Assert.True(toggle.IsOn);
        Assert.Equal(1f, toggle.Progress);
        // There is no "off" in the list: that event belongs to the end of closing, which was never
        // reached.
        Assert.Equal(["on"], events);
    }

    [Fact]
    public void APanelUnderAHiddenParentSwitchesAtOnce()
    {
        using var ui = Window(startActive: true);
        ui.Entity("Canvas").SetActive(false);
        var toggle = ui.Find<PanelToggle>("Canvas/Shop");

        toggle.TurnOff();

        // No frame is stepped here: under an inactive parent the switch and its event must both
        // happen inside the call.
        Assert.False(ui.Entity("Canvas/Shop").ActiveSelf);
        Assert.Equal(["off"], events);
        toggle.TurnOff();
        Assert.Equal(["off"], events);
    }
}
