using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Army;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    /// <summary>Size of the soldier window on the portrait canvas; the soldier stands in the view above it.</summary>
    internal static readonly Vector2 SoldierWindowSize = new(1040, 1200);

    /// <summary>
    /// The soldier upgrade window at the bottom of <paramref name="canvas"/>, closed: header with the level and
    /// the previous, next and exit buttons; the tier bar; damage and bullets per second with what the next
    /// purchase adds; the balance; the weapon carousel; the x1 / x10 / max choice and the upgrade button.
    /// </summary>
    internal static SoldierUpgradeWindow BuildSoldierWindow(Entity canvas, ArmyContent content, Soldiers soldiers)
    {
        var root = UiBuild.Panel(canvas, "SoldierUpgradeWindow", new Vector2(0.5f, 0f), new Vector2(0, 20), SoldierWindowSize, UiPalette.Panel, 44f).Entity;
        var panel = root.AddComponent<PanelToggle>();
        var w = new SoldierUpgradeWindow { window = panel, soldiers = soldiers };
        soldiers.soldierUpgradeWindow = w;

        // Header: the previous soldier on the left, the next on the right (the squad reads right to left).
        w.soldierNextButton = TextButton(root, "Next", "<", new Vector2(0f, 1f), new Vector2(80, -74), new Vector2(110, 110), UiPalette.ButtonSecondary, 60f, UiPalette.Text);
        w.soldierPrevButton = TextButton(root, "Prev", ">", new Vector2(1f, 1f), new Vector2(-210, -74), new Vector2(110, 110), UiPalette.ButtonSecondary, 60f, UiPalette.Text);
        w.SoldierExitButton = TextButton(root, "Exit", "X", new Vector2(1f, 1f), new Vector2(-74, -74), new Vector2(100, 100), UiPalette.Negative, 52f, UiPalette.Text);
        UiBuild.Text(root, "LevelCaption", "LEVEL", new Vector2(0.5f, 1f), new Vector2(-90, -74), new Vector2(200, 70), 44f, UiPalette.TextMuted).Bold = true;
        w.soldierLevel = UiBuild.Text(root, "Level", "1", new Vector2(0.5f, 1f), new Vector2(70, -74), new Vector2(160, 96), 80f, UiPalette.Gold);
        w.soldierLevel.Bold = true;
        w.soldierLevel.OutlineColor = UiPalette.TextDark;

        // Tier bar: the level reached over the level after the next purchase.
        w.soldierNextLevelSlider = Bar(root, "NextLevelBar", new Vector2(0.5f, 1f), new Vector2(0, -178), new Vector2(900, 46), Color.FromHex("#2F7D4C"));
        var reached = Bar(w.soldierNextLevelSlider.Entity, "LevelBar", new Vector2(0.5f), Vector2.Zero, new Vector2(900, 46), UiPalette.Fill, Color.Clear);
        w.soldierLevelSlider = reached;
        w.nextProgressInfo = UiBuild.Text(root, "NextTier", string.Empty, new Vector2(0.5f, 1f), new Vector2(0, -240), new Vector2(900, 56), 38f, UiPalette.Gold);
        w.nextProgressInfo.Bold = true;

        (w.soldierDamageText, w.soldierDamageIncrease) = StatBox(root, "Damage", "DAMAGE / SEC", new Vector2(-255, -290), UiPalette.Negative);
        (w.soldierSpeedText, w.soldierSpeedIncrease) = StatBox(root, "Speed", "BULLETS / SEC", new Vector2(255, -290), UiPalette.ButtonSecondary);

        var balance = UiBuild.Panel(root, "Balance", new Vector2(0.5f, 1f), new Vector2(0, -520), new Vector2(1000, 80), UiPalette.Track, 24f).Entity;
        w.soldierBalanceInfo = UiBuild.Text(balance, "Label", string.Empty, new Vector2(0f, 0.5f), new Vector2(300, 0), new Vector2(560, 70), 38f, UiPalette.Text);
        w.soldierBalanceInfo.Bold = true;
        w.soldierBalanceInfo.Alignment = TextAnchor.MiddleLeft;
        w.soldierSignBalance = UiBuild.Text(balance, "Sign", string.Empty, new Vector2(1f, 0.5f), new Vector2(-290, 0), new Vector2(60, 70), 46f, UiPalette.Gold);
        w.soldierSignBalance.Bold = true;
        w.soldierBalancePercentValue = UiBuild.Text(balance, "Percent", string.Empty, new Vector2(1f, 0.5f), new Vector2(-140, 0), new Vector2(240, 70), 40f, UiPalette.Gold);
        w.soldierBalancePercentValue.Bold = true;

        (w.weaponScroller, w.weaponPanels) = WeaponCarousel(root, new Vector2(0, -575), content);

        var group = UiBuild.Rect(root, "Multiplier", new Vector2(0f, 0f), new Vector2(290, 215), new Vector2(560, 100)).AddComponent(new ToggleGroup());
        w.soldierMultiUpgrade = group;
        UpgradeChoice(group.Entity, group, "x1", new Vector2(-185, 0), 1, isMaxed: false, on: true);
        UpgradeChoice(group.Entity, group, "x10", new Vector2(0, 0), 10, isMaxed: false, on: false);
        UpgradeChoice(group.Entity, group, "max", new Vector2(185, 0), 0, isMaxed: true, on: false);

        // Over the soldier, above the window: dragging here turns the soldier for a look.
        var turn = UiBuild.Rect(root, "TurnArea", new Vector2(0.5f, 1f), new Vector2(0, 700), new Vector2(1080, 700));
        turn.SetAsFirstSibling();
        turn.AddComponent(new Image { Color = Color.Clear });
        var drag = turn.AddComponent<EventTrigger>();
        drag.Drag.Add(_ => w.OnDrag());
        drag.EndDrag.Add(_ => w.OnEndDrag());

        w.upgradeButton = UpgradeButton(root, w);
        w.upgradeButton.OnClick.Add(soldiers.UpgradeSpeedAndDamage);
        root.AddComponent(w);
        root.SetActive(false);
        return w;
    }

    /// <summary>
    /// The upgrade button: the price with a gold icon as its first child, the caption whose colour shows
    /// whether it can be pressed as its second, the levels the purchase adds as its third.
    /// </summary>
    private static Button UpgradeButton(Entity root, SoldierUpgradeWindow w)
    {
        var image = UiBuild.Panel(root, "Upgrade", new Vector2(1f, 0f), new Vector2(-250, 215), new Vector2(420, 150), UiPalette.Button, 40f);
        var button = image.Entity.AddComponent(new Button { TargetGraphic = image });
        var cost = UiBuild.Rect(image.Entity, "Cost", new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(380, 60));
        UiBuild.Rect(cost, "Gold", new Vector2(0f, 0.5f), new Vector2(60, 0), new Vector2(46, 46)).AddComponent(new Image { Sprite = "Icons/Rewards/gold" });
        w.soldierCostText = UiBuild.Text(cost, "Price", "0", new Vector2(0.5f), new Vector2(26, 0), new Vector2(300, 60), 46f, UiPalette.TextDark);
        w.soldierCostText.Bold = true;
        var caption = UiBuild.Text(image.Entity, "Caption", "UPGRADE", new Vector2(0.5f, 1f), new Vector2(-30, -42), new Vector2(280, 60), 44f, UiPalette.TextDark);
        caption.Bold = true;
        w.soldierLevelIncrease = UiBuild.Text(image.Entity, "Levels", "+1", new Vector2(1f, 1f), new Vector2(-60, -42), new Vector2(110, 60), 40f, UiPalette.TextDark);
        w.soldierLevelIncrease.Bold = true;
        return button;
    }
}
