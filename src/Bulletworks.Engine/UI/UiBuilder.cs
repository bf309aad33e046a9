using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.UI;

/// <summary>
/// Shorthands for building UI trees in scene code, in the palette's look. Every method creates one entity
/// (with its children) under <c>parent</c> and returns the main component so fields can be set right away.
/// Sizes and positions are canvas units.
/// </summary>
public static class UiBuilder
{
    /// <summary>A screen canvas (root entity) with the game's reference resolution.</summary>
    public static Canvas Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var e = scene.CreateEntity(name);
        var canvas = e.AddComponent(new Canvas { SortOrder = sortOrder });
        _ = canvas.RectTransform;
        return canvas;
    }

    /// <summary>A bare rectangle with anchor and pivot at one point of the parent.</summary>
    public static RectTransform Rect(Entity parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rt = parent.Scene.CreateEntity(name, parent).AddComponent<RectTransform>();
        rt.Place(anchor, position, size, pivot);
        return rt;
    }

    /// <summary>A rectangle filling the parent, inset by the margins.</summary>
    public static RectTransform Stretch(Entity parent, string name, float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        var rt = parent.Scene.CreateEntity(name, parent).AddComponent<RectTransform>();
        rt.StretchToParent(left, right, top, bottom);
        return rt;
    }

    /// <summary>A rounded panel at a point of the parent.</summary>
    public static Image Panel(Entity parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null, float cornerRadius = 32f)
    {
        var rt = Rect(parent, name, anchor, position, size);
        return rt.Entity.AddComponent(new Image { Color = color ?? UiPalette.Panel, CornerRadius = cornerRadius });
    }

    /// <summary>A window: a panel centred on the parent with a panel toggle, starting closed.</summary>
    public static PanelToggle Window(Entity parent, string name, Vector2 size)
    {
        var panel = Panel(parent, name, new Vector2(0.5f), Vector2.Zero, size);
        var toggle = panel.Entity.AddComponent<PanelToggle>();
        panel.Entity.SetActive(false);
        return toggle;
    }

    /// <summary>A label filling a new rectangle at a point of the parent.</summary>
    public static Label Label(Entity parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 40f, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rt = Rect(parent, name, anchor, position, size);
        return rt.Entity.AddComponent(new Label { Text = text, FontSize = fontSize, Alignment = alignment });
    }

    /// <summary>A rounded button with a bold caption child named "Text".</summary>
    public static Button Button(Entity parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Action? onClick = null)
    {
        var rt = Rect(parent, name, anchor, position, size);
        rt.Entity.AddComponent(new Image { Color = UiPalette.Button, CornerRadius = Math.Min(28f, size.Y / 3f) });
        var button = rt.Entity.AddComponent<Button>();
        var text = Stretch(rt.Entity, "Text", 12, 12);
        text.Entity.AddComponent(new Label { Text = caption, FontSize = Math.Min(48f, size.Y * 0.42f), Bold = true, Color = UiPalette.TextDark, Wrap = false });
        if (onClick != null)
        {
            button.OnClick.Add(onClick);
        }

        return button;
    }

    /// <summary>A slider drawn in the default look (track, fill and knob).</summary>
    public static Slider Slider(Entity parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float min = 0f, float max = 1f)
    {
        var rt = Rect(parent, name, anchor, position, size);
        rt.Entity.AddComponent(new Image { Color = Color.Clear });
        return rt.Entity.AddComponent(new Slider { MaxValue = max, MinValue = min });
    }

    /// <summary>A check box with a caption, optionally in a group.</summary>
    public static Toggle Toggle(Entity parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, ToggleGroup? group = null)
    {
        var rt = Rect(parent, name, anchor, position, size);
        rt.Entity.AddComponent(new Image { Color = Color.Clear });
        var toggle = rt.Entity.AddComponent<Toggle>();
        var text = Stretch(rt.Entity, "Text", size.Y);
        text.Entity.AddComponent(new Label { Text = caption, FontSize = Math.Min(40f, size.Y * 0.5f), Alignment = TextAnchor.MiddleLeft });
        toggle.Group = group;
        return toggle;
    }

    /// <summary>A drop-down with the given options, in the default look.</summary>
    public static Dropdown Dropdown(Entity parent, string name, Vector2 anchor, Vector2 position, Vector2 size, params string[] options)
    {
        var rt = Rect(parent, name, anchor, position, size);
        rt.Entity.AddComponent(new Image { Color = UiPalette.PanelLight, CornerRadius = 16f });
        var dropdown = rt.Entity.AddComponent<Dropdown>();
        dropdown.AddOptions(options);
        return dropdown;
    }

    /// <summary>A paged view clipped to its rectangle, with an empty "Content" to put the pages in.</summary>
    public static PagedScrollView Pages(Entity parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = Rect(parent, name, anchor, position, size);
        rt.Entity.AddComponent(new Image { Color = Color.Clear });
        rt.Entity.AddComponent<RectMask>();
        var content = Rect(rt.Entity, "Content", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        return rt.Entity.AddComponent(new PagedScrollView { Content = content });
    }
}
