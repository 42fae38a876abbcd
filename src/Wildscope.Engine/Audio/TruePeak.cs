namespace Wildscope.Engine;

/// <summary>
/// The true peak of a sound, as a meter that oversamples four times reads it: besides every sample,
/// the three points between each two, rebuilt by a windowed-sinc interpolator. A converter's
/// smoothed output swings through those points, so a mix whose samples stay under full scale can
/// still clip there.
/// </summary>
public static class TruePeak
{
    /// <summary>Points read per sample.</summary>
    public const int Oversampling = 4;

    /// <summary>Samples the interpolator reaches ahead of the point it rebuilds (and, less one, behind).</summary>
    internal const int Reach = 8;

    private const int Taps = 2 * Reach;

    /// <summary>One row of taps per point between two samples, for samples n−7 .. n+8 around the gap after n.</summary>
    private static readonly float[][] Phases = BuildPhases();

    /// <summary>The highest true peak of interleaved samples with this many channels, as a linear level.</summary>
    public static float Of(ReadOnlySpan<float> interleaved, int channels)
    {
        var peak = 0f;
        var frames = interleaved.Length / channels;
        for (var c = 0; c < channels; c++)
        {
            for (var n = 0; n < frames; n++)
            {
                peak = MathF.Max(peak, MathF.Abs(interleaved[n * channels + c]));
                foreach (var taps in Phases)
                {
                    var sum = 0f;
                    for (var k = 0; k < Taps; k++)
                    {
                        var at = n - Reach + 1 + k;
                        if (at >= 0 && at < frames)
                        {
                            sum += taps[k] * interleaved[at * channels + c];
                        }
                    }
                    peak = MathF.Max(peak, MathF.Abs(sum));
                }
            }
        }
        return peak;
    }

    /// <summary>A linear level in dB of full scale (dBTP for a true peak).</summary>
    public static float Decibels(float level) => level > 0f ? 20f * MathF.Log10(level) : Loudness.Floor;

    /// <summary>
    /// The loudest point between samples history[at] and history[at + 1] of a ring whose length is a
    /// power of two (mask = length − 1); samples at−7 .. at+8 must be in it.
    /// </summary>
    internal static float Between(float[] history, long at, int mask)
    {
        var peak = 0f;
        foreach (var taps in Phases)
        {
            var sum = 0f;
            for (var k = 0; k < Taps; k++)
            {
                sum += taps[k] * history[(int)((at - Reach + 1 + k) & mask)];
            }
            peak = MathF.Max(peak, MathF.Abs(sum));
        }
        return peak;
    }

    private static float[][] BuildPhases()
    {
        var phases = new float[Oversampling - 1][];
        for (var p = 1; p < Oversampling; p++)
        {
            var fraction = p / (float)Oversampling;
            var taps = new float[Taps];
            var sum = 0f;
            for (var k = 0; k < Taps; k++)
            {
                // Distance from the rebuilt point to sample n−7+k.
                var u = fraction - (k - Reach + 1);
                var sinc = MathF.Abs(u) < 1e-6f ? 1f : MathF.Sin(MathF.PI * u) / (MathF.PI * u);
                var window = 0.5f + 0.5f * MathF.Cos(MathF.PI * u / Reach);
                taps[k] = sinc * window;
                sum += taps[k];
            }
            for (var k = 0; k < Taps; k++)
            {
                taps[k] /= sum;
            }
            phases[p - 1] = taps;
        }
        return phases;
    }
}
