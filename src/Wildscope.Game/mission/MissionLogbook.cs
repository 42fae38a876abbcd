using Wildscope.Engine;
using Wildscope.Journal;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Mission;

/// <summary>
/// What the hunt journal keeps of a mission: each kill's report while the mission runs (a row in the
/// journal, the list the result panels show), the records the mission is measured against, and at
/// the end the mission's row, a row for each wounded animal left unfinished, and what it beat.
/// </summary>
public sealed class MissionLogbook(gameManager mission)
{
    /// <summary>The mission's kills with their reports, in order.</summary>
    public List<ShotReport> Kills { get; } = [];

    /// <summary>The latest kill's report.</summary>
    public ShotReport? LastKill { get; set; }

    /// <summary>What the finished mission beat, worded for the result panel; "" until it ends or when nothing.</summary>
    public string BestsText { get; set; } = "";

    /// <summary>A kill's report was recorded: the shot report under the reticle shows it.</summary>
    public event Action<ShotReport>? KillRecorded;

    // The records this mission is measured against, read as it starts; none without a mission.
    private PersonalBests? _bests;

    // Wounded targets not finished yet, in the order they were wounded.
    private readonly List<AnimalWound> _wounded = [];

    public void Listen(HuntSession hunt)
    {
        hunt.AnimalWounded += _wounded.Add;
        hunt.AnimalKilled += kill =>
        {
            _wounded.RemoveAll(w => w.Animal == kill.Animal);
            if (kill.Report != null)
            {
                Record(kill.Report);
            }
        };
        hunt.MissionEnded += End;
    }

    /// <summary>Reads the records of the species before the mission adds to them: its rows alone, so a long journal does not hold up the start.</summary>
    public void Begin()
    {
        var species = Prefs.GetInt(PrefKeys.AnimalNumber);
        _bests = mission.HasMission ? PersonalBests.Before(HuntJournal.ReadSpecies(species), species, gameManager.currentLevel) : null;
    }

    /// <summary>A kill's report while the mission runs: kept, written to the journal and told to the listeners. A kill after the end is not recorded.</summary>
    public void Record(ShotReport report)
    {
        if (mission.Settled)
        {
            return;
        }
        Kills.Add(report);
        LastKill = report;
        HuntJournal.RecordKill(report, gameManager.currentLevel, Prefs.GetInt(PrefKeys.EquipeItem));
        KillRecorded?.Invoke(report);
    }

    private void End(MissionOutcome outcome)
    {
        if (_bests == null)
        {
            return;
        }
        var won = outcome.Won;
        // A wounded animal still out there is lost: it got away if an escape ended the mission.
        var escaped = outcome.Failure == MissionFailure.Escaped;
        foreach (var wound in _wounded)
        {
            HuntJournal.RecordLoss(new JournalLoss("", wound.Species, gameManager.currentLevel, Prefs.GetInt(PrefKeys.EquipeItem), wound.Strike.Zone, wound.Strike.DistanceM, escaped));
        }
        var left = MathF.Max(0f, mission.gameTime);
        HuntJournal.RecordMission(new JournalMission(_bests.Species, gameManager.currentLevel, won, mission.gameScore, left, mission.ShotsThisMission, mission.HitsThisMission, Kills.Count));
        BestsText = _bests.Beaten(won, mission.gameScore, left, Kills);
    }
}
