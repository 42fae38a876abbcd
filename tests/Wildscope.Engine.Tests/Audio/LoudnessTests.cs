namespace Wildscope.Engine.Tests.Audio;

public class LoudnessTests
{
    [Theory]
    // A full-scale 1 kHz tone in one channel reads −3.01 LUFS on a broadcast meter.
    [InlineData("full scale", 1f, 2f, -3.01f)]
    [InlineData("20 dB down", 0.1f, 2f, -23.01f)]
    // A tenth of a window of the same tone: ten times less energy in the loudest window.
    [InlineData("a 40 ms burst", 1f, 0.04f, -13.01f)]
    public void A_tone_reads_as_a_broadcast_meter_reads_it(string label, float amplitude, float seconds, float lufs)
    {
        var tone = Synth.Tone(997f, seconds, Waveform.Sine, amplitude);
        Assert.True(MathF.Abs(Loudness.Of(tone, Synth.SampleRate) - lufs) < 0.2f, $"{label}: {Loudness.Of(tone, Synth.SampleRate)}");
    }

    [Fact]
    public void Centred_stereo_reads_as_its_mono_source_and_silence_reads_as_the_floor()
    {
        var mono = Synth.Noise(1f, 3, 0.3f);
        var stereo = new float[mono.Length * 2];
        for (var i = 0; i < mono.Length; i++)
        {
            stereo[2 * i] = stereo[2 * i + 1] = mono[i] * MathF.Sqrt(0.5f);
        }
        Assert.Equal(Loudness.Of(mono, Synth.SampleRate), Loudness.OfStereo(stereo, Synth.SampleRate), 1);
        Assert.Equal(Loudness.Floor, Loudness.Of(new float[4410], Synth.SampleRate));
        Assert.Equal(6f, 20f * MathF.Log10(Loudness.GainTo(mono, Synth.SampleRate, Loudness.Of(mono, Synth.SampleRate) + 6f)), 2);
    }
}
