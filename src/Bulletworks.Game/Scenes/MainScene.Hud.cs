/*
 * Lays out the screen controls of the main scene and stores them where the game code will reach
 * them: in the menu, the TopPanelWindow and the camera rig. BuildHud calls one helper per panel
 * and returns the parts as HudParts for later builders. The arena and factory panels occupy the
 * same strip under the top bar, and the rig holds both so that it can swap them as the camera
 * moves. Some controls start hidden and are only placed here.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Production;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    /// <summary>The screen canvas: the top panel with gold and tokens, the arena and factory panels, the bottom bar.</summary>
    private static HudParts BuildHud(SceneBasics ctx, SwitchCamera cameraRig)
    {
        var canvas = UiBuild.Canvas(ctx.Scene);
        var menu = ctx.MainMenu;

        // Floating texts get their own world-space canvas, apart from the screen canvas, because
        // they appear at places in the scene.
        var floating = ctx.Scene.CreateEntity("FloatingCanvas");
        menu.floatingCanvas = floating.AddComponent(new Canvas { RenderMode = CanvasRenderMode.WorldSpace, SortOrder = 1 });
        menu.moneyDestination = ctx.Scene.CreateEntity("MoneyDestination");

        // The top panel has to exist before the arena panel, which stores its wave and boss labels
        // in the TopPanelWindow returned here.
        var top = BuildTopPanel(ctx, canvas);
        var arenaPanel = BuildArenaPanel(ctx, canvas, top);
        var factoryPanel = BuildFactoryRowPanel(ctx, canvas);
        cameraRig.defaultPanel = arenaPanel;
        cameraRig.factoryPanel = factoryPanel;
        var (bar, soldiersButton, rewardsButton) = BuildBottomBar(ctx, canvas);

        // Starts hidden; the menu keeps the reference through which it can be shown.
        var back = UiBuild.Button(canvas, "BackFromSoldiers", new Vector2(0, 0), new Vector2(40, 50), new Vector2(300, 130), UiPalette.ButtonSecondary, "← BACK", 48f, UiPalette.Text);
        back.OnClick.Add(menu.OnBackFromSoldiersButtonClick);
        back.Entity.SetActive(false);
        menu.backFromSoldiersButton = back;

        // This size is provisional: BuildInputPanel picks the panel up from the menu, stretches it
        // over the whole canvas and moves it behind the other controls. It stays inactive so that
        // it takes no presses meanwhile.
        var input = UiBuild.Rect(canvas, "CannonInputPanel", new Vector2(0.5f), Vector2.Zero, new Vector2(1080, 1400));
        input.SetActive(false);
        menu.cannonInputPanel = input;

        // Added to the canvas after the panels, so windows placed in this layer draw over them.
        var windows = ctx.Scene.CreateEntity("Windows", canvas);
        windows.AddComponent<RectTransform>().StretchToParent();
        menu.windowsLayer = windows;
        return new HudParts(canvas, windows, top, arenaPanel, factoryPanel, bar, soldiersButton, rewardsButton);
    }

    /// <summary>
    /// Makes the gold and token counters, side by side from the left: gold ends at 22 + 420 = 442
    /// and the token box starts at 466. Both labels show "0" until something writes to them through
    /// the TopPanelWindow.
    /// </summary>
    private static TopPanelWindow BuildTopPanel(SceneBasics ctx, Entity canvas)
    {
        var bar = UiBuild.Panel(canvas, "TopPanel", new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(1040, 136), UiPalette.Panel, 40f).Entity;
        var top = bar.AddComponent<TopPanelWindow>();
        ctx.MainMenu.topPanelWindow = top;

        var gold = UiBuild.Panel(bar, "Gold", new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(420, 96), UiPalette.Track, 48f).Entity;
        UiBuild.Icon(gold, "Icon", "Icons/Rewards/gold", new Vector2(0, 0.5f), new Vector2(10, 0), 76);
        top.playerMoney = UiBuild.Line(gold, "Amount", "0", new Vector2(0, 0.5f), new Vector2(102, 0), new Vector2(300, 84), 60f, UiPalette.Gold, TextAnchor.MiddleLeft);

        var token = UiBuild.Panel(bar, "Token", new Vector2(0, 0.5f), new Vector2(466, 0), new Vector2(280, 96), UiPalette.Track, 48f).Entity;
        UiBuild.Icon(token, "Icon", "Icons/Rewards/token", new Vector2(0, 0.5f), new Vector2(10, 0), 76);
        top.playerToken = UiBuild.Line(token, "Amount", "0", new Vector2(0, 0.5f), new Vector2(102, 0), new Vector2(170, 84), 60f, UiPalette.Token, TextAnchor.MiddleLeft);
        return top;
    }

    /// <summary>The arena's own panel under the top bar: the wave, its progress and the boss timer (written by the waves).</summary>
    private static CanvasGroup BuildArenaPanel(SceneBasics ctx, Entity canvas, TopPanelWindow top)
    {
        // The top bar ends at 24 + 136 = 160 below the screen's edge, so -176 leaves a gap of 16.
        // Change it together with the factory panel's, which uses the same place.
        var panel = UiBuild.Rect(canvas, "ArenaPanel", new Vector2(0.5f, 1), new Vector2(0, -176), new Vector2(1040, 120));
        var group = panel.AddComponent<CanvasGroup>();
        var back = UiBuild.Panel(panel, "Back", new Vector2(0.5f), Vector2.Zero, new Vector2(700, 112), UiPalette.Panel, 36f).Entity;
        top.waveAmount = UiBuild.Line(back, "Wave", "WAVE 1", new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(640, 52), 44f, UiPalette.Text);
        var track = UiBuild.Panel(back, "WaveBar", new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(620, 34), UiPalette.Track, 17f).Entity;
        track.GetComponent<Image>()!.RaycastTarget = false;
        var fill = ctx.Scene.CreateEntity("Fill", track);
        fill.AddComponent<RectTransform>().StretchToParent();
        // Stretched over the track and drawn from 0 to 1 by FillAmount, so progress needs no
        // resizing. The amount label is created after it and therefore lies on top.
        top.waveSlider = fill.AddComponent(new Image { Color = UiPalette.Negative, Type = ImageType.Filled, FillAmount = 0, RaycastTarget = false });
        top.currentWaveHPAmountText = UiBuild.Line(track, "Amount", string.Empty, new Vector2(0.5f), Vector2.Zero, new Vector2(600, 34), 28f, UiPalette.Text);
        top.bossTime = UiBuild.Line(back, "BossTime", string.Empty, new Vector2(1, 1), new Vector2(-16, -8), new Vector2(150, 52), 40f, UiPalette.Gold, TextAnchor.MiddleRight);
        return group;
    }

    /// <summary>The factory row's panel (hidden until the camera enters the factory zone): the row's output and the way back.</summary>
    private static CanvasGroup BuildFactoryRowPanel(SceneBasics ctx, Entity canvas)
    {
        var panel = UiBuild.Rect(canvas, "FactoryPanel", new Vector2(0.5f, 1), new Vector2(0, -176), new Vector2(1040, 120));
        // Hidden through the group, not by deactivating the entity. Blocking raycasts must be off
        // as well, or the invisible panel would catch presses meant for the arena panel in the
        // same place.
        var group = panel.AddComponent(new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false });
        var back = UiBuild.Panel(panel, "Back", new Vector2(0.5f), Vector2.Zero, new Vector2(1040, 112), UiPalette.Panel, 36f).Entity;
        var toBattle = UiBuild.Button(back, "ToBattle", new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(260, 88), UiPalette.ButtonSecondary, "← BATTLE", 40f, UiPalette.Text, 28f);
        toBattle.OnClick.Add(ctx.MainMenu.GoToDefaultArea);
        // The shift of 120 centres the title in the room beside the button: it spans 290 to 990 of
        // the 1040 width, and the button ends at 272.
        UiBuild.Line(back, "Title", "BULLET FACTORIES", new Vector2(0.5f, 1), new Vector2(120, -10), new Vector2(700, 50), 42f, UiPalette.Text);
        var total = UiBuild.Line(back, "Total", string.Empty, new Vector2(0.5f, 0), new Vector2(120, 10), new Vector2(700, 44), 34f, UiPalette.Gold);
        panel.AddComponent(new FactoryRowPanel { factories = ctx.Factories, totalText = total });
        return group;
    }

    /// <summary>The bottom bar: soldiers and factories; the rewards button waits for its subsystem (the cannon's accordion stands on the bar).</summary>
    private static (Entity Bar, Entity Soldiers, Entity Rewards) BuildBottomBar(SceneBasics ctx, Entity canvas)
    {
        var menu = ctx.MainMenu;
        var bar = UiBuild.Panel(canvas, "BottomPanel", new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(1040, 196), UiPalette.Panel, 44f).Entity;
        menu.bottomPanel = bar;

        // Three buttons of 316 fill the bar: with insets of 22 they span 22 to 338, 362 to 678 and
        // 702 to 1018, leaving gaps of 24.
        var soldiersButton = BarButton(bar, "SoldiersButton", "SOLDIERS", "Icons/UI/weapon", new Vector2(0, 0.5f), UiPalette.ButtonSecondary);
        soldiersButton.OnClick.Add(menu.OnSoldiersButtonClick);
        var factoriesButton = BarButton(bar, "FactoriesButton", "FACTORIES", "Icons/UI/bullet", new Vector2(0.5f, 0.5f), UiPalette.Button);
        factoriesButton.OnClick.Add(menu.GoToFactories);
        var battleButton = BarButton(bar, "BattleButton", "BATTLE", "Icons/UI/star", new Vector2(1, 0.5f), UiPalette.ButtonSecondary);
        battleButton.OnClick.Add(menu.GoToDefaultArea);

        // Shares its anchor, and so its exact place, with the battle button; while it is inactive
        // the battle button is the one seen and pressed.
        var rewardsButton = BarButton(bar, "RewardsButton", "REWARDS", "Icons/UI/reward", new Vector2(1, 0.5f), UiPalette.Positive);
        rewardsButton.Entity.SetActive(false);

        menu.soldiersButton = soldiersButton.Entity;
        menu.rewardsButton = rewardsButton.Entity;
        return (bar, soldiersButton.Entity, rewardsButton.Entity);
    }

    private static Button BarButton(Entity bar, string name, string caption, string icon, Vector2 anchor, Bulletworks.Engine.Rendering.Color colour)
    {
        // Pushes the button inwards from whichever edge it is anchored to: 22 at the left, -22 at
        // the right, 0 in the middle.
        var inset = anchor.X < 0.5f ? 22 : anchor.X > 0.5f ? -22 : 0;
        // The button's own caption is left empty because the icon and a separate line below it
        // take its place.
        var button = UiBuild.Button(bar, name, anchor, new Vector2(inset, 0), new Vector2(316, 160), colour, string.Empty, 0, UiPalette.Text, 36f);
        UiBuild.Icon(button.Entity, "Icon", icon, new Vector2(0.5f, 1), new Vector2(0, -12), 84);
        // Dark text goes on the Button and Positive colours, light text on others; a new light
        // colour would have to be added here to keep its caption readable.
        var dark = colour == UiPalette.Button || colour == UiPalette.Positive;
        UiBuild.Line(button.Entity, "Caption", caption, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(300, 52), 40f, dark ? UiPalette.TextDark : UiPalette.Text);
        return button;
    }
}
