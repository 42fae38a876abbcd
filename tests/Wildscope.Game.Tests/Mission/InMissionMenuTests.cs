/*
 * Checks the menus laid over a running hunt: the sensitivity slider, the pause panel, the Escape
 * key and the buttons of the result panels. The tests press the real buttons by name, step the
 * game, and then compare the visible panels with the shared static state, UIController.isPause and
 * Time.timeScale. The pause button and Escape take different paths: the button stops the mission
 * clock first and freezes the game half a second later, while Escape freezes within a frame.
 * Leaving the hunt goes either through a loading panel, which takes many frames, or straight to
 * the menu.
 */
using System.Numerics;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Scenes;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Mission;

public class InMissionMenuTests
{
    [Theory]
    [InlineData("a fresh install", null, 0.0025f)]
    [InlineData("a stored 0 stays 0", 0f, 0f)]
    [InlineData("a stored value", 0.005f, 0.005f)]
    [InlineData("a stored NaN reads as the default", float.NaN, 0.0025f)]
    [InlineData("a stored -1 reads as the default", -1f, 0.0025f)]
    public void The_sensitivity_starts_from_the_store_and_the_drag_look_gets_it_plus_a_thousandth(string label, float? stored, float expected)
    {
        // A null row seeds nothing at all, so the key is absent, which is a different case from
        // the row that stores 0.
        using var game = stored is { } s ? Play.HuntPreview(new Seeds().Set(PrefKeys.Senstivity, s)) : Play.HuntPreview();
        var menu = game.MissionMenu();
        var look = Camera.main!.GetComponent<SmoothDragLook>()!;

        Assert.Equal(expected, GameSettings.MouseSensitivity.Value);
        Assert.Equal(expected, menu.SenstivitySlider!.value);
        // The look gets the setting plus 0.001 on both axes, so the default 0.0025 arrives as
        // 0.0035 and a stored 0 still leaves a small turn.
        Assert.Equal(new Vector2(expected + 0.001f), look.sensitivity);
        Assert.True(menu.SenstivityPanel!.activeSelf, label);

        Assert.True(game.Click("PauseButton"));
        var strip = game.Find("SenstivitySlider/HandleArea")!.GetComponent<RectTransform>()!.screenRect;
        // The drag starts just inside the left end of the strip and finishes 20 units beyond the
        // right end, so the slider has to stop at its maximum instead of following the pointer.
        game.Drag(new Vector2(strip.x + 1f, strip.center.Y), new Vector2(strip.xMax + 20f, strip.center.Y));
        Assert.Equal(GameSettings.MouseSensitivity.Max, game.GetFloat(PrefKeys.Senstivity));
        Assert.Equal(new Vector2(GameSettings.MouseSensitivity.Max + 0.001f), look.sensitivity);
    }

