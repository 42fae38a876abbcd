using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// The front end's and the valley's sounds, synthesised once on first use and shared: the button
/// click, the calm menu loop, the hunt's quiet music bed, the valley's wind, its birds' calls, the
/// player's steps on grass, and the two stingers that end a mission. The loops are built so that
/// their end runs into their start without a seam; each is levelled by its kind's loudness.
/// </summary>
public static class Sounds
{
    private const float MenuBeat = 0.5f;

    private static AudioClip? _click;
    private static readonly Lazy<AudioClip> MenuMusicClip = new(BuildMenuMusic);
    private static AudioClip? _ambience;
    private static AudioClip? _missionComplete;
    private static AudioClip? _missionFail;
    private static AudioClip? _huntMusic;
    private static AudioClip[]? _birds;
    private static AudioClip[]? _steps;

    /// <summary>A short wooden tick: a bright blip over a filtered noise burst.</summary>
    public static AudioClip Click => _click ??= Synth.Mix(
            Synth.Tone(1850f, 0.06f, Waveform.Triangle, 0.5f).Envelope(0.001f, 0.012f),
            Synth.Noise(0.05f, seed: 41, amplitude: 0.6f).HighPass(700f).LowPass(5000f).Envelope(0.0005f, 0.008f))
        .Normalize(0.8f).Levelled("Click", SoundClass.Click);

    /// <summary>
    /// Sixteen seconds in D: warm pads over a soft bass, and a plucked tune with its echo. Built once
    /// by whichever thread asks first (the window host starts it early, on a worker); others wait for it.
    /// </summary>
    public static AudioClip MenuMusic => MenuMusicClip.Value;

    /// <summary>Twelve seconds of wind rising and falling.</summary>
    public static AudioClip Ambience => _ambience ??= BuildAmbience();

    /// <summary>Sixteen seconds in A minor, low and slow: the bed under a hunt.</summary>
    public static AudioClip HuntMusic => _huntMusic ??= BuildHuntMusic();

    /// <summary>The valley's birds, each a different call: warbles, whistles, a trill, a two-note cry, a falling song.</summary>
    public static IReadOnlyList<AudioClip> Birds => _birds ??= BuildBirds();

    /// <summary>Steps on grass, each a little different.</summary>
    public static IReadOnlyList<AudioClip> Steps => _steps ??= BuildSteps();

    /// <summary>A rising arpeggio that settles on a bright chord.</summary>
    public static AudioClip MissionComplete => _missionComplete ??= BuildMissionComplete();

    /// <summary>A slow falling minor line, muffled.</summary>
    public static AudioClip MissionFail => _missionFail ??= BuildMissionFail();

    private static AudioClip BuildMenuMusic()
    {
        int[][] chords = [[62, 66, 69], [59, 62, 66], [55, 59, 62], [57, 61, 64]];
        int[] bass = [50, 47, 43, 45];
        int[] tune =
        [
            78, 0, 81, 0, 76, 0, 74, 0,
            74, 0, 78, 0, 71, 0, 0, 69,
            71, 0, 74, 0, 78, 0, 76, 0,
            73, 0, 76, 0, 69, 0, 0, 0,
        ];
        var bar = 8 * MenuBeat;
        var loop = Synth.Silence(chords.Length * bar);
        for (var c = 0; c < chords.Length; c++)
        {
            foreach (var note in chords[c])
            {
                Place(loop, Pad(Pitch(note), bar + 0.8f), c * bar);
            }
            Place(loop, Synth.Tone(Pitch(bass[c]), bar, Waveform.Sine, 0.3f).Envelope(0.03f, 1.6f), c * bar);
            Place(loop, Synth.Tone(Pitch(bass[c]), bar / 2f, Waveform.Sine, 0.18f).Envelope(0.03f, 0.8f), c * bar + bar / 2f);
        }
        for (var step = 0; step < tune.Length; step++)
        {
            if (tune[step] == 0)
            {
                continue;
            }
            var at = step * MenuBeat;
            Place(loop, Pluck(Pitch(tune[step]), 0.24f), at);
            Place(loop, Pluck(Pitch(tune[step]), 0.08f).LowPass(2500f), at + 0.75f);
        }
        return loop.Normalize(0.7f).Levelled("MenuMusic", SoundClass.MenuMusic);
    }

