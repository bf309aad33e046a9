/*
 * Turns the slider's normalized value into anchor fractions for the fill and handle, skipping
 * whichever rectangle is null.
 */
using System.Numerics;

namespace Bulletworks.Engine.UI;

public sealed partial class Slider
{
    // The fill stretches from the start of the track to the value; the handle sits on the value.
    private void UpdateVisuals()
    {
        var n = Math.Clamp(NormalizedValue, 0f, 1f);
        // Mirrored so n is a position along the axis: at value 0.25, RightToLeft gives n = 0.75
        // and the fill spans 0.75 to 1.
        if (IsReversed)
        {
            n = 1f - n;
        }

        if (fillRect != null)
        {
            var (min, max) = direction switch
            {
                SliderDirection.LeftToRight => (Vector2.Zero, new Vector2(n, 1)),
                SliderDirection.RightToLeft => (new Vector2(n, 0), Vector2.One),
                SliderDirection.BottomToTop => (Vector2.Zero, new Vector2(1, n)),
                _ => (new Vector2(0, n), Vector2.One),
            };
            fillRect.AnchorMin = min;
            fillRect.AnchorMax = max;
        }

        if (handleRect != null)
        {
            // Both anchors share n along the sliding axis and span 0 to 1 across it.
            handleRect.AnchorMin = IsHorizontal ? new Vector2(n, 0) : new Vector2(0, n);
            handleRect.AnchorMax = IsHorizontal ? new Vector2(n, 1) : new Vector2(1, n);
        }
    }
}
