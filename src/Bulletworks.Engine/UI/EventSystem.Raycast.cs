using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>
    /// Every UI graphic under a screen position that catches the pointer, topmost first, appended to
    /// <paramref name="results"/>. Returns the topmost (invalid when there is none).
    /// </summary>
    public RaycastResult RaycastAll(Vector2 screen, List<RaycastResult> results) => RaycastUI(screen, results);

    /// <summary>The collider the main camera's ray through a screen position meets first (invalid when none).</summary>
    public RaycastResult RaycastWorld(Vector2 screen)
    {
        if (MainCamera is not { } cam)
        {
            return default;
        }

        try
        {
            var ray = cam.ScreenPointToRay(screen, host.Input.ScreenSize);
            if (host.Physics.Raycast(ray, out var hit, cam.FarClip, cam.CullingMask) && hit.Collider != null && !hit.Collider.IsDestroyed)
            {
                return new RaycastResult(hit.Collider.Entity, null, null, hit, screen);
            }
        }
        catch (Exception ex)
        {
            host.Log.Exception(ex, "World raycast under the pointer");
        }

        return default;
    }

    private RaycastResult RaycastUI(Vector2 screen, List<RaycastResult>? all)
    {
        RaycastResult best = default;
        SortCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot)
            {
                continue;
            }

            if (Hit(canvas.Entity, canvas, screen, true, all, ref best) && all == null)
            {
                return best;
            }
        }

        return best;
    }

    // Depth first in reverse drawing order, so the first graphic found is the one drawn on top.
    private static bool Hit(Entity e, Canvas canvas, Vector2 screen, bool allowed, List<RaycastResult>? all, ref RaycastResult best)
    {
        if (!e.ActiveSelf || e.IsDestroyed)
        {
            return false;
        }

        if (CanvasGroup.Find(e) is { } group)
        {
            allowed = group.IgnoreParentGroups ? group.BlocksRaycasts : allowed && group.BlocksRaycasts;
        }

        if (e.GetComponent<RectMask>() is { Enabled: true } mask && !mask.ContainsScreenPoint(screen))
        {
            // Clipped away: neither the mask's children nor the mask itself are under the pointer here.
            return false;
        }

        var children = e.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (Hit(children[i], canvas, screen, allowed, all, ref best) && all == null)
            {
                return true;
            }
        }

        if (!allowed)
        {
            return false;
        }

        var components = e.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true } g && !g.IsDestroyPendingSelf && g.Raycast(screen))
            {
                var result = new RaycastResult(e, g, canvas, null, screen);
                if (!best.IsValid)
                {
                    best = result;
                }

                if (all == null)
                {
                    return true;
                }

                all.Add(result);
                break;
            }
        }

        return false;
    }
}
