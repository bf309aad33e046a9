using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>Inner margins of a layout group, in canvas units.</summary>
public readonly record struct Padding(float Left = 0, float Right = 0, float Top = 0, float Bottom = 0)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}

/// <summary>
/// Arranges the active children of its element (those with a rect transform and no ignoring layout
/// element) inside its rectangle minus <see cref="Padding"/>. Arranged children are anchored to the
/// parent's top-left corner; their pivots are kept. Runs in every layout pass.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController
{
    public Padding Padding { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Where the children sit when they do not fill the space.</summary>
    public TextAnchor ChildAlignment { get; set => SetLayoutValue(ref field, value); } = TextAnchor.UpperLeft;

    public abstract void LayoutChildren(RectTransform self);

    /// <summary>The smallest (<paramref name="preferred"/> false) or the natural size of the group along an axis (0 x, 1 y).</summary>
    public abstract float GetSize(RectTransform self, int axis, bool preferred);

    internal static bool IsLaidOut(Entity child, out RectTransform rect)
    {
        rect = null!;
        if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<RectTransform>() is not { } rt)
        {
            return false;
        }

        if (child.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true })
        {
            return false;
        }

        rect = rt;
        return true;
    }

    /// <summary>Places a child with its top-left corner at (x, y) below-right of the parent's top-left corner.</summary>
    internal static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        child.RememberAuthoredSize();
        var pivot = child.Pivot;
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x + (size.X * pivot.X), -(y + (size.Y * (1f - pivot.Y))));
    }

    internal static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
