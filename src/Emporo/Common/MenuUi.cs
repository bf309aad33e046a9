using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Emporo.Common;

/// <summary>The widgets of the menu's pages and pop-ups, in the palette's look, shared by the features' builders.</summary>
internal static class MenuUi
{
    public static readonly Color Ink = Color.FromHex("#1D2433");
    public static readonly Color Money = Color.FromHex("#1E8C4E");
    public static readonly Color Gem = Color.FromHex("#7A3FD0");

    public static Label Text(Entity parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float font, bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter, Color? colour = null)
    {
        var label = UiBuilder.Label(parent, name, text, anchor, position, size, font, alignment);
        label.Bold = bold;
        if (colour is { } c)
        {
            label.Color = c;
        }

        return label;
    }

    /// <summary>A button in the palette's look whose disabled state reads clearly as greyed out.</summary>
    public static Button ShellButton(Entity parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = UiBuilder.Button(parent, name, caption, anchor, position, size);
        button.Colors = ColorBlock.Default with { Disabled = new Color(0.45f, 0.48f, 0.55f, 0.75f) };
        return button;
    }

    /// <summary>
    /// A buy button of a menu page: gold while it can be pressed, grey while it cannot. Whoever switches the
    /// button also sets its caption's colour (<see cref="CaptionFor"/>), dark on gold and light on grey.
    /// </summary>
    public static void GreyWhenOutOfUse(Button button, Label caption)
    {
        Ui.GreysOutOfUse(button, UiPalette.Button);
        caption.Color = CaptionFor(button.Interactable);
    }

    /// <summary>The caption colour of a <see cref="GreyWhenOutOfUse"/> button that can (or cannot) be pressed.</summary>
    public static Color CaptionFor(bool usable) => usable ? UiPalette.TextDark : UiPalette.Text;

    public static Canvas Canvas(Scene scene, string name, int sort) => UiBuilder.Canvas(scene, name, sort);

    public static Image Card(Entity parent, string name, Vector2 position, Vector2 size) =>
        UiBuilder.Panel(parent, name, new Vector2(0.5f, 1f), position, size, UiPalette.PanelLight, 28f);

    public static Image Icon(Entity parent, string name, string sprite, Vector2 anchor, Vector2 position, float size)
    {
        var rt = UiBuilder.Rect(parent, name, anchor, position, new Vector2(size));
        return rt.Entity.AddComponent(new Image { Sprite = sprite, PreserveAspect = true, RaycastTarget = false });
    }

    /// <summary>Lets a one-line label shrink down to <paramref name="min"/> rather than wrap or spill.</summary>
    public static void Fit(Label label, float min)
    {
        label.Wrap = false;
        label.AutoSize = true;
        label.MaxFontSize = label.FontSize;
        label.MinFontSize = min;
    }
}
