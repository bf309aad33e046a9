/*
 * Builds and removes a drop-down's open list as entities under the root canvas. Show creates a
 * transparent blocker over the whole canvas, then the panel with one button row per option. A
 * click on the blocker runs Hide; a click on a row runs Pick, which sets Value and then hides. The
 * list field doubles as the open state that IsExpanded reads.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

public sealed partial class Dropdown
{
    private Entity? list;
    private Entity? blocker;

    /// <summary>The open list ("Dropdown List" under the root canvas, rows "Item 0", "Item 1" …), null when closed.</summary>
    public Entity? List => list;

    /// <summary>Opens the list below the drop-down (above it when there is no room below).</summary>
    public void Show()
    {
        if (IsExpanded || !IsActiveAndEnabled || RectTransform.RootCanvas is not { } canvas)
        {
            return;
        }

        var root = canvas.Entity;
        var scene = root.Scene;
        blocker = scene.CreateEntity("Dropdown Blocker", root);
        blocker.AddComponent<RectTransform>().StretchToParent();
        blocker.AddComponent(new Image { Color = Color.Clear });
        blocker.AddComponent<Button>().OnClick.Add(Hide);

        // The drop-down's corners in the root canvas's own space, measured from its bottom-left corner.
        var rootRect = canvas.RectTransform;
        Matrix4x4.Invert(rootRect.LocalToCanvasMatrix, out var toRoot);
        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.GetWorldCorners(corners);
        var origin = rootRect.Rect.Min;
        var bottomLeft = ToRoot(corners[0], toRoot) - origin;
        var topLeft = ToRoot(corners[1], toRoot) - origin;
        // Corner 3 is the bottom-right, so its x less that of corner 0 is the drop-down's width in
        // root units.
        var width = Math.Max(1f, ToRoot(corners[3], toRoot).X - origin.X - bottomLeft.X);
        var height = Math.Max(1, options.Count) * ItemHeight;
        // Five rows of 90 need 450 units: with the bottom edge at y 400 that gives -50, so the
        // list opens above.
        var below = bottomLeft.Y - height >= 0;
        list = scene.CreateEntity("Dropdown List", root);
        var listRect = list.AddComponent<RectTransform>();
        // The pivot is the panel's top-left, so opening above places that point a full list height
        // over the drop-down's top edge.
        listRect.Place(Vector2.Zero, below ? bottomLeft : topLeft + new Vector2(0, height), new Vector2(width, height), new Vector2(0, 1));
        list.AddComponent(new Image { Color = UiPalette.Panel, CornerRadius = 12f });
        for (var i = 0; i < options.Count; i++)
        {
            AddItem(list, i, width);
        }
    }

    /// <summary>Closes the list (nothing happens when it is closed).</summary>
    public void Hide()
    {
        // Both fields are cleared before anything is destroyed, so a nested Hide finds nothing
        // left to do.
        var l = list;
        var b = blocker;
        list = null;
        blocker = null;
        if (l is { IsAlive: true })
        {
            l.Scene.Destroy(l);
        }

        if (b is { IsAlive: true })
        {
            b.Scene.Destroy(b);
        }
    }

    private static Vector2 ToRoot(Vector3 canvasPoint, in Matrix4x4 toRoot)
    {
        var p = Vector3.Transform(canvasPoint, toRoot);
        return new Vector2(p.X, p.Y);
    }

    private void AddItem(Entity parent, int index, float width)
    {
        var scene = parent.Scene;
        var item = scene.CreateEntity($"Item {index}", parent);
        // Rows hang from the panel's top-left: at a height of 90, row 2 starts at y -180.
        item.AddComponent<RectTransform>().Place(new Vector2(0, 1), new Vector2(0, -index * ItemHeight), new Vector2(width, ItemHeight), new Vector2(0, 1));
        item.AddComponent(new Image { Color = index == value ? UiPalette.PanelLight : Color.Clear, CornerRadius = 10f });
        item.AddComponent<Button>().OnClick.Add(() => Pick(index));

        var text = scene.CreateEntity("Label", item);
        text.AddComponent<RectTransform>().StretchToParent(left: 24, right: 24);
        text.AddComponent(new Label { Text = options[index], FontSize = ItemFontSize, Alignment = TextAnchor.MiddleLeft, Wrap = false });
    }

    private void Pick(int index)
    {
        // Change listeners run while the list is still open. Picking the current option raises no
        // event but still closes it.
        Value = index;
        Hide();
    }
}
