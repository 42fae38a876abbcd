/*
 * Measures how far each animal's calls, heard from 150 m, stand above the wind, with the distances
 * the hunt sets on its voice sources.
 */
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Scenes;
using Wildscope.Scenes.Hunt;

namespace Wildscope.Game.Tests.Scenes;

public class CallCarryTests
{
    public static TheoryData<AnimalKind> Species => [.. Enum.GetValues<AnimalKind>()];

    /// <summary>
    /// Worked out on first use and shared by the cases for all species.
    /// </summary>
    private static readonly Lazy<double[]> HardestWind = new(() => CallFigures.Wind(MissionAudio.WindVolume(int.MaxValue)));

    [Theory]
    [MemberData(nameof(Species))]
    public void Every_voice_of_a_species_carries_over_the_hardest_wind_from_150_m(AnimalKind species)
    {
        using var game = Play.Empty();
        // The hunt's own setup method configures the source, so its distance limits are the ones
        // tested.
        var voice = new GameObject("Voice").AddComponent<AudioSource>(HuntAnimals.AnimalVoiceSource);

        foreach (var kind in Enum.GetValues<AnimalVoice>())
        {
            var call = AnimalSounds.For(species, kind);
            var margin = CallFigures.OverWind(call, 150f, voice.minDistance, voice.maxDistance, HardestWind.Value);
            Assert.True(margin > 0f, $"{call.name} at 150 m: {margin:0.0} dB over the wind in its band");
        }
    }
}
