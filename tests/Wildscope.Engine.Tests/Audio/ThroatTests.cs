/*
 * Renders short sounds with Throat.Sing and judges them by their spectrum or their raw samples.
 * Power probes single frequencies, while ThirdOctaveBands compares whole bands. Each test derives
 * its voice from the shared Plain settings using a with expression, so only the settings it names
 * differ and Plain stays as it was for the other tests.
 */
namespace Wildscope.Engine.Tests.Audio;

public class ThroatTests
{
    private static readonly Throat Plain = new() { Pitch = _ => 200f, Seconds = 0.5f, Formants = [], Attack = 0.05f, Release = 0.05f };

    [Theory]
    [InlineData(3000f, 30000f)]
    [InlineData(1000f, 5500f)]
    public void Harmonics_stop_at_the_ceiling_and_never_fold_back_past_half_the_rate(float pitch, float ceiling)
    {
        var voice = (Plain with { Pitch = _ => pitch, Ceiling = ceiling }).Sing();
        var top = MathF.Min(ceiling, Synth.SampleRate * 0.45f);
        var fundamental = Power(voice, pitch);

        // Runs on to 0.75 of the rate so that harmonics able to alias are probed too. At 1000 Hz
        // with a 5500 Hz ceiling, harmonics 2 to 5 must sound and 6 onward must not.
        for (var k = 2; k * pitch < Synth.SampleRate * 0.75f; k++)
        {
            var heard = Power(voice, k * pitch);
            if (k * pitch <= top)
            {
                Assert.True(heard > fundamental * 1e-4, $"harmonic {k} missing");
            }
            else
            {
                Assert.True(heard < fundamental * 1e-7, $"harmonic {k} past the ceiling");
            }
            // A harmonic past half the rate would fold back here, between the harmonics.
            var folded = Synth.SampleRate - k * pitch;
            // Images within a tenth of a pitch of a true harmonic are skipped: one at 4.05 times
            // the pitch could not be told from harmonic 4.
            if (folded > 0f && folded < Synth.SampleRate / 2f && MathF.Abs(folded / pitch - MathF.Round(folded / pitch)) > 0.1f)
            {
                Assert.True(Power(voice, folded) < fundamental * 1e-7, $"harmonic {k} folded back to {folded} Hz");
            }
        }
    }

    [Fact]
    public void A_subharmonic_sounds_the_octave_below()
    {
        var clean = Plain.Sing();
        var doubled = (Plain with { Subharmonic = 0.5f }).Sing();

        Assert.True(Power(clean, 100f) < Power(clean, 200f) * 1e-5);
        // The octave below 200 Hz brings 100 Hz and its odd multiple 300 Hz; each must exceed a
        // hundredth of the power at 200 Hz, which is -20 dB.
        Assert.True(Power(doubled, 100f) > Power(doubled, 200f) * 0.01);
        Assert.True(Power(doubled, 300f) > Power(doubled, 200f) * 0.01);
    }

    [Fact]
    public void A_formant_lifts_its_band_above_its_neighbours()
    {
        var levels = ThirdOctaveBands.Of((Plain with { Pitch = _ => 110f, Formants = [new(1000f, 120f)] }).Sing(), Synth.SampleRate);
        var at = ThirdOctaveBands.Centres.ToList().FindIndex(c => MathF.Abs(c - 1000f) < 10f);

        // Bands four apart lie 4/3 of an octave away, near 400 and 2500 Hz.
        Assert.True(levels[at] > levels[at - 4] + 6f && levels[at] > levels[at + 4] + 6f, $"{levels[at - 4]:0.0} {levels[at]:0.0} {levels[at + 4]:0.0}");
    }

    [Fact]
    public void The_same_seed_sings_the_same_and_another_wobbles_otherwise()
    {
        var rough = Plain with { Jitter = 0.02f, Shimmer = 0.1f, Roughness = 0.5f, Breath = 0.3f, Seed = 4 };

        Assert.Equal(rough.Sing(), rough.Sing());
        Assert.NotEqual(rough.Sing(), (rough with { Seed = 5 }).Sing());
        Assert.All(rough.Sing(), s => Assert.InRange(s, -0.9f, 0.9f));
    }

    /// <summary>The power at one frequency over the whole sound (one bin of a Fourier transform, as long as the sound).</summary>
    private static double Power(float[] sound, float hz)
    {
        // The sums are not divided by the length, so compare results only between sounds equally
        // long.
        double re = 0, im = 0;
        for (var i = 0; i < sound.Length; i++)
        {
            var angle = 2.0 * Math.PI * hz * i / Synth.SampleRate;
            re += sound[i] * Math.Cos(angle);
            im -= sound[i] * Math.Sin(angle);
        }
        return re * re + im * im;
    }
}
