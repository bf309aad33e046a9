namespace Bulletworks.Desktop.Ui;

/// <summary>
/// The line breaks of one text at one size in one box, kept until the text, its settings or the box
/// change. Auto-sized text searches for the largest pixel size that fits its box.
/// </summary>
internal sealed class UiTextLayout
{
    private readonly List<UiTextLine> lines = [];
    private int[] codepoints = new int[32];
    private string? text;
    private (bool Bold, bool Wrap, bool Auto, float Size, float Min, float Max, float Width, float Height) key;

    public IReadOnlyList<UiTextLine> Lines => lines;

    public int[] Codepoints => codepoints;

    public float Pixels { get; private set; }

    public int FontIndex { get; private set; }

    public UiFontFace Face { get; private set; } = null!;

    public float LineHeight => Pixels * UiFonts.LineHeight;

    public float TotalHeight => lines.Count * LineHeight;

    /// <summary>Brings the layout up to date; sizes in pixels. Returns at once when nothing changed.</summary>
    public void Prepare(UiFonts fonts, string value, bool bold, bool wrap, bool auto, float pixels, float minPixels, float maxPixels, float width, float height)
    {
        var k = (bold, wrap, auto, pixels, minPixels, maxPixels, MathF.Round(width, 1), MathF.Round(height, 1));
        if (ReferenceEquals(text, value) && k == key)
        {
            return;
        }

        text = value;
        key = k;
        Face = fonts.Face(bold);
        var count = UiFonts.Decode(value, ref codepoints);
        var span = codepoints.AsSpan(0, count);
        var wrapWidth = wrap ? width : 0f;
        if (!auto)
        {
            Layout(span, pixels, wrapWidth);
            return;
        }

        // The largest whole pixel size at which every line fits the width and all lines fit the height.
        float lo = MathF.Max(1, MathF.Floor(Math.Min(minPixels, maxPixels)));
        float hi = MathF.Max(lo, MathF.Floor(Math.Max(minPixels, maxPixels)));
        while (lo < hi)
        {
            var mid = MathF.Ceiling((lo + hi) / 2f);
            if (Fits(span, mid, wrapWidth, width, height))
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        Layout(span, lo, wrapWidth);
    }

    private bool Fits(ReadOnlySpan<int> span, float pixels, float wrapWidth, float width, float height)
    {
        var widest = Layout(span, pixels, wrapWidth);
        return widest <= width + 0.5f && TotalHeight <= height + 0.5f;
    }

    private float Layout(ReadOnlySpan<int> span, float pixels, float wrapWidth)
    {
        Pixels = pixels;
        FontIndex = Face.Pick(pixels);
        return Face.Break(FontIndex, span, pixels, wrapWidth, lines);
    }
}
