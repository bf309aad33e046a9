using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Shell.Building;
using static Bulletworks.Game.Scenes.UiBuild;

namespace Bulletworks.Game.Boosts.Building;

/// <summary>Where an upgrade window puts its boost button and sub-panel, each placed by its centre.</summary>
internal sealed record BoostSubPanelPlace(string Title, Vector2 ButtonAnchor, Vector2 ButtonCentre, Vector2 ButtonSize, Vector2 PanelAnchor, Vector2 PanelCentre, Vector2 PanelSize);

/// <summary>The parts of a window's boost button and sub-panel, for the window to take.</summary>
internal sealed record BoostSubPanelParts(Button Button, Entity ArrowLeft, Entity ArrowRight, PanelToggle Panel, PermBoostPanel Pages, Button Upgrade);

/// <summary>The boost sub-panel of the upgrade windows (factory, soldier, cannon): one look, placed by each window.</summary>
internal static class BoostSubPanelBuilder
{
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>
    /// A window's boost button (with two arrows that turn over as the sub-panel opens) and the sub-panel: a paged
    /// view of the permanent boosts, the boost's name, the parts held against a level's price and the button that
    /// buys the level. The sub-panel starts closed. The boost service, the currencies and the parameters go to the
    /// panel's pages when the window has them at hand.
    /// </summary>
    public static BoostSubPanelParts Build(Entity root, BoostSubPanelPlace place, BoostManager? boosts = null, CurrencyManager? currencies = null, Settings? settings = null)
    {
        var size = place.ButtonSize;
        var button = TextButton(root, "ButtonBoost", string.Empty, place.ButtonAnchor, place.ButtonCentre, size, UiPalette.ButtonSecondary, 40f, UiPalette.Text);

        // A wide button has its arrows at its ends; a squarer one has them over its caption.
        var wide = size.X >= 2 * size.Y;
        var captionCentre = wide ? Vector2.Zero : new Vector2(0, -(size.Y / 2) + 36);
        Words(button.Entity, "Title", "BOOSTS", Middle, captionCentre, new Vector2(Math.Min(300, size.X - 10), 60), wide ? 40f : 36f, UiPalette.Text, bold: true);
        var arrowX = wide ? (size.X / 2) - 35 : 34;
        var arrowY = wide ? 0 : (size.Y / 2) - 44;
        var left = Words(button.Entity, "ArrowLeft", "▼", Middle, new Vector2(-arrowX, arrowY), new Vector2(50, 60), 36f, UiPalette.Gold, bold: true).Entity;
        var right = Words(button.Entity, "ArrowRight", "▼", Middle, new Vector2(arrowX, arrowY), new Vector2(50, 60), 36f, UiPalette.Gold, bold: true).Entity;
        left.Transform.LocalEulerAngles = BoostSubPanel.ArrowsClosed;
        right.Transform.LocalEulerAngles = BoostSubPanel.ArrowsClosed;

        var sub = Box(root, "PanelBoost", place.PanelAnchor, place.PanelCentre, place.PanelSize, UiPalette.PanelLight, 36f).Entity;
        var toggle = sub.AddComponent(new PanelToggle { Duration = 0.15f });
        Words(sub, "Title", place.Title, Top, new Vector2(0, -36), new Vector2(900, 56), 42f, UiPalette.Text, bold: true);

        var view = Spot(sub, "Pages", Top, new Vector2(0, -145), new Vector2(300, 180));
        view.AddComponent<RectMask>();
        var content = Rect(view, "Content", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(300, 180));
        var scroller = view.AddComponent(new PagedScrollView { Content = content.GetComponent<RectTransform>() });
        TextButton(sub, "PreviousPage", "<", Top, new Vector2(-250, -145), new Vector2(110, 110), UiPalette.ButtonSecondary, 52f, UiPalette.Text).OnClick.Add(() => scroller.PreviousPage());
        TextButton(sub, "NextPage", ">", Top, new Vector2(250, -145), new Vector2(110, 110), UiPalette.ButtonSecondary, 52f, UiPalette.Text).OnClick.Add(() => scroller.NextPage());

        var name = Words(sub, "Name", string.Empty, Top, new Vector2(0, -262), new Vector2(900, 56), 40f, UiPalette.Gold, bold: true);
        var caption = Words(sub, "PartsCaption", "PARTS", new Vector2(0, 0), new Vector2(180, 80), new Vector2(300, 40), 28f, UiPalette.TextMuted, bold: true, align: TextAnchor.MiddleLeft);
        var parts = Words(sub, "Parts", "0/0", new Vector2(0, 0), new Vector2(180, 40), new Vector2(300, 60), 46f, UiPalette.Text, bold: true, align: TextAnchor.MiddleLeft);
        var upgrade = TextButton(sub, "BoostUpgradeButton", "UPGRADE", new Vector2(1, 0), new Vector2(-230, 50), new Vector2(400, 80), UiPalette.Positive, 44f, UiPalette.TextDark);

        var pages = sub.AddComponent(new PermBoostPanel
        {
            boostManager = boosts,
            currencies = currencies,
            settings = settings,
            boostTemplate = BoostPage(),
            boostsParent = content,
            boostScroller = scroller,
            boostNameText = name,
            boostAmountText = parts,
            boostUpgradeButton = upgrade,
        });
        var canvas = TipBuilder.CanvasOf(root);
        TipBuilder.Explain(parts.Entity, canvas, pages.PartsExplanation);
        TipBuilder.Explain(caption.Entity, canvas, pages.PartsExplanation);
        sub.SetActive(false);
        return new BoostSubPanelParts(button, left, right, toggle, pages, upgrade);
    }

    /// <summary>A page of a boost view: the boost's icon with its multiplier (the page's first text) on it.</summary>
    public static EntityTemplate BoostPage() => new("BoostPage", page =>
    {
        page.AddComponent<RectTransform>();
        Icon(page, "Icon", "Icons/Rewards/boost", new Vector2(0.5f), new Vector2(0, 14), 140);
        var value = Line(page, "Value", string.Empty, new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(200, 60), 46f, UiPalette.Gold);
        value.OutlineColor = UiPalette.TextDark;
        value.OutlineWidth = 3f;
    });
}
