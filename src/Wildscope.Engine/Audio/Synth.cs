namespace Wildscope.Engine;

/// <summary>
/// Sounds made in code, at <see cref="SampleRate"/>: generators make a fresh buffer (tones, chirps,
/// noise, silence); shapers (envelope, fades, filters, gain) change a buffer in place and return it,
/// so they chain: <c>Synth.Noise(0.4f, 7).LowPass(900).Envelope(0.002f, 0.08f).ToClip("Shot")</c>.
/// </summary>
public static class Synth
{
    /// <summary>Samples per second of every generated buffer.</summary>
    public const int SampleRate = 44100;

    /// <summary>A steady tone of a frequency in Hz for some seconds, peak amplitude 0..1.</summary>
    public static float[] Tone(float frequency, float seconds, Waveform wave = Waveform.Sine, float amplitude = 1f) =>
        Chirp(frequency, frequency, seconds, wave, amplitude);

    /// <summary>A tone sliding from one frequency to another (Hz), exponentially, as calls and whistles do.</summary>
    public static float[] Chirp(float from, float to, float seconds, Waveform wave = Waveform.Sine, float amplitude = 1f)
    {
        var buffer = new float[Count(seconds)];
        var start = MathF.Max(1f, from);
        var ratio = MathF.Max(1f, to) / start;
        var phase = 0.0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = buffer.Length > 1 ? i / (float)(buffer.Length - 1) : 0f;
            phase += start * MathF.Pow(ratio, t) / SampleRate;
            buffer[i] = amplitude * Cycle(wave, (float)(phase - Math.Floor(phase)));
        }
        return buffer;
    }

    /// <summary>White noise for some seconds; the same seed gives the same noise on every run.</summary>
    public static float[] Noise(float seconds, int seed, float amplitude = 1f)
    {
        var random = new Random(seed);
        var buffer = new float[Count(seconds)];
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = amplitude * (float)(random.NextDouble() * 2.0 - 1.0);
        }
        return buffer;
    }

    public static float[] Silence(float seconds) => new float[Count(seconds)];

    /// <summary>
    /// In place: a linear rise over attack seconds, then an exponential fall with time constant decay
    /// seconds (a pluck, a bang, a click). The last tenth of the buffer eases to silence, so a layer
    /// cut shorter than its fall ends without a step.
    /// </summary>
    public static float[] Envelope(this float[] buffer, float attack, float decay)
    {
        var attackSamples = Math.Max(1f, attack * SampleRate);
        var decaySamples = Math.Max(1f, decay * SampleRate);
        var taper = Math.Max(1, buffer.Length / 10);
        for (var i = 0; i < buffer.Length; i++)
        {
            var gain = i < attackSamples ? i / attackSamples : MathF.Exp(-(i - attackSamples) / decaySamples);
            var fromEnd = buffer.Length - 1 - i;
            if (fromEnd < taper)
            {
                gain *= 0.5f - 0.5f * MathF.Cos(MathF.PI * fromEnd / taper);
            }
            buffer[i] *= gain;
        }
        return buffer;
    }

    /// <summary>
    /// In place: a resonant band-pass (two poles) at a centre in Hz with a quality q, peak gain 1:
    /// the formants of a voice, the ring of struck metal.
    /// </summary>
    public static float[] Resonate(this float[] buffer, float centre, float q)
    {
        var w = 2.0 * Math.PI * Math.Clamp(centre, 10f, SampleRate * 0.45f) / SampleRate;
        var alpha = Math.Sin(w) / (2.0 * Math.Max(0.1f, q));
        var a0 = 1.0 + alpha;
        var b0 = alpha / a0;
        var a1 = -2.0 * Math.Cos(w) / a0;
        var a2 = (1.0 - alpha) / a0;
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            double x = buffer[i];
            var y = b0 * x - b0 * x2 - a1 * y1 - a2 * y2;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            buffer[i] = (float)y;
        }
        return buffer;
    }

    /// <summary>In place: multiplies each sample by a gain for its time in seconds (a shaped swell, a tremble).</summary>
    public static float[] Shape(this float[] buffer, Func<float, float> gainAt)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gainAt(i / (float)SampleRate);
        }
        return buffer;
    }

    /// <summary>In place: linear fades at both ends, in seconds (loops that must not click).</summary>
    public static float[] Fade(this float[] buffer, float fadeIn, float fadeOut)
    {
        var inSamples = fadeIn * SampleRate;
        var outSamples = fadeOut * SampleRate;
        for (var i = 0; i < buffer.Length; i++)
        {
            var fromEnd = buffer.Length - 1 - i;
            var gain = 1f;
            if (i < inSamples)
            {
                gain = i / inSamples;
            }
            if (fromEnd < outSamples)
            {
                gain = MathF.Min(gain, fromEnd / outSamples);
            }
            buffer[i] *= gain;
        }
        return buffer;
    }

    /// <summary>In place: a one-pole low-pass at a cutoff in Hz (muffles: distant bangs, thuds).</summary>
    public static float[] LowPass(this float[] buffer, float cutoff) => OnePoleFilter(buffer, cutoff, keepLow: true);

    /// <summary>In place: a one-pole high-pass at a cutoff in Hz (thins: clicks, hiss).</summary>
    public static float[] HighPass(this float[] buffer, float cutoff) => OnePoleFilter(buffer, cutoff, keepLow: false);

    /// <summary>One pole's low band, kept (a low-pass) or taken away (a high-pass).</summary>
    private static float[] OnePoleFilter(float[] buffer, float cutoff, bool keepLow)
    {
        var a = OnePole(cutoff);
        var low = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            low += a * (buffer[i] - low);
            buffer[i] = keepLow ? low : buffer[i] - low;
        }
        return buffer;
    }

    /// <summary>
    /// In place: a soft clip, as air and a microphone round off a blast: the buffer brought to a peak
    /// of 1, then bent through tanh with a drive (1 barely bends, 4 squares the loudest parts off), so
    /// its peaks sit nearer its body. The result peaks at 1.
    /// </summary>
    public static float[] Saturate(this float[] buffer, float drive)
    {
        var d = MathF.Max(0.01f, drive);
        var scale = 1f / MathF.Tanh(d);
        buffer.Normalize(1f);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = MathF.Tanh(d * buffer[i]) * scale;
        }
        return buffer;
    }

    /// <summary>In place: multiplies every sample.</summary>
    public static float[] Gain(this float[] buffer, float gain)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain;
        }
        return buffer;
    }

    /// <summary>In place: scales so the loudest sample reaches the peak (silence stays silent).</summary>
    public static float[] Normalize(this float[] buffer, float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in buffer)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }
        return max > 0f ? buffer.Gain(peak / max) : buffer;
    }

    /// <summary>A new buffer with the layers added together, as long as the longest, each starting at the beginning.</summary>
    public static float[] Mix(params float[][] layers)
    {
        var mixed = new float[layers.Length == 0 ? 0 : layers.Max(l => l.Length)];
        foreach (var layer in layers)
        {
            for (var i = 0; i < layer.Length; i++)
            {
                mixed[i] += layer[i];
            }
        }
        return mixed;
    }

    /// <summary>A new buffer with the parts one after another.</summary>
    public static float[] Concat(params float[][] parts)
    {
        var joined = new float[parts.Sum(p => p.Length)];
        var at = 0;
        foreach (var part in parts)
        {
            part.CopyTo(joined, at);
            at += part.Length;
        }
        return joined;
    }

    /// <summary>Adds a sound into a buffer from a time in seconds; what runs past the end is dropped.</summary>
    public static float[] Place(this float[] buffer, float[] sound, float at)
    {
        var start = Math.Max(0, (int)(at * SampleRate));
        for (var i = 0; i < sound.Length && start + i < buffer.Length; i++)
        {
            buffer[start + i] += sound[i];
        }
        return buffer;
    }

    /// <summary>Wraps the buffer as a clip at the synth's sample rate, with samples clamped to −1..1.</summary>
    public static AudioClip ToClip(this float[] buffer, string name)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = Math.Clamp(buffer[i], -1f, 1f);
        }
        return new AudioClip(name, buffer, SampleRate);
    }

    private static int Count(float seconds) => float.IsFinite(seconds) ? Math.Max(0, (int)MathF.Round(seconds * SampleRate)) : 0;

    private static float OnePole(float cutoff) => 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, SampleRate / 2f) / SampleRate);

    private static float Cycle(Waveform wave, float phase) => wave switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * phase - 1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        _ => MathF.Sin(2f * MathF.PI * phase),
    };
}
