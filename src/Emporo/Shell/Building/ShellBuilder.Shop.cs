/*
 * Lays out three crate cards and a note on the shop page, then hands each card's labels and button
 * to the Shop component along with its price and currency. Cards are built in one loop and
 * collected in an array, whose positions decide which crate's fields they fill. Fit, the shrinking
 * rule for one-line labels, also serves the list rows, tabs, options buttons, pop-up and
 * confirmation captions.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;

namespace Emporo.Shell.Building;

public static partial class ShellBuilder
{
    private static void BuildShopPage(Entity page, Shell shell, ShellContent content)
    {
        var width = 930f;
        var shop = shell.Shop;
        // Cards are 240 high and 270 apart, which leaves a gap of 30; the last one ends at -800
        // and the note below starts at -830.
        var crates = new (string Name, string Icon, float Y)[]
        {
            ("Bronze", "Icons/Emporo/chest1", -20f),
            ("Silver", "Icons/Emporo/chest2", -290f),
            ("Gold", "Icons/Emporo/chest3", -560f),
        };
        // Holds one entry per crate in the order of the array above. The assignments after the
        // loop read it by index, so swapping two crates there would wire bronze's fields to
        // another card.
        var parts = new (Label Title, Label Info, Button Buy, Label Caption)[3];
        for (var i = 0; i < crates.Length; i++)
        {
            var (name, icon, y) = crates[i];
            var card = Card(page, name + "Crate", new Vector2(0f, y), new Vector2(width, 240f)).Entity;
            Icon(card, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(30f, 0f), 170f);
            // Title, info and buy caption stay empty here; only their places and styles are set.
            var title = Text(card, "Title", "", new Vector2(0f, 0.5f), new Vector2(225f, 40f), new Vector2(410f, 70f), 38f, bold: true, alignment: TextAnchor.MiddleLeft);
            Fit(title, 24f);
            var info = Text(card, "Info", "", new Vector2(0f, 0.5f), new Vector2(225f, -40f), new Vector2(410f, 60f), 32f, alignment: TextAnchor.MiddleLeft, colour: UiPalette.TextMuted);
            var buy = ShellButton(card, "Buy", "", new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(260f, 120f));
            var caption = buy.Entity.Find("Text")!.GetComponent<Label>()!;
            Fit(caption, 22f);
            caption.Entity.GetComponent<RectTransform>()!.StretchToParent(16, 16, 8, 8);
            parts[i] = (title, info, buy, caption);
        }

        Text(page, "Note", "Crates are paid in gems and hold cash. Gems come from the hourly bonus, the daily streak, level-ups and achievements.", new Vector2(0.5f, 1f), new Vector2(0f, -830f), new Vector2(880f, 150f), 32f, colour: UiPalette.TextMuted);
        (shop.Bronze_TitleText, shop.Bronze_InfoText, shop.Bronze_Button, shop.Bronze_ButtonText) = parts[0];
        (shop.Silver_TitleText, shop.Silver_InfoText, shop.Silver_Button, shop.Silver_ButtonText) = parts[1];
        (shop.Gold_TitleText, shop.Gold_InfoText, shop.Gold_Button, shop.Gold_ButtonText) = parts[2];
        // All three crates are paid for in the same currency, the content's gems.
        shop.BronzeLootCratePurchaseCurrency = shop.SilverLootCratePurchaseCurrency = shop.GoldLootCratePurchaseCurrency = content.Gems;
        shop.BronzeLootCost = content.BronzeCost;
        shop.SilverLootCost = content.SilverCost;
        shop.GoldLootCost = content.GoldCost;
    }

    /// <summary>Lets a one-line label shrink down to <paramref name="min"/> rather than wrap or spill.</summary>
    private static void Fit(Label label, float min)
    {
        label.Wrap = false;
        label.AutoSize = true;
        // The present size becomes the ceiling, so set FontSize before calling Fit and keep min at
        // or below it. A 38 point title fitted with 24 can shrink to 24 but never grows past 38.
        label.MaxFontSize = label.FontSize;
        label.MinFontSize = min;
    }
}
