namespace Wildscope.Engine;

/// <summary>
/// Loudness in LUFS as a broadcast meter reads it: the signal is K-weighted (a high shelf for the
/// head, a high-pass under the bass), squared, and averaged over 400 ms windows every 100 ms; a
/// sound's loudness is its loudest window. A sound shorter than a window is read as one window
/// padded with silence, so a click reads quieter than a held note of the same peak, as it sounds.
/// </summary>
public static class Loudness
{
    /// <summary>What silence reads as.</summary>
    public const float Floor = -70f;

    private const float WindowSeconds = 0.4f;
    private const float HopSeconds = 0.1f;

    /// <summary>The loudest window of a mono sound.</summary>
    public static float Of(ReadOnlySpan<float> mono, int rate) => Measure(mono, rate, 1);

    /// <summary>The loudest window of interleaved stereo (left, right, left, ...), the channels' powers summed.</summary>
    public static float OfStereo(ReadOnlySpan<float> interleaved, int rate) => Measure(interleaved, rate, 2);

    /// <summary>The gain that brings a mono sound to a loudness; 1 for silence.</summary>
    public static float GainTo(ReadOnlySpan<float> mono, int rate, float target)
    {
        var now = Of(mono, rate);
        return now <= Floor ? 1f : MathF.Pow(10f, (target - now) / 20f);
    }

    private static float Measure(ReadOnlySpan<float> samples, int rate, int channels)
    {
        var frames = samples.Length / channels;
        if (frames == 0)
        {
            return Floor;
        }
        var power = new double[frames];
        for (var c = 0; c < channels; c++)
        {
            var weighting = new KWeighting(rate);
            for (var f = 0; f < frames; f++)
            {
                var y = weighting.Next(samples[f * channels + c]);
                power[f] += y * y;
            }
        }
        var window = Math.Max(1, (int)(WindowSeconds * rate));
        var hop = Math.Max(1, (int)(HopSeconds * rate));
        var prefix = new double[frames + 1];
        for (var f = 0; f < frames; f++)
        {
            prefix[f + 1] = prefix[f] + power[f];
        }
        var loudest = 0.0;
        for (var start = 0; start == 0 || start + window <= frames; start += hop)
        {
            var end = Math.Min(frames, start + window);
            loudest = Math.Max(loudest, (prefix[end] - prefix[start]) / window);
        }
        return loudest <= 0.0 ? Floor : MathF.Max(Floor, -0.691f + 10f * MathF.Log10((float)loudest));
    }

    /// <summary>The two weighting filters, with their coefficients worked out for the sample rate.</summary>
    private struct KWeighting
    {
        private readonly double _b0, _b1, _b2, _a1, _a2;
        private readonly double _a1h, _a2h;
        private double _x1, _x2, _y1, _y2;
        private double _u1, _u2, _z1, _z2;

        public KWeighting(int rate)
        {
            var k = Math.Tan(Math.PI * 1681.974450955533 / rate);
            const double q = 0.7071752369554196;
            var vh = Math.Pow(10.0, 3.999843853973347 / 20.0);
            var vb = Math.Pow(vh, 0.4996667741545416);
            var a0 = 1.0 + k / q + k * k;
            _b0 = (vh + vb * k / q + k * k) / a0;
            _b1 = 2.0 * (k * k - vh) / a0;
            _b2 = (vh - vb * k / q + k * k) / a0;
            _a1 = 2.0 * (k * k - 1.0) / a0;
            _a2 = (1.0 - k / q + k * k) / a0;
            var kh = Math.Tan(Math.PI * 38.13547087602444 / rate);
            const double qh = 0.5003270373238773;
            var a0h = 1.0 + kh / qh + kh * kh;
            _a1h = 2.0 * (kh * kh - 1.0) / a0h;
            _a2h = (1.0 - kh / qh + kh * kh) / a0h;
            _x1 = _x2 = _y1 = _y2 = _u1 = _u2 = _z1 = _z2 = 0.0;
        }

        public double Next(double x)
        {
            var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
            _x2 = _x1;
            _x1 = x;
            _y2 = _y1;
            _y1 = y;
            var z = y - 2.0 * _u1 + _u2 - _a1h * _z1 - _a2h * _z2;
            _u2 = _u1;
            _u1 = y;
            _z2 = _z1;
            _z1 = z;
            return z;
        }
    }
}