    private static AudioClip BuildAmbience()
    {
        const float length = 12f;
        const float overlap = 1f;
        var wind = Synth.Noise(length + overlap, seed: 907, amplitude: 1f).LowPass(420f).LowPass(700f).HighPass(70f);
        for (var i = 0; i < wind.Length; i++)
        {
            var t = i / (float)Synth.SampleRate;
            // Swells whose periods divide the loop, so the wind breathes the same way every pass.
            wind[i] *= 0.55f + 0.3f * MathF.Sin(2f * MathF.PI * t / 6f) + 0.15f * MathF.Sin(2f * MathF.PI * t / 4f + 1.3f);
        }
        return Crossfaded(wind, length, overlap).Normalize(0.6f).Levelled("Ambience", SoundClass.Wind);
    }

    private static AudioClip BuildHuntMusic()
    {
        int[][] chords = [[57, 60, 64], [53, 57, 60], [55, 59, 62], [52, 56, 59]];
        int[] bass = [45, 41, 43, 40];
        const float bar = 4f;
        var loop = Synth.Silence(chords.Length * bar);
        for (var c = 0; c < chords.Length; c++)
        {
            foreach (var note in chords[c])
            {
                Place(loop, Pad(Pitch(note), bar + 0.8f), c * bar);
            }
            // A slow, soft pulse in the bass, like a held breath.
            for (var beat = 0; beat < 4; beat++)
            {
                Place(loop, Synth.Tone(Pitch(bass[c]), 0.9f, Waveform.Sine, 0.25f).Envelope(0.02f, 0.25f), c * bar + beat);
            }
        }
        return LoopLowPass(loop, 2200f).Normalize(0.6f).Levelled("HuntMusic", SoundClass.HuntMusic);
    }

    private static AudioClip[] BuildBirds() =>
    [
        Warble(2900f, 4300f, 4, seed: 3).Levelled("BirdWarble", SoundClass.Bird),
        Whistle(3900f, 3300f, 0.5f).Levelled("BirdWhistle", SoundClass.Bird),
        Warble(3300f, 4800f, 6, seed: 5).Levelled("BirdRun", SoundClass.Bird),
        Trill(5200f, 9, 0.05f).Levelled("BirdTrill", SoundClass.Bird),
        Whistle(1500f, 1200f, 0.5f).Levelled("BirdCry", SoundClass.Bird),
        FallingSong([4700f, 4200f, 3900f, 3500f, 3100f]).Levelled("BirdSong", SoundClass.Bird),
    ];

    private static AudioClip[] BuildSteps() =>
    [
        .. Enumerable.Range(0, 4).Select(i => Synth.Silence(0.25f)
            .Place(Synth.Noise(0.12f, 300 + i).HighPass(250f).LowPass(2400f + 300f * i).Envelope(0.004f, 0.025f), 0f)
            .Place(Synth.Noise(0.1f, 310 + i).HighPass(900f).LowPass(4200f).Envelope(0.002f, 0.018f).Gain(0.6f), 0.035f + 0.01f * i)
            .Levelled("Step" + i, SoundClass.Footstep)),
    ];

    private static AudioClip BuildMissionComplete()
    {
        var sound = Synth.Silence(2.2f);
        int[] rise = [62, 66, 69, 74];
        for (var i = 0; i < rise.Length; i++)
        {
            Place(sound, Pluck(Pitch(rise[i]), 0.3f), i * 0.12f);
        }
        foreach (var note in new[] { 74, 78, 81 })
        {
            Place(sound, Pad(Pitch(note), 1.7f).Fade(0.02f, 1.2f), 0.48f);
        }
        return sound.Normalize(0.8f).Levelled("MissionComplete", SoundClass.Sting);
    }

    private static AudioClip BuildMissionFail()
    {
        var sound = Synth.Silence(2f);
        int[] fall = [69, 65, 62, 57];
        for (var i = 0; i < fall.Length; i++)
        {
            var tone = Synth.Mix(Synth.Tone(Pitch(fall[i]), 0.9f, Waveform.Saw, 0.3f), Synth.Tone(Pitch(fall[i]) * 1.004f, 0.9f, Waveform.Saw, 0.3f));
            Place(sound, tone.LowPass(900f).Envelope(0.03f, 0.35f), i * 0.28f);
        }
        return sound.Normalize(0.75f).Levelled("MissionFail", SoundClass.Sting);
    }

