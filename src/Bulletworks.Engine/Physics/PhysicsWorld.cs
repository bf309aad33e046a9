using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Physics;

/// <summary>
/// The host's physics: registered colliders and rigid bodies, the layer collision matrix, trigger contacts and
/// queries. Each frame's <see cref="Step"/> (after tweens, before LateUpdate) integrates the rigid bodies, then
/// finds the pairs that overlap, of which at least one is a trigger and whose layers collide, and calls
/// <c>OnTriggerEnter</c> on every component of both entities for each new pair and <c>OnTriggerExit</c> for
/// each pair that separated or stopped qualifying. A collider that leaves (disabled, deactivated, destroyed)
/// ends its contacts at once; hooks only go to components of live, active entities. Contacts do not push
/// bodies apart: this is trigger physics, bodies pass through each other.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Every layer except 2, the layer by convention left out of picking rays.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    private readonly List<Collider> colliders = [];
    private readonly List<Rigidbody> bodies = [];
    private readonly uint[] layerMasks = new uint[32];
    private int nextColliderId = 1;
    private bool rulesChanged;

    public PhysicsWorld() => Array.Fill(layerMasks, uint.MaxValue);

    /// <summary>Acceleration applied to rigid bodies that use gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Colliders taking part now (enabled, on active entities).</summary>
    public int ColliderCount => colliders.Count;

    public int RigidbodyCount => bodies.Count;

    /// <summary>Pairs currently in contact (entered and not yet exited).</summary>
    public int ContactCount => contacts.Count;

    /// <summary>Makes layers <paramref name="a"/> and <paramref name="b"/> ignore (or again see) each other.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        rulesChanged = true;
        if (ignore)
        {
            layerMasks[a] &= ~(1u << b);
            layerMasks[b] &= ~(1u << a);
        }
        else
        {
            layerMasks[a] |= 1u << b;
            layerMasks[b] |= 1u << a;
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return !LayersCollide(a, b);
    }

    internal bool LayersCollide(int a, int b) => (layerMasks[a] & (1u << b)) != 0;

    internal void Step(float deltaTime)
    {
        var dt = float.IsFinite(deltaTime) && deltaTime > 0 ? deltaTime : 0f;
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].Integrate(dt, Gravity);
        }

        UpdateContacts();
    }

    internal void Register(Collider collider)
    {
        if (collider.Registered)
        {
            return;
        }

        if (collider.Id == 0)
        {
            collider.Id = nextColliderId++;
        }

        collider.Registered = true;
        collider.MarkFresh();
        colliders.Add(collider);
        AddToSweep(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (!collider.Registered)
        {
            return;
        }

        collider.Registered = false;
        colliders.Remove(collider);
        RemoveFromSweep(collider);
        EndContactsOf(collider);
    }

    internal void Register(Rigidbody body)
    {
        if (!bodies.Contains(body))
        {
            bodies.Add(body);
        }
    }

    internal void Unregister(Rigidbody body) => bodies.Remove(body);

    /// <summary>Safety net after the components' own OnDisable: nothing of the entity stays in the world.</summary>
    internal void OnEntityDeactivated(Entity entity) => Evict(entity);

    internal void OnEntityDestroyed(Entity entity) => Evict(entity);

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
        }
    }

    private void Evict(Entity entity)
    {
        var components = entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Collider c:
                    Unregister(c);
                    break;
                case Rigidbody b:
                    Unregister(b);
                    break;
            }
        }
    }
}
