namespace Wildscope.Engine;

/// <summary>How much of a sound's energy lies between two frequencies, read off its spectrum.</summary>
public static class BandEnergy
{
    private const int MinimumLength = 1 << 14;

    /// <summary>The energy (sum of squared samples' worth) of a mono sound between low and high Hz.</summary>
    public static double Between(ReadOnlySpan<float> mono, int rate, float low, float high)
    {
        var size = MinimumLength;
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
        Fft.Transform(re, im);
        var energy = 0.0;
        for (var bin = 1; bin < size / 2; bin++)
        {
            var hz = bin * (double)rate / size;
            if (hz >= low && hz < high)
            {
                energy += re[bin] * re[bin] + im[bin] * im[bin];
            }
        }
        // Parseval: the positive half holds half the energy, and the transform scales it by its length.
        return 2.0 * energy / size;
    }
}
