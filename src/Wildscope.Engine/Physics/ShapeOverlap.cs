/*
 * Chooses an overlap test by the kinds of the two colliders, using their current world-space
 * shapes without refreshing them. A round collider on either side is passed as a capsule to the
 * other's CapsuleContact, which leaves only pairs without one for the later branches. Two boxes go
 * through Boxes, which asks Separates about each candidate axis, while a box against another kind
 * is sampled at points.
 */
using System.Numerics;

namespace Wildscope.Engine;

/// <summary>Whether two colliders' shapes overlap, for trigger volumes and first contacts.</summary>
internal static class ShapeOverlap
{
    public static bool Test(Collider a, Collider b)
    {
        if (a is RoundCollider ra)
        {
            return b.CapsuleContact(ra.PointA, ra.PointB, ra.WorldRadius, out _, out _);
        }
        if (b is RoundCollider rb)
        {
            return a.CapsuleContact(rb.PointA, rb.PointB, rb.WorldRadius, out _, out _);
        }
        if (a is BoxCollider boxA && b is BoxCollider boxB)
        {
            return Boxes(boxA, boxB);
        }
        // A box and the ground: a corner or the centre below the surface.
        var box = a as BoxCollider ?? b as BoxCollider;
        // Neither collider is round or a box here, as with two terrains, and such pairs never
        // overlap.
        if (box == null)
        {
            return false;
        }
        var other = box == a ? b : a;
        // Radius 0 turns the sphere test into a point test. Against terrain the point must be
        // strictly below the surface.
        if (other.SphereContact(box.WorldCenter, 0f, out _, out _))
        {
            return true;
        }
        for (var i = 0; i < 8; i++)
        {
            if (other.SphereContact(box.Corner(i), 0f, out _, out _))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Separating axes of two oriented boxes: their six face normals and nine edge crossings.</summary>
    private static bool Boxes(BoxCollider a, BoxCollider b)
    {
        Span<Vector3> axesA = [a.Axis(0), a.Axis(1), a.Axis(2)];
        Span<Vector3> axesB = [b.Axis(0), b.Axis(1), b.Axis(2)];
        var offset = b.WorldCenter - a.WorldCenter;
        for (var i = 0; i < 3; i++)
        {
            // One separating axis proves the boxes apart, so the search stops at the first.
            if (Separates(axesA[i], offset, a, b, axesA, axesB) || Separates(axesB[i], offset, a, b, axesA, axesB))
            {
                return false;
            }
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                // Near-parallel edges cross to almost zero, which gives no usable direction. The
                // face normals already cover that case.
                if (axis.LengthSquared() > 1e-8f && Separates(axis, offset, a, b, axesA, axesB))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private static bool Separates(Vector3 axis, Vector3 offset, BoxCollider a, BoxCollider b, ReadOnlySpan<Vector3> axesA, ReadOnlySpan<Vector3> axesB)
    {
        var ha = a.HalfExtents;
        var hb = b.HalfExtents;
        var ra = ha.X * MathF.Abs(Vector3.Dot(axesA[0], axis)) + ha.Y * MathF.Abs(Vector3.Dot(axesA[1], axis)) + ha.Z * MathF.Abs(Vector3.Dot(axesA[2], axis));
        var rb = hb.X * MathF.Abs(Vector3.Dot(axesB[0], axis)) + hb.Y * MathF.Abs(Vector3.Dot(axesB[1], axis)) + hb.Z * MathF.Abs(Vector3.Dot(axesB[2], axis));
        // The axis need not be unit length, since both sides scale with it. Projected half-widths
        // of 1 and 1 separate at a centre distance of 2.5 but not at 2, so touching boxes overlap.
        return MathF.Abs(Vector3.Dot(offset, axis)) > ra + rb;
    }
}
