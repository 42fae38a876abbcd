using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>The animals' voices, synthesised once: a prey animal's alarm snort and a predator's roar.</summary>
public static class AnimalSounds
{
    private static AudioClip? _alarm;
    private static AudioClip? _roar;

    /// <summary>A short nasal blast with a falling pitch.</summary>
    public static AudioClip Alarm => _alarm ??= Synth.Mix(
        Synth.Noise(0.35f, 61).Envelope(0.01f, 0.25f).LowPass(1800f).HighPass(300f),
        Synth.Chirp(720f, 380f, 0.3f, Waveform.Saw, 0.35f).Envelope(0.01f, 0.22f).LowPass(1500f)).Normalize(0.7f).ToClip("Alarm");

    /// <summary>A rumbling roar that swells and dies away.</summary>
    public static AudioClip Roar => _roar ??= Synth.Mix(
        Synth.Noise(1.4f, 62).Envelope(0.25f, 0.9f).LowPass(420f).Gain(1.4f),
        Synth.Chirp(110f, 70f, 1.3f, Waveform.Saw, 0.6f).Envelope(0.2f, 0.9f).LowPass(600f)).Normalize(0.9f).ToClip("Roar");
}
