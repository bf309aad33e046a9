using Bulletworks.Engine.Rendering;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Army;

/// <summary>Marks a weapon model's muzzle, where projectiles start, and the mesh whose texture offset shows the speed tier.</summary>
public sealed class WeaponManager : Component
{
    public Entity? ParticleSpawner;

    public MeshRenderer? meshRenderer;
}
