using System.Runtime.CompilerServices;

namespace Wildscope.Engine;

/// <summary>
/// A voice made the way a larynx and a vocal tract make one, at <see cref="Synth.SampleRate"/>.
/// The glottis sums the harmonics of the pitch, the k-th at k^−<see cref="Tilt"/>, up to the
/// <see cref="Ceiling"/> and never past the Nyquist frequency (the top one fades in and out as the
/// pitch glides, so nothing aliases or steps). Its pitch and level wobble cycle to cycle (jitter,
/// shimmer), a roughness rattles both at a growl's rate, and a subharmonic makes every second
/// cycle louder than the one before (a roar's period doubling, heard as a crackle an octave down).
/// Breath noise, pulsed with the cycle, joins it; both pass the tract's formants, two-pole
/// resonators in cascade that the mouth can widen or narrow as the call goes, and the lips (+6 dB an
/// octave). A few operations per harmonic per sample: a three-second roar takes milliseconds.
/// </summary>
public sealed record Throat
{
    private const int MaxHarmonics = 512;
    private const int FormantStep = 32;

    /// <summary>The pitch in Hz at a time in seconds.</summary>
    public required Func<float, float> Pitch { get; init; }

    public required float Seconds { get; init; }

    /// <summary>The tract's resonances, lowest first.</summary>
    public required Formant[] Formants { get; init; }

    /// <summary>How fast the harmonics fall: 1 is bright and buzzing, 2 soft, 3 nearly a whistle.</summary>
    public float Tilt { get; init; } = 1.5f;

    /// <summary>The highest harmonic's frequency in Hz.</summary>
    public float Ceiling { get; init; } = 6000f;

    /// <summary>The level of the voiced part, 0 for a breath alone (a huff, a hiss, a snort).</summary>
    public float Voicing { get; init; } = 1f;

    /// <summary>The level of the breath noise beside the voice.</summary>
    public float Breath { get; init; }

    /// <summary>Cycle-to-cycle pitch wobble, a fraction of the pitch (0.01 is 1 %).</summary>
    public float Jitter { get; init; }

    /// <summary>Cycle-to-cycle level wobble, a fraction of the level.</summary>
    public float Shimmer { get; init; }

    /// <summary>How deep the growl's rattle goes, 0 to 1.</summary>
    public float Roughness { get; init; }

    /// <summary>The rattle's rate in Hz (30 to 80 for a growl); rate and depth wander from beat to beat, as a throat's do.</summary>
    public float RoughRate { get; init; } = 50f;

    /// <summary>How much louder every second cycle is, 0 to 1.</summary>
    public float Subharmonic { get; init; }

    /// <summary>A multiple of every formant at a time in seconds: below 1 the mouth closes, above it opens.</summary>
    public Func<float, float>? Mouth { get; init; }

    /// <summary>Seconds of the rise from silence and of the fall back to it, each a half cosine.</summary>
    public float Attack { get; init; } = 0.03f;

    public float Release { get; init; } = 0.1f;

    /// <summary>The seed of the wobbles and the breath: the same seed sings the same way on every run.</summary>
    public int Seed { get; init; }

