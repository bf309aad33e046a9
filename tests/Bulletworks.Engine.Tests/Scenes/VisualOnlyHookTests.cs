/*
 * Checks that a host created with Draws set to false leaves out just the frame hooks marked
 * VisualOnly, and that game logic still gets what it needs there. Each test makes its own host,
 * because the option is fixed when the host is created, and the small components at the end write
 * each hook call into a list passed to them. Pose is marked as a whole, Split only on its
 * LateUpdate and Logic not at all, which covers the cases a host has to tell apart. The last test
 * checks that the UI layout, normally of use for drawing, is still made when a pointer has to hit
 * something.
 */
using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Tests.Scenes;

public sealed class VisualOnlyHookTests
{
    [Theory]
    [InlineData(true, "pose.Update,split.Update,logic.Update,pose.LateUpdate,split.LateUpdate,logic.LateUpdate")]
    [InlineData(false, "split.Update,logic.Update,logic.LateUpdate")]
    public void AHostThatDrawsNothingSkipsOnlyTheHooksDeclaredVisual(bool draws, string expected)
    {
        var calls = new List<string>();
        using var host = new GameHost(new HostOptions { Clock = new Timing.ManualClock(), Draws = draws });
        host.Scenes.Register(0, "Main", scene =>
        {
            scene.CreateEntity("Pose").AddComponent(new Pose(calls));
            scene.CreateEntity("Split").AddComponent(new Split(calls));
            scene.CreateEntity("Logic").AddComponent(new Logic(calls));
        });
        host.Scenes.LoadScene(0);
        host.StepFrames(1);
        // The first frame also holds the Awake and Start calls of Pose; clearing the list leaves
        // exactly one ordinary frame to compare.
        calls.Clear();

        host.StepFrames(1);

        Assert.Equal(expected, string.Join(',', calls));
        // Without drawing, Pose is not even among the updaters. Split stays, since its Update is
        // not marked.
        Assert.Equal(draws ? 3 : 2, host.World.Updaters.Count);
    }

    [Fact]
    public void TheOtherHooksOfAVisualKindRunWhereNothingDraws()
    {
        var calls = new List<string>();
        using var host = new GameHost(new HostOptions { Clock = new Timing.ManualClock(), Draws = false });
        host.Scenes.Register(0, "Main", scene => scene.CreateEntity("Pose").AddComponent(new Pose(calls)));
        host.Scenes.LoadScene(0);
        host.StepFrames(2);
        // No frame follows, so OnDestroy has to be called by the time the host's state is checked.
        // Awake and Start ran as well; only Update and LateUpdate are missing from the list.
        host.World.ActiveScene.Destroy(host.World.Find("Pose")!);

        Assert.Equal(["pose.Awake", "pose.Start", "pose.OnDestroy"], calls);
    }

    [Fact]
    public void WhereNothingDrawsTheUiIsLaidOutWhenThePointerNeedsIt()
    {
        using var host = new GameHost(new HostOptions { Clock = new Timing.ManualClock(), Draws = false });
        var clicks = 0;
        host.Scenes.Register(0, "Ui", scene =>
        {
            var canvas = scene.CreateEntity("Canvas");
            canvas.AddComponent<Canvas>();

            // A row 1000 wide centred on the 1080 x 1920 canvas: a hidden 300-wide gap, then a 100 x 50 button.
            var row = scene.CreateEntity("Row", canvas);
            row.AddComponent<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(1000, 200));
            row.AddComponent<HorizontalLayoutGroup>();
            var gap = scene.CreateEntity("Gap", row);
            gap.AddComponent<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300, 50));
            // While the gap is hidden it takes no room, and the button would sit at the row's left
            // edge, canvas x 40 to 140.
            gap.SetActive(false);
            var button = scene.CreateEntity("Button", row);
            button.AddComponent<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(100, 50));
            button.AddComponent<Image>();
            button.AddComponent<Button>().OnClick.Add(() => clicks++);
        });
        host.Scenes.LoadScene(0);
        host.StepFrames(1);
        // From here on a layout made without the gap is out of date, and a tap judged by it would
        // miss the button.
        host.World.Find("Canvas/Row/Gap")!.SetActive(true);
        host.StepFrames(1);

        // The gap pushes the button to canvas x 340-440 below the row's top edge (y 1060): only a layout pass
        // puts it there, and no frame ran one for a window.
        var screen = new Vector2(390 / 2f, (1920f - 1035) / 2f);
        // The point is the middle of the button, canvas (390, 1035). Screen coordinates are half
        // the canvas size and count y from the top, which gives (195, 442.5).
        host.Input.InjectPointerMove(screen);
        host.Input.InjectTap(screen);
        host.StepFrames(3);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The attribute on the class covers its Update and LateUpdate, but not Awake, Start or
    /// OnDestroy.
    /// </summary>
    [VisualOnly]
    private sealed class Pose(List<string> calls) : Component
    {
        protected override void Awake() => calls.Add("pose.Awake");

        protected override void Start() => calls.Add("pose.Start");

        protected override void Update() => calls.Add("pose.Update");

        protected override void LateUpdate() => calls.Add("pose.LateUpdate");

        protected override void OnDestroy() => calls.Add("pose.OnDestroy");
    }

    private sealed class Split(List<string> calls) : Component
    {
        protected override void Update() => calls.Add("split.Update");

        [VisualOnly]
        protected override void LateUpdate() => calls.Add("split.LateUpdate");
    }

    private sealed class Logic(List<string> calls) : Component
    {
        protected override void Update() => calls.Add("logic.Update");

        protected override void LateUpdate() => calls.Add("logic.LateUpdate");
    }
}
