/*
 * Runs the mission's per-frame checks in a fixed order: the clock, the time limit, the panels,
 * then the win. Each check is gated by the shared end flags and the pause flag, so a settled or
 * paused mission neither counts down nor ends again. Running out of time returns early, so that
 * frame can't also complete the mission.
 */
using Wildscope.Ads;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Mission;

public sealed partial class gameManager
{
    protected override void Update()
    {
        if (_noMission)
        {
            return;
        }
        var barsDown = !IsShowing(FailPanelBar) && !IsShowing(CompletePanelBar);
        // The clock stands still while the camera rides a bullet, its slow motion included.
        if (!gameOver && !UIController.isPause && !isMissionCompleted && !isMissionFailed && barsDown && !HuntBulletCamera.Riding)
        {
            CountDown();
        }
        // The test is strict: exactly zero seconds left does not yet end the mission.
        if (gameTime < 0f && !timeOver && !UIController.isPause && !isMissionCompleted && !isMissionFailed && barsDown)
        {
            TimeIsOver();
            return;
        }
        // Runs even while paused or after the end, since result panels open later through delayed
        // calls.
        TidyPanels();
        // The end of the road from the fire button: the last target's death completes the mission.
        if (totalTargets == totalDeaths && !isMissionCompleted && !isMissionFailed && !gameOver && !timeOver && !UIController.isPause)
        {
            MissionCompleted();
        }
    }

    private void CountDown() => Clock.CountDown(Time.deltaTime);

    /// <summary>Each of the three clock fields rounded and written with at least two digits, as 01:05:37.</summary>
    public static string ClockText(float minutes, float seconds, float hundredths) => MissionClock.Text(minutes, seconds, hundredths);

    private void TimeIsOver()
    {
        Log.Debug("over");
        Stingers.PlayFailed();
        if (EventRecord.isKept)
        {
            AnalyticsService.LogEvent(AnalyticsService.EventJoinGroup, AnalyticsService.ParameterGroupId, "Time Over ");
        }
        if (LevelFailText != null)
        {
            LevelFailText.text = "Time Over";
        }
        FailPanelBar?.SetActive(true);
        // Needs real time because the time scale drops to zero below, where a game-time delay
        // would never elapse.
        InvokeRealtime(MisionFailPanel, 1.5f);
        GameUI?.SetActive(false);
        if (Timer != null)
        {
            Timer.text = "00:00:00";
        }
        // Stops this method running again next frame, and makes FailedBy answer TimeOver when the
        // delayed fail panel ends the hunt.
        timeOver = true;
        gameOver = true;
        Time.timeScale = 0f;
    }

    private void TidyPanels()
    {
        if (IsShowing(TimeOverPanel))
        {
            FailPanelBar?.SetActive(false);
            BulletsBuyPanel?.SetActive(false);
            SorryPanel?.SetActive(false);
        }
        if (IsShowing(MissionCompletePanel))
        {
            CompletePanelBar?.SetActive(false);
            BulletsBuyPanel?.SetActive(false);
            SorryPanel?.SetActive(false);
        }
        // Tested last, after the blocks above may have lowered a bar whose result panel is up.
        if (IsShowing(FailPanelBar) || IsShowing(CompletePanelBar))
        {
            UIController.instance?.PausePanel?.SetActive(false);
            BulletsBuyPanel?.SetActive(false);
            SorryPanel?.SetActive(false);
        }
    }

    protected override void OnApplicationQuit() =>
        CustomAnalytics.EventMessage($"quitting_game_at_level_{currentLevel}_{levelName}");

    /// <summary>
    /// Reads the panel's own active flag, so an inactive parent is not noticed; an unset panel
    /// counts as hidden.
    /// </summary>
    private static bool IsShowing(GameObject? panel) => panel != null && panel.activeSelf;
}
