/*
 * Does the drawing inside a frame: sets the light, draws the meshes and then the particle bursts,
 * all from the snapshot collected at the start of that frame. Meshes and particles share one
 * Raylib material and one shader, whose colour, texture and surface values are overwritten before
 * the draws that use them. Positions stay in engine space until the last step, where the matrix
 * goes through RaylibSpace. The mesh and particle passes must run inside 3D mode.
 */
using System.Numerics;
using Bulletworks.Engine.Rendering;
using Raylib_cs;

namespace Bulletworks.Desktop.Rendering;

internal sealed unsafe partial class Renderer3D
{
    /// <summary>
    /// Given in engine space, so it is mirrored like a scene light's direction before it reaches
    /// the shader.
    /// </summary>
    private static readonly Vector3 DefaultSun = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f));

    private void ApplyLight()
    {
        if (snapshot.Light is { } light)
        {
            // A negative intensity counts as zero, so a light can never subtract from the ambient
            // term.
            var color = light.Color.Scale(Math.Max(0f, light.Intensity));
            shader.SetLight(RaylibSpace.ToRaylib(light.Transform.Forward), Rgb(color), Rgb(light.Ambient));
        }
        else
        {
            shader.SetLight(RaylibSpace.ToRaylib(DefaultSun), new Vector3(0.75f), new Vector3(0.45f));
        }
    }

    private void DrawMeshes(Camera camera, Vector2 screen)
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

            // The same test as ViewCulling.Draws, with the shape's base turn the library already holds.
            if (ViewCulling.Outside(camera, shapes.Get(r.Shape).Base * r.WorldMatrix, screen))
            {
                // Hidden renderers, those on other layers and those without a material were
                // skipped above and are not counted here.
                CulledLastFrame++;
                continue;
            }

            // Alpha from 0.999 up counts as opaque; anything lower waits until all opaque meshes
            // have written their depth.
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

        // Translucent meshes are still hidden by nearer opaque ones, but without depth writes they
        // do not hide each other. The mask must be switched on again afterwards, or the particles
        // would write no depth either.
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
        // With row vectors the left matrix acts first: the shape's base turn, then the entity's
        // world transform.
        Raylib.DrawMesh(shape.Mesh, material, RaylibSpace.ToRaylib(shape.Base * r.WorldMatrix));
        DrawnLastFrame++;
    }

    /// <summary>
    /// Draws every live particle of the published bursts (<c>ParticleSystem.LiveBursts</c>) as a small glowing
    /// cube at its deterministic position, shrinking and fading over its life. Nothing is kept between frames.
    /// </summary>
    private void DrawParticleBursts(Bulletworks.Engine.Rendering.Camera camera)
    {
        if (snapshot.Particles.Count == 0)
        {
            return;
        }

        ref readonly var cube = ref shapes.Get(MeshShape.Cube);
        var now = host.Time.TotalTime;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = plain;
        foreach (var system in snapshot.Particles)
        {
            if (!camera.DrawsLayer(system.Entity.Layer) || !system.Entity.ActiveInHierarchy)
            {
                continue;
            }

            var bursts = system.LiveBursts;
            for (var b = 0; b < bursts.Count; b++)
            {
                var burst = bursts[b];
                if (!burst.IsAliveAt(now))
                {
                    continue;
                }

                var age = burst.NormalizedAge(now);
                // Size falls from 100% to 30% over the life: at age 0.5 it is 65%, with emission
                // 0.75 and half the starting alpha.
                var size = burst.Size * (1f - (0.7f * age));
                shader.SetSurface(System.Numerics.Vector2.Zero, false, 1f - (0.5f * age));
                material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColors.From(burst.Color.WithAlpha(burst.Color.A * (1f - age)));
                var count = Math.Min(burst.Count, MaxParticlesPerBurst);
                for (var i = 0; i < count; i++)
                {
                    var world = System.Numerics.Matrix4x4.CreateScale(size) * System.Numerics.Matrix4x4.CreateTranslation(burst.ParticlePosition(i, now));
                    Raylib.DrawMesh(cube.Mesh, material, RaylibSpace.ToRaylib(cube.Base * world));
                }
            }
        }
    }

    /// <summary>A burst draws at most this many particles; more would only cost frames.</summary>
    private const int MaxParticlesPerBurst = 48;

    private static Vector3 Rgb(Bulletworks.Engine.Rendering.Color c) => new(c.R, c.G, c.B);
}
