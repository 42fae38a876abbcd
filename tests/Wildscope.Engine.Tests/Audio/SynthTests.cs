/*
 * Checks the generated sounds by counting and measuring samples: noise repeats for a seed, tones
 * have the right length, pitch and peak, envelopes shape the level, and mixed sounds turn into
 * clips that stay in range.
 */
namespace Wildscope.Engine.Tests.Audio;

public class SynthTests
{
    [Fact]
    public void Noise_is_the_same_for_the_same_seed_on_every_run()
    {
        Assert.Equal(Synth.Noise(0.05f, seed: 3), Synth.Noise(0.05f, seed: 3));
        Assert.NotEqual(Synth.Noise(0.05f, seed: 3), Synth.Noise(0.05f, seed: 4));
    }

    public static TheoryData<Waveform> Waves => new() { Waveform.Sine, Waveform.Square, Waveform.Saw, Waveform.Triangle };

    [Theory]
    [MemberData(nameof(Waves))]
    public void A_tone_has_its_length_and_pitch(Waveform wave)
    {
        var tone = Synth.Tone(441f, 0.5f, wave);
        Assert.Equal(Synth.SampleRate / 2, tone.Length);
        // 441 cycles per second for half a second: one upward crossing of zero per cycle.
        var rises = Enumerable.Range(1, tone.Length - 1).Count(i => tone[i - 1] < 0f && tone[i] >= 0f);
        Assert.InRange(rises, 219, 221);
        // Samples need not land exactly on a wave's crest, so the peak may fall a little short of
        // 1.
        Assert.InRange(tone.Max(), 0.95f, 1f);
    }

    [Fact]
    public void An_envelope_rises_then_dies_away_and_a_clip_keeps_samples_in_range()
    {
        // A square wave keeps a constant size, so its peaks trace the envelope directly. The last
        // window starts 0.4 s in, about eight decay times, where almost nothing is left.
        var shot = Synth.Tone(100f, 0.5f, Waveform.Square).Envelope(attack: 0.01f, decay: 0.05f);
        float Peak(float from, float to) => shot.Skip((int)(from * Synth.SampleRate)).Take((int)((to - from) * Synth.SampleRate)).Max(MathF.Abs);
        Assert.True(Peak(0f, 0.002f) < 0.25f);
        Assert.True(Peak(0.01f, 0.03f) > 0.6f);
        Assert.True(Peak(0.4f, 0.5f) < 0.001f);

        // Two full-scale tones can add up to nearly 2, so making the clip has to bring the samples
        // back into range; its length is that of the longer tone.
        var clip = Synth.Mix(Synth.Tone(200f, 0.1f), Synth.Tone(300f, 0.2f)).ToClip("Loud");
        Assert.Equal(0.2f, clip.length, 3);
        Assert.All(clip.data.ToArray(), s => Assert.InRange(s, -1f, 1f));
    }
}
