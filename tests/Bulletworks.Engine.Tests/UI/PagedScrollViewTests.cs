/*
 * Checks how a paged scroll view lays out its pages, picks a page after a drag, and reports
 * snapping. Pages builds the view and records its two events as text in one list, so tests can
 * assert both their order and their number. PageChanged tells of a new target, while SnapFinished
 * tells that the content has arrived, and an animated snap needs frames to run between the two.
 */
using System.Numerics;
using Bulletworks.Engine.UI;

namespace Bulletworks.Engine.Tests.UI;

public sealed class PagedScrollViewTests
{
    private readonly List<string> events = [];

    // Five 600-wide pages in a 600×400 viewport centred on the canvas (pixels 120..420 across).
    private UiScene Pages() => new((scene, canvas) =>
    {
        var view = UiScene.Rect(canvas, "Boosts", new Vector2(0.5f), Vector2.Zero, new Vector2(600, 400));
        view.AddComponent<Image>();
        view.AddComponent<RectMask>();
        var content = UiScene.Rect(view, "Content", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < 5; i++)
        {
            // The 100×100 size is a throwaway value: the view resizes each page to its 600×400
            // viewport, as the last test asserts.
            UiScene.Rect(content, $"Page{i}", Vector2.Zero, Vector2.Zero, new Vector2(100, 100)).AddComponent<Image>();
        }

        var pages = view.AddComponent(new PagedScrollView { Content = content.GetComponent<RectTransform>() });
        pages.PageChanged.Add(p => events.Add($"changed:{p}"));
        pages.SnapFinished.Add(p => events.Add($"finished:{p}"));
    });

    private static PagedScrollView View(UiScene ui) => ui.Find<PagedScrollView>("Canvas/Boosts");

    [Theory]
    [InlineData(-0.6f, 1)]
    [InlineData(-0.4f, 0)]
    [InlineData(-1.45f, 1)]
    [InlineData(-1.55f, 2)]
    [InlineData(0.5f, 0)]
    public void ReleasingADragSnapsToTheNearestPage(float pagesDragged, int expected)
    {
        using var ui = Pages();
        // The press is 20 pixels inside the viewport's right edge, which leaves room to pull left;
        // the longest drag, 1.55 × 300 = 465 pixels, still runs on past the screen's left edge.
        var start = new Vector2(400, 480);

        // One page is 600 canvas units, 300 pixels; the view clamps at its first page.
        ui.Drag(start, start + new Vector2(pagesDragged * 300, 0), steps: 8);
        ui.Host.Step(0.5);

        var view = View(ui);
        Assert.Equal(expected, view.TargetPage);
        Assert.Equal(expected, view.CurrentPage);
        Assert.False(view.IsSnapping);
        Assert.Equal(-expected * 600f, view.Content!.AnchoredPosition.X, 2);
    }

    [Fact]
    public void AnAnimatedSnapAnnouncesTheTargetAtOnceAndTheArrivalAtTheEnd()
    {
        using var ui = Pages();
        var view = View(ui);

        view.SnapTo(3);
        Assert.Equal(["changed:3"], events);
        Assert.Equal(3, view.TargetPage);
        // CurrentPage follows the arrival and TargetPage the request, so they differ until the
        // animation ends.
        Assert.Equal(0, view.CurrentPage);

        ui.Host.Step(0.5);
        Assert.Equal(["changed:3", "finished:3"], events);
        Assert.Equal(3, view.CurrentPage);
        Assert.Equal(new Vector2(-1800, 0), view.Content!.AnchoredPosition);
    }

    [Fact]
    public void AnImmediateSnapLandsAtOnceAndSnappingToTheSamePageSaysNothing()
    {
        using var ui = Pages();
        var view = View(ui);

        // Page 9 is clamped to the last page, 4, so the two calls after it ask for the page
        // already shown and raise nothing.
        view.SnapTo(9, animate: false);
        view.SnapTo(4, animate: false);
        view.SnapTo(4);

        Assert.Equal(4, view.CurrentPage);
        Assert.Equal(["changed:4", "finished:4"], events);
    }

    [Fact]
    public void APageChangeListenerMaySnapAgainSafely()
    {
        using var ui = Pages();
        var view = View(ui);
        // TargetPage must already be set when the listener runs: the nested call then asks for the
        // same page, and neither recursion nor a second pair of events follows.
        view.PageChanged.Add(p => view.SnapTo(view.TargetPage, animate: false));

        view.SnapTo(2, animate: false);

        Assert.Equal(2, view.CurrentPage);
        Assert.Equal(["changed:2", "finished:2"], events);
    }

    [Fact]
    public void ThePagesAreLaidSideBySide()
    {
        using var ui = Pages();

        var page2 = ui.Find<RectTransform>("Canvas/Boosts/Content/Page2");
        Assert.Equal(new Vector2(600, 400), page2.Size);
        // The viewport's left edge is at 540 − 300 = 240, and the centre of page 2 lies 2 × 600 +
        // 300 = 1500 further right.
        Assert.Equal(new Vector3(240 + 1500, 960, 0), page2.CanvasPosition);
        Assert.Equal(5, View(ui).PageCount);
    }
}
