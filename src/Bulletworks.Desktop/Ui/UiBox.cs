using System.Numerics;
using Bulletworks.Engine.UI;

namespace Bulletworks.Desktop.Ui;

/// <summary>
/// Where an element lands on the screen: its centre, its size in pixels, its rotation and whether it is
/// mirrored, and how many pixels one canvas unit covers there (for corner radii and font sizes).
/// </summary>
internal readonly record struct UiBox(Vector2 Center, float Width, float Height, float Angle, bool Mirrored, float PixelsPerUnit, Rect Bounds)
{
    /// <summary>True when the element can be drawn straight into screen coordinates (no rotation, no mirror).</summary>
    public bool IsAxisAligned => MathF.Abs(Angle) < 0.01f && !Mirrored;

    public static UiBox From(in ScreenQuad quad, Rect rect)
    {
        var width = quad.Width;
        var height = quad.Height;
        var ppu = rect.Height > 1e-4f ? height / rect.Height : rect.Width > 1e-4f ? width / rect.Width : 1f;
        return new UiBox(quad.Center, width, height, quad.AngleDegrees, quad.Mirrored, ppu, quad.Bounds);
    }
}
