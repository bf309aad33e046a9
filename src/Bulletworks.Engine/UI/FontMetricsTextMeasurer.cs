using System.Numerics;

namespace Bulletworks.Engine.UI;

/// <summary>
/// Measures text with the advance widths of the window's typeface (<see cref="DejaVuSansMetrics"/>) and breaks
/// lines as the window's renderer does: at explicit line breaks and, with a wrap width, at the last space that
/// keeps the line inside it (a single word wider than the line stays whole and overflows). Sizes are in whatever
/// unit the font size is given in. <see cref="Fit"/> is the renderer's choice of size for auto-sized text.
/// </summary>
public sealed class FontMetricsTextMeasurer : ITextMeasurer
{
    /// <summary>The one measurer; it holds no state.</summary>
    public static readonly FontMetricsTextMeasurer Instance = new();

    /// <summary>Line height as a multiple of the font size, as the window spaces lines.</summary>
    public const float LineHeight = 1.18f;

    /// <summary>
    /// The pixel heights the window loads its typeface at; text is drawn from the smallest one at least about as
    /// big as it, with that atlas's whole-pixel advances scaled to the text's size.
    /// </summary>
    public static readonly int[] AtlasSizes = [14, 20, 28, 40, 56, 80, 112];

    private static readonly Dictionary<int, (ushort Regular, ushort Bold)> Symbols =
        DejaVuSansMetrics.Symbols.ToDictionary(s => s.Codepoint, s => (s.Regular, s.Bold));

    private FontMetricsTextMeasurer()
    {
    }

    /// <summary>The atlas size text of <paramref name="fontSize"/> is drawn from.</summary>
    public static int Atlas(float fontSize)
    {
        foreach (var size in AtlasSizes)
        {
            if (size >= fontSize * 0.95f)
            {
                return size;
            }
        }

        return AtlasSizes[^1];
    }

    /// <summary>
    /// The advance of one character at <paramref name="fontSize"/>, as the window's atlas of that size holds it
    /// (a font size is the face's full height, ascender to descender, as the atlases are made); unknown characters
    /// measure as "?".
    /// </summary>
    public static float Advance(int codepoint, float fontSize, bool bold)
    {
        var table = bold ? DejaVuSansMetrics.Bold : DejaVuSansMetrics.Regular;
        int units;
        if (codepoint is >= 32 and < 127)
        {
            units = table[codepoint - 32];
        }
        else if (codepoint is >= 160 and < 384)
        {
            units = table[codepoint - 160 + 95];
        }
        else if (codepoint == '\t')
        {
            units = table[0];
        }
        else if (Symbols.TryGetValue(codepoint, out var s))
        {
            units = bold ? s.Bold : s.Regular;
        }
        else
        {
            units = table['?' - 32];
        }

        var atlas = Atlas(fontSize);
        var whole = (int)(units * (atlas / DejaVuSansMetrics.Height));
        return whole * fontSize / atlas;
    }

    public Vector2 Measure(string text, float fontSize, bool bold, float wrapWidth)
    {
        var (widest, lines) = Lines(text, fontSize, bold, wrapWidth);
        return new Vector2(widest, lines * fontSize * LineHeight);
    }

    /// <summary>
    /// The size the window draws a text at in a box of <paramref name="width"/> × <paramref name="height"/> (all in
    /// the same unit, pixels for the window): <paramref name="size"/> itself unless auto-sized, else the largest
    /// whole size from <paramref name="min"/> to <paramref name="max"/> at which every line fits the width and all
    /// lines the height (the smallest when none does). Also returns the text's extent at that size.
    /// </summary>
    public static (float Size, Vector2 Extent) Fit(string text, bool bold, bool wrap, bool auto, float size, float min, float max, float width, float height)
    {
        var wrapWidth = wrap ? width : 0f;
        if (!auto)
        {
            return (size, Instance.Measure(text, size, bold, wrapWidth));
        }

        var lo = MathF.Max(1, MathF.Floor(Math.Min(min, max)));
        var hi = MathF.Max(lo, MathF.Floor(Math.Max(min, max)));
        while (lo < hi)
        {
            var mid = MathF.Ceiling((lo + hi) / 2f);
            var extent = Instance.Measure(text, mid, bold, wrapWidth);
            if (extent.X <= width + 0.5f && extent.Y <= height + 0.5f)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return (lo, Instance.Measure(text, lo, bold, wrapWidth));
    }

    private static (float Widest, int Lines) Lines(string text, float size, bool bold, float maxWidth)
    {
        var widest = 0f;
        var lines = 0;
        var start = 0;
        while (true)
        {
            var (next, width) = NextLine(text, start, size, bold, maxWidth);
            lines++;
            widest = Math.Max(widest, width);
            if (next > text.Length)
            {
                return (widest, lines);
            }

            start = next;
        }
    }

    private static (int Next, float Width) NextLine(string text, int start, float size, bool bold, float maxWidth)
    {
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = start; i < text.Length; i++)
        {
            int cp = text[i];
            if (cp == '\n')
            {
                return (i + 1, width);
            }

            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
            }

            var advance = Advance(cp, size, bold);
            if (maxWidth > 0 && width + advance > maxWidth && lastSpace >= start)
            {
                return (lastSpace + 1, widthAtSpace);
            }

            if (cp == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }

            width += advance;
            if (cp > 0xFFFF)
            {
                i++;
            }
        }

        return (text.Length + 1, width);
    }
}
