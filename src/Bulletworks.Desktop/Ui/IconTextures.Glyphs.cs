/*
 * Draws the symbol of a generated picture into an image in memory, chosen by the picture's name.
 * DrawGlyph gets the symbol from GlyphFor, which matches words through Has, paints it from
 * circles, rectangles, triangles and text, and then adds a badge when the name ends in digits.
 * Coordinates are fixed pixels laid out around (64, 64), so a different picture size needs new
 * numbers. Shapes are painted back to front, so the order of the calls is part of each drawing.
 */
using System.Numerics;
using Raylib_cs;

namespace Bulletworks.Desktop.Ui;

internal sealed partial class IconTextures
{
    private static readonly Color Ink = new(245, 246, 251, 255);
    private static readonly Color Shade = new(0, 0, 0, 70);

    private void DrawGlyph(ref Image image, string name)
    {
        switch (GlyphFor(name))
        {
            case IconGlyph.Coin:
                Raylib.ImageDrawCircle(ref image, 64, 66, 38, new Color(190, 140, 20, 255));
                // The bright disc sits 4 pixels above the dark one of the same radius, which
                // leaves a dark rim along the lower edge.
                Raylib.ImageDrawCircle(ref image, 64, 62, 38, new Color(255, 200, 61, 255));
                Raylib.ImageDrawCircle(ref image, 64, 62, 29, new Color(240, 176, 40, 255));
                Text(ref image, Has(name, "pound") ? "£" : "$", 64, 62, 48, new Color(120, 80, 10, 255));
                break;
            case IconGlyph.Gem:
                // The shade goes first and 4 pixels lower; painted second it would cover the gem
                // instead of edging it.
                Diamond(ref image, 4, Shade);
                Diamond(ref image, 0, Ink);
                break;
            case IconGlyph.Bullet:
                Raylib.ImageDrawRectangle(ref image, 52, 52, 24, 44, new Color(214, 160, 60, 255));
                Raylib.ImageDrawCircle(ref image, 64, 50, 12, new Color(200, 200, 210, 255));
                Raylib.ImageDrawRectangle(ref image, 52, 46, 24, 8, new Color(200, 200, 210, 255));
                Raylib.ImageDrawRectangle(ref image, 49, 94, 30, 8, new Color(170, 120, 40, 255));
                break;
            case IconGlyph.Bolt:
                // The two halves overlap between y 56 and 70, which joins them into one bolt.
                Triangle(ref image, new(74, 18), new(36, 70), new(66, 70), Ink);
                Triangle(ref image, new(60, 56), new(92, 56), new(52, 110), Ink);
                break;
            case IconGlyph.Star:
                Star(ref image, new Vector2(64, 66), 42, 18, Ink);
                break;
            case IconGlyph.Arrow:
                Raylib.ImageDrawRectangle(ref image, 52, 22, 24, 48, Ink);
                // Y grows downwards, so this arrow points down; the head starts at 64, inside the
                // shaft that ends at 70.
                Triangle(ref image, new(28, 64), new(100, 64), new(64, 106), Ink);
                break;
            case IconGlyph.Pause:
                Raylib.ImageDrawRectangle(ref image, 40, 34, 18, 60, Ink);
                Raylib.ImageDrawRectangle(ref image, 70, 34, 18, 60, Ink);
                break;
            case IconGlyph.Play:
                Triangle(ref image, new(48, 36), new(48, 92), new(96, 64), Ink);
                break;
            case IconGlyph.Sight:
                Raylib.ImageDrawCircle(ref image, 64, 64, 34, Ink);
                // The darker disc cuts the first one down to a ring 8 pixels wide (34 - 26). The
                // cross hairs must follow it, or it would hide their middle.
                Raylib.ImageDrawCircle(ref image, 64, 64, 26, new Color(60, 60, 70, 255));
                Raylib.ImageDrawRectangle(ref image, 61, 22, 6, 84, Ink);
                Raylib.ImageDrawRectangle(ref image, 22, 61, 84, 6, Ink);
                break;
            case IconGlyph.Carrier:
                // A worker with a crate in his arms.
                var crate = new Color(196, 132, 64, 255);
                Raylib.ImageDrawCircle(ref image, 48, 30, 13, Ink);
                Raylib.ImageDrawRectangle(ref image, 36, 46, 25, 38, Ink);
                Raylib.ImageDrawRectangle(ref image, 37, 84, 9, 28, Ink);
                Raylib.ImageDrawRectangle(ref image, 51, 84, 9, 28, Ink);
                // Painted after the body, whose right edge it covers from x 58 to 61, so the crate
                // appears in front.
                Raylib.ImageDrawRectangle(ref image, 58, 50, 44, 36, crate);
                Raylib.ImageDrawRectangle(ref image, 58, 66, 44, 4, new Color(140, 90, 40, 255));
                Raylib.ImageDrawRectangle(ref image, 78, 50, 4, 36, new Color(140, 90, 40, 255));
                break;
            case IconGlyph.Gift:
                Raylib.ImageDrawRectangle(ref image, 30, 52, 68, 46, Ink);
                Raylib.ImageDrawRectangle(ref image, 26, 40, 76, 16, Ink);
                Raylib.ImageDrawRectangle(ref image, 60, 40, 8, 58, new Color(230, 80, 90, 255));
                break;
            default:
                Text(ref image, Initials(name), 64, 64, 56, Ink);
                // Returns before the badge, as the initials can already hold the number: "zone_3"
                // is drawn as "Z3".
                return;
        }

        // The badge lies over the symbol's lower right: "token_3" is a gem with a 3 on it.
        var digits = TrailingDigits(name);
        if (digits.Length > 0)
        {
            Raylib.ImageDrawCircle(ref image, 100, 100, 20, new Color(20, 30, 60, 230));
            Text(ref image, digits, 100, 100, 28, Ink);
        }
    }

