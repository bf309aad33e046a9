using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Boosts.Building;
using Bulletworks.Game.Scenes;

namespace Bulletworks.Game.Production.Building;

internal static partial class ProductionBuilder
{
    private static readonly Vector2 WindowSize = new(1040, 1000);
    private static readonly Color Card = Color.FromHex("#2B3B60");
    private static readonly Color WindowColour = Color.FromHex("#1B2640");

    /// <summary>
    /// The factory window, a sheet over the lower part of the screen: header with neighbour arrows and close,
    /// the level and its tier bar, production and carrying, the balance, the x1 / x10 / max toggles, the
    /// upgrade button and the boost sub-panel. The window's own entity stays active; its panel opens and closes.
    /// </summary>
    public static void BuildWindow(MainSceneContext ctx)
    {
        var host = ctx.Scene.CreateEntity("FactoryUpgradeWindow", ctx.Windows);
        host.AddComponent<RectTransform>().StretchToParent();
        var panel = UiBuild.Panel(host, "Panel", new Vector2(0.5f, 0), new Vector2(0, 12), WindowSize, WindowColour, 48f).Entity;
        var window = host.AddComponent(new FactoryUpgradeWindow
        {
            window = panel.AddComponent(new PanelToggle { Duration = 0.18f }),
        });
        ctx.MainMenu.factoryUpgradeWindow = window;

        BuildWindowHeader(ctx, panel, window);
        BuildLevelBlock(panel, window);
        BuildStats(panel, window);
        BuildBalance(panel, window);
        BuildToggles(panel, window);
        BuildUpgrade(ctx, panel, window);
        BuildBoosts(ctx, panel, window);
        panel.SetActive(false);
    }

    /// <summary>The boost button beside the upgrade button, and the sub-panel over the figures.</summary>
    private static void BuildBoosts(MainSceneContext ctx, Entity panel, FactoryUpgradeWindow window)
    {
        var place = new BoostSubPanelPlace("PERMANENT BOOSTS", new Vector2(0, 0), new Vector2(140, 108), new Vector2(200, 156), new Vector2(0.5f, 1), new Vector2(0, -545), new Vector2(980, 406));
        var parts = BoostSubPanelBuilder.Build(panel, place, ctx.Boosts, ctx.Currencies, ctx.Settings);
        parts.Button.OnClick.Add(window.OnButtonBoostClick);
        (window.ButtonBoost, window.ArrowLeft, window.ArrowRight, window.PanelBoost, window.boostPanel, window.boostUpgradeButtonn) =
            (parts.Button.Entity, parts.ArrowLeft, parts.ArrowRight, parts.Panel, parts.Pages, parts.Upgrade);
    }

    private static void BuildWindowHeader(MainSceneContext ctx, Entity panel, FactoryUpgradeWindow window)
    {
        var title = UiBuild.Line(panel, "Title", "FACTORY 1", new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(520, 84), 60f, UiPalette.Gold);
        title.OutlineColor = UiPalette.TextDark;
        title.OutlineWidth = 3f;
        window.FactoryTitle = title;

        // The previous button goes to the factory with the next index (to the right on screen), the next button to the one before.
        window.factoryNextButton = UiBuild.Button(panel, "NextButton", new Vector2(0, 1), new Vector2(34, -20), new Vector2(120, 90), UiPalette.ButtonSecondary, "←", 52f, UiPalette.Text, 30f);
        window.factoryPrevButton = UiBuild.Button(panel, "PrevButton", new Vector2(1, 1), new Vector2(-162, -20), new Vector2(120, 90), UiPalette.ButtonSecondary, "→", 52f, UiPalette.Text, 30f);
        var close = UiBuild.Button(panel, "ExitButton", new Vector2(1, 1), new Vector2(-24, -20), new Vector2(104, 90), UiPalette.Negative, "✕", 52f, UiPalette.Text, 30f);
        close.OnClick.Add(ctx.MainMenu.OnBackFromSingleFactoryButtonClick);
        window.factoryExitButton = close;
    }

    private static void BuildLevelBlock(Entity panel, FactoryUpgradeWindow window)
    {
        var block = UiBuild.Panel(panel, "LevelBlock", new Vector2(0.5f, 1), new Vector2(0, -122), new Vector2(980, 206), Card, 36f).Entity;
        UiBuild.Line(block, "Caption", "LEVEL", new Vector2(0, 1), new Vector2(34, -12), new Vector2(200, 40), 32f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        window.factoryLevel = UiBuild.Line(block, "Level", "1", new Vector2(0, 1), new Vector2(30, -52), new Vector2(200, 100), 84f, UiPalette.Text, TextAnchor.MiddleLeft);
        window.factoryLevelIncrease = UiBuild.Line(block, "Increase", "+1", new Vector2(0, 1), new Vector2(236, -66), new Vector2(200, 70), 52f, UiPalette.Positive, TextAnchor.MiddleLeft);
        window.factoryNextProgressInfo = UiBuild.Line(block, "NextTier", string.Empty, new Vector2(1, 1), new Vector2(-34, -20), new Vector2(520, 56), 38f, UiPalette.Gold, TextAnchor.MiddleRight);
        UiBuild.Line(block, "TierHint", "NEXT TIER", new Vector2(1, 1), new Vector2(-34, -76), new Vector2(520, 40), 28f, UiPalette.TextMuted, TextAnchor.MiddleRight);

        // The next-level bar lies under the current-level bar and shows further: together they read as "now" and "after".
        window.factoryNextLevelSlider = UiBuild.Bar(block, "NextLevelBar", new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(920, 44), UiPalette.Track, UiPalette.Positive.WithAlpha(0.45f));
        var current = UiBuild.Bar(block, "LevelBar", new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(920, 44), Color.Clear, UiPalette.Positive);
        window.factoryLevelSlider = current;
    }
}
