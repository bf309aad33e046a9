using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Boosts.Building;
using Bulletworks.Game.Scenes;
using static Bulletworks.Game.Scenes.UiBuild;

namespace Bulletworks.Game.Army.Building;

internal static partial class ArmyBuilder
{
    /// <summary>Size of the soldier window on the portrait canvas; the soldier stands in the view above it.</summary>
    internal static readonly Vector2 SoldierWindowSize = new(1040, 1050);

    internal static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>The size of the army windows' boost button and sub-panel.</summary>
    internal static readonly Vector2 ArmyBoostButton = new(460, 84);
    internal static readonly Vector2 ArmyBoostPanel = new(1000, 390);

    /// <summary>
    /// The soldier upgrade window at the bottom of <paramref name="canvas"/>, closed: header with the level and
    /// the previous, next and exit buttons; the tier bar; damage and bullets per second with what the next
    /// purchase adds; the balance; the weapon carousel; the x1 / x10 / max choice and the upgrade button; the
    /// permanent soldier boosts.
    /// Every element is placed by its centre, measured from the window's top edge.
    /// </summary>
    internal static SoldierUpgradeWindow BuildSoldierWindow(Entity canvas, ArmyContent content, Soldiers soldiers)
    {
        var root = UiBuild.Panel(canvas, "SoldierUpgradeWindow", new Vector2(0.5f, 0f), new Vector2(0, 20), SoldierWindowSize, UiPalette.Panel, 44f).Entity;
        var panel = root.AddComponent<PanelToggle>();
        var w = new SoldierUpgradeWindow { window = panel, soldiers = soldiers };
        soldiers.soldierUpgradeWindow = w;

        // Over the soldier, above the window: dragging here turns the soldier for a look.
        var turn = Spot(root, "TurnArea", Top, new Vector2(0, 350), new Vector2(1080, 700));
        turn.AddComponent(new Image { Color = Color.Clear });
        var drag = turn.AddComponent<EventTrigger>();
        drag.Drag.Add(_ => w.OnDrag());
        drag.EndDrag.Add(_ => w.OnEndDrag());

        // Header: the previous soldier on the left, the next on the right (the squad is numbered right to left).
        w.soldierNextButton = TextButton(root, "Next", "<", Top, new Vector2(-330, -75), new Vector2(110, 110), UiPalette.ButtonSecondary, 64f, UiPalette.Text);
        w.soldierPrevButton = TextButton(root, "Prev", ">", Top, new Vector2(330, -75), new Vector2(110, 110), UiPalette.ButtonSecondary, 64f, UiPalette.Text);
        w.SoldierExitButton = TextButton(root, "Exit", "X", new Vector2(1f, 1f), new Vector2(-65, -65), new Vector2(96, 96), UiPalette.Negative, 52f, UiPalette.Text);
        Words(root, "LevelCaption", "LEVEL", Top, new Vector2(-90, -75), new Vector2(200, 70), 46f, UiPalette.TextMuted, bold: true, align: TextAnchor.MiddleRight);
        w.soldierLevel = Words(root, "Level", "1", Top, new Vector2(110, -75), new Vector2(180, 100), 84f, UiPalette.Gold, bold: true, align: TextAnchor.MiddleLeft);
        w.soldierLevel.OutlineColor = UiPalette.TextDark;
        w.soldierLevel.OutlineWidth = 4f;

        // Tier bar: the level reached, over the level after the next purchase.
        w.soldierNextLevelSlider = Bar(root, "NextLevelBar", Top, new Vector2(0, -160), new Vector2(920, 44), UiPalette.Track, Color.FromHex("#2F7D4C"), Middle);
        w.soldierLevelSlider = Bar(w.soldierNextLevelSlider.Entity, "LevelBar", Middle, Vector2.Zero, new Vector2(920, 44), Color.Clear, UiPalette.Fill, Middle);
        w.nextProgressInfo = Words(root, "NextTier", string.Empty, Top, new Vector2(0, -210), new Vector2(920, 56), 40f, UiPalette.Gold, bold: true);

        (w.soldierDamageText, w.soldierDamageIncrease) = StatBox(root, "Damage", "DAMAGE / SEC", new Vector2(-255, -320), UiPalette.Negative);
        (w.soldierSpeedText, w.soldierSpeedIncrease) = StatBox(root, "Speed", "BULLETS / SEC", new Vector2(255, -320), UiPalette.ButtonSecondary);

        var balance = Box(root, "Balance", Top, new Vector2(0, -450), new Vector2(1000, 84), UiPalette.Track, 26f).Entity;
        Words(balance, "Caption", "SUPPLY", Middle, new Vector2(-400, 0), new Vector2(160, 60), 32f, UiPalette.TextMuted, bold: true, align: TextAnchor.MiddleLeft);
        w.soldierBalanceInfo = Words(balance, "Label", string.Empty, Middle, new Vector2(-20, 0), new Vector2(520, 70), 40f, UiPalette.Text, bold: true);
        w.soldierSignBalance = Words(balance, "Sign", string.Empty, Middle, new Vector2(270, 0), new Vector2(50, 70), 46f, UiPalette.Gold, bold: true);
        w.soldierBalancePercentValue = Words(balance, "Percent", string.Empty, Middle, new Vector2(390, 0), new Vector2(200, 70), 40f, UiPalette.Gold, bold: true, align: TextAnchor.MiddleLeft);

        (w.weaponScroller, w.weaponPanels) = WeaponCarousel(root, new Vector2(0, -640), content);

        var group = Spot(root, "Multiplier", Top, new Vector2(-255, -880), new Vector2(500, 120)).AddComponent(new ToggleGroup());
        w.soldierMultiUpgrade = group;
        UpgradeChoice(group.Entity, group, "x1", new Vector2(-170, 0), 1, isMaxed: false, on: true);
        UpgradeChoice(group.Entity, group, "x10", new Vector2(0, 0), 10, isMaxed: false, on: false);
        UpgradeChoice(group.Entity, group, "max", new Vector2(170, 0), 0, isMaxed: true, on: false);

        w.upgradeButton = UpgradeButton(root, w);
        w.upgradeButton.OnClick.Add(soldiers.UpgradeSpeedAndDamage);
        BuildSoldierBoosts(root, w);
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
        var image = Box(root, "Upgrade", Top, new Vector2(255, -880), new Vector2(470, 150), UiPalette.Button, 40f);
        var button = image.Entity.AddComponent(new Button { TargetGraphic = image });
        var cost = Spot(image.Entity, "Cost", Middle, new Vector2(0, -34), new Vector2(420, 60));
        Spot(cost, "Gold", Middle, new Vector2(-110, 0), new Vector2(48, 48)).AddComponent(new Image { Sprite = "Icons/Rewards/gold", RaycastTarget = false });
        w.soldierCostText = Words(cost, "Price", "0", Middle, new Vector2(40, 0), new Vector2(260, 60), 46f, UiPalette.TextDark, bold: true, align: TextAnchor.MiddleLeft);
        Words(image.Entity, "Caption", "UPGRADE", Middle, new Vector2(-40, 30), new Vector2(300, 60), 46f, UiPalette.TextDark, bold: true);
        Words(image.Entity, "Plus", "+", Middle, new Vector2(128, 30), new Vector2(30, 60), 42f, UiPalette.TextDark, bold: true);
        w.soldierLevelIncrease = Words(image.Entity, "Levels", "1", Middle, new Vector2(190, 30), new Vector2(90, 60), 42f, UiPalette.TextDark, bold: true, align: TextAnchor.MiddleLeft);
        return button;
    }

    /// <summary>The soldier window's boost button and sub-panel.</summary>
    private static void BuildSoldierBoosts(Entity root, SoldierUpgradeWindow w)
    {
        var parts = BoostSubPanelBuilder.Build(root, new BoostSubPanelPlace("SOLDIER BOOSTS", Top, new Vector2(0, -995), ArmyBoostButton, Top, new Vector2(0, -305), ArmyBoostPanel));
        parts.Button.OnClick.Add(w.OnButtonBoostClick);
        (w.ButtonBoost, w.ArrowLeft, w.ArrowRight, w.PanelBoost, w.boostPanel, w.boostUpgradeButtonn) =
            (parts.Button, parts.ArrowLeft, parts.ArrowRight, parts.Panel, parts.Pages, parts.Upgrade);
    }
}
