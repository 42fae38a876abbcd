using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// Lays a spotted coat's spots as small round patches just over a tube's faces, so they read as
/// spots at any distance rather than as the faces' triangles. Where each one falls is fixed by the
/// tube's rings and a seed, so every animal of a species wears the same coat.
/// </summary>
public static class CoatSpots
{
    private const int Corners = 6;
    private const float Lift = 0.002f;

    /// <summary>
    /// Spots of about radius over share of the tube's surface, each in the colour paint gives for
    /// its centre and outward normal (none where it gives null: a pale belly, a ringed tail tip).
    /// </summary>
    public static void Lay(MeshBuilder b, IReadOnlyList<TubeSection> sections, int sides, float radius, float share, Func<Vector3, Vector3, Color?> paint, int seed)
    {
        var rings = Shapes.Rings(sections, sides);
        var cell = MathF.PI * radius * radius / share;
        for (var i = 0; i + 1 < rings.Length; i++)
        {
            var axis = (sections[i].Center + sections[i + 1].Center) * 0.5f;
            for (var k = 0; k < sides; k++)
            {
                var k1 = (k + 1) % sides;
                var (p, q, r, s) = (rings[i][k], rings[i][k1], rings[i + 1][k1], rings[i + 1][k]);
                var normal = Vector3.Cross(q - p, s - p) + Vector3.Cross(r - q, p - q);
                var area = normal.Length() * 0.5f;
                if (area < 1e-6f)
                {
                    continue;
                }
                normal /= area * 2f;
                var key = (i * 61 + k) * 7;
                var count = (int)(area / cell + Noise.Random01(key, seed));
                for (var j = 0; j < count; j++)
                {
                    var a = Noise.Random01(key + 1 + j * 3, seed);
                    var c = Noise.Random01(key + 2 + j * 3, seed);
                    var center = Vector3.Lerp(Vector3.Lerp(p, q, a), Vector3.Lerp(s, r, a), c);
                    var outward = Vector3.Dot(normal, center - axis) < 0f ? -normal : normal;
                    if (paint(center, outward) is { } color)
                    {
                        Disc(b, center + outward * Lift, outward, Mathf.SafeNormalize(q - p), radius * (0.75f + 0.5f * Noise.Random01(key + 3 + j * 3, seed)), color);
                    }
                }
            }
        }
    }

    private static void Disc(MeshBuilder b, Vector3 center, Vector3 normal, Vector3 along, float radius, Color color)
    {
        var e1 = Mathf.SafeNormalize(along - normal * Vector3.Dot(along, normal));
        var e2 = Vector3.Cross(normal, e1);
        Span<Vector3> rim = stackalloc Vector3[Corners];
        for (var k = 0; k < Corners; k++)
        {
            var angle = MathF.Tau * k / Corners;
            rim[k] = center + (e1 * MathF.Cos(angle) + e2 * MathF.Sin(angle)) * radius;
        }
        var inside = center - normal;
        for (var k = 1; k + 1 < Corners; k++)
        {
            Shapes.Face(b, rim[0], rim[k], rim[k + 1], inside, color);
        }
    }
}
