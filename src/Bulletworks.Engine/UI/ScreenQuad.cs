using System.Numerics;

namespace Bulletworks.Engine.UI;

/// <summary>
/// An element's outline on the screen, in pixels (top-left origin): the corners that are the bottom-left,
/// top-left, top-right and bottom-right of the element. Rotation and world projection can make it any
/// convex quadrilateral.
/// </summary>
public readonly record struct ScreenQuad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    public Vector2 Center => (BottomLeft + TopLeft + TopRight + BottomRight) * 0.25f;

    /// <summary>Length of the bottom edge (the element's width on screen).</summary>
    public float Width => Vector2.Distance(BottomLeft, BottomRight);

    /// <summary>Length of the left edge (the element's height on screen).</summary>
    public float Height => Vector2.Distance(BottomLeft, TopLeft);

    /// <summary>Rotation of the bottom edge in degrees, clockwise on the screen (0 for an unrotated element).</summary>
    public float AngleDegrees => MathF.Atan2(BottomRight.Y - BottomLeft.Y, BottomRight.X - BottomLeft.X) * (180f / MathF.PI);

    /// <summary>True when the element is shown mirrored (a negative scale on one axis).</summary>
    public bool Mirrored => Cross(BottomRight - BottomLeft, TopLeft - BottomLeft) > 0;

    public bool IsEmpty => Width <= 0 && Height <= 0;

    /// <summary>The smallest screen rectangle (x, y = top-left) that holds the quad.</summary>
    public Rect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(BottomLeft, TopLeft), Vector2.Min(TopRight, BottomRight));
            var max = Vector2.Max(Vector2.Max(BottomLeft, TopLeft), Vector2.Max(TopRight, BottomRight));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Whether the point lies inside or on the outline (either winding).</summary>
    public bool Contains(Vector2 p)
    {
        if (IsEmpty)
        {
            return false;
        }

        var a = Cross(TopLeft - BottomLeft, p - BottomLeft);
        var b = Cross(TopRight - TopLeft, p - TopLeft);
        var c = Cross(BottomRight - TopRight, p - TopRight);
        var d = Cross(BottomLeft - BottomRight, p - BottomRight);
        return (a >= 0 && b >= 0 && c >= 0 && d >= 0) || (a <= 0 && b <= 0 && c <= 0 && d <= 0);
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);
}
