using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>
/// Opacity and input switches for a whole subtree. Values multiply (alpha) or combine (a non-interactable
/// or non-blocking group anywhere above wins) down the hierarchy, up to a group that ignores its parents.
/// A disabled group has no effect. Graphics under a group that does not block raycasts let the pointer
/// through; widgets under a non-interactable group still catch it but do not react.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above from applying to this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The product of the alphas of the enabled groups on <paramref name="entity"/> and above it.</summary>
    public static float EffectiveAlpha(Entity entity)
    {
        var a = 1f;
        for (var e = entity; e != null; e = e.Parent)
        {
            if (Find(e) is { } g)
            {
                a *= g.alpha;
                if (g.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return a;
    }

    /// <summary>False when an enabled group on <paramref name="entity"/> or above it is not interactable.</summary>
    public static bool AllowsInteraction(Entity entity)
    {
        for (var e = entity; e != null; e = e.Parent)
        {
            if (Find(e) is { } g)
            {
                if (!g.Interactable)
                {
                    return false;
                }

                if (g.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return true;
    }

    /// <summary>False when an enabled group on <paramref name="entity"/> or above it lets the pointer through.</summary>
    public static bool AllowsRaycasts(Entity entity)
    {
        for (var e = entity; e != null; e = e.Parent)
        {
            if (Find(e) is { } g)
            {
                if (!g.BlocksRaycasts)
                {
                    return false;
                }

                if (g.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return true;
    }

    /// <summary>The enabled canvas group on the entity itself, if any.</summary>
    public static CanvasGroup? Find(Entity e)
    {
        var components = e.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup g && g.Enabled && !g.IsDestroyPendingSelf)
            {
                return g;
            }
        }

        return null;
    }
}
