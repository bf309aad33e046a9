/*
 * Draws the text of the UI, both labels and plain captions. Each owner has a cached UiTextLayout
 * that Prepare brings up to date with text, size and box; DrawLines then reads the line slices,
 * face and pixel size from it, so Prepare has to run first. A label may paint the same lines
 * several times, as shadow, outline and fill. The main draw loop calls the pruning now and then,
 * so that the cache lets go of destroyed components.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Raylib_cs;

namespace Bulletworks.Desktop.Ui;

internal sealed partial class UiRenderer
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    /// <summary>
    /// Keyed by reference, one layout per owner: a second text drawn for the same owner replaces
    /// the first one's line breaks.
    /// </summary>
    private readonly Dictionary<object, UiTextLayout> layouts = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> stale = [];

    private void DrawLabel(Label label, in UiBox box, float alpha)
    {
        if (label.Text.Length == 0)
        {
            return;
        }

        // Fully transparent text ends the drawing here, so its shadow and outline vanish with it.
        var color = ToRaylib(ColorBlock.Multiply(label.Color, label.TintColor), alpha * label.RenderAlpha);
        if (color.A == 0)
        {
            return;
        }

        var ppu = box.PixelsPerUnit;
        var layout = Layout(label);
        var (auto, pixels, min, max) = Scaled(label, ppu, Host.Settings.TextScale);
        layout.Prepare(fonts, label.Text, label.Bold, label.Wrap, auto, pixels, min, max, box.Width, box.Height);

        BeginBox(box);
        var rect = Local(box);
        if (label.ShadowColor is { } shadow)
        {
            // Canvas Y points up and screen Y down, hence the sign change: (2, -2) at 1.5 pixels
            // per unit becomes (3, 3), right and down.
            var offset = new Vector2(label.ShadowOffset.X, -label.ShadowOffset.Y) * ppu;
            DrawLines(layout, rect, label.Alignment, offset, ToRaylib(shadow, alpha * label.RenderAlpha));
        }

        if (label.OutlineColor is { } outline)
        {
            var rim = ToRaylib(outline, alpha * label.RenderAlpha);
            // At least one pixel, so a thin outline survives on a small canvas: 0.5 units at 1.2
            // pixels per unit gives 0.6, raised to 1.
            var width = MathF.Max(1f, label.OutlineWidth * ppu);
            foreach (var d in OutlineDirections)
            {
                DrawLines(layout, rect, label.Alignment, d * width, rim);
            }
        }

        // The fill comes last, or the shadow and the eight outline copies would cover it.
        DrawLines(layout, rect, label.Alignment, Vector2.Zero, color);
        EndBox(box);
    }

    /// <summary>
    /// The label's sizes in pixels under the interface's text scale: a larger text is fitted between its own size and
    /// the scaled one (it grows as far as its box allows, never below its own size); a smaller one just shrinks.
    /// </summary>
    internal static (bool Auto, float Pixels, float Min, float Max) Scaled(Label label, float ppu, float scale)
    {
        var size = label.FontSize * ppu;
        var min = label.MinFontSize * ppu;
        var max = label.MaxFontSize * ppu;
        if (scale == 1f)
        {
            return (label.AutoSize, size, min, max);
        }

        if (label.AutoSize)
        {
            return (true, size, min * Math.Min(1f, scale), max * scale);
        }

        // A 30-pixel label at scale 1.5 is fitted between 30 and 45; at 0.8 it is simply drawn at
        // 24.
        return scale > 1f ? (true, size, size, size * scale) : (false, size * scale, min, max);
    }

    /// <summary>Text without a label (fallback captions): one line, left or centred, in the given box.</summary>
    private void DrawText(object owner, string text, Rectangle rect, float pixels, TextAnchor alignment, Color color)
    {
        if (text.Length == 0 || color.A == 0)
        {
            return;
        }

        var layout = Layout(owner);
        layout.Prepare(fonts, text, false, false, true, pixels, 8f, pixels, rect.Width, rect.Height);
        DrawLines(layout, rect, alignment, Vector2.Zero, color);
    }

    private UiTextLayout Layout(object owner)
    {
        if (!layouts.TryGetValue(owner, out var layout))
        {
            layout = new UiTextLayout();
            layouts[owner] = layout;
        }

        return layout;
    }

    private static unsafe void DrawLines(UiTextLayout layout, Rectangle rect, TextAnchor alignment, Vector2 offset, Color color)
    {
        var lines = layout.Lines;
        var lineHeight = layout.LineHeight;
        var font = layout.Face.Font(layout.FontIndex);
        var spacing = layout.Face.Spacing(layout.Pixels);
        // The last term centres the glyphs within their line height, which is taller than the text
        // when the line height factor exceeds 1.
        var top = rect.Y + ((rect.Height - layout.TotalHeight) * alignment.VerticalFraction()) + ((lineHeight - layout.Pixels) / 2f);
        fixed (int* cps = layout.Codepoints)
        {
            for (var i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                // An empty line draws nothing but keeps its row, because the position below
                // depends on the index.
                if (line.Count == 0)
                {
                    continue;
                }

                var x = rect.X + ((rect.Width - line.Width) * alignment.HorizontalFraction());
                // Whole pixels keep the glyphs from blurring between texels.
                var position = new Vector2(MathF.Round(x + offset.X), MathF.Round(top + (i * lineHeight) + offset.Y));
                Raylib.DrawTextCodepoints(font, cps + line.Start, line.Count, position, layout.Pixels, spacing, color);
            }
        }
    }

    // Forgets the line breaks of labels and widgets that no longer exist.
    private void PruneTextCache()
    {
        stale.Clear();
        foreach (var owner in layouts.Keys)
        {
            // Entries whose owner is not a Component are never dropped here.
            if (owner is Component c && c.IsDestroyed)
            {
                stale.Add(owner);
            }
        }

        foreach (var owner in stale)
        {
            layouts.Remove(owner);
        }
    }
}
