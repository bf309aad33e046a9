using System.Numerics;

namespace Bulletworks.Engine.UI;

public sealed partial class RectTransform
{
    /// <summary>Fills the parent, inset by the given margins.</summary>
    public void StretchToParent(float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        MarkLayoutDirty();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        Pivot = new Vector2(0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
    }

    /// <summary>Anchors and pivot at one point of the parent (0..1), then a position and size there.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotPoint = null)
    {
        MarkLayoutDirty();
        anchorMin = anchor;
        anchorMax = anchor;
        Pivot = pivotPoint ?? anchor;
        sizeDelta = size;
        AnchoredPosition = position;
    }

    /// <summary>Sets the size to <paramref name="size"/>, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Vector2 size) => SizeDelta = size - (ParentSize() * (anchorMax - anchorMin));
}
