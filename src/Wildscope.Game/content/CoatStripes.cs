using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// Lays a striped coat's stripes as thin bands just over a tube's faces, one across most rows of
/// quads: from the top of the tube down each side, narrowing to a point above the belly, or right
/// round a limb. Painting whole faces instead gives blocks as long as a face, a bar code rather
/// than a tiger. Where each band falls is fixed by the tube's rings and a seed.
/// </summary>
public static class CoatStripes
{
    private const float Lift = 0.003f;

    /// <summary>
    /// Bands about width wide in the colour given; they run down to where the surface faces no
    /// lower than lowest (the outward normal's height), or right round the tube when around.
    /// </summary>
    public static void Lay(MeshBuilder b, IReadOnlyList<TubeSection> sections, int sides, float width, float lowest, bool around, Color color, int seed)
    {
        var rings = Shapes.Rings(sections, sides);
        for (var i = 0; i + 1 < rings.Length; i++)
        {
            var spacing = Vector3.Distance(sections[i].Center, sections[i + 1].Center);
            if (spacing < width * 1.2f || Noise.Random01(i * 5, seed) > 0.85f)
            {
                continue;
            }
            var axis = (sections[i].Center + sections[i + 1].Center) * 0.5f;
            Vector3 Outward(int k) => Mathf.SafeNormalize((rings[i][k] + rings[i + 1][k]) * 0.5f - axis);
            var top = 0;
            for (var k = 1; k < sides; k++)
            {
                top = Outward(k).Y > Outward(top).Y ? k : top;
            }
            var middle = 0.3f + 0.4f * Noise.Random01(i * 5 + 1, seed);
            var slant = (Noise.Random01(i * 5 + 2, seed) - 0.5f) * 0.25f;
            var half = width * (0.7f + 0.6f * Noise.Random01(i * 5 + 3, seed)) * 0.5f / spacing;
            foreach (var turn in (ReadOnlySpan<int>)[1, -1])
            {
                // Each half goes round from the top; round a limb the two halves meet at the far side.
                var steps = around ? (turn > 0 ? sides / 2 : sides - sides / 2) : 0;
                while (!around && steps < sides / 2 && Outward(Wrap(top + turn * (steps + 1), sides)).Y >= lowest)
                {
                    steps++;
                }
                Vector3 Edge(int m, float side)
                {
                    var k = Wrap(top + turn * m, sides);
                    var taper = around ? 1f : 1f - MathF.Pow(m / (float)Math.Max(1, steps), 1.6f);
                    var t = Mathf.Clamp(middle + slant * m + side * half * taper, 0.02f, 0.98f);
                    return Vector3.Lerp(rings[i][k], rings[i + 1][k], t) + Outward(k) * Lift;
                }
                for (var m = 0; m < steps; m++)
                {
                    var inside = Vector3.Lerp(rings[i][Wrap(top + turn * m, sides)], axis, 0.5f);
                    Shapes.Face(b, Edge(m, -1f), Edge(m, 1f), Edge(m + 1, 1f), inside, color);
                    Shapes.Face(b, Edge(m, -1f), Edge(m + 1, 1f), Edge(m + 1, -1f), inside, color);
                }
            }
        }
    }

    private static int Wrap(int k, int sides) => ((k % sides) + sides) % sides;
}
