using Bulletworks.Engine.Hosting;
using Bulletworks.Engine.Rendering;
using Raylib_cs;
using EngineColor = Bulletworks.Engine.Rendering.Color;
using RaylibMaterial = Raylib_cs.Material;

namespace Bulletworks.Desktop.Rendering;

/// <summary>
/// Draws the 3D world of a host through its main camera: clears with the camera's clear colour, lights the
/// scene with its first light (or a default sun), then draws every visible mesh renderer on an active entity
/// whose layer the camera draws and that lies in its view — opaque ones first, then translucent ones without depth writes — and the
/// particle bursts. Meshes are built once (<see cref="ShapeLibrary"/>); a frame allocates nothing.
/// Needs an open window (a GL context) from construction to disposal.
/// </summary>
internal sealed unsafe partial class Renderer3D : IDisposable
{
    /// <summary>The background when no camera draws (start-up, a scene without one).</summary>
    public static readonly EngineColor NoCameraClear = new(0.11f, 0.13f, 0.17f);

    private readonly GameHost host;
    private readonly SceneSnapshot snapshot = new();
    private readonly List<MeshRenderer> translucent = new(64);
    private readonly ShapeLibrary shapes;
    private readonly LitShader shader;
    private readonly PaletteTexture palette;
    private readonly Texture2D plain;
    private RaylibMaterial material;

    public Renderer3D(GameHost host)
    {
        this.host = host;
        shapes = new ShapeLibrary();
        shader = new LitShader(host.Log);
        palette = new PaletteTexture();
        material = Raylib.LoadMaterialDefault();
        plain = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        if (shader.IsLit)
        {
            material.Shader = shader.Shader;
        }
    }

    /// <summary>True when the last frame had a camera to draw through.</summary>
    public bool HasCamera { get; private set; }

    /// <summary>Mesh renderers drawn in the last frame.</summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>Mesh renderers left out of the last frame because the camera could not see them (<see cref="ViewCulling"/>).</summary>
    public int CulledLastFrame { get; private set; }

    /// <summary>Call between BeginDrawing and the UI pass.</summary>
    public void Draw(int screenWidth, int screenHeight)
    {
        palette.Use(host.Settings.ColourBlindPalette);
        snapshot.Collect(host.World);
        var camera = snapshot.Camera;
        HasCamera = camera != null;
        DrawnLastFrame = 0;
        CulledLastFrame = 0;
        Raylib.ClearBackground(RaylibColors.From(camera?.ClearColor ?? NoCameraClear));
        if (camera == null || screenWidth <= 0 || screenHeight <= 0)
        {
            return;
        }

        ApplyLight();
        var near = Math.Max(1e-3f, camera.NearClip);
        Rlgl.SetClipPlanes(near, Math.Max(near * 2f, camera.FarClip));
        var view = DesktopCamera.From(camera);
        Raylib.BeginMode3D(view);
        try
        {
            DrawMeshes(camera, new System.Numerics.Vector2(screenWidth, screenHeight));
            DrawParticleBursts(camera);
        }
        finally
        {
            Raylib.EndMode3D();
        }
    }

    public void Dispose()
    {
        // Only the map array is the material's own: its shader and textures are released by their owners.
        Raylib.MemFree(material.Maps);
        palette.Dispose();
        shader.Dispose();
        shapes.Dispose();
    }
}
