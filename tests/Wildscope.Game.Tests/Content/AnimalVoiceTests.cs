/*
 * Turns each generated voice into third-octave levels and tests those numbers: voices of one group
 * must lie far enough apart, and a big predator's charge must carry enough power in the upper
 * middle range.
 */
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Content;

/// <summary>The animals' voices told apart by their third-octave spectra, as a listener tells them apart.</summary>
public class AnimalVoiceTests
{
    public static TheoryData<string> Groups => ["the ten species' calls", "the predators' alarms", "the predators' charges"];

    [Theory]
    [MemberData(nameof(Groups))]
    public void Every_two_voices_of_a_group_are_at_least_6_dB_apart(string group)
    {
        // The last arm takes any other text, so a group added to Groups needs its own arm or it
        // would test the charges again.
        var voices = group switch
        {
            "the ten species' calls" => Enum.GetValues<AnimalKind>().Select(s => AnimalSounds.For(s, AnimalVoice.Call)),
            "the predators' alarms" => AnimalSounds.Predators.Select(s => AnimalSounds.For(s, AnimalVoice.Alarm)),
            _ => AnimalSounds.Predators.Select(s => AnimalSounds.For(s, AnimalVoice.Charge)),
        };
        var spectra = voices.Select(v => (v.name, Levels: ThirdOctaveBands.Of(v.data, v.frequency))).ToList();
        // Ordering by name keeps each pair once and drops a voice paired with itself, so ten calls
        // give 45 comparisons.
        var close = (from a in spectra
                     from b in spectra
                     where string.CompareOrdinal(a.name, b.name) < 0
                     let distance = ThirdOctaveBands.Distance(a.Levels, b.Levels)
                     where distance < 6f
                     select $"{a.name}-{b.name} {distance:0.0} dB").ToList();

        Assert.True(close.Count == 0, string.Join(", ", close));
    }

    [Theory]
    [InlineData(AnimalKind.Lion)]
    [InlineData(AnimalKind.Tiger)]
    [InlineData(AnimalKind.Bear)]
    public void A_big_predators_roar_is_bright_not_a_moan(AnimalKind species)
    {
        var roar = AnimalSounds.For(species, AnimalVoice.Charge);
        var levels = ThirdOctaveBands.Of(roar.data, roar.frequency);
        // Decibels cannot be summed directly; each level becomes a power first, so -20 dB counts
        // as 0.01.
        var above = levels.Where((_, i) => ThirdOctaveBands.Centres[i] >= 1000f && ThirdOctaveBands.Centres[i] <= 4000f).Sum(l => MathF.Pow(10f, l / 10f));

        // A moan of a few low harmonics keeps under a fiftieth of its power there.
        Assert.True(above > 0.03f, $"{roar.name}: {10f * MathF.Log10(above):0.0} dB of its power from 1 to 4 kHz");
    }
}
