using System.Numerics;
using Bulletworks.Engine.UI;
using Bulletworks.Game.Scenes;

namespace Bulletworks.Game.Pause.Building;

/// <summary>The pause button beside the wave's figures and the pause card over the battle; Escape resumes.</summary>
internal static class PauseBuilder
{
    public static GamePause Build(MainSceneContext ctx)
    {
        // On the arena's own panel, so it fades out with it in the factory row.
        var button = UiBuild.Button(ctx.DefaultPanel.Entity, "PauseButton", new Vector2(1f, 1f), Vector2.Zero, new Vector2(116f, 110f), UiPalette.PanelLight, "II", 52f, UiPalette.Text, 36f);
        var (holder, shade, box) = UiBuild.Dialog(ctx.Canvas, "PauseCard", new Vector2(760f, 480f));
        UiBuild.Line(box, "Title", "PAUSED", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(660f, 100f), 80f, UiPalette.Gold);
        UiBuild.Text(box, "Message", "The battle waits for you. Press P or RESUME to go on.", new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(660f, 110f), 38f, UiPalette.Text);
        var resume = UiBuild.Button(box, "ResumeButton", new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(420f, 130f), UiPalette.Button, "RESUME", 52f, UiPalette.TextDark, 40f);
        var pause = holder.AddComponent(new GamePause { card = shade, pauseButton = button, resumeButton = resume });

        // The card stands over the battle and under the windows: a window opened while paused covers it.
        UiBuild.BelowWindows(ctx, holder);
        ctx.MainMenu.AddBackRule(-3, () => pause.IsPaused, () => pause.SetPaused(false));
        return pause;
    }
}
