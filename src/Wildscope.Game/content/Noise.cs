namespace Wildscope.Content;

/// <summary>Seeded smooth value noise, so that generated scenery is the same on every run.</summary>
public static class Noise
{
    /// <summary>Smooth noise in [-1, 1] at a point, repeatable for the same seed.</summary>
    public static float Value(float x, float z, int seed)
    {
        var x0 = (int)MathF.Floor(x);
        var z0 = (int)MathF.Floor(z);
        var fx = Smooth(x - x0);
        var fz = Smooth(z - z0);
        var a = Hash(x0, z0, seed);
        var b = Hash(x0 + 1, z0, seed);
        var c = Hash(x0, z0 + 1, seed);
        var d = Hash(x0 + 1, z0 + 1, seed);
        var top = a + (b - a) * fx;
        var bottom = c + (d - c) * fx;
        return top + (bottom - top) * fz;
    }

    /// <summary>Several octaves of value noise, each at twice the frequency and half the amplitude.</summary>
    public static float Fractal(float x, float z, int seed, int octaves)
    {
        float sum = 0, amplitude = 1, total = 0, frequency = 1;
        for (var i = 0; i < octaves; i++)
        {
            sum += Value(x * frequency, z * frequency, seed + i * 101) * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
            frequency *= 2f;
        }
        return sum / total;
    }

    /// <summary>A repeatable pseudo-random number in [0, 1) for an integer key.</summary>
    public static float Random01(int key, int seed)
    {
        return (Hash(key, key * 31 + 7, seed) + 1f) * 0.5f * 0.99999f;
    }

    /// <summary>A repeatable pseudo-random number in [0, 1) for a cell of a 3D grid.</summary>
    public static float Cell(int x, int y, int z, int seed)
    {
        unchecked
        {
            return Random01(x * 73856093 ^ y * 19349663 ^ z * 83492791, seed);
        }
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Hash(int x, int z, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + z * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return h / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
