using System.Numerics;

namespace Bulletworks.Engine.UI;

/// <summary>
/// The sizes a layout group reads from an element: a layout element's values when set, else a nested
/// group's, a label's text, or the size the element had when it was first arranged.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis)
    {
        if (Element(rect) is { } le && le.Min(axis) >= 0)
        {
            return le.Min(axis);
        }

        return rect.Entity.GetComponent<LayoutGroup>() is { Enabled: true } group ? group.GetSize(rect, axis, false) : 0f;
    }

    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        var min = GetMinSize(rect, axis);
        if (Element(rect) is { } le && le.Preferred(axis) >= 0)
        {
            return Math.Max(min, le.Preferred(axis));
        }

        if (rect.Entity.GetComponent<LayoutGroup>() is { Enabled: true } group)
        {
            return Math.Max(min, group.GetSize(rect, axis, true));
        }

        if (rect.Entity.GetComponent<Label>() is { Enabled: true } label)
        {
            return Math.Max(min, axis == 0 ? label.PreferredWidth : label.PreferredHeight);
        }

        return Math.Max(min, LayoutGroup.Axis(rect.AuthoredSize ?? rect.Size, axis));
    }

    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        Element(rect) is { } le && le.Flexible(axis) >= 0 ? le.Flexible(axis) : 0f;

    public static Vector2 GetPreferredSize(RectTransform rect) => new(GetPreferredSize(rect, 0), GetPreferredSize(rect, 1));

    private static LayoutElement? Element(RectTransform rect) =>
        rect.Entity.GetComponent<LayoutElement>() is { Enabled: true } le ? le : null;
}
