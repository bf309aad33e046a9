using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Physics;

/// <summary>Base of the box and sphere colliders (placeholder until physics lands).</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
