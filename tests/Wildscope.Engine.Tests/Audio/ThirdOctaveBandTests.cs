/*
 * Checks third-octave analysis with noise clips and pure tones: distance must follow the shape of
 * the spectrum and not its loudness, and a tone must peak in the expected band.
 */
namespace Wildscope.Engine.Tests.Audio;

public class ThirdOctaveBandTests
{
    [Fact]
    public void Level_does_not_count_and_colour_does()
    {
        var noise = Synth.Noise(1f, 5);
        var quiet = noise.ToArray().Gain(0.1f);
        var dull = noise.ToArray().LowPass(500f);
        AudioClip Clip(float[] samples) => new("Test", samples, Synth.SampleRate);

        Assert.True(ThirdOctaveBands.Distance(Clip(noise), Clip(quiet)) < 0.01f);
        Assert.True(ThirdOctaveBands.Distance(Clip(noise), Clip(dull)) > 6f);
    }

    /// <summary>
    /// Three bands make an octave, so 1000 Hz, four octaves above 63 Hz, sits twelve indices
    /// higher.
    /// </summary>
    [Theory]
    [InlineData(63f, 1)]
    [InlineData(1000f, 13)]
    [InlineData(8000f, 22)]
    public void A_tone_lands_in_its_own_band(float hz, int band)
    {
        var levels = ThirdOctaveBands.Of(Synth.Tone(hz, 1f), Synth.SampleRate);

        Assert.Equal(band, Array.IndexOf(levels, levels.Max()));
        Assert.True(MathF.Abs(ThirdOctaveBands.Centre(band) / hz - 1f) < 0.05f);
    }
}
