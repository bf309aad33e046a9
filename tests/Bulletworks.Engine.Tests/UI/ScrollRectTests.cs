/*
 * Checks that a scroll list follows a drag, stays in range, glides after a flick and leaves taps
 * to the button inside it. A test calls List, whose UiScene builds the canvas and runs one frame,
 * then drives it with Drag, Tap or host steps and reads the content's AnchoredPosition.Y or the
 * click counter. Pointer positions are screen pixels and offsets are canvas units, so one pixel of
 * drag is two units.
 */
using System.Numerics;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Tests.UI;

public sealed class ScrollRectTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the count starts at 0.
    /// </summary>
    private int clicks;

    // A 600×400 viewport over a 600×1200 list anchored at its top, with a button on the first row.
    private UiScene List() => new((scene, canvas) =>
    {
        var view = UiScene.Rect(canvas, "Rewards", new Vector2(0.5f), Vector2.Zero, new Vector2(600, 400));
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        var content = UiScene.Rect(view, "Content", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(600, 1200));
        var collect = UiScene.Rect(content, "Collect", new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(300, 150));
        collect.AddComponent<Image>();
        collect.AddComponent<Button>().OnClick.Add(() => clicks++);
        view.AddComponent(new ScrollRect { Content = content.GetComponent<RectTransform>(), Horizontal = false });
    });

    [Fact]
    public void DraggingTheListMovesItWithinItsBoundsAndCancelsTheButtonPress()
    {
        using var ui = List();
        var content = ui.Find<RectTransform>("Canvas/Rewards/Content");
        var start = ui.Find<RectTransform>("Canvas/Rewards/Content/Collect").ScreenCenter;
        // With inertia on, the content could glide past the exact 300 expected after release.
        ui.Find<ScrollRect>("Canvas/Rewards").Inertia = false;

        // 150 pixels up is 300 canvas units.
        ui.Drag(start, start - new Vector2(0, 150));
        Assert.Equal(0, clicks);
        Assert.Equal(300f, content.AnchoredPosition.Y, 1);

        ui.Host.Step(1);
        // This asks for 1800 more units, but the list can scroll only 1200 − 400 = 800, where it
        // must have settled two seconds later.
        ui.Drag(start, start - new Vector2(0, 900));
        ui.Host.Step(2);
        Assert.Equal(800f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void AFlickGlidesOnAndStopMovementEndsTheGlide()
    {
        using var ui = List();
        var content = ui.Find<RectTransform>("Canvas/Rewards/Content");
        var scroll = ui.Find<ScrollRect>("Canvas/Rewards");
        var start = ui.Find<RectTransform>("Canvas/Rewards").ScreenCenter;

        // The drag covers 200 of the 800 units, which leaves the glide room to run before the end
        // of the list.
        ui.Drag(start, start - new Vector2(0, 100), steps: 3);
        var released = content.AnchoredPosition.Y;
        ui.Host.StepFrames(2);
        Assert.True(content.AnchoredPosition.Y > released);

        scroll.StopMovement();
        var stopped = content.AnchoredPosition.Y;
        ui.Host.StepFrames(10);
        Assert.Equal(stopped, content.AnchoredPosition.Y);
    }

    [Fact]
    public void ATapOnTheButtonInsideTheListStillClicks()
    {
        using var ui = List();

        ui.Tap(ui.Find<RectTransform>("Canvas/Rewards/Content/Collect").ScreenCenter);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APositionSetByOtherCodeIsNotPulledBack()
    {
        using var ui = List();
        var content = ui.Find<RectTransform>("Canvas/Rewards/Content");

        // 5000 is far outside the 0 to 800 scroll range, so a clamp run on idle frames would show
        // here.
        content.Transform.LocalPosition += new Vector3(0, 5000, 0);
        ui.Host.StepFrames(5);

        Assert.Equal(5000f, content.AnchoredPosition.Y, 1);
    }
}
