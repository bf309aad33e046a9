using Bulletworks.Desktop.Audio;
using Bulletworks.Desktop.Input;
using Bulletworks.Desktop.Rendering;
using Bulletworks.Desktop.Ui;
using Bulletworks.Engine.Hosting;
using Raylib_cs;

namespace Bulletworks.Desktop.Window;

/// <summary>
/// One frame of the window: input, the host's frame, audio, then the drawing (3D, the start-up splash while
/// no camera draws, UI) and, when asked, the screenshot. An exception is logged and the frame counts as
/// failed; a drawing that was begun is always ended, so the next frame starts clean.
/// </summary>
internal sealed class FrameRunner(GameHost host, Renderer3D renderer, QualityPass quality, UiRenderer ui, InputBridge input, AudioBridge audio, Splash splash, FrameTimings? timings = null)
{
    /// <summary>Runs the frame; false when it threw. <paramref name="shotOk"/> tells whether a requested screenshot was written.</summary>
    public bool Run(string? screenshot, out bool shotOk)
    {
        shotOk = false;
        var drawing = false;
        try
        {
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            input.Poll(width, height);
            var gameStart = timings?.Now ?? 0;
            host.Frame(Math.Clamp(Raylib.GetFrameTime(), 0f, WindowLoop.MaxFrameTime));
            timings?.GameFrameDone(gameStart);
            audio.Update();
            (host.Storage as Bulletworks.Engine.Storage.FileKeyValueStore)?.AutoSave();

            Raylib.BeginDrawing();
            drawing = true;
            quality.Draw(renderer, width, height);
            if (!renderer.HasCamera)
            {
                splash.Draw(width, height);
            }

            ui.Draw(width, height);
            if (screenshot != null)
            {
                shotOk = Screenshot.Write(screenshot, host.Log);
            }

            drawing = false;
            Raylib.EndDrawing();
            return true;
        }
        catch (Exception ex)
        {
            host.Log.Exception(ex, "Window frame");
            if (drawing)
            {
                EndQuietly();
            }

            return false;
        }
    }

    private void EndQuietly()
    {
        try
        {
            Raylib.EndDrawing();
        }
        catch (Exception ex)
        {
            host.Log.Exception(ex, "Ending a failed frame");
        }
    }
}
