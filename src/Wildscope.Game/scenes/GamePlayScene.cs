using Wildscope.Animals;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Mission;
using Wildscope.Scenes.Hunt;
using Wildscope.Scenes.Range;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Scenes;

/// <summary>
/// The hunting scene: the valley in the species' habitat at the mission's hour and weather, its routes, the player on the stand, every species' targets and
/// the predators, the HUD, and the mission controller on "GameManager". The player is built before
/// the controller so the equipped rifle is up when the controller looks for it.
/// </summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";

    public static void Build() => Build(Habitat, Sky);

    /// <summary>The stored mission in another habitat's ground under another sky (the meadow every hunt had before habitats, the bench's yardstick).</summary>
    public static void Build(Habitat habitat, MissionSky sky)
    {
        ChooseFirstHuntWhenNoSpecies();
        var world = BuildWorld(habitat, sky);
        var routes = HuntRoutes.Build(world);
        var templates = new GameObject("Templates");
        templates.SetActive(false);

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>(world.Look.Shine);
        if (sky.Weather == Weather.Rain)
        {
            RainFall.Build(LevelWind.At(Prefs.GetInt(PrefKeys.LevelNumber), 0f));
        }

        var rig = HuntPlayerRig.Build(routes.Starts[0].transform.position, templates.transform);

        // One hunt for the mission: the rifles tell it of shots, the animals of hits and kills; the mission's parts and the HUD listen.
        var hunt = new HuntSession();
        foreach (var rifle in rig.Rifles)
        {
            rifle.hunt = hunt;
        }
        var managerObject = new GameObject("GameManager");
        var manager = managerObject.AddComponent<gameManager>(m => HuntListeners.Wire(hunt, m));
        manager.Player = rig.Player;
        manager.Playerpos = [.. routes.Starts];
        rig.Player.AddComponent<PlayerSettings>(p =>
        {
            p.look = rig.Look;
            p.view = rig.View;
            p.motor = rig.Player.GetComponent<FPSController>();
            p.manager = manager;
            p.rifles = [.. rig.Rifles];
        });
        var death = rig.Player.GetComponent<Player_Die>()!;
        death.manager = manager;
        // The animals sense the hunter through what the player gives away: position, steps, turns and scent.
        var presence = rig.Player.AddComponent<HunterPresence>(p => p.view = rig.View);
        HuntAnimals.Build(world, manager, presence, templates.transform);
        HuntAnimals.BuildPredators(world, hunt, death, templates.transform, Prefs.GetInt(PrefKeys.LevelNumber));
        var menu = new GameObject("InMissionMenu").AddComponent<UIController>();
        menu.gameObject.AddComponent<FocusPause>(f =>
        {
            f.menu = menu;
            f.manager = manager;
        });
        var hud = HuntHud.Build(manager, rig, menu);
        HuntBulletCamera.Build(RangeBullet.Build(templates.transform), manager, hud, rig.Rifles);
        managerObject.AddComponent<DesktopHuntControls>(c =>
        {
            c.manager = manager;
            c.zoomSlider = manager.ZoomSlider;
        });
        MissionPanels.Build(manager, menu);
        // Under the hunt's top bar.
        new GameObject("SaveNotice").AddComponent<SaveNotice>(n => n.top = 80f);
    }

    /// <summary>
    /// A hunt opened straight from the command line on a fresh data folder has no species stored: it
    /// is the deer's, as a new player's first pick would be, rather than a mission with no targets.
    /// </summary>
    private static void ChooseFirstHuntWhenNoSpecies()
    {
        if (!Prefs.HasKey(PrefKeys.AnimalNumber))
        {
            Prefs.SetInt(PrefKeys.AnimalNumber, 1);
        }
    }

    /// <summary>
    /// What a loading screen can make ahead of the scene: its static scenery (all of it is the
    /// world's) as the scene builds it, under a parent at the origin, and the models and clips every
    /// species and rifle shares, which the scene's build then finds made.
    /// </summary>
    public static void BuildScenery(Transform parent)
    {
        BuildWorld(Habitat, Sky, parent);
        foreach (var species in Enum.GetValues<AnimalKind>())
        {
            _ = AnimalClips.For(species);
        }
        for (var rifle = 0; rifle < RifleCatalog.All.Count; rifle++)
        {
            _ = RifleClips.For(rifle);
        }
    }

    /// <summary>The stored species' hunting ground; with none stored, the deer's, which the scene then chooses.</summary>
    public static Habitat Habitat => Habitats.For(Prefs.GetInt(PrefKeys.AnimalNumber, 1));

    /// <summary>The stored mission's hour and weather.</summary>
    public static MissionSky Sky => MissionSkies.For(Prefs.GetInt(PrefKeys.AnimalNumber, 1), Prefs.GetInt(PrefKeys.LevelNumber));

    private static HuntingWorld BuildWorld(Habitat habitat, MissionSky sky, Transform? parent = null) => HuntingWorld.Build(parent: parent, habitat: habitat, sky: sky);
}
