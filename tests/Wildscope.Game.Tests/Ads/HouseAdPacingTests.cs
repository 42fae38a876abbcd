/*
 * Checks when `InterstitialPacing` lets a full-screen ad come up, first as bare rules and then in
 * a headless game. The table test replays a short script of events on a new pacing and reads
 * `Hold`; the run test drives one game through a pause, a focus loss, failures and wins and looks
 * at the ad display. The run's steps build on each other, since play time, wins and shown ads
 * carry over from mission to mission, so reordering them changes the expected answers. `End` plays
 * a mission to its result, and an ad it brings up is closed with `CloseTheAd` before the next
 * mission is judged.
 */
using Wildscope.Ads;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Mission;

namespace Wildscope.Game.Tests.Ads;

/// <summary>When the game lets a full-screen ad come up: the pacing's rules, and a run that meets each of them.</summary>
public class HouseAdPacingTests
{
    // Steps: "p300" plays 300 s, "w" a won mission, "f" a lost one, "s" an ad shown.
    [Theory]
    [InlineData("a new run", "", false, true, false)]
    [InlineData("five minutes of play", "p300", false, true, true)]
    [InlineData("four minutes of play", "p240", false, true, false)]
    [InlineData("paused", "p300", true, true, false)]
    [InlineData("the window in the background", "p300", false, false, false)]
    [InlineData("the run's first failure", "p300 f", false, true, false)]
    [InlineData("a second failure", "p300 f f", false, true, true)]
    [InlineData("a win after the first failure", "p300 f w", false, true, true)]
    [InlineData("five more minutes, no win", "p300 s p300", false, true, false)]
    [InlineData("a win, not five more minutes", "p300 s w p200", false, true, false)]
    [InlineData("a win and five more minutes", "p300 s w p300", false, true, true)]
    [InlineData("a win, five more minutes, then the first failure", "p300 s w p300 f", false, true, false)]
    [InlineData("a win, five more minutes, then a later failure", "p300 f s w p300 f", false, true, true)]
    public void A_full_screen_ad_waits_for_five_minutes_of_play_and_a_win_and_never_comes_on_a_pause_or_a_first_failure(string label, string steps, bool paused, bool focused, bool allowed)
    {
        var pacing = new InterstitialPacing();
        // The new run's empty script gives no steps at all, as empty entries are dropped;
        // otherwise `step[0]` would throw on it.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step[0])
            {
                case 'p':
                    // "p300" becomes 300 seconds; the invariant culture keeps the parse the same
                    // on any machine.
                    pacing.Play(float.Parse(step[1..], System.Globalization.CultureInfo.InvariantCulture));
                    break;
                case 'w':
                    pacing.MissionWon();
                    break;
                case 'f':
                    pacing.MissionFailed();
                    break;
                case 's':
                    pacing.Shown();
                    break;
            }
        }

        // Pause and focus are not part of the script: they are the state at the moment of asking.
        // A null hold means the ad may come, any text is the reason it may not.
        var hold = pacing.Hold(paused, focused);

        Assert.True(allowed == (hold == null), $"{label}: {hold ?? "allowed"}");
    }

    [Fact]
    public void Over_a_run_ads_skip_the_pause_the_focus_loss_and_the_first_failure_then_follow_a_win_once_per_five_minutes()
    {
        using var game = Play.HuntWithAds();

        UIController.instance!.Pause();
        game.StepSeconds(1.5f);
        Assert.False(AdNetwork.Display.IsFullScreenUp, "on the pause button");
        Assert.True(game.Logged("ShowInterstitial held: the hunt is paused"));
        UIController.instance.Resume();
        // Losing the focus also pauses the hunt, so afterwards the focus has to come back and the
        // pause has to be lifted before the mission can go on.
        Application.isFocused = false;
        game.StepSeconds(1.5f);
        Assert.True(UIController.isPause);
        Assert.False(AdNetwork.Display.IsFullScreenUp, "on losing the focus");
        Application.isFocused = true;
        UIController.instance.Resume();

        game.Manager().MisionFailPanel();
        game.StepSeconds(2f);
        Assert.False(AdNetwork.Display.IsFullScreenUp, "after the run's first failure");

        Assert.True(Win(game), "after a win, five minutes into the run");
        CloseTheAd(game);
        // No ad comes, but this win still counts: it is the win since the last ad that lets the
        // failure below bring one up.
        Assert.False(Win(game), "a second win within five minutes");

        PlayInTheMenu(game);
        Assert.True(Fail(game), "a failure five minutes on, with a win since the last ad");
        CloseTheAd(game);
        PlayInTheMenu(game);
        Assert.False(Fail(game), "a failure with no win since the last ad");
        // No more play is needed here: the five minutes passed in the menu before the failure,
        // which used none of them up because no ad was shown. The win was the one condition left.
        Assert.True(Win(game), "a win, five minutes of play after the last ad");
    }

    private static void PlayInTheMenu(HeadlessGame game)
    {
        // Time in the menu counts as play. Steps of a quarter second keep the five minutes down to
        // few frames.
        game.Runtime.LoadSceneNow("MainMenu");
        game.StepSeconds(InterstitialPacing.PlayBetween, dt: 0.25f);
    }

    /// <summary>
    /// Raising the deaths is not needed: setting the target to the present count makes the mission
    /// see itself as won. The result takes longer to come up than a failure's, hence 7 s against 2
    /// s.
    /// </summary>
    private static bool Win(HeadlessGame game) => End(game, m => m.totalTargets = m.totalDeaths, seconds: 7f);

    private static bool Fail(HeadlessGame game) => End(game, m => m.MisionFailPanel(), seconds: 2f);

    /// <summary>A fresh mission brought to its end; whether a full-screen ad followed its result panel.</summary>
    private static bool End(HeadlessGame game, Action<gameManager> end, float seconds)
    {
        // Reloading the scene gives a mission with its own counts, and five frames let it start
        // before `end` reaches into its manager.
        game.Runtime.LoadSceneNow("GamePlay");
        game.Step(5);
        end(game.Manager());
        game.StepSeconds(seconds);
        return AdNetwork.Display.IsFullScreenUp;
    }

    private static void CloseTheAd(HeadlessGame game)
    {
        // The close button can be pressed once its delay has run out; the two frames after the
        // click deliver the closing.
        game.StepSeconds(WildscopeHouseAds.InterstitialCloseDelay);
        Assert.True(AdNetwork.Display.Click(AdNetwork.Display.FullScreen!.Close!.Value.Rect.center));
        game.Step(2);
        Assert.False(AdNetwork.Display.IsFullScreenUp);
    }
}
