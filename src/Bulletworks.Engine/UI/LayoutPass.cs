using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>A component that sets its own rect's size (a size fitter) before the rect's position is brought up to date.</summary>
public interface ILayoutSelfController
{
    void LayoutSelf(RectTransform self);
}

/// <summary>A component that arranges the rects of its children (a layout group, a paged view) after its own rect is up to date.</summary>
public interface ILayoutController
{
    void LayoutChildren(RectTransform self);
}

/// <summary>
/// One layout pass over an active UI tree, parents before children: each element's self controllers run,
/// its position is synced, then its child controllers arrange its children. Inactive subtrees are left
/// as they are and catch up in the first pass after they are shown. Runs without allocating once every
/// entity of the tree has its rect transform.
/// </summary>
internal static class LayoutPass
{
    public static void Run(Entity root) => Visit(root);

    private static void Visit(Entity e)
    {
        if (!e.ActiveSelf || e.IsDestroyed)
        {
            return;
        }

        // Every entity of a canvas tree is a rectangle; a plain entity placed in one becomes one here.
        var rt = e.GetComponent<RectTransform>() ?? e.AddComponent<RectTransform>();
        var components = e.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutSelfController self && components[i].Enabled)
            {
                Guard(e, self, rt, null);
            }
        }

        rt.Sync();
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController controller && components[i].Enabled)
            {
                Guard(e, null, rt, controller);
            }
        }

        var children = e.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i]);
        }
    }

    // A controller that throws is logged; the rest of the layout goes on.
    private static void Guard(Entity e, ILayoutSelfController? self, RectTransform rt, ILayoutController? controller)
    {
        try
        {
            self?.LayoutSelf(rt);
            controller?.LayoutChildren(rt);
        }
        catch (Exception ex)
        {
            e.World.Host.Log.Exception(ex, $"Layout of '{e.Name}'");
        }
    }
}
