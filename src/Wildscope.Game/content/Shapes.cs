using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// Content shapes beyond the engine's primitives: tubes through rings (bodies, limbs, tails), rods
/// between two points (horns, antlers, barrels) and extruded outlines (rifle stocks). Every face is
/// turned to face away from the shape's inside, so callers need not mind the winding.
/// </summary>
public static class Shapes
{
    /// <summary>
    /// A tube through the sections, closed at both ends, each quad painted flat with paint (given
    /// the quad's centre and outward normal in the builder's input space); jitter roughens the
    /// radius per vertex (a shaggy mane).
    /// </summary>
    public static void Tube(MeshBuilder b, IReadOnlyList<TubeSection> sections, int sides, Func<Vector3, Vector3, Color> paint, float jitter = 0f, int seed = 0)
    {
        var count = sections.Count;
        if (count < 2)
        {
            return;
        }
        var rings = Rings(sections, sides, jitter, seed);
        for (var i = 0; i + 1 < count; i++)
        {
            var axis = (sections[i].Center + sections[i + 1].Center) * 0.5f;
            for (var k = 0; k < sides; k++)
            {
                var k1 = (k + 1) % sides;
                var (p, q, r, s) = (rings[i][k], rings[i][k1], rings[i + 1][k1], rings[i + 1][k]);
                var center = (p + q + r + s) * 0.25f;
                var color = paint(center, Mathf.SafeNormalize(center - axis));
                Face(b, p, q, r, axis, color);
                Face(b, p, r, s, axis, color);
            }
        }
        Cap(b, rings[0], sections[0].Center, sections[1].Center, paint);
        Cap(b, rings[count - 1], sections[count - 1].Center, sections[count - 2].Center, paint);
    }

    /// <summary>The corners of a tube's rings, ring by ring, turned along the tube without twisting.</summary>
    public static Vector3[][] Rings(IReadOnlyList<TubeSection> sections, int sides, float jitter = 0f, int seed = 0)
    {
        var count = sections.Count;
        var rings = new Vector3[count][];
        var side = Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            var tangent = Mathf.SafeNormalize(sections[Math.Min(i + 1, count - 1)].Center - sections[Math.Max(i - 1, 0)].Center);
            side = i == 0 ? FirstSide(tangent) : Transport(side, tangent);
            var normal = Vector3.Cross(side, tangent);
            var s = sections[i];
            var ring = new Vector3[sides];
            for (var k = 0; k < sides; k++)
            {
                var angle = MathF.Tau * k / sides;
                var rough = jitter > 0f ? 1f + jitter * (Noise.Random01(i * 131 + k, seed) * 2f - 1f) : 1f;
                ring[k] = s.Center + (side * MathF.Cos(angle) * s.HalfWidth + normal * MathF.Sin(angle) * s.HalfDepth) * rough;
            }
            rings[i] = ring;
        }
        return rings;
    }

    /// <summary>A tapered rod from one point to another (a cone when the end radius is 0).</summary>
    public static void Rod(MeshBuilder b, Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides, Color color) =>
        Tube(b, [new TubeSection(from, fromRadius), new TubeSection(to, toRadius)], sides, (_, _) => color);

    /// <summary>A chain of rods through points with radii tapering from first to last (a curved horn).</summary>
    public static void Chain(MeshBuilder b, IReadOnlyList<Vector3> points, float fromRadius, float toRadius, int sides, Color color)
    {
        var sections = new TubeSection[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            sections[i] = new TubeSection(points[i], Mathf.Lerp(fromRadius, toRadius, i / (float)(points.Count - 1)));
        }
        Tube(b, sections, sides, (_, _) => color);
    }

    /// <summary>A convex outline in the (z, y) plane extruded across x from x0 to x1.</summary>
    public static void Prism(MeshBuilder b, IReadOnlyList<Vector2> outline, float x0, float x1, Color color)
    {
        var n = outline.Count;
        var inside = Vector3.Zero;
        foreach (var p in outline)
        {
            inside += new Vector3((x0 + x1) * 0.5f, p.Y, p.X);
        }
        inside /= n;
        for (var i = 0; i < n; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % n];
            Face(b, new Vector3(x0, p.Y, p.X), new Vector3(x1, p.Y, p.X), new Vector3(x1, q.Y, q.X), inside, color);
            Face(b, new Vector3(x0, p.Y, p.X), new Vector3(x1, q.Y, q.X), new Vector3(x0, q.Y, q.X), inside, color);
            if (i > 0 && i + 1 < n)
            {
                var o = outline[0];
                Face(b, new Vector3(x0, o.Y, o.X), new Vector3(x0, p.Y, p.X), new Vector3(x0, q.Y, q.X), inside, color);
                Face(b, new Vector3(x1, o.Y, o.X), new Vector3(x1, p.Y, p.X), new Vector3(x1, q.Y, q.X), inside, color);
            }
        }
    }

    /// <summary>One triangle, wound so that it faces away from the inside point; slivers are dropped.</summary>
    public static void Face(MeshBuilder b, Vector3 p, Vector3 q, Vector3 r, Vector3 inside, Color color)
    {
        var n = Vector3.Cross(q - p, r - p);
        if (n.LengthSquared() < 1e-14f)
        {
            return;
        }
        if (Vector3.Dot(n, (p + q + r) / 3f - inside) < 0f)
        {
            b.Triangle(p, r, q, color);
        }
        else
        {
            b.Triangle(p, q, r, color);
        }
    }

    private static void Cap(MeshBuilder b, Vector3[] ring, Vector3 center, Vector3 neighbour, Func<Vector3, Vector3, Color> paint)
    {
        var color = paint(center, Mathf.SafeNormalize(center - neighbour));
        for (var k = 0; k < ring.Length; k++)
        {
            Face(b, center, ring[k], ring[(k + 1) % ring.Length], neighbour, color);
        }
    }

    private static Vector3 FirstSide(Vector3 tangent)
    {
        var reference = MathF.Abs(tangent.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        return Mathf.SafeNormalize(Vector3.Cross(tangent, reference));
    }

    // Carries the side axis along a bending tube so the rings do not twist.
    private static Vector3 Transport(Vector3 side, Vector3 tangent)
    {
        var projected = side - tangent * Vector3.Dot(side, tangent);
        return projected.LengthSquared() > 1e-8f ? Vector3.Normalize(projected) : FirstSide(tangent);
    }
}
