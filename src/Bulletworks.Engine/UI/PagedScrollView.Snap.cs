/*
 * Runs the slide that SnapTo sets up: each Update eases offset from snapFrom to snapTo on unscaled
 * time, and ApplyContent moves the content to match.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

public sealed partial class PagedScrollView
{
    protected override void Update()
    {
        if (!snapping)
        {
            return;
        }

        snapTime += Time.UnscaledDeltaTime;
        var t = Math.Clamp(snapTime / SnapDuration, 0f, 1f);
        // Cubic ease-out: at half the time, 1 - 0.125 puts the strip 87.5% of the way.
        var eased = 1f - ((1f - t) * (1f - t) * (1f - t));
        offset = MathUtil.Lerp(snapFrom, snapTo, eased);
        if (t >= 1f)
        {
            offset = snapTo;
            // Cleared before SnapFinished is raised, so a slide started by a listener's SnapTo
            // call is kept.
            snapping = false;
            ApplyContent();
            SnapFinished.Invoke(TargetPage, Log);
            return;
        }

        ApplyContent();
    }

    protected override void OnDisable()
    {
        if (snapping)
        {
            // Hidden mid-slide: land on the target at once so the view never stays between pages.
            snapping = false;
            offset = snapTo;
            ApplyContent();
        }

        IsDragging = false;
    }

    private void ApplyContent()
    {
        if (Content != null && !Content.IsDestroyed)
        {
            Content.AnchoredPosition = new Vector2(-offset, 0);
        }
    }
}
