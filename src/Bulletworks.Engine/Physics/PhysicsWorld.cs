using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Physics;

/// <summary>Contacts, raycasts and rigid bodies (placeholder until physics lands).</summary>
public sealed class PhysicsWorld
{
    /// <summary>The nearest collider on an active entity hit within <paramref name="maxDistance"/> on the masked layers.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1, bool hitTriggers = true)
    {
        hit = default;
        return false;
    }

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
