using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Scenes;

namespace Bulletworks.Game.Shell.Building;

/// <summary>The tip bubble of a screen canvas, and the tips that explain a term in it.</summary>
internal static class TipBuilder
{
    public const string LayerName = "Tips";

    /// <summary>The canvas's tip bubble: made hidden the first time it is asked for, the same one afterwards.</summary>
    public static TipBubble BubbleOn(Entity canvas)
    {
        if (canvas.Children.FirstOrDefault(c => c.Name == LayerName)?.GetComponent<TipBubble>() is { } made)
        {
            return made;
        }

        var layer = canvas.Scene.CreateEntity(LayerName, canvas);
        layer.AddComponent<RectTransform>().StretchToParent();
        var panel = UiBuild.Panel(layer, "Bubble", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f), UiPalette.PanelBorder, 24f);
        panel.RaycastTarget = false;
        var text = UiBuild.Text(panel.Entity, "Text", string.Empty, new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 40f), 34f, UiPalette.Text);
        text.Alignment = TextAnchor.MiddleLeft;
        panel.Entity.SetActive(false);
        return layer.AddComponent(new TipBubble { panel = panel.GetComponent<RectTransform>(), label = text });
    }

    /// <summary>The screen canvas an element is drawn on: its furthest ancestor with a canvas (itself when it has none).</summary>
    public static Entity CanvasOf(Entity element)
    {
        var canvas = element;
        for (var e = element; e != null; e = e.Parent)
        {
            if (e.GetComponent<Canvas>() != null)
            {
                canvas = e;
            }
        }

        return canvas;
    }

    /// <summary>
    /// Lets <paramref name="term"/> explain itself in its canvas's bubble with <paramref name="text"/> (read when it
    /// shows); a term without a graphic gets a clear one that catches the pointer.
    /// </summary>
    public static HoldTip Explain(Entity term, Entity canvas, Func<string> text)
    {
        if (term.GetComponent<Graphic>() is { } graphic)
        {
            graphic.RaycastTarget = true;
        }
        else
        {
            term.AddComponent(new Image { Color = Engine.Rendering.Color.Clear });
        }

        return term.AddComponent(new HoldTip { textSource = text, bubble = BubbleOn(canvas) });
    }
}
