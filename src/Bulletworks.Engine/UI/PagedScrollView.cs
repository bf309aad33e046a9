using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>
/// A horizontal strip of equal pages shown one at a time in this element's rectangle (the viewport). The
/// pages are the active children of <see cref="Content"/>; the view lays them side by side, each
/// <see cref="PageWidth"/> wide (the viewport's width when 0), and moves the content to show one.
/// Dragging scrolls the strip; releasing snaps to the nearest page.
///
/// <see cref="TargetPage"/> is the page the view is on or settling on; <see cref="CurrentPage"/> the page
/// nearest to what is shown right now (they agree once the view is at rest). <see cref="PageChanged"/> is
/// raised with the new target page as soon as it changes (a snap, a release on another page);
/// <see cref="SnapFinished"/> when the view comes to rest on a page. Snapping to the page already targeted
/// raises neither, so a listener may safely snap again.
/// </summary>
public sealed partial class PagedScrollView : Component, ILayoutController
{
    private float offset;
    private float snapFrom;
    private float snapTo;
    private float snapTime;
    private bool snapping;

    /// <summary>The moving rectangle whose children are the pages.</summary>
    public RectTransform? Content { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Width of one page in canvas units; 0 uses the viewport's width.</summary>
    public float PageWidth { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Whether the renderer shows a row of dots with the current page under the view.</summary>
    public bool ShowPageDots { get; set; } = true;

    /// <summary>Seconds an animated snap takes (unscaled time).</summary>
    public float SnapDuration { get; set; } = 0.25f;

    public int TargetPage { get; private set; }

    public int CurrentPage => PageCount == 0 ? 0 : Math.Clamp((int)MathF.Round(offset / EffectivePageWidth), 0, PageCount - 1);

    public SafeEvent<int> PageChanged { get; } = new();

    public SafeEvent<int> SnapFinished { get; } = new();

    public bool IsSnapping => snapping;

    public bool IsDragging { get; private set; }

    /// <summary>How far the strip is scrolled, in canvas units (page k starts at k × page width).</summary>
    public float ScrollOffset => offset;

    public int PageCount
    {
        get
        {
            if (Content == null)
            {
                return 0;
            }

            var n = 0;
            var children = Content.Entity.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].ActiveSelf && !children[i].IsDestroyed)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public float EffectivePageWidth
    {
        get
        {
            var w = PageWidth > 0 ? PageWidth : Entity.GetComponent<RectTransform>()?.Width ?? 0f;
            return Math.Max(1f, w);
        }
    }

    public RectTransform RectTransform => Entity.GetComponent<RectTransform>() ?? Entity.AddComponent<RectTransform>();

    public void NextPage(bool animate = true) => SnapTo(TargetPage + 1, animate);

    public void PreviousPage(bool animate = true) => SnapTo(TargetPage - 1, animate);

    /// <summary>Goes to a page (clamped to the pages there are), sliding there unless <paramref name="animate"/> is false.</summary>
    public void SnapTo(int page, bool animate = true)
    {
        var count = PageCount;
        page = count == 0 ? 0 : Math.Clamp(page, 0, count - 1);
        var changed = page != TargetPage;
        TargetPage = page;
        IsDragging = false;
        var destination = page * EffectivePageWidth;
        if (!animate || SnapDuration <= 0 || !IsActiveAndEnabled || MathF.Abs(destination - offset) < 0.01f)
        {
            var moved = snapping || offset != destination;
            snapping = false;
            offset = destination;
            ApplyContent();
            if (changed)
            {
                PageChanged.Invoke(page, Log);
            }

            if (changed || moved)
            {
                SnapFinished.Invoke(page, Log);
            }

            return;
        }

        snapFrom = offset;
        snapTo = destination;
        snapTime = 0f;
        snapping = true;
        if (changed)
        {
            PageChanged.Invoke(page, Log);
        }
    }

    public void LayoutChildren(RectTransform self)
    {
        if (Content == null || Content.IsDestroyed)
        {
            return;
        }

        var width = EffectivePageWidth;
        var children = Content.Entity.Children;
        var index = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<RectTransform>() is not { } page)
            {
                continue;
            }

            page.AnchorMin = Vector2.Zero;
            page.AnchorMax = new Vector2(0, 1);
            page.Pivot = new Vector2(0.5f);
            page.SizeDelta = new Vector2(width, 0);
            page.AnchoredPosition = new Vector2((index + 0.5f) * width, 0);
            index++;
        }

        Content.AnchorMin = Vector2.Zero;
        Content.AnchorMax = new Vector2(0, 1);
        Content.Pivot = new Vector2(0, 0.5f);
        Content.SizeDelta = new Vector2(index * width, 0);
        ApplyContent();
    }
}
