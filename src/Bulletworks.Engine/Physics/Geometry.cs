/*
 * Stateless math for spheres and oriented boxes: ray hits, closest points and box overlap. The ray
 * tests need a unit direction, which the world's queries get from TryNormalize first, so the
 * distance they return is in world units. RayBox and ClosestPointOnBox need unit quaternions,
 * because they undo the rotation with the conjugate. A ray test that returns false leaves distance
 * and normal at zero.
 */
using System.Numerics;

namespace Bulletworks.Engine.Physics;

/// <summary>Intersection tests on world-space shapes. Rays start outside what they hit; touching counts as overlap.</summary>
internal static class Geometry
{
    public static bool TryNormalize(Vector3 v, out Vector3 unit)
    {
        var length = v.Length();
        // The negated comparison also refuses NaN, so zero, tiny, NaN and infinite lengths never
        // reach the division.
        if (!(length > 1e-12f) || !float.IsFinite(length))
        {
            unit = default;
            return false;
        }

        unit = v / length;
        return true;
    }

    /// <summary>
    /// Solves t² + 2bt + c = 0, which holds only for a unit direction. From (0, 0, -5) along +Z to
    /// a unit sphere at the origin, b is -5 and c is 24, so disc is 1 and the nearer root is 5 - 1
    /// = 4.
    /// </summary>
    public static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var m = origin - center;
        var c = m.LengthSquared() - (radius * radius);
        if (c <= 0)
        {
            return false;
        }

        var b = Vector3.Dot(m, direction);
        var disc = (b * b) - c;
        // The start is outside here, so b above zero means the ray points away from the sphere; a
        // negative disc means its line passes by.
        if (b > 0 || disc < 0)
        {
            return false;
        }

        distance = -b - MathF.Sqrt(disc);
        normal = Vector3.Normalize(origin + (direction * distance) - center);
        return true;
    }

    /// <summary>Slab test in the box's own frame.</summary>
    public static bool RayBox(
        Vector3 origin, Vector3 direction, Vector3 center, Quaternion rotation, Vector3 half, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var inverse = Quaternion.Conjugate(rotation);
        var o = Vector3.Transform(origin - center, inverse);
        var d = Vector3.Transform(direction, inverse);
        if (Math.Abs(o.X) <= half.X && Math.Abs(o.Y) <= half.Y && Math.Abs(o.Z) <= half.Z)
        {
            return false;
        }

        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var axis = -1;
        var sign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var oi = o[i];
            var di = d[i];
            var hi = half[i];
            // Parallel to this slab: dividing would give infinity or NaN. The ray misses if it
            // starts outside the slab, otherwise this axis sets no limit.
            if (Math.Abs(di) < 1e-12f)
            {
                if (Math.Abs(oi) > hi)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            var near = Math.Min(t1, t2);
            // The ray is inside the box only after entering all slabs, so the latest entry is the
            // hit and its axis gives the face. Moving along +X it enters through the -X face,
            // hence sign -1.
            if (near > tMin)
            {
                tMin = near;
                axis = i;
                sign = di > 0 ? -1f : 1f;
            }

            tMax = Math.Min(tMax, Math.Max(t1, t2));
            if (tMin > tMax)
            {
                return false;
            }
        }

        // No axis was usable, or the box was entered behind the origin.
        if (axis < 0 || tMin < 0)
        {
            return false;
        }

        var local = Vector3.Zero;
        local[axis] = sign;
        distance = tMin;
        normal = Vector3.Transform(local, rotation);
        return true;
    }

    /// <summary>
    /// Clamps in the box's own frame, so a point inside comes back unchanged apart from rounding.
    /// Half extents must not be negative.
    /// </summary>
    public static Vector3 ClosestPointOnBox(Vector3 point, Vector3 center, Quaternion rotation, Vector3 half)
    {
        var local = Vector3.Transform(point - center, Quaternion.Conjugate(rotation));
        return center + Vector3.Transform(Vector3.Clamp(local, -half, half), rotation);
    }

    /// <summary>Separating-axis test of two oriented boxes (the 3 + 3 face axes and 9 edge cross products).</summary>
    public static bool BoxesOverlap(Vector3 ca, Quaternion ra, Vector3 ha, Vector3 cb, Quaternion rb, Vector3 hb)
    {
        // Padding for nearly parallel edges: their cross product is almost zero, and rounding
        // alone could otherwise look like a gap.
        const float parallel = 1e-6f;
        Span<Vector3> a = [Vector3.Transform(Vector3.UnitX, ra), Vector3.Transform(Vector3.UnitY, ra), Vector3.Transform(Vector3.UnitZ, ra)];
        Span<Vector3> b = [Vector3.Transform(Vector3.UnitX, rb), Vector3.Transform(Vector3.UnitY, rb), Vector3.Transform(Vector3.UnitZ, rb)];
        Span<float> r = stackalloc float[9];
        Span<float> abs = stackalloc float[9];
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                r[(i * 3) + j] = Vector3.Dot(a[i], b[j]);
                abs[(i * 3) + j] = Math.Abs(r[(i * 3) + j]) + parallel;
            }
        }

        var d = cb - ca;
        Span<float> t = [Vector3.Dot(d, a[0]), Vector3.Dot(d, a[1]), Vector3.Dot(d, a[2])];
        for (var i = 0; i < 3; i++)
        {
            var rbSum = (hb.X * abs[i * 3]) + (hb.Y * abs[(i * 3) + 1]) + (hb.Z * abs[(i * 3) + 2]);
            // Two aligned boxes with half extents 0.5 and centers 1.2 apart on X give 1.2 against
            // about 1.0, so they are separate.
            if (Math.Abs(t[i]) > ha[i] + rbSum)
            {
                return false;
            }
        }

        for (var j = 0; j < 3; j++)
        {
            var raSum = (ha.X * abs[j]) + (ha.Y * abs[3 + j]) + (ha.Z * abs[6 + j]);
            // Rebuilds the center offset along b's axis from its parts in a's frame, using column
            // j of r.
            var tj = (t[0] * r[j]) + (t[1] * r[3 + j]) + (t[2] * r[6 + j]);
            if (Math.Abs(tj) > raSum + hb[j])
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                // Projections on a[i] × b[j], taken from r without forming the cross product. The
                // axis is not unit length, but both sides of the comparison scale alike.
                var raSum = (ha[i1] * abs[(i2 * 3) + j]) + (ha[i2] * abs[(i1 * 3) + j]);
                var rbSum = (hb[j1] * abs[(i * 3) + j2]) + (hb[j2] * abs[(i * 3) + j1]);
                var tij = (t[i2] * r[(i1 * 3) + j]) - (t[i1] * r[(i2 * 3) + j]);
                if (Math.Abs(tij) > raSum + rbSum)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
