/*
 * Plays one long path with clicks alone, from the splash through the store, species and levels
 * into two missions and back to the menu. Progress is carried by the stored prefs, so each stage
 * depends on the one before it and the steps cannot be reordered. Win ends a mission, and scene
 * changes are awaited with StepUntil and a frame limit.
 */
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Frontend;

public class RoadTests
{
    [Fact]
    public void A_new_player_goes_from_the_splash_into_a_deer_mission_and_back_to_the_menu_with_the_mouse_alone()
    {
        using var game = HeadlessGame.Start();
        Assert.True(game.StepUntil(() => game.SceneName == "MainMenu", 400));
        game.Step();
        Assert.Equal(1000, game.GetInt(PrefKeys.Cash));
        Assert.True(game.MainMenu().Sound!.isOn && game.MainMenu().Music!.isOn);

        game.OpenStore();
        Assert.True(game.Click("StoreNext"));
        // The starting cash of 1000 does not cover the second rifle, so the buy ends in the
        // message that NecOK closes.
        Assert.True(game.Click("BuyButton"));
        Assert.True(game.Click("NecOK"));
        Assert.True(game.Click("StorePrevious"));
        Assert.True(game.Click("ContinueButton"));
        Assert.True(game.Settle());
        Assert.True(game.Click("Species1"));
        Assert.True(game.Settle());
        Assert.True(game.Click("LevelButton0"));
        Assert.True(game.StepUntil(() => game.SceneName == "GamePlay", 400));

        Win(game);
        Assert.Equal(gameManager.ExperiencePerMission, game.GetFloat(PrefKeys.Experience));
        Assert.Equal(1, game.GetInt(PrefKeys.LevelOpen(1, 1)));
        // Kept because the next mission runs in the same scene, so the scene name cannot show the
        // change. The wait ends when a different, non-null instance is in place.
        var first = UIController.instance;
        Assert.True(game.Click("CompleteNext"));
        Assert.True(game.StepUntil(() => UIController.instance != first && UIController.instance != null, 400));
        Assert.Equal(1, gameManager.currentLevel);
        // Leaving the panel within its first second drops its pending ads: nothing covers the next mission.
        Assert.False(AdNetwork.Display.IsFullScreenUp);

        Win(game);
        Assert.True(game.Click("CompleteMainMenu"));
        Assert.True(game.StepUntil(() => game.SceneName == "MainMenu", 400));
        game.Step();
        Assert.True(game.Shows("MainMenu"));
        game.OpenLevels(1);
        // Level 0 is open from the start, and the wins at levels 0 and 1 opened levels 1 and 2, so
        // level 3 is the first one closed.
        Assert.Equal([true, true, true, false], LevelManagerOpen().Take(4));
        Assert.Empty(game.Errors);
    }

    /// <summary>Takes the mission's last target and waits for the completion panel.</summary>
    private static void Win(HeadlessGame game)
    {
        game.Step();
        var m = game.Manager();
        // Passes the mission's full target count, so this one call completes it without a shot.
        // Win steps a frame first so that the newly loaded scene has run once.
        m.DeathCount(m.totalTargets);
        Assert.True(game.StepUntil(() => game.Shows("CompleteNext"), 600));
    }

    private static IEnumerable<bool> LevelManagerOpen() => Wildscope.Frontend.LevelManager.instance!.Levels.Select(b => b.interactable);
}
