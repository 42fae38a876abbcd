/*
 * Checks the mission manager's rules: set-up from species and level, the countdown, and the ways a
 * mission ends. Each test starts a mission with a species and a level and steps a frame so that
 * set-up has run. It then sets the clock or calls the scoring methods directly instead of playing
 * the hunt. Outcomes are read from the manager's panels and texts, the static flags on
 * gameManager, the stored preferences and the analytics lines in the log.
 */
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Mission;

public class MissionControllerTests
{
    [Theory]
    [InlineData("deer, first level", 1, 0, 2, 50f, "#1", "DEER", "Analytics: selected_deer")]
    [InlineData("hyena, level five", 6, 4, 5, 90f, "#5", "HYENA", "Analytics: selected_hyena")]
    [InlineData("deer, last level", 1, 9, 9, 150f, "#10", "DEER", "Analytics: selected_deer")]
    public void Set_up_follows_the_species_and_level_tables(string label, int species, int level, int targets, float time, string levelText, string speciesText, string setupEvent)
    {
        using var game = Play.Mission(species, level);
        game.Step();
        var m = game.Manager();

        Assert.True(targets == m.totalTargets, label);
        // The frame stepped above has already come off the clock, so its length is added back
        // before comparing with the level's full time.
        Assert.Equal(time, m.gameTime + Time.deltaTime, 3);
        Assert.Equal(levelText, m.levelNumberText!.text);
        Assert.Equal(speciesText, m.levelNumberLabelText!.text);
        Assert.Equal(targets.ToString(), m._Targets!.text);
        Assert.True(game.Logged(setupEvent));
        // The rows use species 1 and 6 only, so choosing between two lists covers them.
        var list = species == 1 ? m.Deers : m.Hynas;
        Assert.Equal(targets, list.Count(a => a.activeSelf));
        Assert.True((species == 1 ? m.Deer : m.Hyna)!.activeSelf);
        Assert.Equal(m.Playerpos[level].transform.position, m.Player!.transform.position);
        Assert.Equal(level, gameManager.currentLevel);
    }

    [Fact]
    public void No_species_chosen_wakes_nothing_and_reports_nothing()
    {
        using var game = Play.Mission(0, 0);
        game.Step();
        var m = game.Manager();

        Assert.Equal("", m.levelNumberLabelText!.text);
        Assert.Equal("", gameManager.levelName);
        Assert.DoesNotContain(game.LogLines, l => l.Text.StartsWith("Analytics: selected_"));
        Assert.All(m.Deers, d => Assert.False(d.activeSelf));
        // The target count comes from the level alone: level 0 still gives 2 although no species
        // was chosen.
        Assert.Equal(2, m.totalTargets);
    }

    /// <summary>
    /// Valid levels run from 0 to 9, so these are the nearest values outside at either end.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(-1)]
    public void A_level_outside_the_table_starts_no_mission(int level)
    {
        using var game = Play.Mission(1, level);
        game.Step(120);
        var m = game.Manager();

        Assert.True(m.GameCompletedPanel!.activeSelf);
        // The game-completed panel is up, but the mission counts as neither won nor lost, even
        // after 120 frames.
        Assert.False(m.isMissionCompleted);
        Assert.False(gameManager.timeOver);
        Assert.True(game.Logged($"There is no level {level}; no mission is started"));
    }

    /// <summary>
    /// Hundredths are cut off and not rounded: 59.999 shows as 00:59:99, where rounding would give
    /// a full minute.
    /// </summary>
    [Theory]
    [InlineData(65.5f, "01:05:50")]
    [InlineData(65.37f, "01:05:37")]
    [InlineData(45f, "00:45:00")]
    [InlineData(44.99f, "00:44:99")]
    [InlineData(59.999f, "00:59:99")]
    [InlineData(0.05f, "00:00:05")]
    [InlineData(150f, "02:30:00")]
    public void The_clock_shows_the_minutes_seconds_and_hundredths_left(float left, string shown)
    {
        Assert.Equal("01:05:37", gameManager.ClockText(1, 5, 37));
        using var game = Play.Mission(1, 0);
        game.Step();
        var m = game.Manager();
        m.gameTime = left;
        // A frame of zero length redraws the clock without taking any time off the value just set.
        game.Step(dt: 0f);
        Assert.Equal(shown, m.Timer!.text);
    }

    [Fact]
    public void The_clock_only_ever_counts_down()
    {
        using var game = Play.Mission(1, 0);
        game.Step();
        var m = game.Manager();
        // Starting from the largest integer lets the first reading pass whatever it is.
        var last = int.MaxValue;
        for (var frame = 0; frame < 150; frame++)
        {
            game.Step();
            var fields = m.Timer!.text.Split(':').Select(int.Parse).ToArray();
            // The three fields become one number of hundredths, so 01:05:37 gives 6000 + 500 + 37
            // = 6537 and readings compare correctly across a minute.
            var left = fields[0] * 6000 + fields[1] * 100 + fields[2];
            Assert.True(left <= last, $"{m.Timer.text} after {last}");
            last = left;
        }
    }

