namespace Wildscope.Engine;

/// <summary>
/// A sound's colour, apart from its level: its energy in each third-octave band from 50 Hz to
/// 10 kHz, in dB of the sound's whole energy over those bands (so two clips are compared as if
/// equally loud). Two sounds are as far apart as the RMS over the bands of their dB differences:
/// 0 for the same colour, 3 dB for clips a listener tells apart side by side, 6 dB and more for
/// clearly different sounds.
/// </summary>
public static class ThirdOctaveBands
{
    /// <summary>Bands in the measure: the third-octaves centred on 50 Hz up to the one on 10 kHz.</summary>
    public const int Count = 24;

    /// <summary>How far under the whole a band is counted at most, so an empty band does not outweigh the rest.</summary>
    public const float Floor = -60f;

    private const int LowestBand = -13;
    private const int MinimumLength = 1 << 16;

    /// <summary>The centre in Hz of band number band (0 the lowest).</summary>
    public static float Centre(int band) => 1000f * MathF.Pow(2f, (LowestBand + band) / 3f);

    /// <summary>The bands' centres in Hz, 50 Hz to 10 kHz.</summary>
    public static IReadOnlyList<float> Centres { get; } = [.. Enumerable.Range(0, Count).Select(Centre)];

    /// <summary>The power-weighted mean of the band centres, in Hz: where a sound's energy sits.</summary>
    public static float Centroid(float[] levels)
    {
        var weights = levels.Select(l => MathF.Pow(10f, l / 10f)).ToArray();
        return weights.Zip(Centres, (w, c) => w * c).Sum() / weights.Sum();
    }

    /// <summary>Each band's energy in dB of the whole, lowest band first; all at the floor for silence.</summary>
    public static float[] Of(ReadOnlySpan<float> mono, int rate)
    {
        var power = Fft.Power(mono, MinimumLength);
        var size = power.Length;
        var energy = new double[Count];
        for (var bin = 1; bin < size / 2; bin++)
        {
            var hz = bin * (double)rate / size;
            var band = (int)Math.Floor(3.0 * Math.Log2(hz / 1000.0) + 0.5) - LowestBand;
            if (band is >= 0 and < Count)
            {
                energy[band] += power[bin];
            }
        }
        var total = energy.Sum();
        var levels = new float[Count];
        for (var band = 0; band < Count; band++)
        {
            levels[band] = total > 0.0 && energy[band] > 0.0 ? MathF.Max(Floor, 10f * MathF.Log10((float)(energy[band] / total))) : Floor;
        }
        return levels;
    }

    /// <summary>The RMS over the bands of two clips' dB differences, each clip at equal energy.</summary>
    public static float Distance(AudioClip a, AudioClip b) => Distance(Of(a.data, a.frequency), Of(b.data, b.frequency));

    /// <summary>The RMS of the differences of two band readings from <see cref="Of"/>.</summary>
    public static float Distance(float[] a, float[] b)
    {
        var sum = 0f;
        for (var band = 0; band < Count; band++)
        {
            var d = a[band] - b[band];
            sum += d * d;
        }
        return MathF.Sqrt(sum / Count);
    }
}
