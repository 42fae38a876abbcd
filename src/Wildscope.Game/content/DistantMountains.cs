using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// A ring of far mountains seen over the rim of hills. They are drawn unlit and without fog, in
/// hazy colours that fade into the fog colour of the render settings at build time (set those
/// first), so they look the same whichever way the sun shines.
/// </summary>
public static class DistantMountains
{
    /// <summary>A ring between inner and outer radius, with a ridge up to peak metres high.</summary>
    public static GameObject Build(Transform? parent, float inner, float outer, float peak, int seed)
    {
        const int segments = 120;
        var b = new MeshBuilder();
        var haze = RenderSettings.fogColor;
        float Ridge(float angle) => peak * (0.35f + 0.65f * (Noise.Fractal(MathF.Cos(angle) * 3f + 10f, MathF.Sin(angle) * 3f + 10f, seed, 4) * 0.5f + 0.5f));
        Vector3 Point(int i, float t)
        {
            var angle = MathF.Tau * i / segments;
            var r = Mathf.Lerp(inner, outer, t);
            var h = t is <= 0f or >= 1f ? -20f : Ridge(angle) * (t < 0.5f ? t * 2f : 1f - (t - 0.5f) * 1.2f);
            return new Vector3(MathF.Cos(angle) * r, h, MathF.Sin(angle) * r);
        }
        float[] rings = [0f, 0.25f, 0.5f, 0.75f, 1f];
        for (var i = 0; i < segments; i++)
        {
            for (var k = 0; k + 1 < rings.Length; k++)
            {
                var a = Point(i, rings[k]);
                var c = Point(i + 1, rings[k + 1]);
                var top = MathF.Max(a.Y, c.Y) / peak;
                var land = Color.Lerp(Palette.Mountain, Palette.MountainSnow, Mathf.InverseLerp(0.88f, 0.97f, top));
                var normal = Vector3.Normalize(Vector3.Cross(Point(i + 1, rings[k]) - a, c - a));
                var shade = 0.86f + 0.14f * MathF.Abs(Vector3.Dot(normal, Vector3.Normalize(new Vector3(1f, 0.6f, 0.3f))));
                var color = Color.Lerp(land * shade, haze, 0.55f - 0.1f * top);
                Shapes.Face(b, a, Point(i + 1, rings[k]), c, new Vector3(0, -1000f, 0), color);
                Shapes.Face(b, a, c, Point(i, rings[k + 1]), new Vector3(0, -1000f, 0), color);
            }
        }
        var ring = new GameObject("Mountains", parent);
        ring.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = b.ToMesh("Mountains");
            r.material = new Material { fogged = false, unlit = true };
            r.isStatic = true;
        });
        return ring;
    }
}
