using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Rewards;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Shell.Building;

namespace Bulletworks.Game.Waves.Building;

internal static partial class WavesBuilder
{
    private static readonly Color CardColour = Color.FromHex("#2B3B60");

    /// <summary>
    /// A reward card: a rounded tile with the reward's picture, its amount and its name; in a collection also the
    /// total counting up, with an arrow once it pays for an upgrade; a card of parts explains them when held.
    /// </summary>
    private static EntityTemplate RewardCardTemplate(Vector2 size, Entity canvas, Settings settings) => new("RewardCard", root =>
    {
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, size);
        root.AddComponent(new Image { Color = CardColour, Type = ImageType.Sliced, CornerRadius = 24f, RaycastTarget = false });
        root.AddComponent(new LayoutElement { PreferredWidth = size.X, PreferredHeight = size.Y });
        var group = root.AddComponent<CanvasGroup>();
        var side = Math.Min(size.X * 0.46f, size.Y - 185f);
        var icon = UiBuild.Rect(root, "Icon", new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(side, side));
        var image = icon.AddComponent(new Image { Color = Color.White, PreserveAspect = true, RaycastTarget = false });
        var amount = UiBuild.Text(root, "Amount", "", new Vector2(0.5f, 0f), new Vector2(0f, 62f), new Vector2(size.X - 16f, 60f), 48f, UiPalette.Gold);
        amount.Bold = true;
        amount.Wrap = false;
        var name = UiBuild.Text(root, "Name", "", new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(size.X - 16f, 50f), 30f, UiPalette.TextMuted);
        name.Wrap = false;
        var current = UiBuild.Text(root, "Current", "", new Vector2(0.5f, 0f), new Vector2(0f, 124f), new Vector2(size.X - 16f, 36f), 28f, UiPalette.Text);
        current.Wrap = false;
        current.Entity.SetActive(false);
        var arrow = UiBuild.Line(root, "UpgradeArrow", "▲", new Vector2(0.5f, 1f), new Vector2(side * 0.55f, -14f), new Vector2(48f, 48f), 40f, UiPalette.Positive).Entity;
        arrow.AddComponent<CanvasGroup>();
        arrow.SetActive(false);
        // Parts explain themselves when held: whose they are, how many make a level and where it is bought.
        var mark = UiBuild.Panel(root, "TipMark", new Vector2(0f, 1f), new Vector2(12f, -12f), new Vector2(48f, 48f), UiPalette.PanelBorder, 24f);
        mark.RaycastTarget = false;
        UiBuild.Caption(mark.Entity, "?", 34f, UiPalette.Text);
        mark.Entity.SetActive(false);
        var card = root.AddComponent(new RewardCard { icon = image, amountText = amount, nameText = name, currentText = current, upgradeArrow = arrow, group = group, settings = settings, tipMark = mark.Entity });
        TipBuilder.Explain(root, TipBuilder.CanvasOf(canvas), card.PartsExplanation);
    });
}
