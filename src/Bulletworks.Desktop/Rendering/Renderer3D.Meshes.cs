using System.Numerics;
using Bulletworks.Engine.Rendering;
using Raylib_cs;

namespace Bulletworks.Desktop.Rendering;

internal sealed unsafe partial class Renderer3D
{
    private static readonly Vector3 DefaultSun = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f));

    private void ApplyLight()
    {
        if (snapshot.Light is { } light)
        {
            var color = light.Color.Scale(Math.Max(0f, light.Intensity));
            shader.SetLight(RaylibSpace.ToRaylib(light.Transform.Forward), Rgb(color), Rgb(light.Ambient));
        }
        else
        {
            shader.SetLight(RaylibSpace.ToRaylib(DefaultSun), new Vector3(0.75f), new Vector3(0.45f));
        }
    }

    private void DrawMeshes(Camera camera)
    {
        translucent.Clear();
        var renderers = snapshot.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.Visible || !camera.DrawsLayer(r.Entity.Layer) || r.Material is not { } m)
            {
                continue;
            }

            if (m.Color.A < 0.999f)
            {
                translucent.Add(r);
                continue;
            }

            DrawOne(r, m);
        }

        if (translucent.Count == 0)
        {
            return;
        }

        Rlgl.DisableDepthMask();
        for (var i = 0; i < translucent.Count; i++)
        {
            DrawOne(translucent[i], translucent[i].Material);
        }

        Rlgl.EnableDepthMask();
    }

    private void DrawOne(MeshRenderer r, Bulletworks.Engine.Rendering.Material m)
    {
        ref readonly var shape = ref shapes.Get(r.Shape);
        var isPalette = TierPalette.IsPalette(m.Texture);
        shader.SetSurface(m.TextureOffset, isPalette, m.Emission);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColors.From(m.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = isPalette ? palette.Texture : plain;
        Raylib.DrawMesh(shape.Mesh, material, RaylibSpace.ToRaylib(shape.Base * r.WorldMatrix));
        DrawnLastFrame++;
    }

    /// <summary>
    /// Hook for the particle bursts the engine publishes (<c>ParticleSystem.LiveBursts</c> with its
    /// deterministic particle positions): they are drawn here, inside the 3D pass, as small cubes. Nothing is
    /// published yet, so nothing is drawn.
    /// </summary>
    private static void DrawParticleBursts()
    {
    }

    private static Vector3 Rgb(Bulletworks.Engine.Rendering.Color c) => new(c.R, c.G, c.B);
}
