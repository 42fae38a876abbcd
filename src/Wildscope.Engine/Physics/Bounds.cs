using System.Numerics;

namespace Wildscope.Engine;

/// <summary>An axis-aligned box in world space, in metres.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 extents)
{
    public Vector3 size => extents * 2f;

    public Vector3 min => center - extents;

    public Vector3 max => center + extents;

    /// <summary>The box between two corners.</summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public bool Contains(Vector3 point)
    {
        var d = Vector3.Abs(point - center);
        return d.X <= extents.X && d.Y <= extents.Y && d.Z <= extents.Z;
    }

    public bool Intersects(Bounds other)
    {
        var d = Vector3.Abs(other.center - center);
        var e = extents + other.extents;
        return d.X <= e.X && d.Y <= e.Y && d.Z <= e.Z;
    }

    /// <summary>The same box grown by a margin on every side.</summary>
    public Bounds Expanded(float margin) => new(center, extents + new Vector3(margin));

    /// <summary>The smallest box holding both.</summary>
    public Bounds Union(Bounds other) => FromMinMax(Vector3.Min(min, other.min), Vector3.Max(max, other.max));

    /// <summary>
    /// Clips the part of a ray within [tMin, tMax] to the box, with invDirection the per-axis
    /// reciprocal of the direction; false when the ray misses it there.
    /// </summary>
    internal bool ClipRay(Vector3 origin, Vector3 invDirection, ref float tMin, ref float tMax)
    {
        var lo = min;
        var hi = max;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var inv = invDirection[axis];
            if (float.IsInfinity(inv))
            {
                if (o < lo[axis] || o > hi[axis])
                {
                    return false;
                }
                continue;
            }
            var t0 = (lo[axis] - o) * inv;
            var t1 = (hi[axis] - o) * inv;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
            }
            tMin = MathF.Max(tMin, t0);
            tMax = MathF.Min(tMax, t1);
            if (tMin > tMax)
            {
                return false;
            }
        }
        return true;
    }
}
