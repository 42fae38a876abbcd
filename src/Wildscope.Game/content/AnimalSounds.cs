using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// Each species' voice, synthesised once: its call (heard now and then as it roams), its alarm (when
/// it startles) and its charge or flight (a predator's attack, a prey animal's bolt). A throat buzz
/// at the species' pitch is shaped by the formants of its mouth and mixed with breath; the rhythm
/// is the species' own: a deer barks, a buffalo grunts, a wolf howls and growls, a gorilla beats its
/// chest, a rhino snorts, a hyena whoops, a bear, a tiger and a lion roar each in their own way, a
/// cheetah chirps.
/// </summary>
public static class AnimalSounds
{
    private static readonly Dictionary<(AnimalKind, AnimalVoice), AudioClip> Built = [];

    /// <summary>A prey animal's alarm, for sounds that want one without a species.</summary>
    public static AudioClip Alarm => For(AnimalKind.Deer, AnimalVoice.Alarm);

    /// <summary>A predator's roar, for sounds that want one without a species.</summary>
    public static AudioClip Roar => For(AnimalKind.Lion, AnimalVoice.Charge);

    public static AudioClip For(AnimalKind species, AnimalVoice voice)
    {
        lock (Built)
        {
            return Built.GetOrMake((species, voice), static k => Build(k.Item1, k.Item2).Levelled($"{k.Item1}{k.Item2}", SoundClass.AnimalCall));
        }
    }