    /// <summary>Sings the voice into a new buffer peaking at 0.9.</summary>
    public float[] Sing()
    {
        var source = Glottis();
        Tract(source);
        return source.Normalize(0.9f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float[] Glottis()
    {
        const float rate = Synth.SampleRate;
        var buffer = Synth.Silence(Seconds);
        var random = new Random(Seed);
        var weights = new double[MaxHarmonics + 1];
        for (var k = 1; k < weights.Length; k++)
        {
            weights[k] = Math.Pow(k, -Tilt);
        }
        var ceiling = MathF.Min(Ceiling, rate * 0.45f);
        var follow = 1f - MathF.Exp(-1f / (0.002f * rate));
        double phase = 0;
        long cycle = 0;
        float jitter = 0f, level = 1f, levelTarget = 1f;
        float roughPhase = 0f, roughRate = RoughRate, roughness = Roughness;
        var noise = (uint)Seed * 2654435761u | 1u;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / rate;
            var rattle = MathF.Sin(2f * MathF.PI * roughPhase);
            roughPhase += roughRate / rate;
            if (roughPhase >= 1f)
            {
                roughPhase -= 1f;
                roughRate = RoughRate * (1f + 0.15f * Gauss(random));
                roughness = Math.Clamp(Roughness * (1f + 0.25f * Gauss(random)), 0f, 1f);
            }
            var f = MathF.Max(1f, Pitch(t) * (1f + jitter) * (1f + 0.04f * roughness * rattle));
            phase += f / rate;
            if ((long)phase > cycle)
            {
                cycle = (long)phase;
                jitter = Jitter * Gauss(random);
                levelTarget = MathF.Max(0f, 1f + Shimmer * Gauss(random));
            }
            level += follow * (levelTarget - level);
            var within = phase - cycle;
            var theta = 2.0 * Math.PI * within;
            var (sin, cos) = Math.SinCos(theta);
            var voiced = Voicing > 0f ? Harmonics(sin, cos, ceiling / f, weights) : 0f;
            var pulse = 0.5f + 0.5f * (float)cos;
            // cos(π × phase), of period two cycles, from the half angle: its sign flips every cycle.
            var halfCycle = MathF.Sqrt(pulse) * (within < 0.5 ? 1f : -1f) * ((cycle & 1) == 0 ? 1f : -1f);
            var doubled = 1f + Subharmonic * halfCycle;
            var gate = 1f - roughness * (0.5f + 0.5f * rattle);
            noise ^= noise << 13;
            noise ^= noise >> 17;
            noise ^= noise << 5;
            var air = Breath * (noise / (float)uint.MaxValue * 2f - 1f) * (1f - 0.5f * Voicing + 0.5f * Voicing * pulse);
            buffer[i] = (Voicing * voiced * level * doubled / (1f + Subharmonic) + air) * gate * Envelope(t);
        }
        return buffer;
    }

    /// <summary>
    /// The sum of the weighted harmonics of a phase (given by its sine and cosine) under a count
    /// (the ceiling over the pitch); the top one
    /// fades to nothing as it nears the ceiling. Four sine recurrences a harmonic apart, each
    /// stepping four harmonics, run side by side: one alone would wait on itself every step.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Harmonics(double s1, double cos, float count, double[] weights)
    {
        var full = Math.Min(MaxHarmonics, (int)count);
        var part = full == MaxHarmonics ? 1.0 : count - full;
        var s2 = 2.0 * cos * s1;
        var s3 = 2.0 * cos * s2 - s1;
        var s4 = 2.0 * cos * s3 - s2;
        var cos2 = 2.0 * cos * cos - 1.0;
        var step = 2.0 * (2.0 * cos2 * cos2 - 1.0);
        double a0 = s1, a1 = s2, a2 = s3, a3 = s4;
        double p0 = -s3, p1 = -s2, p2 = -s1, p3 = 0.0;
        var sum = 0.0;
        var k = 1;
        for (; k + 3 < full; k += 4)
        {
            sum += weights[k] * a0 + weights[k + 1] * a1 + weights[k + 2] * a2 + weights[k + 3] * a3;
            (p0, a0) = (a0, step * a0 - p0);
            (p1, a1) = (a1, step * a1 - p1);
            (p2, a2) = (a2, step * a2 - p2);
            (p3, a3) = (a3, step * a3 - p3);
        }
        for (var j = 0; k + j <= full; j++)
        {
            var sine = j switch { 0 => a0, 1 => a1, 2 => a2, _ => a3 };
            sum += (k + j == full ? part : 1.0) * weights[k + j] * sine;
        }
        return (float)sum;
    }

    /// <summary>In place: the formants in cascade, each with unit gain at 0 Hz, then the lips.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Tract(float[] buffer)
    {
        const double dt = 1.0 / Synth.SampleRate;
        var count = Formants.Length;
        var a = new double[count];
        var b = new double[count];
        var c = new double[count];
        var y1 = new double[count];
        var y2 = new double[count];
        var last = 0.0;
        for (var i = 0; i < buffer.Length; i++)
        {
            if (i % FormantStep == 0 && (i == 0 || Mouth != null))
            {
                var scale = Mouth?.Invoke(i * (float)dt) ?? 1f;
                for (var f = 0; f < count; f++)
                {
                    var centre = Math.Clamp(Formants[f].Frequency * scale, 20.0, Synth.SampleRate * 0.45);
                    var width = Math.Max(10.0, Formants[f].Bandwidth * scale);
                    c[f] = -Math.Exp(-2.0 * Math.PI * width * dt);
                    b[f] = 2.0 * Math.Exp(-Math.PI * width * dt) * Math.Cos(2.0 * Math.PI * centre * dt);
                    a[f] = 1.0 - b[f] - c[f];
                }
            }
            // Every resonance in one pass, so each sample's can run while the next sample's begin.
            double x = buffer[i];
            for (var f = 0; f < count; f++)
            {
                var y = a[f] * x + b[f] * y1[f] + c[f] * y2[f];
                y2[f] = y1[f];
                y1[f] = y;
                x = y;
            }
            buffer[i] = (float)(x - 0.97 * last);
            last = x;
        }
    }

    private float Envelope(float t)
    {
        var rise = t < Attack ? 0.5f - 0.5f * MathF.Cos(MathF.PI * t / Attack) : 1f;
        var left = Seconds - t;
        var fall = left < Release ? 0.5f - 0.5f * MathF.Cos(MathF.PI * MathF.Max(0f, left) / Release) : 1f;
        return rise * fall;
    }

    /// <summary>Roughly normal, mean 0 and spread 1: three uniform draws summed.</summary>
    private static float Gauss(Random random) => (random.NextSingle() + random.NextSingle() + random.NextSingle() - 1.5f) * 2f;
}