    /// <summary>Two slightly detuned saws, muffled, swelling in and out.</summary>
    private static float[] Pad(float frequency, float seconds) =>
        Synth.Mix(Synth.Tone(frequency, seconds, Waveform.Saw, 0.07f), Synth.Tone(frequency * 1.004f, seconds, Waveform.Saw, 0.07f))
            .LowPass(800f).LowPass(1400f).Fade(1.2f, 1.4f);

    /// <summary>A soft plucked string: a triangle with a hint of its octave, dying away.</summary>
    private static float[] Pluck(float frequency, float amplitude) =>
        Synth.Mix(Synth.Tone(frequency, 1.2f, Waveform.Triangle, amplitude), Synth.Tone(frequency * 2f, 1.2f, Waveform.Sine, amplitude * 0.25f))
            .Envelope(0.004f, 0.4f);

    /// <summary>A quick run of rising chirps, each a little different.</summary>
    private static float[] Warble(float low, float high, int chirps, int seed)
    {
        var random = new Random(seed);
        var sound = Synth.Silence(chirps * 0.13f + 0.2f);
        for (var i = 0; i < chirps; i++)
        {
            var from = low * (0.9f + 0.2f * (float)random.NextDouble());
            var chirp = Synth.Chirp(from, high * (0.9f + 0.2f * (float)random.NextDouble()), 0.07f, Waveform.Sine, 0.22f).Envelope(0.006f, 0.025f);
            Place(sound, chirp, i * 0.13f);
        }
        return sound;
    }

    /// <summary>A two-note whistle, the second note lower.</summary>
    private static float[] Whistle(float first, float second, float amplitude) =>
        Synth.Concat(
            Synth.Tone(first, 0.28f, Waveform.Sine, amplitude).Fade(0.03f, 0.06f),
            Synth.Silence(0.06f),
            Synth.Tone(second, 0.34f, Waveform.Sine, amplitude).Fade(0.03f, 0.1f));

    /// <summary>One note repeated fast.</summary>
    private static float[] Trill(float pitch, int notes, float spacing)
    {
        var sound = Synth.Silence(notes * spacing + 0.1f);
        for (var i = 0; i < notes; i++)
        {
            Place(sound, Synth.Chirp(pitch, pitch * 0.85f, 0.035f, Waveform.Sine, 0.4f).Envelope(0.003f, 0.01f), i * spacing);
        }
        return sound;
    }

    /// <summary>A short song stepping down through its notes.</summary>
    private static float[] FallingSong(float[] notes)
    {
        var sound = Synth.Silence(notes.Length * 0.16f + 0.2f);
        for (var i = 0; i < notes.Length; i++)
        {
            Place(sound, Synth.Chirp(notes[i] * 1.05f, notes[i], 0.12f, Waveform.Sine, 0.4f).Fade(0.01f, 0.04f), i * 0.16f);
        }
        return sound;
    }

    /// <summary>A loop of the given length whose last overlap seconds fade into its first ones.</summary>
    private static float[] Crossfaded(float[] longer, float seconds, float overlap)
    {
        var length = (int)(seconds * Synth.SampleRate);
        var fade = (int)(overlap * Synth.SampleRate);
        var loop = new float[length];
        Array.Copy(longer, loop, length);
        for (var i = 0; i < fade && length + i < longer.Length; i++)
        {
            var k = i / (float)fade;
            loop[i] = loop[i] * k + longer[length + i] * (1f - k);
        }
        return loop;
    }

    /// <summary>
    /// Low-passes a loop as if it had already played round once: the filter starts where it ends, so
    /// the join meets in value and slope instead of clicking as the filter's memory jumps to zero.
    /// </summary>
    private static float[] LoopLowPass(float[] loop, float cutoff) => Synth.Concat(loop, loop).LowPass(cutoff)[loop.Length..];

    /// <summary>Adds a sound into a buffer at a time in seconds; what runs past the end wraps to the start.</summary>
    private static void Place(float[] buffer, float[] sound, float at)
    {
        var start = (int)(at * Synth.SampleRate);
        for (var i = 0; i < sound.Length; i++)
        {
            buffer[(start + i) % buffer.Length] += sound[i];
        }
    }

    /// <summary>The frequency of a MIDI note number (69 is the A at 440 Hz).</summary>
    private static float Pitch(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}
