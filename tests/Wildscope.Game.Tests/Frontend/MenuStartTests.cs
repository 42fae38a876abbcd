/*
 * Checks what the menu scene does as it starts: which prefs it writes, which panel it opens and
 * what the experience card reads. State reaches the menu through stored prefs, a data folder
 * shared by two runs, or the static UIController.SelectionMode. The Experience helper builds the
 * seed value here and in SelectionTests.
 */
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Frontend;

public class MenuStartTests
{
    [Fact]
    public void A_first_start_writes_the_first_run_values_and_a_later_start_keeps_what_the_player_changed()
    {
        // Declared before both games, so it is disposed after them. The first game has its own
        // block because it must end before the second opens the same folder.
        using var folder = new TempFolder();
        using (var first = Play.Menu(dataDir: folder.Path))
        {
            Assert.Equal(1, first.GetInt(PrefKeys.LevelComplete));
            Assert.Equal(1, first.GetInt(PrefKeys.Sound));
            Assert.Equal(1, first.GetInt(PrefKeys.Music));
            Assert.Equal(1000, first.GetInt(PrefKeys.Cash));
            Assert.Equal(1, first.GetInt(PrefKeys.FirstPlay));
            Assert.True(first.MainMenu().Sound!.isOn);
            Assert.True(first.MainMenu().Music!.isOn);
            Assert.Contains("MenuMusic", first.Heard);
            Assert.Equal(1, first.Count("Analytics: mainmenu"));
            Assert.True(first.Shows("MainMenu"));
            Assert.Empty(first.Errors);
            // Zeros differ from the first-run values of 1000 and 1, so a second start that wrote
            // those again would be noticed.
            first.SetInt(PrefKeys.Cash, 0);
            first.SetInt(PrefKeys.Sound, 0);
        }

        using var second = Play.Menu(dataDir: folder.Path);
        Assert.Equal(0, second.GetInt(PrefKeys.Cash));
        Assert.False(second.MainMenu().Sound!.isOn);
        Assert.True(second.MainMenu().Music!.isOn);
    }

    [Theory]
    [InlineData("after the last level", "levels", "AnimalSelection", "MainMenu")]
    [InlineData("after any other mission", "Main", "MainMenu", "AnimalSelection")]
    [InlineData("on a fresh run", null, "MainMenu", "AnimalSelection")]
    public void The_menu_opens_on_the_panel_the_hunt_asked_for(string label, string? mode, string shown, string hidden)
    {
        using var game = Play.Menu();
        // Set while a menu is already running, then the scene is loaded again, because the panel
        // is chosen as the menu starts.
        UIController.SelectionMode = mode;
        game.Runtime.LoadSceneNow("MainMenu");
        game.Step();
        Assert.True(game.Shows(shown), label);
        Assert.False(game.Shows(hidden), label);
        Assert.False(game.Shows("LevelSelection"));
        Assert.False(game.Shows("Store"));
        Assert.True(game.Shows("LiveMenu"));
    }

    [Fact]
    public void The_experience_bar_shows_the_stored_experience_and_never_rounds_up_to_a_species_not_yet_open()
    {
        // Twenty-five additions end at 4.9999995. Rounding to one decimal would read 5.0 while the
        // species at 5 is still locked, so the readout must cut to 4.9.
        using var game = Play.Menu(new Seeds().Set(PrefKeys.Experience, Experience(25)));
        Assert.Equal(Experience(25), game.MainMenu().ExperienceSlider!.value);
        Assert.Equal("Experience 4.9  ·  next species at 5", game.Get<Text>("ExperienceCard/Readout")!.text);
    }

    /// <summary>The stored experience after this many won missions, added up as the mission adds it.</summary>
    internal static float Experience(int wins)
    {
        // Added in a loop because every float addition rounds. A single multiplication rounds once
        // and can land on the other side of a threshold.
        var experience = 0f;
        for (var i = 0; i < wins; i++)
        {
            experience += gameManager.ExperiencePerMission;
        }
        return experience;
    }
}
