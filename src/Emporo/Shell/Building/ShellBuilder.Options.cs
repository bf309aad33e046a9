/*
 * Fills the options page from top to bottom with three volume sliders, two toggles and a quality
 * dropdown, and anchors the quit and reset buttons to its bottom edge. Each control is wrapped in
 * a row record and added to the shell's Options component, together with its wording, starting
 * value and key from OptionKeys. A running y offset places the rows, so a change in one row's
 * height moves those after it.
 */
using System.Numerics;
using Bulletworks.Engine.Scenes;
using Bulletworks.Engine.UI;
using static Emporo.Common.MenuUi;

namespace Emporo.Shell.Building;

public static partial class ShellBuilder
{
    /// <summary>The key names of the options rows, in the order master, music, effects, mute, post effects, quality.</summary>
    public static readonly string[] OptionKeys = ["Options_MasterVolume", "Options_MusicVolume", "Options_EffectsVolume", "Options_MuteAll", "Options_PostEffects", "Options_Quality"];

    private static void BuildOptionsPage(Entity page, Shell shell)
    {
        var options = shell.Options;
        string[] sliders = ["MASTER VOLUME", "MUSIC VOLUME", "EFFECTS VOLUME"];
        // Offsets run downwards from the page's top edge. The sliders land at -10, -195 and -380,
        // the toggles at -565 and -690, and the quality row at -825.
        var y = -10f;
        for (var i = 0; i < sliders.Length; i++)
        {
            var row = UiBuilder.Rect(page, "Slider" + i, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(930f, 170f)).Entity;
            // The label starts empty; its wording travels in the SliderRow instead.
            var title = Text(row, "Title", "", new Vector2(0f, 1f), new Vector2(20f, 0f), new Vector2(600f, 70f), 38f, bold: true, alignment: TextAnchor.MiddleLeft);
            var value = Text(row, "Value", "", new Vector2(1f, 1f), new Vector2(-20f, 0f), new Vector2(200f, 70f), 38f, bold: true, alignment: TextAnchor.MiddleRight, colour: UiPalette.Gold);
            var slider = UiBuilder.Slider(row, "Slider", new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(870f, 64f));
            // Master starts at 1, music and effects at 0.8. The key is taken by position, so the
            // captions must keep the order of the first three OptionKeys.
            options.sliderRows.Add(new SliderRow(sliders[i], title, slider, value, false, 0f, 1f, i == 0 ? 1f : 0.8f, true, OptionKeys[i]));
            y -= 185f;
        }

        string[] toggles = ["MUTE ALL", "POST EFFECTS"];
        for (var i = 0; i < toggles.Length; i++)
        {
            var toggle = UiBuilder.Toggle(page, "Toggle" + i, "", new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(870f, 100f));
            var caption = toggle.Entity.Find("Text")!.GetComponent<Label>()!;
            caption.Bold = true;
            caption.FontSize = 38f;
            // Post effects starts on and mute starts off. The toggles' keys follow the three
            // slider keys, hence 3 + i; a fourth slider would shift this offset.
            options.toggleRows.Add(new ToggleRow(toggles[i], caption, toggle, i == 1, true, OptionKeys[3 + i]));
            y -= 125f;
        }

        var qualityRow = UiBuilder.Rect(page, "Quality", new Vector2(0.5f, 1f), new Vector2(0f, y - 10f), new Vector2(930f, 110f)).Entity;
        var qualityTitle = Text(qualityRow, "Title", "", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(400f, 90f), 38f, bold: true, alignment: TextAnchor.MiddleLeft);
        var dropdown = UiBuilder.Dropdown(qualityRow, "Dropdown", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(440f, 100f));
        dropdown.CaptionText = Text(dropdown.Entity, "Caption", "", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 90f), 38f, bold: true);
        // The 2 matches HIGH in the zero-based list of captions.
        options.dropdownRows.Add(new DropdownRow("GRAPHICS QUALITY", qualityTitle, dropdown, 2, ["LOW", "MEDIUM", "HIGH"], true, OptionKeys[5]));

        var quit = ShellButton(page, "Quit", "", new Vector2(0.5f, 0f), new Vector2(-235f, 30f), new Vector2(440f, 130f));
        quit.Entity.GetComponent<Image>()!.Color = UiPalette.Negative;
        var quitText = quit.Entity.Find("Text")!.GetComponent<Label>()!;
        quitText.Color = UiPalette.Text;
        // ConfigureSounds later rebuilds the button rows with the click sound, so both rows must
        // be added before it runs.
        options.buttonRows.Add(new ButtonRow("SAVE & QUIT", quitText, quit, []));

        // Starting again from nothing asks first (the game manager's full reset).
        var reset = ShellButton(page, "Reset", "", new Vector2(0.5f, 0f), new Vector2(235f, 30f), new Vector2(440f, 130f));
        reset.Entity.GetComponent<Image>()!.Color = UiPalette.ButtonSecondary;
        var resetText = reset.Entity.Find("Text")!.GetComponent<Label>()!;
        resetText.Color = UiPalette.Text;
        options.buttonRows.Add(new ButtonRow("RESET EVERYTHING", resetText, reset, []));
        foreach (var caption in new[] { quitText, resetText })
        {
            // Insets the captions from the button's rounded ends before Fit lets them shrink to
            // 24, since "RESET EVERYTHING" is long for a button 440 wide.
            caption.Entity.GetComponent<RectTransform>()!.StretchToParent(18, 18, 6, 6);
            Fit(caption, 24f);
        }
    }
}
