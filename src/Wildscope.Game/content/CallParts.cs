using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>The rhythms the animals' voices are built from: sounds in a row, a run of the same one, blows on a chest, hooves.</summary>
internal static class CallParts
{
    /// <summary>Sounds started at times in seconds, in one buffer as long as the last of them, peaking at 0.9.</summary>
    public static float[] Series(params (float At, float[] Sound)[] parts)
    {
        var seconds = parts.Max(p => p.At + p.Sound.Length / (float)Synth.SampleRate);
        var sound = Synth.Silence(seconds + 0.01f);
        foreach (var (at, part) in parts)
        {
            sound.Place(part, at);
        }
        return sound.Normalize(0.9f);
    }

    /// <summary>A run of count sounds, spacing seconds apart, each made fresh and each a little weaker than the last by fade.</summary>
    public static float[] Repeat(int count, float spacing, Func<int, float[]> make, float fade = 0.08f) =>
        Series([.. Enumerable.Range(0, count).Select(i => (i * spacing, make(i).Gain(MathF.Max(0.1f, 1f - fade * i))))]);

    /// <summary>Hollow blows on a chest, quickening from the first gap to the last.</summary>
    public static float[] Beats(int count, float first, float last, int seed)
    {
        var at = 0f;
        var parts = new (float, float[])[count];
        for (var i = 0; i < count; i++)
        {
            var pop = Synth.Mix(Synth.Noise(0.12f, seed + i).Resonate(170f, 5f).Gain(3f), Synth.Chirp(210f, 140f, 0.12f)).Envelope(0.002f, 0.035f);
            parts[i] = (at, pop);
            at += first + (last - first) * i / Math.Max(1, count - 1);
        }
        return Series(parts);
    }

    /// <summary>Hooves drumming the ground as it runs: low thuds, a little uneven.</summary>
    public static float[] Hooves(int count, float spacing, float pitch, int seed)
    {
        var random = new Random(seed);
        var parts = new (float, float[])[count];
        for (var i = 0; i < count; i++)
        {
            var thud = Synth.Mix(Synth.Noise(0.1f, seed + i).LowPass(pitch * 4f).Gain(1.5f), Synth.Chirp(pitch * 1.4f, pitch * 0.7f, 0.1f)).Envelope(0.002f, 0.02f);
            parts[i] = (i * spacing + 0.03f * random.NextSingle(), thud.Gain(0.7f + 0.3f * random.NextSingle()));
        }
        return Series(parts);
    }
}
