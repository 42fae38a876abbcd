using Wildscope.Engine;
using Wildscope.Journal;

namespace Wildscope.Shooting;

/// <summary>
/// One mission's hunt as the rifle's side plays it: the scene builder makes one and hands it to the
/// rifles, the animals' damage managers and the mission. It counts the shots fired and the bullets
/// that struck an animal, keeps the award flags of the shot in flight and the mission's flags, and
/// tells its listeners of each shot, hit and kill, and of the mission's end.
/// </summary>
public sealed class HuntSession
{
    private static readonly PerRun<HuntSession?> CurrentState = new();

    /// <summary>
    /// The hunt of the mission that started last in this run; the mission's class-wide flags are views
    /// of it, so they read as they were left until the next mission starts.
    /// </summary>
    public static HuntSession? Current { get => CurrentState.Value; set => CurrentState.Value = value; }

    /// <summary>The fire button was pressed in this hunt; the walking animals react to it.</summary>
    public bool FireButtonPressed { get; set; }

    /// <summary>The mission's clock has run out.</summary>
    public bool TimeOver { get; set; }

    /// <summary>Set together with the time-over; stops the clock.</summary>
    public bool GameOver { get; set; }

    /// <summary>A rifle fired: a new shot, whose award flags start clear.</summary>
    public event Action? ShotFired;

    /// <summary>A bullet struck an animal's hit area, reported as this zone.</summary>
    public event Action<HitZone>? AnimalHit;

    /// <summary>A target animal was killed: its report and the awards it pays.</summary>
    public event Action<AnimalKill>? AnimalKilled;

    /// <summary>A target was wounded and runs on, bleeding (realistic ballistics): a later kill of the same animal finishes it.</summary>
    public event Action<AnimalWound>? AnimalWounded;

    /// <summary>The mission was won or lost: raised once, when the mission settles its outcome.</summary>
    public event Action<MissionOutcome>? MissionEnded;

    /// <summary>How the mission ended; none while it is on.</summary>
    public MissionOutcome? Outcome { get; private set; }

    /// <summary>Shots fired in this hunt.</summary>
    public int Shots { get; private set; }

    /// <summary>Bullets that struck an animal in this hunt.</summary>
    public int Hits { get; private set; }

    /// <summary>The award flags of the current shot: the hit areas it has struck so far.</summary>
    public AwardFlags ShotFlags { get; private set; }

    public void FireShot()
    {
        Shots++;
        ShotFlags = default;
        ShotFired?.Invoke();
    }

    /// <summary>The current shot struck a hit area: its flag joins the shot's, which are returned.</summary>
    public AwardFlags Hit(HitZone zone, AwardFlags area)
    {
        Hits++;
        ShotFlags |= area;
        AnimalHit?.Invoke(zone);
        return ShotFlags;
    }

    public void Kill(AnimalKill kill) => AnimalKilled?.Invoke(kill);

    public void Wound(AnimalWound wound) => AnimalWounded?.Invoke(wound);

    /// <summary>The mission settled its outcome; the first one holds and later ones are ignored.</summary>
    public void End(MissionOutcome outcome)
    {
        if (Outcome != null)
        {
            return;
        }
        Outcome = outcome;
        MissionEnded?.Invoke(outcome);
    }
}
