using Raylib_cs;

namespace Bulletworks.Desktop.Ui;

/// <summary>A line of laid-out text: a slice of a codepoint buffer and its width in pixels.</summary>
internal readonly record struct UiTextLine(int Start, int Count, float Width);

/// <summary>
/// One typeface loaded at several pixel sizes, so text is drawn from an atlas close to its final size and
/// stays crisp from small captions to big titles. Advances are kept per size in flat tables so measuring
/// and line breaking never call into Raylib or allocate.
/// </summary>
internal sealed unsafe class UiFontFace : IDisposable
{
    private const int TableSize = 0x2800;
    private readonly Font[] fonts;
    private readonly float[][] advances;
    private readonly bool ownsFonts;

    private UiFontFace(Font[] fonts, bool ownsFonts)
    {
        this.fonts = fonts;
        this.ownsFonts = ownsFonts;
        advances = new float[fonts.Length][];
        for (var i = 0; i < fonts.Length; i++)
        {
            advances[i] = BuildAdvances(fonts[i]);
        }
    }

    /// <summary>True for Raylib's built-in bitmap font (no TTF was found).</summary>
    public bool IsBuiltIn => !ownsFonts;

    public static UiFontFace Load(string path, int[] sizes, int[] codepoints)
    {
        var fonts = new Font[sizes.Length];
        for (var i = 0; i < sizes.Length; i++)
        {
            fonts[i] = Raylib.LoadFontEx(path, sizes[i], codepoints, codepoints.Length);
            Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
        }

        return new UiFontFace(fonts, true);
    }

    public static UiFontFace BuiltIn() => new([Raylib.GetFontDefault()], false);

    /// <summary>The atlas to draw <paramref name="pixels"/>-high text from: the smallest one at least that big.</summary>
    public int Pick(float pixels)
    {
        for (var i = 0; i < fonts.Length; i++)
        {
            if (fonts[i].BaseSize >= pixels * 0.95f)
            {
                return i;
            }
        }

        return fonts.Length - 1;
    }

    public Font Font(int index) => fonts[index];

    /// <summary>Gap between glyphs in pixels at a size (the built-in font needs one; TTF advances include it).</summary>
    public float Spacing(float pixels) => ownsFonts ? 0f : pixels / 10f;

    public float Advance(int index, int codepoint, float pixels)
    {
        var table = advances[index];
        var a = codepoint >= 0 && codepoint < TableSize ? table[codepoint] : table['?'];
        return (a * pixels / fonts[index].BaseSize) + Spacing(pixels);
    }

    public float Measure(int index, ReadOnlySpan<int> codepoints, float pixels)
    {
        var w = 0f;
        foreach (var cp in codepoints)
        {
            w += Advance(index, cp, pixels);
        }

        return codepoints.Length > 0 ? w - Spacing(pixels) : 0f;
    }

    /// <summary>
    /// Breaks codepoints into lines at explicit line breaks and, when <paramref name="maxWidth"/> &gt; 0, at
    /// spaces; a single word wider than the line stays whole and overflows. Returns the widest line.
    /// </summary>
    public float Break(int index, ReadOnlySpan<int> text, float pixels, float maxWidth, List<UiTextLine> lines)
    {
        lines.Clear();
        var widest = 0f;
        var start = 0;
        while (true)
        {
            var (count, next, width) = NextLine(index, text, start, pixels, maxWidth);
            lines.Add(new UiTextLine(start, count, width));
            widest = Math.Max(widest, width);

            // Past the end means the last line reached it; a line break at the very end leaves one empty line.
            if (next > text.Length)
            {
                return widest;
            }

            start = next;
        }
    }

    public void Dispose()
    {
        if (!ownsFonts)
        {
            return;
        }

        foreach (var f in fonts)
        {
            Raylib.UnloadFont(f);
        }
    }

    private (int Count, int Next, float Width) NextLine(int index, ReadOnlySpan<int> text, int start, float pixels, float maxWidth)
    {
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = start; i < text.Length; i++)
        {
            var cp = text[i];
            if (cp == '\n')
            {
                return (i - start, i + 1, width);
            }

            var advance = Advance(index, cp, pixels);
            if (maxWidth > 0 && width + advance - Spacing(pixels) > maxWidth && lastSpace >= start)
            {
                return (lastSpace - start, lastSpace + 1, widthAtSpace);
            }

            if (cp == ' ')
            {
                lastSpace = i;
                widthAtSpace = Math.Max(0, width - Spacing(pixels));
            }

            width += advance;
        }

        return (text.Length - start, text.Length + 1, Math.Max(0, width - (text.Length > start ? Spacing(pixels) : 0)));
    }

    private static float[] BuildAdvances(Font font)
    {
        var table = new float[TableSize];
        var fallback = 0f;
        for (var g = 0; g < font.GlyphCount; g++)
        {
            var glyph = font.Glyphs[g];
            var a = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[g].Width;
            if (glyph.Value is >= 0 and < TableSize)
            {
                table[glyph.Value] = a;
            }

            if (glyph.Value == '?')
            {
                fallback = a;
            }
        }

        for (var i = 0; i < TableSize; i++)
        {
            if (table[i] == 0 && i != 0)
            {
                table[i] = fallback;
            }
        }

        return table;
    }
}
