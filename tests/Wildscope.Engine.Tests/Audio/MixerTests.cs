/*
 * Drives AudioMixer directly, with no device or runtime, and judges the samples it returns. A
 * typical test starts voices from synthesised clips, pulls interleaved stereo through Render, and
 * measures a channel with Rms, TruePeak or Steepest. Mixer state carries over from one Render to
 * the next, so calls that discard their result still move time on, and their order matters. Many
 * measurements drop the first tenth of a second, so that fades and look-ahead do not colour the
 * level.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.Audio;

/// <summary>The mix rendered offline, read by numbers.</summary>
public class MixerTests
{
    /// <summary>
    /// Frames per second; a stereo buffer holds twice as many floats, which is why slices are
    /// written as Rate / 10 * 2.
    /// </summary>
    private const int Rate = AudioMixer.OutputRate;

    /// <summary>
    /// At 10 m the inverse share is 5/10, so the gain is Falloff(0.5). At 2000 m distance is held
    /// at the 500 m maximum, giving 5/500. Pan is the sine of the bearing, so a source 45° behind
    /// on the left reads −0.7071, just as one 45° ahead on the left would.
    /// </summary>
    public static TheoryData<string, Vector3, float, float> Places => new()
    {
        // label, source (listener at the origin facing −Z, right +X), gain (reference 5 m over the distance, to the rolloff), pan
        { "inside the reference distance", new Vector3(0f, 0f, -3f), 1f, 0f },
        { "twice the reference ahead", new Vector3(0f, 0f, -10f), Falloff(0.5f), 0f },
        { "fifty metres to the right", new Vector3(50f, 0f, 0f), Falloff(0.1f), 1f },
        { "twenty metres to the left", new Vector3(-20f, 0f, 0f), Falloff(0.25f), -1f },
        { "behind the left shoulder", new Vector3(-10f, 0f, 10f) * 0.7071f, Falloff(0.5f), -0.7071f },
        { "ahead and right", new Vector3(10f, 0f, -10f) * 0.7071f, Falloff(0.5f), 0.7071f },
        { "past the maximum distance", new Vector3(0f, 0f, -2000f), Falloff(0.01f), 0f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_source_is_attenuated_by_distance_and_panned_by_its_bearing(string label, Vector3 source, float gain, float pan)
    {
        var place = SpatialModel.Place(source, Vector3.Zero, Vector3.UnitX, -Vector3.UnitZ, 5f, 500f);
        Assert.True(MathF.Abs(place.Gain - gain) < 1e-3f, $"{label}: gain {place.Gain}");
        Assert.True(MathF.Abs(place.Pan - pan) < 1e-3f, $"{label}: pan {place.Pan}");

        var mixer = new AudioMixer();
        // Cutoff and Behind are zeroed so that the ears' levels depend on gain and pan alone.
        mixer.Start(1, new VoiceStart(Hum(1f, 0.25f), 1f, 1f, true, 0f, "Hum", false, Place: place with { Cutoff = 0f, Behind = 0f }));
        var mix = Render(mixer, 0.5f)[(Rate / 10 * 2)..];
        var (left, right) = (Rms(mix, 0), Rms(mix, 1));
        // Maps pan −1..1 to 0..π/2 for the equal-power law: the left ear takes the cosine and the
        // right the sine. Centre gives π/4 and about 0.707 in each ear; pan 1 gives 0 left and 1
        // right.
        var angle = (pan + 1f) * MathF.PI / 4f;
        // The RMS of a sine is its amplitude over √2.
        var rms = 0.25f / MathF.Sqrt(2f);
        // The near ear hears the pan law; the far ear that and at most the crossfeed's share on top.
        var (near, far) = pan >= 0f ? (right, left) : (left, right);
        var (nearLaw, farLaw) = pan >= 0f ? (MathF.Sin(angle), MathF.Cos(angle)) : (MathF.Cos(angle), MathF.Sin(angle));
        Assert.True(MathF.Abs(near - rms * gain * nearLaw) < 2e-3f, $"{label}: near ear {near}");
        // The far ear is given a range and not a value, since delayed crossfeed may partly add to
        // or cancel the direct sound.
        Assert.InRange(far, rms * gain * farLaw - 2e-3f, rms * gain * (farLaw + AudioMixer.Crossfeed * MathF.Abs(pan)) + 2e-3f);
    }

    [Fact]
    public void A_hard_panned_sound_reaches_the_far_ear_weaker_later_and_duller()
    {
        // The voice is panned fully right, so channel 0 is the far ear. A low tone is used because
        // the crossfeed dulls highs, which would add to the loss measured here.
        var low = Render(Panned(Hum(0.5f, 0.5f, 300f)), 0.4f)[(Rate / 10 * 2)..];
        var far = 20f * MathF.Log10(Rms(low, 0) / Rms(low, 1));
        Assert.InRange(far, -12f, -9f);

        // A click: the near ear hears it first, the far one a fraction of a millisecond later, softer at the top.
        var click = new float[Rate / 10];
        // A single non-zero sample, so arrival time and peak height can be read straight from the
        // output.
        click[10] = 1f;
        var heard = Render(Panned(new AudioClip("Click", click, Rate)), 0.05f);
        var nearAt = Loudest(heard, 1);
        var farAt = Loudest(heard, 0);
        Assert.InRange((farAt - nearAt) / (float)Rate, 0.0002f, 0.0007f);
        // Left samples sit at even indexes and right ones at odd. Dulling spreads the click over
        // several samples, so its peak must fall below half of the plain crossfeed share.
        Assert.True(MathF.Abs(heard[2 * farAt]) < 0.5f * AudioMixer.Crossfeed * MathF.Abs(heard[2 * nearAt + 1]), "the far ear's click is dulled");

        static AudioMixer Panned(AudioClip clip)
        {
            var mixer = new AudioMixer();
            mixer.Start(1, new VoiceStart(clip, 1f, 1f, false, 0f, clip.name, true, Place: new VoicePlace(0.5f, 1f, 0f)));
            return mixer;
        }

        static int Loudest(float[] stereo, int channel) =>
            Enumerable.Range(0, stereo.Length / 2).MaxBy(f => MathF.Abs(stereo[2 * f + channel]));
    }

    [Fact]
    public void A_sound_behind_is_duller_than_the_same_sound_ahead_and_as_strong_under_the_shelf()
    {
        // A negative metresAhead puts the source behind, as the listener faces −Z. The power of
        // both ears is summed before converting to decibels, so the result does not hinge on how
        // the pan splits it.
        float Band(float metresAhead, bool highs)
        {
            var mixer = new AudioMixer();
            var place = SpatialModel.Place(new Vector3(3f, 0f, -metresAhead), Vector3.Zero, Vector3.UnitX, -Vector3.UnitZ, 5f, 500f);
            var tone = Hum(0.5f, 0.3f, highs ? 8000f : 200f);
            mixer.Start(1, new VoiceStart(tone, 1f, 1f, false, 0f, "Tone", true, Place: place));
            var mix = Render(mixer, 0.4f)[(Rate / 10 * 2)..];
            return 10f * MathF.Log10(Rms(mix, 0) * Rms(mix, 0) + Rms(mix, 1) * Rms(mix, 1));
        }

        // Mirror places: the same distance and pan, one ahead and one behind.
        Assert.True(Band(3f, highs: true) - Band(-3f, highs: true) > 3f, $"highs ahead {Band(3f, true):0.0} dB, behind {Band(-3f, true):0.0} dB");
        Assert.True(MathF.Abs(Band(3f, highs: false) - Band(-3f, highs: false)) < 0.5f, $"lows ahead {Band(3f, false):0.0} dB, behind {Band(-3f, false):0.0} dB");
    }

    [Fact]
    public void Far_sounds_and_sounds_behind_lose_their_highs()
    {
        float Cutoff(Vector3 at) => SpatialModel.Place(at, Vector3.Zero, Vector3.UnitX, -Vector3.UnitZ, 5f, 500f).Cutoff;
        Assert.True(Cutoff(new Vector3(0f, 0f, -10f)) > Cutoff(new Vector3(0f, 0f, -100f)));
        Assert.True(Cutoff(new Vector3(0f, 0f, -100f)) > Cutoff(new Vector3(0f, 0f, -400f)));
        Assert.True(Cutoff(new Vector3(0f, 0f, 50f)) < Cutoff(new Vector3(0f, 0f, -50f)));

        // White noise's sample-to-sample change measures its highs; the far copy, brought back to level, has less.
        float Roughness(float distance)
        {
            var mixer = new AudioMixer();
            var place = SpatialModel.Place(new Vector3(0f, 0f, -distance), Vector3.Zero, Vector3.UnitX, -Vector3.UnitZ, 5f, 500f);
            // Full gain removes the distance loss and leaves the filtering to be compared.
            mixer.Start(1, new VoiceStart(Noise(0.5f), 1f, 1f, false, 0f, "Noise", true, Place: place with { Gain = 1f }));
            var mix = Render(mixer, 0.4f);
            var change = 0.0;
            for (var i = 2; i < mix.Length; i += 2)
            {
                change += Math.Abs(mix[i] - mix[i - 2]);
            }
            // Dividing by the RMS makes the measure independent of level, so a quieter but equally
            // bright sound would score the same.
            return (float)(change / Rms(mix, 0));
        }
        Assert.True(Roughness(300f) < 0.5f * Roughness(5f));
    }

    [Fact]
    public void The_limiter_keeps_the_loudest_pile_up_under_full_scale_and_leaves_a_quiet_mix_alone()
    {
        var mixer = new AudioMixer();
        for (var i = 0; i < 12; i++)
        {
            // Twelve full-scale tones at different pitches, 90 to 233 Hz, drift in and out of step
            // and so pile up far above full scale.
            mixer.Start(i + 1, new VoiceStart(Hum(1f, 1f, 90f + 13f * i), 1f, 1f, false, 0f, "Loud", true));
        }
        var loud = Render(mixer, 1f);
        Assert.True(loud.Max(MathF.Abs) <= AudioMixer.Ceiling + 1e-5f);
        Assert.True(TruePeak.Of(loud, 2) <= AudioMixer.Ceiling, $"true peak {TruePeak.Decibels(TruePeak.Of(loud, 2)):0.00} dBTP");
        // A floor on the level, so that a limiter which simply silenced the mix would fail.
        Assert.True(Rms(loud, 0) > 0.3f);

        var calm = new AudioMixer();
        calm.Start(1, new VoiceStart(Hum(1f, 0.1f), 1f, 1f, false, 0f, "Calm", true));
        // Keeps 0.1 s to 0.4 s of the half second, away from the start. The level expected is 0.1
        // / √2 × √0.5 = 0.05, the last factor being the centre pan's share for each ear.
        var quiet = Render(calm, 0.5f)[(Rate / 10 * 2)..(Rate * 4 / 10 * 2)];
        Assert.True(MathF.Abs(Rms(quiet, 0) - 0.1f / MathF.Sqrt(2f) * MathF.Sqrt(0.5f)) < 1e-3f);
    }

    [Fact]
    public void The_limiter_holds_the_peaks_between_samples_too()
    {
        // A full-scale tone at a quarter of the rate, sampled 45° off its crests: every sample reads
        // 0.71, under the ceiling, while the wave between them swings to 1.
        var between = new float[Rate];
        for (var i = 0; i < between.Length; i++)
        {
            between[i] = MathF.Sin(MathF.PI / 2f * i + MathF.PI / 4f);
        }
        var mixer = new AudioMixer();
        // Panned fully right so one ear gets the whole amplitude; at centre the wave would arrive
        // scaled to 0.71 and never reach the ceiling.
        mixer.Start(1, new VoiceStart(new AudioClip("Between", between, Rate), 1f, 1f, true, 0f, "Between", false, Place: new VoicePlace(1f, 1f, 0f)));
        var mix = Render(mixer, 0.5f)[(Rate / 10 * 2)..];

        Assert.True(TruePeak.Of(mix, 2) <= AudioMixer.Ceiling, $"true peak {TruePeak.Decibels(TruePeak.Of(mix, 2)):0.00} dBTP");
        Assert.True(TruePeak.Of(mix, 2) > AudioMixer.Ceiling * 0.9f, "held at the ceiling, not far under it");
    }

    public static TheoryData<string, float, float, bool, float> Levels => new()
    {
        // label, master, bus volume, bus muted, expected share of the full level
        { "full", 1f, 1f, false, 1f },
        { "master at half", 0.5f, 1f, false, 0.5f },
        { "bus at a quarter", 1f, 0.25f, false, 0.25f },
        { "both", 0.5f, 0.5f, false, 0.25f },
        { "bus muted", 1f, 1f, true, 0f },
        { "master silent", 0f, 1f, false, 0f },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_master_volume_scales_every_bus_and_a_muted_bus_is_silent(string label, float master, float bus, bool muted, float share)
    {
        var mixer = new AudioMixer();
        mixer.SetMaster(master);
        mixer.SetBus(AudioBus.Effects, muted ? 0f : bus);
        mixer.Start(1, new VoiceStart(Hum(1f, 0.2f), 1f, 1f, true, 0f, "Hum", false));
        mixer.Start(2, new VoiceStart(Hum(1f, 0.2f), 1f, 1f, true, 0f, "Tune", false, AudioBus.Music));
        // Lets both voices sound before the music is stopped. The slice below then skips the tenth
        // of a second in which the music fades, leaving Effects alone to be measured.
        Render(mixer, 0.1f);
        // Full level in one ear of a centred voice: 0.2 / √2 × √0.5 = 0.1.
        var full = 0.2f / MathF.Sqrt(2f) * MathF.Sqrt(0.5f);
        mixer.Stop(2);
        var effects = Render(mixer, 0.3f)[(Rate / 10 * 2)..];
        Assert.True(MathF.Abs(Rms(effects, 0) - full * share) < 1e-3f, $"{label}: {Rms(effects, 0)}");
    }

    [Fact]
    public void The_music_ducks_under_a_shot_and_comes_back()
    {
        var mixer = new AudioMixer();
        mixer.Start(1, new VoiceStart(Hum(4f, 0.2f), 1f, 1f, true, 0f, "Tune", false, AudioBus.Music));
        var before = Rms(Render(mixer, 0.2f)[(Rate / 10 * 2)..], 0);
        // The shot's samples are all zero, so a drop in level can come only from ducksMusic, not
        // from the limiter or from the shot's own sound.
        var shot = new AudioClip("Shot", new float[Rate / 100], Rate) { ducksMusic = true };
        mixer.Start(2, new VoiceStart(shot, 1f, 1f, false, 0f, "Rifle", true));
        var under = Rms(Render(mixer, 0.2f)[(Rate / 10 * 2)..], 0);
        // Discarded, to give the duck time to release. The tune is a 4 s clip but loops, so it is
        // still playing afterwards.
        Render(mixer, 6f);
        var after = Rms(Render(mixer, 0.2f), 0);

        // Compared in decibels, so the tolerance of 1 dB is a ratio and not an absolute level.
        Assert.True(MathF.Abs(20f * MathF.Log10(under / before) - 20f * MathF.Log10(AudioMixer.DuckDepth)) < 1f, $"ducked to {under / before}");
        Assert.True(MathF.Abs(after / before - 1f) < 0.02f);
    }

    [Fact]
    public void Every_voice_fades_in_at_its_start_and_out_when_stopped_without_a_step()
    {
        var mixer = new AudioMixer();
        var level = new float[Rate];
        // A constant level has no slope of its own, so a jump between neighbouring samples can
        // come only from the start or the stop.
        Array.Fill(level, 0.5f);
        mixer.Start(1, new VoiceStart(new AudioClip("Held", level, Rate), 1f, 1f, true, 0f, "Held", false));
        var start = Render(mixer, 0.05f);
        mixer.Stop(1);
        var stop = Render(mixer, 0.05f);

        // Held at 0.35 a channel: without the fades each end would be one step of that size.
        Assert.True(MathF.Abs(start[0]) < 0.02f);
        Assert.True(Steepest(start) < 0.02f);
        Assert.True(Steepest(stop) < 0.01f);
        // By the end of the 0.05 s the fade must have finished and the voice been dropped.
        Assert.True(MathF.Abs(stop[^1]) < 1e-6f);
        Assert.False(mixer.IsSounding(1));
    }

    [Fact]
    public void A_hundred_overlapping_sounds_are_capped_by_stealing_the_quietest_and_oldest()
    {
        var mixer = new AudioMixer();
        // The quietest and oldest voice of the lot, hence the first to go if loops were not
        // exempt.
        mixer.Start(1000, new VoiceStart(Hum(1f, 0.01f), 0.01f, 1f, true, 0f, "Wind", false, AudioBus.Ambience));
        for (var i = 1; i <= 100; i++)
        {
            // Every tenth call is loud; the rest are faint.
            mixer.Start(i, new VoiceStart(Hum(2f, 0.01f), i % 10 == 0 ? 1f : 0.05f, 1f, false, 0f, "Alarm", true));
            // Calls come 5 ms apart and last 2 s, so all hundred fall within half a second and
            // none ends by itself before the checks.
            Render(mixer, 0.005f);
            Assert.True(mixer.ActiveVoices <= AudioMixer.MaxVoices);
        }

        Assert.True(mixer.IsSounding(1000), "a loop is never stolen");
        Assert.All(Enumerable.Range(1, 10).Select(i => i * 10), loud => Assert.True(mixer.IsSounding(loud), $"loud call {loud}"));
        // Calls 90 to 99, nine of them faint: among equally quiet voices the newer ones are kept,
        // while faint call 1, the oldest, is gone.
        Assert.All(Enumerable.Range(90, 10), late => Assert.True(mixer.IsSounding(late), $"latest call {late}"));
        Assert.False(mixer.IsSounding(1));
        Assert.True(Render(mixer, 0.1f).Max(MathF.Abs) <= AudioMixer.Ceiling);
    }

    [Fact]
    public void A_delayed_voice_waits_silent_then_plays_at_its_pitch()
    {
        var mixer = new AudioMixer();
        mixer.Start(1, new VoiceStart(Hum(0.5f, 0.3f, 441f), 1f, 2f, false, 0f, "Echo", true, Delay: 0.1f));
        // Array indexes are halved into frames below, because the buffer interleaves two channels.
        var mix = Render(mixer, 0.5f);
        // The output runs the limiter's look-ahead behind the voices.
        var firstSound = Array.FindIndex(mix, s => MathF.Abs(s) > 1e-4f) / 2 - AudioMixer.Latency;
        var lastSound = Array.FindLastIndex(mix, s => MathF.Abs(s) > 1e-4f) / 2 - AudioMixer.Latency;

        // The delay is a tenth of a second. The few frames of slack allow for a sine that starts
        // at zero and needs a moment to pass the threshold.
        Assert.InRange(firstSound, Rate / 10, Rate / 10 + 5);
        // Half a second of clip at twice the rate lasts a quarter second.
        Assert.InRange(lastSound, Rate * 35 / 100 - 50, Rate * 35 / 100 + 5);
    }

    /// <summary>The gain at a distance whose inverse law would give this share: the valley's gentler fall.</summary>
    private static float Falloff(float inverse) => MathF.Pow(inverse, SpatialModel.Rolloff);

    /// <summary>
    /// Continues from wherever the mixer stands, so two calls in a row give consecutive stretches
    /// of one stream.
    /// </summary>
    internal static float[] Render(AudioMixer mixer, float seconds)
    {
        var frames = (int)(seconds * Rate);
        var mix = new float[frames * 2];
        // In pieces the size a device asks for, so block edges are covered.
        for (var at = 0; at < frames; at += 441)
        {
            // The last piece is cut to the frames left, so lengths that are no multiple of 441 are
            // still filled exactly.
            mixer.Render(mix.AsSpan(at * 2, Math.Min(441, frames - at) * 2));
        }
        return mix;
    }

    /// <summary>
    /// Root mean square of one channel, 0 for left and 1 for right. An empty buffer gives 0, as the
    /// divisor is kept at 1 or more.
    /// </summary>
    internal static float Rms(float[] stereo, int channel)
    {
        var sum = 0.0;
        for (var i = channel; i < stereo.Length; i += 2)
        {
            sum += stereo[i] * stereo[i];
        }
        return (float)Math.Sqrt(sum / Math.Max(1, stereo.Length / 2));
    }

    /// <summary>
    /// Largest jump between neighbouring samples of the same channel, which lie two apart;
    /// comparing adjacent entries would measure the difference between the ears.
    /// </summary>
    private static float Steepest(float[] stereo)
    {
        var steepest = 0f;
        for (var i = 2; i < stereo.Length; i++)
        {
            steepest = MathF.Max(steepest, MathF.Abs(stereo[i] - stereo[i - 2]));
        }
        return steepest;
    }

    private static AudioClip Hum(float seconds, float amplitude, float frequency = 441f) => new("Hum", Synth.Tone(frequency, seconds, Waveform.Sine, amplitude), Synth.SampleRate);

    private static AudioClip Noise(float seconds) => new("Noise", Synth.Noise(seconds, 5, 0.3f), Synth.SampleRate);
}
