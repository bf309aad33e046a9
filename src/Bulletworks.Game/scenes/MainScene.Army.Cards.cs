/*
 * Builds the weapon carousel of the army screen. WeaponCarousel makes a masked view with a content
 * strip, adds a page for each weapon row and has WeaponCard fill it, then puts the scroller on the
 * view. WeaponCard lays out the widgets with placeholder texts and wires them into a
 * WeaponCardPanel, so real names, levels and prices are not set here. The returned cards are in
 * weapon row order.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Army;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    /// <summary>Width of one weapon card's page.</summary>
    internal const float CardPageWidth = 1000f;

    /// <summary>
    /// The weapon carousel: one card per weapon row, one card per page, in a masked strip the player swipes.
    /// </summary>
    internal static (PagedScrollView Scroller, List<WeaponCardPanel> Cards) WeaponCarousel(Entity parent, Vector2 position, ArmyContent content)
    {
        var view = UiBuild.Rect(parent, "Weapons", new Vector2(0.5f, 1f), position, new Vector2(CardPageWidth, 290));
        view.AddComponent(new Image { Color = Color.Clear });
        view.AddComponent<RectMask>();
        var strip = UiBuild.Rect(view, "Content", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var cards = new List<WeaponCardPanel>();
        // A card's place in the list equals its row's index in the weapon data; with no rows the
        // list is empty and the strip has no pages.
        for (var i = 0; i < content.Weapons.data.Count; i++)
        {
            // Every page is created at the same spot, because nothing here spaces them out. The
            // page width must equal the PageWidth given to the scroller below.
            var page = UiBuild.Rect(strip, "Page" + i, Vector2.Zero, Vector2.Zero, new Vector2(CardPageWidth, 290));
            cards.Add(WeaponCard(page, i));
        }

        var scroller = view.AddComponent(new PagedScrollView { Content = strip.GetComponent<RectTransform>(), PageWidth = CardPageWidth });
        return (scroller, cards);
    }

    /// <summary>One weapon card: badge in the weapon's bullet colour, name, level, multiplier, parts and the buy button.</summary>
    private static WeaponCardPanel WeaponCard(Entity page, int index)
    {
        var card = UiBuild.Panel(page, "Card", new Vector2(0.5f), Vector2.Zero, new Vector2(960, 270), UiPalette.PanelLight, 30f).Entity;
        // The modulo lets rows beyond the number of designs reuse the colours from the start;
        // BulletColours needs at least WeaponDesigns entries.
        var colour = Color.FromHex(BulletColours[index % WeaponDesigns]);
        var badge = UiBuild.Panel(card, "Badge", new Vector2(0f, 0.5f), new Vector2(120, 0), new Vector2(190, 190), colour.Scale(0.55f), 40f);
        UiBuild.Panel(badge.Entity, "Round", new Vector2(0.5f), new Vector2(0, 10), new Vector2(54, 110), colour, 27f);
        // Created after the round and as large as the badge, so it covers both while it is shown.
        var lockIcon = UiBuild.Panel(badge.Entity, "Lock", new Vector2(0.5f), Vector2.Zero, new Vector2(190, 190), Color.FromHex("#0B1222C0"), 40f).Entity;
        UiBuild.Text(lockIcon, "Caption", "LOCKED", new Vector2(0.5f), Vector2.Zero, new Vector2(180, 60), 34f, UiPalette.TextMuted).Bold = true;

        // With rectangles placed by their centres, 420 − 200 and 300 − 80 both give a left edge of
        // 220, so the name lines up with the captions below it. Changing a width means moving its
        // centre too.
        var name = UiBuild.Text(card, "Name", string.Empty, new Vector2(0f, 1f), new Vector2(420, -58), new Vector2(400, 70), 50f, UiPalette.Text);
        name.Bold = true;
        name.Alignment = TextAnchor.MiddleLeft;
        UiBuild.Text(card, "LevelCaption", "LEVEL", new Vector2(0f, 0.5f), new Vector2(300, -10), new Vector2(160, 44), 30f, UiPalette.TextMuted).Alignment = TextAnchor.MiddleLeft;
        var level = UiBuild.Text(card, "Level", "0", new Vector2(0f, 0.5f), new Vector2(420, -10), new Vector2(100, 56), 46f, UiPalette.Text);
        level.Bold = true;
        level.Alignment = TextAnchor.MiddleLeft;
        UiBuild.Text(card, "PartsCaption", "PARTS", new Vector2(0f, 0f), new Vector2(300, 52), new Vector2(160, 44), 30f, UiPalette.TextMuted).Alignment = TextAnchor.MiddleLeft;
        var parts = UiBuild.Text(card, "Parts", "0/0", new Vector2(0f, 0f), new Vector2(440, 52), new Vector2(160, 56), 42f, UiPalette.Gold);
        parts.Bold = true;
        parts.Alignment = TextAnchor.MiddleLeft;

        // The two spots of the multiplier share its anchor: above the buy button, or in its place when it is hidden.
        var up = UiBuild.Rect(card, "MultiplierUp", new Vector2(1f, 0.5f), new Vector2(-160, 62), new Vector2(200, 80)).GetComponent<RectTransform>()!;
        var down = UiBuild.Rect(card, "MultiplierDown", new Vector2(1f, 0.5f), new Vector2(-160, -30), new Vector2(200, 80)).GetComponent<RectTransform>()!;
        // Starts on the lower spot. That spot reaches down to 65 above the card's bottom and the
        // buy button up to 110, so the two would overlap; the upper spot starts at 157 and clears
        // the button.
        var multiplier = UiBuild.Text(card, "Multiplier", "x0", new Vector2(1f, 0.5f), new Vector2(-160, -30), new Vector2(200, 80), 64f, UiPalette.Gold);
        multiplier.Bold = true;
        multiplier.OutlineColor = UiPalette.TextDark;

        var button = TextButton(card, "Buy", string.Empty, new Vector2(1f, 0f), new Vector2(-160, 64), new Vector2(260, 92), UiPalette.Button, 34f, UiPalette.TextDark);
        // Relies on TextButton making its label the button's first child. If something else came
        // first, the lookup below would find no Label and throw.
        var unlockText = button.Entity.Children[0];
        unlockText.GetComponent<Label>()!.Text = "UNLOCK";
        // Both captions now lie on the same button, and the panel receives each as an entity of
        // its own so that they can be shown separately.
        var upgradeText = UiBuild.Caption(button.Entity, "UPGRADE", 34f, UiPalette.TextDark).Entity;
        // The panel sits on the card itself, not on the page, and holds direct references, so
        // widgets can be renamed without breaking it.
        return card.AddComponent(new WeaponCardPanel
        {
            upgradeButton = button,
            unlockButtonText = unlockText,
            upgradeButtonText = upgradeText,
            levelAmountText = level,
            partsAmountText = parts,
            NameText = name,
            lockIcon = lockIcon,
            multipler = multiplier,
            upMultipler = up,
            downMultipler = down,
        });
    }
}
