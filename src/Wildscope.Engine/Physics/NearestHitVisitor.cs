/*
 * Narrows a ray's candidates by filter, then bounds, then exact shape; it must be passed by ref,
 * because the result builds up in this struct.
 */
using System.Numerics;

namespace Wildscope.Engine;

/// <summary>Keeps the nearest hit of a ray, shrinking the traversal's limit as hits come in.</summary>
internal struct NearestHitVisitor(Vector3 origin, Vector3 direction, Vector3 inverse, float maxDistance, RayFilter filter) : IRayVisitor
{
    public float Limit { get; private set; } = maxDistance;

    public Collider? Best { get; private set; }

    public Vector3 Normal { get; private set; }

    public void Visit(Collider c)
    {
        if (!filter.Accepts(c))
        {
            return;
        }
        var t0 = 0f;
        var t1 = Limit;
        if (!c.CachedBounds.ClipRay(origin, inverse, ref t0, ref t1))
        {
            return;
        }
        // A first hit exactly at Limit counts, but later ties lose: with Limit 10, one at 10 is
        // kept, a second is not.
        if (c.RaycastShape(origin, direction, Limit, out var distance, out var normal) && (Best == null || distance < Limit))
        {
            Limit = distance;
            Best = c;
            Normal = normal;
        }
    }
}
