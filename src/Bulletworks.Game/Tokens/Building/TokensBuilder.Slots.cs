using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Scenes;

namespace Bulletworks.Game.Tokens.Building;

internal static partial class TokensBuilder
{
    /// <summary>
    /// Green while it can be pushed; grey, not a dimmer green, when it cannot (no token, no video, nothing to
    /// sell): the tints colour a white button rather than darken a green one.
    /// </summary>
    private static readonly ColorBlock TokenButtonColours = new(
        UiPalette.Positive,
        ColorBlock.Multiply(UiPalette.Positive, ColorBlock.Default.Highlighted),
        ColorBlock.Multiply(UiPalette.Positive, ColorBlock.Default.Pressed),
        Color.FromHex("#6E7894"));

    /// <summary>Gives a token buy button (every slot that takes tokens or a video) its green and grey looks.</summary>
    internal static void TokenButtonLook(Button button)
    {
        button.Colors = TokenButtonColours;
        if (button.TargetGraphic is { } graphic)
        {
            graphic.Color = Color.White;
        }
    }

    /// <summary>
    /// A token buy button: the token mark or the video mark on its left, a caption, the "2/5" count on its right
    /// and, when <paramref name="withBar"/>, a thin bar along its foot from 0 to the price. The slot component is on the
    /// button's own entity.
    /// </summary>
    internal static AdSlot TokenBuyButton(Entity parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string caption, bool withBar = true)
    {
        var image = UiBuild.Panel(parent, name, anchor, position, size, UiPalette.Positive, Math.Min(size.X, size.Y) * 0.5f);
        var button = image.Entity.AddComponent(new Button { TargetGraphic = image });
        TokenButtonLook(button);
        var markSize = size.Y * 0.7f;
        var mark = new Vector2(size.Y * 0.2f, 0);
        var token = UiBuild.Icon(image.Entity, "TokenMark", "Icons/Rewards/token", new Vector2(0, 0.5f), mark, markSize).Entity;
        var video = UiBuild.Icon(image.Entity, "VideoMark", "Icons/UI/video", new Vector2(0, 0.5f), mark, markSize).Entity;
        video.SetActive(false);
        // What the push buys over what it still needs ("BOOST" over "2 MORE TOKENS"), the bar under both.
        var width = size.X - (2.2f * size.Y);
        UiBuild.Line(image.Entity, "Caption", caption, new Vector2(0.5f), new Vector2(size.Y * 0.1f, size.Y * 0.2f), new Vector2(width, size.Y * 0.4f), size.Y * 0.3f, UiPalette.TextDark);
        var countSize = Math.Max(24f, size.Y * 0.24f);
        var count = UiBuild.Line(image.Entity, "Count", "1 TOKEN", new Vector2(0.5f), new Vector2(size.Y * 0.1f, -size.Y * 0.14f), new Vector2(width, Math.Max(size.Y * 0.3f, countSize * 1.2f)), countSize, UiPalette.TextDark);
        count.AutoSize = true;
        count.MinFontSize = 24f;
        count.MaxFontSize = countSize;
        Slider? bar = null;
        if (withBar)
        {
            bar = UiBuild.Bar(image.Entity, "Progress", new Vector2(0.5f, 0), new Vector2(0, size.Y * 0.1f), new Vector2(size.X - (1.8f * size.Y), size.Y * 0.12f), UiPalette.Track, UiPalette.Token);
        }

        return image.Entity.AddComponent(new AdSlot
        {
            buyButton = button,
            priceText = count,
            slider = bar,
            tokenImage = token,
            adImage = video,
        });
    }
}
