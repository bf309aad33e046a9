using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Rendering;

/// <summary>
/// The cameras that are enabled on active entities, kept as they are switched on and off, so the main camera
/// (highest <see cref="Camera.Depth"/>; among equal depths the first in the order of the scenes' trees, the
/// active scene before the persistent one) is found without searching the scenes.
/// </summary>
public sealed class CameraRegistry
{
    private readonly List<Camera> live = [];

    /// <summary>The camera that draws the world, or null when none is enabled.</summary>
    public Camera? Main
    {
        get
        {
            Camera? best = null;
            for (var i = 0; i < live.Count; i++)
            {
                var c = live[i];
                if (!c.IsActiveAndEnabled)
                {
                    continue;
                }

                if (best == null || c.Depth > best.Depth || (c.Depth == best.Depth && TreeOrder.Compare(c.Entity, best.Entity) < 0))
                {
                    best = c;
                }
            }

            return best;
        }
    }

    internal void Add(Camera camera)
    {
        if (!live.Contains(camera))
        {
            live.Add(camera);
        }
    }

    internal void Remove(Camera camera) => live.Remove(camera);
}
