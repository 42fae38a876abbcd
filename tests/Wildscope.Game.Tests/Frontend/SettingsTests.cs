/*
 * Checks that the sound and music switches act and store at once, and that stored settings hold
 * from the start of the menu. Clicks that sounded are counted through the game's Heard list, which
 * also receives the menu music.
 */
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Frontend;

public class SettingsTests
{
    [Fact]
    public void The_sound_switch_stores_at_once_and_clicks_only_when_switched_on_over_a_stored_1()
    {
        using var game = Play.Menu();
        Assert.True(game.Click("SettingsButton"));
        var clicks = game.Clicks();

        Assert.True(game.Click("SoundToggle"));
        Assert.Equal(0, game.GetInt(PrefKeys.Sound));
        Assert.True(game.Click("SoundToggle"));
        Assert.Equal(1, game.GetInt(PrefKeys.Sound));
        // Neither click made a sound: the first switched off, and the second switched on while the
        // store still held 0.
        Assert.Equal(clicks, game.Clicks());

        // Off on screen while the store still holds 1: switching on clicks once.
        game.MainMenu().Sound!.SetIsOnWithoutNotify(false);
        Assert.True(game.Click("SoundToggle"));
        Assert.Equal(clicks + 1, game.Clicks());

        Assert.True(game.Click("SoundToggle"));
        Assert.True(game.Click("SettingsOK"));
        // Switching off is silent, and it stores 0, so the click on SettingsOK is silent too.
        Assert.Equal(clicks + 1, game.Clicks());
        Assert.True(game.Shows("MainMenu"));
    }

    [Fact]
    public void The_music_switch_stops_and_starts_the_menu_music_at_once()
    {
        using var game = Play.Menu();
        var music = game.Get<AudioSource>("MainMenuBgSound")!;
        Assert.True(music.isPlaying);
        Assert.True(game.Click("SettingsButton"));

        Assert.True(game.Click("MusicToggle"));
        Assert.False(music.isPlaying);
        Assert.Equal(0, game.GetInt(PrefKeys.Music));
        Assert.True(game.Click("MusicToggle"));
        Assert.True(music.isPlaying);
        Assert.Equal(1, game.GetInt(PrefKeys.Music));
    }

    [Fact]
    public void With_music_off_the_menu_starts_silent_and_every_click_stays_quiet_with_sound_off()
    {
        // FirstPlay set to 1 marks the first run as done, so the start keeps these zeros instead
        // of writing its own values.
        using var game = Play.Menu(new Seeds().Set(PrefKeys.FirstPlay, 1).Set(PrefKeys.Music, 0).Set(PrefKeys.Sound, 0));
        Assert.False(game.MainMenu().Music!.isOn);
        Assert.False(game.MainMenu().Sound!.isOn);
        game.OpenLevels(1);
        Assert.True(game.Click("LevelsBackButton"));
        // Covers the music and the clicks together, since both would appear in this list.
        Assert.Empty(game.Heard);
    }
}
