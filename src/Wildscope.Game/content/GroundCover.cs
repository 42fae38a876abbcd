using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// Small plants added straight into a shared builder (one mesh per patch of ground instead of an
/// object each): grass tufts of single-sided blades, which want a double-sided material, flowers
/// and bushes.
/// </summary>
public static class GroundCover
{
    /// <summary>
    /// A tuft of five blades about height tall, leaning outwards at random. The blades stand on a
    /// small ring, each from one ring corner to the next, so neighbours share their root corners and
    /// a tuft costs the renderer ten corners instead of fifteen; grass is most of what it draws.
    /// A far tuft (thinning given) leaves out the blades its viewer sees edge-on and takes fade of
    /// the ground's colour.
    /// </summary>
    public static void GrassTuft(MeshBuilder b, Vector3 at, float height, int seed, GrassThinning? thinning = null, Color ground = default, float fade = 0f)
    {
        var dry = Noise.Random01(seed, 3);
        Span<Vector3> ring = stackalloc Vector3[5];
        for (var i = 0; i < ring.Length; i++)
        {
            var angle = MathF.Tau * (i / 5f + Noise.Random01(seed + i, 5) * 0.1f);
            ring[i] = at + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 0.045f;
        }
        for (var i = 0; i < ring.Length; i++)
        {
            var left = ring[i];
            var right = ring[(i + 1) % ring.Length];
            var foot = (left + right) * 0.5f;
            var outward = Mathf.SafeNormalize(foot - at);
            var sideways = new Vector3(-outward.Z, 0, outward.X);
            var lean = (outward * (0.15f + 0.25f * Noise.Random01(seed + i, 7)) + sideways * (Noise.Random01(seed + i, 17) - 0.5f) * 0.3f) * height;
            var h = height * (0.6f + 0.5f * Noise.Random01(seed + i, 11));
            var tip = foot + lean + Vector3.UnitY * h;
            if (thinning != null && thinning.SeenEdgeOn(foot, Vector3.Cross(right - left, tip - left)))
            {
                continue;
            }
            var color = Color.Lerp(Palette.Blade, Palette.BladeDry, dry * 0.7f + 0.3f * Noise.Random01(seed + i, 13));
            b.Triangle(left, right, tip, Color.Lerp(color, ground, fade));
        }
    }

    /// <summary>Three small flowers on stalks.</summary>
    public static void Flowers(MeshBuilder b, Vector3 at, int seed)
    {
        Color[] colors = [Palette.FlowerYellow, Palette.FlowerWhite, Palette.FlowerPurple];
        var color = colors[(int)(Noise.Random01(seed, 17) * colors.Length)];
        for (var i = 0; i < 3; i++)
        {
            var offset = new Vector3(Noise.Random01(seed + i, 19) - 0.5f, 0, Noise.Random01(seed + i, 23) - 0.5f) * 0.4f;
            var top = at + offset + Vector3.UnitY * (0.2f + 0.15f * Noise.Random01(seed + i, 29));
            b.Triangle(at + offset - Vector3.UnitX * 0.01f, at + offset + Vector3.UnitX * 0.01f, top, Palette.Blade);
            b.Triangle(top + new Vector3(-0.04f, 0, 0), top + new Vector3(0.04f, 0, 0), top + new Vector3(0, 0.05f, 0.01f), color);
            b.Triangle(top + new Vector3(0, 0, -0.04f), top + new Vector3(0, 0, 0.04f), top + new Vector3(0.01f, 0.05f, 0), color);
        }
    }

    /// <summary>A rounded bush about size wide, of two or three lumps; a far one (a few pixels across) in two thirds of the triangles, its lumps of four sides instead of six.</summary>
    public static void Bush(MeshBuilder b, Vector3 at, float size, int seed, bool far = false)
    {
        var lumps = 2 + (int)(Noise.Random01(seed, 31) * 2f);
        for (var i = 0; i < lumps; i++)
        {
            var c = at + new Vector3(Noise.Random01(seed + i, 37) - 0.5f, 0.35f, Noise.Random01(seed + i, 41) - 0.5f) * size;
            var r = size * (0.35f + 0.2f * Noise.Random01(seed + i, 43));
            var color = Color.Lerp(Palette.Bush, Palette.LeafLight, Noise.Random01(seed + i, 47) * 0.5f);
            Shapes.Tube(b,
            [
                new(c - Vector3.UnitY * r * 0.6f, r * 0.5f),
                new(c, r),
                new(c + Vector3.UnitY * r * 0.6f, r * 0.45f),
            ], far ? 4 : 6, (_, n) => color * (0.85f + 0.2f * n.Y), jitter: 0.2f, seed: seed + i);
        }
    }
}
