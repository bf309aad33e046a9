/*
 * Fills the panels that BuildShopGroup lays out on a category card, with one method for each kind
 * of slot. A method puts its pictures and labels on the panel, creates the slot component that
 * holds references to some of them, and hands both to WithBuyParts, which adds the buy button,
 * progress bar and discount badge and only then attaches the component. Labels created with empty
 * text get none here; their slot component receives them instead.
 */
using System.Globalization;
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Scenes;

namespace Bulletworks.Game.Shop.Building;

internal static partial class ShopBuilder
{
    /// <summary>
    /// Shared by the row slots and the boss slot. WithBuyParts derives the inner parts from it: the
    /// height of 112 gives marks 82 wide, and the price label gets 300 - 112 - 20 = 168, so a
    /// narrower button takes its width straight from the price.
    /// </summary>
    private static readonly Vector2 RowBuySize = new(300f, 112f);
    private static readonly Engine.Rendering.Color BossPortrait = Engine.Rendering.Color.FromHex("#7E5A9B");
    /// <summary>
    /// Measured from the right middle of a row slot. The 14 upwards makes room for the progress
    /// bar, which WithBuyParts puts 112 / 2 + 26 = 82 lower, at 14 - 82 = -68, so button and bar
    /// together sit about centred on the row.
    /// </summary>
    private static readonly Vector2 RowBuyPlace = new(-36f, 14f);

