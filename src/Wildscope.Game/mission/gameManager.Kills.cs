using Wildscope.Engine;
using Wildscope.Journal;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Mission;

public sealed partial class gameManager
{
    /// <summary>The mission's kills with their reports, in order.</summary>
    public readonly List<ShotReport> Kills = [];

    /// <summary>The latest kill's report, shown under the reticle for a moment.</summary>
    public ShotReport? LastKill;

    /// <summary>The records this mission is measured against, read as it starts.</summary>
    public PersonalBests? Bests;

    /// <summary>What the finished mission beat, worded for the result panel; "" until it ends or when nothing.</summary>
    public string BestsText = "";

    /// <summary>The mission's hunt: the scene hands the same one to the rifles and the animals.</summary>
    public HuntSession hunt = new();

    /// <summary>A kill's report was recorded: the shot report under the reticle shows it.</summary>
    public event Action<ShotReport>? KillRecorded;

    /// <summary>A kill's report while the mission runs: kept for the panels, written to the journal and told to the listeners. A kill after the end is not recorded.</summary>
    public void RecordKill(ShotReport report)
    {
        if (isMissionCompleted || isMissionFailed || timeOver || gameOver || _noMission)
        {
            return;
        }
        Kills.Add(report);
        LastKill = report;
        HuntJournal.RecordKill(report, currentLevel, Prefs.GetInt(PrefKeys.EquipeItem));
        KillRecorded?.Invoke(report);
    }

    /// <summary>Shots fired since the mission started.</summary>
    public int ShotsThisMission => hunt.Shots;

    /// <summary>A target's kill, as the hunt tells it: each award into the score and the cash, its report, then one death.</summary>
    private void OnAnimalKilled(AnimalKill kill)
    {
        Pay(kill.BodyAward);
        Pay(kill.HeadAward);
        if (kill.Report != null)
        {
            RecordKill(kill.Report);
        }
        DeathCount(1);
    }

    private void Pay(int? award)
    {
        if (award is { } amount)
        {
            CalculateScore(amount);
            CalculateCash(amount);
        }
    }

    private void BeginJournal()
    {
        Bests = _noMission ? null : PersonalBests.Before(HuntJournal.Read(), Prefs.GetInt(PrefKeys.AnimalNumber), currentLevel);
    }

    /// <summary>As the hunt tells the mission's end: the mission's row, and what it beat.</summary>
    private void EndJournal(MissionOutcome outcome)
    {
        if (_noMission || Bests == null)
        {
            return;
        }
        var won = outcome.Won;
        var left = MathF.Max(0f, gameTime);
        HuntJournal.RecordMission(new JournalMission(Bests.Species, currentLevel, won, gameScore, left, ShotsThisMission, HitsThisMission, Kills.Count));
        BestsText = Bests.Beaten(won, gameScore, left, Kills);
    }
}
