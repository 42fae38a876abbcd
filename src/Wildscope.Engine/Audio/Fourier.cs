using System.Numerics;

namespace Wildscope.Engine;

/// <summary>The discrete Fourier transform, for reading sounds' spectra.</summary>
public static class Fourier
{
    /// <summary>In place: the discrete Fourier transform of a power-of-two count of samples (radix 2, decimation in time).</summary>
    public static void Transform(Complex[] x)
    {
        var n = x.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j |= bit;
            if (i < j)
            {
                (x[i], x[j]) = (x[j], x[i]);
            }
        }
        for (var span = 2; span <= n; span <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1.0, -2.0 * Math.PI / span);
            for (var start = 0; start < n; start += span)
            {
                var w = Complex.One;
                for (var k = 0; k < span / 2; k++)
                {
                    var odd = w * x[start + k + span / 2];
                    x[start + k + span / 2] = x[start + k] - odd;
                    x[start + k] += odd;
                    w *= step;
                }
            }
        }
    }
}
