using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Waves;

/// <summary>Keeps an object (a health bar, an arrow) turned the way the main camera looks, after all per-frame updates.</summary>
[VisualOnly]
public sealed class BillboardScript : Component
{
    protected override void LateUpdate()
    {
        if (Host.Events.MainCamera is { } cam)
        {
            Transform.Rotation = cam.Transform.Rotation;
        }
    }
}
