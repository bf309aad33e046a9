using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Scenes;

internal static partial class UiBuild
{
    /// <summary>
    /// A modal window over the whole canvas: a holder entity stretched over <paramref name="canvas"/> (for the
    /// window's component), a shade that dims and blocks what is below (shown and hidden as the window), and a
    /// rounded box of <paramref name="boxSize"/> a little above the middle.
    /// </summary>
    public static (Entity Holder, Entity Shade, Entity Box) Dialog(Entity canvas, string name, Vector2 boxSize)
    {
        var holder = canvas.Scene.CreateEntity(name, canvas);
        holder.AddComponent<RectTransform>().StretchToParent();
        var shade = canvas.Scene.CreateEntity("Panel", holder);
        shade.AddComponent<RectTransform>().StretchToParent();
        shade.AddComponent(new Image { Color = UiPalette.Overlay });
        var box = Panel(shade, "Box", new Vector2(0.5f), new Vector2(0, 80), boxSize, UiPalette.Panel, 48f).Entity;
        box.AddComponent<FitInParent>();
        return (holder, shade, box);
    }
}
