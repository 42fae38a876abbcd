using System.Globalization;
using Wildscope.Ads;
using Wildscope.Engine;
using Wildscope.Shared;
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
        if (gameTime < 0f && !timeOver && !UIController.isPause && !isMissionCompleted && !isMissionFailed && barsDown)
        {
            TimeIsOver();
            return;
        }
        TidyPanels();
        // The end of the road from the fire button: the last target's death completes the mission.
        if (totalTargets == totalDeaths && !isMissionCompleted && !isMissionFailed && !gameOver && !timeOver && !UIController.isPause)
        {
            MissionCompleted();
        }
    }

    private void CountDown()
    {
        gameTime -= Time.deltaTime;
        // All three fields come from the time left, counted in whole hundredths so that 65.37 s reads
        // 01:05:37 and not a float's 01:05:36; the last field counts down with the seconds.
        var hundredthsLeft = (int)MathF.Max(0f, MathF.Floor(gameTime * 100f));
        minutes = hundredthsLeft / 6000;
        seconds = hundredthsLeft / 100 % 60;
        miliseconds = hundredthsLeft % 100;
        if (Timer != null)
        {
            ShowClock(Timer, minutes, seconds, miliseconds);
        }
    }

    /// <summary>Room for three clock fields of any float, as the "00" format writes them, and two colons.</summary>
    private const int ClockCapacity = 128;

    /// <summary>Each of the three clock fields rounded and written with at least two digits, as 01:05:37.</summary>
    public static string ClockText(float minutes, float seconds, float hundredths)
    {
        Span<char> buffer = stackalloc char[ClockCapacity];
        return TryWriteClock(buffer, minutes, seconds, hundredths, out var written)
            ? new string(buffer[..written])
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", minutes, seconds, hundredths);
    }

    /// <summary>Writes what <see cref="ClockText"/> gives into chars, without boxing the fields; false when it does not fit.</summary>
    public static bool TryWriteClock(Span<char> into, float minutes, float seconds, float hundredths, out int written)
    {
        written = 0;
        if (!minutes.TryFormat(into, out var a, "00", CultureInfo.InvariantCulture) || a >= into.Length)
        {
            return false;
        }
        into[a++] = ':';
        if (!seconds.TryFormat(into[a..], out var b, "00", CultureInfo.InvariantCulture) || a + b >= into.Length)
        {
            return false;
        }
        b += a;
        into[b++] = ':';
        if (!hundredths.TryFormat(into[b..], out var c, "00", CultureInfo.InvariantCulture))
        {
            return false;
        }
        written = b + c;
        return true;
    }

    // The clock's text is a new string only when what it shows changes: nearly every frame while the
    // clock counts, and never while it stands still.
    private static void ShowClock(Text timer, float minutes, float seconds, float hundredths)
    {
        Span<char> buffer = stackalloc char[ClockCapacity];
        if (!TryWriteClock(buffer, minutes, seconds, hundredths, out var written))
        {
            timer.text = ClockText(minutes, seconds, hundredths);
            return;
        }
        var shown = buffer[..written];
        if (!shown.SequenceEqual(timer.text))
        {
            timer.text = new string(shown);
        }
    }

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
        InvokeRealtime(MisionFailPanel, 1.5f);
        GameUI?.SetActive(false);
        if (Timer != null)
        {
            Timer.text = "00:00:00";
        }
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
        if (IsShowing(FailPanelBar) || IsShowing(CompletePanelBar))
        {
            UIController.instance?.PausePanel?.SetActive(false);
            BulletsBuyPanel?.SetActive(false);
            SorryPanel?.SetActive(false);
        }
    }

    protected override void OnApplicationQuit() =>
        CustomAnalytics.EventMessage($"quitting_game_at_level_{currentLevel}_{levelName}");

    private static bool IsShowing(GameObject? panel) => panel != null && panel.activeSelf;
}
