/*
 * A sphere shape that answers ray, closest-point and overlap tests from cached world values.
 * UpdateWorldShape must run after a move, a rescale or a parameter change and before those tests,
 * since they read only WorldCenter and WorldRadius.
 */
using System.Numerics;

namespace Bulletworks.Engine.Physics;

/// <summary>A sphere; its radius is scaled by the largest axis of the entity's world scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>Radius in world units after scaling.</summary>
    public float WorldRadius { get; private set; }

    /// <summary>
    /// The parameters used by the last UpdateWorldShape, compared to detect edits.
    /// </summary>
    private (Vector3 Center, float Radius) shaped;

    private protected override bool ShapeParametersChanged() => shaped != (Center, Radius);

    internal override void UpdateWorldShape()
    {
        shaped = (Center, Radius);
        var scale = Vector3.Abs(Transform.LossyScale);
        // Absolute values keep the radius from going negative under mirroring: radius 0.5 with
        // scale (1, -3, 2) gives 1.5.
        WorldRadius = Math.Abs(Radius) * Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
        WorldCenter = Transform.TransformPoint(Center);
        WorldBounds = new Bounds(WorldCenter, new Vector3(WorldRadius));
    }

    internal override Vector3 ClosestPointOnShape(Vector3 point)
    {
        var d = point - WorldCenter;
        var length = d.Length();
        // A point at the center returns here, so length is never zero in the division.
        return length <= WorldRadius ? point : WorldCenter + (d * (WorldRadius / length));
    }

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal) =>
        Geometry.RaySphere(origin, direction, WorldCenter, WorldRadius, out distance, out normal);

    /// <summary>
    /// Other shapes test themselves against this sphere. Squared distances avoid a root, and
    /// touching counts: radii 1 and 2 at distance 3 compare 9 with 9.
    /// </summary>
    internal override bool Overlaps(Collider other) => other switch
    {
        SphereCollider s => Vector3.DistanceSquared(WorldCenter, s.WorldCenter) <= (WorldRadius + s.WorldRadius) * (WorldRadius + s.WorldRadius),
        _ => other.OverlapsSphere(WorldCenter, WorldRadius),
    };

    internal override bool OverlapsSphere(Vector3 center, float radius) =>
        Vector3.DistanceSquared(WorldCenter, center) <= (WorldRadius + radius) * (WorldRadius + radius);
}
