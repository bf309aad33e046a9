using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Army;
using Bulletworks.Game.Army.Building;
using Bulletworks.Game.Content;
using Bulletworks.Game.Shell;
using static Bulletworks.Game.Scenes.UiBuild;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    /// <summary>Width of the accordion's columns, and their closed and open heights.</summary>
    private const float ColumnWidth = 164;
    private const float ColumnNarrow = 164;
    private const float WeaponButtonStep = 150;

    /// <summary>
    /// The bottom bar's accordion: two columns standing on the bar's top corners. On the left the weapon panel: the
    /// cannon button ("CannonButton", states "active" and "inactive") and, once shooting mode opens it, the cannon
    /// weapon buttons with their ammo counts ("WeaponButton1" …). On the right the boost panel: the boost button and
    /// room for the timed-boost buttons ("BoostButtons"). The auto-aim button stands over the boost column. The cannon input panel ("CannonInputPanel") covers the screen behind every other control.
    /// </summary>
    private static Entity BuildAccordion(MainSceneContext ctx, CannonAim aim, ContentDataTable weapons)
    {
        var menu = ctx.MainMenu;
        var bar = ctx.BottomPanel;
        var open = ColumnNarrow + (weapons.data.Count * WeaponButtonStep) + 8;
        var accordion = bar.AddComponent(new AccordionPanel
        {
            widePos = open,
            narrowPos = ColumnNarrow,
            // The timed boosts open in their own selector over the battle; the boost column keeps its button's size.
            boostWidePos = ColumnNarrow,
            axis = 1,
            thickness = ColumnWidth,
            RewardsButton = ctx.RewardsButton,
        });

        var weaponPanel = Column(bar, "WeaponPanel", new Vector2(0, 1), new Vector2(4, 14), UiPalette.Panel);
        weaponPanel.AddComponent<RectMask>();
        var cannonButton = CannonButton(weaponPanel, menu);
        var select = weaponPanel.AddComponent(new WeaponSelectWindow { MainMenu = menu, accordion = accordion });
        var pointer = Box(weaponPanel, "WeaponPointer", new Vector2(0.5f, 0), new Vector2(0, 10 + WeaponButtonStep + 70), new Vector2(150, 146), UiPalette.Gold, 34f);
        pointer.RaycastTarget = false;
        select.WeaponPointer = pointer.Entity;
        select.pointerOffset = Vector2.Zero;
        for (var i = 0; i < weapons.data.Count; i++)
        {
            var (button, ammo) = WeaponButton(weaponPanel, i, CannonBuilder.BulletDesign(weapons.data[i]["bullet"].ToText()));
            select.WeaponButtons.Add(button);
            menu.buttonAmmoCounts.Add(ammo);
        }

        var boostPanel = Column(bar, "BoostPanel", new Vector2(1, 1), new Vector2(-4, 14), Color.Clear);
        boostPanel.GetComponent<Image>()!.RaycastTarget = false;
        boostPanel.AddComponent<RectMask>();
        var boostButtons = UiBuild.Rect(boostPanel, "BoostButtons", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        boostButtons.GetComponent<RectTransform>()!.StretchToParent();
        boostButtons.AddComponent(new Image { Color = UiPalette.Panel, Type = ImageType.Sliced, CornerRadius = 40f });
        boostButtons.AddComponent(new PanelToggle { Duration = 0.15f });
        var boostButton = BarIconButton(boostButtons, "BoostButton", "BOOSTS", "Icons/UI/boost", UiPalette.Token);
        boostButton.OnClick.Add(menu.OnBoostButtonClick);

        (accordion.weaponPanel, accordion.boostPanel, accordion.boostButtonObject, accordion.CannonButton, accordion.boostButton) =
            (weaponPanel, boostPanel, boostButtons, cannonButton.Entity, boostButton.Entity);
        menu.accordionPanel = accordion;
        menu.weaponSelectWindow = select;
        menu.cannonButton = cannonButton.Entity;

        // Auto-aim has its own place over the boost column, shown in the battle view whatever the cannon does.
        var auto = UiBuild.Button(bar, "AutoAimButton", new Vector2(1, 1), new Vector2(-12, 14 + ColumnNarrow + 14), new Vector2(148, 148), Color.White, string.Empty, 0, UiPalette.TextDark, 40f);
        auto.Entity.GetComponent<RectTransform>()!.Pivot = new Vector2(1, 0);
        UiBuild.Icon(auto.Entity, "Icon", "Icons/UI/star", new Vector2(0.5f, 1), new Vector2(0, -14), 70);
        aim.autoAimLabel = UiBuild.Line(auto.Entity, "Caption", "AUTO OFF", new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(146, 40), 26f, UiPalette.TextDark);
        auto.OnClick.Add(aim.OnAutoAimButtonClick);
        aim.autoAimButton = auto.Entity;

        BuildInputPanel(ctx, aim);
        return cannonButton.Entity;
    }

    /// <summary>A column of the accordion standing on the bar's top corner at <paramref name="corner"/>, closed.</summary>
    private static Entity Column(Entity bar, string name, Vector2 corner, Vector2 offset, Color colour)
    {
        var column = bar.Scene.CreateEntity(name, bar);
        column.AddComponent<RectTransform>().Place(corner, offset, new Vector2(ColumnWidth, ColumnNarrow), new Vector2(corner.X, 0));
        column.AddComponent(new Image { Color = colour, Type = ImageType.Sliced, CornerRadius = 40f });
        column.AddComponent(new LayoutElement { MinWidth = ColumnWidth, MinHeight = ColumnNarrow });
        return column;
    }

    /// <summary>The cannon button at the bottom of the weapon panel: its look for each state, a glow while active.</summary>
    private static Button CannonButton(Entity panel, MainMenuManager menu)
    {
        var glow = Box(panel, "CannonGlow", new Vector2(0.5f, 0), new Vector2(0, 82), new Vector2(156, 156), UiPalette.Gold, 44f);
        glow.RaycastTarget = false;
        glow.Entity.AddComponent(new ButtonGlowAnimation { image = glow });
        var button = BarIconButton(panel, "CannonButton", "CANNON", "Icons/UI/cannon", UiPalette.ButtonSecondary);
        button.OnClick.Add(menu.OnCannonButtonClick);
        var active = Box(button.Entity, "Active", Middle, Vector2.Zero, new Vector2(148, 148), UiPalette.Negative, 40f);
        active.RaycastTarget = false;
        active.Entity.SetAsFirstSibling();
        var state = button.Entity.AddComponent<StateComponent>();
        state.states.Add(new StateData { stateId = "active", children = [active.Entity, glow.Entity] });
        state.states.Add(new StateData { stateId = "inactive", children = [] });
        state.SetCurrentState("inactive");
        active.Entity.SetActive(false);
        glow.Entity.SetActive(false);
        return button;
    }

    /// <summary>A square button at the bottom of an accordion column: an icon over a caption.</summary>
    private static Button BarIconButton(Entity column, string name, string caption, string icon, Color colour)
    {
        var button = UiBuild.Button(column, name, new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(148, 148), colour, string.Empty, 0, UiPalette.Text, 40f);
        UiBuild.Icon(button.Entity, "Icon", icon, new Vector2(0.5f, 1), new Vector2(0, -12), 78);
        UiBuild.Line(button.Entity, "Caption", caption, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(146, 40), 27f, UiPalette.Text);
        return button;
    }

    /// <summary>Cannon weapon button <paramref name="index"/>: a round in its bullet's colour and the bullets held.</summary>
    private static (Button Button, Label Ammo) WeaponButton(Entity panel, int index, int design)
    {
        var colour = Color.FromHex(ArmyBuilder.BulletColours[design]);
        var y = 10 + ((index + 1) * WeaponButtonStep) + 70;
        var image = Box(panel, "WeaponButton" + (index + 1), new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(136, 132), UiPalette.PanelLight, 32f);
        var button = image.Entity.AddComponent(new Button { TargetGraphic = image });
        Box(image.Entity, "Round", Middle, new Vector2(-34, 18), new Vector2(26, 44), colour, 7f).RaycastTarget = false;
        Box(image.Entity, "Tip", Middle, new Vector2(-34, 48), new Vector2(26, 22), colour.Scale(1.2f), 12f).RaycastTarget = false;
        Words(image.Entity, "Number", (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Middle, new Vector2(22, 28), new Vector2(70, 56), 44f, UiPalette.Text, bold: true);
        var ammo = Words(image.Entity, "Ammo", "0", Middle, new Vector2(0, -36), new Vector2(130, 44), 32f, UiPalette.Text, bold: true);
        return (button, ammo);
    }

    /// <summary>
    /// The cannon's input panel: a clear layer over the whole screen, behind every other control, that takes presses
    /// on the battlefield while shooting mode shows it. A press aims and fires; its release stops.
    /// </summary>
    private static void BuildInputPanel(MainSceneContext ctx, CannonAim aim)
    {
        var input = ctx.MainMenu.cannonInputPanel ?? UiBuild.Rect(ctx.Canvas, "CannonInputPanel", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        input.GetComponent<RectTransform>()!.StretchToParent();
        input.SetAsFirstSibling();
        input.AddComponent(new Image { Color = Color.Clear });
        var trigger = input.AddComponent<EventTrigger>();
        trigger.PointerDown.Add(_ => aim.PointerDown());
        trigger.PointerUp.Add(_ => aim.PointerUp());
        input.SetActive(false);
        ctx.MainMenu.cannonInputPanel = input;
        aim.inputPanel = input;
    }
}
