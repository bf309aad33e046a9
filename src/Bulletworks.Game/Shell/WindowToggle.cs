using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Shell;

/// <summary>Finds the panel toggle that opens and closes a window component: on its entity, else on a direct child.</summary>
public static class WindowToggle
{
    public static PanelToggle? Of(Component? window)
    {
        if (window == null || window.IsDestroyed)
        {
            return null;
        }

        if (window.Entity.GetComponent<PanelToggle>() is { } own)
        {
            return own;
        }

        foreach (var child in window.Entity.Children)
        {
            if (child.GetComponent<PanelToggle>() is { } toggle)
            {
                return toggle;
            }
        }

        return null;
    }

    /// <summary>Whether the window's panel toggle is on (false for a missing window).</summary>
    public static bool IsOn(Component? window) => Of(window)?.IsOn ?? false;
}
