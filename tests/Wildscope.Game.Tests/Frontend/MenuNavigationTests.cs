/*
 * Drives the menu scene headless through button clicks and Escape presses, and checks which panels
 * are up, which events were logged and how many clicks sounded. Each test starts its own game with
 * Play.Menu and walks it with the Menu extensions, where OpenLevels runs OpenSpecies, which runs
 * OpenStore, each waiting for the loading overlays to go. Click returns whether the click got
 * through, so a blocked button is asserted in the same way as a working one.
 */
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Frontend;

public class MenuNavigationTests
{
    [Fact]
    public void Play_leads_through_the_store_and_the_species_to_the_levels_and_the_overlays_take_every_click_while_they_load()
    {
        using var game = Play.Menu();
        Assert.True(game.Click("PlayButton"));
        Assert.True(game.Shows("Store") && game.Shows("StoreLoading"));
        Assert.False(game.Shows("MainMenu"));
        Assert.True(game.Logged("Analytics: playButton_Clicked"));
        // The loading overlay is already up, so this click is refused. The same click succeeds
        // once Settle has seen the overlays go.
        Assert.False(game.Click("ContinueButton"));
        Assert.True(game.Settle());
        // The bar hid its overlay, the parent of its own object, which stays as it was.
        Assert.True(game.MainMenu().storeLoading!.transform.Find("Loader")!.gameObject.activeSelf);

        Assert.True(game.Click("ContinueButton"));
        Assert.True(game.Shows("AnimalSelection") && game.Shows("AnimalsLoading"));
        Assert.False(game.Shows("Store"));
        Assert.True(game.Settle());

        Assert.True(game.Click("Species1"));
        Assert.Equal(1, game.GetInt(PrefKeys.AnimalNumber));
        Assert.True(game.Logged("Analytics: animal_selected_Deer_Selected"));
        Assert.True(game.Shows("LevelSelection"));
        Assert.False(game.Shows("AnimalSelection") || game.Shows("LiveMenu"));
        Assert.True(game.Settle());
        Assert.Equal("DEER", game.Get<Text>("LevelSelection/Title")!.text);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Escape_walks_back_from_the_levels_one_screen_a_press_to_the_loading_scene()
    {
        using var game = Play.Menu();
        game.OpenLevels(1);
        // Taken after the walk to the levels, whose own clicks have sounded by now, so the check
        // below counts the Escape press alone.
        var clicks = game.Clicks();

        game.PressKey(KeyCode.Escape);
        // Two frames, not one: a press that was handled again on the second frame would already
        // have left the species for the store.
        game.Step(2);
        Assert.True(game.Shows("AnimalSelection") && game.Shows("LiveMenu"));
        Assert.False(game.Shows("LevelSelection"));
        Assert.Equal(1, game.Count("Analytics: levelBack_Clicked"));
        Assert.Equal(clicks + 1, game.Clicks());

        game.PressKey(KeyCode.Escape);
        game.Step(2);
        Assert.True(game.Shows("Store"));
        Assert.False(game.Shows("AnimalSelection"));
        Assert.True(game.Logged("Analytics: animalBack_Clicked"));

        game.PressKey(KeyCode.Escape);
        game.Step(2);
        Assert.True(game.Logged("Analytics: storeBack_Clicked"));
        Assert.Equal("Loading", game.SceneName);
        // Still one after three presses, so the later two were taken by the species and store
        // screens and not by the hidden levels.
        Assert.Equal(1, game.Count("Analytics: levelBack_Clicked"));
    }

    [Fact]
    public void Escape_does_nothing_on_the_main_panel_or_while_a_chosen_mission_is_loading()
    {
        using var game = Play.Menu();
        game.PressKey(KeyCode.Escape);
        game.Step(2);
        Assert.True(game.Shows("MainMenu"));
        // Escape on the main panel does not even sound a click.
        Assert.Equal(0, game.Clicks());

        game.OpenLevels(1);
        Assert.True(game.Click("LevelButton0"));
        Assert.True(game.Shows("MissionLoading"));
        game.PressKey(KeyCode.Escape);
        game.Step(2);
        Assert.True(game.Shows("LevelSelection"));
        Assert.False(game.Logged("Analytics: levelBack_Clicked"));
        // The back button is blocked as well, so neither way leaves the levels while the mission
        // loads.
        Assert.False(game.Click("LevelsBackButton"));
    }

    [Fact]
    public void Quitting_reports_the_quit_and_then_where_the_game_was_left()
    {
        var game = Play.Menu();
        Assert.True(game.Click("QuitButton"));
        Assert.True(game.Runtime.QuitRequested);
        // Disposed by hand before the log is read, so that anything logged while the game shuts
        // down is included. The log lines stay readable afterwards.
        game.Dispose();

        var events = game.LogLines.Select(l => l.Text).Where(t => t.StartsWith("Analytics: quitting")).ToArray();
        // The comparison covers order as well as content: the quit event first, then the place.
        Assert.Equal(["Analytics: quitting_game_from_main_menu", "Analytics: quitting_game_at_0_"], events);
    }

    [Fact]
    public void The_outside_pages_are_the_project_s_own_https_addresses()
    {
        using var game = Play.Menu();
        string[] pages = [game.MainMenu().rateAppUrl, game.MainMenu().moreGamesUrl];
        Assert.All(pages, page => Assert.StartsWith("https://wildscope.example/", page));
        Assert.Equal(2, pages.Distinct().Count());
        // Reads the button's wired call instead of clicking it, so the target and method are
        // checked without opening a page.
        var rate = game.Get<Button>("RateButton")!.onClick.GetPersistentCall(0);
        Assert.Equal((game.MainMenu(), nameof(menuController.RateApp)), (rate.target, rate.method));
    }
}
