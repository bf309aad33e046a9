/*
 * Builds a world-space canvas holding one label, then attaches the script that drives it. Both
 * templates share one build routine, whose coin flag decides the label's inset and alignment,
 * whether a picture is added, and which script receives the label.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Bulletworks.Game.Waves;

/// <summary>Templates of the floating texts: the gold of a defeated enemy (with a coin) and a critical hit.</summary>
public static class FloatingTextTemplates
{
    public static EntityTemplate Gold() => new("MoneyGainedText", root => Build(root, Color.FromHex("#FFD447"), coin: true));

    public static EntityTemplate Critical() => new("CritDamageText", root => Build(root, Color.FromHex("#FF5A4E"), coin: false));

    private static void Build(Entity root, Color colour, bool coin)
    {
        // Brings canvas units down to world units: 260 by 80 becomes 3.12 by 0.96.
        root.Transform.LocalScale = new Vector3(0.012f);
        root.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, SortOrder = 5 }).RectTransform.SizeDelta = new Vector2(260f, 80f);
        var text = root.Scene.CreateEntity("Text", root);
        // The 70 inset keeps the text clear of the coin, which reaches at most 8 + 56 = 64 from
        // the left edge.
        text.AddComponent<RectTransform>().StretchToParent(coin ? 70f : 0f);
        var label = text.AddComponent(new Label
        {
            FontSize = 58f,
            Bold = true,
            Color = colour,
            OutlineColor = Color.FromHex("#3A2A10"),
            OutlineWidth = 4f,
            Alignment = coin ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter,
            Wrap = false,
        });
        if (coin)
        {
            var icon = root.Scene.CreateEntity("Coin", root);
            icon.AddComponent<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(56f, 56f));
            // Untinted: the currency's picture as the top bar shows it (a drop puts its own currency's picture here).
            var coinImage = icon.AddComponent(new Image { Sprite = "Icons/Rewards/gold", RaycastTarget = false });
            // Stays idle until Show is called. Being visible for 1.2 s of a 1.5 s flight, it is
            // put away at 0.8 of the time, where the default InCubic ease has covered about 0.51
            // of the way.
            root.AddComponent(new MoneyGainedTextScript { moneyGainedText = label, icon = coinImage, timeVisible = 1.2f });
        }
        else
        {
            root.AddComponent(new CritDamageTextScript { critDamageText = label });
        }
    }
}
