/*
 * Answers bounds, ray, closest-point and contact queries from one world-space segment, PointA to
 * PointB, and WorldRadius. A derived shape's RefreshShape, as in SphereCollider, writes these
 * three from the local centre and radius. The setters only mark the shape dirty and the queries
 * read the world values as they stand, so a refresh has to come first. Sphere and capsule contacts
 * both reduce to two spheres compared in Touch.
 */
using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// A collider made of every point within a radius of a segment: a sphere when the segment is a
/// point, otherwise a capsule. The shapes differ only in how they place the segment.
/// </summary>
public abstract class RoundCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    /// <summary>The centre in the object's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            MarkShapeDirty();
        }
    }

    /// <summary>Radius in local metres.</summary>
    public float radius
    {
        get => _radius;
        set
        {
            // A value below MinRadius is raised to it, so with the default minimum -1 is stored as
            // 0.
            _radius = MathF.Max(MinRadius, value);
            MarkShapeDirty();
        }
    }

    /// <summary>The smallest radius the shape accepts.</summary>
    protected virtual float MinRadius => 0f;

    internal override void Respawn(Component template)
    {
        base.Respawn(template);
        var t = (RoundCollider)template;
        _center = t._center;
        _radius = t._radius;
    }

    [NonCloned]
    internal Vector3 PointA;

    [NonCloned]
    internal Vector3 PointB;

    [NonCloned]
    internal float WorldRadius;

    internal override Bounds ComputeBounds() =>
        Bounds.FromMinMax(Vector3.Min(PointA, PointB) - new Vector3(WorldRadius), Vector3.Max(PointA, PointB) + new Vector3(WorldRadius));

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        Geometry.RayCapsule(origin, direction, maxDistance, PointA, PointB, WorldRadius, out distance, out normal);

    internal override Vector3 ClosestPointOnShape(Vector3 point)
    {
        var axis = AxisPoint(point);
        var offset = point - axis;
        // A point inside the shape comes back unchanged. One 2 m from the axis of a 0.5 m shape is
        // pulled in to 0.5 m from it.
        return offset.LengthSquared() <= WorldRadius * WorldRadius ? point : axis + Mathf.SafeNormalize(offset) * WorldRadius;
    }

    internal override bool SphereContact(Vector3 center, float radius, out Vector3 normal, out float depth) =>
        Touch(AxisPoint(center), center, radius, out normal, out depth);

    internal override bool CapsuleContact(Vector3 a, Vector3 b, float radius, out Vector3 normal, out float depth)
    {
        // s and t are fractions along the two segments. The closest pair of points has the deepest
        // overlap, so testing that pair alone is enough.
        Geometry.ClosestBetweenSegments(PointA, PointB, a, b, out var s, out var t);
        return Touch(PointA + (PointB - PointA) * s, a + (b - a) * t, radius, out normal, out depth);
    }

    internal override void AddContactSpheres(List<(Vector3 Center, float Radius)> spheres)
    {
        spheres.Add((PointA, WorldRadius));
        // A sphere's ends coincide, and adding both would list the same sphere twice.
        if (PointB != PointA)
        {
            spheres.Add((PointB, WorldRadius));
        }
    }

    private Vector3 AxisPoint(Vector3 point) => PointA + (PointB - PointA) * Geometry.ClosestOnSegment(PointA, PointB, point);

    /// <summary>Two spheres: ours around an axis point, theirs around a centre.</summary>
    private bool Touch(Vector3 axisPoint, Vector3 center, float radius, out Vector3 normal, out float depth)
    {
        var offset = center - axisPoint;
        var reach = WorldRadius + radius;
        var dist2 = offset.LengthSquared();
        // Shapes that only touch are not in contact. With radii 0.5 and 0.3, the reach is 0.8: a
        // distance of 0.6 gives depth 0.2, and 0.8 gives none.
        if (dist2 >= reach * reach)
        {
            normal = Vector3.Zero;
            depth = 0f;
            return false;
        }
        var dist = MathF.Sqrt(dist2);
        // The normal points from this collider towards the other. Nearly coincident centres give
        // no usable direction and would divide by about zero, so up stands in.
        normal = dist > 1e-6f ? offset / dist : Vector3.UnitY;
        depth = reach - dist;
        return true;
    }
}
