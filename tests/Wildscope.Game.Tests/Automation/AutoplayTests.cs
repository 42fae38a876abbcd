using Wildscope.Automation;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Automation;

public class AutoplayTests
{
    // Enough cash for a refill with one to spare, so the bot goes on with Next rather than by the store.
    private static HeadlessGame Hunt(int species, int level) => HeadlessGame.Start("GamePlay", prefs:
    new Seeds().Species(species).Level(level).Cash(2000));

    [Fact]
    public void The_bot_wins_deer_level_0_within_its_time_limit_with_a_players_inputs_and_goes_on_with_Next()
    {
        using var game = Hunt(species: 1, level: 0);
        var bot = game.StartAutoplay(seed: 7);
        var lockedWhileAiming = false;

        var ended = game.StepUntil(() =>
        {
            lockedWhileAiming |= game.InputScript.pointerLocked;
            return bot.Missions.Count > 0;
        }, maxFrames: 60 * 60);

        Assert.True(ended, "the mission should end within a minute");
        var summary = bot.Missions[0];
        Assert.True(summary.Won, summary.ToString());
        Assert.True(summary.TimeUsed < 50f);
        Assert.True(summary.Hits >= 2 && summary.Shots >= summary.Hits, summary.ToString());
        Assert.True(summary.Score >= 200, summary.ToString());
        Assert.Matches(@"^Autoplay: deer level 0: won after \d+\.\d s of 50 s, \d+ shots, \d+ hits, score \d+$", summary.ToString());
        Assert.True(lockedWhileAiming);

        // Next, clicked on the completion panel, stores the next level and reloads the hunt.
        Assert.True(game.StepUntil(() => game.GetInt(PrefKeys.LevelNumber) == 1, maxFrames: 20 * 60));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void With_nothing_to_hunt_the_bot_gives_up_after_a_minute_logs_why_and_returns_to_the_menu()
    {
        using var game = Hunt(species: 0, level: 9);
        // At 20 frames a second, 55 * 20 frames are 55 s and the further 20 * 20 are 20 s, so the
        // bot's 60 s limit must fall between the two checks.
        game.FrameDelta = 1f / 20f;
        var bot = game.StartAutoplay();

        Assert.False(game.StepUntil(() => bot.Missions.Count > 0, maxFrames: 55 * 20), "no summary before the minute is up");
        Assert.True(game.StepUntil(() => game.SceneName == "MainMenu", maxFrames: 20 * 20));

        Assert.Contains(game.LogLines, l => l.Text.StartsWith("Autoplay: nothing has moved on for 60 s in GamePlay while sweeping the valley for a target", StringComparison.Ordinal));
        var summary = Assert.Single(bot.Missions);
        Assert.False(summary.Won);
        Assert.StartsWith("abandoned", summary.Outcome);
        Assert.True(game.Logged("Analytics: returning_to_mainmenu"), "it left through the pause panel's Main menu");
        // Gives the menu a few frames to settle before the pointer is checked.
        game.Step(3);
        Assert.False(game.InputScript.pointerLocked, "the menu never holds the pointer");
    }

    // Predators charge the stand from behind once the first shot is heard, and with realistic
    // ballistics a leg or gut hit only wounds them: the sure hand must turn to them well before they
    // bite, and a look that stops listening while the hunter is down must not talk the hand's gain
    // down to nothing.
    [Theory]
    [InlineData(2, 7)]
    [InlineData(7, 9)]
    public void With_realistic_ballistics_and_the_best_rifle_the_bot_wins_the_herds_that_bring_predators(int species, int level)
    {
        using var game = HeadlessGame.Start("GamePlay", prefs:
            new Seeds().Species(species).Level(level).Cash(50000).Rifle(5).Set(PrefKeys.Ballistics, 1));
        var bot = game.StartAutoplay();

        Assert.True(game.StepUntil(() => bot.Missions.Count > 0, maxFrames: 150 * 60));

        Assert.True(bot.Missions[0].Won, bot.Missions[0].ToString());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void For_far_shots_the_bot_holds_its_breath_and_lets_it_go_before_the_gasp()
    {
        using var game = HeadlessGame.Start("GamePlay", prefs: new Seeds().Species(2).Level(7).Cash(50000).Rifle(5));
        var bot = game.StartAutoplay();
        var phases = new HashSet<BreathPhase>();

        Assert.True(game.StepUntil(() =>
        {
            if (game.Manager()?.Player?.GetComponent<FPSController>() is { } motor)
            {
                phases.Add(motor.Breath.Phase);
            }
            return bot.Missions.Count > 0;
        }, maxFrames: 150 * 60));

        Assert.True(bot.Missions[0].Won, bot.Missions[0].ToString());
        Assert.Contains(BreathPhase.Holding, phases);
        Assert.DoesNotContain(BreathPhase.Recovering, phases);
    }
}
