using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>The rifle's sounds, synthesised once: the shot, the bolt's two strokes, the magazine and a bullet striking flesh.</summary>
public static class GunSounds
{
    private static AudioClip? _shot;
    private static AudioClip? _boltStart;
    private static AudioClip? _boltEnd;
    private static AudioClip? _reloadStart;
    private static AudioClip? _reloadEnd;
    private static AudioClip? _hit;

    /// <summary>A sharp crack over a low boom with a short tail.</summary>
    public static AudioClip Shot => _shot ??= Synth.Mix(
        Synth.Noise(0.5f, 11).Envelope(0.001f, 0.12f).HighPass(900f),
        Synth.Noise(0.9f, 12).Envelope(0.004f, 0.45f).LowPass(220f).Gain(1.6f),
        Synth.Chirp(120f, 45f, 0.35f).Envelope(0.002f, 0.3f).Gain(0.7f)).Normalize(0.95f).ToClip("Shot");

    /// <summary>The bolt lifted and drawn back.</summary>
    public static AudioClip BoltStart => _boltStart ??= Click(21, 0.07f, 2600f).ToClip("BoltStart");

    /// <summary>The bolt pushed home and locked.</summary>
    public static AudioClip BoltEnd => _boltEnd ??= Synth.Concat(Click(22, 0.05f, 2200f), Synth.Silence(0.06f), Click(23, 0.06f, 1500f)).ToClip("BoltEnd");

    public static AudioClip ReloadStart => _reloadStart ??= Synth.Concat(Click(31, 0.05f, 1800f), Synth.Silence(0.12f), Click(32, 0.08f, 900f)).ToClip("ReloadStart");

    public static AudioClip ReloadEnd => _reloadEnd ??= Synth.Concat(Click(33, 0.06f, 1200f), Synth.Silence(0.05f), Click(34, 0.05f, 2400f)).ToClip("ReloadEnd");

    /// <summary>A dull thud.</summary>
    public static AudioClip Hit => _hit ??= Synth.Mix(
        Synth.Noise(0.18f, 41).Envelope(0.001f, 0.12f).LowPass(500f),
        Synth.Chirp(160f, 70f, 0.15f).Envelope(0.001f, 0.12f)).Normalize(0.8f).ToClip("Hit");

    private static float[] Click(int seed, float seconds, float cutoff) =>
        Synth.Mix(Synth.Noise(seconds, seed).Envelope(0.0005f, seconds * 0.6f).HighPass(cutoff * 0.5f).LowPass(cutoff * 2f), Synth.Tone(cutoff * 0.4f, seconds, Waveform.Square, 0.2f).Envelope(0.0005f, seconds * 0.4f)).Normalize(0.7f);
}
