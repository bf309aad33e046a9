using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Physics;

/// <summary>Contacts, raycasts and rigid bodies (placeholder until physics lands).</summary>
public sealed class PhysicsWorld
{
    internal void Step(float deltaTime)
    {
    }

    internal void OnEntityDeactivated(Entity entity)
    {
    }

    internal void OnEntityDestroyed(Entity entity)
    {
    }
}
