/*
 * Builds the menu: its canvas and separate menu button, the window with title, close button and
 * six tabs, one page behind each tab, and the confirmation box. BuildMenu stores each control on
 * the shell's UIManager as it is made, then hands the pages to the builders that fill them. It
 * reads shell.Ui, Shop, Achievements, Stats and Options, so those components must already be on
 * the shell. The managers and upgrades pages receive only an empty note here; Complete adds their
 * rows once the scene's upgrades exist.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Emporo.Achievements.Building;
using Emporo.Shop.Building;
using Emporo.Stats.Building;
using static Emporo.Common.MenuUi;

namespace Emporo.Shell.Building;

public static partial class ShellBuilder
{
    /// <summary>
    /// Runs parallel to PageNames: caption i labels page i, so both arrays must change together.
    /// The wording may differ, as with "AWARDS" for Achievements, but a missing caption would throw
    /// inside the tab loop.
    /// </summary>
    private static readonly string[] TabCaptions = ["MANAGERS", "UPGRADES", "SHOP", "AWARDS", "OPTIONS", "STATS"];

    private static void BuildMenu(Scene scene, Shell shell, ShellContent content)
    {
        var menuCanvas = Canvas(scene, "MenuCanvas", MenuSort);
        // MenuSort is 20 and the menu button's canvas takes 19, so the menu's dimmed backdrop is
        // stacked over the button.
        var canvas = menuCanvas.Entity;
        var ui = shell.Ui;
        ui.MenuCanvas = menuCanvas;

        // The menu button stays on screen on a canvas of its own; everything else belongs to the menu's panel group.
        // It sits at the right end of the game's column (placed from the left like the column), so a wide window
        // keeps it beside the cards instead of far across the street.
        ui.MenuButton = ShellButton(Canvas(scene, "MenuButtonCanvas", MenuSort - 1).Entity, "MenuButton", "MENU", new Vector2(0f, 1f), new Vector2(850f, -412f), new Vector2(200f, 100f));
        var menu = UiBuilder.Stretch(canvas, "Menu").Entity;
        // Group hides what it is given, so the menu starts closed although its entities exist from
        // now on.
        ui.MainUIPanelCG = Group(menu);
        UiBuilder.Stretch(menu, "Dim").Entity.AddComponent(new Image { Color = UiPalette.Overlay });
        var window = UiBuilder.Panel(menu, "Window", new Vector2(0.5f), new Vector2(0f, 0f), new Vector2(1010f, 1640f)).Entity;
        ui.MainTitleText = Text(window, "Title", PageNames[0], new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(760f, 110f), 64f, bold: true);
        ui.CloseButton = ShellButton(window, "Close", "X", new Vector2(1f, 1f), new Vector2(-80f, -80f), new Vector2(110f, 110f));
        ui.CloseButton.Entity.GetComponent<Image>()!.Color = UiPalette.Negative;

        var pages = new Entity[PageNames.Length];
        var panels = new UIPanel[PageNames.Length];
        // Six tabs across the window, as wide as it allows, so "MANAGERS" keeps a readable size.
        const float tabWidth = 162f;
        for (var i = 0; i < PageNames.Length; i++)
        {
            // Centres the row of tabs on the window. With six pages the middle is 2.5 and the step
            // 167, so the first tab sits at -417.5 and the last at 417.5; the row is 997 wide in a
            // window of 1010. A seventh page would need narrower tabs.
            var x = (i - ((PageNames.Length - 1) / 2f)) * (tabWidth + 5f);
            var tab = ShellButton(window, "Tab" + PageNames[i], TabCaptions[i], new Vector2(0.5f, 1f), new Vector2(x, -210f), new Vector2(tabWidth, 100f));
            tab.Entity.GetComponent<Image>()!.Color = UiPalette.ButtonSecondary;
            tab.Entity.Find("Text")!.GetComponent<Label>()!.Color = UiPalette.Text;
            var tabCaption = tab.Entity.Find("Text")!.GetComponent<Label>()!;
            // Set before Fit, which takes the current size as its upper limit: the caption may
            // shrink from 26 to 24 and no further.
            tabCaption.FontSize = 26f;
            tabCaption.Entity.GetComponent<RectTransform>()!.StretchToParent(4, 4, 0, 0);
            Fit(tabCaption, 24f);
            var page = UiBuilder.Stretch(window, PageNames[i] + "Page", 40f, 40f, 340f, 40f).Entity;
            pages[i] = page;
            // Only the first page gets true, which matches the window title's starting text of
            // PageNames[0]. Group hides each page as it is built, this one included.
            panels[i] = new UIPanel(PageNames[i], Group(page), tab, i == 0, []);
        }

        // ConfigureSounds later replaces this array with copies that carry the click sound, so the
        // panels must be in place before it runs.
        ui.UIPanels = panels;
        window.AddComponent(new TabHighlight { Manager = ui, Normal = UiPalette.ButtonSecondary, Selected = UiPalette.Button });
        // Positions count from here on: the calls below and Complete pick pages by index, so
        // reordering PageNames means changing those indices too.
        shell.Pages = pages;
        EmptyNote(pages[0], "There are no managers to hire.");
        EmptyNote(pages[1], "There are no upgrades to buy.");
        ShopBuilder.BuildPage(pages[2], shell.Shop, content.Gems, content.BronzeCost, content.SilverCost, content.GoldCost);
        AchievementsBuilder.BuildPage(pages[3], shell.Achievements, content.Achievements);
        BuildOptionsPage(pages[4], shell);
        StatsBuilder.BuildPage(pages[5], shell.Stats, content.Cash.Symbol);
        BuildConfirmation(menu, ui);
    }

    private static void EmptyNote(Entity page, string text)
    {
        // FillList looks this note up by the name "Empty" and switches it off when the page has
        // rows, so the name must stay the same in both places.
        var note = Text(page, "Empty", text, new Vector2(0.5f), Vector2.Zero, new Vector2(800f, 200f), 38f, colour: UiPalette.TextMuted);
        note.Entity.SetAsFirstSibling();
    }

    private static void BuildConfirmation(Entity menu, UIManager ui)
    {
        // A child of the menu and created after the window, so it follows the window in sibling
        // order and its dim covers the whole menu area, not just the box.
        var confirm = UiBuilder.Stretch(menu, "Confirmation").Entity;
        ui.ConfirmationUIPanel = Group(confirm);
        UiBuilder.Stretch(confirm, "Dim").Entity.AddComponent(new Image { Color = UiPalette.Overlay });
        var box = UiBuilder.Panel(confirm, "Box", new Vector2(0.5f), Vector2.Zero, new Vector2(920f, 780f), UiPalette.PanelLight).Entity;
        ui.Confirmation_TitleText = Text(box, "Title", "QUIT GAME?", new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(800f, 110f), 60f, bold: true);
        ui.Confirmation_InfoText = Text(box, "Info", "Your progress has been saved.", new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(800f, 300f), 40f, colour: UiPalette.TextMuted);
        ui.Confirmation_TrueButton = ShellButton(box, "Yes", "QUIT", new Vector2(0.5f, 0f), new Vector2(-210f, 110f), new Vector2(360f, 130f));
        ui.Confirmation_TrueButton.Entity.GetComponent<Image>()!.Color = UiPalette.Negative;
        ui.Confirmation_FalseButton = ShellButton(box, "No", "KEEP PLAYING", new Vector2(0.5f, 0f), new Vector2(210f, 110f), new Vector2(360f, 130f));
        ui.Confirmation_FalseButton.Entity.GetComponent<Image>()!.Color = UiPalette.Positive;

        // The reset's warning runs to three lines: it wraps inside its own area, above the buttons.
        ui.Confirmation_InfoText.Wrap = true;
        ui.Confirmation_InfoText.AutoSize = false;
        foreach (var choice in new[] { ui.Confirmation_TrueButton, ui.Confirmation_FalseButton })
        {
            // Both captions at one size, small enough that "KEEP PLAYING" stays inside its rounded ends.
            var caption = choice.Entity.Find("Text")!.GetComponent<Label>()!;
            // The size comes first because Fit reads it as the maximum: both captions range from
            // 24 to 40.
            caption.FontSize = 40f;
            caption.Entity.GetComponent<RectTransform>()!.StretchToParent(18, 18, 6, 6);
            Fit(caption, 24f);
        }
    }
}
