/*
 * Opens the hunt directly with no seeded prefs and checks the stored animal number, the level and
 * the deer after half a second.
 */
using Wildscope.Automation;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Scenes;

public class GamePlayStartTests
{
    [Fact]
    public void The_hunt_opened_on_a_fresh_data_folder_is_the_deers_first_mission_with_its_targets()
    {
        // Declared before the game so that it is disposed after it.
        using var folder = new TempFolder();
        using var game = HeadlessGame.Start("GamePlay", folder.Path);
        game.StepSeconds(0.5f);

        var manager = game.Manager();
        Assert.Equal(1, game.GetInt(PrefKeys.AnimalNumber));
        Assert.Equal(0, Wildscope.Mission.gameManager.currentLevel);
        Assert.False(string.IsNullOrEmpty(Wildscope.Mission.gameManager.levelName));
        Assert.Contains(manager.Deers, d => d.activeInHierarchy);
        Assert.Empty(game.Errors);
    }
}
