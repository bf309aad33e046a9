using System.Numerics;
using Bulletworks.Engine.Hosting;
using Raylib_cs;

namespace Bulletworks.Desktop.Rendering;

/// <summary>
/// Draws the 3D pass as the game's presentation settings ask (<see cref="AppSettings"/>): at the high quality
/// level straight to the window; at medium into a texture of half the window's size, smoothed up; at low
/// into a third of the size, scaled up with hard pixels. With post-processing on, a warm grade and a
/// vignette lie over the 3D picture (under the interface).
/// </summary>
internal sealed class QualityPass(GameHost host) : IDisposable
{
    /// <summary>The share of the window's pixels the 3D pass draws at each quality level.</summary>
    public static readonly float[] Scales = [1f / 3f, 0.5f, 1f];

    private static readonly Color Warm = new(255, 241, 224, 255);

    private RenderTexture2D target;
    private Texture2D vignette;
    private bool hasVignette;
    private int targetWidth;
    private int targetHeight;

    public static float ScaleFor(int level) => Scales[Math.Clamp(level, 0, Scales.Length - 1)];

    /// <summary>Call between BeginDrawing and the UI pass, where the 3D pass would be drawn.</summary>
    public void Draw(Renderer3D renderer, int width, int height)
    {
        var settings = host.Settings;
        var scale = ScaleFor(settings.QualityLevel);
        if (scale >= 1f || width <= 0 || height <= 0)
        {
            renderer.Draw(width, height);
        }
        else
        {
            DrawScaled(renderer, width, height, scale, settings.QualityLevel == 0);
        }

        if (settings.PostProcessing && renderer.HasCamera)
        {
            DrawGrade(width, height);
        }
    }

    public void Dispose()
    {
        ReleaseTarget();
        if (hasVignette)
        {
            Raylib.UnloadTexture(vignette);
            hasVignette = false;
        }
    }

    private void ReleaseTarget()
    {
        if (targetWidth > 0)
        {
            Raylib.UnloadRenderTexture(target);
            targetWidth = targetHeight = 0;
        }
    }

    private void DrawGrade(int width, int height)
    {
        Raylib.BeginBlendMode(BlendMode.Multiplied);
        Raylib.DrawRectangle(0, 0, width, height, Warm);
        Raylib.EndBlendMode();
        if (!hasVignette)
        {
            // A radial fade from clear in the middle to a soft dark rim, made once and stretched to the window.
            var image = Raylib.GenImageGradientRadial(256, 256, 0.35f, new Color(12, 8, 24, 0), new Color(12, 8, 24, 170));
            vignette = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(vignette, TextureFilter.Bilinear);
            hasVignette = true;
        }

        var source = new Rectangle(0, 0, vignette.Width, vignette.Height);
        Raylib.DrawTexturePro(vignette, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
    }

    private void DrawScaled(Renderer3D renderer, int width, int height, float scale, bool hardPixels)
    {
        var w = Math.Max(1, (int)(width * scale));
        var h = Math.Max(1, (int)(height * scale));
        if (w != targetWidth || h != targetHeight)
        {
            ReleaseTarget();
            target = Raylib.LoadRenderTexture(w, h);
            targetWidth = w;
            targetHeight = h;
        }

        Raylib.SetTextureFilter(target.Texture, hardPixels ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.BeginTextureMode(target);
        try
        {
            renderer.Draw(w, h);
        }
        finally
        {
            Raylib.EndTextureMode();
        }

        // Render textures are stored bottom-up: the source rectangle flips them.
        var source = new Rectangle(0, 0, w, -h);
        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
    }
}
