/*
 * Builds three overlays, each on a canvas of its own: the reward pop-up, the tooltip box and the
 * black fade. Their sort orders are 40, 90 and 100, so a tooltip shows over a reward and the fade
 * covers both. The pop-up's parts are stored on the RewardManager that the shell already holds,
 * while the tooltip and fade methods create their managers and return them for Build to keep. The
 * pop-up and the fade start out of sight.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using static Emporo.Common.MenuUi;

namespace Emporo.Shell.Building;

public static partial class ShellBuilder
{
    private static void BuildRewardPopUp(Scene scene, Shell shell, ShellContent content)
    {
        var canvas = Canvas(scene, "RewardCanvas", RewardSort).Entity;
        var rewards = shell.Rewards;
        var main = UiBuilder.Stretch(canvas, "RewardPopUp").Entity;
        // Hidden by Group as soon as it is made, so the pop-up does not show while the scene is
        // being built.
        rewards.RewardPanelMain = Group(main);
        UiBuilder.Stretch(main, "Dim").Entity.AddComponent(new Image { Color = UiPalette.Overlay });
        var box = UiBuilder.Panel(main, "Box", new Vector2(0.5f), new Vector2(0f, 40f), new Vector2(940f, 1240f), PopUpPaper, 44f).Entity;
        // Anchored to the box's top edge and raised by 40, so the ribbon overlaps the edge instead
        // of sitting inside the box.
        var ribbon = UiBuilder.Panel(box, "Ribbon", new Vector2(0.5f, 1f), new Vector2(0f, 40f), new Vector2(760f, 150f), UiPalette.Button, 40f).Entity;
        rewards.RewardTitleText = Text(ribbon, "Title", "", new Vector2(0.5f), Vector2.Zero, new Vector2(700f, 120f), 56f, bold: true, colour: ShellContent.Ink);
        Fit(rewards.RewardTitleText, 30f);
        // Shares the ribbon's centre with the title, which starts empty. The component below is
        // given both labels, so that these words can fill the ribbon while the title has no text.
        var spinning = Text(ribbon, "Spinning", "SPINNING...", new Vector2(0.5f), Vector2.Zero, new Vector2(700f, 120f), 48f, bold: true, colour: ShellContent.Ink.WithAlpha(0.55f));
        ribbon.AddComponent(new EmptyTextStandIn { Watched = rewards.RewardTitleText, StandIn = spinning.Entity });
        // A corner radius of 140 is half the 280 side, which turns the panel into a circle; change
        // the two together.
        var halo = UiBuilder.Panel(box, "Halo", new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(280f, 280f), UiPalette.Gold.WithAlpha(0.35f), 140f).Entity;
        rewards.RewardIconHolder = Icon(halo, "Icon", content.Hourly.RewardIcon ?? string.Empty, new Vector2(0.5f), new Vector2(-130f, 130f), 260f);
        // Overrides the placement given to Icon just above: the picture ends up centred at 200,
        // leaving 40 of the halo on each side.
        rewards.RewardIconHolder.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(200f));
        rewards.RewardValueText = Text(box, "Value", "", new Vector2(0.5f, 1f), new Vector2(0f, -470f), new Vector2(840f, 100f), 72f, bold: true, colour: ShellContent.Money);
        Fit(rewards.RewardValueText, 36f);

        // Room for five lines (the level-up's preview says what is kept, reset and gained) above the collect button.
        rewards.RewardMessageText = Text(box, "Message", "", new Vector2(0.5f, 1f), new Vector2(0f, -715f), new Vector2(860f, 370f), 34f, alignment: TextAnchor.UpperCenter, colour: ShellContent.Ink);
        rewards.CollectButton = ShellButton(box, "Collect", "COLLECT", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(520f, 140f));
        rewards.CollectButton.Entity.GetComponent<Image>()!.Color = UiPalette.Positive;
    }

    private static TooltipManager BuildTooltip(Scene scene)
    {
        var canvas = Canvas(scene, "TooltipCanvas", TooltipSort).Entity;
        // The box stands centred above the point it is given, so it never covers the pointer it follows.
        var box = UiBuilder.Rect(canvas, "Tooltip", Vector2.Zero, Vector2.Zero, new Vector2(480f, 200f), new Vector2(0.5f, 0f)).Entity;
        // Neither the image nor the group below takes the pointer. If the box did, it could come
        // between the pointer and the thing it describes.
        box.AddComponent(new Image { Color = UiPalette.Panel.WithAlpha(0.96f), CornerRadius = 24f, RaycastTarget = false });
        box.AddComponent(new CanvasGroup { BlocksRaycasts = false, Interactable = false });
        box.AddComponent(new VerticalLayoutGroup { Padding = new Padding(28f, 28f, 24f, 24f), Spacing = 10f, ChildControlWidth = true, ChildControlHeight = true, ChildAlignment = TextAnchor.UpperLeft });
        // Height follows the content, so the 200 given to the box is only a starting value. The
        // width stays 480, and the side padding of 28 leaves 424 for the text.
        box.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var manager = box.AddComponent(new TooltipManager { IconDefault = "Icons/Emporo/none" });
        manager.IconRoot = Icon(box, "Icon", "Icons/Emporo/none", Vector2.Zero, Vector2.Zero, 110f);
        // The layout group controls its children's heights, so the icon states its own here to
        // keep 110.
        manager.IconRoot.Entity.AddComponent(new LayoutElement { PreferredHeight = 110f, MinHeight = 110f });
        // Creation order is stacking order: icon, title, then message.
        manager.TitleText = Text(box, "Title", "", Vector2.Zero, Vector2.Zero, new Vector2(420f, 54f), 40f, bold: true, colour: UiPalette.Gold);
        manager.MessageText = Text(box, "Message", "", Vector2.Zero, Vector2.Zero, new Vector2(420f, 50f), 32f);
        return manager;
    }

    private static SceneFader BuildFader(Scene scene)
    {
        var canvas = Canvas(scene, "FadeCanvas", FadeSort).Entity;
        // Short: the opening holds black only while the scene settles and clears in half a second, and the
        // level-up darkens in under half a second. The fade never catches the pointer, so the cards work at once.
        var fader = canvas.AddComponent(new SceneFader { DelayFadeLength = 0.3f, fadeInLength = 0.5f, fadeOutLength = 0.4f });
        // The fade is a child of the canvas that carries the SceneFader, so switching this entity
        // off leaves the fader itself active.
        var fade = UiBuilder.Stretch(canvas, "Fade").Entity;
        fader.FadeImage = fade.AddComponent(new Image { Color = Color.Black, RaycastTarget = false });
        fader.FadeObject = fade;

        // The opening hold is black for seconds: the game's name on it says the window is alive, not hung.
        fader.FadeCaption = Text(fade, "Caption", "EMPORO", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 180f), 130f, bold: true, colour: UiPalette.Gold);
        fade.SetActive(false);
        return fader;
    }
}
