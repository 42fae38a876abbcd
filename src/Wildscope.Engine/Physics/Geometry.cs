using System.Numerics;

namespace Wildscope.Engine;

/// <summary>Closest points and ray tests of segments and swept spheres, shared by the round colliders.</summary>
internal static class Geometry
{
    private const float Epsilon = 1e-9f;

    /// <summary>The parameter (0 at a, 1 at b) of the point of segment ab nearest to p.</summary>
    public static float ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        return len2 < Epsilon ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
    }

    /// <summary>The nearest pair of points of segments p1q1 and p2q2, as parameters along each.</summary>
    public static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out float s, out float t)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        if (a < Epsilon && e < Epsilon)
        {
            s = t = 0f;
            return;
        }
        if (a < Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
            return;
        }
        var c = Vector3.Dot(d1, r);
        if (e < Epsilon)
        {
            t = 0f;
            s = Math.Clamp(-c / a, 0f, 1f);
            return;
        }
        var b = Vector3.Dot(d1, d2);
        var denom = a * e - b * b;
        s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
        t = (b * s + f) / e;
        if (t < 0f)
        {
            t = 0f;
            s = Math.Clamp(-c / a, 0f, 1f);
        }
        else if (t > 1f)
        {
            t = 1f;
            s = Math.Clamp((b - c) / a, 0f, 1f);
        }
    }

    /// <summary>
    /// The first entry of a ray (unit direction) into the capsule of radius r around segment ab
    /// (a sphere when a equals b), within maxDistance. A ray that starts inside does not hit.
    /// </summary>
    public static bool RayCapsule(Vector3 origin, Vector3 direction, float maxDistance, Vector3 a, Vector3 b, float r, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var start = a + (b - a) * ClosestOnSegment(a, b, origin);
        if (Vector3.DistanceSquared(origin, start) <= r * r)
        {
            return false;
        }
        var best = float.PositiveInfinity;
        if (RaySphere(origin, direction, a, r, out var ta))
        {
            best = ta;
        }
        if (b != a && RaySphere(origin, direction, b, r, out var tb) && tb < best)
        {
            best = tb;
        }
        if (b != a && RayCylinderSide(origin, direction, a, b, r, out var tc) && tc < best)
        {
            best = tc;
        }
        if (best > maxDistance)
        {
            return false;
        }
        distance = best;
        var point = origin + direction * best;
        var axisPoint = a + (b - a) * ClosestOnSegment(a, b, point);
        normal = Mathf.SafeNormalize(point - axisPoint);
        return true;
    }

    private static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float r, out float t)
    {
        t = 0f;
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - r * r;
        if (c > 0f && b > 0f)
        {
            return false;
        }
        var disc = b * b - c;
        if (disc < 0f)
        {
            return false;
        }
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return true;
    }

    /// <summary>The ray's entry into the infinite cylinder around ab, kept only between the end caps' planes.</summary>
    private static bool RayCylinderSide(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float r, out float t)
    {
        t = 0f;
        var ba = b - a;
        var oa = origin - a;
        var baba = Vector3.Dot(ba, ba);
        var bard = Vector3.Dot(ba, direction);
        var baoa = Vector3.Dot(ba, oa);
        var k2 = baba - bard * bard;
        if (k2 < Epsilon)
        {
            return false;
        }
        var k1 = baba * Vector3.Dot(oa, direction) - baoa * bard;
        var k0 = baba * Vector3.Dot(oa, oa) - baoa * baoa - r * r * baba;
        var h = k1 * k1 - k2 * k0;
        if (h < 0f)
        {
            return false;
        }
        t = (-k1 - MathF.Sqrt(h)) / k2;
        if (t < 0f)
        {
            return false;
        }
        var y = baoa + t * bard;
        return y > 0f && y < baba;
    }
}
