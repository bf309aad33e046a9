using System.Numerics;
using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.UI;
using Raylib_cs;

namespace Bulletworks.Desktop.Ui;

/// <summary>
/// Draws the UI over the 3D view, once per frame inside BeginDrawing, after the 3D pass: every active
/// root canvas of the host's loaded scenes, world-space canvases first (projected through the main
/// camera), then screen canvases by sort order, each tree in hierarchy order. It only reads widget state.
/// Fonts, icon textures and text line breaks are made once and cached, so a steady frame allocates
/// nothing. It also gives the engine's layout its text measurements.
/// </summary>
internal sealed partial class UiRenderer : IDisposable
{
    private const int PruneEveryFrames = 600;
    private readonly UiFonts fonts;
    private readonly IconTextures icons;
    private int frames;
    private int screenWidth;
    private int screenHeight;

    public UiRenderer(GameHost host)
    {
        Host = host;
        fonts = new UiFonts(host.Log);
        icons = new IconTextures(fonts);
        host.Services.Set<ITextMeasurer>(fonts);
    }

    public GameHost Host { get; }

    /// <summary>Called once per frame inside BeginDrawing/EndDrawing, after the 3D pass.</summary>
    public void Draw(int screenWidth, int screenHeight)
    {
        this.screenWidth = Math.Max(1, screenWidth);
        this.screenHeight = Math.Max(1, screenHeight);
        Host.Input.SetScreenSize(this.screenWidth, this.screenHeight);
        Host.Events.UpdateLayout();

        Rlgl.DisableBackfaceCulling();
        try
        {
            var canvases = Host.Events.Canvases;
            for (var i = 0; i < canvases.Count; i++)
            {
                var canvas = canvases[i];
                if (canvas.IsActiveAndEnabled && canvas.IsRoot)
                {
                    DrawCanvas(canvas);
                }
            }
        }
        catch (Exception ex)
        {
            // A broken widget must not take the window down; the next frame tries again.
            Host.Log.Exception(ex, "Drawing the UI");
        }
        finally
        {
            ResetClip();
            Rlgl.EnableBackfaceCulling();
        }

        if (++frames % PruneEveryFrames == 0)
        {
            PruneTextCache();
        }
    }

    public void Dispose()
    {
        if (Host.Services.Get<ITextMeasurer>() == fonts)
        {
            Host.Services.Remove<ITextMeasurer>();
        }

        icons.Dispose();
        fonts.Dispose();
    }

    private static Color ToRaylib(Bulletworks.Engine.Rendering.Color c, float alpha)
    {
        static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return new Color(B(c.R), B(c.G), B(c.B), B(c.A * alpha));
    }

    private static Rectangle Local(in UiBox box) => box.IsAxisAligned
        ? new Rectangle(box.Center.X - (box.Width / 2f), box.Center.Y - (box.Height / 2f), box.Width, box.Height)
        : new Rectangle(-box.Width / 2f, -box.Height / 2f, box.Width, box.Height);

    // Rotated or mirrored elements are drawn around their centre through the transform stack.
    private static void BeginBox(in UiBox box)
    {
        if (box.IsAxisAligned)
        {
            return;
        }

        Rlgl.PushMatrix();
        Rlgl.Translatef(box.Center.X, box.Center.Y, 0);
        Rlgl.Rotatef(box.Angle, 0, 0, 1);
        if (box.Mirrored)
        {
            Rlgl.Scalef(-1, 1, 1);
        }
    }

    private static void EndBox(in UiBox box)
    {
        if (!box.IsAxisAligned)
        {
            Rlgl.PopMatrix();
        }
    }

    private static Vector2 Min(Rectangle r) => new(r.X, r.Y);
}
