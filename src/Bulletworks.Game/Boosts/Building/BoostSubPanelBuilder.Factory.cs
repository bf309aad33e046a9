using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Content;
using Bulletworks.Game.Production;
using Bulletworks.Game.Rewards;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Services.Recording;
using Bulletworks.Game.Shell;
using static Bulletworks.Game.Scenes.UiBuild;

namespace Bulletworks.Game.Boosts.Building;

internal static partial class BoostSubPanelBuilder
{
    /// <summary>
    /// The boost button (bottom left, with an arrow that flips as the sub-panel opens) and the sub-panel over the
    /// figures: a paged view of the production boosts, the boost's name, the parts held against a level's price
    /// and the button that buys the level.
    /// </summary>
    internal static void ForFactoryWindow(MainSceneContext ctx, Entity panel, FactoryUpgradeWindow window)
    {
        var boostButton = UiBuild.Button(panel, "ButtonBoost", new Vector2(0, 0), new Vector2(40, 30), new Vector2(200, 156), UiPalette.ButtonSecondary, string.Empty, 0, UiPalette.Text, 44f);
        UiBuild.Line(boostButton.Entity, "Caption", "BOOSTS", new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(190, 50), 36f, UiPalette.Text);
        window.ArrowLeft = Arrow(boostButton.Entity, "ArrowLeft", new Vector2(-34, -22));
        window.ArrowRight = Arrow(boostButton.Entity, "ArrowRight", new Vector2(34, -22));
        boostButton.OnClick.Add(window.OnButtonBoostClick);
        window.ButtonBoost = boostButton.Entity;

        var sub = UiBuild.Panel(panel, "PanelBoost", new Vector2(0.5f, 1), new Vector2(0, -342), new Vector2(980, 406), UiPalette.PanelLight, 36f).Entity;
        window.PanelBoost = sub.AddComponent(new PanelToggle { Duration = 0.15f });
        UiBuild.Line(sub, "Title", "PERMANENT BOOSTS", new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(900, 52), 40f, UiPalette.Text);

        var (scroller, content) = UiBuild.PagedView(sub, 60f, new Vector2(300, 186), 250f, 110f);

        var name = UiBuild.Line(sub, "Name", string.Empty, new Vector2(0.5f, 0), new Vector2(0, 112), new Vector2(900, 52), 42f, UiPalette.Gold);
        var parts = UiBuild.Line(sub, "Parts", "0/0", new Vector2(0, 0), new Vector2(70, 20), new Vector2(300, 76), 50f, UiPalette.Text, TextAnchor.MiddleLeft);
        UiBuild.Line(sub, "PartsCaption", "PARTS", new Vector2(0, 0), new Vector2(70, 84), new Vector2(300, 38), 28f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        var upgrade = UiBuild.Button(sub, "BoostUpgradeButton", new Vector2(1, 0), new Vector2(-34, 20), new Vector2(420, 100), UiPalette.Positive, "UPGRADE", 46f, UiPalette.TextDark, 36f);
        window.boostUpgradeButtonn = upgrade;

        var pages = sub.AddComponent(new PermBoostPanel
        {
            boostManager = ctx.Boosts,
            currencies = ctx.Currencies,
            settings = ctx.Settings,
            boostTemplate = BoostPage(),
            boostsParent = content,
            boostScroller = scroller,
            boostNameText = name,
            boostAmountText = parts,
            boostUpgradeButton = upgrade,
        });
        window.boostPanel = pages;
        sub.SetActive(false);
    }

    /// <summary>
    /// An arrow the window turns (0° open, 180° about x closed); the glyph beside it shows which way it points,
    /// since a flat text turned about x would be drawn mirrored.
    /// </summary>
    private static Entity Arrow(Entity parent, string name, Vector2 position)
    {
        var arrow = UiBuild.Rect(parent, name, new Vector2(0.5f, 1), position, new Vector2(60, 60));
        arrow.Transform.LocalEulerAngles = BoostSubPanel.ArrowsClosed;
        var glyph = UiBuild.Line(parent, name + "Glyph", "▲", new Vector2(0.5f, 1), position, new Vector2(60, 60), 44f, UiPalette.Gold);
        glyph.Entity.AddComponent(new ArrowGlyph { arrow = arrow, label = glyph, up = "▼", down = "▲" });
        return arrow;
    }

    /// <summary>A page of the boost view: the boost's icon with its multiplier (the page's first text) on it.</summary>
    internal static EntityTemplate BoostPage() => new("BoostPage", page =>
    {
        page.AddComponent<RectTransform>();
        UiBuild.Icon(page, "Icon", "Icons/Rewards/boost", new Vector2(0.5f), new Vector2(0, 14), 140);
        var value = UiBuild.Line(page, "Value", string.Empty, new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(200, 60), 46f, UiPalette.Gold);
        value.OutlineColor = UiPalette.TextDark;
        value.OutlineWidth = 3f;
    });
}
