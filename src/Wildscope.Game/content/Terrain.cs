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
    public float SlopeAt(float x, float z) => Surface(x, z).Slope;

    /// <summary>
    /// How much of the sky's light reaches the ground at (x, z): 1 in the open, less beside what
    /// stands on it (under the deck); baked into the ground's colours.
    /// </summary>
    public Func<float, float, float>? Skylight { get; init; }

    /// <summary>
    /// A smooth-shaded grid mesh of the terrain, coloured by height, slope and noise, its corners
    /// shared so that neighbouring cells blend instead of showing as a quilt of shaded squares. Along
    /// the sides that meet a neighbour with cells twice as wide, every other corner lies on the
    /// neighbour's straight edge, so the two meet without a crack.
    /// </summary>
    public Mesh BuildMesh(Vector3 origin, int cells, float cellSize, GroundEdges coarser = GroundEdges.None)
    {
        var stride = cells + 1;
        var vertices = new Vector3[stride * stride];
        var normals = new Vector3[vertices.Length];
        var colors = new Color[vertices.Length];
        for (var iz = 0; iz <= cells; iz++)
        {
            for (var ix = 0; ix <= cells; ix++)
            {
                var x = origin.X + ix * cellSize;
                var z = origin.Z + iz * cellSize;
                var i = iz * stride + ix;
                var (normal, slope) = Surface(x, z);
                var y = HeightAt(x, z);
                vertices[i] = new Vector3(x, origin.Y + StitchedHeight(x, z, y, ix, iz, cells, cellSize, coarser), z);
                normals[i] = normal;
                colors[i] = Shade(x, y, z, slope) * (Skylight?.Invoke(x, z) ?? 1f);
            }
        }
        var triangles = new int[cells * cells * 6];
        var t = 0;
        for (var z = 0; z < cells; z++)
        {
            for (var x = 0; x < cells; x++)
            {
                var a = (z + 1) * stride + x;
                var b = a + 1;
                var d = z * stride + x;
                var c = d + 1;
                // Counter-clockwise seen from above.
                triangles[t++] = a;
                triangles[t++] = b;
                triangles[t++] = c;
                triangles[t++] = a;
                triangles[t++] = c;
                triangles[t++] = d;
            }
        }
        return new Mesh { name = "Terrain", vertices = vertices, normals = normals, colors = colors, triangles = triangles };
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

    // A corner between two of a coarser neighbour's corners lies on the straight edge between them.
    private float StitchedHeight(float x, float z, float y, int ix, int iz, int cells, float cellSize, GroundEdges coarser)
    {
        var alongX = (iz == 0 && coarser.HasFlag(GroundEdges.South)) || (iz == cells && coarser.HasFlag(GroundEdges.North));
        var alongZ = (ix == 0 && coarser.HasFlag(GroundEdges.West)) || (ix == cells && coarser.HasFlag(GroundEdges.East));
        if (alongX && ix % 2 == 1)
        {
            return (HeightAt(x - cellSize, z) + HeightAt(x + cellSize, z)) * 0.5f;
        }
        if (alongZ && iz % 2 == 1)
        {
            return (HeightAt(x, z - cellSize) + HeightAt(x, z + cellSize)) * 0.5f;
        }
        return y;
    }

    /// <summary>The ground's normal and steepness at a point, over a fixed span so that neighbouring meshes of any cell size agree.</summary>
    private (Vector3 Normal, float Slope) Surface(float x, float z)
    {
        const float step = 1f;
        var dx = (HeightAt(x + step, z) - HeightAt(x - step, z)) / (2f * step);
        var dz = (HeightAt(x, z + step) - HeightAt(x, z - step)) / (2f * step);
        return (Vector3.Normalize(new Vector3(-dx, 1f, -dz)), MathF.Sqrt(dx * dx + dz * dz));
    }

    private float Rolling(float x, float z) =>
        Noise.Fractal(x / scale, z / scale, seed, 4) * amplitude + Noise.Value(x / (scale * 4f), z / (scale * 4f), seed + 7) * amplitude * 1.5f;

    /// <summary>The ground's colour at (x, z), as its mesh has it there.</summary>
    public Color ColorAt(float x, float z) => Shade(x, HeightAt(x, z), z, SlopeAt(x, z)) * (Skylight?.Invoke(x, z) ?? 1f);

    private Color Shade(float x, float y, float z, float slope)
    {
        var patch = Noise.Value(x / 9f, z / 9f, seed + 3) * 0.5f + 0.5f;
        var grass = Color.Lerp(Habitat.GrassLow, Habitat.GrassHigh, Mathf.InverseLerp(-amplitude, amplitude * 1.5f, y));
        grass = Color.Lerp(grass, Habitat.DryGrass, Mathf.Clamp01((patch - 0.6f) * 2.5f));
        grass = Color.Lerp(grass, Habitat.Dirt, Mathf.InverseLerp(0.7f, 1f, slope) * 0.6f);
        var rock = Color.Lerp(Habitat.Rock, Habitat.Dirt, Noise.Value(x / 5f, z / 5f, seed + 5) * 0.5f + 0.5f);
        return Color.Lerp(grass, rock, Mathf.InverseLerp(0.95f, 1.3f, slope));
    }
}
