/*
 * Checks that missions vary in hour and weather, that each hunting habitat dresses the same ground
 * in its own way, and that a sky changes light, fog and ground as it should. The habitat test
 * builds a default world and a habitat's world and compares them. The sky tests compare SkyLook
 * values against a clear day in the same habitat, and the last one also builds a world to see that
 * the look reaches the render settings.
 */
using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Content;

public class HabitatTests : ContentTest
{
    public static TheoryData<string> HabitatNames => [.. Habitats.Hunting.Select(h => h.Name)];

    [Theory]
    [MemberData(nameof(AllSpecies))]
    public void Every_species_hunts_its_first_mission_on_a_clear_day_and_meets_every_hour_and_weather_after(int species)
    {
        Assert.Equal(MissionSky.ClearDay, MissionSkies.For(species, 0));
        foreach (var (suffix, sky) in Wildscope.Scenes.HabitatPreviews.Skies)
        {
            // A negative level means that no mission of this species has that sky.
            Assert.True(MissionSkies.FirstLevel(species, sky) >= 0, $"species {species} never hunts at {sky.Title}{suffix}");
        }
        // Starts at level 1 because level 0 has just been required to be a clear day.
        Assert.Contains(Enumerable.Range(1, LevelTable.Count - 1), level => MissionSkies.For(species, level) != MissionSky.ClearDay);
    }

    [Theory]
    [MemberData(nameof(HabitatNames))]
    public void A_habitat_grows_its_own_trees_on_the_meadows_ground_and_keeps_the_stand_clear(string name)
    {
        var habitat = Habitats.Hunting.Single(h => h.Name == name);
        var meadow = HuntingWorld.Build();
        // The reset separates the two builds; the meadow's position and terrain are still read
        // after it.
        Runtime.Reset();
        var world = HuntingWorld.Build(habitat: habitat);

        var trees = Find(world.Root.transform, "Trees")!.children.Select(t => t.gameObject.name).Distinct().ToList();
        // Compares distinct names in sorted order: each listed tree must be planted at least once
        // and no other kind may appear.
        Assert.Equal(habitat.Trees.Select(t => t.Mesh().name).Order(), trees.Order());
        Assert.Equal(meadow.PlayerPosition, world.PlayerPosition);
        // At the same point the height must match and the colour must differ: a habitat repaints
        // the ground but does not reshape it.
        Assert.Equal(meadow.Terrain.HeightAt(13f, -47f), world.Terrain.HeightAt(13f, -47f));
        Assert.NotEqual(meadow.Terrain.ColorAt(13f, -47f), world.Terrain.ColorAt(13f, -47f));
        Assert.DoesNotContain(world.Trees, HuntingWorld.InPlayerArea);
        var scenery = world.Root.GetComponentsInChildren<MeshRenderer>().Where(r => r.transform.parent!.gameObject.name is "Trees" or "Rocks" or "Cover" or "Props");
        // Mesh vertices are local to their object, so they are moved to world space before being
        // tested against the player's area.
        Assert.All(scenery, r => Assert.DoesNotContain(r.mesh!.vertices, v => HuntingWorld.InPlayerArea(r.transform.TransformPoint(v))));
        // A missing Props object compares as false, so a habitat without props may have an empty
        // one or none.
        Assert.Equal(habitat.Props.Count > 0, Find(world.Root.transform, "Props")?.children.Count > 0);
    }

    [Theory]
    [InlineData(HuntHour.Dawn)]
    [InlineData(HuntHour.Dusk)]
    public void Dawn_and_dusk_put_a_warm_sun_low_in_the_sky(HuntHour hour)
    {
        var day = SkyLook.For(Habitats.Forest, MissionSky.ClearDay, HuntingWorld.FogDensity);
        var low = SkyLook.For(Habitats.Forest, new MissionSky(hour, Weather.Clear), HuntingWorld.FogDensity);
        var sun = new GameObject("Sun").AddComponent<Light>();

        low.Shine(sun);

        // For a unit direction this is the sine of the sun's height, about 3 to 15 degrees above
        // the horizon.
        Assert.InRange(-sun.direction.Y, 0.05f, 0.26f);
        Assert.True(sun.color.r - sun.color.b > 0.3f, "the low sun is not warm");
        Assert.True(low.SkyHorizon.r - low.SkyHorizon.b > day.SkyHorizon.r - day.SkyHorizon.b);
    }

    [Fact]
    public void Fog_shortens_the_view_and_rain_wets_the_ground_and_dims_the_sun()
    {
        var clear = SkyLook.For(Habitats.Savanna, MissionSky.ClearDay, HuntingWorld.FogDensity);
        var fog = SkyLook.For(Habitats.Savanna, new MissionSky(HuntHour.Day, Weather.Fog), HuntingWorld.FogDensity);
        var rain = SkyLook.For(Habitats.Savanna, new MissionSky(HuntHour.Day, Weather.Rain), HuntingWorld.FogDensity);

        Assert.True(fog.FogDensity >= clear.FogDensity * 1.5f);
        Assert.True(rain.GroundShade < 0.9f && rain.SunIntensity < clear.SunIntensity * 0.6f);
        Assert.Equal(1f, clear.GroundShade);
        HuntingWorld.Build(habitat: Habitats.Savanna, sky: new MissionSky(HuntHour.Day, Weather.Fog));
        Assert.Equal(fog.FogDensity, RenderSettings.fogDensity);
    }
}
