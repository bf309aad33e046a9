using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Tokens.Building;
using static Bulletworks.Game.Scenes.UiBuild;

namespace Bulletworks.Game.Boosts.Building;

internal static partial class BoostsBuilder
{
    /// <summary>
    /// The timed boosts: the round boost button over the battle, the selector it opens (one button per timed
    /// boost with its time left) and the boost window the selector's buttons open on their page.
    /// </summary>
    public static void Build(MainSceneContext ctx)
    {
        var menu = ctx.MainMenu;
        menu.boostSelectWindow = BuildBoostSelector(ctx);
        menu.boostWindow = BuildBoostWindow(ctx);
        if (menu.accordionPanel != null)
        {
            // The bottom bar's accordion carries the boost button.
            return;
        }

        // Both ride on the bottom bar: they show where it shows.
        var open = UiBuild.Button(ctx.BottomPanel, "BoostButton", new Vector2(0f, 1f), new Vector2(6f, 196f), new Vector2(170f, 170f), UiPalette.Token, string.Empty, 0f, UiPalette.Text, 85f);
        UiBuild.Icon(open.Entity, "Icon", "Icons/UI/boost", new Vector2(0.5f, 1f), new Vector2(0f, -18f), 96f);
        UiBuild.Line(open.Entity, "Caption", "BOOST", new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(160f, 44f), 32f, UiPalette.Text);
        open.OnClick.Add(menu.OnBoostButtonClick);
    }

