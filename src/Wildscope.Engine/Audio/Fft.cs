namespace Wildscope.Engine;

/// <summary>An in-place radix-2 fast Fourier transform, for reading a sound's spectrum.</summary>
internal static class Fft
{
    /// <summary>
    /// The power (squared magnitude) of each bin of a mono sound's spectrum, zero-padded to a power
    /// of two no shorter than minimumLength (a power of two itself); bin k is k × rate / length Hz.
    /// </summary>
    public static double[] Power(ReadOnlySpan<float> mono, int minimumLength)
    {
        var size = minimumLength;
        while (size < mono.Length)
        {
            size <<= 1;
        }
        var re = new double[size];
        var im = new double[size];
        for (var i = 0; i < mono.Length; i++)
        {
            re[i] = mono[i];
        }
        Transform(re, im);
        for (var bin = 0; bin < size; bin++)
        {
            re[bin] = re[bin] * re[bin] + im[bin] * im[bin];
        }
        return re;
    }

    /// <summary>Transforms real and imaginary parts whose common length is a power of two.</summary>
    public static void Transform(double[] re, double[] im)
    {
        var n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -2.0 * Math.PI / length;
            var (stepRe, stepIm) = (Math.Cos(angle), Math.Sin(angle));
            for (var start = 0; start < n; start += length)
            {
                var (wr, wi) = (1.0, 0.0);
                for (var k = 0; k < length / 2; k++)
                {
                    var a = start + k;
                    var b = a + length / 2;
                    var tr = re[b] * wr - im[b] * wi;
                    var ti = re[b] * wi + im[b] * wr;
                    (re[b], im[b]) = (re[a] - tr, im[a] - ti);
                    (re[a], im[a]) = (re[a] + tr, im[a] + ti);
                    (wr, wi) = (wr * stepRe - wi * stepIm, wr * stepIm + wi * stepRe);
                }
            }
        }
    }
}
