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

    /// <summary>Whether the latest paying kill paid the head award; the award line under the reticle says "head shot" by it.</summary>
    public bool LastKillPaidHead { get; set; }

    /// <summary>The records this mission is measured against, read as it starts.</summary>
    public PersonalBests? Bests;

    /// <summary>What the finished mission beat, worded for the result panel; "" until it ends or when nothing.</summary>
    public string BestsText = "";

    private int _shotsAtStart;
    private int _hitsAtStart;
    private bool _journalled;

    /// <summary>A kill's report while the mission runs: kept for the panels and written to the journal. A kill after the end is not recorded.</summary>
    public void RecordKill(ShotReport report)
    {
        if (isMissionCompleted || isMissionFailed || timeOver || gameOver || _noMission)
        {
            return;
        }
        Kills.Add(report);
        LastKill = report;
        HuntJournal.RecordKill(report, currentLevel, Prefs.GetInt(PrefKeys.EquipeItem));
    }

    /// <summary>Shots fired since the mission started.</summary>
    public int ShotsThisMission => Gun.ShotsFired - _shotsAtStart;

    private void BeginJournal()
    {
        _shotsAtStart = Gun.ShotsFired;
        _hitsAtStart = AnimalHitArea.Hits;
        Bests = _noMission ? null : PersonalBests.Before(HuntJournal.Read(), Prefs.GetInt(PrefKeys.AnimalNumber), currentLevel);
    }

    /// <summary>Once, as the mission is won or lost: the mission's row, and what it beat.</summary>
    private void EndJournal(bool won)
    {
        if (_journalled || _noMission || Bests == null)
        {
            return;
        }
        _journalled = true;
        var left = MathF.Max(0f, gameTime);
        HuntJournal.RecordMission(new JournalMission(Bests.Species, currentLevel, won, gameScore, left, ShotsThisMission, AnimalHitArea.Hits - _hitsAtStart, Kills.Count));
        BestsText = Bests.Beaten(won, gameScore, left, Kills);
    }
}
