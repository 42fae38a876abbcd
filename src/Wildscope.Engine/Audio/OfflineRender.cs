namespace Wildscope.Engine;

/// <summary>Mixes voices through a mixer of its own into interleaved stereo, in device-sized blocks, for measuring what a player would hear.</summary>
public static class OfflineRender
{
    private const int Block = 512;

    /// <summary>Some seconds of the mix of these voices, each started at once (its own delay holds it back).</summary>
    public static float[] Of(float seconds, params VoiceStart[] voices)
    {
        var mixer = new AudioMixer();
        for (var i = 0; i < voices.Length; i++)
        {
            mixer.Start(i + 1, voices[i]);
        }
        var mix = new float[(int)(seconds * AudioMixer.OutputRate) * 2];
        for (var at = 0; at < mix.Length; at += 2 * Block)
        {
            mixer.Render(mix.AsSpan(at, Math.Min(2 * Block, mix.Length - at)));
        }
        return mix;
    }

    /// <summary>A clip alone, centred, at a volume, with room after it for the limiter's delay and release.</summary>
    public static float[] Of(AudioClip clip, float volume = 1f) =>
        Of(clip.length + 0.3f, new VoiceStart(clip, volume, 1f, false, 0f, clip.name, true));
}