    private static float[] Build(AnimalKind species, AnimalVoice voice) => (species, voice) switch
    {
        (AnimalKind.Deer, AnimalVoice.Call) => Pulses(2, 0.5f, i => Voiced(t => 420f - 500f * t, 0.22f, 900f, 2300f, 0.6f, 100 + i, 0.005f, 0.06f)),
        (AnimalKind.Deer, AnimalVoice.Alarm) => Breath(0.3f, 1400f, 3.5f, 110, 0.003f, 0.07f),
        (AnimalKind.Deer, AnimalVoice.Charge) => Hooves(5, 0.16f, 260f, 120),

        (AnimalKind.Buffalo, AnimalVoice.Call) => Voiced(t => 95f - 15f * t, 0.7f, 320f, 780f, 0.5f, 200, 0.05f, 0.25f),
        (AnimalKind.Buffalo, AnimalVoice.Alarm) => Voiced(t => 130f + 20f * MathF.Sin(6f * t), 1f, 400f, 950f, 0.35f, 210, 0.08f, 0.4f),
        (AnimalKind.Buffalo, AnimalVoice.Charge) => Hooves(8, 0.13f, 110f, 220),

        (AnimalKind.Wolf, AnimalVoice.Call) => Voiced(t => 400f + 160f * MathF.Sin(MathF.PI * Math.Min(t / 2f, 1f)) + 6f * MathF.Sin(30f * t), 2.2f, 800f, 1700f, 0.05f, 300, 0.3f, 0.9f),
        (AnimalKind.Wolf, AnimalVoice.Alarm) => Rough(Voiced(t => 115f, 0.9f, 500f, 1200f, 0.5f, 310, 0.08f, 0.4f), 28f),
        (AnimalKind.Wolf, AnimalVoice.Charge) => Pulses(3, 0.22f, i => Rough(Voiced(t => 240f - 80f * t, 0.16f, 700f, 1600f, 0.5f, 320 + i, 0.004f, 0.05f), 40f)),

        (AnimalKind.Gorilla, AnimalVoice.Call) => Beats(8, 0.2f, 0.1f, 400),
        (AnimalKind.Gorilla, AnimalVoice.Alarm) => Pulses(3, 0.3f, i => Voiced(t => 180f + 60f * t, 0.22f, 450f, 1000f, 0.2f, 410 + i, 0.02f, 0.08f)),
        (AnimalKind.Gorilla, AnimalVoice.Charge) => Synth.Mix(Rough(Voiced(t => 150f, 0.9f, 500f, 1100f, 0.5f, 420, 0.05f, 0.35f), 22f), Beats(6, 0.14f, 0.05f, 430)),

        (AnimalKind.Rhino, AnimalVoice.Call) => Breath(0.5f, 500f, 2f, 500, 0.02f, 0.14f),
        (AnimalKind.Rhino, AnimalVoice.Alarm) => Pulses(2, 0.35f, i => Breath(0.3f, 650f, 2f, 510 + i, 0.01f, 0.08f)),
        (AnimalKind.Rhino, AnimalVoice.Charge) => Synth.Mix(Breath(0.6f, 450f, 1.5f, 520, 0.01f, 0.16f), Hooves(6, 0.15f, 90f, 530)),

        (AnimalKind.Hyena, AnimalVoice.Call) => Pulses(3, 0.8f, i => Voiced(t => 260f * MathF.Pow(3.4f, t / 0.6f), 0.6f, 1200f, 2600f, 0.05f, 600 + i, 0.05f, 0.3f)),
        (AnimalKind.Hyena, AnimalVoice.Alarm) => Pulses(7, 0.12f, i => Voiced(t => 620f - 40f * i, 0.08f, 1300f, 2800f, 0.15f, 610 + i, 0.005f, 0.025f)),
        (AnimalKind.Hyena, AnimalVoice.Charge) => Pulses(2, 0.5f, i => Voiced(t => 380f * MathF.Pow(2.2f, t / 0.4f), 0.4f, 1100f, 2500f, 0.1f, 620 + i, 0.02f, 0.15f)),

        (AnimalKind.Bear, AnimalVoice.Call) => Pulses(3, 0.5f, i => Voiced(t => 100f - 20f * t, 0.4f, 300f, 650f, 0.6f, 700 + i, 0.03f, 0.12f)),
        (AnimalKind.Bear, AnimalVoice.Alarm) => Rough(Voiced(t => 85f, 0.8f, 380f, 850f, 0.6f, 710, 0.05f, 0.3f), 18f),
        (AnimalKind.Bear, AnimalVoice.Charge) => Rough(Voiced(t => 75f + 20f * MathF.Sin(MathF.PI * Math.Min(t / 1.5f, 1f)), 1.6f, 420f, 900f, 0.7f, 720, 0.12f, 0.6f), 20f),

        (AnimalKind.Cheetah, AnimalVoice.Call) => Pulses(3, 0.28f, i => Voiced(t => 1250f + 900f * t / 0.12f, 0.12f, 1800f, 3400f, 0.05f, 800 + i, 0.01f, 0.04f)),
        (AnimalKind.Cheetah, AnimalVoice.Alarm) => Breath(0.35f, 3200f, 1.2f, 810, 0.005f, 0.1f),
        (AnimalKind.Cheetah, AnimalVoice.Charge) => Synth.Mix(Rough(Voiced(t => 190f, 0.6f, 900f, 2000f, 0.4f, 820, 0.02f, 0.2f), 35f), Breath(0.25f, 2800f, 1.5f, 830, 0.004f, 0.06f)),

        (AnimalKind.Tiger, AnimalVoice.Call) => Pulses(3, 0.3f, i => Breath(0.16f, 700f, 2.5f, 900 + i, 0.005f, 0.04f)),
        (AnimalKind.Tiger, AnimalVoice.Alarm) => Rough(Voiced(t => 120f, 0.7f, 550f, 1200f, 0.5f, 910, 0.03f, 0.25f), 25f),
        (AnimalKind.Tiger, AnimalVoice.Charge) => Voiced(t => 115f - 25f * t, 1.5f, 520f, 1150f, 0.45f, 920, 0.15f, 0.55f).Resonate(600f, 0.7f).Gain(2f),

        (AnimalKind.Lion, AnimalVoice.Call) => Synth.Silence(3.2f)
            .Place(Voiced(t => 170f - 60f * t, 1.1f, 380f, 750f, 0.35f, 1000, 0.1f, 0.45f), 0f)
            .Place(Pulses(4, 0.45f, i => Voiced(t => 110f - 8f * i, 0.3f, 360f, 700f, 0.5f, 1010 + i, 0.02f, 0.1f)), 1.2f),
        (AnimalKind.Lion, AnimalVoice.Alarm) => Rough(Voiced(t => 140f, 0.6f, 480f, 1000f, 0.6f, 1020, 0.02f, 0.2f), 30f),
        (AnimalKind.Lion, _) => Voiced(t => 160f - 50f * t, 1.4f, 400f, 800f, 0.4f, 1030, 0.12f, 0.55f),

        _ => Breath(0.3f, 800f, 2f, 1, 0.01f, 0.08f),
    };

