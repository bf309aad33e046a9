/*
 * Computes the sizes and positions of children in a row or column; subclasses only choose the main
 * axis. LayoutChildren first totals the children's minimum, preferred and flexible sizes, turns
 * them into one squeeze factor and one amount of extra space, then sizes each child from those
 * through ChildMain and ChildCross. GetSize reports what the group itself needs, summing along the
 * main axis and taking the largest child across it.
 */
using System.Numerics;

namespace Bulletworks.Engine.UI;

/// <summary>
/// Lines the children up along one axis with <see cref="Spacing"/> between them. Along an axis whose size
/// the group controls, a child gets its preferred size, squeezed towards its minimum when space is short
/// and grown by its flexible share (or evenly, with force-expand) when space is left; along an axis it
/// does not control, a child keeps its own size.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set => SetLayoutValue(ref field, value); }

    public bool ChildControlWidth { get; set => SetLayoutValue(ref field, value); } = true;

    public bool ChildControlHeight { get; set => SetLayoutValue(ref field, value); } = true;

    public bool ChildForceExpandWidth { get; set => SetLayoutValue(ref field, value); }

    public bool ChildForceExpandHeight { get; set => SetLayoutValue(ref field, value); }

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    public override void LayoutChildren(RectTransform self)
    {
        var main = MainAxis;
        var cross = 1 - main;
        var size = self.Size;
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        var available = Axis(inner, main);
        var children = self.Entity.Children;

        float totalMin = 0, totalPreferred = 0, totalFlexible = 0;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsLaidOut(children[i], out var child))
            {
                totalMin += MainSize(child, main, false);
                totalPreferred += MainSize(child, main, true);
                totalFlexible += Flexible(child, main);
                count++;
            }
        }

        if (count == 0)
        {
            return;
        }

        var gaps = Spacing * (count - 1);
        // The squeeze runs from 0 (all at minimum) to 1 (all at preferred). With 160 available,
        // gaps of 10, minimums totalling 100 and preferred sizes totalling 200, it is (160 - 10 -
        // 100) / 100 = 0.5. Below the minimums it stays 0 and the children overflow.
        var squeeze = Controls(main) && available < totalPreferred + gaps
            ? Math.Clamp((available - gaps - totalMin) / Math.Max(1e-4f, totalPreferred - totalMin), 0f, 1f)
            : 1f;
        // Positive only when the preferred sizes fit, so squeezing and growing never happen
        // together.
        var extra = Controls(main) ? Math.Max(0, available - gaps - totalPreferred) : 0f;
        var used = gaps;
        for (var i = 0; i < children.Count; i++)
        {
            if (IsLaidOut(children[i], out var child))
            {
                // Must use the same sizing as the placement loop below, or the aligned start would
                // not match the space the children really take.
                used += ChildMain(child, main, squeeze, extra, totalFlexible);
            }
        }

        // Alignment matters only while space is left over; once flexible children have absorbed
        // it, or the children overflow, the start is 0.
        var start = Math.Max(0, available - used) * (main == 0 ? ChildAlignment.HorizontalFraction() : ChildAlignment.VerticalFraction());
        var pos = start;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsLaidOut(children[i], out var child))
            {
                continue;
            }

            var m = ChildMain(child, main, squeeze, extra, totalFlexible);
            var c = ChildCross(child, cross, Axis(inner, cross));
            // Not limited to zero: a child of 140 in an inner space of 100 with a fraction of 0.5
            // is offset by -20, sticking out equally on both sides.
            var c0 = (Axis(inner, cross) - c) * (cross == 0 ? ChildAlignment.HorizontalFraction() : ChildAlignment.VerticalFraction());
            var x = main == 0 ? Padding.Left + pos : Padding.Left + c0;
            var y = main == 0 ? Padding.Top + c0 : Padding.Top + pos;
            Place(child, x, y, main == 0 ? new Vector2(m, c) : new Vector2(c, m));
            pos += m + Spacing;
        }
    }

    public override float GetSize(RectTransform self, int axis, bool preferred)
    {
        var children = self.Entity.Children;
        float total = 0;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsLaidOut(children[i], out var child))
            {
                continue;
            }

            var s = preferred ? LayoutUtility.GetPreferredSize(child, axis) : LayoutUtility.GetMinSize(child, axis);
            // Along the main axis sizes add up; across it the largest child decides.
            total = axis == MainAxis ? total + s : Math.Max(total, s);
            count++;
        }

        if (axis == MainAxis && count > 1)
        {
            total += Spacing * (count - 1);
        }

        return total + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
    }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool ForceExpand(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private float MainSize(RectTransform child, int axis, bool preferred) =>
        !Controls(axis) ? Axis(child.Size, axis)
        : preferred ? LayoutUtility.GetPreferredSize(child, axis)
        : LayoutUtility.GetMinSize(child, axis);

    private float Flexible(RectTransform child, int axis)
    {
        var f = LayoutUtility.GetFlexibleSize(child, axis);
        // Force-expand raises the weight to at least 1, so children without a flexible size share
        // equally, while one with a weight of 3 still gets three times as much.
        return ForceExpand(axis) ? Math.Max(f, 1f) : f;
    }

    private float ChildMain(RectTransform child, int axis, float squeeze, float extra, float totalFlexible)
    {
        if (!Controls(axis))
        {
            return Axis(child.AuthoredSize ?? child.Size, axis);
        }

        var min = LayoutUtility.GetMinSize(child, axis);
        var size = min + ((LayoutUtility.GetPreferredSize(child, axis) - min) * squeeze);
        // The extra space is split by weight: 90 left over with weights 1 and 2 adds 30 and 60.
        // The check avoids dividing by zero when no child is flexible.
        return totalFlexible > 0 ? size + (extra * Flexible(child, axis) / totalFlexible) : size;
    }

    private float ChildCross(RectTransform child, int axis, float available)
    {
        if (!Controls(axis))
        {
            return Axis(child.AuthoredSize ?? child.Size, axis);
        }

        if (ForceExpand(axis) || LayoutUtility.GetFlexibleSize(child, axis) > 0)
        {
            // A stretched child fills the inner space but never goes below its minimum, even if it
            // then overflows.
            return Math.Max(available, LayoutUtility.GetMinSize(child, axis));
        }

        // The upper bound is raised to the minimum because Math.Clamp throws when its bounds are
        // reversed. With preferred 80 and minimum 30, 50 available gives 50 and 20 available gives
        // 30.
        return Math.Clamp(LayoutUtility.GetPreferredSize(child, axis), LayoutUtility.GetMinSize(child, axis), Math.Max(available, LayoutUtility.GetMinSize(child, axis)));
    }
}
