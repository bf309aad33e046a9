using Bulletworks.Engine.Scenes;

namespace Bulletworks.Game.Army;

public sealed partial class ShootingParticles
{
    /// <summary>Raised for every projectile that leaves a muzzle: true for the cannon's, false for a soldier's.</summary>
    public readonly SafeEvent<bool> launched = new();

    /// <summary>Raised for every projectile that reaches its target: true for the cannon's, false for a soldier's.</summary>
    public readonly SafeEvent<bool> exploded = new();
}
