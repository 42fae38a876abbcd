using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Scenes;

/// <summary>
/// A scene for each habitat at each hour and in each weather, for looking at them
/// (--scene Habitat.Savanna.Dusk --frames 60 --screenshot dusk.png): the real hunt of the habitat's
/// first species, at the first of its levels hunted under that sky. "Habitat.Savanna" is its clear day;
/// "Habitat.Meadow" is the deer's first mission on the meadow, as every hunt looked before habitats.
/// </summary>
public static class HabitatPreviews
{
    /// <summary>The skies with a scene each, by the name's last part; the clear day has none.</summary>
    public static IReadOnlyList<(string Suffix, MissionSky Sky)> Skies { get; } =
    [
        ("", MissionSky.ClearDay),
        (".Dawn", new(HuntHour.Dawn, Weather.Clear)),
        (".Dusk", new(HuntHour.Dusk, Weather.Clear)),
        (".Overcast", new(HuntHour.Day, Weather.Overcast)),
        (".Fog", new(HuntHour.Day, Weather.Fog)),
        (".Rain", new(HuntHour.Day, Weather.Rain)),
    ];

    /// <summary>Every preview's scene name, habitat by habitat.</summary>
    public static IEnumerable<string> Names =>
        Habitats.Hunting.SelectMany(habitat => Skies.Select(sky => $"Habitat.{habitat.Name}{sky.Suffix}"));

    public const string Meadow = "Habitat.Meadow";

    public static void Register(SceneCatalog catalog)
    {
        catalog.Register(Meadow, () =>
        {
            Prefs.SetInt(PrefKeys.AnimalNumber, (int)AnimalKind.Deer);
            Prefs.SetInt(PrefKeys.LevelNumber, 0);
            GamePlayScene.Build(Habitats.Meadow, MissionSky.ClearDay);
        });
        foreach (var habitat in Habitats.Hunting)
        {
            var species = (int)Enum.GetValues<AnimalKind>().First(kind => Habitats.For((int)kind) == habitat);
            foreach (var (suffix, sky) in Skies)
            {
                var level = MissionSkies.FirstLevel(species, sky);
                catalog.Register($"Habitat.{habitat.Name}{suffix}", () =>
                {
                    Prefs.SetInt(PrefKeys.AnimalNumber, species);
                    Prefs.SetInt(PrefKeys.LevelNumber, level);
                    GamePlayScene.Build();
                });
            }
        }
    }
}
