/*
 * Builds the dialog that asks the player to confirm leaving, and links it with the main menu and
 * the options window. GameExitWindow sits on the dialog's host, while the shade beneath it carries
 * the PanelToggle that it receives as its window. The options window must therefore be built
 * first.
 */
using System.Numerics;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    /// <summary>The exit confirmation, above every other window.</summary>
    private static void BuildExitWindow(MainSceneContext ctx, Options.OptionsWindow settings)
    {
        var (host, shade, box) = UiBuild.Dialog(ctx.Canvas, "GameExitWindow", new Vector2(860, 680));
        var toggle = shade.AddComponent(new PanelToggle { Transition = PanelTransition.Fade, Duration = 0.15f });
        UiBuild.Line(box, "Title", "LEAVE THE BATTLE?", new Vector2(0.5f, 1), new Vector2(-50, -60), new Vector2(640, 90), 60f, UiPalette.Gold);
        UiBuild.Text(box, "Message", "Everything you have is saved and waits for you. Come back soon!", new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(720, 120), 40f, UiPalette.Text);
        var yes = UiBuild.Button(box, "YesButton", new Vector2(0, 0), new Vector2(50, 50), new Vector2(360, 130), UiPalette.Negative, "QUIT", 52f, UiPalette.Text, 40f);
        var no = UiBuild.Button(box, "NoButton", new Vector2(1, 0), new Vector2(-50, 50), new Vector2(360, 130), UiPalette.Button, "STAY", 52f, UiPalette.TextDark, 40f);
        var close = UiBuild.Button(box, "CloseButton", new Vector2(1, 1), new Vector2(-24, -24), new Vector2(96, 96), UiPalette.PanelLight, "✕", 48f, UiPalette.Text, 30f);
        var toSettings = UiBuild.Button(box, "SettingsButton", new Vector2(0.5f, 0), new Vector2(0, 210), new Vector2(760, 110), UiPalette.ButtonSecondary, "⚙ SETTINGS", 44f, UiPalette.Text, 40f);
        var window = host.AddComponent(new GameExitWindow { window = toggle, yesButton = yes, noButton = no, closeButton = close, mainMenu = ctx.MainMenu });
        // Closes this dialog before opening the options, so the two are not left open over each
        // other.
        toSettings.OnClick.Add(() =>
        {
            window.TurnOff();
            settings.TurnOn();
        });
        ctx.MainMenu.gameExitWindow = window;
        // Only the shade is switched off, once everything is attached; the host stays active and
        // keeps the window component available to the menu.
        shade.SetActive(false);
    }
}
