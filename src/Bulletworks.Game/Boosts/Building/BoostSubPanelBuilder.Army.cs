/*
 * Builds the boost button and permanent-boost sub-panel of an army window and returns the parts
 * its caller needs. The boost button gets no click handler here, so opening the panel and turning
 * the arrows is left to the caller. Inside the panel, the page buttons move the scroller, and
 * PermBoostPanel follows that scroller to fill in the name, the parts figure and the state of the
 * upgrade button.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Army;
using Bulletworks.Game.Boosts;
using Bulletworks.Game.Rewards;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Shell;
using static Bulletworks.Game.Scenes.UiBuild;

namespace Bulletworks.Game.Boosts.Building;

internal static partial class BoostSubPanelBuilder
{
    /// <summary>
    /// Anchors to the middle of the parent's top edge, so negative y offsets run down from there.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>The parts of an army window's boost button and sub-panel.</summary>
    internal sealed record BoostSubPanelParts(Button Button, Entity ArrowLeft, Entity ArrowRight, PanelToggle Panel, PermBoostPanel Pages, Button Upgrade);

    /// <summary>
    /// An army window's boost button (with two arrows that flip as the sub-panel opens) centred at
    /// <paramref name="buttonCentre"/>, and the sub-panel centred at <paramref name="panelCentre"/> from the window's
    /// top: a paged view of the permanent boosts, the boost's name, the parts held against a level's price and the
    /// button that buys the level. The sub-panel starts closed.
    /// </summary>
    internal static BoostSubPanelParts ForArmyWindow(Entity root, string title, Vector2 buttonCentre, Vector2 panelCentre)
    {
        // The button's own label stays empty because its caption and arrows are separate children.
        var button = TextButton(root, "ButtonBoost", string.Empty, Top, buttonCentre, new Vector2(460, 84), UiPalette.ButtonSecondary, 40f, UiPalette.Text);
        Words(button.Entity, "Title", "BOOSTS", Middle, Vector2.Zero, new Vector2(300, 70), 40f, UiPalette.Text, bold: true);
        // Half of the button's 460 is 230, so a 50-wide arrow centred 195 out ends at 220, 10
        // inside the edge.
        var left = Words(button.Entity, "ArrowLeft", "▼", Middle, new Vector2(-195, 0), new Vector2(50, 60), 36f, UiPalette.Gold, bold: true).Entity;
        var right = Words(button.Entity, "ArrowRight", "▼", Middle, new Vector2(195, 0), new Vector2(50, 60), 36f, UiPalette.Gold, bold: true).Entity;
        // Both arrows start in the closed pose to match the sub-panel, which is deactivated below.
        left.Transform.LocalEulerAngles = BoostSubPanel.ArrowsClosed;
        right.Transform.LocalEulerAngles = BoostSubPanel.ArrowsClosed;

        var sub = Box(root, "PanelBoost", Top, panelCentre, new Vector2(1000, 390), UiPalette.PanelLight, 36f).Entity;
        var toggle = sub.AddComponent(new PanelToggle { Duration = 0.15f });
        Words(sub, "Title", title, Top, new Vector2(0, -36), new Vector2(900, 56), 42f, UiPalette.Text, bold: true);

        var view = Spot(sub, "Pages", Top, new Vector2(0, -145), new Vector2(300, 180));
        // Clips the pages to the 300 by 180 view, so those beside the current one stay hidden.
        view.AddComponent<RectMask>();
        var content = UiBuild.Rect(view, "Content", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(300, 180));
        var scroller = view.AddComponent(new PagedScrollView { Content = content.GetComponent<RectTransform>() });
        TextButton(sub, "PreviousPage", "<", Top, new Vector2(-250, -145), new Vector2(110, 110), UiPalette.ButtonSecondary, 52f, UiPalette.Text).OnClick.Add(() => scroller.PreviousPage());
        TextButton(sub, "NextPage", ">", Top, new Vector2(250, -145), new Vector2(110, 110), UiPalette.ButtonSecondary, 52f, UiPalette.Text).OnClick.Add(() => scroller.NextPage());

        var name = Words(sub, "Name", string.Empty, Top, new Vector2(0, -262), new Vector2(900, 56), 40f, UiPalette.Gold, bold: true);
        Words(sub, "PartsCaption", "PARTS", new Vector2(0, 0), new Vector2(180, 80), new Vector2(300, 40), 28f, UiPalette.TextMuted, bold: true, align: TextAnchor.MiddleLeft);
        var parts = Words(sub, "Parts", "0/0", new Vector2(0, 0), new Vector2(180, 40), new Vector2(300, 60), 46f, UiPalette.Text, bold: true, align: TextAnchor.MiddleLeft);
        // PermBoostPanel.Awake adds the click handler, so adding the purchase here as well would
        // buy twice per click.
        var upgrade = TextButton(sub, "BoostUpgradeButton", "UPGRADE", new Vector2(1, 0), new Vector2(-230, 50), new Vector2(400, 80), UiPalette.Positive, 44f, UiPalette.TextDark);

        // The boost manager, currencies and settings are not set here. If Parameters is null,
        // GoToPanel takes the price as infinite and keeps the upgrade button disabled.
        var pages = sub.AddComponent(new PermBoostPanel
        {
            boostTemplate = BoostPage(),
            boostsParent = content,
            boostScroller = scroller,
            boostNameText = name,
            boostAmountText = parts,
            boostUpgradeButton = upgrade,
        });
        sub.SetActive(false);
        return new BoostSubPanelParts(button, left, right, toggle, pages, upgrade);
    }
}
