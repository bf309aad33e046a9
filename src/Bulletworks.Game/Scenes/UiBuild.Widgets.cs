using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Scenes;

internal static partial class UiBuild
{
    /// <summary>A rounded button whose own image takes the pressed and disabled tints, with a caption.</summary>
    public static Button Button(Entity parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour, string caption, float fontSize, Color textColour, float radius = 30f)
    {
        var image = Panel(parent, name, anchor, position, size, colour, radius);
        var button = image.Entity.AddComponent(new Button { TargetGraphic = image });
        if (caption.Length > 0)
        {
            Caption(image.Entity, caption, fontSize, textColour).Wrap = false;
        }

        return button;
    }

    /// <summary>A picture by resource path (generated as a badge when the game ships none).</summary>
    public static Image Icon(Entity parent, string name, string sprite, Vector2 anchor, Vector2 position, float size)
    {
        var e = Rect(parent, name, anchor, position, new Vector2(size, size));
        return e.AddComponent(new Image { Sprite = sprite, RaycastTarget = false, PreserveAspect = true });
    }

    /// <summary>A one-line bold text.</summary>
    public static Label Line(Entity parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color colour, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Text(parent, name, text, anchor, position, size, fontSize, colour);
        label.Bold = true;
        label.Wrap = false;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A horizontal bar (a slider that only shows, the player cannot drag it): a rounded track with a fill of <paramref name="fill"/>.</summary>
    public static Slider Bar(Entity parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color track, Color fill, Vector2? pivot = null)
    {
        var back = Panel(parent, name, anchor, position, size, track, size.Y / 2, pivot);
        back.RaycastTarget = false;
        var fillEntity = parent.Scene.CreateEntity("Fill", back.Entity);
        fillEntity.AddComponent<RectTransform>().StretchToParent();
        fillEntity.AddComponent(new Image { Color = fill, Type = ImageType.Sliced, CornerRadius = size.Y / 2, RaycastTarget = false });
        var slider = back.Entity.AddComponent(new Slider { Interactable = false, Colors = ColorBlock.Default with { Disabled = Color.White } });
        slider.FillRect = fillEntity.GetComponent<RectTransform>();
        return slider;
    }
}
