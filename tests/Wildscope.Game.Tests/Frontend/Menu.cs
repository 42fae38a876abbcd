using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Game.Tests.Frontend;

/// <summary>The menu scene started headless, and the clicks a player makes to reach each of its screens.</summary>
public static class Menu
{
    private static readonly string[] Overlays = ["StoreLoading", "AnimalsLoading", "LevelLoading"];

    /// <summary>Starts "MainMenu" with these prefs stored first (in memory, or in a data folder) and runs its first frame.</summary>
    public static HeadlessGame Start(string? dataDir = null, params (string Key, PrefValue Value)[] prefs)
    {
        var game = HeadlessGame.Start("MainMenu", dataDir, prefs.Select(p => new KeyValuePair<string, PrefValue>(p.Key, p.Value)));
        game.Step();
        return game;
    }

    public static HeadlessGame Start(params (string Key, PrefValue Value)[] prefs) => Start(null, prefs);

    public static menuController Controller => menuController.instance!;

    /// <summary>How many button clicks have sounded so far.</summary>
    public static int Clicks(this HeadlessGame game) => game.Heard.Count(clip => clip == "Click");

    public static int Count(this HeadlessGame game, string line) => game.LogLines.Count(l => l.Text == line);

    /// <summary>Steps until no loading overlay is up; true when they all went.</summary>
    public static bool Settle(this HeadlessGame game) => game.StepUntil(() => Overlays.All(o => game.Find(o) == null), 300);

    public static void OpenStore(this HeadlessGame game)
    {
        Assert.True(game.Click("PlayButton"));
        Assert.True(game.Settle());
    }

    public static void OpenSpecies(this HeadlessGame game)
    {
        game.OpenStore();
        Assert.True(game.Click("ContinueButton"));
        Assert.True(game.Settle());
    }

    public static void OpenLevels(this HeadlessGame game, int species)
    {
        game.OpenSpecies();
        Assert.True(game.Click("Species" + species));
        Assert.True(game.Settle());
    }

    public static StoreManager Store(this HeadlessGame game) => game.Get<StoreManager>("Store")!;

    public static bool Shows(this HeadlessGame game, string name) => game.Find(name) != null;
}
