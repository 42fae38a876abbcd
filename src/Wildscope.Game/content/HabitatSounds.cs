using System.Collections.Concurrent;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// The loops under the wind that set a habitat and a weather apart, synthesised once on first use:
/// the savanna's insects, the jungle's frogs and drips, and light rain. Each loops without a seam
/// and is levelled as a bed, like the wind.
/// </summary>
public static class HabitatSounds
{
    private const float Length = 12f;
    private const float Overlap = 1f;

    private static AudioClip? _insects;
    private static AudioClip? _frogs;
    private static AudioClip? _rain;
    private static readonly ConcurrentDictionary<(string, bool), AudioClip> Beds = new();

    /// <summary>Cicadas in the grass: a high buzz pulsing fast, swelling and fading in slow waves.</summary>
    public static AudioClip Insects => _insects ??= BuildInsects();

    /// <summary>Frogs croaking from the wet hollows over a soft hum of insects, and a drip now and then.</summary>
    public static AudioClip Frogs => _frogs ??= BuildFrogs();

    /// <summary>A steady light rain: a soft hiss with drops pattering through it.</summary>
    public static AudioClip Rain => _rain ??= BuildRain();

    /// <summary>
    /// The wind's loop with a habitat's own loop and the rain mixed in, levelled as the wind alone
    /// is, so one source plays, pauses and resumes them together; the wind alone for the meadow or none.
    /// </summary>
    public static AudioClip Bed(Habitat? habitat, Weather weather)
    {
        var rain = weather == Weather.Rain;
        if (habitat?.Ambience == null && !rain)
        {
            return Sounds.Ambience;
        }
        return Beds.GetOrAdd((habitat?.Name ?? "", rain), _ =>
        {
            List<AudioClip> layers = [Sounds.Ambience];
            if (habitat?.Ambience is { } own)
            {
                layers.Add(own());
            }
            if (rain)
            {
                layers.Add(Rain);
            }
            var mix = new float[layers.Min(l => l.data.Length)];
            foreach (var layer in layers)
            {
                for (var i = 0; i < mix.Length; i++)
                {
                    mix[i] += layer.data[i] * layer.gain;
                }
            }
            return mix.Normalize(0.8f).Levelled($"Ambience{habitat?.Name}{(rain ? "Rain" : "")}", SoundClass.Wind);
        });
    }

    private static AudioClip BuildInsects()
    {
        var buzz = Synth.Noise(Length + Overlap, seed: 311, amplitude: 1f).HighPass(3800f).HighPass(3800f).LowPass(7000f);
        for (var i = 0; i < buzz.Length; i++)
        {
            var t = i / (float)Synth.SampleRate;
            var pulse = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 46f * t);
            var swell = 0.45f + 0.35f * MathF.Sin(2f * MathF.PI * t / 6f) + 0.2f * MathF.Sin(2f * MathF.PI * t / 3f + 0.7f);
            buzz[i] *= pulse * pulse * swell;
        }
        return Sounds.Crossfaded(buzz, Length, Overlap).Normalize(0.5f).Levelled("Insects", SoundClass.Wind);
    }

    private static AudioClip BuildFrogs()
    {
        var bed = Synth.Noise(Length + Overlap, seed: 331, amplitude: 0.25f).HighPass(2500f).LowPass(5000f);
        for (var k = 0; k < 14; k++)
        {
            var at = 0.3f + k * 0.83f + 0.3f * Noise.Random01(k, 332);
            var pitch = 140f + 90f * Noise.Random01(k % 3, 333);
            var croak = new Throat
            {
                Pitch = t => pitch * (1f + 0.15f * MathF.Sin(t * 60f)),
                Seconds = 0.18f,
                Formants = [new(pitch * 4f, pitch)],
                Roughness = 0.3f,
                Attack = 0.01f,
                Release = 0.12f,
                Seed = 335 + k,
            }.Sing().Gain(0.5f);
            bed.Place(croak, at);
            bed.Place(croak, at + 0.24f);
        }
        for (var k = 0; k < 9; k++)
        {
            var drip = Synth.Chirp(1400f, 2600f, 0.05f, Waveform.Sine, 0.3f).Envelope(0.002f, 0.04f);
            bed.Place(drip, 0.7f + k * 1.31f + 0.4f * Noise.Random01(k, 334));
        }
        return Sounds.Crossfaded(bed, Length, Overlap).Normalize(0.6f).Levelled("Frogs", SoundClass.Wind);
    }

    private static AudioClip BuildRain()
    {
        var hiss = Synth.Noise(Length + Overlap, seed: 351, amplitude: 0.6f).HighPass(400f).LowPass(6000f);
        for (var k = 0; k < 260; k++)
        {
            var drop = Synth.Noise(0.02f, seed: 352 + k, amplitude: 0.5f + 0.5f * Noise.Random01(k, 353)).HighPass(1500f).Envelope(0.001f, 0.015f);
            hiss.Place(drop, Noise.Random01(k, 354) * Length);
        }
        return Sounds.Crossfaded(hiss, Length, Overlap).Normalize(0.6f).Levelled("Rain", SoundClass.Wind);
    }
}
