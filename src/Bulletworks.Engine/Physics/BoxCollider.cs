using System.Numerics;

namespace Bulletworks.Engine.Physics;

/// <summary>A box of <see cref="Size"/> in the entity's local space, oriented and scaled with the entity.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Half the box size in world units, along the box's own axes.</summary>
    public Vector3 WorldHalfExtents { get; private set; }

    public Quaternion WorldRotation { get; private set; } = Quaternion.Identity;

    private (Vector3 Center, Vector3 Size) shaped;

    private protected override bool ShapeParametersChanged() => shaped != (Center, Size);

    internal override void UpdateWorldShape()
    {
        shaped = (Center, Size);
        WorldRotation = Transform.Rotation;
        WorldHalfExtents = Vector3.Abs(Size * Transform.LossyScale) * 0.5f;
        WorldCenter = Transform.TransformPoint(Center);

        // The world box around the oriented box: each world axis gets |R| times the half extents.
        var m = Matrix4x4.CreateFromQuaternion(WorldRotation);
        var h = WorldHalfExtents;
        var extents = new Vector3(
            (Math.Abs(m.M11) * h.X) + (Math.Abs(m.M21) * h.Y) + (Math.Abs(m.M31) * h.Z),
            (Math.Abs(m.M12) * h.X) + (Math.Abs(m.M22) * h.Y) + (Math.Abs(m.M32) * h.Z),
            (Math.Abs(m.M13) * h.X) + (Math.Abs(m.M23) * h.Y) + (Math.Abs(m.M33) * h.Z));
        WorldBounds = new Bounds(WorldCenter, extents);
    }

    internal override Vector3 ClosestPointOnShape(Vector3 point) =>
        Geometry.ClosestPointOnBox(point, WorldCenter, WorldRotation, WorldHalfExtents);

    internal override bool IntersectRay(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal) =>
        Geometry.RayBox(origin, direction, WorldCenter, WorldRotation, WorldHalfExtents, out distance, out normal);

    internal override bool Overlaps(Collider other) => other switch
    {
        BoxCollider b => Holds(this, b) || Holds(b, this)
            || Geometry.BoxesOverlap(WorldCenter, WorldRotation, WorldHalfExtents, b.WorldCenter, b.WorldRotation, b.WorldHalfExtents),
        _ => other.Overlaps(this),
    };

    // An unturned box (a zone, a marker line) that holds the other box's centre overlaps it, the centre being a
    // point of both: the usual standing contact is told without the separating-axis test. The margin keeps clear
    // of rounding at the faces.
    private static bool Holds(BoxCollider outer, BoxCollider inner)
    {
        if (outer.WorldRotation != Quaternion.Identity)
        {
            return false;
        }

        var room = outer.WorldHalfExtents - new Vector3(1e-3f);
        var offset = Vector3.Abs(inner.WorldCenter - outer.WorldCenter);
        return offset.X <= room.X && offset.Y <= room.Y && offset.Z <= room.Z;
    }

    internal override bool OverlapsSphere(Vector3 center, float radius) =>
        Vector3.DistanceSquared(ClosestPointOnShape(center), center) <= radius * radius;
}