    private static BoostSelectWindow BuildBoostSelector(MainSceneContext ctx)
    {
        var panel = UiBuild.Panel(ctx.BottomPanel, "BoostSelectWindow", new Vector2(0.5f, 1f), new Vector2(0f, 816f), new Vector2(1040f, 600f), UiPalette.Panel, 40f).Entity;
        var toggle = panel.AddComponent(new PanelToggle { Duration = 0.15f });
        UiBuild.Line(panel, "Title", "TIMED BOOSTS", new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(760f, 56f), 42f, UiPalette.Gold);

        // The X closes the selector as the back key does.
        var close = PillButton(panel, "Close", "X", new Vector2(1f, 1f), new Vector2(-14f, -8f), new Vector2(64f, 64f), UiPalette.ButtonSecondary);
        var menu = ctx.MainMenu;
        close.OnClick.Add(() =>
        {
            if (menu.isBoostSelectWindowActive)
            {
                menu.OnBoostButtonClick();
            }
        });
        var grid = UiBuild.Rect(panel, "Buttons", new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(1000f, 500f));
        grid.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(238f, 240f),
            Spacing = new Vector2(16f, 16f),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = 4,
            ChildAlignment = TextAnchor.UpperCenter,
        });
        var selector = panel.AddComponent(new BoostSelectWindow
        {
            mainMenuManager = ctx.MainMenu,
            boostManager = ctx.Boosts,
            boostParent = grid,
            boostTemplate = BoostSelectButtonTemplate(),
            window = toggle,
        });
        panel.SetActive(false);
        return selector;
    }

    /// <summary>A selector button: the boost's icon, its name and, while it runs, its time left on a badge.</summary>
    private static EntityTemplate BoostSelectButtonTemplate() => new("BoostSelectButton", root =>
    {
        root.AddComponent<RectTransform>();
        var back = root.AddComponent(new Image { Color = UiPalette.PanelLight, Type = ImageType.Sliced, CornerRadius = 28f });
        root.AddComponent(new Button { TargetGraphic = back });
        var icon = UiBuild.Icon(root, "Icon", "Icons/UI/boost", new Vector2(0.5f, 1f), new Vector2(0f, -22f), 120f);
        var name = UiBuild.Text(root, "Name", string.Empty, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(226f, 84f), 32f, UiPalette.Text);
        name.Bold = true;
        name.Wrap = true;

        // A long single word ("SHARPSHOOTERS") shrinks to fit the button rather than run past its edges.
        name.AutoSize = true;
        name.MinFontSize = 24f;
        name.MaxFontSize = 32f;
        var badge = UiBuild.Panel(root, "Time", new Vector2(1f, 1f), new Vector2(-6f, -6f), new Vector2(150f, 50f), UiPalette.Positive, 25f).Entity;
        badge.GetComponent<Image>()!.RaycastTarget = false;
        var time = UiBuild.Line(badge, "Text", string.Empty, new Vector2(0.5f), Vector2.Zero, new Vector2(150f, 50f), 30f, UiPalette.TextDark);
        root.AddComponent(new BoostButton { image = icon, nameText = name, timeText = time, timeBackround = badge });
    });

    /// <summary>Opacity of the ghost that shows what one more activation would add to the time left.</summary>
    internal const float FutureGhostAlpha = 0.2f;

    private static BoostWindow BuildBoostWindow(MainSceneContext ctx)
    {
        var (holder, _, panel) = Window(ctx.Windows, "BoostWindow", new Vector2(980f, 1360f));
        var p = panel.Entity;
        Title(p, "BOOSTS");
        var close = PillButton(p, "Close", "X", new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(96f, 96f), UiPalette.ButtonSecondary);

        var (scroller, content) = UiBuild.PagedView(p, 140f, new Vector2(300f, 250f), 290f, 120f);

        var name = UiBuild.Line(p, "Name", string.Empty, new Vector2(0.5f, 1f), new Vector2(0f, -410f), new Vector2(900f, 70f), 56f, UiPalette.Gold);
        var desc = UiBuild.Text(p, "Desc", string.Empty, new Vector2(0.5f, 1f), new Vector2(0f, -490f), new Vector2(860f, 130f), 36f, UiPalette.TextMuted);
        desc.Wrap = true;
        var increase = BoostFigure(p, "PerToken", "PER TOKEN", new Vector2(-225f, -650f));
        var max = BoostFigure(p, "Longest", "LONGEST", new Vector2(225f, -650f));

        UiBuild.Line(p, "TimeCaption", "TIME LEFT", new Vector2(0.5f, 1f), new Vector2(0f, -840f), new Vector2(600f, 44f), 32f, UiPalette.TextMuted);
        var time = UiBuild.Line(p, "TimeLeft", string.Empty, new Vector2(0.5f, 1f), new Vector2(0f, -886f), new Vector2(600f, 80f), 64f, UiPalette.Text);
        // The bar is the time left over its whole length: with none left it is empty. What one more activation
        // would add shows only as a faint ghost beyond it, never in the colour of time left.
        var future = UiBuild.Bar(p, "FutureBar", new Vector2(0.5f, 1f), new Vector2(0f, -990f), new Vector2(860f, 40f), UiPalette.Track, UiPalette.Token.WithAlpha(FutureGhostAlpha));
        var current = UiBuild.Bar(future.Entity, "CurrentBar", new Vector2(0.5f), Vector2.Zero, new Vector2(860f, 40f), Bulletworks.Engine.Rendering.Color.Clear, UiPalette.Positive);
        UiBuild.Line(p, "Now", "NOW", new Vector2(0f, 1f), new Vector2(60f, -1040f), new Vector2(200f, 36f), 28f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        var capLabel = UiBuild.Line(p, "Cap", "MAX", new Vector2(1f, 1f), new Vector2(-60f, -1040f), new Vector2(200f, 36f), 28f, UiPalette.TextMuted, TextAnchor.MiddleRight);

        var slot = TokensBuilder.TokenBuyButton(p, "Buy", new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(620f, 140f), "BOOST", withBar: false);
        var window = holder.AddComponent(new BoostWindow
        {
            boostManager = ctx.Boosts,
            boostScroller = scroller,
            boostTemplate = BoostSubPanelBuilder.BoostPage(),
            boostParent = content,
            boostName = name,
            boostDesc = desc,
            boostTime = time,
            boostMaxTime = max,
            boostIncreaseText = increase,
            boostCurrentSlider = current,
            boostFutureSlider = future,
            adSlot = slot,
            closeButton = close,
            mainMenu = ctx.MainMenu,
            capText = capLabel,
        });
        return window;
    }

    private static Label BoostFigure(Entity panel, string name, string caption, Vector2 position)
    {
        var box = UiBuild.Panel(panel, name, new Vector2(0.5f, 1f), position, new Vector2(420f, 150f), UiPalette.PanelLight, 30f).Entity;
        UiBuild.Line(box, "Caption", caption, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(400f, 40f), 30f, UiPalette.TextMuted);
        return UiBuild.Line(box, "Value", string.Empty, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(400f, 80f), 60f, UiPalette.Text);
    }
}
