/*
 * Drives a button through injected pointer input and through Host.Click, and checks clicks,
 * selection state, tint and hover events. Shop builds the same small scene for the tests: a panel
 * holding a button with a caption, whose listener counts into the clicks field. Injected input is
 * followed by a frame step before its effect is checked, while Tap and Click are called without
 * one. xUnit creates a new instance per test, so the count starts at zero.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Tests.UI;

public sealed class ButtonTests
{
    /// <summary>
    /// The panel is centred on this point and the button on the panel, so it is the middle of the
    /// button.
    /// </summary>
    private static readonly Vector2 BuyCenter = UiScene.Screen(540, 960);
    private int clicks;

    private UiScene Shop(Action<Entity>? setUp = null) => new((scene, canvas) =>
    {
        var panel = UiScene.Panel(canvas, "Panel", new Vector2(540, 960), new Vector2(800, 800)).Entity;
        var buy = UiScene.Rect(panel, "Buy", new Vector2(0.5f), Vector2.Zero, new Vector2(300, 120));
        buy.AddComponent<Image>();
        buy.AddComponent<Button>().OnClick.Add(() => clicks++);
        var caption = UiScene.Rect(buy, "Caption", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 60));
        // The caption covers the button's middle and takes raycasts itself, so a tap there has to
        // reach the button through its child.
        caption.AddComponent(new Label { Text = "Buy", RaycastTarget = true });
        // Runs last so that a callback can already find Buy under the panel.
        setUp?.Invoke(panel);
    });

    [Fact]
    public void APressAndReleaseOverTheButtonClicksItOnce()
    {
        using var ui = Shop();

        ui.Tap(BuyCenter);

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void EveryPressThatGoesThroughIsReportedBeforeTheButtonsOwnListeners(bool interactable, int reported)
    {
        using var ui = Shop();
        var button = ui.Find<Button>("Canvas/Panel/Buy");
        button.Interactable = interactable;
        var seen = new List<(Button Button, int ClicksBefore)>();
        // Stores the click count at the moment of the report; 0 shows that the button's own
        // listener has not run yet.
        ui.Host.Events.ButtonPressed.Add(b => seen.Add((b, clicks)));

        ui.Tap(BuyCenter);

        // Assert.All passes on an empty list, so this count is what tests the case that is not
        // interactable.
        Assert.Equal(reported, seen.Count);
        Assert.All(seen, s => Assert.Same(button, s.Button));
        Assert.All(seen, s => Assert.Equal(0, s.ClicksBefore));
        Assert.Equal(reported, clicks);
    }

    [Fact]
    public void ReleasingAwayFromTheButtonDoesNotClick()
    {
        using var ui = Shop();
        ui.Host.Input.InjectPointerDown(BuyCenter);
        ui.Host.StepFrames(1);
        Assert.Equal(SelectionState.Pressed, ui.Find<Button>("Canvas/Panel/Buy").CurrentState);

        // This point is well outside the button, so the release ends the press without a click.
        ui.Host.Input.InjectPointerUp(new Vector2(5, 5));
        ui.Host.StepFrames(1);

        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Normal, ui.Find<Button>("Canvas/Panel/Buy").CurrentState);
    }

    [Fact]
    public void APressEndedByLosingFocusDoesNotClick()
    {
        using var ui = Shop();
        ui.Host.Input.InjectPointerMove(BuyCenter);
        ui.Host.Input.InjectPointerDown(BuyCenter);
        ui.Host.StepFrames(1);

        // No pointer-up is injected: losing focus alone has to end the press.
        ui.Host.Input.InjectFocus(false);
        ui.Host.StepFrames(2);

        Assert.Equal(0, clicks);
        Assert.False(ui.Find<Button>("Canvas/Panel/Buy").IsPointerDown);
    }

    [Fact]
    public void HostClickClicksTheButtonOnTheEntityOrItsParents()
    {
        using var ui = Shop();

        Assert.True(ui.Host.Click("Canvas/Panel/Buy"));
        Assert.True(ui.Host.Click("Canvas/Panel/Buy/Caption"));
        // The search goes from the named entity upwards, so the panel is refused although a button
        // lies below it. A path that matches nothing also gives false instead of throwing.
        Assert.False(ui.Host.Click("Canvas/Panel"));
        Assert.False(ui.Host.Click("Canvas/Nowhere"));
        Assert.Equal(2, clicks);
    }

    [Theory]
    [InlineData("button-off")]
    [InlineData("group-not-interactable")]
    [InlineData("group-passes-pointer")]
    [InlineData("panel-inactive")]
    [InlineData("component-disabled")]
    public void AButtonThatCannotTakeThePointerIsNotClicked(string change)
    {
        using var ui = Shop(panel =>
        {
            var button = panel.Find("Buy")!.GetComponent<Button>()!;
            switch (change)
            {
                case "button-off": button.Interactable = false; break;
                // The group sits on the panel, so this case and the next test that a setting on a
                // parent reaches the button.
                case "group-not-interactable": panel.AddComponent(new CanvasGroup { Interactable = false }); break;
                case "group-passes-pointer": panel.AddComponent(new CanvasGroup { BlocksRaycasts = false }); break;
                case "panel-inactive": panel.SetActive(false); break;
                case "component-disabled": button.Enabled = false; break;
            }
        });

        Assert.False(ui.Host.Click("Canvas/Panel/Buy"));
        ui.Tap(BuyCenter);
        // Covers both routes, since the listener would have counted a click from Host.Click or
        // from the tap.
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void TheTintFollowsHoverPressAndDisabled()
    {
        using var ui = Shop();
        var button = ui.Find<Button>("Canvas/Panel/Buy");
        var image = ui.Find<Image>("Canvas/Panel/Buy");

        ui.Host.Input.InjectPointerMove(BuyCenter);
        ui.Host.StepFrames(1);
        Assert.Equal(SelectionState.Highlighted, button.CurrentState);
        ui.Host.Input.InjectPointerDown(BuyCenter);
        ui.Host.StepFrames(1);
        Assert.Equal(button.Colors.Pressed, image.TintColor);

        button.Interactable = false;
        // No frame is stepped after the change, so the setter itself has to update the tint.
        Assert.Equal(button.Colors.Disabled, image.TintColor);
    }

    [Fact]
    public void EnterAndExitReachTheHoveredEntityAndItsParents()
    {
        var log = new List<string>();
        using var ui = Shop(panel =>
        {
            panel.AddComponent(new Recorder("panel", log));
            panel.Find("Buy")!.AddComponent(new Recorder("buy", log));
        });

        ui.Host.Input.InjectPointerMove(BuyCenter);
        ui.Host.StepFrames(1);
        // x = 890 is inside the panel, which spans 140 to 940, but outside the button, which spans
        // 390 to 690. Only the button is left, and the panel must not be entered a second time.
        ui.Host.Input.InjectPointerMove(UiScene.Screen(540 + 350, 960));
        ui.Host.StepFrames(1);
        ui.Host.Input.InjectPointerMove(new Vector2(2, 2));
        ui.Host.StepFrames(1);

        Assert.Equal(["buy.enter", "panel.enter", "buy.exit", "panel.exit"], log);
    }

    /// <summary>
    /// Recorders on different entities write to one shared list, which makes the order between
    /// child and parent visible.
    /// </summary>
    private sealed class Recorder(string name, List<string> log) : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public void OnPointerEnter(PointerEventData eventData) => log.Add($"{name}.enter");

        public void OnPointerExit(PointerEventData eventData) => log.Add($"{name}.exit");
    }
}
