/*
 * Runs each collider passed to Visit through the filter, its cached box, then its exact shape, and
 * appends hits in visiting order, not sorted by distance.
 */
using System.Numerics;

namespace Wildscope.Engine;

/// <summary>Collects every collider a ray enters within its length.</summary>
internal readonly struct AllHitsVisitor(Vector3 origin, Vector3 direction, Vector3 inverse, float maxDistance, RayFilter filter, List<RaycastHit> hits) : IRayVisitor
{
    public float Limit => maxDistance;

    public void Visit(Collider c)
    {
        if (!filter.Accepts(c))
        {
            return;
        }
        // ClipRay narrows both values in place, so each collider needs a fresh interval.
        var t0 = 0f;
        var t1 = maxDistance;
        if (c.CachedBounds.ClipRay(origin, inverse, ref t0, ref t1) && c.RaycastShape(origin, direction, maxDistance, out var distance, out var normal))
        {
            hits.Add(new RaycastHit(c, origin + direction * distance, normal, distance));
        }
    }
}
