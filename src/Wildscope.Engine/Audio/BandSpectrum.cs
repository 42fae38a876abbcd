using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// A sound's spectrum in third-octave bands, to tell sounds apart by ear's-width bands. The whole
/// sound is Fourier-transformed at once (zero-padded to a power of two; a clip starts and ends at
/// silence, so it needs no window), the bins' powers are summed into the 24 bands centred on
/// 1 kHz × 2^(n/3) from 50 Hz to 10 kHz (each band from its centre × 2^−1/6 to × 2^1/6), and each
/// band is read in dB against the total of all 24, so the sound's level does not count; a band
/// more than <see cref="Floor"/> dB under the total reads as that floor.
/// </summary>
public static class BandSpectrum
{
    public const int Bands = 24;

    /// <summary>The lowest a band reads, in dB under the total.</summary>
    public const float Floor = -60f;

    private const int LowestBand = -13;

    /// <summary>The bands' centres in Hz, 50 Hz to 10 kHz.</summary>
    public static IReadOnlyList<float> Centres { get; } = [.. Enumerable.Range(0, Bands).Select(Centre)];

    /// <summary>The band levels of a mono sound, in dB against their total.</summary>
    public static float[] Of(ReadOnlySpan<float> mono, int rate)
    {
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(2, mono.Length));
        var bins = new Complex[size];
        for (var i = 0; i < mono.Length; i++)
        {
            bins[i] = mono[i];
        }
        Fourier.Transform(bins);
        var power = new double[Bands];
        for (var bin = 1; bin < size / 2; bin++)
        {
            var band = BandOf(bin * (double)rate / size);
            if (band >= 0)
            {
                power[band] += bins[bin].Real * bins[bin].Real + bins[bin].Imaginary * bins[bin].Imaginary;
            }
        }
        var total = power.Sum();
        return [.. power.Select(p => total <= 0.0 || p <= 0.0 ? Floor : MathF.Max(Floor, 10f * MathF.Log10((float)(p / total))))];
    }

    /// <summary>How far apart two sounds' spectra are: the root mean square over the bands of their levels' differences, in dB.</summary>
    public static float Distance(float[] a, float[] b) => MathF.Sqrt(a.Zip(b, (x, y) => (x - y) * (x - y)).Average());

    /// <summary>The distance between two clips' spectra.</summary>
    public static float Distance(AudioClip a, AudioClip b) => Distance(Of(a.data, a.frequency), Of(b.data, b.frequency));

    /// <summary>The power-weighted mean of the band centres, in Hz: where a sound's energy sits.</summary>
    public static float Centroid(float[] levels)
    {
        var weights = levels.Select(l => MathF.Pow(10f, l / 10f)).ToArray();
        return weights.Zip(Centres, (w, c) => w * c).Sum() / weights.Sum();
    }

    private static float Centre(int band) => 1000f * MathF.Pow(2f, (band + LowestBand) / 3f);

    /// <summary>The band a frequency falls in, −1 outside them all.</summary>
    private static int BandOf(double hz)
    {
        var band = (int)Math.Floor(3.0 * Math.Log2(hz / 1000.0) + 0.5) - LowestBand;
        return band is >= 0 and < Bands ? band : -1;
    }
}
