using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Rewards;
using Bulletworks.Game.Scenes;
using Bulletworks.Game.Shell;
using Bulletworks.Game.Waves.Building;

namespace Bulletworks.Game.Tutorial.Building;

internal static partial class TutorialBuilder
{
    /// <summary>Dimming of the tutorial's overlay around its hole.</summary>
    private static readonly Color TutorialShade = Color.FromHex("#050A18A8");

    /// <summary>
    /// The tutorial's own canvas over the screen: the touch catcher, the dimming overlay with its hole, the tap
    /// window, the message panel with its Next button, and the arrow; then the layout switch.
    /// </summary>
    public static void Build(MainSceneContext ctx, RewardWindow rewardWindow, Entity cannonButton, Waves.Enemies enemies)
    {
        var scene = ctx.Scene;
        var root = UiBuild.Canvas(scene, "TutorialCanvas");
        var canvas = root.GetComponent<Canvas>()!;
        canvas.SortOrder = 20;
        var tutorial = ctx.GameManager.GetComponent<LocalTutorial>()!;
        tutorial.tutorialMessagesTable = ctx.Content.Table("tutorial_messages");
        tutorial.canvas = canvas;
        tutorial.overlayRoot = root;
        tutorial.screenRoot = ctx.Canvas;
        tutorial.rewardWindow = rewardWindow;
        tutorial.mapManager = WavesBuilder.BuildDistrictMap(ctx, enemies);

        var catcher = scene.CreateEntity("TouchMask", root);
        catcher.AddComponent<RectTransform>().StretchToParent();
        var catcherImage = catcher.AddComponent(new Image { Color = Color.FromHex("#00000000") });
        tutorial.maskPanel = BuildVignette(root, canvas, out var hole);
        tutorial.Mask = hole;
        tutorial.raycastMask = catcher.AddComponent(new RaycastMask { mainMenu = ctx.MainMenu, maskPanel = tutorial.maskPanel.Entity, image = catcherImage, ownCanvas = canvas });
        ctx.MainMenu.raycastMask = tutorial.raycastMask;
        tutorial.raycastWindow = Corner(root, "RaycastWindow", new Vector2(10f));

        BuildTutorialPanel(root, tutorial);

        // Placed by its tail: the tutorial's offset is the distance from the target to the tail, and the head
        // reaches toward the target (the arrow turns about its tail).
        var arrow = Corner(root, "UIArrow", new Vector2(150f));
        arrow.Pivot = new Vector2(0.5f, 0f);
        BuildArrow(arrow.Entity);
        arrow.Entity.SetActive(false);
        tutorial.UIArrow = arrow;

        foreach (var button in new[] { ctx.SoldiersButton, cannonButton, ctx.RewardsButton })
        {
            button.AddComponent<TutorialBottomButton>();
        }

        var layout = scene.CreateEntity("LayoutSwitch").AddComponent(new IPadManager { mainMenu = ctx.MainMenu, tutorial = tutorial });
        layout.screenCanvases.Add(ctx.Canvas.GetComponent<Canvas>()!);
        layout.screenCanvases.Add(canvas);
        ctx.MainMenu.ipadManager = layout;
    }

    /// <summary>The pointing arrow, head up (the tutorial turns it): a head over a shaft, outlined so it reads on any ground.</summary>
    private static void BuildArrow(Entity arrow)
    {
        var shaftOutline = UiBuild.Panel(arrow, "ShaftOutline", new Vector2(0.5f, 0f), new Vector2(0f, -8f), new Vector2(62f, 100f), UiPalette.TextDark, 12f);
        shaftOutline.RaycastTarget = false;
        var shaft = UiBuild.Panel(arrow, "Shaft", new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(44f, 86f), UiPalette.Gold, 8f);
        shaft.RaycastTarget = false;
        var head = UiBuild.Text(arrow, "Head", "▲", new Vector2(0.5f, 1f), new Vector2(0f, 6f), new Vector2(150f, 110f), 120f, UiPalette.Gold);
        head.OutlineColor = UiPalette.TextDark;
        head.OutlineWidth = 5f;
        head.Wrap = false;
        head.RaycastTarget = false;
    }

