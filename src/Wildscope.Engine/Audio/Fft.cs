using System.Numerics;

namespace Wildscope.Engine;

/// <summary>A mono sound's power spectrum, for reading its bands.</summary>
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
        var bins = new Complex[size];
        for (var i = 0; i < mono.Length; i++)
        {
            bins[i] = mono[i];
        }
        Fourier.Transform(bins);
        var power = new double[size];
        for (var bin = 0; bin < size; bin++)
        {
            power[bin] = bins[bin].Real * bins[bin].Real + bins[bin].Imaginary * bins[bin].Imaginary;
        }
        return power;
    }
}
