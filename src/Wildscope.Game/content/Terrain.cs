using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// A rolling height field made from seeded noise, and the mesh that shows it. It can keep a round
/// clearing level (where the player stands) and raise a rim of hills around the origin, so a
/// bounded world has no visible end.
/// </summary>
public sealed class Terrain(int seed, float amplitude, float scale)
{
    /// <summary>Whose grass, dirt and rock colour the ground.</summary>
    public Habitat Habitat { get; init; } = Habitats.Meadow;

    /// <summary>Centre (x, z) of the level clearing.</summary>
    public Vector2 ClearingCenter { get; init; }

    /// <summary>Radius of the level clearing in metres; 0 for none. The ground eases back to its own shape over as far again.</summary>
    public float ClearingRadius { get; init; }

    /// <summary>Height the clearing stands above the ground around it (a knoll to look out from).</summary>
    public float ClearingRaise { get; init; }

    /// <summary>Distance from the origin where the rim of hills begins to rise.</summary>
    public float RimStart { get; init; } = float.PositiveInfinity;

    /// <summary>Distance over which the rim climbs to its full height.</summary>
    public float RimWidth { get; init; } = 80f;

    /// <summary>Average height of the rim's crest, in metres; the crest rises and falls around the ring.</summary>
    public float RimHeight { get; init; }

    /// <summary>Ground height in metres at a world point.</summary>
    public float HeightAt(float x, float z)
    {
        var h = Rolling(x, z);
        if (RimHeight > 0f)
        {
            var r = MathF.Sqrt(x * x + z * z);
            if (r > RimStart)
            {
                var crest = 0.65f + 0.7f * (Noise.Fractal(x / 90f, z / 90f, seed + 11, 3) * 0.5f + 0.5f);
                h += RimHeight * crest * Mathf.SmoothStep(0f, 1f, (r - RimStart) / RimWidth);
            }
        }
        if (ClearingRadius > 0f)
        {
            var d = Vector2.Distance(new Vector2(x, z), ClearingCenter);
            h = Mathf.Lerp(Rolling(ClearingCenter.X, ClearingCenter.Y) + ClearingRaise, h, Mathf.SmoothStep(0f, 1f, (d - ClearingRadius) / ClearingRadius));
        }
        return h;
    }

    /// <summary>Steepness at a point: 0 flat, 1 at 45 degrees.</summary>
    public float SlopeAt(float x, float z)
    {
        const float step = 1f;
        var dx = HeightAt(x + step, z) - HeightAt(x - step, z);
        var dz = HeightAt(x, z + step) - HeightAt(x, z - step);
        return MathF.Sqrt(dx * dx + dz * dz) / (2f * step);
    }

    /// <summary>
    /// A flat-shaded grid mesh of the terrain, coloured by height, slope and noise. A skirt hangs that
    /// deep from its edges, seen from both sides, so that beside a neighbour of another cell size the
    /// slivers between the two edges show ground instead of the sky.
    /// </summary>
    public Mesh BuildMesh(Vector3 origin, int cells, float cellSize, float skirt = 0f)
    {
        var builder = new MeshBuilder();
        builder.HeightGrid(cells, cells, cellSize, origin, HeightAt, Shade);
        if (skirt > 0f)
        {
            var side = cells * cellSize;
            Skirt(builder, origin, Vector3.UnitX * cellSize, cells, skirt);
            Skirt(builder, origin + Vector3.UnitZ * side, Vector3.UnitX * cellSize, cells, skirt);
            Skirt(builder, origin, Vector3.UnitZ * cellSize, cells, skirt);
            Skirt(builder, origin + Vector3.UnitX * side, Vector3.UnitZ * cellSize, cells, skirt);
        }
        return builder.ToMesh("Terrain");
    }

    /// <summary>The same ground as a height field for a terrain collider, vertex for vertex with <see cref="BuildMesh"/> over the same grid.</summary>
    public HeightField BuildHeightField(Vector3 origin, int cells, float cellSize)
    {
        var heights = new float[(cells + 1) * (cells + 1)];
        for (var z = 0; z <= cells; z++)
        {
            for (var x = 0; x <= cells; x++)
            {
                heights[z * (cells + 1) + x] = HeightAt(origin.X + x * cellSize, origin.Z + z * cellSize);
            }
        }
        return new HeightField(cells, cells, cellSize, origin, heights);
    }

    private void Skirt(MeshBuilder builder, Vector3 from, Vector3 step, int cells, float depth)
    {
        for (var i = 0; i < cells; i++)
        {
            var a = from + step * i;
            var b = a + step;
            a.Y = HeightAt(a.X, a.Z);
            b.Y = HeightAt(b.X, b.Z);
            var color = Shade(a.X, a.Y, a.Z);
            var down = Vector3.UnitY * depth;
            builder.Facet(a, b, b - down, a - down, color);
            builder.Facet(b, a, a - down, b - down, color);
        }
    }

    private float Rolling(float x, float z) =>
        Noise.Fractal(x / scale, z / scale, seed, 4) * amplitude + Noise.Value(x / (scale * 4f), z / (scale * 4f), seed + 7) * amplitude * 1.5f;

    /// <summary>The ground's colour at (x, z), as its mesh has it there.</summary>
    public Color ColorAt(float x, float z) => Shade(x, HeightAt(x, z), z);

    private Color Shade(float x, float y, float z)
    {
        var patch = Noise.Value(x / 9f, z / 9f, seed + 3) * 0.5f + 0.5f;
        var grass = Color.Lerp(Habitat.GrassLow, Habitat.GrassHigh, Mathf.InverseLerp(-amplitude, amplitude * 1.5f, y));
        grass = Color.Lerp(grass, Habitat.DryGrass, Mathf.Clamp01((patch - 0.6f) * 2.5f));
        var slope = SlopeAt(x, z);
        grass = Color.Lerp(grass, Habitat.Dirt, Mathf.InverseLerp(0.7f, 1f, slope) * 0.6f);
        var rock = Color.Lerp(Habitat.Rock, Habitat.Dirt, Noise.Value(x / 5f, z / 5f, seed + 5) * 0.5f + 0.5f);
        return Color.Lerp(grass, rock, Mathf.InverseLerp(0.95f, 1.3f, slope)) * (0.95f + 0.1f * Noise.Random01((int)(x * 7f) ^ (int)(z * 13f), seed));
    }
}
