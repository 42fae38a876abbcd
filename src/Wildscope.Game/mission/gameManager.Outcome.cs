using System.Collections;
using Wildscope.Ads;
using Wildscope.Engine;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Mission;

public sealed partial class gameManager
{
    /// <summary>Experience a completed mission adds, in single precision.</summary>
    public const float ExperiencePerMission = 0.2f;

    /// <summary>The completion sequence: rewards at once, the banner after 3 s, the panel 1.5 s later.</summary>
    public void MissionCompleted() => StartRoutine(Completion());

    /// <summary>
    /// The failure sequence under its message name, whose argument says why ("Die" for the player's
    /// death, "run" for an escape).
    /// </summary>
    public void MissionFailed(object? reason = null) => Fail(reason switch
    {
        "Die" => MissionFailure.KilledByPredator,
        "run" => MissionFailure.Escaped,
        _ => null,
    });

    /// <summary>
    /// The failure sequence, for this cause as the failure panel tells it (the first cause holds). A
    /// failure that arrives once the mission is won (a bite, an escape during the completion) is ignored.
    /// </summary>
    public void Fail(MissionFailure? cause)
    {
        if (isMissionCompleted)
        {
            return;
        }
        _failedBy ??= cause;
        StartRoutine(Failure());
    }

    /// <summary>Why the mission was lost, the first cause holding; none while it is not lost or when it was failed without one.</summary>
    public MissionFailure? FailedBy => timeOver ? MissionFailure.TimeOver : _failedBy;

    private MissionFailure? _failedBy;

    public void MisionCompletePanel()
    {
        // The result panel takes the in-mission controls down, the pause button with them, however it was reached.
        GameUI?.SetActive(false);
        CompletePanelBar?.SetActive(false);
        MissionCompletePanel?.SetActive(true);
        Invoke(ShowAds, 1f);
        isMissionCompleted = true;
    }

    public void MisionFailPanel()
    {
        // A lost mission stays lost: its clock stops and later kills count nothing.
        if (!isMissionFailed)
        {
            hunt.End(MissionOutcome.Failed(FailedBy));
        }
        isMissionFailed = true;
        GameUI?.SetActive(false);
        TimeOverPanel?.SetActive(true);
        FailPanelBar?.SetActive(false);
        SorryPanel?.SetActive(false);
        MissionCompletePanel?.SetActive(false);
        // A stopped clock would hold a game-time delay forever.
        if (Time.timeScale > 0f)
        {
            Invoke(ShowAds, 1f);
        }
        else
        {
            InvokeRealtime(ShowAds, 1f);
        }
        CustomAnalytics.EventMessage($"{levelName}_{currentLevel}");
    }

    public void ShowAds()
    {
        AdManager.ShowSmartBanner();
        AdManager.ShowMediumBanner();
        AdManager.ShowInterstitial();
    }

    private IEnumerator Completion()
    {
        isMissionCompleted = true;
        hunt.End(MissionOutcome.Completed);
        Prefs.SetFloat(PrefKeys.Experience, Prefs.GetFloat(PrefKeys.Experience) + ExperiencePerMission);
        curLevel = Prefs.GetInt(PrefKeys.LevelNumber) + 1;
        Prefs.SetInt(PrefKeys.LevelOpen(Prefs.GetInt(PrefKeys.AnimalNumber), curLevel), 1);
        yield return Wait.Seconds(3f);
        Stingers.PlayCompleted();
        GameUI?.SetActive(false);
        CompletePanelBar?.SetActive(true);
        Invoke(MisionCompletePanel, 1.5f);
        CustomAnalytics.EventMessage($"{levelName}_level_{currentLevel}");
    }

    private IEnumerator Failure()
    {
        MisionFailPanel();
        GameUI?.SetActive(false);
        yield return Wait.Seconds(1f);
        Stingers.PlayFailed();
    }
}
