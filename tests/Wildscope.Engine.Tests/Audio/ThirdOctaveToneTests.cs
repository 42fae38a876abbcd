/*
 * Pins the decibel levels that ThirdOctaveBands.Of gives each band, and the distance between two
 * such arrays. Tones show that energy stays in its band, noise that levels follow band width, and
 * pairs of tones that distance reads colour and not loudness.
 */
namespace Wildscope.Engine.Tests.Audio;

public class ThirdOctaveToneTests
{
    [Theory]
    [InlineData(50f)]
    [InlineData(1000f)]
    [InlineData(10000f)]
    public void A_tone_lands_in_its_own_band(float hz)
    {
        var levels = ThirdOctaveBands.Of(Synth.Tone(hz, 0.5f).Fade(0.05f, 0.05f), Synth.SampleRate);
        // The nearest centre is found by ratio and not by hertz: in log2 a third of an octave is
        // the same gap at 50 Hz as at 10 kHz.
        var own = ThirdOctaveBands.Centres.Select((c, i) => (Gap: MathF.Abs(MathF.Log2(c / hz)), i)).MinBy(b => b.Gap).i;

        Assert.InRange(levels[own], -0.5f, 0f);
        Assert.All(levels.Where((_, i) => Math.Abs(i - own) > 1), l => Assert.True(l < -30f, $"{l:0.0} dB beside a {hz} Hz tone"));
    }

    [Fact]
    public void White_noise_rises_a_decibel_a_band_as_the_bands_widen()
    {
        var levels = ThirdOctaveBands.Of(Synth.Noise(2f, seed: 9), Synth.SampleRate);

        // Twenty bands from 100 Hz to 10 kHz: a hundred times the width, 20 dB.
        Assert.InRange(levels[^1] - levels[3], 18.5f, 21.5f);
    }

    [Fact]
    public void The_distance_ignores_level_and_grows_with_a_change_of_colour()
    {
        var tone = Synth.Tone(500f, 0.5f).Fade(0.05f, 0.05f);
        // A gain of 0.01 is 40 dB down, yet it may move the distance by less than 0.01.
        var quieter = tone.ToArray().Gain(0.01f);
        var octaveUp = Synth.Tone(1000f, 0.5f).Fade(0.05f, 0.05f);
        var rate = Synth.SampleRate;

        Assert.Equal(0f, ThirdOctaveBands.Distance(ThirdOctaveBands.Of(tone, rate), ThirdOctaveBands.Of(tone, rate)));
        Assert.True(ThirdOctaveBands.Distance(ThirdOctaveBands.Of(tone, rate), ThirdOctaveBands.Of(quieter, rate)) < 0.01f);
        Assert.True(ThirdOctaveBands.Distance(ThirdOctaveBands.Of(tone, rate), ThirdOctaveBands.Of(octaveUp, rate)) > 10f);
    }
}
