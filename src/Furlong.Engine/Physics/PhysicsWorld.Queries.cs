/*
 * Ray queries that test the whole collider list one by one, without the static grid. Both scans
 * first call EnsureTopology, because the choice of shape depends on an up-to-date Body, then
 * filter with Pickable and leave the geometry to ShapeCast.Ray. The single-hit form keeps the
 * nearest hit, while RaycastAll collects the hits and sorts them.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Furlong.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private static readonly Comparison<RaycastHit> ByDistance = static (x, y) => x.Distance.CompareTo(y.Distance);

    /// <summary>The nearest collider on a layer of <paramref name="layerMask"/> hit within <paramref name="maxDistance"/>.
    /// Colliders the ray starts inside are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        // Normalising a near-zero vector would give NaN or noise, so it counts as a miss.
        if (direction.LengthSquared() < 1e-12f) return false;
        var dir = Vector3.Normalize(direction);
        EnsureTopology();
        bool found = false;
        float best = maxDistance;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Pickable(c, layerMask, includeTriggers)) continue;
            // Bodies can move between steps, so their shape is computed now; statics use the shape
            // cached at their last refresh.
            var shape = c.Body == null ? c.Shape : c.ComputeShape();
            // Passing best shortens the ray after each hit. The !found test accepts a first hit at
            // exactly maxDistance; on later ties the earlier collider stays.
            if (ShapeCast.Ray(shape, origin, dir, best, out float d, out var n) && (!found || d < best))
            {
                best = d;
                hit = new RaycastHit(c, origin + dir * d, n, d);
                found = true;
            }
        }
        return found;
    }

    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit, bool includeTriggers = false) =>
        Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, out hit, includeTriggers);

    /// <summary>Fills <paramref name="results"/> with every hit, nearest first; returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RaycastHit> results, bool includeTriggers = false)
    {
        results.Clear();
        if (direction.LengthSquared() < 1e-12f) return 0;
        var dir = Vector3.Normalize(direction);
        EnsureTopology();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Pickable(c, layerMask, includeTriggers)) continue;
            var shape = c.Body == null ? c.Shape : c.ComputeShape();
            if (ShapeCast.Ray(shape, origin, dir, maxDistance, out float d, out var n))
                results.Add(new RaycastHit(c, origin + dir * d, n, d));
        }
        // Sorts the list's own storage in place; the order of equal distances is unspecified.
        CollectionsMarshal.AsSpan(results).Sort(ByDistance);
        return results.Count;
    }

    /// <summary>
    /// Layer 3, for example, needs bit 8 set in the mask.
    /// </summary>
    private static bool Pickable(Collider c, int layerMask, bool includeTriggers) =>
        c.IsActiveAndEnabled && (includeTriggers || !c.IsTrigger) && (layerMask & (1 << (c.Layer & 31))) != 0;
}