    /// <summary>
    /// Finds a word anywhere in the name, not only as a whole word, and case counts, so names must
    /// come in lower case. A name can match several lists, and the order in GlyphFor decides:
    /// "ammo_pack" is a bullet, not a gift.
    /// </summary>
    private static bool Has(string name, params string[] words)
    {
        foreach (var w in words)
        {
            if (name.Contains(w, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private static string Initials(string name)
    {
        var words = name.Split(['_', '-', ' ', '.'], StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
        {
            return "?";
        }

        // Empty parts were dropped by the split, so each word has a first letter. "night_shift_2"
        // gives "NS"; a single word gives its first two letters, or one if that is all it has.
        var text = words.Length >= 2 ? $"{words[0][0]}{words[1][0]}" : words[0][..Math.Min(2, words[0].Length)];
        return text.ToUpperInvariant();
    }

    /// <summary>
    /// Walks back from the end over the digits 0 to 9: "gem_12" gives "12", and a name that ends
    /// otherwise gives an empty text, which means no badge.
    /// </summary>
    private static string TrailingDigits(string name)
    {
        var i = name.Length;
        while (i > 0 && char.IsAsciiDigit(name[i - 1]))
        {
            i--;
        }

        return name[i..];
    }

    private void Text(ref Image image, string text, int cx, int cy, int size, Color color)
    {
        var face = fonts.Bold;
        var font = face.Font(face.Pick(size));
        var spacing = face.Spacing(size);
        // Measured with the same font, size and spacing as it is drawn with; otherwise the text
        // would not be centred on (cx, cy).
        var measured = Raylib.MeasureTextEx(font, text, size, spacing);
        Raylib.ImageDrawTextEx(ref image, font, text, new Vector2(cx - (measured.X / 2f), cy - (measured.Y / 2f)), size, spacing, color);
    }

    private static void Diamond(ref Image image, int offset, Color color)
    {
        // Left and right are shared by the upper and lower triangle, so the halves meet without a
        // gap; the offset moves the whole shape down.
        Vector2 top = new(64, 24 + offset), left = new(28, 58 + offset), right = new(100, 58 + offset), bottom = new(64, 106 + offset);
        Triangle(ref image, top, left, right, color);
        Triangle(ref image, left, bottom, right, color);
    }

    private static void Star(ref Image image, Vector2 c, float outer, float inner, Color color)
    {
        for (var i = 0; i < 5; i++)
        {
            // Tips are 72 degrees apart, and -90 is straight up as y grows downwards: around (64,
            // 66) with outer 42 the first tip is at (64, 24). The notches lie 36 degrees to either
            // side, so neighbouring points share one.
            var a0 = (i * 72f - 90f) * MathF.PI / 180f;
            var a1 = a0 + (36f * MathF.PI / 180f);
            var a2 = a0 - (36f * MathF.PI / 180f);
            var tip = c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * outer;
            var side1 = c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * inner;
            var side2 = c + new Vector2(MathF.Cos(a2), MathF.Sin(a2)) * inner;
            Triangle(ref image, tip, side2, side1, color);
            // Fills the wedge between the centre and the two notches; the five wedges together
            // form the star's body.
            Triangle(ref image, c, side1, side2, color);
        }
    }

    // Corners in one winding (clockwise on the image) so every triangle is filled the same way.
    private static void Triangle(ref Image image, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Twice the signed area of the triangle. Swapping two corners flips its sign but not the
        // area covered, so callers may pass corners in any order and cross ends up zero or
        // negative. The bolt's lower half gives 32 * 54 = 1728 and is swapped; the play symbol
        // gives -2688 and stays.
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross > 0)
        {
            (b, c) = (c, b);
        }

        Raylib.ImageDrawTriangle(ref image, a, b, c, color);
    }
}
