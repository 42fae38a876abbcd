/*
 * Walks the headless menu from the store to the species and level screens and checks what is open
 * there. Each test seeds preferences before the menu starts, clicks its way in with the Menu
 * helpers, then compares buttons, lock marks, card texts and stored values. The screens are read
 * through AnimalManager.instance and LevelManager.instance, so a test has to open a screen before
 * it reads one. Species are numbered from 1 but sit in arrays from 0; levels count from 0 in both.
 */
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Frontend;

public class SelectionTests
{
    /// <summary>
    /// The rows sit around whole points of experience. Five wins sum to 1.0 and open the second
    /// species, but twenty-five stop at 4.9999995, just short of 5, so the sixth waits for win
    /// twenty-six. Multiplying instead of adding win by win could round to 5 and open it one win
    /// early.
    /// </summary>
    [Theory]
    [InlineData("no win yet", 0, 1)]
    [InlineData("four wins", 4, 1)]
    [InlineData("five wins make exactly 1.0", 5, 2)]
    [InlineData("twenty-five wins stop at 4.9999995", 25, 5)]
    [InlineData("the twenty-sixth opens the sixth", 26, 6)]
    [InlineData("forty-six open all ten", 46, 10)]
    public void Species_open_by_experience_added_up_in_single_precision(string label, int wins, int open)
    {
        using var game = Play.Menu(new Seeds().Set(PrefKeys.Experience, MenuStartTests.Experience(wins)));
        game.OpenSpecies();
        var animals = AnimalManager.instance!;

        for (var i = 0; i < animals.Animals.Length; i++)
        {
            // Species open in order from index 0, so with open = 2 only buttons 0 and 1 may be
            // interactable.
            var isOpen = i < open;
            Assert.True(isOpen == animals.Animals[i].interactable, $"{label}: button {i}");
            Assert.Equal(isOpen ? Color.white : new Color(0.5f, 0.5f, 0.5f, 1f), animals.Animals[i].targetGraphic!.color);
            Assert.Equal(!isOpen, animals.LockMarks[i].activeSelf);
            Assert.Equal(isOpen ? 1 : 0, game.GetInt(PrefKeys.AnimalAvailable(i)));
        }
    }

    [Fact]
    public void Levels_open_per_species_and_level_0_of_the_chosen_one_always()
    {
        // Experience 3 opens four species, which makes species 4 the last one reachable. The flag
        // at LevelTable.Count lies one past the last level and must not open anything.
        using var game = Play.Menu(new Seeds()
            .Set(PrefKeys.Experience, 3f)
            .Set(PrefKeys.LevelOpen(1, 1), 1)
            .Set(PrefKeys.LevelOpen(1, 2), 1)
            .Set(PrefKeys.LevelOpen(1, LevelTable.Count), 1));
        game.OpenLevels(4);
        Assert.Equal(1, game.GetInt(PrefKeys.LevelOpen(4, 0)));
        Assert.Equal([true, false, false], OpenLevels().Take(3));
        // Species 1 has levels seeded open, so a count of one here shows that its flags do not
        // carry over to species 4.
        Assert.Equal(1, OpenLevels().Count(o => o));

        Assert.True(game.Click("LevelsBackButton"));
        Assert.True(game.Settle());
        Assert.True(game.Click("Species1"));
        Assert.True(game.Settle());
        Assert.Equal([true, true, true, false], OpenLevels().Take(4));
        // Level 0 plus the seeded 1 and 2 make three; the flag past the end adds none.
        Assert.Equal(3, OpenLevels().Count(o => o));
        Assert.Equal(OpenLevels(), LevelManager.instance!.Text.Select(t => t.activeSelf));
    }

    [Fact]
    public void Each_level_card_shows_its_missions_hour_and_weather_and_the_line_over_them_the_species_habitat()
    {
        using var game = Play.Menu(new Seeds().Set(PrefKeys.Experience, 3f).Set(PrefKeys.LevelOpen(1, 1), 1).Set(PrefKeys.LevelOpen(4, 1), 1));
        game.OpenLevels(1);
        AssertCards(1, "At the forest edge");
        Assert.True(game.Click("LevelsBackButton"));
        Assert.True(game.Settle());
        Assert.True(game.Click("Species4"));
        Assert.True(game.Settle());
        AssertCards(4, "At the jungle edge");
        Assert.NotEqual(MissionSkies.For(1, 1), MissionSkies.For(4, 1));

        // Expects one card per level, in level order. Only the start of the habitat line is
        // compared, up to its full stop, so the words after it may change freely.
        void AssertCards(int species, string where)
        {
            var cards = LevelManager.instance!.Skies.Select(sky => sky.text).ToList();
            Assert.Equal(Enumerable.Range(0, LevelTable.Count).Select(q => MissionSkies.For(species, q).Title), cards);
            Assert.Equal("Day · clear", cards[0]);
            Assert.StartsWith(where + ".", game.Get<Text>("LevelSelection/Line")!.text);
        }
    }

    [Fact]
    public void A_chosen_level_is_stored_and_starts_the_loading_screen_of_the_hunt()
    {
        using var game = Play.Menu(new Seeds().Set(PrefKeys.LevelOpen(1, 3), 1));
        game.OpenLevels(1);
        Assert.True(game.Click("LevelButton3"));
        Assert.Equal(3, game.GetInt(PrefKeys.LevelNumber));
        Assert.True(game.Logged("Analytics: level_selected_3"));
        Assert.Equal("Heading Out To The Hunt ! Please Wait !", game.Get<Text>("MissionLoading/LoadingText")!.text);
        Assert.True(game.StepUntil(() => game.SceneName == "GamePlay", 400));
    }

    [Fact]
    public void A_locked_species_or_level_is_never_started_by_a_click_or_a_direct_call()
    {
        using var game = Play.Menu();
        game.OpenSpecies();
        game.Click("Species2");
        // A direct call bypasses the button's interactable state, so the manager has to refuse by
        // itself: 2 is still locked and 11 is past the ten species.
        AnimalManager.instance!.AnimalsSelectedButton(2);
        AnimalManager.instance.AnimalsSelectedButton(11);
        Assert.Equal(0, game.GetInt(PrefKeys.AnimalNumber));
        Assert.True(game.Shows("AnimalSelection"));
        Assert.DoesNotContain(game.LogLines, l => l.Text.StartsWith("Analytics: animal_selected_"));

        Assert.True(game.Click("Species1"));
        Assert.True(game.Settle());
        game.Click("LevelButton1");
        LevelManager.instance!.SelectLevels(1);
        LevelManager.instance.SelectLevels(LevelTable.Count);
        // Checks for the key and not its value, because level 0 is a valid choice and a stored 0
        // would look like nothing chosen.
        Assert.False(game.HasKey(PrefKeys.LevelNumber));
        Assert.False(game.Shows("MissionLoading"));
        Assert.True(game.Logged("Level 1 of species 1 is not open; it cannot be started"));
    }

    /// <summary>
    /// Reads the buttons afresh on each use, so the same call gives the new state after another
    /// species is chosen.
    /// </summary>
    private static IEnumerable<bool> OpenLevels() => LevelManager.instance!.Levels.Select(b => b.interactable);
}
