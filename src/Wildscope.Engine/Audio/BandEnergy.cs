namespace Wildscope.Engine;

/// <summary>How much of a sound's energy lies between two frequencies, read off its spectrum.</summary>
public static class BandEnergy
{
    private const int MinimumLength = 1 << 14;

    /// <summary>The energy (sum of squared samples' worth) of a mono sound between low and high Hz.</summary>
    public static double Between(ReadOnlySpan<float> mono, int rate, float low, float high)
    {
        var power = Fft.Power(mono, MinimumLength);
        var size = power.Length;
        var energy = 0.0;
        for (var bin = 1; bin < size / 2; bin++)
        {
            var hz = bin * (double)rate / size;
            if (hz >= low && hz < high)
            {
                energy += power[bin];
            }
        }
        // Parseval: the positive half holds half the energy, and the transform scales it by its length.
        return 2.0 * energy / size;
    }
}
