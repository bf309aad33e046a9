using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

/// <summary>
/// Keeps a rectangle at fixed fractions of its parent: position (<see cref="u"/>, <see cref="v"/>) and size
/// (<see cref="w"/>, <see cref="h"/>) as fractions of the parent's width and height, measured from the parent's
/// lower-left corner. While enabled it drives the rectangle and re-applies the fractions whenever the parent's
/// size changes.
/// </summary>
public sealed class UVScaler : Component
{
    public float u;
    public float v;
    public float w;
    public float h;
    public bool isDirty;
    public RectTransform? rect;

    /// <summary>True while this component drives the rectangle's position, anchors, size and pivot.</summary>
    public bool rectTracker;

    private Vector2 lastParentSize = new(float.NaN);

    /// <summary>Moves anchors and pivot to the lower-left corner keeping the rectangle in place, and records its fractions.</summary>
    public void Initialize()
    {
        var r = Rect;
        var parent = r.ParentRect?.Size ?? Vector2.Zero;
        if (parent.X <= 0 || parent.Y <= 0)
        {
            return;
        }

        var size = r.Size;
        var lowerLeft = (r.AnchorMin * parent) + r.OffsetMin;
        r.Place(Vector2.Zero, lowerLeft, size, Vector2.Zero);
        u = lowerLeft.X / parent.X;
        v = lowerLeft.Y / parent.Y;
        w = size.X / parent.X;
        h = size.Y / parent.Y;
    }

    protected override void OnEnable()
    {
        isDirty = true;
        rectTracker = true;
    }

    protected override void OnDisable() => rectTracker = false;

    protected override void LateUpdate()
    {
        var parent = Rect.ParentRect?.Size ?? Vector2.Zero;
        if (parent != lastParentSize)
        {
            lastParentSize = parent;
            isDirty = true;
        }

        if (!isDirty)
        {
            return;
        }

        isDirty = false;
        if (IsActiveAndEnabled)
        {
            Rect.Place(Vector2.Zero, new Vector2(parent.X * u, parent.Y * v), new Vector2(parent.X * w, parent.Y * h), Vector2.Zero);
        }
    }

    private RectTransform Rect => rect ??= Entity.GetComponent<RectTransform>() ?? Entity.AddComponent<RectTransform>();
}
