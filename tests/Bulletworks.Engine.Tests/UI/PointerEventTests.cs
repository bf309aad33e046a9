/*
 * Checks which pointer events reach a component, in what order, and for which kinds of canvas.
 * Most tests put a Recorder on a 600×600 pad; it writes each callback as a short text into the log
 * list it shares with the test, so one comparison covers order and count. Input is injected in
 * screen pixels and is delivered only when frames are stepped, either directly or through ui.Tap.
 * The world canvas test counts button clicks instead.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Tests.UI;

public sealed class PointerEventTests
{
    private readonly List<string> log = [];

    private UiScene Pad() => new((scene, canvas) =>
    {
        var pad = UiScene.Panel(canvas, "Pad", new Vector2(540, 960), new Vector2(600, 600)).Entity;
        pad.AddComponent(new Recorder(log));
    });

    [Fact]
    public void ADragSendsBeginDragAndEndAfterTheThreshold()
    {
        using var ui = Pad();
        var start = UiScene.Screen(540, 960);

        ui.Host.Input.InjectPointerMove(start);
        ui.Host.Input.InjectPointerDown(start);
        ui.Host.StepFrames(1);
        // A move of 4 pixels stays under the drag threshold, so this frame adds nothing to the
        // log.
        ui.Host.Input.InjectPointerMove(start + new Vector2(4, 0));
        ui.Host.StepFrames(1);
        ui.Host.Input.InjectPointerMove(start + new Vector2(40, 0));
        ui.Host.StepFrames(1);
        ui.Host.Input.InjectPointerUp(start + new Vector2(40, 0));
        ui.Host.StepFrames(1);

        // The move to 40 brings both begin and the first drag in one frame. The release is still
        // over the pad, so a click is sent even after a drag, and it comes between up and end.
        Assert.Equal(["down", "begin", "drag 40", "up", "click", "end"], log);
    }

    [Fact]
    public void TheWheelReachesTheScrollHandlerUnderThePointer()
    {
        using var ui = Pad();
        ui.Host.Input.InjectPointerMove(UiScene.Screen(540, 960));
        ui.Host.Input.InjectScroll(-2);
        ui.Host.StepFrames(1);

        Assert.Equal(["scroll -2"], log);
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndTheFrameGoesOn()
    {
        using var ui = new UiScene((scene, canvas) =>
        {
            var pad = UiScene.Panel(canvas, "Pad", new Vector2(540, 960), new Vector2(600, 600)).Entity;
            // Thrower is added before Recorder on the same entity, so its exception comes at the
            // start of the press; the click must still reach Recorder afterwards.
            pad.AddComponent<Thrower>();
            pad.AddComponent(new Recorder(log));
        });

        ui.Tap(UiScene.Screen(540, 960));

        Assert.Contains("click", log);
        Assert.True(ui.Host.Log.Diagnostics.Contains("Thrower.Down"));
    }

    [Fact]
    public void AButtonOnAWorldCanvasIsProjectedAndClickable()
    {
        var clicks = 0;
        using var ui = new UiScene((scene, canvas) =>
        {
            scene.CreateEntity("Main Camera").AddComponent(new Camera { FieldOfView = 60 });
            var world = scene.CreateEntity("Overhead");
            world.Transform.Position = new Vector3(2, 1, 10);
            world.Transform.LocalScale = new Vector3(0.01f);
            // At a scale of 0.01, the 200×100 canvas is 2×1 world units. The button fills it
            // around the same centre, so the centre of its screen quad should match the projection
            // of (2, 1, 10).
            world.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace }).RectTransform.SizeDelta = new Vector2(200, 100);
            var upgrade = UiScene.Rect(world, "Upgrade", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 100));
            upgrade.AddComponent<Image>();
            upgrade.AddComponent<Button>().OnClick.Add(() => clicks++);
        });

        var camera = ui.Host.World.Find("Main Camera")!.GetComponent<Camera>()!;
        var expected = camera.WorldToScreenPoint(new Vector3(2, 1, 10));
        var quad = ui.Find<RectTransform>("Overhead/Upgrade").ScreenQuad;
        Assert.Equal(expected.X, quad.Center.X, 2);
        Assert.Equal(expected.Y, quad.Center.Y, 2);

        ui.Tap(quad.Center);
        Assert.Equal(1, clicks);
        // This call clicks the button again, so it has to come after the count of 1 is checked.
        Assert.True(ui.Host.Click("Overhead/Upgrade"));
    }

    [Fact]
    public void Headless_a_resting_pointer_sends_nothing_until_it_moves_or_presses_again()
    {
        using var ui = Pad();
        var at = UiScene.Screen(540, 960);
        ui.Tap(at);
        var pad = ui.Host.World.Find("Canvas/Pad")!;
        pad.SetActive(false);
        ui.Host.StepFrames(3);
        // The pointer has not moved since the tap, so the earlier hit is kept for these three
        // frames although the pad is now inactive.
        Assert.True(ui.Events.IsPointerOverUI, "the resting pointer keeps what it last found");

        // One pixel of movement is enough to make the event system look again, and it then finds
        // nothing.
        ui.Host.Input.InjectPointerMove(at + new Vector2(1, 0));
        ui.Host.StepFrames(1);
        Assert.False(ui.Events.IsPointerOverUI);

        pad.SetActive(true);
        // The first tap has already written its events to the log; without clearing it, the
        // comparison below would see both taps.
        log.Clear();
        ui.Tap(at);
        Assert.Equal(["down", "up", "click"], log);
    }

    private sealed class Recorder(List<string> log) : Component,
        IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public void OnPointerDown(PointerEventData eventData) => log.Add("down");

        public void OnPointerUp(PointerEventData eventData) => log.Add("up");

        public void OnPointerClick(PointerEventData eventData) => log.Add("click");

        public void OnBeginDrag(PointerEventData eventData) => log.Add("begin");

        /// <summary>
        /// The distance is measured from the press point and not from the last frame, so moves to 4
        /// and then to 40 give "drag 40", not 36.
        /// </summary>
        public void OnDrag(PointerEventData eventData) => log.Add($"drag {eventData.Position.X - eventData.PressPosition.X}");

        public void OnEndDrag(PointerEventData eventData) => log.Add("end");

        public void OnScroll(PointerEventData eventData) => log.Add($"scroll {eventData.ScrollDelta.Y}");
    }

    private sealed class Thrower : Component, IPointerDownHandler
    {
        /// <summary>
        /// The message is not checked; the test looks for a diagnostic that names this type and the
        /// event.
        /// </summary>
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("broken handler");
    }
}
