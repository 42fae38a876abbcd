using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// Each species' voice, synthesised once: its call (heard now and then as it roams), its alarm (when
/// it startles) and its charge or flight (a predator's attack, a prey animal's bolt). Each is sung
/// by a <see cref="Throat"/> with the species' own formants, roughness and pitch curves
/// (<see cref="PreyVoices"/>, <see cref="PredatorVoices"/>), so every species' call, and every
/// predator's alarm, has a spectrum of its own.
/// </summary>
public static class AnimalSounds
{
    private static readonly Dictionary<(AnimalKind, AnimalVoice), AudioClip> Built = [];

    /// <summary>The hunters among the species, each with its own alarm.</summary>
    public static IReadOnlyList<AnimalKind> Predators { get; } = [AnimalKind.Wolf, AnimalKind.Hyena, AnimalKind.Bear, AnimalKind.Cheetah, AnimalKind.Tiger, AnimalKind.Lion];

    /// <summary>A prey animal's alarm, for sounds that want one without a species.</summary>
    public static AudioClip Alarm => For(AnimalKind.Deer, AnimalVoice.Alarm);

    /// <summary>A predator's roar, for sounds that want one without a species.</summary>
    public static AudioClip Roar => For(AnimalKind.Lion, AnimalVoice.Charge);

    public static AudioClip For(AnimalKind species, AnimalVoice voice)
    {
        lock (Built)
        {
            return Built.GetOrMake((species, voice), static k => Build(k.Item1, k.Item2).Levelled($"{k.Item1}{k.Item2}", SoundClass.AnimalCall));
        }
    }

    private static float[] Build(AnimalKind species, AnimalVoice voice) => species switch
    {
        AnimalKind.Deer => PreyVoices.Deer(voice),
        AnimalKind.Buffalo => PreyVoices.Buffalo(voice),
        AnimalKind.Rhino => PreyVoices.Rhino(voice),
        AnimalKind.Gorilla => PreyVoices.Gorilla(voice),
        AnimalKind.Wolf => PredatorVoices.Wolf(voice),
        AnimalKind.Hyena => PredatorVoices.Hyena(voice),
        AnimalKind.Bear => PredatorVoices.Bear(voice),
        AnimalKind.Cheetah => PredatorVoices.Cheetah(voice),
        AnimalKind.Tiger => PredatorVoices.Tiger(voice),
        _ => PredatorVoices.Lion(voice),
    };
}
