using System.Numerics;

namespace Bulletworks.Engine.UI;

public sealed partial class ScrollRect
{
    /// <summary>Moves the content (clamped to its bounds when <see cref="Clamped"/>) and reports where it ended up.</summary>
    private Vector2 MoveContentTo(Vector2 anchored)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (Clamped)
        {
            anchored += ClampOffset(anchored - current);
        }

        if (anchored != current)
        {
            content.AnchoredPosition = anchored;
            OnValueChanged.Invoke(anchored, Log);
        }

        return anchored;
    }

    // How far a content moved by `delta` must be pushed back to keep the viewport covered. A content smaller
    // than the viewport keeps its left (horizontal) or top (vertical) edge on the viewport's.
    private Vector2 ClampOffset(Vector2 delta)
    {
        if (!TryBounds(out var view, out var content))
        {
            return Vector2.Zero;
        }

        var min = content.Min + delta;
        var max = content.Max + delta;
        var fix = Vector2.Zero;
        if (content.Width <= view.Width)
        {
            fix.X = view.XMin - min.X;
        }
        else if (min.X > view.XMin)
        {
            fix.X = view.XMin - min.X;
        }
        else if (max.X < view.XMax)
        {
            fix.X = view.XMax - max.X;
        }

        if (content.Height <= view.Height)
        {
            fix.Y = view.YMax - max.Y;
        }
        else if (max.Y < view.YMax)
        {
            fix.Y = view.YMax - max.Y;
        }
        else if (min.Y > view.YMin)
        {
            fix.Y = view.YMin - min.Y;
        }

        return fix;
    }

    // Both rectangles in the viewport's own space.
    private bool TryBounds(out Rect view, out Rect content)
    {
        view = ViewRect.Rect;
        content = default;
        if (!Matrix4x4.Invert(ViewRect.LocalToCanvasMatrix, out var toView))
        {
            return false;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        Content!.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector3.Transform(c, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        content = Rect.FromMinMax(min, max);
        return true;
    }
}
