using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

public sealed partial class RectTransform
{
    private bool bound;
    private bool anchoredAuthored;
    private int syncedVersion;
    private Vector2 lastReference;
    private Entity? lastParent;

    /// <summary>The size the element had before a layout group first arranged it (its natural size).</summary>
    public Vector2? AuthoredSize { get; private set; }

    /// <summary>The point of the parent's rectangle the anchored position is measured from (in the parent's space).</summary>
    public Vector2 AnchorReference()
    {
        if (ParentRect is not { } parent)
        {
            return Vector2.Zero;
        }

        var r = parent.Rect;
        return r.Min + (r.Size * (anchorMin + ((anchorMax - anchorMin) * pivot)));
    }

    /// <summary>
    /// Brings the entity's local position up to date with the anchored position and the parent's current
    /// size. Layout passes call it every frame; reading positions through this class calls it on demand.
    /// </summary>
    public void Sync()
    {
        if (!Live)
        {
            return;
        }

        Absorb();
        Commit();
    }

    private bool Live => !IsDestroyed;

    // Takes a local position written from outside (tween, Transform.Position, re-parenting) as a move.
    private void Absorb()
    {
        if (!Live)
        {
            return;
        }

        if (!bound)
        {
            Bind();
            return;
        }

        var parent = Entity.Parent;
        if (parent != lastParent)
        {
            // The old anchor reference belongs to the old parent; measure the (kept) position from the new one.
            lastParent = parent;
            lastReference = AnchorReference();
        }

        if (Transform.Version != syncedVersion)
        {
            var local = Transform.LocalPosition;
            anchoredPosition = new Vector2(local.X, local.Y) - lastReference;
            syncedVersion = Transform.Version;
        }
    }

    private void Bind()
    {
        bound = true;
        lastParent = Entity.Parent;
        lastReference = AnchorReference();
        if (!anchoredAuthored)
        {
            // A position placed on the Transform before the rect was first used counts as its anchored position.
            var local = Transform.LocalPosition;
            anchoredPosition = new Vector2(local.X, local.Y) - lastReference;
        }

        syncedVersion = Transform.Version;
        Commit();
    }

    private void Commit()
    {
        if (!Live || !bound)
        {
            return;
        }

        var t = Transform;
        if (IsOverlayRoot(out var canvas))
        {
            // A screen canvas fills the screen: its pivot sits at the centre, unrotated and unscaled.
            var size = canvas.Size;
            anchorMin = anchorMax = pivot = new Vector2(0.5f);
            anchoredPosition = size * 0.5f;
            if (t.LocalRotation != Quaternion.Identity)
            {
                t.LocalRotation = Quaternion.Identity;
            }

            if (t.LocalScale != Vector3.One)
            {
                t.LocalScale = Vector3.One;
            }
        }

        lastReference = AnchorReference();
        var target = lastReference + anchoredPosition;
        var current = t.LocalPosition;
        if (current.X != target.X || current.Y != target.Y)
        {
            t.LocalPosition = new Vector3(target.X, target.Y, current.Z);
        }

        syncedVersion = t.Version;
    }

    internal void RememberAuthoredSize() => AuthoredSize ??= Size;
}