    [Fact]
    public void The_clock_stands_still_while_frozen_or_paused()
    {
        using var game = Play.Mission(1, 0);
        game.Step();
        var m = game.Manager();
        var before = m.gameTime;

        Time.timeScale = 0f;
        game.Step(60);
        Assert.Equal(before, m.gameTime);

        // The time scale goes back to 1 so that the second half tests the pause flag on its own.
        Time.timeScale = 1f;
        UIController.isPause = true;
        game.Step(60);
        Assert.Equal(before, m.gameTime);
    }

    [Fact]
    public void Time_over_freezes_the_game_shows_the_bar_and_the_fail_panel_follows_in_real_time()
    {
        using var game = Play.Mission(1, 0);
        // Collection is switched on before the clock runs out, so that the join_group event can be
        // read back from the store below.
        AnalyticsService.SetAnalyticsCollectionEnabled(true);
        game.Step();
        var m = game.Manager();
        m.gameTime = 0.01f;
        game.Step(2);

        Assert.True(gameManager.timeOver);
        Assert.True(gameManager.gameOver);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("00:00:00", m.Timer!.text);
        Assert.Equal("Time Over", m.LevelFailText!.text);
        Assert.True(m.FailPanelBar!.activeSelf);
        Assert.False(m.GameUI!.activeSelf);
        Assert.True(game.Logged("over"));
        Assert.Contains(("join_group", "group_id=Time Over "), Prefs.Store.ReadEvents());

        // The game is frozen, so the change from bar to panel has to be timed in real seconds.
        game.StepSeconds(1.6f);
        Assert.True(m.TimeOverPanel!.activeSelf);
        Assert.False(m.FailPanelBar.activeSelf);
        Assert.True(game.Logged("Analytics: deer_0"));
    }

    [Fact]
    public void The_last_kill_starts_the_completion_on_the_next_frame_and_pays_at_once()
    {
        using var game = Play.Mission(1, 0);
        game.SetInt(PrefKeys.Cash, 1000);
        game.Step();
        var m = game.Manager();

        m.CalculateScore(50);
        m.CalculateCash(200);
        // The level has two targets. The first death leaves one, and the second empties the count
        // but does not complete the mission inside the call; that happens in the next frame.
        m.DeathCount(1);
        Assert.Equal("1", m._Targets!.text);
        Assert.Equal("50", m.gameScorer!.text);
        // Cash is stored during the call, 1000 + 200 = 1200, without waiting for the mission to
        // end.
        Assert.Equal(1200, game.GetInt(PrefKeys.Cash));
        m.DeathCount(1);
        Assert.False(m.isMissionCompleted);

        game.Step();
        Assert.True(m.isMissionCompleted);
        Assert.Equal(0.2f, game.GetFloat(PrefKeys.Experience));
        Assert.Equal(1, game.GetInt(PrefKeys.LevelOpen(1, 1)));

        // Completion comes in two stages: the bar is up about three seconds after the win, and the
        // full panel replaces it within a further 1.6.
        game.StepSeconds(3.1f);
        Assert.True(m.CompletePanelBar!.activeSelf);
        Assert.True(game.Logged("Analytics: deer_level_0"));
        game.StepSeconds(1.6f);
        Assert.True(m.MissionCompletePanel!.activeSelf);
        Assert.False(m.CompletePanelBar.activeSelf);
    }

    [Fact]
    public void A_MissionFailed_message_shows_the_fail_panel_at_once_whatever_its_argument()
    {
        using var game = Play.Mission(6, 4);
        game.Step();
        var m = game.Manager();

        game.Find("GameManager")!.SendMessage("MissionFailed", "run");
        Assert.True(m.TimeOverPanel!.activeSelf);
        Assert.False(m.GameUI!.activeSelf);
        Assert.True(game.Logged("Analytics: hyena_4"));
        // Failing by message skips the bar and leaves the time-over flag alone, so that flag
        // cannot be used to detect every failure.
        Assert.False(gameManager.timeOver);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Quitting_during_a_mission_reports_the_level_and_species()
    {
        // The game is disposed by hand because disposing it is what triggers the quitting report.
        // The log is static, so its lines can still be read afterwards.
        var game = Play.Mission(1, 3);
        game.Step();
        game.Dispose();
        Assert.Contains(Log.Lines, l => l.Text == "Analytics: quitting_game_at_level_3_deer");
    }
}
