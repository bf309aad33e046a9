/*
 * Lays out one card per crate in a loop, collects each card's labels and button, then hands them
 * to the Shop's fields along with currency and prices. Titles, infos and captions are created
 * empty, because Shop.Setup writes their texts and Subscribe attaches the clicks. Both run from
 * Shop.Start, so the page has to be built before then.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Common;
using static Emporo.Common.MenuUi;

namespace Emporo.Shop.Building;

/// <summary>Builds the shop's page of the menu: the three crates bought with gems.</summary>
public static class ShopBuilder
{
    internal static void BuildPage(Entity page, Emporo.Shop.Shop shop, Currencys gems, float bronzeCost, float silverCost, float goldCost)
    {
        var width = 930f;
        // Y steps by 270 for cards 240 high, leaving 30 between them; the note below continues the
        // step at −830.
        var crates = new (string Name, string Icon, float Y)[]
        {
            ("Bronze", "Icons/Emporo/chest1", -20f),
            ("Silver", "Icons/Emporo/chest2", -290f),
            ("Gold", "Icons/Emporo/chest3", -560f),
        };
        // Filled in the order of crates; the assignments after the loop rely on 0 being bronze, 1
        // silver and 2 gold.
        var parts = new (Label Title, Label Info, Button Buy, Label Caption)[3];
        for (var i = 0; i < crates.Length; i++)
        {
            var (name, icon, y) = crates[i];
            var card = Card(page, name + "Crate", new Vector2(0f, y), new Vector2(width, 240f)).Entity;
            Icon(card, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(30f, 0f), 170f);
            // Icon 170, text 410 and button 260 take 840 of the card's 930, so widening one eats
            // into the 90 left for gaps.
            var title = Text(card, "Title", "", new Vector2(0f, 0.5f), new Vector2(225f, 40f), new Vector2(410f, 70f), 38f, bold: true, alignment: TextAnchor.MiddleLeft);
            Fit(title, 24f);
            var info = Text(card, "Info", "", new Vector2(0f, 0.5f), new Vector2(225f, -40f), new Vector2(410f, 60f), 32f, alignment: TextAnchor.MiddleLeft, colour: UiPalette.TextMuted);
            var buy = ShellButton(card, "Buy", "", new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(260f, 120f));
            // Relies on ShellButton making a child named "Text" that carries a Label; without it
            // this line throws.
            var caption = buy.Entity.Find("Text")!.GetComponent<Label>()!;
            Fit(caption, 22f);
            caption.Entity.GetComponent<RectTransform>()!.StretchToParent(16, 16, 8, 8);
            GreyWhenOutOfUse(buy, caption);
            parts[i] = (title, info, buy, caption);
        }

        Text(page, "Note", "Crates are paid in gems and hold cash. Gems come from the time bonus, the daily streak, level-ups and achievements.", new Vector2(0.5f, 1f), new Vector2(0f, -830f), new Vector2(880f, 150f), 32f, colour: UiPalette.TextMuted);
        (shop.Bronze_TitleText, shop.Bronze_InfoText, shop.Bronze_Button, shop.Bronze_ButtonText) = parts[0];
        (shop.Silver_TitleText, shop.Silver_InfoText, shop.Silver_Button, shop.Silver_ButtonText) = parts[1];
        (shop.Gold_TitleText, shop.Gold_InfoText, shop.Gold_Button, shop.Gold_ButtonText) = parts[2];
        // All three crates share one currency, and Setup words the price on each button from its
        // WholeNumbers, Symbol and Name.
        shop.BronzeLootCratePurchaseCurrency = shop.SilverLootCratePurchaseCurrency = shop.GoldLootCratePurchaseCurrency = gems;
        shop.BronzeLootCost = bronzeCost;
        shop.SilverLootCost = silverCost;
        shop.GoldLootCost = goldCost;
    }
}