    [Fact]
    public void The_pause_button_stops_the_clock_at_once_freezes_the_game_half_a_second_later_and_resume_undoes_both()
    {
        using var game = Play.HuntPreview();
        var m = game.Manager();
        Assert.True(game.Click("PauseButton"));
        var clock = m.gameTime;
        Assert.True(UIController.isPause);
        Assert.True(game.Shows("PausePanel"));
        Assert.False(game.Shows("GamePlayUI"));
        Assert.Equal("Main", UIController.SelectionMode);
        Assert.True(game.Logged("Analytics: game_paused"));

        // After 0.4 seconds the time scale is still 1, yet the clock has not moved, so isPause
        // alone holds it. The next 0.15 seconds bring the total to 0.55 and past the half-second
        // freeze.
        game.StepSeconds(0.4f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(clock, m.gameTime);
        game.StepSeconds(0.15f);
        Assert.Equal(0f, Time.timeScale);

        Assert.True(game.Click("PauseResume"));
        Assert.Equal(1f, Time.timeScale);
        Assert.False(UIController.isPause);
        Assert.True(game.Shows("GamePlayUI"));
        Assert.False(game.Shows("PausePanel"));
        Assert.True(game.Logged("Analytics: game_resumes"));
        // Resuming must release the clock as well as the time scale, so some time has to come off
        // it again.
        game.StepSeconds(0.5f);
        Assert.True(m.gameTime < clock);
    }

    [Fact]
    public void Leaving_the_pause_before_the_freeze_drops_the_freeze()
    {
        using var game = Play.HuntPreview();
        Assert.True(game.Click("PauseButton"));
        Assert.True(game.Click("PauseResume"));
        // Both clicks come before the half second is up. Stepping a full second passes the moment
        // of the freeze, so one left pending would show as a time scale of 0.
        game.StepSeconds(1f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(UIController.isPause);
    }

    [Fact]
    public void Escape_pauses_at_once_and_silences_every_sound_once_and_resume_brings_the_ambience_and_the_music_back()
    {
        // The music setting is seeded as 1 so that both sources are playing beforehand; without
        // that the silence after Escape would prove nothing about the music.
        using var game = Play.HuntPreview(new Seeds().Set(PrefKeys.Music, 1));
        var ambience = game.MissionMenu().GetComponent<AudioSource>()!;
        var music = game.Get<AudioSource>("HuntMusic")!;
        Assert.True(ambience.isPlaying && music.isPlaying);
        var clicks = game.Clicks();

        game.PressKey(KeyCode.Escape);
        game.Step();
        Assert.Equal(0f, Time.timeScale);
        Assert.True(UIController.isPause);
        Assert.True(game.Shows("PausePanel"));
        Assert.False(ambience.isPlaying);
        Assert.Empty(game.Speaker.Voices);
        Assert.Equal(clicks + 1, game.Clicks());
        game.Step();
        // A second Escape while paused must neither resume the game nor silence the sounds again,
        // so the count stays at 1. Escape also leaves out the game_paused report that the pause
        // button sends.
        game.Escape();
        Assert.Equal(1, game.Count("Audio Pause"));
        Assert.False(game.Logged("Analytics: game_paused"));

        Assert.True(game.Click("PauseResume"));
        Assert.True(ambience.isPlaying && music.isPlaying);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData("after the mission was won", "won", false)]
    [InlineData("after the clock ran out", "timeOver", false)]
    [InlineData("while the refill offer holds the game", "refill", false)]
    [InlineData("after a failure by the player's death", "died", false)]
    [InlineData("during the hunt", "playing", true)]
    public void Escape_pauses_only_while_the_mission_can_still_go_on(string label, string ending, bool pauses)
    {
        using var game = Play.HuntPreview();
        var m = game.Manager();
        // The won and timeOver cases set only the flag, without playing the mission to its end.
        // The died case falls to the default branch and fails the mission by message, which leaves
        // timeOver false, so Escape has to be refused there for another reason. The playing case
        // changes nothing and shows that Escape does work otherwise.
        switch (ending)
        {
            case "won":
                m.isMissionCompleted = true;
                break;
            case "timeOver":
                gameManager.timeOver = true;
                break;
            case "refill":
                m.BuyBullets();
                break;
            case "playing":
                break;
            default:
                m.SendMessage("MissionFailed", "Die");
                break;
        }
        game.Escape();
        Assert.True(pauses == UIController.isPause, label);
    }

    /// <summary>
    /// Levels count from 0, so 8 moves on to 9, while 9 is the last: its stored number stays 9 and
    /// the player goes back to the menu.
    /// </summary>
    [Theory]
    [InlineData(8, 9, "Preparing The Next Mission ! Please Wait !", "Analytics: loading_next_level_9_deer", "GamePlay")]
    [InlineData(9, 9, "Redirecting To Main Menu ! Please Wait !", "Analytics: loading_next_level_9_1", "MainMenu")]
    public void Next_goes_on_to_the_next_level_and_back_to_the_species_after_the_last(int level, int stored, string message, string report, string scene)
    {
        using var game = Play.HuntPreview(new Seeds().Level(level));
        game.Manager().MisionCompletePanel();
        game.Step();
        Assert.True(game.Click("CompleteNext"));

        Assert.Equal(stored, game.GetInt(PrefKeys.LevelNumber));
        Assert.Equal(message, game.Get<Text>("MissionLoading/LoadingText")!.text);
        Assert.True(game.Logged(report));
        // Once Next has been taken, Retry must no longer accept a click, or a second load could
        // start on top of the first.
        Assert.False(game.Click("CompleteRetry"));
        Assert.True(game.StepUntil(() => game.SceneName == scene, 400));
        game.Step();
        // After the last level the menu opens on the choice of species, not on its main panel.
        if (scene == "MainMenu")
        {
            Assert.True(game.Shows("AnimalSelection"));
            Assert.False(game.Shows("MainMenu"));
        }
    }

    [Fact]
    public void Retry_reloads_the_hunt_through_the_loading_panel_even_right_after_the_pause_button()
    {
        using var game = Play.HuntPreview();
        Assert.True(game.Click("PauseButton"));
        Assert.True(game.Click("PauseRetry"));
        Assert.Equal("Restarting The Game ! Please Wait !", game.Get<Text>("MissionLoading/LoadingText")!.text);
        Assert.True(game.Logged("Analytics: game_retry"));
        var old = game.MissionMenu();

        // UIController.instance is static, so a value that is neither null nor the old menu shows
        // that the reloaded scene has set up its own.
        Assert.True(game.StepUntil(() => UIController.instance != old && UIController.instance != null, 400));
        Assert.Equal("Hunt", game.SceneName);
        // Retry was pressed before the pause's delayed freeze was due, so neither that freeze nor
        // the pause flag may carry over into the new hunt.
        Assert.Equal(1f, Time.timeScale);
        Assert.False(UIController.isPause);
    }

    [Fact]
    public void The_result_panels_lead_back_to_the_menu_on_the_main_panel_or_straight_to_the_species()
    {
        using var game = Play.HuntPreview();
        game.Manager().MisionFailPanel();
        game.Step();
        Assert.True(game.Click("FailMainMenu"));
        Assert.True(game.Logged("Analytics: returning_to_mainmenu"));
        // The menu is already loading here, and Escape must not pause a hunt that is being left.
        game.Escape();
        Assert.False(UIController.isPause);
        Assert.True(game.StepUntil(() => game.SceneName == "MainMenu", 400));
        game.Step();
        Assert.True(game.Shows("MainMenu"));

        // The first route ended in the menu, so the hunt is loaded again and failed again before
        // the second route is tried.
        game.Runtime.LoadSceneNow("Hunt");
        game.Step();
        game.Manager().MisionFailPanel();
        game.Step();
        Assert.True(game.Click("FailChooseHunt"));
        // The scene has changed before a single frame is stepped, unlike the main menu button,
        // whose loading panel is given up to 400 frames.
        Assert.Equal("MainMenu", game.SceneName);
        game.Step();
        Assert.True(game.Shows("AnimalSelection"));
    }
}
