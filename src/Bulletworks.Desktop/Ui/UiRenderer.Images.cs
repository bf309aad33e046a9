/*
 * Paints an Image into its box as a plain or textured rectangle, a straight partial fill or a
 * radial fan. DrawImage settles the colour, the picture and its area, then sends a partial
 * Radial360 fill to DrawRadial; the rest goes to DrawRect, after Partial has cut down the area if
 * the fill is partial. The geometry comes from Local, so it must be drawn between BeginBox and
 * EndBox: in a rotated box the coordinates are relative to the box's centre.
 */
using System.Numerics;
using Bulletworks.Engine.UI;
using Raylib_cs;
using Image = Bulletworks.Engine.UI.Image;

namespace Bulletworks.Desktop.Ui;

internal sealed partial class UiRenderer
{
    private const int RadialSegments = 64;

    private void DrawImage(Image image, in UiBox box, float alpha)
    {
        var color = ToRaylib(ColorBlock.Multiply(image.Color, image.TintColor), alpha * image.RenderAlpha);
        if (color.A == 0)
        {
            return;
        }

        var dest = Local(box);
        Texture2D? texture = image.Sprite is { Length: > 0 } path ? icons.Get(path) : null;
        // The picture is fitted before any fill is cut, so the fill amount measures the visible
        // picture and not the empty bands beside it. Without a texture there is no aspect to keep
        // and the whole box is used.
        if (texture is { } fit && image.PreserveAspect)
        {
            dest = Fit(dest, fit.Width / (float)Math.Max(1, fit.Height));
        }

        var radius = image.CornerRadius * box.PixelsPerUnit;
        BeginBox(box);
        if (image.IsPartial && image.FillMethod == FillMethod.Radial360)
        {
            DrawRadial(dest, texture, image, color);
        }
        else
        {
            var (part, source) = image.IsPartial ? Partial(image, dest) : (dest, new Rectangle(0, 0, 1, 1));
            if (part.Width > 0.01f && part.Height > 0.01f)
            {
                DrawRect(part, source, texture, radius, color);
            }
        }

        EndBox(box);
    }

    /// <summary>
    /// The uv rectangle is in fractions of the picture and is scaled to texels here. The radius
    /// shapes plain rectangles only; a texture is drawn with its own corners.
    /// </summary>
    private static void DrawRect(Rectangle dest, Rectangle uv, Texture2D? texture, float radius, Color color)
    {
        if (texture is { } t)
        {
            var source = new Rectangle(uv.X * t.Width, uv.Y * t.Height, uv.Width * t.Width, uv.Height * t.Height);
            Raylib.DrawTexturePro(t, source, dest, Vector2.Zero, 0, color);
        }
        else if (radius > 0.5f)
        {
            // Raylib wants roundness as a share of half the shorter side: radius 10 in a 100 by 40
            // box gives 20 / 40 = 0.5. The cap at 1 stands for fully round ends.
            var roundness = Math.Min(1f, 2f * radius / Math.Max(1f, Math.Min(dest.Width, dest.Height)));
            Raylib.DrawRectangleRounded(dest, roundness, 8, color);
        }
        else
        {
            Raylib.DrawRectangleRec(dest, color);
        }
    }

    // The filled part of a horizontal or vertical fill and the matching part of the picture (0..1).
    private static (Rectangle Part, Rectangle Uv) Partial(Image image, Rectangle r)
    {
        var f = image.FillAmount;
        // With origin 1 the right end is kept: at width 200 and fill 0.25 the part starts 150 in
        // and is 50 wide, with u from 0.75 to 1. Cutting both rectangles alike keeps the picture
        // from being squeezed.
        if (image.FillMethod == FillMethod.Horizontal)
        {
            return image.FillOrigin == 1
                ? (new Rectangle(r.X + (r.Width * (1 - f)), r.Y, r.Width * f, r.Height), new Rectangle(1 - f, 0, f, 1))
                : (new Rectangle(r.X, r.Y, r.Width * f, r.Height), new Rectangle(0, 0, f, 1));
        }

        // Screen y grows downwards, so origin 1 keeps the top edge and other values keep the
        // bottom one.
        return image.FillOrigin == 1
            ? (new Rectangle(r.X, r.Y, r.Width, r.Height * f), new Rectangle(0, 0, 1, f))
            : (new Rectangle(r.X, r.Y + (r.Height * (1 - f)), r.Width, r.Height * f), new Rectangle(0, 1 - f, 1, f));
    }

    // A fan from the centre to the rectangle's outline, turning from the origin side by the fill amount.
    private static void DrawRadial(Rectangle r, Texture2D? texture, Image image, Color color)
    {
        var f = image.FillAmount;
        if (f <= 0)
        {
            return;
        }

        // Angles run clockwise from straight up: 1 starts at the right, 2 at the top, 3 at the
        // left, other values at the bottom.
        var start = image.FillOrigin switch { 1 => 90f, 2 => 0f, 3 => 270f, _ => 180f };
        var sweep = 360f * f * (image.FillClockwise ? 1 : -1);
        // The step count follows the fill, so slices stay about equally fine: 0.25 gives 16 steps
        // of 5.625 degrees.
        var steps = Math.Max(1, (int)MathF.Ceiling(RadialSegments * f));
        var center = new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
        // Quads with a repeated corner, like Raylib's own sectors: the batch stays in its quad mode, which
        // keeps the texture bound (a change of mode would fall back to the default texture).
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var previous = Edge(r, center, start);
        for (var i = 1; i <= steps; i++)
        {
            // Each angle is computed from the start, not added up, so the last step lands on the
            // full sweep without built-up rounding.
            var next = Edge(r, center, start + (sweep * i / steps));
            Vertex(r, center);
            Vertex(r, next);
            Vertex(r, previous);
            Vertex(r, previous);
            previous = next;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // The point of the rectangle's outline in a direction given clockwise from straight up, in degrees.
    private static Vector2 Edge(Rectangle r, Vector2 center, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        // Distance along the direction to the left or right side; sy is the same for top and
        // bottom, and the nearer one is the outline. A component near zero never meets its sides,
        // so it gets a huge distance instead of a division by zero: at 90 degrees in a 200 by 100
        // box, sx = 100 wins.
        var sx = MathF.Abs(dir.X) < 1e-6f ? float.MaxValue : r.Width / 2f / MathF.Abs(dir.X);
        var sy = MathF.Abs(dir.Y) < 1e-6f ? float.MaxValue : r.Height / 2f / MathF.Abs(dir.Y);
        return center + (dir * Math.Min(sx, sy));
    }

    /// <summary>
    /// The texture coordinate must be set before the position, since Rlgl attaches the current one
    /// to each vertex. It is taken from the place within r, so the fan uncovers the picture without
    /// moving it.
    /// </summary>
    private static void Vertex(Rectangle r, Vector2 p)
    {
        Rlgl.TexCoord2f((p.X - r.X) / Math.Max(1e-3f, r.Width), (p.Y - r.Y) / Math.Max(1e-3f, r.Height));
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>
    /// Largest centred rectangle of the given width-to-height ratio: 200 by 100 with aspect 1
    /// becomes 100 by 100, moved 50 to the right.
    /// </summary>
    private static Rectangle Fit(Rectangle r, float aspect)
    {
        if (r.Width / Math.Max(1e-3f, r.Height) > aspect)
        {
            var w = r.Height * aspect;
            return new Rectangle(r.X + ((r.Width - w) / 2f), r.Y, w, r.Height);
        }

        var h = r.Width / aspect;
        return new Rectangle(r.X, r.Y + ((r.Height - h) / 2f), r.Width, h);
    }
}
