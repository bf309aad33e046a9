using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Scenes;

internal static partial class UiBuild
{
    /// <summary>The backdrop that dims the screen behind a window.</summary>
    private static readonly Color DimColour = Color.FromHex("#050A14C8");

    /// <summary>
    /// A full-screen window: an always-active holder (where the window's component goes, so its set-up runs) and
    /// under it the window itself, closed at first: a dim backdrop that takes every tap, with a rounded panel in its
    /// middle, opened and closed by its panel toggle; the panel is scaled down when the screen is too small for it.
    /// </summary>
    public static (Entity Holder, PanelToggle Toggle, Image Panel) Window(Entity canvas, string name, Vector2 panelSize)
    {
        var holder = Rect(canvas, name, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        holder.GetComponent<RectTransform>()!.StretchToParent();
        var window = Rect(holder, "Window", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        window.GetComponent<RectTransform>()!.StretchToParent();
        window.AddComponent(new Image { Color = DimColour });
        var toggle = window.AddComponent(new PanelToggle { Duration = 0.18f });
        var panel = Panel(window, "Panel", new Vector2(0.5f), Vector2.Zero, panelSize, UiPalette.Panel, 40f);

        // A panel taller than a wide window's canvas shrinks to fit it, title and close button included.
        panel.Entity.AddComponent<FitInParent>();
        window.SetActive(false);
        return (holder, toggle, panel);
    }

    /// <summary>A window's gold title at the top of its panel.</summary>
    public static Label Title(Entity panel, string text)
    {
        var title = Text(panel, "Title", text, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(700f, 80f), 60f, UiPalette.Gold);
        title.Bold = true;
        return title;
    }

    /// <summary>A bold caption across a window's panel, <paramref name="y"/> below its top.</summary>
    public static Label Section(Entity panel, string name, string text, float y)
    {
        var label = Text(panel, name, text, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(900f, 56f), 40f, UiPalette.Text);
        label.Bold = true;
        return label;
    }

    /// <summary>A pill-shaped button with a bold caption filling it, dark on the main button colour and light on others.</summary>
    public static Button PillButton(Entity parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color colour)
    {
        var image = Panel(parent, name, anchor, position, size, colour, Math.Min(size.X, size.Y) * 0.5f);
        Caption(image.Entity, caption, Math.Min(56f, size.Y * 0.45f), colour == UiPalette.Button ? UiPalette.TextDark : UiPalette.Text);
        return image.Entity.AddComponent<Button>();
    }
}
