using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Tokens.Building;

namespace Bulletworks.Game.Shop.Building;

internal static partial class ShopBuilder
{
    /// <summary>
    /// One category card of the shop: the header (its first child's first child is the title the category button
    /// shows) with the group's timer, and the group's slots one under the other.
    /// </summary>
    private static ShopGroupSlot BuildShopGroup(MainSceneContext ctx, Entity content, ShopGroupLayout layout, int index)
    {
        var card = UiBuild.Rect(content, layout.Type + "Group", new Vector2(0f, 0.5f), new Vector2(index * (ShopCardWidth + ShopCardGap), 0f), new Vector2(ShopCardWidth, ShopCardHeight));
        var header = UiBuild.Panel(card, "Header", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(ShopCardWidth, 100f), UiPalette.PanelLight, 30f).Entity;
        UiBuild.Line(header, "Title", layout.Title, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(520f, 80f), 50f, UiPalette.Gold, TextAnchor.MiddleLeft);
        UiBuild.Line(header, "NewIn", "NEW IN", new Vector2(1f, 0.5f), new Vector2(-250f, 0f), new Vector2(200f, 60f), 32f, UiPalette.TextMuted, TextAnchor.MiddleRight);
        var timer = UiBuild.Line(header, "Timer", "00:00:00", new Vector2(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(220f, 70f), 42f, UiPalette.Text, TextAnchor.MiddleRight);
        var group = card.AddComponent(new ShopGroupSlot { slotType = layout.Type, timerText = timer });

        var height = (ShopCardHeight - 130f - (20f * (layout.Slots - 1))) / layout.Slots;
        height = Math.Min(height, layout.Kind == ShopSlotKind.Offer ? 1200f : layout.Kind == ShopSlotKind.Boss ? 560f : 380f);
        for (var i = 0; i < layout.Slots; i++)
        {
            var y = -130f - (i * (height + 20f));
            var spot = UiBuild.Panel(card, $"Slot{i + 1}", new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(940f, height), UiPalette.PanelLight, 34f).Entity;
            group.slots.Add(layout.Kind switch
            {
                ShopSlotKind.Offer => OfferSlot(ctx, spot),
                ShopSlotKind.Boss => BossSlot(ctx, spot, i),
                ShopSlotKind.Cash => CashSlot(spot),
                ShopSlotKind.Bullet => BulletSlot(spot),
                _ => TokenPackSlot(spot),
            });
        }

        return group;
    }

    /// <summary>The parts every shop slot has: the buy button with its token and video marks and count, the progress bar and the discount badge.</summary>
    private static T WithBuyParts<T>(Entity slot, T shopSlot, Vector2 anchor, Vector2 position, Vector2 size)
        where T : ShopSlot
    {
        var buy = UiBuild.Button(slot, "BuyButton", anchor, position, size, UiPalette.Positive, string.Empty, 0f, UiPalette.TextDark, size.Y / 2f);
        TokensBuilder.TokenButtonLook(buy);
        var marks = UiBuild.Rect(buy.Entity, "Marks", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(size.Y - 30f, size.Y - 30f));
        var token = UiBuild.Icon(marks, "Token", "Icons/Rewards/token", new Vector2(0.5f), Vector2.Zero, size.Y - 30f).Entity;
        var ad = UiBuild.Icon(marks, "Ad", "Icons/UI/play", new Vector2(0.5f), Vector2.Zero, size.Y - 30f).Entity;
        ad.SetActive(false);
        var price = UiBuild.Line(buy.Entity, "Price", "0/0", new Vector2(1f, 0.5f), new Vector2(-22f, 0f), new Vector2(size.X - size.Y - 20f, size.Y - 16f), Math.Min(52f, size.Y * 0.45f), UiPalette.TextDark, TextAnchor.MiddleRight);

        // "NEEDS VIDEOS" and "2 MORE TOKENS" are longer than a count: they shrink to fit the button.
        price.AutoSize = true;
        price.MinFontSize = 24f;
        price.MaxFontSize = Math.Min(52f, size.Y * 0.45f);
        // The bar runs under a button placed by its middle, over one placed by its bottom.
        var barShift = anchor.Y < 0.5f ? size.Y + 22f : -(size.Y / 2f) - 26f;
        var barX = anchor.X > 0.5f ? -20f : anchor.X < 0.5f ? 20f : 0f;
        var bar = UiBuild.Bar(slot, "Progress", anchor, position + new Vector2(barX, barShift), new Vector2(size.X - 40f, 16f), UiPalette.Track, UiPalette.Token);
        var badge = UiBuild.Panel(slot, "Discount", new Vector2(1f, 1f), new Vector2(-18f, -18f), new Vector2(170f, 64f), UiPalette.Negative, 32f);
        badge.RaycastTarget = false;
        var discount = UiBuild.Caption(badge.Entity, string.Empty, 36f, UiPalette.Text);
        badge.Entity.SetActive(false);
        shopSlot.buyButton = buy;
        shopSlot.priceText = price;
        shopSlot.tokenImage = token;
        shopSlot.adImage = ad;
        shopSlot.slider = bar;
        shopSlot.discountText = discount;
        return slot.AddComponent(shopSlot);
    }
}
