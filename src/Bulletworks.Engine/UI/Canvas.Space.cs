using System.Numerics;

namespace Bulletworks.Engine.UI;

public sealed partial class Canvas
{
    /// <summary>A screen position (pixels, top-left origin) in canvas units (bottom-left origin, y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var size = Host.Input.ScreenSize;
        var scale = ScaleFor(size);
        return new Vector2(screen.X / scale, (size.Y - screen.Y) / scale);
    }

    /// <summary>A canvas position (canvas units, bottom-left origin) on the screen (pixels, top-left origin).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        var size = Host.Input.ScreenSize;
        var scale = ScaleFor(size);
        return new Vector2(canvas.X * scale, size.Y - (canvas.Y * scale));
    }

    /// <summary>
    /// Canvas-space points (world points for a world canvas) on the screen. False when a world canvas has
    /// no main camera or a point lies behind it.
    /// </summary>
    public bool ToScreen(ReadOnlySpan<Vector3> points, Span<Vector2> screen)
    {
        if (RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
        {
            for (var i = 0; i < points.Length; i++)
            {
                screen[i] = CanvasToScreen(new Vector2(points[i].X, points[i].Y));
            }

            return true;
        }

        return Host.Events.MainCamera is { } camera && RectTransform.Project(camera, Host.Input.ScreenSize, points, screen);
    }

    /// <summary>Brings every rect of this canvas up to date: size fitters, layout groups, then positions.</summary>
    public void UpdateLayout() => LayoutPass.Run(Entity);

    /// <summary>Runs the layout pass when something below changed since the last one.</summary>
    internal void UpdateLayoutIfDirty()
    {
        if (!layoutDirty)
        {
            return;
        }

        // Cleared first: what the pass itself changes marks it again, so a layout that takes more than one
        // pass to settle keeps running until it has.
        layoutDirty = false;
        UpdateLayout();
    }
}
