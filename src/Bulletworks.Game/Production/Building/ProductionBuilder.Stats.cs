/*
 * Fills the factory upgrade window with its figures, choices and button, and stores the labels and
 * controls that change on the FactoryUpgradeWindow. BuildStats makes two cards through StatCard,
 * BuildBalance the balance row, BuildToggles the choice of how many levels to buy, and
 * BuildUpgrade the button that buys them. Each Build method takes the panel as parent and places
 * its block at a fixed offset, so moving or resizing one block means checking its neighbours.
 * Texts such as "0" and "+0" are starting values.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Economy;
using Bulletworks.Game.Scenes;
using static Bulletworks.Game.Scenes.UiBuild;

namespace Bulletworks.Game.Production.Building;

internal static partial class ProductionBuilder
{

    private static void BuildStats(Entity panel, FactoryUpgradeWindow window)
    {
        // The block is 980 wide and the two cards 480 each, anchored to opposite top corners,
        // which leaves 20 between them.
        var stats = UiBuild.Rect(panel, "FactoryPanel", new Vector2(0.5f, 1), new Vector2(0, -342), new Vector2(980, 190));
        window.FactoryPanel = stats;
        (window.factoryProductionAmount, window.factoryProductionIncrease) = StatCard(stats, "Production", "BULLETS / SEC", "Icons/UI/bullet", new Vector2(0, 1));
        (window.factoryCarryAmount, window.factoryCarryIncrease) = StatCard(stats, "Carry", "PER CARRIER", "Icons/UI/carrier", new Vector2(1, 1));
    }

    /// <summary>
    /// Hands back the two labels whose text changes, for BuildStats to store on the window; the
    /// caption and icon stay as built.
    /// </summary>
    private static (Label Amount, Label Increase) StatCard(Entity parent, string name, string caption, string icon, Vector2 anchor)
    {
        var card = UiBuild.Panel(parent, name, anchor, Vector2.Zero, new Vector2(480, 190), Card, 36f).Entity;
        UiBuild.Line(card, "Caption", caption, new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(440, 44), 32f, UiPalette.TextMuted);
        UiBuild.Icon(card, "Icon", icon, new Vector2(0, 0.5f), new Vector2(28, -16), 88);
        var amount = UiBuild.Line(card, "Amount", "0", new Vector2(0, 0.5f), new Vector2(136, 1), new Vector2(320, 76), 64f, UiPalette.Text, TextAnchor.MiddleLeft);
        var increase = UiBuild.Line(card, "Increase", "+0", new Vector2(0, 0), new Vector2(136, 6), new Vector2(320, 50), 40f, UiPalette.Positive, TextAnchor.MiddleLeft);

        // "+1.00 AT +12" (the first level count that adds something) is longer than a gain: it shrinks to fit.
        increase.AutoSize = true;
        increase.MinFontSize = 28f;
        increase.MaxFontSize = 40f;
        return (amount, increase);
    }

    private static void BuildBalance(Entity panel, FactoryUpgradeWindow window)
    {
        // Beneath the balance panel: what the place says while no soldier fires this factory's bullets and the panel is hidden.
        var idle = UiBuild.Line(panel, "BalanceIdle", "NO SOLDIER FIRES THESE BULLETS YET", new Vector2(0.5f, 1), new Vector2(0, -546), new Vector2(980, 88), 32f, UiPalette.TextMuted);
        idle.RaycastTarget = false;
        // Takes the same anchor, offset and size as the idle line and is created after it, so the
        // two share one place. It starts hidden, which leaves the idle line showing.
        var balance = UiBuild.Panel(panel, "BalancePanel", new Vector2(0.5f, 1), new Vector2(0, -546), new Vector2(980, 88), Card, 30f).Entity;
        UiBuild.Line(balance, "Caption", "BALANCE", new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(220, 60), 34f, UiPalette.TextMuted, TextAnchor.MiddleLeft);
        window.factorySignBalance = UiBuild.Line(balance, "Sign", "+", new Vector2(0, 0.5f), new Vector2(240, 0), new Vector2(40, 70), 52f, UiPalette.Text);
        window.factoryBalancePercentValue = UiBuild.Line(balance, "Percent", "0.00%", new Vector2(0, 0.5f), new Vector2(282, 0), new Vector2(240, 70), 48f, UiPalette.Text, TextAnchor.MiddleLeft);
        window.factoryBalanceInfo = UiBuild.Line(balance, "Info", string.Empty, new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(440, 70), 40f, UiPalette.Gold, TextAnchor.MiddleRight);
        window.balancePanel = balance;
        balance.SetActive(false);
    }

    /// <summary>x1, x10 and max: each toggle's children are its highlight (shown while on), its backing and its caption.</summary>
    private static void BuildToggles(Entity panel, FactoryUpgradeWindow window)
    {
        var row = UiBuild.Rect(panel, "MultiUpgrade", new Vector2(0.5f, 1), new Vector2(0, -648), new Vector2(700, 100));
        var group = row.AddComponent<ToggleGroup>();
        window.factoryMultiUpgrade = group;
        (string Name, int Levels, bool Max)[] choices = [("X1", 1, false), ("X10", 10, false), ("Max", 0, true)];
        for (var i = 0; i < choices.Length; i++)
        {
            var (name, levels, max) = choices[i];
            // i / 2f gives the anchors 0, 0.5 and 1, the left, middle and right of the row;
            // whole-number division would put X10 at 0 together with X1.
            var toggleEntity = UiBuild.Rect(row, name, new Vector2(i / 2f, 0.5f), Vector2.Zero, new Vector2(212, 100));
            // Reaches 8 units beyond the backing on each side and is created before it, so while
            // on it shows as a border around the white.
            var highlight = UiBuild.Panel(toggleEntity, "Highlight", new Vector2(0.5f), Vector2.Zero, new Vector2(212, 100), UiPalette.Button, 30f);
            UiBuild.Panel(toggleEntity, "Backing", new Vector2(0.5f), Vector2.Zero, new Vector2(196, 84), Bulletworks.Engine.Rendering.Color.White, 24f);
            // The toggle sets its caption to 24 or 34 units; drawn at 1.6 times, that reads well on this canvas.
            var caption = UiBuild.Line(toggleEntity, "Caption", MultiUpgradeToggle.Caption(max, levels), new Vector2(0.5f), Vector2.Zero, new Vector2(190, 80) / ChoiceCaptionScale, 24f, UiPalette.TextDark);
            // The caption's box was divided by the same factor above, so after scaling it covers
            // 190 by 80 again while the letters come out larger.
            caption.Transform.LocalScale = new Vector3(ChoiceCaptionScale, ChoiceCaptionScale, 1);
            var toggle = toggleEntity.AddComponent(new Toggle { Graphic = highlight });
            // X1 starts selected. This is set without notifying and before the toggle joins the
            // group, so building the row counts as no change of choice.
            toggle.SetIsOnWithoutNotify(i == 0);
            toggle.Group = group;
            toggleEntity.AddComponent(new MultiUpgradeToggle { isMaxed = max, _multiplier = levels, textField = caption });
        }
    }

    /// <summary>The upgrade button: its second child is the price, coloured by whether it is affordable.</summary>
    private static void BuildUpgrade(MainSceneContext ctx, Entity panel, FactoryUpgradeWindow window)
    {
        var image = UiBuild.Panel(panel, "UpgradeButton", new Vector2(0.5f, 0), new Vector2(90, 30), new Vector2(620, 156), UiPalette.Button, 44f);
        var button = image.Entity.AddComponent(new Button { TargetGraphic = image });
        UiBuild.Icon(image.Entity, "Coin", "Icons/Rewards/gold", new Vector2(0, 0), new Vector2(40, 18), 72);
        // Created straight after the coin to be the second child; putting another element before
        // it would break that order.
        window.factoryCost = UiBuild.Line(image.Entity, "Cost", "0", new Vector2(0, 0), new Vector2(130, 14), new Vector2(440, 80), 66f, UiPalette.TextDark, TextAnchor.MiddleLeft);
        UiBuild.Line(image.Entity, "Caption", "UPGRADE", new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(560, 48), 38f, UiPalette.TextDark);
        // A click goes straight to the factories' upgrade method, not through the window, which
        // gets the button and the cost label to work with.
        button.OnClick.Add(ctx.Factories.UpgradeProductionAndCapacity);
        window.upgradeButton = button;
    }
}