    /// <summary>A rectangle placed by its centre in canvas units from the lower-left corner.</summary>
    private static RectTransform Corner(Entity parent, string name, Vector2 size)
    {
        var e = parent.Scene.CreateEntity(name, parent);
        var rect = e.AddComponent<RectTransform>();
        rect.Place(Vector2.Zero, Vector2.Zero, size, new Vector2(0.5f));
        return rect;
    }

    private static PanelToggle BuildVignette(Entity root, Canvas canvas, out RectTransform hole)
    {
        var panel = root.Scene.CreateEntity("MaskPanel", root);
        panel.AddComponent<RectTransform>().StretchToParent();
        var toggle = panel.AddComponent(new PanelToggle { Transition = PanelTransition.Fade, Duration = LocalTutorial.VignetteDelay });
        hole = Corner(panel, "Mask", new Vector2(LocalTutorial.OpenHoleSize));
        var vignette = hole.Entity.AddComponent(new TutorialVignette { canvas = canvas });
        foreach (var side in new[] { "Below", "Above", "Left", "Right" })
        {
            var shade = Corner(panel, "Shade" + side, Vector2.Zero);
            shade.Entity.AddComponent(new Image { Color = TutorialShade, RaycastTarget = false });
            vignette.shades.Add(shade);
        }

        panel.SetActive(false);
        return toggle;
    }

    /// <summary>
    /// The message panel's width, in canvas units: from the screen's left margin to just short of the column of
    /// round buttons at the right (pause, settings), which it leaves in sight and in reach; and its top, under the
    /// top bar and the wave panel and above the cannon's weapon buttons of a wide window.
    /// </summary>
    private const float PanelWidth = 870f;

    private const float PanelTop = 320f;

    private const float PanelLeftMargin = 60f;

    // The canvas is 1080 units wide whatever the window's shape.
    private const float CanvasWidth = 1080f;

    private static void BuildTutorialPanel(Entity root, LocalTutorial tutorial)
    {
        var place = new Vector2(PanelLeftMargin + (PanelWidth / 2f) - (CanvasWidth / 2f), -PanelTop);
        var panel = UiBuild.Panel(root, "TutorialPanel", new Vector2(0.5f, 1f), place, new Vector2(PanelWidth, LocalTutorial.PanelHeightWithNext), UiPalette.Panel, 40f);
        panel.RaycastTarget = false;
        panel.Entity.AddComponent(new PanelToggle { Transition = PanelTransition.Fade | PanelTransition.Scale, Duration = 0.2f });
        var message = UiBuild.Text(panel.Entity, "Message", string.Empty, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(PanelWidth - 80f, 230f), 46f, UiPalette.Text);
        message.Wrap = true;
        // The longest messages run to five lines: they shrink to stay inside the panel, clear of its edge.
        message.AutoSize = true;
        message.MinFontSize = 34f;
        message.MaxFontSize = 46f;
        message.RaycastTarget = false;
        var next = UiBuild.Button(panel.Entity, "Next", new Vector2(1f, 0f), new Vector2(-36f, 30f), new Vector2(280f, 100f), UiPalette.Button, "NEXT", 46f, UiPalette.TextDark);
        next.OnClick.Add(tutorial.OnButtonNextStepClicked);
        var anchor = UiBuild.Rect(panel.Entity, "NextPosition", new Vector2(1f, 0f), new Vector2(-36f, 30f), new Vector2(280f, 100f));
        panel.Entity.SetActive(false);
        tutorial.tutorialPanel = panel.Entity;
        tutorial.tutorialButtonNext = next.Entity;
        tutorial.tutorialMessage = message;
        tutorial.TutorialNextPosition = anchor.GetComponent<RectTransform>();
    }
}
