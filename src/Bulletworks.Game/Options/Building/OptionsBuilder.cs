/*
 * Builds the settings feature into the main scene: the component that applies preferences, the
 * gear button that opens the screen, and the screen with its controls. Build runs first and hands
 * the window's layout to BuildWindow, which stacks labelled rows from the top of one panel and
 * stores each control in an OptionsWindow. Only layout and the gear, quit and done clicks are
 * handled here; OptionsWindow binds the preference controls in its Start and rewrites their state
 * from the preferences store. The order of buttons in a row is therefore part of the contract,
 * since OptionsWindow turns an index into an enum value.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Content;
using Bulletworks.Game.Scenes;
using static Bulletworks.Game.Scenes.UiBuild;

namespace Bulletworks.Game.Options.Building;

/// <summary>What the settings leave for the other features: the screen, whose way-out buttons they bind.</summary>
internal sealed record OptionsParts(OptionsWindow Window);

/// <summary>
/// The settings: the component that applies them to the game, the gear button on the battle screen and the
/// settings screen itself, over the other windows. Escape closes the screen.
/// </summary>
internal static class OptionsBuilder
{
    /// <summary>
    /// Width shared by the control rows. In the 1000-wide window it leaves 80 units, 40 on each
    /// side when centred.
    /// </summary>
    private const float RowWidth = 920f;

    public static OptionsParts Build(MainSceneContext ctx)
    {
        // The references are filled in before the component is added, because its Awake starts
        // listening to the store and Apply uses them to rewrite figures on screen.
        ctx.GameManager.AddComponent(new OptionsApplier
        {
            currencies = ctx.Currencies,
            mainMenu = ctx.MainMenu,
            factories = ctx.Factories,
        });

        // The gear stands on the arena's own panel, under the pause button, and fades out with it in the factory row.
        var gear = UiBuild.Button(ctx.DefaultPanel.Entity, "SettingsButton", new Vector2(1f, 1f), new Vector2(0f, -124f), new Vector2(116f, 110f), UiPalette.PanelLight, "⚙", 64f, UiPalette.Text, 36f);
        var window = BuildWindow(ctx);
        gear.OnClick.Add(window.TurnOn);
        // The back key reaches TurnOff only while the screen is on, and that path also flushes the
        // store, as the buttons do.
        ctx.MainMenu.AddBackRule(0, () => window.IsOn, window.TurnOff);
        return new OptionsParts(window);
    }

    /// <summary>
    /// Fills in every control before the component joins the entity on the last line. OptionsWindow
    /// skips controls that are null when it binds them, so one assigned too late would stay dead
    /// without an error.
    /// </summary>
    private static OptionsWindow BuildWindow(MainSceneContext ctx)
    {
        var (holder, toggle, panel) = Window(ctx.Canvas, "SettingsWindow", new Vector2(1000f, 1800f));
        var p = panel.Entity;
        Title(p, "SETTINGS");
        var close = PillButton(p, "Close", "X", new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(96f, 96f), UiPalette.ButtonSecondary);
        var w = new OptionsWindow { window = toggle, closeButton = close };

        Section(p, "SoundLabel", "SOUND", -130f);
        w.master = Volume(p, "Master", "MASTER", -200f);
        w.music = Volume(p, "Music", "MUSIC", -290f);
        w.effects = Volume(p, "Effects", "EFFECTS", -380f);

        Section(p, "NumbersLabel", "NUMBERS", -470f);
        var names = Rect(p, "NotationNames", new Vector2(0.5f, 1f), new Vector2(0f, -520f), new Vector2(RowWidth, 40f));
        // Plain thirds ignore the gaps between the buttons below, so the outer names sit about 5
        // units off their buttons' centres: 153 against 148 on the left.
        var third = RowWidth / 3f;
        foreach (var (n, i) in new[] { "LETTERS", "SCIENTIFIC", "ENGINEERING" }.Select((n, i) => (n, i)))
        {
            Line(names, n, n, new Vector2(0f, 0.5f), new Vector2(i * third, 0f), new Vector2(third, 40f), 28f, UiPalette.TextMuted);
        }

        // Must follow the order of NumberNotation, as index i is cast to it. These captions are
        // written once: each names its notation explicitly, and Show later changes only the
        // colours.
        w.notationButtons.AddRange(Choices(p, "Notation", -565f, 40f,
            OptionsWindow.NotationCaption(NumberNotation.Letters),
            OptionsWindow.NotationCaption(NumberNotation.Scientific),
            OptionsWindow.NotationCaption(NumberNotation.Engineering)));

        Section(p, "ScaleLabel", "INTERFACE SCALE", -640f);
        var scaleRow = Rect(p, "Scale", new Vector2(0.5f, 1f), new Vector2(0f, -710f), new Vector2(RowWidth, 90f));
        w.scaleDown = PillButton(scaleRow, "Smaller", "−", new Vector2(0f, 0.5f), new Vector2(160f, 0f), new Vector2(150f, 84f), UiPalette.ButtonSecondary);
        w.scaleText = Line(scaleRow, "Value", "100 %", new Vector2(0.5f), Vector2.Zero, new Vector2(260f, 84f), 48f, UiPalette.Gold);
        w.scaleUp = PillButton(scaleRow, "Larger", "+", new Vector2(1f, 0.5f), new Vector2(-160f, 0f), new Vector2(150f, 84f), UiPalette.ButtonSecondary);

        Section(p, "DisplayLabel", "DISPLAY", -810f);
        // The caption is a placeholder that Show replaces with the stored state; the same goes for
        // the full screen button and the scale and volume percentages.
        w.reducedMotionButton = Choices(p, "ReducedMotion", -880f, 36f, "REDUCED MOTION: OFF")[0];
        // Same order as ColourPalette: index 0 is Standard, 1 is ColourBlind.
        w.paletteButtons.AddRange(Choices(p, "Palette", -980f, 36f, "STANDARD COLOURS", "COLOUR-BLIND"));
        w.fullScreenButton = Choices(p, "FullScreen", -1080f, 36f, "FULL SCREEN: OFF  (F11)")[0];
        Line(p, "FrameCapLabel", "FRAME CAP", new Vector2(0.5f, 1f), new Vector2(0f, -1160f), new Vector2(RowWidth, 50f), 32f, UiPalette.TextMuted);
        // Same order as FrameCap, 0 to 3; swapping two captions would make each button set the
        // other's cap.
        w.frameCapButtons.AddRange(Choices(p, "FrameCap", -1210f, 36f, "30", "60", "NO CAP", "VSYNC"));

        Section(p, "SaveLabel", "YOUR GAME", -1320f);
        var row = Choices(p, "Save", -1390f, 36f, "STATISTICS", "EXPORT", "IMPORT");
        // Only handed over here; the builders of the windows they open bind the clicks.
        w.statisticsButton = row[0].Button;
        w.exportButton = row[1].Button;
        w.importButton = row[2].Button;
        foreach (var b in row)
        {
            // These are actions, not choices, so Show never recolours them and this colour stays.
            b.Face.Color = UiPalette.ButtonSecondary;
        }

        // Quitting asks first, as the back key does from the battle.
        var quit = Choices(p, "Quit", -1500f, 36f, "QUIT GAME")[0];
        quit.Face.Color = UiPalette.ButtonSecondary;
        var menu = ctx.MainMenu;
        quit.Button.OnClick.Add(() =>
        {
            // Closing first flushes pending changes, such as a dragged volume that was not written
            // at once. The exit window is looked up at the click, so it may be assigned after this
            // build.
            w.TurnOff();
            menu.gameExitWindow?.TurnOn();
        });

        var done = PillButton(p, "Done", "DONE", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(480f, 120f), UiPalette.Button);
        // Bound here because OptionsWindow has no field for this button, unlike the close button.
        done.OnClick.Add(w.TurnOff);
        return holder.AddComponent(w);
    }

    /// <summary>A volume: its name, a slider from 0 to 1, its percentage and its mute button.</summary>
    private static VolumeRow Volume(Entity panel, string name, string caption, float y)
    {
        var row = Rect(panel, name, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(RowWidth, 80f));
        Line(row, "Name", caption, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(220f, 70f), 36f, UiPalette.Text, TextAnchor.MiddleLeft);
        // The columns fill the 920 units: slider 230 to 610, percentage 620 to 740, and the last
        // 170 for the mute button.
        var slider = UiBuilder.Slider(row, "Slider", new Vector2(0f, 0.5f), new Vector2(230f, 0f), new Vector2(380f, 56f));
        var percent = Line(row, "Percent", "100%", new Vector2(0f, 0.5f), new Vector2(620f, 0f), new Vector2(120f, 70f), 34f, UiPalette.Gold);
        var mute = Choice(row, "Mute", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(170f, 72f), "MUTE", 30f);
        return new VolumeRow(slider, percent, mute);
    }

    /// <summary>A row of equal buttons across the panel, <paramref name="y"/> below its top.</summary>
    private static ChoiceButton[] Choices(Entity panel, string name, float y, float fontSize, params string[] captions)
    {
        var row = Rect(panel, name, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(RowWidth, 84f));
        const float gap = 16f;
        // The gaps come off before dividing, so the row fills exactly: three captions give (920 -
        // 32) / 3 = 296, starting at 0, 312 and 624. At least one caption is needed.
        var width = (RowWidth - (gap * (captions.Length - 1))) / captions.Length;
        var buttons = new ChoiceButton[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            buttons[i] = Choice(row, $"{name}{i + 1}", new Vector2(0f, 0.5f), new Vector2(i * (width + gap), 0f), new Vector2(width, 84f), captions[i], fontSize);
        }

        return buttons;
    }

    /// <summary>
    /// Starts in the unchosen colour and keeps the button's image and label, so that Show can
    /// recolour and recaption them without searching again.
    /// </summary>
    private static ChoiceButton Choice(Entity parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string caption, float fontSize)
    {
        var button = UiBuild.Button(parent, name, anchor, position, size, ChoiceButton.Other, caption, fontSize, UiPalette.Text, size.Y / 2f);
        var face = button.Entity.GetComponent<Image>()!;
        // Inactive children are searched too. Both lookups assume the button has these parts; a
        // missing one would only fail later, when its colour or text is set.
        var label = button.Entity.GetComponentInChildren<Label>(includeInactive: true)!;
        return new ChoiceButton(button, face, label);
    }
}
