using Wildscope.Engine;
using Wildscope.Journal;
using Wildscope.Shooting;

namespace Wildscope.Mission;

// The mission's parts: its hunt, the listeners each kill reaches (score, cash, journal, targets
// left), its clock and end sounds; and the mission's own names for what they hold.
public sealed partial class gameManager
{
    /// <summary>The mission's hunt: the scene hands the same one to the rifles and the animals.</summary>
    public HuntSession hunt = new();

    public MissionScore Score { get; }

    public MissionTakings Takings { get; }

    public MissionLogbook Logbook { get; }

    public TargetTally Tally { get; }

    public MissionStingers Stingers { get; } = new();

    public MissionClock Clock { get; } = new();

    public gameManager()
    {
        Score = new MissionScore(this);
        Takings = new MissionTakings(this);
        Logbook = new MissionLogbook(this);
        Tally = new TargetTally(this);
    }

    public int gameScore { get => Score.Points; set => Score.Points = value; }

    public Text? gameScorer { get => Score.Readout; set => Score.Readout = value; }

    public int Cash { get => Takings.Sum; set => Takings.Sum = value; }

    public int totalTargets { get => Tally.Left; set => Tally.Left = value; }

    public Text? _Targets { get => Tally.Readout; set => Tally.Readout = value; }

    public float gameTime { get => Clock.Left; set => Clock.Left = value; }

    public float minutes { get => Clock.Minutes; set => Clock.Minutes = value; }

    public float seconds { get => Clock.Seconds; set => Clock.Seconds = value; }

    public float miliseconds { get => Clock.Hundredths; set => Clock.Hundredths = value; }

    public Text? Timer { get => Clock.Readout; set => Clock.Readout = value; }

    public AudioSource? MissionCompletedSound { get => Stingers.Completed; set => Stingers.Completed = value; }

    public AudioSource? MissionFailedSound { get => Stingers.Failed; set => Stingers.Failed = value; }

    /// <summary>The mission's kills with their reports, in order.</summary>
    public List<ShotReport> Kills => Logbook.Kills;

    /// <summary>The latest kill's report, shown under the reticle for a moment.</summary>
    public ShotReport? LastKill { get => Logbook.LastKill; set => Logbook.LastKill = value; }

    /// <summary>What the finished mission beat, worded for the result panel; "" until it ends or when nothing.</summary>
    public string BestsText { get => Logbook.BestsText; set => Logbook.BestsText = value; }

    public void RecordKill(ShotReport report) => Logbook.Record(report);

    /// <summary>A kill's score: adds to the mission score and shows the sum.</summary>
    public void CalculateScore(int counter) => Score.Add(counter);

    /// <summary>A kill's cash: adds to this mission's cash and to the stored cash.</summary>
    public void CalculateCash(int cash) => Takings.Add(cash);

    /// <summary>A kill: one target fewer.</summary>
    public void DeathCount(int counter) => Tally.Count(counter);

    /// <summary>Shots fired since the mission started.</summary>
    public int ShotsThisMission => hunt.Shots;

    /// <summary>Bullets that struck an animal since the mission started.</summary>
    public int HitsThisMission => hunt.Hits;

    /// <summary>A stored level has its row, so a mission runs.</summary>
    internal bool HasMission => !_noMission;

    /// <summary>The mission is over or never ran: a kill now is not its own.</summary>
    internal bool Settled => isMissionCompleted || isMissionFailed || timeOver || gameOver || _noMission;
}