    private static ShopCashSlot CashSlot(Entity slot)
    {
        UiBuild.Icon(slot, "Icon", "Icons/Rewards/gold", new Vector2(0f, 0.5f), new Vector2(36f, 0f), 220f);
        UiBuild.Line(slot, "Name", "GOLD", new Vector2(0f, 0.5f), new Vector2(290f, 70f), new Vector2(330f, 64f), 40f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        // Narrower than the name above it because a long note can stand here: the box ends at 290
        // + 300 = 590, short of the buy button, whose left edge in a 940 wide slot is at 940 - 36
        // - 300 = 604.
        var amount = UiBuild.Line(slot, "Amount", string.Empty, new Vector2(0f, 0.5f), new Vector2(290f, -10f), new Vector2(300f, 96f), 76f, UiPalette.Gold, TextAnchor.MiddleLeft);

        // A figure shows at full size; the note of a pack that waits for the army's damage shrinks to fit.
        amount.AutoSize = true;
        amount.MinFontSize = 28f;
        amount.MaxFontSize = 76f;
        return WithBuyParts(slot, new ShopCashSlot { amountText = amount }, new Vector2(1f, 0.5f), RowBuyPlace, RowBuySize);
    }

    private static ShopTokenSlot TokenPackSlot(Entity slot)
    {
        UiBuild.Icon(slot, "Icon", "Icons/Rewards/token", new Vector2(0f, 0.5f), new Vector2(36f, 0f), 220f);
        UiBuild.Line(slot, "Name", "TOKENS", new Vector2(0f, 0.5f), new Vector2(290f, 70f), new Vector2(330f, 64f), 40f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        var amount = UiBuild.Line(slot, "Amount", string.Empty, new Vector2(0f, 0.5f), new Vector2(290f, -10f), new Vector2(330f, 96f), 76f, UiPalette.Token, TextAnchor.MiddleLeft);
        return WithBuyParts(slot, new ShopTokenSlot { amountText = amount }, new Vector2(1f, 0.5f), RowBuyPlace, RowBuySize);
    }

    private static ShopBulletSlot BulletSlot(Entity slot)
    {
        var image = UiBuild.Icon(slot, "Icon", "Icons/ShopPanel/BulletsSlot/bullet_1", new Vector2(0f, 0.5f), new Vector2(36f, 0f), 220f);
        var name = UiBuild.Line(slot, "Name", string.Empty, new Vector2(0f, 0.5f), new Vector2(290f, 90f), new Vector2(330f, 60f), 40f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        var amount = UiBuild.Line(slot, "Amount", string.Empty, new Vector2(0f, 0.5f), new Vector2(290f, 10f), new Vector2(330f, 96f), 76f, UiPalette.Text, TextAnchor.MiddleLeft);
        var time = UiBuild.Line(slot, "Time", string.Empty, new Vector2(0f, 0.5f), new Vector2(290f, -76f), new Vector2(330f, 56f), 36f, UiPalette.Gold, TextAnchor.MiddleLeft);
        // Starts 396 - 290 = 106 units after the time label, on the same line, so a longer time
        // format or a larger font there needs this note moved too.
        UiBuild.Line(slot, "TimeNote", "OF PRODUCTION", new Vector2(0f, 0.5f), new Vector2(396f, -76f), new Vector2(220f, 56f), 28f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        return WithBuyParts(slot, new ShopBulletSlot { nameText = name, amountText = amount, timeText = time, image = image }, new Vector2(1f, 0.5f), RowBuyPlace, RowBuySize);
    }

    /// <summary>
    /// The index selects the caption and the fight note's number and is also stored in the slot, so
    /// the order of the boss slots on the card has to match the order of the values in the minutes
    /// parameter.
    /// </summary>
    private static ShopBossSlot BossSlot(MainSceneContext ctx, Entity slot, int index)
    {
        var portrait = UiBuild.Panel(slot, "Portrait", new Vector2(0f, 1f), new Vector2(30f, -30f), new Vector2(250f, 250f), BossPortrait, 36f).Entity;
        UiBuild.Line(portrait, "Caption", index == 0 ? "BOSS" : "BIG\nBOSS", new Vector2(0.5f), Vector2.Zero, new Vector2(230f, 220f), index == 0 ? 66f : 60f, UiPalette.Gold).Wrap = true;
        UiBuild.Line(slot, "Name", "SHOP BOSS", new Vector2(0f, 1f), new Vector2(310f, -34f), new Vector2(400f, 64f), 48f, UiPalette.Gold, TextAnchor.MiddleLeft);
        var health = UiBuild.Line(slot, "Health", string.Empty, new Vector2(0f, 1f), new Vector2(310f, -104f), new Vector2(400f, 56f), 40f, UiPalette.Text, TextAnchor.MiddleLeft);
        UiBuild.Line(slot, "Fight", FightNote(ctx.Settings, index), new Vector2(0f, 1f), new Vector2(310f, -164f), new Vector2(420f, 50f), 32f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        UiBuild.Line(slot, "LootLabel", "LOOT", new Vector2(0f, 0f), new Vector2(34f, 150f), new Vector2(200f, 50f), 34f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        var boss = new ShopBossSlot { slotIndex = index, healthText = health };
        for (var i = 0; i < 4; i++)
        {
            // All four pictures start as the gold icon and are added from left to right. With a
            // step of 116 they begin at 30, 146, 262 and 378, so the row ends at 478, clear of the
            // buy button that begins at 604.
            boss.bossRewards.Add(UiBuild.Icon(slot, $"Loot{i + 1}", "Icons/Rewards/gold", new Vector2(0f, 0f), new Vector2(30f + (i * 116f), 36f), 100f));
        }

        // Anchored to the bottom, unlike the row slots, so WithBuyParts puts the progress bar
        // above the button, at 40 + 112 + 22 = 174.
        return WithBuyParts(slot, boss, new Vector2(1f, 0f), new Vector2(-36f, 40f), RowBuySize);
    }

    private static ShopOfferSlot OfferSlot(MainSceneContext ctx, Entity slot)
    {
        UiBuild.Line(slot, "Ribbon", "SPECIAL OFFER", new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(600f, 64f), 44f, UiPalette.Gold);
        var name = UiBuild.Line(slot, "Name", string.Empty, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(860f, 80f), 60f, UiPalette.Text);
        // These three looks and the boost picture share one centre, so only one of them can be
        // shown at a time. The three start hidden by OfferView; the boost picture is not switched
        // off here and has no button of its own.
        var gold = OfferView(slot, "GoldView", "Icons/Rewards/gold");
        var token = OfferView(slot, "TokenView", "Icons/Rewards/token");
        var other = OfferView(slot, "DefaultView", "Icons/Rewards/weapon_1");
        var boost = UiBuild.Icon(slot, "BoostView", "Icons/Rewards/boost_gold", new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), 420f);
        var amount = UiBuild.Line(slot, "Amount", string.Empty, new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(860f, 120f), 96f, UiPalette.Gold);
        var offer = new ShopOfferSlot
        {
            nameText = name,
            amountText = amount,
            goldView = gold.Entity,
            tokenView = token.Entity,
            defaultView = other.Entity,
            defaultImage = other.Entity.Children[0].GetComponent<Image>(),
            boostView = boost,
            boostsTable = ctx.Content.Table("boosts"),
            weaponsTable = ctx.Content.Table("soldier_weapons"),
        };
        // The bar lands at 120 + 140 + 22 = 282 and is 16 high, which keeps it under the amount
        // label at 330.
        return WithBuyParts(slot, offer, new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(460f, 140f));
    }

    // A look of the offer: a large picture on a button that pushes the slot.
    private static Image OfferView(Entity slot, string name, string sprite)
    {
        var back = UiBuild.Panel(slot, name, new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(460f, 460f), UiPalette.Panel, 60f);
        back.Entity.AddComponent(new Button { TargetGraphic = back });
        // Has to remain the panel's first child, because OfferSlot takes the default view's image
        // from Children[0].
        UiBuild.Icon(back.Entity, "Picture", sprite, new Vector2(0.5f), Vector2.Zero, 400f);
        back.Entity.SetActive(false);
        return back;
    }

    // "ABOUT N MIN OF YOUR ARMY'S FIRE"; a parameter that cannot be read leaves the note short.
    private static string FightNote(Settings settings, int index)
    {
        try
        {
            // Read once while the shop is built; the label is not handed to the slot. The format
            // drops a zero decimal, so 12.0 reads "12" and 7.5 reads "7.5", with the separator of
            // the current culture.
            var minutes = settings.GetParam(ShopBossSlot.MinutesParam)[index].ToDouble();
            return string.Format(CultureInfo.CurrentCulture, "ABOUT {0:0.#} MIN OF YOUR ARMY'S FIRE", minutes);
        }
        catch (Exception ex) when (ex is ContentMissingException or FormatException or ArgumentOutOfRangeException or InvalidOperationException or IndexOutOfRangeException)
        {
            // Covers a missing parameter, a value that is no number and a list shorter than the
            // index, so one bad setting costs only the note. Other exceptions still stop the
            // building of the shop.
            return "A TOUGH ONE";
        }
    }
}
