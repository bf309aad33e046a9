using System.Numerics;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Shell;

namespace Bulletworks.Game.Scenes;

public static partial class MainScene
{
    /// <summary>The player's notices (a damaged save replaced, a save that failed), above every other window.</summary>
    private static void BuildNoticePanel(MainSceneContext ctx)
    {
        var (host, shade, box) = UiBuild.Dialog(ctx.Canvas, "NoticePanel", new Vector2(900, 620));
        // Anchored at their tops: the title, then the message filling down to the buttons.
        var title = UiBuild.Line(box, "Title", "", new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(820, 90), 56f, UiPalette.Gold);
        var message = UiBuild.Text(box, "Message", "", new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(800, 270), 38f, UiPalette.Text);
        message.Alignment = TextAnchor.UpperCenter;
        var ok = UiBuild.Button(box, "DismissButton", new Vector2(1, 0), new Vector2(-50, 50), new Vector2(360, 130), UiPalette.Button, "OK", 52f, UiPalette.TextDark, 40f);
        var retry = UiBuild.Button(box, "ActionButton", new Vector2(0, 0), new Vector2(50, 50), new Vector2(360, 130), UiPalette.Positive, "RETRY", 52f, UiPalette.TextDark, 40f);
        var notices = host.AddComponent(new NoticePanel
        {
            panel = shade,
            title = title,
            message = message,
            dismissButton = ok,
            actionButton = retry,
            actionCaption = retry.Entity.GetComponentInChildren<Label>(),
        });
        shade.SetActive(false);

        // Above every window, the notice is the one the back key answers first: it dismisses it, as OK does.
        ctx.MainMenu.AddBackRule(-3, () => notices.shown != null, notices.Dismiss);
    }
}
