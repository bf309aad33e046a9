/*
 * Turns the army's weapon rows into a strip of cards and hands back the scroller with the cards'
 * panels. WeaponCarousel builds a masked view, then a strip inside it, then a page per row that
 * WeaponCard fills. The texts start as placeholders such as "0/0", and each WeaponCardPanel
 * receives references to the elements that change. WeaponPartsTip works from the text on show, not
 * from the weapon data, so it depends on how the parts figure is written.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Shell.Building;
using static Bulletworks.Game.Scenes.UiBuild;

namespace Bulletworks.Game.Army.Building;

internal static partial class ArmyBuilder
{
    /// <summary>Size of one weapon card's page.</summary>
    internal static readonly Vector2 CardPage = new(1000f, 290f);

    /// <summary>The weapon carousel: one card per weapon row, one card per page, in a masked strip the player swipes.</summary>
    internal static (PagedScrollView Scroller, List<WeaponCardPanel> Cards) WeaponCarousel(Entity parent, Vector2 centre, ArmyContent content)
    {
        var view = Spot(parent, "Weapons", new Vector2(0.5f, 1f), centre, CardPage);
        view.AddComponent(new Image { Color = Color.Clear });
        view.AddComponent<RectMask>();
        var strip = UiBuild.Rect(view, "Content", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var cards = new List<WeaponCardPanel>();
        // The index ties everything together: cards[i] belongs to weapon row i and sits on "Page"
        // + i. With no rows the list is empty, but the scroller is still made.
        for (var i = 0; i < content.Weapons.data.Count; i++)
        {
            var page = UiBuild.Rect(strip, "Page" + i, Vector2.Zero, Vector2.Zero, CardPage);
            cards.Add(WeaponCard(page, i));
        }

        // PageWidth must equal the width the pages were made with, so both come from CardPage. The
        // pages themselves are all created at position zero.
        var scroller = view.AddComponent(new PagedScrollView { Content = strip.GetComponent<RectTransform>(), PageWidth = CardPage.X });
        return (scroller, cards);
    }

    /// <summary>What a weapon card's parts figure ("2/10") means.</summary>
    internal static string WeaponPartsTip(string weapon, string figure)
    {
        // "2/10" splits into "2" and "10". A text without exactly one slash, such as an empty
        // label, gives an empty tip.
        var split = figure.Split('/');
        return split.Length == 2
            ? $"{weapon} PARTS: you hold {split[0]} of the {split[1]} that buy the next level (the first level unlocks the weapon). Parts come from wave and boss rewards and the shop."
            : string.Empty;
    }

    /// <summary>One weapon card: a badge in the weapon's bullet colour, name, level, parts, multiplier and the buy button.</summary>
    private static WeaponCardPanel WeaponCard(Entity page, int index)
    {
        var card = Box(page, "Card", Middle, Vector2.Zero, new Vector2(960, 270), UiPalette.PanelLight, 30f).Entity;
        // Uses the same colour list and modulo as the tracers, so card and shots match; rows past
        // the last design reuse colours.
        var colour = Color.FromHex(BulletColours[index % WeaponDesigns]);
        var badge = Box(card, "Badge", Middle, new Vector2(-355, 0), new Vector2(200, 200), colour.Scale(0.5f), 44f).Entity;
        Box(badge, "Round", Middle, new Vector2(0, -14), new Vector2(60, 96), colour, 14f);
        Box(badge, "Tip", Middle, new Vector2(0, 46), new Vector2(60, 56), colour.Scale(1.2f), 30f);
        // Added after the bullet's two pieces and as large as the badge, so it covers them while
        // shown.
        var lockIcon = Box(badge, "Lock", Middle, Vector2.Zero, new Vector2(200, 200), Color.FromHex("#0B1222C8"), 44f).Entity;
        Words(lockIcon, "Caption", "LOCKED", Middle, Vector2.Zero, new Vector2(190, 60), 34f, UiPalette.TextMuted, bold: true);

        // Name, captions and figures share a grid: the left edge is -245 (-35 - 210, or -155 -
        // 90), and the figures start at -65, where the captions end.
        var name = Words(card, "Name", string.Empty, Middle, new Vector2(-35, 78), new Vector2(420, 70), 52f, UiPalette.Text, bold: true, align: TextAnchor.MiddleLeft);
        Words(card, "LevelCaption", "LEVEL", Middle, new Vector2(-155, 0), new Vector2(180, 50), 32f, UiPalette.TextMuted, bold: true, align: TextAnchor.MiddleLeft);
        var level = Words(card, "Level", "0", Middle, new Vector2(10, 0), new Vector2(150, 60), 46f, UiPalette.Text, bold: true, align: TextAnchor.MiddleLeft);
        Words(card, "PartsCaption", "PARTS", Middle, new Vector2(-155, -72), new Vector2(180, 50), 32f, UiPalette.TextMuted, bold: true, align: TextAnchor.MiddleLeft);
        var parts = Words(card, "Parts", "0/0", Middle, new Vector2(10, -72), new Vector2(150, 60), 44f, UiPalette.Gold, bold: true, align: TextAnchor.MiddleLeft);
        // The lambda reads both labels when it is called, because the name is still empty here.
        TipBuilder.Explain(parts.Entity, TipBuilder.CanvasOf(card), () => WeaponPartsTip(name.Text, parts.Text));

        // The two spots of the multiplier: above the buy button, or in its place when it is hidden.
        var up = Spot(card, "MultiplierUp", Middle, new Vector2(305, 62), new Vector2(240, 90)).GetComponent<RectTransform>()!;
        // The button spans -120 to -24 in height. This spot spans -65 to 25 and would overlap it,
        // while the upper one starts at 17 and clears it.
        var down = Spot(card, "MultiplierDown", Middle, new Vector2(305, -20), new Vector2(240, 90)).GetComponent<RectTransform>()!;
        var multiplier = Words(card, "Multiplier", "x0", Middle, new Vector2(305, -20), new Vector2(240, 90), 72f, UiPalette.Gold, bold: true);
        multiplier.OutlineColor = UiPalette.TextDark;
        multiplier.OutlineWidth = 4f;

        var button = TextButton(card, "Buy", "UNLOCK", Middle, new Vector2(305, -72), new Vector2(270, 96), UiPalette.Button, 38f, UiPalette.TextDark);
        // Relies on TextButton making its caption the first child. The second caption below has
        // the same centre, so only one of them should show at a time.
        var unlockText = button.Entity.Children[0];
        var upgradeText = Words(button.Entity, "UpgradeCaption", "UPGRADE", Middle, Vector2.Zero, new Vector2(270, 96), 38f, UiPalette.TextDark, bold: true).Entity;
        // The initializer fills the references before the panel is attached to the card.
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
