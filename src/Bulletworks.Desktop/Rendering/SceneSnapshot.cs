using Bulletworks.Engine.Animation;
using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Desktop.Rendering;

/// <summary>
/// What the renderer reads from the world once per frame: the main camera, the light and the mesh renderers
/// and particle systems on active entities. Walks the active scene, then the persistent scene, depth first in sibling order —
/// the order <see cref="Camera.Main"/> searches in, so it picks the same camera — with index loops and
/// reused lists, so a frame allocates nothing once the lists have grown to the scene's size.
/// </summary>
internal sealed class SceneSnapshot
{
    public List<MeshRenderer> Renderers { get; } = new(512);

    /// <summary>Particle systems on active entities that still have bursts in the air.</summary>
    public List<ParticleSystem> Particles { get; } = new(64);

    /// <summary>The enabled camera with the highest depth (the first of equals), or null.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The first enabled light, or null.</summary>
    public Light? Light { get; private set; }

    public void Collect(World world)
    {
        Renderers.Clear();
        Particles.Clear();
        Camera = null;
        Light = null;
        Walk(world.ActiveScene.Roots);
        Walk(world.PersistentScene.Roots);
    }

    private void Walk(IReadOnlyList<Entity> entities)
    {
        for (var i = 0; i < entities.Count; i++)
        {
            var e = entities[i];
            if (!e.ActiveSelf || e.IsDestroyed)
            {
                continue;
            }

            var components = e.Components;
            for (var c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case MeshRenderer r when r.Enabled && !r.IsDestroyed:
                        Renderers.Add(r);
                        break;
                    case ParticleSystem p when !p.IsDestroyed && p.LiveBursts.Count > 0:
                        Particles.Add(p);
                        break;
                    case Camera cam when cam.Enabled && !cam.IsDestroyed && (Camera == null || cam.Depth > Camera.Depth):
                        Camera = cam;
                        break;
                    case Light light when light.Enabled && !light.IsDestroyed && Light == null:
                        Light = light;
                        break;
                }
            }

            Walk(e.Children);
        }
    }
}
