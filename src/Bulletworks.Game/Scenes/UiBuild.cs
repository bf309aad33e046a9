using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Scenes;

/// <summary>
/// The game's one set of widget builders, for every scene's interface on the portrait 1080×1920 canvas (y up, units
/// of the canvas), on top of the engine's interface components. Most place an element by the anchor point of its
/// parent (<see cref="Rect"/>, <see cref="Panel"/>, <see cref="Text"/>, <see cref="Line"/>, <see cref="Button"/>);
/// the centred ones place it by its middle (<see cref="Spot"/>, <see cref="Box"/>, <see cref="Words"/>,
/// <see cref="TextButton"/>); windows, dialogs, paged views and bars are built from these.
/// </summary>
internal static partial class UiBuild
{
    public static Entity Canvas(Scene scene, string name = "Canvas")
    {
        var e = scene.CreateEntity(name);
        e.AddComponent(new Canvas { ReferenceResolution = new Vector2(1080, 1920) });
        return e;
    }

    /// <summary>
    /// An element at an offset from the <paramref name="anchor"/> point of its parent (0..1); its own pivot is the
    /// same point unless <paramref name="pivot"/> says otherwise (<see cref="Spot"/> places by the centre).
    /// </summary>
    public static Entity Rect(Entity parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var e = parent.Scene.CreateEntity(name, parent);
        e.AddComponent<RectTransform>().Place(anchor, position, size, pivot);
        return e;
    }

    public static Image Panel(Entity parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour, float cornerRadius = 0f, Vector2? pivot = null) =>
        Rect(parent, name, anchor, position, size, pivot).AddComponent(new Image { Color = colour, Type = ImageType.Sliced, CornerRadius = cornerRadius });

    public static Label Text(Entity parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color colour)
    {
        var e = Rect(parent, name, anchor, position, size);
        return e.AddComponent(new Label { Text = text, FontSize = fontSize, Color = colour });
    }

    /// <summary>A text filling its parent (a button's caption).</summary>
    public static Label Caption(Entity parent, string text, float fontSize, Color colour)
    {
        var e = parent.Scene.CreateEntity("Caption", parent);
        e.AddComponent<RectTransform>().StretchToParent();
        return e.AddComponent(new Label { Text = text, FontSize = fontSize, Color = colour, Bold = true });
    }
}
