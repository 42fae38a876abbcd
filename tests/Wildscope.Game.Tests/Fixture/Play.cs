using Wildscope.Ads;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests;

/// <summary>
/// Where a game test starts: a real scene of the game, or a small one built for the test, with the
/// prefs of <see cref="Seeds"/> stored first and the frames run that bring it up. Each start's own
/// defaults come first; the test's seeds go over them.
/// </summary>
public static class Play
{
    /// <summary>The main menu ("MainMenu"), in memory or on a data folder, after its first frame.</summary>
    public static HeadlessGame Menu(Seeds? prefs = null, string? dataDir = null)
    {
        var game = HeadlessGame.Start("MainMenu", dataDir, prefs);
        game.Step();
        return game;
    }

    /// <summary>
    /// The real hunt ("GamePlay") after 0.3 s: by default the deer at level 0, 1000 cash, sound on and
    /// the first rifle bought and equipped.
    /// </summary>
    public static HeadlessGame Hunt(Seeds? prefs = null, string? dataDir = null)
    {
        var seeds = new Seeds().Species(1).Level(0).Cash(1000).Sound(1).Rifle(0).With(prefs);
        var game = HeadlessGame.Start("GamePlay", dataDir, seeds);
        game.StepSeconds(0.3f);
        return game;
    }

    /// <summary>
    /// The hunt ("GamePlay") after 0.5 s with the deer picked and nothing else stored but the test's
    /// seeds: the rest is what a first run stores.
    /// </summary>
    public static HeadlessGame FirstHunt(Seeds? prefs = null, string? dataDir = null)
    {
        var game = HeadlessGame.Start("GamePlay", dataDir, new Seeds().Species(1).With(prefs));
        game.StepSeconds(0.5f);
        return game;
    }

    /// <summary>
    /// The default hunt at a window size with its ads answering at once, once the rifle is up (and,
    /// unless the fill rate is 0 so no ad ever loads, a full-screen ad is ready).
    /// </summary>
    public static HeadlessGame HuntWithAds(int width = 1280, int height = 720, float fillRate = 1f)
    {
        var game = Hunt();
        Screen.width = width;
        Screen.height = height;
        AdNetwork.Settings.LoadLatency = 0f;
        AdNetwork.Settings.InitializationLatency = 0f;
        AdNetwork.Settings.FillRate = fillRate;
        game.Runtime.Compose(() => AdManagerSetup.CreateManager());
        // This hunt stands in for any mission: one full-screen ad may come up, as after five minutes' play.
        AdManager.pacing.Play(InterstitialPacing.PlayBetween);
        game.StepUntil(() => game.Manager().gunHandle?.CurrentGun != null && (fillRate == 0f || AdManager.isInterstitialAvailable()), 600);
        game.Step(4);
        return game;
    }

    /// <summary>
    /// The hunting scene's front-end parts on their own ("Hunt"): the mission controller, the
    /// in-mission menu with its panels, after one frame; by default the deer at level 0 with sound on.
    /// </summary>
    public static HeadlessGame HuntPreview(Seeds? prefs = null)
    {
        var game = HeadlessGame.Start("Hunt", prefs: new Seeds().Species(1).Level(0).Sound(1).With(prefs));
        game.Step();
        return game;
    }

    /// <summary>The real shooting range ("Range") with sound on, after one frame.</summary>
    public static HeadlessGame Range(Seeds? prefs = null)
    {
        var game = HeadlessGame.Start("Range", prefs: new Seeds().Sound(1).With(prefs));
        game.Step();
        return game;
    }

    /// <summary>The range's rifle, with its HUD and controls, alone on flat ground facing −Z, after one frame; sound on by default.</summary>
    public static HeadlessGame RangeRifle(Seeds? prefs = null)
    {
        var game = Built(nameof(TestScenes.LoneRangeRifle), TestScenes.LoneRangeRifle, new Seeds().Sound(1).With(prefs));
        game.Step();
        return game;
    }

    /// <summary>The hunting player rig alone on flat ground after 0.3 s, the rifle up and ready; by default the first rifle with sound on.</summary>
    public static HeadlessGame Rig(Seeds? prefs = null)
    {
        var game = Built(nameof(TestScenes.LoneHuntRig), TestScenes.LoneHuntRig, new Seeds().Set(PrefKeys.EquipeItem, 0).Sound(1).With(prefs));
        game.StepSeconds(0.3f);
        return game;
    }

    /// <summary>The bare mission scene of <see cref="TestScenes.BareMission"/> for a species and level, before its first frame.</summary>
    public static HeadlessGame Mission(int species, int level) =>
        Built(nameof(TestScenes.BareMission), TestScenes.BareMission, new Seeds().Species(species).Level(level));

    /// <summary>An empty scene, before its first frame, for a test to fill.</summary>
    public static HeadlessGame Empty() => Built("Empty", () => { });

    /// <summary>
    /// A small scene the test builds ("Fixture", reached from "UiDemo"), with an empty scene named
    /// "Next" for it to load, before its first frame.
    /// </summary>
    public static HeadlessGame Built(Action build, Seeds? prefs = null)
    {
        var game = HeadlessGame.Start("UiDemo", prefs: prefs);
        game.Runtime.Scenes.Register("Next", () => new GameObject("Arrived"));
        Load(game, "Fixture", build);
        return game;
    }

    private static HeadlessGame Built(string name, Action build, Seeds? prefs = null)
    {
        var game = HeadlessGame.Start(prefs: prefs);
        Load(game, name, build);
        return game;
    }

    private static void Load(HeadlessGame game, string name, Action build)
    {
        game.Runtime.Scenes.Register(name, build);
        game.Runtime.LoadSceneNow(name);
    }
}
