/*
 * Plays the headless game from the splash to the in-game store over data it cannot use.
 * PlayIntoTheStore does the walk and asserts each stage, so a test that gets its game back knows
 * the start went through. What is left to check is the single error and whether prefs live in a
 * file or in memory.
 */
using Wildscope.Automation;

namespace Wildscope.Engine.Tests.Storage;

/// <summary>The real game started over a bad store: it reaches the menu, says so once, and plays on.</summary>
public sealed class GameOverBadStoreTests : EngineTest, IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        Prefs.Close();
        _folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(BadStores.Files), MemberType = typeof(BadStores))]
    public void The_game_starts_over_a_bad_file_and_keeps_it_aside(string label, Action<string> spoil)
    {
        spoil(_folder.File(PrefStore.FileName));

        using var game = PlayIntoTheStore(_folder.Path);

        Assert.True(game.Errors.Count == 1, $"{label}: {string.Join(" | ", game.Errors)}");
        // The database's -wal and -shm companions may be moved along with it, so they are left out
        // of the count.
        Assert.Single(Directory.GetFiles(_folder.Path, PrefStore.FileName + ".bad-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        Assert.False(Prefs.Store.IsInMemory);
    }

    [Fact]
    public void The_game_starts_when_its_data_folder_cannot_be_created()
    {
        // A plain file stands where a parent folder is needed, so creating the data folder fails
        // whatever rights the user has.
        var blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "x");

        using var game = PlayIntoTheStore(Path.Combine(blocker, "wildscope"));

        Assert.Single(game.Errors);
        Assert.True(Prefs.Store.IsInMemory);
    }

    /// <summary>Splash, menu and the store by clicks, with the first-run cash in place.</summary>
    private static HeadlessGame PlayIntoTheStore(string dataDir)
    {
        var game = HeadlessGame.Start("Splash", dataDir);
        // The limits of 400 and 300 steps turn a scene that never arrives into a failed assertion
        // instead of an endless wait.
        Assert.True(game.StepUntil(() => game.SceneName == "MainMenu", 400), "the splash never handed over to the menu");
        game.Step();
        Assert.NotNull(game.Find("MainMenu"));
        // The first-run cash shows that the game began with an empty store and took nothing from
        // the bad one.
        Assert.Equal(1000, game.GetInt("Cash"));
        Assert.True(game.Click("PlayButton"));
        Assert.True(game.StepUntil(() => game.Find("ContinueButton") != null, 300), "the store never came up");
        // The game runs on for a while so that late errors also land in its error list.
        game.Step(100);
        return game;
    }
}
