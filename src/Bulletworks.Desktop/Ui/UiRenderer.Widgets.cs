/*
 * Paints simple sliders, toggles, drop-downs and page dots from the widgets' current state.
 * DrawComponents calls these methods for enabled components; the three fallbacks return early if
 * the widget has parts of its own, and otherwise draw between BeginBox and EndBox in the
 * coordinates Local gives. Sizes are mostly fractions of the box, so the looks scale with it.
 * DrawPageDots sets up no transform and so handles axis-aligned boxes only.
 */
using System.Numerics;
using Bulletworks.Engine.UI;
using Raylib_cs;

namespace Bulletworks.Desktop.Ui;

// Default looks for widgets built without their own parts, so a bare slider, toggle or drop-down
// still shows its state. Widgets with their own fill, checkmark or caption draw only those.
internal sealed partial class UiRenderer
{
    private void DrawSliderFallback(Slider slider, in UiBox box, float alpha)
    {
        // Either part on its own is enough to turn the whole fallback off.
        if (slider.FillRect != null || slider.HandleRect != null)
        {
            return;
        }

        BeginBox(box);
        var r = Local(box);
        var horizontal = slider.IsHorizontal;
        var thickness = horizontal ? r.Height : r.Width;
        // The track takes the middle half of the thickness: a slider 40 high gets a track 20 high,
        // 10 below its top.
        var track = horizontal
            ? new Rectangle(r.X, r.Y + (r.Height * 0.25f), r.Width, r.Height * 0.5f)
            : new Rectangle(r.X + (r.Width * 0.25f), r.Y, r.Width * 0.5f, r.Height);
        Raylib.DrawRectangleRounded(track, 1f, 8, ToRaylib(UiPalette.Track, alpha));

        // Clamped so that a value out of range can't push the fill or the knob off the track.
        var n = Math.Clamp(slider.NormalizedValue, 0f, 1f);
        // The fill grows from the end where the value is lowest. RightToLeft and BottomToTop must
        // move the corner as well: a 200 wide track at 0.25 from the right starts 150 in and is 50
        // wide.
        var fill = slider.Direction switch
        {
            SliderDirection.LeftToRight => track with { Width = track.Width * n },
            SliderDirection.RightToLeft => track with { X = track.X + (track.Width * (1 - n)), Width = track.Width * n },
            SliderDirection.BottomToTop => track with { Y = track.Y + (track.Height * (1 - n)), Height = track.Height * n },
            _ => track with { Height = track.Height * n },
        };
        // A sliver is left out, but the knob below still uses the fill's edge, so at zero it sits
        // at the start of the track.
        if (fill.Width > 0.5f && fill.Height > 0.5f)
        {
            Raylib.DrawRectangleRounded(fill, 1f, 8, ToRaylib(UiPalette.Fill, alpha));
        }

        if (slider.Interactable)
        {
            // The knob sits on the moving end of the fill, centred across the full box and not
            // just the track.
            var knob = slider.Direction switch
            {
                SliderDirection.LeftToRight => new Vector2(fill.X + fill.Width, r.Y + (r.Height / 2f)),
                SliderDirection.RightToLeft => new Vector2(fill.X, r.Y + (r.Height / 2f)),
                SliderDirection.BottomToTop => new Vector2(r.X + (r.Width / 2f), fill.Y),
                _ => new Vector2(r.X + (r.Width / 2f), fill.Y + fill.Height),
            };
            // The larger dark circle goes first and shows as a rim: at thickness 40 the radii are
            // 20 and 16.8.
            Raylib.DrawCircleV(knob, thickness * 0.5f, ToRaylib(UiPalette.Shadow, alpha));
            Raylib.DrawCircleV(knob, thickness * 0.42f, ToRaylib(UiPalette.Handle, alpha));
        }

        EndBox(box);
    }

