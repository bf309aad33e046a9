using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Emporo.Common;

/// <summary>The shop's look: its colours and the few widget shapes its screen is made of, placed from the top-left of their parent.</summary>
internal static class Ui
{
    public static readonly Color Board = Color.FromHex("#213047");
    public static readonly Color Card = Color.FromHex("#F7F1E3");
    public static readonly Color CardInk = Color.FromHex("#23304A");
    public static readonly Color Muted = Color.FromHex("#6B7489");
    public static readonly Color Buy = Color.FromHex("#2E9E5B");
    public static readonly Color Collect = Color.FromHex("#F2A93B");
    public static readonly Color Upgrade = Color.FromHex("#3C7DD9");
    public static readonly Color Gem = Color.FromHex("#8E5BE8");
    public static readonly Color Track = Color.FromHex("#D9D0BC");
    public static readonly Color White = Color.FromHex("#FFFFFF");
    public static readonly Color Locked = Color.FromHex("#E9E1CF");

    public static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>How a button on the dark strips looks while it cannot be pressed: a flat grey, whatever its colour.</summary>
    public static readonly Color OutOfUse = new(0.40f, 0.43f, 0.50f, 0.85f);

    /// <summary>A rounded panel whose top-left corner sits at <paramref name="position"/> (y downwards negative).</summary>
    public static Image Panel(Entity parent, string name, Vector2 position, Vector2 size, Color colour, float radius = 24f) =>
        UiBuilder.Panel(parent, name, TopLeft, position, size, colour, radius);

    public static Label Text(Entity parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color colour, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false)
    {
        var label = UiBuilder.Label(parent, name, text, TopLeft, position, size, fontSize, alignment);
        label.Color = colour;
        label.Bold = bold;
        label.Wrap = false;
        label.AutoSize = true;
        label.MaxFontSize = fontSize;
        label.MinFontSize = Math.Min(fontSize, 24f);
        return label;
    }

    /// <summary>A button with a bold caption that shrinks to fit; returns the button and its caption.</summary>
    public static (Button Button, Label Caption) Button(Entity parent, string name, string caption, Vector2 position, Vector2 size, Color colour, float fontSize = 34f)
    {
        var button = UiBuilder.Button(parent, name, caption, TopLeft, position, size);
        var image = button.Entity.GetComponent<Image>()!;
        image.Color = colour;
        image.CornerRadius = Math.Min(22f, size.Y / 3f);
        var label = button.Entity.Find("Text")!.GetComponent<Label>()!;
        label.Color = White;
        label.AutoSize = true;
        label.MaxFontSize = fontSize;
        label.MinFontSize = 16f;
        return (button, label);
    }

    /// <summary>
    /// Gives a button on a dark strip its colour through its tint rather than its picture, so that while it
    /// cannot be pressed it is drawn in <see cref="OutOfUse"/> grey instead of a darker shade of its colour
    /// (which reads as a button that works).
    /// </summary>
    public static void GreysOutOfUse(Button button, Color colour)
    {
        button.Entity.GetComponent<Image>()!.Color = White;
        button.Colors = new ColorBlock(colour, Scaled(colour, 1.12f), Scaled(colour, 0.8f), OutOfUse);
    }

    private static Color Scaled(Color c, float f) => new(Math.Min(1f, c.R * f), Math.Min(1f, c.G * f), Math.Min(1f, c.B * f), c.A);

    /// <summary>A filled bar: a track and a fill image (0..1) on top.</summary>
    public static Image Bar(Entity parent, string name, Vector2 position, Vector2 size, Color track, Color fill)
    {
        var back = Panel(parent, name, position, size, track, size.Y / 2f);
        var bar = UiBuilder.Stretch(back.Entity, "Fill", 4, 4, 4, 4).Entity.AddComponent(new Image
        {
            Color = fill,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            CornerRadius = (size.Y / 2f) - 4f,
            RaycastTarget = false,
        });
        bar.FillAmount = 0;
        return bar;
    }

    public static Image Icon(Entity parent, string name, string? sprite, Vector2 position, float size)
    {
        var image = Panel(parent, name, position, new Vector2(size), White, size / 2f);
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }
}
