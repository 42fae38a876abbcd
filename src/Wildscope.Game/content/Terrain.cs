using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>A rolling height field made from seeded noise, and the mesh that shows it.</summary>
public sealed class Terrain(int seed, float amplitude, float scale)
{
    /// <summary>Ground height in metres at a world point.</summary>
    public float HeightAt(float x, float z) =>
        Noise.Fractal(x / scale, z / scale, seed, 4) * amplitude + Noise.Value(x / (scale * 4f), z / (scale * 4f), seed + 7) * amplitude * 1.5f;

    /// <summary>A flat-shaded grid mesh of the terrain, coloured by height and noise.</summary>
    public Mesh BuildMesh(Vector3 origin, int cells, float cellSize)
    {
        var builder = new MeshBuilder();
        builder.HeightGrid(cells, cells, cellSize, origin, HeightAt, Shade);
        return builder.ToMesh("Terrain");
    }

    private Color Shade(float x, float y, float z)
    {
        var patch = Noise.Value(x / 9f, z / 9f, seed + 3) * 0.5f + 0.5f;
        var grass = Color.Lerp(Palette.GrassLow, Palette.GrassHigh, Mathf.InverseLerp(-amplitude, amplitude * 1.5f, y));
        return Color.Lerp(grass, Palette.DryGrass, Mathf.Clamp01((patch - 0.6f) * 2.5f));
    }
}