    /// <summary>A throat buzz on a pitch curve, shaped by two formants and mixed with breath, swelling in over attack and dying over decay.</summary>
    private static float[] Voiced(Func<float, float> pitchAt, float seconds, float formant1, float formant2, float breath, int seed, float attack, float decay)
    {
        var throat = Synth.Voice(pitchAt, seconds);
        var air = Synth.Noise(seconds, seed, breath);
        var source = Synth.Mix(throat, air);
        var mouth = Synth.Mix(source.ToArray().Resonate(formant1, 3f).Gain(1.6f), source.ToArray().Resonate(formant2, 4f), source.LowPass(formant1 * 0.6f).Gain(0.4f));
        return mouth.Envelope(attack, decay).Normalize(0.9f);
    }

    /// <summary>Air forced through the nose: noise through one wide resonance.</summary>
    private static float[] Breath(float seconds, float centre, float q, int seed, float attack, float decay) =>
        Synth.Noise(seconds, seed).Resonate(centre, q).Envelope(attack, decay).Normalize(0.9f);

    /// <summary>A voice made to rattle: its level trembles at a rate, as a growl does.</summary>
    private static float[] Rough(float[] voice, float rate) =>
        voice.Shape(t => 0.55f + 0.45f * MathF.Sin(2f * MathF.PI * rate * t)).Normalize(0.9f);

    /// <summary>The same kind of sound a few times, spaced, each one made fresh.</summary>
    private static float[] Pulses(int count, float spacing, Func<int, float[]> make)
    {
        var parts = Enumerable.Range(0, count).Select(make).ToArray();
        var sound = Synth.Silence(spacing * (count - 1) + parts.Max(p => p.Length) / (float)Synth.SampleRate);
        for (var i = 0; i < count; i++)
        {
            sound.Place(parts[i].Gain(1f - 0.08f * i), i * spacing);
        }
        return sound.Normalize(0.9f);
    }

    /// <summary>Hollow blows on a chest, quickening.</summary>
    private static float[] Beats(int count, float first, float last, int seed)
    {
        var sound = Synth.Silence(count * first + 0.3f);
        var at = 0f;
        for (var i = 0; i < count; i++)
        {
            var pop = Synth.Mix(Synth.Noise(0.12f, seed + i).Resonate(170f, 5f).Gain(3f), Synth.Chirp(210f, 140f, 0.12f)).Envelope(0.002f, 0.035f);
            sound.Place(pop, at);
            at += first + (last - first) * i / Math.Max(1, count - 1);
        }
        return sound.Normalize(0.9f);
    }

    /// <summary>Hooves drumming the ground as it runs: low thuds, a little uneven.</summary>
    private static float[] Hooves(int count, float spacing, float pitch, int seed)
    {
        var random = new Random(seed);
        var sound = Synth.Silence(count * spacing + 0.3f);
        for (var i = 0; i < count; i++)
        {
            var thud = Synth.Mix(Synth.Noise(0.1f, seed + i).LowPass(pitch * 4f).Gain(1.5f), Synth.Chirp(pitch * 1.4f, pitch * 0.7f, 0.1f)).Envelope(0.002f, 0.02f);
            sound.Place(thud.Gain(0.7f + 0.3f * random.NextSingle()), i * spacing + 0.03f * random.NextSingle());
        }
        return sound.Normalize(0.9f);
    }
}
