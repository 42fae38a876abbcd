/*
 * Answers ray, closest-point and sphere queries against a turned box by moving the query into the
 * box's own axes, where each axis is a plain range from minus to plus the half extent, then
 * turning the result back to world space. The setters only store values and mark the shape dirty.
 * RefreshShape derives the world centre, rotation, inverse and half extents that the queries and
 * ComputeBounds read, so it must run first after a change.
 */
using System.Numerics;

namespace Wildscope.Engine;

/// <summary>A box around a local centre, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    [NonCloned]
    private Vector3 _worldCenter;

    [NonCloned]
    private Quaternion _rotation = Quaternion.Identity;

    [NonCloned]
    private Quaternion _inverse = Quaternion.Identity;

    [NonCloned]
    private Vector3 _half;

    internal override bool Respawnable => true;

    internal override void Respawn(Component template)
    {
        base.Respawn(template);
        var t = (BoxCollider)template;
        _center = t._center;
        _size = t._size;
    }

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

    /// <summary>Edge lengths in local metres.</summary>
    public Vector3 size
    {
        get => _size;
        set
        {
            _size = Vector3.Abs(value);
            MarkShapeDirty();
        }
    }

    internal Vector3 WorldCenter => _worldCenter;

    internal Vector3 HalfExtents => _half;

    /// <summary>The box's unit axis i (0 x, 1 y, 2 z) in world space.</summary>
    internal Vector3 Axis(int i) => Vector3.Transform(i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ, _rotation);

    /// <summary>Corner i (0..7, one bit per axis) in world space.</summary>
    internal Vector3 Corner(int i)
    {
        // Bits 0, 1 and 2 pick the positive side on x, y and z: i = 5 (binary 101) gives +x, -y,
        // +z.
        var local = new Vector3((i & 1) == 0 ? -_half.X : _half.X, (i & 2) == 0 ? -_half.Y : _half.Y, (i & 4) == 0 ? -_half.Z : _half.Z);
        return _worldCenter + Vector3.Transform(local, _rotation);
    }

    internal override void RefreshShape()
    {
        _worldCenter = transform.TransformPoint(_center);
        _rotation = transform.rotation;
        _inverse = Quaternion.Conjugate(_rotation);
        // Abs keeps the half extents non-negative under a mirrored scale, as the clamps and range
        // tests need: size 2 with scale -3 gives 3.
        _half = Vector3.Abs(_size * transform.lossyScale) * 0.5f;
    }

    internal override Bounds ComputeBounds()
    {
        // Adding up the absolute reach of the three turned half edges encloses the box: half
        // extents of 1 turned 45 degrees about z reach about 1.414 on x and y.
        var extents = Vector3.Abs(Axis(0) * _half.X) + Vector3.Abs(Axis(1) * _half.Y) + Vector3.Abs(Axis(2) * _half.Z);
        return new Bounds(_worldCenter, extents);
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var o = ToLocal(origin);
        // The direction is turned but not scaled, so distances found in local space hold in world
        // space.
        var d = Vector3.Transform(direction, _inverse);
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var h = _half[axis];
            if (MathF.Abs(d[axis]) < 1e-12f)
            {
                // Parallel to these two faces, the ray never crosses them, so its origin must
                // already lie between them; this also avoids dividing by zero.
                if (MathF.Abs(o[axis]) > h)
                {
                    return false;
                }
                continue;
            }
            var t1 = (-h - o[axis]) / d[axis];
            var t2 = (h - o[axis]) / d[axis];
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }
            // The ray is inside from its last entry to its first exit: with half extent 1, origin
            // x -3 and direction +x, enter is 2 and exit is 4.
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
            }
            exit = MathF.Min(exit, t2);
            if (enter > exit)
            {
                return false;
            }
        }
        // Behind the origin, or the origin is inside: no entry ahead.
        if (enterAxis < 0 || enter < 0f || enter > maxDistance)
        {
            return false;
        }
        var local = Vector3.Zero;
        // The entered face looks against the ray, so travel along +x gives normal -x.
        local[enterAxis] = -MathF.Sign(d[enterAxis]);
        normal = Vector3.Transform(local, _rotation);
        distance = enter;
        return true;
    }

    internal override Vector3 ClosestPointOnShape(Vector3 point)
    {
        var local = ToLocal(point);
        var clamped = Vector3.Clamp(local, -_half, _half);
        return clamped == local ? point : _worldCenter + Vector3.Transform(clamped, _rotation);
    }

    internal override bool SphereContact(Vector3 center, float radius, out Vector3 normal, out float depth)
    {
        var local = ToLocal(center);
        var clamped = Vector3.Clamp(local, -_half, _half);
        var offset = local - clamped;
        var dist2 = offset.LengthSquared();
        // A shorter offset gives no reliable direction to normalise, so a centre on the surface is
        // handled as inside.
        if (dist2 > 1e-12f)
        {
            if (dist2 >= radius * radius)
            {
                normal = Vector3.Zero;
                depth = 0f;
                return false;
            }
            var dist = MathF.Sqrt(dist2);
            normal = Vector3.Transform(offset / dist, _rotation);
            depth = radius - dist;
            return true;
        }
        // The centre is inside: leave through the nearest face.
        var axis = 0;
        var gap = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            // Distance to the nearer face on this axis. With half extents 1, local (0.8, 0, 0) and
            // radius 0.1, x wins with gap 0.2 and depth becomes 0.3.
            var g = _half[i] - MathF.Abs(local[i]);
            if (g < gap)
            {
                gap = g;
                axis = i;
            }
        }
        var n = Vector3.Zero;
        n[axis] = local[axis] < 0f ? -1f : 1f;
        normal = Vector3.Transform(n, _rotation);
        depth = gap + radius;
        return true;
    }

    internal override void AddContactSpheres(List<(Vector3 Center, float Radius)> spheres)
    {
        for (var i = 0; i < 8; i++)
        {
            spheres.Add((Corner(i), 0f));
        }
    }

    private Vector3 ToLocal(Vector3 world) => Vector3.Transform(world - _worldCenter, _inverse);
}
