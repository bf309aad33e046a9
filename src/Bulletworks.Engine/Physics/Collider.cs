using System.Numerics;
using Bulletworks.Engine.Scenes;

namespace Bulletworks.Engine.Physics;

/// <summary>
/// Base of <see cref="BoxCollider"/> and <see cref="SphereCollider"/>. A collider takes part in physics while it
/// is enabled and its entity is active: it registers with the host's <see cref="PhysicsWorld"/> in
/// <c>OnEnable</c> and leaves it in <c>OnDisable</c> (also on deactivation and destruction), which ends its
/// contacts with <c>OnTriggerExit</c> on the other side. Its layer is its entity's layer. The shape follows the
/// entity's world transform; <see cref="Center"/> is an offset in the entity's local space.
/// </summary>
public abstract class Collider : Component
{
    private protected Collider()
    {
    }

    /// <summary>A trigger reports contacts (enter/exit) and does not block; contacts need at least one trigger.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the entity's local space.</summary>
    public Vector3 Center { get; set; }

    public int Layer => Entity.Layer;

    /// <summary>The world-space box around the shape, from the current transform.</summary>
    public Bounds Bounds
    {
        get
        {
            UpdateWorldShape();
            return WorldBounds;
        }
    }

    /// <summary>The rigid body on this entity or its nearest ancestor that has one.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>True while the collider is registered with the physics world.</summary>
    public bool IsInWorld => Registered;

    internal int Id { get; set; }

    internal bool Registered { get; set; }

    internal Bounds WorldBounds { get; private protected set; }

    internal Vector3 WorldCenter { get; private protected set; }

    /// <summary>True when the collider can touch others now: registered and not about to be destroyed.</summary>
    internal bool Participates => Registered && !IsDestroyPendingSelf && Entity.IsAlive;

    /// <summary>
    /// Whether anything the contact search reads of this collider (its world shape, layer, trigger flag,
    /// participation) may differ from the previous search; false only when all of it is exactly as it was.
    /// </summary>
    internal bool ChangedSinceLastSearch { get; private set; } = true;

    private int seenWorldVersion = -1;
    private int seenLayer = -1;
    private bool seenTrigger;
    private bool seenParticipates;
    private bool fresh = true;

    /// <summary>Marks the collider as new to the search (registered again, rules changed).</summary>
    internal void MarkFresh() => fresh = true;

    /// <summary>Brings the world shape up to date for a contact search and notes whether anything changed.</summary>
    internal void RefreshForSearch()
    {
        var version = Transform.WorldVersion;
        var layer = Entity.Layer;
        var participates = Participates;
        var same = !fresh && version == seenWorldVersion && layer == seenLayer && IsTrigger == seenTrigger
            && participates == seenParticipates && !ShapeParametersChanged();
        ChangedSinceLastSearch = !same;
        if (same)
        {
            return;
        }

        fresh = false;
        seenWorldVersion = version;
        seenLayer = layer;
        seenTrigger = IsTrigger;
        seenParticipates = participates;
        UpdateWorldShape();
    }

    /// <summary>True when a shape parameter (centre, size, radius) differs from the last world-shape update.</summary>
    private protected abstract bool ShapeParametersChanged();

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!Geometry.TryNormalize(ray.Direction, out var direction))
        {
            return false;
        }

        UpdateWorldShape();
        if (!IntersectRay(ray.Origin, direction, out var distance, out var normal) || distance > maxDistance)
        {
            return false;
        }

        hit = new RaycastHit(this, ray.Origin + (direction * distance), normal, distance);
        return true;
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        UpdateWorldShape();
        return ClosestPointOnShape(point);
    }

    /// <summary>Recomputes the world-space shape from the transform.</summary>
    internal abstract void UpdateWorldShape();

    internal abstract Vector3 ClosestPointOnShape(Vector3 point);

    /// <summary>Ray from outside the shape (a ray starting inside does not hit it); direction is unit length.</summary>
    internal abstract bool IntersectRay(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal);

    /// <summary>Whether the two world shapes overlap or touch (both updated).</summary>
    internal abstract bool Overlaps(Collider other);

    internal abstract bool OverlapsSphere(Vector3 center, float radius);

    protected sealed override void OnEnable() => World.Host.Physics.Register(this);

    protected sealed override void OnDisable() => World.Host.Physics.Unregister(this);
}
