/*
 * Builds the scrolling list of the achievements' page and the stack of pop-ups, and hands both to
 * the achievement manager. No card is made here at once: each part stores a root and a template,
 * and the template's callback builds a card when the manager spawns one. List cards are spawned in
 * SetupAchievements, which runs once from the manager's Start, so the page has to be built before
 * that. Pop-up cards are spawned in PopUpAchievementCheck, as goals are reached. The manager
 * passes the achievement to either kind of card through Show.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Common;
using static Emporo.Common.MenuUi;

namespace Emporo.Achievements.Building;

/// <summary>Builds the achievements' page of the menu and their pop-ups.</summary>
public static class AchievementsBuilder
{
    /// <summary>
    /// Goes into both the card's rectangle and its LayoutElement, because the list's layout group
    /// controls the heights of its children.
    /// </summary>
    public const float AchievementCardHeight = 210f;

    private static readonly Color PopUpGold = Color.FromHex("#FFD36B");

    internal static void BuildPage(Entity page, AchievementManager achievements, Achievement[] goals)
    {
        // Many more cards than the page holds: the list scrolls (drag or wheel) inside the page.
        var viewport = UiBuilder.Stretch(page, "Viewport").Entity;
        viewport.AddComponent<RectMask>();
        viewport.AddComponent(new Image { Color = Color.FromHex("#00000001") });
        var listRect = UiBuilder.Rect(viewport, "List", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(930f, 0f));
        // With the pivot on the top edge, the list grows downwards from the viewport's top as
        // cards are added.
        listRect.Pivot = new Vector2(0.5f, 1f);
        var list = listRect.Entity;
        list.AddComponent(new VerticalLayoutGroup { Spacing = 24f, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true });
        // The list starts with height 0 and takes it from its cards: ten of them need 10 × 210 + 9
        // × 24 = 2316.
        list.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        viewport.AddComponent(new ScrollRect { Content = listRect, Viewport = viewport.GetComponent<RectTransform>(), Horizontal = false });
        // The order matters: a card's place in the list is the index CollectReward uses to find
        // the achievement.
        achievements.Achievements = goals;
        achievements.AchievementsDisplayed_Root = list;
        achievements.Claim_Achievement_Template = new EntityTemplate("AchievementCard", BuildListCard);
    }

    private static void BuildListCard(Entity root)
    {
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(930f, AchievementCardHeight));
        root.AddComponent(new LayoutElement { PreferredHeight = AchievementCardHeight, MinHeight = AchievementCardHeight });
        root.AddComponent(new Image { Color = UiPalette.PanelLight, CornerRadius = 28f });
        // SetupAchievements adds a card to Clones only if it finds this component. Clones and
        // Achievements are matched by index, so a card without it would shift the later ones onto
        // the wrong achievement.
        var card = root.AddComponent(new AchievementCard { IsPopupAchievement = false });
        card.Icon_ImageBase = Icon(root, "Icon", "Icons/Emporo/star_award", new Vector2(0f, 0.5f), new Vector2(30f, 0f), 150f);
        card.Name_UIText = Text(root, "Name", "", new Vector2(0f, 0.5f), new Vector2(205f, 38f), new Vector2(420f, 64f), 40f, bold: true, alignment: TextAnchor.MiddleLeft);
        card.Info_UIText = Text(root, "Info", "", new Vector2(0f, 0.5f), new Vector2(205f, -30f), new Vector2(420f, 90f), 30f, alignment: TextAnchor.MiddleLeft, colour: UiPalette.TextMuted);
        card.Progress_UIText = Text(root, "Progress", "", new Vector2(1f, 0.5f), new Vector2(-30f, -70f), new Vector2(270f, 44f), 30f, bold: true, colour: UiPalette.Gold);
        // The caption stays empty here because CheckAllAchievements writes the claim text, and the
        // click is added by the manager's Subscribe.
        card.Claim_UIButton = ShellButton(root, "Claim", "", new Vector2(1f, 0.5f), new Vector2(-30f, 25f), new Vector2(270f, 100f));
        // The card colours the button by the achievement's state itself; the disabled tint would turn every state mustard.
        card.Claim_UIButton.Colors = card.Claim_UIButton.Colors with { Disabled = Color.White };
        // Found by the child's name, so the button's caption entity has to be called "Text";
        // otherwise building the card throws.
        card.ClaimText_UIText = card.Claim_UIButton.Entity.Find("Text")!.GetComponent<Label>();
        Fit(card.ClaimText_UIText!, 22f);
    }

    /// <summary>How wide a pop-up is: it fits over the menu's title, left of the close button.</summary>
    public const float PopUpWidth = 776f;

    /// <summary>
    /// Also sets the overlap over the menu, through MenuSpacing. Two pop-ups with the game's gap
    /// take 116 + 8 + 116 = 240, the height of their root.
    /// </summary>
    public const float PopUpHeight = 116f;

    internal static void BuildPopUps(Scene scene, AchievementManager achievements, int sort)
    {
        var canvas = Canvas(scene, "AchievementPopUps", sort).Entity;
        // Under the menu button's row, over the street, while the game is on screen; over the menu's title (its
        // close button and tabs left free) while the menu is open. A tap sends a pop-up away at once.
        var root = UiBuilder.Rect(canvas, "PopUps", new Vector2(0.5f, 1f), new Vector2(0f, -522f), new Vector2(PopUpWidth, 240f), new Vector2(0.5f, 1f));
        var stack = root.Entity.AddComponent(new VerticalLayoutGroup { Spacing = 8f, ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandWidth = true });
        // Moves the root and changes the spacing as the menu opens and closes. Over the menu the
        // spacing of -116 cancels a card's height, so the second card starts at 116 - 116 = 0,
        // exactly on the first.
        root.Entity.AddComponent(new AchievementPopUpPlace
        {
            Root = root,
            GamePosition = new Vector2(0f, -522f),
            MenuPosition = new Vector2(-92f, -216f),
            Stack = stack,
            GameSpacing = 8f,
            MenuSpacing = -PopUpHeight,
        });
        // The manager needs both the root and the template to show a pop-up; with either one null,
        // an achievement still triggers but no card appears.
        achievements.Achievement_Root = root.Entity;
        achievements.Achievement_Template = new EntityTemplate("AchievementPopUp", BuildPopUpCard);
    }

    private static void BuildPopUpCard(Entity root)
    {
        root.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(PopUpWidth, PopUpHeight));
        root.AddComponent(new LayoutElement { PreferredHeight = PopUpHeight, MinHeight = PopUpHeight });
        root.AddComponent(new Image { Color = PopUpGold, CornerRadius = 26f });
        // The button sits on the card's root, so the whole pop-up takes the tap; the card receives
        // it as Dismiss.
        var dismiss = root.AddComponent<Button>();
        dismiss.Colors = ColorBlock.Default with { Disabled = Color.White };
        var card = root.AddComponent(new AchievementCard { IsPopupAchievement = true, Dismiss = dismiss });
        card.Icon_ImageBase = Icon(root, "Icon", "Icons/Emporo/star_award", new Vector2(0f, 0.5f), new Vector2(18f, 0f), 90f);
        var header = Text(root, "Header", "ACHIEVEMENT UNLOCKED!", new Vector2(0f, 0.5f), new Vector2(122f, 34f), new Vector2(630f, 36f), 26f, bold: true, alignment: TextAnchor.MiddleLeft, colour: MenuUi.Money);
        card.Name_UIText = Text(root, "Name", "", new Vector2(0f, 0.5f), new Vector2(122f, 0f), new Vector2(630f, 40f), 34f, bold: true, alignment: TextAnchor.MiddleLeft, colour: MenuUi.Ink);
        card.Info_UIText = Text(root, "Info", "", new Vector2(0f, 0.5f), new Vector2(122f, -36f), new Vector2(630f, 34f), 26f, alignment: TextAnchor.MiddleLeft, colour: MenuUi.Ink);
        foreach (var label in new[] { header, card.Name_UIText, card.Info_UIText })
        {
            Fit(label, 24f);
        }
    }
}
