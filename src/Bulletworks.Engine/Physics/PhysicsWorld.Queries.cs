using System.Numerics;

namespace Bulletworks.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The nearest collider on an active entity hit within <paramref name="maxDistance"/> on the masked layers.</summary>
    /// <remarks>
    /// Shapes are tested where they are now (also if moved since the last step). A ray that starts inside a
    /// collider does not hit that collider. With <paramref name="hitTriggers"/> false, triggers are passed through.
    /// </remarks>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1, bool hitTriggers = true)
    {
        hit = default;
        if (!Geometry.TryNormalize(ray.Direction, out var direction))
        {
            return false;
        }

        var best = float.PositiveInfinity;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Selected(c, layerMask, hitTriggers))
            {
                continue;
            }

            c.UpdateWorldShape();
            if (c.IntersectRay(ray.Origin, direction, out var distance, out var normal) && distance <= maxDistance && distance < best)
            {
                best = distance;
                hit = new RaycastHit(c, ray.Origin + (direction * distance), normal, distance);
            }
        }

        return best < float.PositiveInfinity;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = -1, bool hitTriggers = true)
    {
        var buffer = new RaycastHit[Math.Max(1, colliders.Count)];
        var count = RaycastNonAlloc(ray, buffer, maxDistance, layerMask, hitTriggers);
        return buffer[..count];
    }

    /// <summary>Fills <paramref name="results"/> with hits, nearest first; returns how many (at most its length).</summary>
    public int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = -1, bool hitTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!Geometry.TryNormalize(ray.Direction, out var direction) || results.Length == 0)
        {
            return 0;
        }

        var count = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Selected(c, layerMask, hitTriggers))
            {
                continue;
            }

            c.UpdateWorldShape();
            if (!c.IntersectRay(ray.Origin, direction, out var distance, out var normal) || distance > maxDistance)
            {
                continue;
            }

            var hit = new RaycastHit(c, ray.Origin + (direction * distance), normal, distance);
            if (count < results.Length)
            {
                results[count++] = hit;
            }
            else if (distance < results[count - 1].Distance)
            {
                results[count - 1] = hit;
            }
            else
            {
                continue;
            }

            // Keep the filled part sorted by distance (insertion of the newest hit).
            for (var j = count - 1; j > 0 && results[j].Distance < results[j - 1].Distance; j--)
            {
                (results[j], results[j - 1]) = (results[j - 1], results[j]);
            }
        }

        return count;
    }

    /// <summary>Colliders whose shape overlaps or touches the sphere.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = -1, bool hitTriggers = true)
    {
        var buffer = new Collider[Math.Max(1, colliders.Count)];
        var count = OverlapSphereNonAlloc(center, radius, buffer, layerMask, hitTriggers);
        return buffer[..count];
    }

    /// <summary>Fills <paramref name="results"/> with overlapping colliders in registration order; returns how many.</summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = -1, bool hitTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        var r = float.IsFinite(radius) ? Math.Max(0, radius) : 0f;
        var count = 0;
        for (var i = 0; i < colliders.Count && count < results.Length; i++)
        {
            var c = colliders[i];
            if (!Selected(c, layerMask, hitTriggers))
            {
                continue;
            }

            c.UpdateWorldShape();
            if (c.OverlapsSphere(center, r))
            {
                results[count++] = c;
            }
        }

        return count;
    }

    private static bool Selected(Collider c, int layerMask, bool hitTriggers) =>
        c.Participates && (hitTriggers || !c.IsTrigger) && (layerMask & (1 << c.Entity.Layer)) != 0;
}