    private void DrawToggleFallback(Toggle toggle, in UiBox box, float alpha)
    {
        if (toggle.Graphic != null)
        {
            return;
        }

        BeginBox(box);
        var r = Local(box);
        var size = Math.Min(r.Height * 0.7f, r.Width);
        // The height sets the margin on both axes, so the square sits at the left with equal space
        // around it: 40 high gives a side of 28 and a margin of 6, if the width allows.
        var square = new Rectangle(r.X + ((r.Height - size) / 2f), r.Y + ((r.Height - size) / 2f), size, size);
        Raylib.DrawRectangleRounded(square, 0.3f, 6, ToRaylib(UiPalette.PanelLight, alpha));
        Raylib.DrawRectangleRoundedLinesEx(square, 0.3f, 6, Math.Max(1f, size * 0.06f), ToRaylib(UiPalette.PanelBorder, alpha));
        if (toggle.IsOn)
        {
            var thick = Math.Max(2f, size * 0.14f);
            // The tick runs from a down to b and up to c, as fractions of the square; y grows
            // downwards, so b is the lowest point.
            var a = new Vector2(square.X + (size * 0.22f), square.Y + (size * 0.52f));
            var b = new Vector2(square.X + (size * 0.42f), square.Y + (size * 0.72f));
            var c = new Vector2(square.X + (size * 0.78f), square.Y + (size * 0.28f));
            var ink = ToRaylib(UiPalette.Positive, alpha);
            Raylib.DrawLineEx(a, b, thick, ink);
            Raylib.DrawLineEx(b, c, thick, ink);
        }

        EndBox(box);
    }

    private void DrawDropdownFallback(Dropdown dropdown, in UiBox box, float alpha)
    {
        if (dropdown.CaptionText != null)
        {
            return;
        }

        BeginBox(box);
        var r = Local(box);
        var pad = r.Height * 0.25f;
        // Leaves padding at both ends and a square at the right for the arrow: 200 by 40 gives 200
        // - 20 - 40 = 140. The minimum of 1 keeps a narrow box from yielding a negative width.
        var caption = new Rectangle(r.X + pad, r.Y, Math.Max(1, r.Width - (pad * 2) - r.Height), r.Height);
        // The drop-down itself is the cache key, so its caption's layout is found again on the
        // next frame.
        DrawText(dropdown, dropdown.SelectedText, caption, r.Height * 0.5f, TextAnchor.MiddleLeft, ToRaylib(UiPalette.Text, alpha));

        var cx = r.X + r.Width - (r.Height * 0.5f);
        var cy = r.Y + (r.Height * 0.5f);
        var s = r.Height * 0.16f;
        // The sign flips the arrow to point up while the list is open. That also reverses the
        // triangle's winding, which still shows because Draw turns backface culling off.
        var up = dropdown.IsExpanded ? -1f : 1f;
        Raylib.DrawTriangle(new Vector2(cx - s, cy - (s * 0.5f * up)), new Vector2(cx, cy + (s * 0.6f * up)), new Vector2(cx + s, cy - (s * 0.5f * up)), ToRaylib(UiPalette.Text, alpha));
        EndBox(box);
    }

    private static void DrawPageDots(PagedScrollView pages, in UiBox box, float alpha)
    {
        var count = pages.PageCount;
        // A single page needs no dots. In a rotated box Local is centred on the origin, and
        // without BeginBox the dots would land in the wrong place.
        if (count < 2 || !box.IsAxisAligned)
        {
            return;
        }

        var r = Local(box);
        // Nine units, held between 2 and 8 pixels: 0.5 pixels per unit gives 4.5, while 1 gives 9
        // and is cut to 8.
        var radius = Math.Clamp(box.PixelsPerUnit * 9f, 2f, 8f);
        var gap = radius * 3.2f;
        // Centres the row: there is one gap fewer than dots, so three dots start one gap left of
        // the middle.
        var x0 = r.X + (r.Width / 2f) - ((count - 1) * gap / 2f);
        var y = r.Y + r.Height - (radius * 2.5f);
        for (var i = 0; i < count; i++)
        {
            var current = i == pages.CurrentPage;
            Raylib.DrawCircleV(new Vector2(x0 + (i * gap), y), current ? radius : radius * 0.7f, ToRaylib(current ? UiPalette.Text : UiPalette.TextMuted, alpha * (current ? 1f : 0.7f)));
        }
    }
}
