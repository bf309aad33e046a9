/*
 * Builds the export and import dialog, hidden at first, and wires it to its triggers. The visible
 * parts are made first because the SaveTransferWindow component takes them as references; the two
 * settings buttons and the back rule come last because they call that component's methods.
 */
using System.Numerics;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Scenes;

namespace Bulletworks.Game.Save.Building;

/// <summary>The export and import window, over the settings (whose buttons open it); Escape answers no.</summary>
internal static class SaveTransferBuilder
{
    public static SaveTransferWindow Build(MainSceneContext ctx, Button export, Button import)
    {
        var (holder, shade, box) = UiBuild.Dialog(ctx.Canvas, "SaveTransferWindow", new Vector2(940f, 760f));
        var toggle = shade.AddComponent(new PanelToggle { Transition = PanelTransition.Fade, Duration = 0.15f });
        var title = UiBuild.Line(box, "Title", "", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(860f, 90f), 56f, UiPalette.Gold);
        var message = UiBuild.Text(box, "Message", "", new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(860f, 400f), 36f, UiPalette.Text);

        // A long folder's name shrinks the message rather than running past the window's sides.
        message.AutoSize = true;
        // With AutoSize on, the text may go from 36 down to 20, so a very long message has a lower
        // limit to its shrinking.
        message.MinFontSize = 20f;
        message.MaxFontSize = 36f;
        var confirm = UiBuild.Button(box, "ReplaceButton", new Vector2(0f, 0f), new Vector2(50f, 50f), new Vector2(390f, 130f), UiPalette.Negative, "REPLACE", 48f, UiPalette.Text, 40f);
        var cancel = UiBuild.Button(box, "KeepButton", new Vector2(1f, 0f), new Vector2(-50f, 50f), new Vector2(390f, 130f), UiPalette.Button, "OK", 48f, UiPalette.TextDark, 40f);
        var window = holder.AddComponent(new SaveTransferWindow
        {
            window = toggle,
            title = title,
            message = message,
            confirmButton = confirm,
            cancelButton = cancel,
            sceneAfterImport = GameSetup.LaterRunScene,
        });
        // Only the shade, which carries the fade toggle, is switched off; the window component
        // sits on the holder.
        shade.SetActive(false);
        export.OnClick.Add(window.Export);
        import.OnClick.Add(window.ImportFromClipboard);
        // IsOn is read through a lambda, so the rule tests the window's state when asked, not its
        // state now.
        ctx.MainMenu.AddBackRule(-2, () => window.IsOn, window.Cancel);
        return window;
    }
}
