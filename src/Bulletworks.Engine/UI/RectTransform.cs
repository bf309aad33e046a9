using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>
/// The rectangle of a UI element inside its parent's rectangle. Canvas space has y pointing up: anchor
/// (0, 0) is the parent's bottom-left corner and (1, 1) its top-right corner.
///
/// <see cref="AnchorMin"/>/<see cref="AnchorMax"/> mark a region of the parent; <see cref="SizeDelta"/> is
/// how much larger than that region the element is; <see cref="Pivot"/> is the element's own reference
/// point (0..1 over its rectangle) and <see cref="AnchoredPosition"/> places the pivot relative to the
/// anchor point. The entity <see cref="Scenes.Transform"/> carries the result: its local position is
/// derived from the anchored position (and follows the parent when the parent is resized), its local
/// scale and rotation apply as they are. A local position written through the Transform (a tween, a
/// <c>Transform.Position</c> assignment) is taken as a move and read back into the anchored position.
/// </summary>
public sealed partial class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            Absorb();
            Changed(anchorMin != value);
            anchorMin = value;
            Commit();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            Absorb();
            Changed(anchorMax != value);
            anchorMax = value;
            Commit();
        }
    }

    /// <summary>The element's reference point over its own rectangle (0.5, 0.5 = centre).</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            Absorb();
            Changed(pivot != value);
            pivot = value;
            Commit();
        }
    }

    /// <summary>Position of the pivot relative to the anchor reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Absorb();
            return anchoredPosition;
        }

        set
        {
            Absorb();
            anchoredAuthored = true;
            Changed(anchoredPosition != value);
            anchoredPosition = value;
            Commit();
        }
    }

    /// <summary>Size beyond the anchor region; with anchors together it is simply the size.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            Changed(sizeDelta != value);
            sizeDelta = value;
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (sizeDelta * pivot);
        set
        {
            var offset = value - OffsetMin;
            SizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var offset = value - OffsetMax;
            SizeDelta += offset;
            AnchoredPosition += offset * pivot;
        }
    }

    /// <summary>The rectangle in the element's own space (origin at the pivot), in canvas units.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => IsOverlayRoot(out var canvas) ? canvas.Size : (ParentSize() * (anchorMax - anchorMin)) + sizeDelta;

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>
    /// The rect transform of the parent entity. Every entity of a canvas tree is a rectangle: a parent
    /// inside a canvas that has none yet (the canvas itself while its scene is being built, a plain
    /// grouping entity) gets one on first use.
    /// </summary>
    public RectTransform? ParentRect
    {
        get
        {
            var parent = Entity.Parent;
            if (parent == null)
            {
                return null;
            }

            return parent.GetComponent<RectTransform>() ?? (InCanvas(parent) ? parent.AddComponent<RectTransform>() : null);
        }
    }

    /// <summary>The outermost canvas above (or on) this element.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? found = null;
            for (var e = Entity; e != null; e = e.Parent)
            {
                if (e.GetComponent<Canvas>() is { } c)
                {
                    found = c;
                }
            }

            return found;
        }
    }

    internal static bool InCanvas(Entity e)
    {
        for (var x = e; x != null; x = x.Parent)
        {
            if (x.GetComponent<Canvas>() != null)
            {
                return true;
            }
        }

        return false;
    }

    private protected override void OnAttached() => Entity.InLayout = true;

    private void Changed(bool changed)
    {
        if (changed)
        {
            MarkLayoutDirty();
        }
    }

    internal Vector2 ParentSize() => ParentRect is { } parent ? parent.Size : Vector2.Zero;

    internal bool IsOverlayRoot(out Canvas canvas)
    {
        canvas = Entity.GetComponent<Canvas>()!;
        return canvas != null && canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay && canvas.IsRoot;
    }
}
